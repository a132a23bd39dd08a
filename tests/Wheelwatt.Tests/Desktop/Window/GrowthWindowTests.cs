/*
 * Each test writes a save with the state it needs, starts the built game on it, clicks through
 * menus by the positions the probe reports, then closes the game and checks the save left on disk.
 * WriteSave and NumberText run a GameManager inside the test process, the first to prepare the
 * save, the second to format the amounts expected on buttons. The game must be closed before its
 * save is read, since Close waits for an autosave and for the process to end.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// Level-ups, floor unlocks and the welcome back in the real window, clicked through the X server. Set
/// WHEELWATT_SHOTS_DIR to keep the menus' screenshots there as well (the README's pictures come from it).
/// </summary>
public sealed class GrowthWindowTests : IDisposable
{
    /// <summary>
    /// Holds the data folder, the window's probe file and the screenshots. Each test's window is a
    /// using local, so the game has ended before Dispose deletes this.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-growth-window-").FullName;

    [WindowFact]
    public void A_full_level_bar_s_button_opens_the_level_up_menu_whose_plain_reward_raises_the_level_and_pays()
    {
        double reward = GameMechanics.GetLevelUpRewardCoins(2);
        string data = WriteSave(DateTime.Now, g =>
        {
            g.playerLevel = 2;
            g.playerMoney = 100;
            // One coin above the cost of the next level, so the bar starts out full.
            g.playerCurrentMoneyEarnedInThisLevel = GameMechanics.GetCostOfNextPlayerLevel(2) + 1;
        });
        using var window = GameWindow.Start(data);

        var levelUp = window.WaitFor("/LevelUpButton(Clone)");
        Assert.True(levelUp.OnScreen(window.Read()), levelUp.ToString());
        Thread.Sleep(TimeSpan.FromSeconds(2));
        // Looked up again after the pause, so the click uses a fresh position.
        window.Click(window.WaitFor("/LevelUpButton(Clone)"));
        var left = WaitInPlace(window, "/LeftLevelUpButton");
        Assert.Equal(NumberText(reward), left.Text);
        window.KeepScreenshot(folder, "level-up-menu.png");
        window.Click(left);
        // The two checks differ: the menu's button may stay in the probe off screen, but the
        // level-up button must be absent from it.
        window.WaitForProbe(p => !Shows(p, "/LeftLevelUpButton") && p.Find("/LevelUpButton(Clone)") is null,
            "the menu and the level-up button gone");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));

        Assert.Equal(0, window.Close());
        var save = window.ReadSave();
        Assert.Equal(3, save.playerLevel);
        // Compared to six decimals, so any other income during the run would fail this.
        Assert.Equal(100 + reward, save.playerMoney, 6);
    }

    [WindowFact]
    public void The_coin_unlock_button_of_floor_2_opens_the_unlock_menu_whose_OK_opens_the_floor()
    {
        // Floors count from zero here: index 1 is floor 2, the same floor as hamsterLevel[1] and
        // GenerationTile2.
        double price = GameMechanics.GetCostOfUnlockHamster(1);
        string data = WriteSave(DateTime.Now, g => g.playerMoney = price + 50);
        using var window = GameWindow.Start(data);

        Thread.Sleep(TimeSpan.FromSeconds(2));
        var unlock = window.WaitFor("/UnlockHamsterButton(Clone)", n => n.Interactable);
        Assert.Equal(NumberText(price), unlock.Text);
        window.Click(unlock);
        window.Click(WaitInPlace(window, "/MainUpgradeButton"));
        window.WaitForProbe(p => !Shows(p, "/MainUpgradeButton") && p.Find("GenerationTile2/UpgradeButton(Clone)") is not null,
            "the unlock menu closed and floor 2's upgrade button shown");

        Assert.Equal(0, window.Close());
        var save = window.ReadSave();
        Assert.Equal(1, save.hamsterLevel[1]);
        Assert.Equal(50, save.playerMoney, 6);
    }

    [WindowFact]
    public void A_player_back_after_an_hour_is_welcomed_back_and_paid()
    {
        // The save is stamped an hour back, which is the absence the game has to pay for.
        string data = WriteSave(DateTime.Now.AddHours(-1), g =>
        {
            g.hamsterLevel[0] = 12;
            g.hamsterLevel[1] = 5;
            g.elevatorLevel = 40;
            g.distributionLevel = 30;
            g.playerLevel = 6;
            g.playerMoney = 5000;
        });
        using var window = GameWindow.Start(data);

        var left = WaitInPlace(window, "/LeftLevelUpButton");
        window.KeepScreenshot(folder, "welcome-back-menu.png");
        window.Click(left);
        window.WaitForProbe(p => !Shows(p, "/LeftLevelUpButton"), "the welcome back closed");
        Thread.Sleep(TimeSpan.FromSeconds(1.5));

        Assert.Equal(0, window.Close());
        // A lower bound only: the welcome back must bring more than 100 coins, with no exact sum
        // checked.
        Assert.True(window.ReadSave().playerMoney > 5000 + 100, window.Output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Waits until the node is on screen and has stopped moving (the panel slides in), and returns it.</summary>
    private static ProbeNode WaitInPlace(GameWindow window, string pathEnd)
    {
        ProbeNode? last = null;
        int lastFrame = -1;
        window.WaitForProbe(p =>
        {
            // Polling can read the same frame twice, and a moving panel would then match itself
            // and pass as still.
            if (p.Frame == lastFrame)
            {
                return false;
            }
            var now = p.Find(pathEnd, n => n.OnScreen(p));
            bool still = now is not null && last is not null && now.X == last.X && now.Y == last.Y;
            if (!still)
            {
                // Also stores null when the node is off screen, which restarts the comparison.
                // With Y at 900, 700 and 700 in frames 10, 11 and 12, frame 12 is the first to
                // count as still.
                last = now;
                lastFrame = p.Frame;
            }
            return still;
        }, $"\"{pathEnd}\" on screen and in place");
        return last!;
    }

    /// <summary>A closed menu waits below the screen with its buttons, so only what is on screen counts as shown.</summary>
    private static bool Shows(Probe probe, string pathEnd) => probe.Find(pathEnd, n => n.OnScreen(probe)) is not null;

    /// <summary>A save of a player past the tutorial, written as if at the given local time.</summary>
    private string WriteSave(DateTime savedAt, Action<GameManager> prepare)
    {
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new ManualClock(savedAt),
            DataDirectory = data,
            Random = new GameRandom(3),
        });
        game.demoState = GameManager.DEMO_COMPLETE + 1;
        game.hamsterLevel[0] = 1;
        // Runs after the defaults above, so a test can override them, and before SaveGame, so its
        // changes reach the disk.
        prepare(game);
        game.SaveGame();
        return data;
    }

    private string NumberText(double amount)
    {
        // Works on the parent folder and never calls SaveGame, leaving the save in "data" alone.
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new ManualClock(DateTime.Now),
            DataDirectory = folder,
            Random = new GameRandom(3),
        });
        return game.DoubleToDisplayString(amount);
    }
}
