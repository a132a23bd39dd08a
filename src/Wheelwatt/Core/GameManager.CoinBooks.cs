namespace Wheelwatt.Core;

/// <summary>The books of the coins: what came in from trips (the chain's ledger) and rewards, and what was spent on what.</summary>
public sealed partial class GameManager
{
    public readonly CoinLedger coinLedger = new();

    /// <summary>Every coin earned since start-up: the coin car's trips, the rounding of their release, and the rewards.</summary>
    public double CoinsEarned => chainLedger.creditedFromTrips + chainLedger.roundedUpOnRelease + coinLedger.earnedFromRewards;
}
