using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.WindowCost;

/// <summary>
/// The worlds the bench opens: a new game (no save) and a game with all 30 floors open. Each run gets a folder of
/// its own with the world's save written just before it, so no run's saving changes the next one's world and no
/// save is old enough to bring a welcome back (the bench takes minutes).
/// </summary>
public sealed class BenchWorlds : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("wheelwatt-window-cost-");

    public BenchWorld[] All { get; } = { new("new game", FullWorld: false), new("30 floors", FullWorld: true) };

    /// <summary>A new folder holding the world as it starts.</summary>
    public string FreshCopy(BenchWorld world)
    {
        var folder = root.CreateSubdirectory($"run-{Guid.NewGuid():N}");
        if (world.FullWorld)
        {
            WriteFullWorldSave(folder.FullName);
        }
        return folder.FullName;
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>30 floors at hamster level 30 with the elevator and coin car a player has when the last floor opens.</summary>
    private static void WriteFullWorldSave(string folder)
    {
        var game = new GameManager(new GameServices
        {
            Log = new RecordingDebugLog(),
            Clock = new ManualClock(DateTime.Now),
            DataDirectory = folder,
            Random = new GameRandom(1),
        });
        Array.Fill(game.hamsterLevel, 30);
        game.elevatorLevel = GameMechanics.playerUnlockReq[^1];
        game.distributionLevel = GameMechanics.playerUnlockReq[^1];
        game.demoState = 1001;
        game.SaveGame();
    }
}

public sealed record BenchWorld(string Name, bool FullWorld);
