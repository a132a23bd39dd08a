using BenchmarkDotNet.Attributes;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Benchmarks;

/// <summary>
/// One headless frame of a full world: 30 floors at hamster level 30 (90 stands, their hamsters coming and
/// going), every cart, the elevator and the coin car at work, coins flying and clouds drifting. The world is
/// run for four minutes first so every stage is in its steady rhythm and the pools of hamsters, sparks and
/// bursts hold as many as are ever out at once. A frame must allocate nothing; the
/// autosave, which writes the save file every ten seconds, is switched off so that the frame is measured alone.
/// </summary>
[MemoryDiagnoser]
public class ChainFrameBenchmarks
{
    private string folder = "";
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void StartFullWorld()
    {
        folder = Directory.CreateTempSubdirectory("wheelwatt-bench-").FullName;
        WriteFullWorldSave(folder);
        host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder });
        host.Tick();
        host.Scene.Timers.Cancel(nameof(GameManager.SaveGame));
        host.Run(240);
    }

    [Benchmark]
    public void Frame() => host.Tick();

    [GlobalCleanup]
    public void RemoveWorld()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private static void WriteFullWorldSave(string folder)
    {
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            DataDirectory = folder,
            Random = new GameRandom(1),
        });
        Array.Fill(game.hamsterLevel, 30);
        // The elevator and coin car levels a player has when the last floor opens.
        game.elevatorLevel = GameMechanics.playerUnlockReq[^1];
        game.distributionLevel = GameMechanics.playerUnlockReq[^1];
        // Past the tutorial and its later lessons, with the shop open and its gift taken.
        game.demoState = 1001;
        game.playerLevel = 60;
        game.shopUnlocked = true;
        game.freeShopItemUsed = true;
        game.lastFreeGiftUseTime = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        game.SaveGame();
    }
}
