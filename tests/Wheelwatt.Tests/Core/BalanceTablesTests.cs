/*
 * Checks the balance tables in GameMechanics from three sides: fixed sample rows, the shape of the
 * curves, and equality with what BalanceDesign computes. Two dictionaries drive the theories:
 * Tables gives the raw rows by name, Tracks gives the value a level yields through the public
 * getters. A row holds a base in column 0 and an exponent, or for powerPlantCapacity an increment,
 * in column 1. The theories look entries up by name, so the names in InlineData must match the
 * dictionary keys.
 */
using BalanceTableGenerator;
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

public sealed class BalanceTablesTests
{
    /// <summary>
    /// Row n covers levels 50n to 50n + 49, so 120 rows reach level 5999.
    /// </summary>
    private const int BandLength = 50;

    private static readonly Dictionary<string, double[,]> Tables = new()
    {
        ["elevatorCost"] = GameMechanics.elevatorCostMechanics,
        ["elevatorFillRate"] = GameMechanics.elevatorFillRateMechanics,
        ["elevatorCapacity"] = GameMechanics.elevatorCapacityMechanics,
        ["powerPlantCost"] = GameMechanics.powerPlantCostMechanics,
        ["powerPlantCapacity"] = GameMechanics.powerPlantCapacityMechanics,
    };

    /// <summary>
    /// Values as the game gets them, after any rounding in the getters. The cart delay falls with
    /// the level, so it is inverted to trips per second, which lets one non-decreasing rule fit all
    /// tracks.
    /// </summary>
    private static readonly Dictionary<string, Func<int, double>> Tracks = new()
    {
        ["elevatorCost"] = GameMechanics.GetCostOfNextElevatorUpgrade,
        ["elevatorFillRate"] = GameMechanics.GetElevatorFillRate,
        ["elevatorCapacity"] = GameMechanics.GetMaxTowerFill,
        ["elevatorSpeed"] = level => GameMechanics.GetElevatorTravelSpeed(level),
        ["powerPlantCost"] = GameMechanics.GetCostOfNextDistributionUpgrade,
        ["powerPlantCapacity"] = GameMechanics.GetPointsPerTrip,
        ["cartTripsPerSecond"] = level => 1 / GameMechanics.GetDelayBetweenCartTrips(level),
    };

    /// <summary>
    /// Taken from the keys, so an entry added to the dictionary is tested without further changes.
    /// </summary>
    public static TheoryData<string> TableNames => new(Tables.Keys);

    public static TheoryData<string> TrackNames => new(Tracks.Keys);

    [Theory]
    [InlineData("elevatorCost", new[] { 6, 0.334, 22.4, 0.559, 202, 0.766, 4080, 0.01, 1.54e19, 0.0269, 1.73e19, 0.0704, 8.67e34, 0.547 })]
    [InlineData("powerPlantCost", new[] { 5, 0.381, 22.4, 0.559, 202, 0.766, 4080, 0.01, 1.54e19, 0.0269, 1.73e19, 0.0704, 8.67e34, 0.547 })]
    [InlineData("elevatorFillRate", new[] { 5, 0.723, 88.8, 0.576, 887, 0.293, 2930, 0.423, 6.96e18, 0.122, 1.18e19, 0.0753, 1.42e34, 0.0864 })]
    [InlineData("elevatorCapacity", new[] { 16, 0.884, 533, 0.576, 5320, 0.293, 17600, 0.423, 4.18e19, 0.122, 7.07e19, 0.0753, 8.52e34, 0.0864 })]
    [InlineData("powerPlantCapacity", new[] { 16, 10.2, 540, 93.8, 5390, 99.7, 10800, 932, 7e18, 8.74e16, 1.18e19, 8.28e16, 1.13e34, 8.32e31 })]
    public void Hand_made_rows_are_kept_exactly(string table, double[] rows)
    {
        // The samples are flat pairs in this order: for i = 4 the row is 59, and elements 8 and 9
        // hold its base and its exponent or increment.
        int[] rowNumbers = { 0, 1, 2, 3, 59, 60, 119 };
        for (int i = 0; i < rowNumbers.Length; i++)
        {
            Assert.Equal((rows[2 * i], rows[2 * i + 1]), (Tables[table][rowNumbers[i], 0], Tables[table][rowNumbers[i], 1]));
        }
    }

    [Fact]
    public void Coin_car_prices_are_the_elevators_and_capacity_shares_the_fill_rate_exponents_after_the_first_band()
    {
        // Starts at 1 because the first bands differ: prices begin at 6 and 5, and the exponents
        // of fill rate and capacity are 0.723 and 0.884.
        for (int row = 1; row < 120; row++)
        {
            Assert.Equal(GameMechanics.elevatorCostMechanics[row, 0], GameMechanics.powerPlantCostMechanics[row, 0]);
            Assert.Equal(GameMechanics.elevatorCostMechanics[row, 1], GameMechanics.powerPlantCostMechanics[row, 1]);
            Assert.Equal(GameMechanics.elevatorFillRateMechanics[row, 1], GameMechanics.elevatorCapacityMechanics[row, 1]);
        }
    }

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void Every_track_is_non_decreasing_over_all_levels(string track)
    {
        Func<int, double> valueAt = Tracks[track];
        for (int level = 1; level <= 5999; level++)
        {
            // Equal neighbours are allowed, since elevator speed, for one, stays flat for 600
            // levels at a time.
            Assert.True(valueAt(level) >= valueAt(level - 1), $"{track} falls from level {level - 1} to {level}");
        }
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void Every_band_starts_between_1_00_and_1_10_times_the_end_of_the_band_before(string table)
    {
        double[,] rows = Tables[table];
        for (int row = 1; row < 120; row++)
        {
            // For elevatorCost, row 0 ends at 6 × 50^0.334 ≈ 22.16 and row 1 starts at 22.4, a
            // ratio of about 1.01. Below 1.00 a price or capacity would drop at the band change;
            // above 1.10 it would jump.
            double ratio = rows[row, 0] / EndOfBand(table, rows, row - 1);
            Assert.InRange(ratio, 1.00, 1.10);
        }
    }

    [Fact]
    public void The_tables_are_what_the_generator_designs()
    {
        // Compared without tolerance, so changing either the design or a table alone fails here.
        Assert.Equal(BalanceDesign.ElevatorCost(), GameMechanics.elevatorCostMechanics);
        Assert.Equal(BalanceDesign.ElevatorFillRate(), GameMechanics.elevatorFillRateMechanics);
        Assert.Equal(BalanceDesign.ElevatorCapacity(), GameMechanics.elevatorCapacityMechanics);
        Assert.Equal(BalanceDesign.PowerPlantCost(), GameMechanics.powerPlantCostMechanics);
        Assert.Equal(BalanceDesign.PowerPlantCapacity(), GameMechanics.powerPlantCapacityMechanics);
    }

    /// <summary>The value at the band's last level: base × 50^exponent, or base + 49 × increment for the coin-car load.</summary>
    private static double EndOfBand(string table, double[,] rows, int row) =>
        table == "powerPlantCapacity"
            ? rows[row, 0] + (BandLength - 1) * rows[row, 1]
            : rows[row, 0] * Math.Pow(BandLength, rows[row, 1]);
}
