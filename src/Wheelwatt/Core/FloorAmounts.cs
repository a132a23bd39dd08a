namespace Wheelwatt.Core;

/// <summary>
/// A floor's power and upgrade price per hamster level and prestige, worked out once each. A floor, level or
/// prestige outside the game's ranges is worked out every time.
/// </summary>
internal sealed class FloorAmounts
{
    private const int Floors = GameManager.numOfPowerGenerationLevels;
    private const int Levels = GameMechanics.maximumHamsterLevel + 1;
    private const int Prestiges = GameMechanics.maximumHamsterPrestige + 1;

    public static readonly FloorAmounts Wheelwatt = new();
    public static readonly FloorAmounts UpgradeCost = new();

    private readonly AmountTable table = new(Floors * Levels * Prestiges);

    public double Get(int floor, int level, int prestige, Func<int, int, int, double> formula)
    {
        if ((uint)floor >= Floors || (uint)level >= Levels || (uint)prestige >= Prestiges)
        {
            return formula(floor, level, prestige);
        }
        int index = (floor * Levels + level) * Prestiges + prestige;
        if (!table.TryGet(index, out double amount))
        {
            amount = formula(floor, level, prestige);
            table.Set(index, amount);
        }
        return amount;
    }
}
