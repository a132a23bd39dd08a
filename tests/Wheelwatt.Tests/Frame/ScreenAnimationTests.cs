/*
 * Drives a headless game frame by frame and checks two animations through the state they leave.
 * Each test sets the game's flag directly, advances the host by a tick or a span of seconds, then
 * reads the rotation or scroll position.
 */
namespace Wheelwatt.Tests.Frame;

public sealed class ScreenAnimationTests
{
    [Fact]
    public void The_loading_circle_spins_two_degrees_a_frame_only_while_a_wait_runs()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;
        var circle = game.loadingCircle!;
        host.Tick();
        Assert.False(circle.Parent!.ActiveSelf);

        game.loadingCircleActive = true;
        host.Run(0.5);
        Assert.True(circle.Parent.ActiveSelf);
        // Half a second is 30 frames, and 30 turns of -2 degrees make -60.
        Assert.Equal(-60f, circle.LocalRotation, 3);

        game.loadingCircleActive = false;
        host.Tick();
        Assert.False(circle.Parent.ActiveSelf);
        Assert.Equal(-60f, circle.LocalRotation, 3);
    }

    [Fact]
    public void The_demo_scroll_sweeps_the_column_between_its_start_and_the_mirrored_position()
    {
        // The tutorial holds the column at the top, so the sweep is watched in a game past it.
        string folder = HeadlessGame.FolderWithSave(g => g.demoState = 1001);
        using var host = HeadlessGame.Start(folder);
        var game = host.Game;
        host.Tick();
        var view = game.scrollView;
        game.startingScrollPositionY = view.ContentY - 1f;
        game.demoScrollActive = true;
        float start = view.ContentY;

        host.Run(0.5);
        // Falling 0.625 in half a second is 1.25 a second, so without a turn the next half second
        // would end 1.25 below the start.
        Assert.Equal(start - 0.625f, view.ContentY, 2);
        Assert.True(game.demoScrollUp);

        host.Run(0.5);
        Assert.False(game.demoScrollUp);
        host.Tick();
        Assert.True(view.ContentY > start - 1.25f);
        Directory.Delete(folder, recursive: true);
    }
}
