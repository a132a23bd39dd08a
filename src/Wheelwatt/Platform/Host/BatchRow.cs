using Wheelwatt.Core;

namespace Wheelwatt.Platform;

/// <summary>
/// One run's line of a batch's summary: who played with which seed, whether every rule held, where it ended, and
/// the game time at which it first reached each player level (null for a level it did not reach during the run).
/// </summary>
public sealed record BatchRow(string Run, string Strategy, int Seed, string Status, double Seconds, double Coins, double CoinsEarned,
    int PlayerLevel, int FloorsUnlocked, int PrestigeTotal, int Trees, IReadOnlyList<double?> LevelSeconds)
{
    public const string Held = "held";

    /// <summary>Player levels 1 to 150, each with a column of its own.</summary>
    public const int Levels = GameMechanics.maximumPlayerLevel + 1;

    public bool IsHeld => Status == Held;

    public static BatchRow Of(BatchRun run)
    {
        var levels = new double?[Levels];
        var last = run.Result?.Report.Rows is { Count: > 0 } rows ? rows[^1] : default;
        foreach (var reached in run.Result?.LevelUps ?? [])
        {
            if (reached.Level is >= 1 and <= Levels)
            {
                levels[reached.Level - 1] = reached.Seconds;
            }
        }
        return new BatchRow(run.Name, run.Strategy?.Name ?? "untouched", run.Seed, run.Problem is { } problem ? "stopped: " + problem : Held,
            last.Seconds, last.Coins, last.CoinsEarned, last.PlayerLevel, last.FloorsUnlocked, last.PrestigeTotal, last.Trees, levels);
    }
}
