/*
 * Checks the first seconds of a game on a headless host: the state of a new game, what is rebuilt
 * or moved when a save loads, and when saving begins. Time passes just when a test calls Run, so
 * the limits are tested by stopping shortly before and after them. Saving is observed through the
 * file and the count of "Game saved" log lines. Tests that need a prepared save make its folder
 * first and start the host on it.
 */
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

public sealed class StartupTests
{
    [Fact]
    public void A_new_game_starts_on_floor_zero_with_its_middle_stand_and_the_loading_screen()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;

        Assert.Equal(1, game.hamsterLevel[0]);
        Assert.True(game.hamsterUnlocked[0]);
        Assert.False(game.hamsterUnlocked[1]);
        // Stands are stored three to a floor, so index 3 is the first stand of the next floor.
        Assert.False(game.hamsterUnlocked[3]);
        Assert.Equal(0, game.demoState);
        Assert.False(game.openWelcomeBackMenu);
        Assert.True(host.Log.Contains("No file to load"));
        Assert.True(game.loadingScreenActive);
        Assert.True(game.loadingScreen!.ActiveSelf);

        // 1.9 seconds is just short of the two the loading screen must stay; the next 1.2 take the
        // total to 3.1, past its three-second limit.
        host.Run(1.9);
        Assert.True(game.loadingScreenActive);
        host.Run(1.2);
        Assert.False(game.loadingScreenActive);
        Assert.False(game.loadingScreen.ActiveSelf);
    }

    /// <summary>
    /// The pairs 10 and 11, and 20 and 21, sit on either side of the levels where the left and
    /// right stands appear.
    /// </summary>
    [Theory]
    [InlineData(10, true, false, false)]
    [InlineData(11, true, true, false)]
    [InlineData(15, true, true, false)]
    [InlineData(20, true, true, false)]
    [InlineData(21, true, true, true)]
    public void Stands_are_rebuilt_from_the_saved_level(int level, bool middle, bool left, bool right)
    {
        string folder = HeadlessGame.FolderWithSave(g => g.hamsterLevel[0] = level);
        using var host = HeadlessGame.Start(folder);

        Assert.Equal(new[] { middle, left, right }, host.Game.hamsterUnlocked[..3]);
        Assert.Equal(new[] { middle, left, right }, host.Game.hamsterWheelStand[..3].Select(s => s.ActiveSelf));
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Half of 101 is 50.5 and is split exactly. Half of 12345 would be 6172.5, but whole amounts
    /// are expected, with the odd unit left in the elevator. In both rows the two parts add up to
    /// the saved load.
    /// </summary>
    [Theory]
    [InlineData(101, 50.5, 50.5)]
    [InlineData(12345, 6173, 6172)]
    public void Half_of_the_elevator_load_moves_into_the_tower(double saved, double elevator, double tower)
    {
        string folder = HeadlessGame.FolderWithSave(g => g.elevatorPower = saved);
        using var host = HeadlessGame.Start(folder);

        Assert.Equal(elevator, host.Game.elevatorPower);
        Assert.Equal(tower, host.Game.towerPower);
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Nothing_is_saved_before_four_seconds_not_even_by_a_pause()
    {
        using var host = HeadlessGame.Start();
        string save = Path.Combine(host.DataDirectory, "Wheelwatt.save");

        host.Run(3.9);
        host.Host.Pause();
        host.Host.Pause();
        Assert.False(File.Exists(save));
        Assert.False(host.Game.enableGameSaves);

        // Brings the total to 4.1 seconds, just past the limit. The count of one shows that the
        // earlier pauses were not saved up and written late.
        host.Run(0.2);
        Assert.True(File.Exists(save));
        Assert.True(host.Game.enableGameSaves);
        Assert.Equal(1, host.Log.Count("Game saved"));

        host.Run(10);
        Assert.Equal(2, host.Log.Count("Game saved"));
    }

    [Fact]
    public void A_pause_after_the_first_autosave_saves_at_once()
    {
        using var host = HeadlessGame.Start();
        host.Run(4.1);

        host.Host.Pause();

        // One save from the autosave at four seconds and one from the pause, with no time run in
        // between.
        Assert.Equal(2, host.Log.Count("Game saved"));
    }

    [Fact]
    public void The_level_up_menu_alone_does_not_count_as_a_menu()
    {
        using var host = HeadlessGame.Start();
        var game = host.Game;

        // The shop is opened while the level-up menu stays active, so the second check also shows
        // that this menu does not hide another one.
        game.levelUpMenuActive = true;
        Assert.False(game.AnyMenuActive());

        game.shopActive = true;
        Assert.True(game.AnyMenuActive());
    }
}
