using System.Diagnostics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// The desktop host as a player meets it, in a real window driven through the X server: clicks quicker than a
/// frame, quick keys, every way of closing, any window shape, minimising, and where the window opens.
/// </summary>
public sealed class DesktopHostTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) BarColor = (28, 22, 30);

    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("wheelwatt-host-");

    private string Data => Path.Combine(work.FullName, "data");

    public void Dispose() => work.Delete(recursive: true);

    [WindowFact]
    public void Clicks_quicker_than_a_frame_on_a_running_hamster_each_make_a_burst()
    {
        using var window = GameWindow.Start(Data, "--size", "540x960");
        var hamster = WaitForRunningHamster(window);
        long before = window.Read().TapBursts;

        // The first lesson keeps this hamster running for 20 taps. Each click is let go in the same instant it is
        // pressed; the next waits until the burst shows and the hamster's tap cooldown (0.2 s of the game's time)
        // has passed, so a slow machine cannot bunch two clicks into the cooldown.
        const int clicks = 16;
        for (int click = 1; click <= clicks; click++)
        {
            window.QuickClick(hamster);
            var burst = window.WaitForProbe(p => p.TapBursts >= before + click, $"the burst of quick click {click} of {clicks}");
            window.WaitForProbe(p => p.Frame >= burst.Frame + 15, "the tap cooldown to pass");
        }

        Assert.Equal(before + clicks, window.Read().TapBursts);
    }

    [WindowFact]
    public void Quick_home_and_end_presses_each_scroll_all_the_way()
    {
        const string firstFloor = "GenerationTile1/UpgradeButton(Clone)";
        PrepareSave(g => g.demoState = 1001);
        using var window = GameWindow.Start(Data, "--size", "540x960");
        window.WaitForProbe(p => p.Frame > 30, "the start-up scroll to settle");
        double top = window.WaitFor(firstFloor).Y;
        for (int round = 1; round <= 4; round++)
        {
            window.QuickKey("End");
            window.WaitForProbe(p => p.Find(firstFloor) is { } floor && floor.Y < top - 1000, $"End (round {round}) to scroll to the bottom");
            window.QuickKey("Home");
            window.WaitForProbe(p => p.Find(firstFloor) is { } floor && Math.Abs(floor.Y - top) < 1, $"Home (round {round}) to scroll back");
        }
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("window destroyed")]
    public void Every_way_out_saves_at_that_moment_and_exits_0(string wayOut) => ClosesSavingAtThatMoment(wayOut);

    [CatchableSignalsTheory]
    [InlineData("HUP")]
    [InlineData("INT")]
    public void A_hang_up_or_an_interrupt_saves_at_that_moment_and_exits_0(string signal) => ClosesSavingAtThatMoment(signal);

    private void ClosesSavingAtThatMoment(string wayOut)
    {
        using var window = GameWindow.Start(Data, "--size", "540x960");
        window.WaitUntilSavesAreDue();
        Thread.Sleep(1500);
        var sentAt = DateTime.Now;
        if (wayOut == "window destroyed")
        {
            window.DestroyWindowFromOutside();
        }
        else
        {
            window.Signal(wayOut);
        }

        int exitCode = window.WaitForExit();
        Assert.True(exitCode == 0, $"The game exited {exitCode}:\n{window.Output}");
        var saved = window.ReadSave().saveTime;
        Assert.True(saved >= sentAt.AddSeconds(-0.5), $"The last save was at {saved:T}, before the game was told to close at {sentAt:T}.\n{window.Output}");
    }

    [WindowTheory]
    [InlineData(960, 540)]
    [InlineData(300, 300)]
    [InlineData(1200, 600)]
    public void A_window_wider_than_portrait_shows_the_whole_portrait_world_between_bars(int width, int height)
    {
        using var window = GameWindow.Start(Data, "--size", $"{width}x{height}");
        var probe = window.WaitForProbe(p => p.Find("/TowerButton") is not null && p.Find("/ConversionButton") is not null &&
            p.Find("/HamsterPress") is not null && p.Find("/SkipTutorialButton") is not null, "the tile's buttons, a hamster and the lesson's panel");
        string shot = Path.Combine(work.FullName, "shot.png");
        window.Screenshot(shot);
        var picture = WindowPicture.Read(shot);

        int frameWidth = (int)MathF.Round(height * PortraitScreen.WidestAspect);
        int left = (width - frameWidth) / 2;
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(ColumnIsBar(picture, left - 3) && ColumnIsBar(picture, left + frameWidth + 2) && ColumnIsBar(picture, 0),
            "No bars beside the portrait frame.");
        Assert.False(ColumnIsBar(picture, left + 3) || ColumnIsBar(picture, left + frameWidth - 4), "The frame is narrower than 9:16.");
        double sky = SkyShare(picture, left, left + frameWidth, 0, height / 4);
        double skyBelow = SkyShare(picture, left, left + frameWidth, height * 3 / 4, height);
        Assert.True(sky > 0.3 && skyBelow < 0.1, $"Not sky over floors: {sky:P0} sky on top, {skyBelow:P0} below.");
        foreach (var button in new[] { probe.Find("/TowerButton")!, probe.Find("/ConversionButton")! })
        {
            Assert.InRange(button.X, left, left + frameWidth);
            Assert.InRange(button.Y, 0, height / 2.0);
        }
        // The first floor under the tile, and the panel of the bottom row at the foot of the frame, not over the tower.
        var hamster = probe.Find("/HamsterPress")!;
        var panel = probe.Find("/SkipTutorialButton")!;
        Assert.InRange(hamster.Y, probe.Find("/TowerButton")!.Y, panel.Y);
        Assert.InRange(panel.X, left, left + frameWidth);
        Assert.InRange(panel.Y, height * 0.85, height);
    }

    [WindowManagerFact]
    public void A_minimised_game_saves_at_once_keeps_producing_and_draws_nothing()
    {
        // A player past the tutorial with power in the tower: the coin car sells it every few seconds.
        PrepareSave(g =>
        {
            g.demoState = 1001;
            g.towerPower = 500;
        });
        using var display = PrivateDisplay.Start();
        using var window = GameWindow.StartOn(display.Name, Data, "--size", "540x960");
        window.WaitUntilSavesAreDue();

        // The next autosave is 10 s after the first: a save within 5 s is the one minimising made.
        var minimisedAt = DateTime.Now;
        var sinceMinimised = Stopwatch.StartNew();
        int framesBefore = window.Read().Frame;
        window.Minimise();
        var first = WaitForSave(window, s => s.saveTime >= minimisedAt, TimeSpan.FromSeconds(5), "a save as the window was minimised");
        long pictures = window.Read().Pictures;
        WaitForSave(window, s => s.playerMoney > first.playerMoney, TimeSpan.FromSeconds(35), "a later save with more coins");

        Assert.Equal(pictures, window.Read().Pictures);
        window.Restore();
        var restored = window.WaitForProbe(p => p.Pictures > pictures, "pictures again once restored", TimeSpan.FromSeconds(5));
        // The game stepped on at its own 60 frames a second all along (half that allows a loaded machine).
        double minimisedSeconds = sinceMinimised.Elapsed.TotalSeconds;
        Assert.True(restored.Frame - framesBefore >= 30 * minimisedSeconds,
            $"{restored.Frame - framesBefore} frames in {minimisedSeconds:F1} s minimised and restored.");

        window.Minimise();
        Thread.Sleep(500);
        var closedAt = DateTime.Now;
        Assert.Equal(0, window.Close());
        Assert.True(window.ReadSave().saveTime >= closedAt, "Closed while minimised, the game did not save.");
    }

    [WindowFact]
    public void The_window_opens_at_four_fifths_of_the_screen_and_where_it_was_unless_that_is_off_every_monitor()
    {
        // Four fifths of the display's height at 9:16 (the display has no window manager, so no panels).
        (int Width, int Height) screen, expected;
        using (var window = GameWindow.Start(Data))
        {
            screen = window.DisplaySize();
            int height = (int)MathF.Round(screen.Height * 0.8f);
            expected = ((int)MathF.Round(height * 9f / 16f), height);
            Assert.Equal(expected, (window.Geometry().Width, window.Geometry().Height));
            Assert.Equal(0, window.Close());
        }
        var kept = WindowSettingsFile.Read(Data, new Wheelwatt.Platform.Services.RecordingDebugLog());
        Assert.Equal(expected, (kept?.Width ?? 0, kept?.Height ?? 0));

        WindowSettingsFile.Write(Data, new WindowBounds(100, 60, 300, 600));
        using (var window = GameWindow.Start(Data))
        {
            Assert.Equal((100, 60, 300, 600), window.Geometry());
            Assert.Equal(0, window.Close());
        }

        WindowSettingsFile.Write(Data, new WindowBounds(5000, 60, 300, 600));
        using (var window = GameWindow.Start(Data, "--size", "400x700"))
        {
            Assert.Equal(((screen.Width - 400) / 2, (screen.Height - 700) / 2, 400, 700), window.Geometry());
            Assert.Equal(0, window.Close());
        }
    }

    /// <summary>
    /// A hamster that has just climbed into its wheel, where it stays put, running, for a few seconds: seen moving,
    /// then at one place for half a second of the game's frames.
    /// </summary>
    private static ProbeNode WaitForRunningHamster(GameWindow window)
    {
        ProbeNode? previous = null;
        int stillSince = int.MaxValue;
        bool moved = false;
        window.WaitForProbe(p =>
        {
            var hamster = p.Find("/HamsterPress");
            if (hamster is null)
            {
                return false;
            }
            bool still = previous is not null && Math.Abs(hamster.X - previous.X) < 0.5 && Math.Abs(hamster.Y - previous.Y) < 0.5;
            moved |= previous is not null && !still;
            stillSince = still ? Math.Min(stillSince, p.Frame) : int.MaxValue;
            previous = hamster;
            return moved && still && p.Frame - stillSince >= 30;
        }, "a hamster to climb into its wheel");
        return previous!;
    }

    private void PrepareSave(Action<GameManager> prepare)
    {
        string folder = HeadlessGame.FolderWithSave(prepare);
        Directory.CreateDirectory(Data);
        File.Move(SaveSystem.GetSavePath(folder), SaveSystem.GetSavePath(Data));
        Directory.Delete(folder, recursive: true);
    }

    private static GameData WaitForSave(GameWindow window, Func<GameData, bool> condition, TimeSpan timeout, string what)
    {
        var deadline = Stopwatch.StartNew();
        while (true)
        {
            if (File.Exists(window.SavePath))
            {
                var save = window.ReadSave();
                if (condition(save))
                {
                    return save;
                }
            }
            Assert.True(deadline.Elapsed < timeout, $"No {what} within {timeout.TotalSeconds} s.\n{window.Output}");
            Thread.Sleep(100);
        }
    }

    private static bool ColumnIsBar(WindowPicture picture, int x)
    {
        for (int y = 0; y < picture.Height; y += 7)
        {
            if (picture[x, y] != BarColor)
            {
                return false;
            }
        }
        return true;
    }

    private static double SkyShare(WindowPicture picture, int left, int right, int top, int bottom)
    {
        int sky = 0;
        int all = 0;
        for (int y = top; y < bottom; y += 3)
        {
            for (int x = left; x < right; x += 3)
            {
                all++;
                sky += WindowPicture.IsSky(picture[x, y]) ? 1 : 0;
            }
        }
        return all == 0 ? 0 : sky / (double)all;
    }
}
