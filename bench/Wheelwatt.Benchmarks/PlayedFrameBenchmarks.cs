using BenchmarkDotNet.Attributes;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Shop;

namespace Wheelwatt.Benchmarks;

/// <summary>
/// One frame of a game the built-in player plays, as <c>simulate --play</c> runs it: a new game played for two
/// hours of game time first (the tutorial done, a few floors open, the player buying, resetting and watching ad
/// breaks), then each frame is the player's look at the screen and the game's step. A frame must allocate nothing,
/// the player's presses and the menus they open included. The autosave is switched off, as in the full world's
/// benchmark; the saves of purchases stay, written at most as often as a simulated run writes them.
/// </summary>
[MemoryDiagnoser]
public class PlayedFrameBenchmarks
{
    private const double PlayedFirst = 2 * 3600;

    private string folder = "";
    private HeadlessHost host = null!;
    private AutoPlayer player = null!;

    [GlobalSetup]
    public void PlayTwoHours()
    {
        folder = Directory.CreateTempSubdirectory("wheelwatt-bench-").FullName;
        host = new HeadlessHost(new HeadlessOptions
        {
            DataDirectory = folder,
            Ads = new AdBreakService(new AdBreakOptions()),
            LogCapacity = Simulator.KeptLogLines,
            SavePacing = SavePacing.OncePer(Simulator.SaveGap),
        });
        player = new AutoPlayer(host);
        Frame();
        host.Scene.Timers.Cancel(nameof(GameManager.SaveGame));
        for (long frame = 1; frame < (long)(PlayedFirst / HeadlessHost.FrameTime); frame++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        player.BeforeFrame(HeadlessHost.FrameTime);
        host.Tick();
    }

    [GlobalCleanup]
    public void RemoveGame()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
