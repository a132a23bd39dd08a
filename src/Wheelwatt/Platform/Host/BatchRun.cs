namespace Wheelwatt.Platform;

/// <summary>One run of a batch: its name (its folder's), player, seed and folder, and what it did, or why it could not run.</summary>
public sealed record BatchRun(string Name, PlayStrategy? Strategy, int Seed, string Folder)
{
    public SimulationResult? Result { get; init; }

    /// <summary>Why the run could not run at all (its folder, a fault of the game); a breach of the rules is the result's.</summary>
    public string? Failure { get; init; }

    /// <summary>What stopped the run, or null when it ran to its end with every rule held.</summary>
    public string? Problem => Failure ?? Result?.Breach;

    public static string NameOf(PlayStrategy? strategy, int seed) =>
        (strategy?.Name ?? "untouched") + "-" + seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
