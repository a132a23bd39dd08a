namespace Wheelwatt.Core;

/// <summary>
/// Running totals of the coins that came in and went out since start-up, by where they came from and what
/// they bought, so a run can tell progress (coins earned) from the balance, which every purchase cuts down.
/// </summary>
public sealed class CoinLedger
{
    /// <summary>Coins paid by the level-up, max-power, welcome-back, free-coins, gift and time-warp rewards.</summary>
    public double earnedFromRewards;

    public double spentOnHamsters;

    public double spentOnElevator;

    public double spentOnCoinCar;

    /// <summary>Coins paid to unlock floors (leaves paid are not coins).</summary>
    public double spentOnFloors;

    public double Spent => spentOnHamsters + spentOnElevator + spentOnCoinCar + spentOnFloors;
}
