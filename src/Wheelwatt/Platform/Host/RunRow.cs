namespace Wheelwatt.Platform;

/// <summary>
/// The state of a run at one simulated minute, as the report and the chart show it: the balance, and what was
/// earned in total and spent on what since the run began, which read progress where the balance only saws up and down.
/// </summary>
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
    int Trees,
    double CoinsEarned = 0,
    double SpentOnHamsters = 0,
    double SpentOnElevator = 0,
    double SpentOnCoinCar = 0,
    double SpentOnFloors = 0);
