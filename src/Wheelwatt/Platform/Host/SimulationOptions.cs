using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>What a headless run does: how long, on which save folder, with which seed and clock, and what it records.</summary>
public sealed record SimulationOptions(double Seconds, string DataDirectory)
{
    public int Seed { get; init; } = 1;

    /// <summary>
    /// The local time at which the run's clock starts; unless given, the run's length before now, so the run ends at
    /// the present and its save is dated as if just played. The same save, seed and start give the same run.
    /// </summary>
    public DateTime? StartTime { get; init; }

    /// <summary>How the built-in player plays; without one the game runs untouched.</summary>
    public PlayStrategy? Strategy { get; init; }

    /// <summary>The built-in player plays greedy; the same as <see cref="Strategy"/> greedy.</summary>
    public bool Play
    {
        get => Strategy is not null;
        init => Strategy = value ? PlayStrategy.Greedy : null;
    }

    /// <summary>Keeps the run's analytics events, made with the run's clock; in memory only unless given.</summary>
    public Func<ILocalClock, IEventLog>? EventLog { get; init; }

    /// <summary>Told how far the run has come, as a share from 0 to 1, about once a simulated minute.</summary>
    public IProgress<double>? Progress { get; init; }

    /// <summary>The clock's start: as given, or the run's length before now.</summary>
    public DateTime ResolveStart(DateTime now)
    {
        if (StartTime is { } start)
        {
            return start;
        }
        if (Seconds > (now - DateTime.MinValue).TotalSeconds)
        {
            throw new ArgumentOutOfRangeException(nameof(Seconds), "A run that long would start before the year 1; give its start.");
        }
        return now.AddSeconds(-Seconds);
    }
}
