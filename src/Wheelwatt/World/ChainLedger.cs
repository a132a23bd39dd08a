namespace Wheelwatt.World;

/// <summary>
/// Running totals of the power moved between the stages of the chain since start-up, so that a run can be
/// audited: what the carts put into the bulbs must be found in the stores, in the coin car's loads, in
/// what the tower let go as too little to keep, and finally in the coins credited.
/// </summary>
public sealed class ChainLedger
{
    /// <summary>Everything the carts added to the bulbs, tap bonuses included.</summary>
    public double deliveredToBulbs;

    /// <summary>Power the coin car took out of the tower: its loads and the taps' extra loads.</summary>
    public double loadedIntoCoinCar;

    /// <summary>What loading left in the tower below 0.1, which the tower drops.</summary>
    public double droppedFromTower;

    /// <summary>Coins the coin flights credited for trips.</summary>
    public double creditedFromTrips;

    /// <summary>Coins made by rounding the balance up to a tenth when a trip's coins are released.</summary>
    public double roundedUpOnRelease;

    public int coinCarTrips;
}
