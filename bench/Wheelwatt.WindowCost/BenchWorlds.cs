using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.WindowCost;

/// <summary>The worlds the bench opens: a new game (no save) and a game with all 30 floors open, each copied fresh per run.</summary>
public sealed class BenchWorlds : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("wheelwatt-window-cost-");

    public BenchWorlds()
    {
        var newGame = root.CreateSubdirectory("new-game");
        var full = root.CreateSubdirectory("30-floors");
        WriteFullWorldSave(full.FullName);
        All = new[] { new BenchWorld("new game", newGame.FullName), new BenchWorld("30 floors", full.FullName) };
    }

    public BenchWorld[] All { get; }

    /// <summary>A copy of the world's save folder, so one run's saving does not change the next run's world.</summary>
    public string FreshCopy(BenchWorld world)
    {
        var copy = root.CreateSubdirectory($"run-{Guid.NewGuid():N}");
        foreach (string file in Directory.GetFiles(world.DataDirectory))
        {
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        }
        return copy.FullName;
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

public sealed record BenchWorld(string Name, string DataDirectory);
