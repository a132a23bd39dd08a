namespace Wheelwatt.Platform;

/// <summary>What a headless run does: how long, on which save folder, with which seed and clock, and what it records.</summary>
public sealed record SimulationOptions(double Seconds, string DataDirectory)
{
    public int Seed { get; init; } = 1;

    /// <summary>The local time at which the run's clock starts; the same save, seed and start give the same run.</summary>
    public DateTime StartTime { get; init; } = DateTime.Now;

    /// <summary>The built-in player presses what the screen shows; without it the game runs untouched.</summary>
    public bool Play { get; init; }

    /// <summary>Told how far the run has come, as a share from 0 to 1, about once a simulated minute.</summary>
    public IProgress<double>? Progress { get; init; }
}
