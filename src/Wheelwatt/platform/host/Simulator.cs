using System.Diagnostics;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>
/// Runs the real game headless at 60 frames a second for a span of game time, saving as the game does (its
/// autosaves, then the save of a pause at the end). Every simulated minute it records a report row and checks the
/// game's invariants, and after every save it reads the file back; the first breach stops the run.
/// </summary>
public static class Simulator
{
    public static SimulationResult Run(double seconds, string dataDirectory, int seed = 1) =>
        Run(new SimulationOptions(seconds, dataDirectory) { Seed = seed });

    public static SimulationResult Run(SimulationOptions options)
    {
        if (!double.IsFinite(options.Seconds) || options.Seconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "The game time to simulate must be a number of seconds, 0 or more.");
        }
        Directory.CreateDirectory(options.DataDirectory);
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = options.DataDirectory,
            Seed = options.Seed,
            StartTime = options.StartTime,
        });
        long frames = (long)Math.Round(options.Seconds / HeadlessHost.FrameTime);
        var run = new SimulationRun(host, options);
        var player = options.Play ? new AutoPlayer(host) : null;
        long frame = 0;
        string? breach = null;
        while (frame < frames && breach is null)
        {
            player?.BeforeFrame(HeadlessHost.FrameTime);
            host.Tick();
            frame++;
            breach = run.AfterFrame(frame, frames);
        }
        if (breach is null)
        {
            host.Host.Pause();
            breach = run.CheckSave();
        }
        run.Measures.Finish(frame);
        return new SimulationResult(frame, watch.Elapsed, host.Game.playerMoney, host.Game.towerPower, run.Report, run.Measures, breach);
    }
}
