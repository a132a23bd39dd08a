using Wheelwatt.Core;
using Wheelwatt.Desktop.Audio;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// The options page and the keys in the real window, through the X server's mouse and keyboard. Set
/// WHEELWATT_SHOTS_DIR to keep the screenshots there as well (the playing page's picture of the options comes from it).
/// </summary>
public sealed class OptionsWindowTests : IDisposable
{
    private const string CoinCounter = "/HamsterCoinsButtonAndScore";

    private readonly string folder = Directory.CreateTempSubdirectory("wheelwatt-options-window-").FullName;

    private readonly List<string> saveFolders = new();

    public void Dispose()
    {
        foreach (string data in saveFolders.Append(folder))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [WindowFact]
    public void Switching_the_notation_changes_the_coin_counter_a_volume_changes_and_both_survive_a_restart()
    {
        string data = WriteSave(g => g.playerMoney = 1234567);
        using (var window = GameWindow.Start(data))
        {
            var counter = window.WaitFor(CoinCounter, n => n.Text == "1235K");
            string before = Path.Combine(folder, "before.png");
            window.Screenshot(before);

            window.Click(window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read())));
            window.Click(window.WaitForResting("/SettingsMenu(Clone)/" + OptionsPanelArt.OpenButtonName));
            window.Click(window.WaitFor("/OptionsBoard/NotationRow", n => n.OnScreen(window.Read())));
            window.WaitFor("/OptionsBoard/NotationRow", n => n.Text == OptionsPanel.ScientificText);
            window.Click(window.WaitFor("/OptionsBoard/EffectsVolumeRowDown"));
            window.WaitFor("/OptionsBoard/EffectsVolumeRow", n => n.Text == "Effects volume: 7");
            window.KeepScreenshot(folder, "options-page.png");
            window.Key("Escape");

            window.WaitFor(CoinCounter, n => n.Text == "1.23e6");
            string after = Path.Combine(folder, "after.png");
            window.Screenshot(after);
            Assert.True(Differs(WindowPicture.Read(before), WindowPicture.Read(after), counter),
                "the coin counter looks the same in both notations");
            Assert.Equal(0, window.Close());
        }
        var kept = GameOptionsFile.Read(data, new RecordingDebugLog());
        Assert.Equal((NumberNotation.Scientific, 7), (kept.Notation, kept.EffectsVolume));

        using var again = GameWindow.Start(data);
        again.WaitFor(CoinCounter, n => n.Text == "1.23e6");
        again.Click(again.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(again.Read())));
        again.Click(again.WaitForResting("/SettingsMenu(Clone)/" + OptionsPanelArt.OpenButtonName));
        again.WaitFor("/OptionsBoard/EffectsVolumeRow", n => n.Text == "Effects volume: 7");
        Assert.Equal(0, again.Close());
    }

    [WindowFact]
    public void F11_and_Alt_Enter_switch_full_screen_and_back_and_M_mutes()
    {
        string data = WriteSave(g => { });
        using var window = GameWindow.Start(data);
        window.WaitFor("/SettingsButton(Clone)", n => n.OnScreen(window.Read()));
        var windowed = window.Read();

        window.Key("F11");
        window.WaitForProbe(p => p.WindowWidth > windowed.WindowWidth && p.WindowHeight > windowed.WindowHeight, "a full screen window");
        Assert.True(GameOptionsFile.Read(data, new RecordingDebugLog()).FullScreen);
        window.Key("alt+Return");
        window.WaitForProbe(p => p.WindowWidth == windowed.WindowWidth && p.WindowHeight == windowed.WindowHeight, "the window at its size again");
        Assert.False(GameOptionsFile.Read(data, new RecordingDebugLog()).FullScreen);

        window.Key("m");
        WaitUntil(() => GameOptionsFile.Read(data, new RecordingDebugLog()).Muted, "mute kept in the options");
        Assert.Equal(0, window.Close());
        // Without a sound card (Xvfb, a server) the game says so once, and the sound system's own complaints stay out.
        Assert.DoesNotContain("ALSA lib", window.Output);
        Assert.InRange(window.Output.Split(RaylibSound.NoDeviceMessage).Length - 1, 0, 1);
    }

    [WindowFact]
    public void The_tutorial_s_first_steps_play_with_the_keyboard_alone()
    {
        string data = Path.Combine(folder, "new-game");
        Directory.CreateDirectory(data);
        using var window = GameWindow.Start(data);
        window.WaitFor("/HamsterPress", n => n.OnScreen(window.Read()) && n.Interactable, TimeSpan.FromSeconds(60));

        // Step 1: Tab onto the running hamster and press Enter or Space until the tutorial moves on (its autosave says so).
        PressUntil(window, "/HamsterPress", () => SavedState(window) >= 3);
        // Step 2: the elevator's hamster, until the coin car's step begins.
        PressUntil(window, "/ElevatorButton", () => SavedState(window) >= 5);
        Assert.Equal(0, window.Close());
        Assert.True(window.ReadSave().demoState >= 5, "the tutorial is past the elevator's step");
    }

    private static int SavedState(GameWindow window) => File.Exists(window.SavePath) ? window.ReadSave().demoState : -1;

    /// <summary>Presses the button through the focus ring (Enter and Space in turn) until the tutorial has moved on.</summary>
    private static void PressUntil(GameWindow window, string pathEnd, Func<bool> done)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(120);
        for (int press = 0; DateTime.UtcNow < deadline && !done(); press++)
        {
            if (!window.Read().Focus.EndsWith(pathEnd, StringComparison.Ordinal))
            {
                FocusOn(window, pathEnd, TimeSpan.FromSeconds(60));
            }
            window.Key(press % 2 == 0 ? "Return" : "space");
            Thread.Sleep(300);
        }
        Assert.True(done(), "pressing " + pathEnd + " did not move the tutorial on:\n" + window.Read().Describe());
    }

    /// <summary>Tabs until the focus ring stands on a button whose path ends so.</summary>
    private static void FocusOn(GameWindow window, string pathEnd, TimeSpan? timeout = null)
    {
        window.WaitForProbe(p =>
        {
            if (p.Focus.EndsWith(pathEnd, StringComparison.Ordinal))
            {
                return true;
            }
            window.Key("Tab");
            return false;
        }, "the focus on " + pathEnd, timeout ?? TimeSpan.FromSeconds(30));
    }

    private static void WaitUntil(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "waited in vain for " + what);
            Thread.Sleep(200);
        }
    }

    /// <summary>Whether the pictures differ somewhere in the counter's plate, about a hundred pixels either side of its centre.</summary>
    private static bool Differs(WindowPicture before, WindowPicture after, ProbeNode counter)
    {
        for (int y = Math.Max(0, (int)counter.Y - 15); y < Math.Min(before.Height, (int)counter.Y + 15); y++)
        {
            for (int x = Math.Max(0, (int)counter.X - 100); x < Math.Min(before.Width, (int)counter.X + 100); x++)
            {
                if (before[x, y] != after[x, y])
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>A finished tutorial's save written now, in a folder of its own that the test removes.</summary>
    private string WriteSave(Action<GameManager> prepare)
    {
        string data = HeadlessGame.FolderWithSave(g =>
        {
            g.demoState = GameManager.DEMO_COMPLETE + 1;
            prepare(g);
        }, DateTime.Now);
        saveFolders.Add(data);
        return data;
    }
}
