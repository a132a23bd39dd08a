namespace Wheelwatt.Core;

/// <summary>
/// The range of every level, state and amount that the save carries, as the rules of play keep them.
/// Later rules read these fields as table indexes and factors, so a damaged or hand-edited save is
/// brought into range before it is applied, and a save is never written with a value that the reader
/// would refuse. A field that gains a meaning with a bound gets its row here.
/// </summary>
public static class SaveFieldRanges
{
    /// <summary>Prices are affordable with 0.01 (single precision) to spare, so play can leave coins that far below zero.</summary>
    public const double LowestCoinBalance = -(double)0.01f;

    /// <summary>The stop of the lowest floor; the elevator's stops are the dock (0) and one per floor.</summary>
    public const int LowestElevatorStop = GameManager.numOfPowerGenerationLevels;

    /// <summary>The world has ten places for trees; ten are exchanged for a real one.</summary>
    public const int MostTreesHeld = 10;

    /// <summary>A boost doubles the chain; boosts stack in time, never in strength.</summary>
    public const int BoostedMultiplier = 2;

    private static readonly IFieldRange[] Fields =
    [
        PerFloor(nameof(GameData.hamsterLevel), d => d.hamsterLevel, 0, GameMechanics.maximumHamsterLevel),
        // The last level-up takes the player past the last priced level.
        Single(nameof(GameData.playerLevel), d => new Span<int>(ref d.playerLevel), 0, GameMechanics.maximumPlayerLevel + 1),
        PerFloor(nameof(GameData.lightBulbPower), d => d.lightBulbPower, 0, double.MaxValue),
        Single(nameof(GameData.elevatorLevel), d => new Span<int>(ref d.elevatorLevel), 0, GameMechanics.maximumElevatorLevel),
        Single(nameof(GameData.elevatorPower), d => new Span<double>(ref d.elevatorPower), 0, double.MaxValue),
        Single(nameof(GameData.towerPower), d => new Span<double>(ref d.towerPower), 0, double.MaxValue),
        Single(nameof(GameData.distributionLevel), d => new Span<int>(ref d.distributionLevel), 0, GameMechanics.maximumPowerPlantLevel),
        Single(nameof(GameData.playerMoney), d => new Span<double>(ref d.playerMoney), LowestCoinBalance, double.MaxValue),
        Single(nameof(GameData.playerHamsterLeaves), d => new Span<int>(ref d.playerHamsterLeaves), 0, int.MaxValue),
        Single(nameof(GameData.playerCurrentMoneyEarnedInThisLevel), d => new Span<double>(ref d.playerCurrentMoneyEarnedInThisLevel), 0, double.MaxValue),
        Single(nameof(GameData.boostMultipler), d => new Span<int>(ref d.boostMultipler), 1, BoostedMultiplier),
        Single(nameof(GameData.timeLeftForBoost), d => new Span<float>(ref d.timeLeftForBoost), 0f, float.MaxValue),
        PerFloor(nameof(GameData.hamsterPrestigeLevel), d => d.hamsterPrestigeLevel, 0, GameMechanics.maximumHamsterPrestige),
        Single(nameof(GameData.elevatorWaypointLocation), d => new Span<int>(ref d.elevatorWaypointLocation), 0, LowestElevatorStop),
        // States past the tutorial's end are mapped when the save is applied; below its start there are none.
        Single(nameof(GameData.demoState), d => new Span<int>(ref d.demoState), 0, int.MaxValue),
        Single(nameof(GameData.treesUnlocked), d => new Span<int>(ref d.treesUnlocked), 0, GameMechanics.releaseTreeMilestone.Length),
        Single(nameof(GameData.playerTrees), d => new Span<int>(ref d.playerTrees), 0, MostTreesHeld),
    ];

    /// <summary>Brings every field of the save into its range.</summary>
    /// <returns>one entry per changed value: the field (with its floor) and its old and new value.</returns>
    public static List<string> Mend(GameData data)
    {
        var mended = new List<string>();
        foreach (var field in Fields)
        {
            field.Mend(data, mended);
        }
        return mended;
    }

    /// <summary>The first field of the save out of its range, in words ("elevatorLevel is 6000, outside 0 to 5999"), or null.</summary>
    public static string? FindOutOfRange(GameData data)
    {
        foreach (var field in Fields)
        {
            if (field.FindOutOfRange(data) is { } breach)
            {
                return breach;
            }
        }
        return null;
    }

    private static FieldRange<T> Single<T>(string name, FieldRange<T>.Values value, T lowest, T highest)
        where T : struct, System.Numerics.INumber<T> =>
        new(name, value, lowest, highest, indexed: false);

    // Only the floors the save carries are applied; entries past them are never read.
    private static FieldRange<T> PerFloor<T>(string name, Func<GameData, T[]> array, T lowest, T highest)
        where T : struct, System.Numerics.INumber<T> =>
        new(name, d => array(d).AsSpan(0, Math.Min(d.numOfPowerGenerationLevels, array(d).Length)), lowest, highest, indexed: true);
}
