using System.Diagnostics;
using Wheelwatt.Progression;
using Wheelwatt.Shop;

namespace Wheelwatt.Platform;

/// <summary>
/// Runs the real game headless at 60 frames a second for a span of game time, saving as the game does (its
/// autosaves, then the save of a pause at the end). Every simulated minute it records a report row and checks the
/// game's invariants, and after every save it reads the file back; the first breach stops the run.
/// A save more than two minutes old is met with a welcome back, whose offer the run reports.
/// </summary>
public static class Simulator
{
    /// <summary>A day's run logs tens of thousands of lines; the newest are enough to read after it.</summary>
    public const int KeptLogLines = 1000;

    /// <summary>
    /// A run asks for a save every few milliseconds of real time and each write waits for the disk; at most one
    /// write in this much real time keeps the file no further behind than a player's game would be, and the run's
    /// last save, at its pause, is written whatever the pacing.
    /// </summary>
    public static readonly TimeSpan SaveGap = TimeSpan.FromSeconds(0.5);

    public static SimulationResult Run(double seconds, string dataDirectory, int seed = 1) =>
        Run(new SimulationOptions(seconds, dataDirectory) { Seed = seed });

    public static SimulationResult Run(SimulationOptions options)
    {
        if (!double.IsFinite(options.Seconds) || options.Seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "The game time to simulate must be a number of seconds, 0 or more.");
        }
        var start = options.ResolveStart(DateTime.Now);
        Directory.CreateDirectory(options.DataDirectory);
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            StartTime = start,
            LogCapacity = KeptLogLines,
            SavePacing = Services.SavePacing.OncePer(SaveGap),
            // The player watches the desktop's ad breaks, which run on game time like everything else.
            Ads = options.Play ? new AdBreakService(new AdBreakOptions()) : null,
            EventLog = options.EventLog,
        });
        long frames = (long)Math.Round(options.Seconds / HeadlessHost.FrameTime);
        var run = new SimulationRun(host, options);
        var player = options.Strategy is { } strategy ? new AutoPlayer(host, strategy) : null;
        long frame = 0;
        string? breach = null;
        double? secondsAway = null;
        while (frame < frames && breach is null)
        {
            player?.BeforeFrame(HeadlessHost.FrameTime);
            host.Tick();
            if (frame == 0 && host.Game.openWelcomeBackMenu)
            {
                secondsAway = host.Game.secondsSinceLastPlay;
            }
            frame++;
            breach = run.AfterFrame(frame, frames);
        }
        var offer = secondsAway is double away ? WelcomeBack(host, away) : (WelcomeBackOffer?)null;
        if (breach is null)
        {
            host.Host.Pause();
            breach = run.CheckSave();
        }
        run.Measures.Finish(frame);
        return new SimulationResult(frame, watch.Elapsed, host.Game.playerMoney, host.Game.towerPower, run.Report, run.Measures, breach, offer)
        {
            LevelUps = run.LevelUps,
        };
    }

    /// <summary>The menu opens once the loading screen has gone; a shorter run ends with it still asked for.</summary>
    private static WelcomeBackOffer WelcomeBack(HeadlessHost host, double secondsAway)
    {
        var menu = ButtonManager.FindUpgradeMenu(host.Scene);
        bool opened = !host.Game.openWelcomeBackMenu && menu is not null;
        return opened
            ? new WelcomeBackOffer(secondsAway, true, menu!.leftButtonReward, menu.rightButtonReward)
            : new WelcomeBackOffer(secondsAway, false, 0, 0);
    }
}
