using Wheelwatt.Core;

namespace Wheelwatt.Progression;

/// <summary>
/// One upgrade track as a purchase sees it: a floor's hamster level, the elevator or the coin car, with its
/// current level, its maximum, the menu's buy mode and the price of each next level.
/// </summary>
public readonly record struct UpgradeTrack(int Floor, int Level, int Prestige, int Maximum, string Mode, bool IsFloor, bool IsElevator)
{
    public static UpgradeTrack OfFloor(int floor, int level, int prestige, string mode) =>
        new(floor, level, prestige, GameMechanics.maximumHamsterLevel, mode, IsFloor: true, IsElevator: false);

    public static UpgradeTrack OfElevator(int level, string mode) =>
        new(0, level, 0, GameMechanics.maximumElevatorLevel, mode, IsFloor: false, IsElevator: true);

    public static UpgradeTrack OfCoinCar(int level, string mode) =>
        new(0, level, 0, GameMechanics.maximumPowerPlantLevel, mode, IsFloor: false, IsElevator: false);

    /// <summary>Coins to go from level k to k + 1.</summary>
    public double Price(int k) =>
        IsFloor ? GameMechanics.GetCostOfNextUpgrade(Floor, k, Prestige)
        : IsElevator ? GameMechanics.GetCostOfNextElevatorUpgrade(k)
        : GameMechanics.GetCostOfNextDistributionUpgrade(k);
}
