using System.Globalization;

namespace Wheelwatt.Platform;

/// <summary>What a simulated run did: frames run, wall time taken, and the coins and tower power at its end.</summary>
public readonly record struct SimulationResult(long Frames, TimeSpan WallTime, double Coins, double TowerPower)
{
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"frames {Frames}, wall time {WallTime.TotalSeconds:0.000} s, coins {Coins:R}, tower power {TowerPower:R}");
}
