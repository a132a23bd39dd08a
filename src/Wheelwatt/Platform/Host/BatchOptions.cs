using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>
/// Many runs from one start: each strategy (or the untouched game) played once per seed, the seeds running from
/// <see cref="FirstSeed"/> on, each run in a folder of its own under the data folder's "runs" folder.
/// </summary>
public sealed record BatchOptions(double Seconds, string DataDirectory, int Runs)
{
    public const string RunsFolderName = "runs";

    public int FirstSeed { get; init; } = 1;

    /// <summary>Runs played at once; every core unless told.</summary>
    public int Jobs { get; init; } = Environment.ProcessorCount;

    public Shard Shard { get; init; } = Shard.Whole;

    /// <summary>The players compared; one null entry plays the untouched game.</summary>
    public IReadOnlyList<PlayStrategy?> Strategies { get; init; } = [null];

    /// <summary>One start for every run; unless given, the run's length before now.</summary>
    public DateTime? StartTime { get; init; }

    /// <summary>Makes each run's event log, given the run's folder; in memory only unless given.</summary>
    public Func<string, Func<ILocalClock, IEventLog>>? EventLogIn { get; init; }

    /// <summary>Told of every run as it ends, from the thread that ran it.</summary>
    public Action<BatchRun>? Finished { get; init; }

    public string RunsFolder => Path.Combine(DataDirectory, RunsFolderName);
}
