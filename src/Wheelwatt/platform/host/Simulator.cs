using System.Diagnostics;
using Wheelwatt.Progression;

namespace Wheelwatt.Platform;

/// <summary>
/// Runs the real game headless at 60 frames a second for a span of game time, saving as the game does
/// (its autosaves, then the save of a pause at the end), and sums up the run in one line, with the welcome
/// back it met when the save was more than two minutes old.
/// </summary>
public static class Simulator
{
    public static SimulationResult Run(double seconds, string dataDirectory, int seed = 1)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "The game time to simulate must be a number of seconds, 0 or more.");
        }
        Directory.CreateDirectory(dataDirectory);
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            StartTime = DateTime.Now,
        });
        long frames = (long)Math.Round(seconds / HeadlessHost.FrameTime);
        double? secondsAway = null;
        for (long i = 0; i < frames; i++)
        {
            host.Tick();
            if (i == 0 && host.Game.openWelcomeBackMenu)
            {
                secondsAway = host.Game.secondsSinceLastPlay;
            }
        }
        var offer = secondsAway is double away ? WelcomeBack(host, away) : (WelcomeBackOffer?)null;
        host.Host.Pause();
        return new SimulationResult(frames, watch.Elapsed, host.Game.playerMoney, host.Game.towerPower, offer);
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
