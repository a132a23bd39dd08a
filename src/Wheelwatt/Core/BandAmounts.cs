namespace Wheelwatt.Core;

/// <summary>The elevator's and the coin car's prices and rates per level, worked out once a level.</summary>
internal static class BandAmounts
{
    private const int Levels = GameMechanics.maximumElevatorLevel + 1;

    public static readonly AmountTable ElevatorCost = new(Levels);
    public static readonly AmountTable ElevatorFillRate = new(Levels);
    public static readonly AmountTable ElevatorCapacity = new(Levels);
    public static readonly AmountTable DistributionCost = new(GameMechanics.maximumPowerPlantLevel + 1);
    public static readonly AmountTable PointsPerTrip = new(GameMechanics.maximumPowerPlantLevel + 1);
}
