using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Core;

public sealed class ScreenAnimationTests
{
    [Theory]
    [InlineData(1f / 60, 120, 121)]     // at 60 frames a second the two seconds count (summed in single precision)
    [InlineData(1f / 240, 480, 481)]
    [InlineData(0.04f, 60, 60)]         // slower frames: the sixty frames count
    [InlineData(0.1f, 30, 31)]          // very slow frames: three seconds at the latest
    public void The_loading_screen_closes_after_two_seconds_and_sixty_frames_or_after_three_seconds(
        float frameTime, int earliest, int latest)
    {
        using var host = new HeadlessHost();
        int shown = 0;
        do
        {
            host.Tick(frameTime);
            shown++;
        }
        while (host.Game.loadingScreenActive && shown < 1000);

        Assert.InRange(shown, earliest, latest);
        Assert.False(host.Game.loadingScreen!.ActiveSelf);
    }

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
        Assert.Equal(start - 0.625f, view.ContentY, 2);
        Assert.True(game.demoScrollUp);

        host.Run(0.5);
        Assert.False(game.demoScrollUp);
        host.Tick();
        Assert.True(view.ContentY > start - 1.25f);
        Directory.Delete(folder, recursive: true);
    }
}
