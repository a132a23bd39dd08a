namespace Wheelwatt.Platform;

/// <summary>The state of a run at one simulated minute, as the report and the chart show it.</summary>
public readonly record struct RunRow(
    double Seconds,
    double Coins,
    int Leaves,
    double ProductionPerSecond,
    int PlayerLevel,
    int FloorsUnlocked,
    int ElevatorLevel,
    int CoinCarLevel,
    int PrestigeTotal,
    int Trees);
