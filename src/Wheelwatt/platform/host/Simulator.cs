using System.Diagnostics;

namespace Wheelwatt.Platform;

/// <summary>
/// Runs the real game headless at 60 frames a second for a span of game time, saving as the game does
/// (its autosaves, then the save of a pause at the end), and sums up the run in one line.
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
        for (long i = 0; i < frames; i++)
        {
            host.Tick();
        }
        host.Host.Pause();
        return new SimulationResult(frames, watch.Elapsed, host.Game.playerMoney, host.Game.towerPower);
    }
}
