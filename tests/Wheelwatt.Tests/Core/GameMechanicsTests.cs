/*
 * Pins the numbers and texts that GameMechanics returns, mostly at the levels where a rule
 * changes: the last level before a step, the first after it, and one far past the end. Many
 * expected values are already shortened for display, so a change to ShortenFourDigitDisplayNumbers
 * shows up in the price and power tests as well. Where floats are involved the comparison has a
 * fixed number of decimals; elsewhere it is exact.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

public sealed class GameMechanicsTests
{
    [Theory]
    [InlineData(9999.94, 10000)]
    [InlineData(99.94, 99.9)]
    [InlineData(10000, 10000)]
    [InlineData(123456, 123000)]
    [InlineData(1.5e300, 1.5e300)]
    [InlineData(12345, 12300)]
    [InlineData(1234.5, 1234)]
    [InlineData(1235.5, 1236)]
    [InlineData(99.95, 100)]
    [InlineData(12.34, 12.3)]
    [InlineData(2.25, 2.2)]
    [InlineData(150.5, 150)]
    [InlineData(0, 0)]
    [InlineData(-2.25, -2.2)]
    [InlineData(-123456.78, -123456.8)]
    public void Shorten_keeps_three_or_four_digits_ties_to_even(double number, double expected)
    {
        // Precision depends on size: one decimal below 100, whole numbers below 10000, three
        // digits from there on. Ties go to the even neighbour, so 1234.5 gives 1234 and 1235.5
        // gives 1236. Negative numbers keep one decimal whatever their size.
        Assert.Equal(expected, GameMechanics.ShortenFourDigitDisplayNumbers(number));
    }

    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Shorten_of_infinity_logs_an_error_and_gives_1(double number)
    {
        var log = new RecordingDebugLog();
        // The recorder must be in place before the call, because the error is reported through
        // GameLog and not by an exception.
        GameLog.Use(log);

        Assert.Equal(1, GameMechanics.ShortenFourDigitDisplayNumbers(number));
        Assert.Equal(new LogLine("Hit INF in ShortenFourDigitDisplayNumbers", IsError: true), Assert.Single(log.Lines));
    }

    [Theory]
    [InlineData(0, 1, 0, 1)]
    [InlineData(2, 1, 0, 100)]
    [InlineData(1, 1, 1, 99.9)]
    [InlineData(0, 1, 2, 99.8)]
    [InlineData(0, 1, 3, 997)]
    [InlineData(1, 8, 0, 40.9)]
    public void Wheelwatt_grows_tenfold_per_floor_and_with_level_and_prestige(int floor, int level, int prestige, double expected)
    {
        // The result is shortened: floor 1 at prestige 1 is 10 × 9.99 = 99.9, and prestige 3 on
        // floor 0 is 997.003, given as 997.
        Assert.Equal(expected, GameMechanics.GetWheelwatt(floor, level, prestige));
    }

    [Fact]
    public void Wheelwatt_stops_growing_at_the_maximum_level()
    {
        Assert.Equal(GameMechanics.GetWheelwatt(0, 30, 0), GameMechanics.GetWheelwatt(0, 45, 0));
        // Without this second check a curve that went flat before level 30 would pass too.
        Assert.True(GameMechanics.GetWheelwatt(0, 30, 0) > GameMechanics.GetWheelwatt(0, 29, 0));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 9.99)]
    [InlineData(2, 99.80009)]
    [InlineData(3, 997.00293)]
    public void Prestige_power_factor_is_the_single_precision_power_of_9_99(int prestige, double expected)
    {
        // Five decimals are enough to tell float from double: the cube of 9.99 is about 997.00300
        // in double precision, but 997.00293 is expected.
        Assert.Equal(expected, GameMechanics.PrestigePowerFactor(prestige), 5);
    }

    [Theory]
    [InlineData(0, 1, 0, 8)]
    [InlineData(0, 1, 1, 72)]
    [InlineData(0, 1, 2, 648)]
    [InlineData(0, 1, 3, 5832)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 10, 0, 1206)]
    [InlineData(2, 45, 0, 68100)]
    public void Upgrade_cost_follows_the_floor_row_and_prestige(int floor, int level, int prestige, double expected)
    {
        // Each prestige multiplies the price by 9: 8, 72, 648, 5832. Level 0 costs nothing.
        Assert.Equal(expected, GameMechanics.GetCostOfNextUpgrade(floor, level, prestige));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(20, 2)]
    [InlineData(21, 3)]
    [InlineData(45, 3)]
    public void Hamsters_join_at_levels_11_and_21(int level, int expected)
    {
        Assert.Equal(expected, GameMechanics.GetNumberOfHamsters(level));
    }

    [Fact]
    public void Level_zero_of_the_elevator_and_coin_car()
    {
        // The table-driven values equal the bases of row 0, while speed and cart delay start from
        // their own constants.
        Assert.Equal(5, GameMechanics.GetElevatorFillRate(0));
        Assert.Equal(16, GameMechanics.GetMaxTowerFill(0));
        Assert.Equal(0.5f, GameMechanics.GetElevatorTravelSpeed(0));
        Assert.Equal(6, GameMechanics.GetCostOfNextElevatorUpgrade(0));
        Assert.Equal(16, GameMechanics.GetPointsPerTrip(0));
        Assert.Equal(5f, GameMechanics.GetDelayBetweenCartTrips(0));
        Assert.Equal(5, GameMechanics.GetCostOfNextDistributionUpgrade(0));
    }

    [Fact]
    public void The_band_changes_at_level_50()
    {
        // Level 49 is the end of row 0: 6 × 50^0.334 ≈ 22.16 is shortened to 22.2, and 16 + 49 ×
        // 10.2 = 515.8 to 516. Level 50 returns the base of row 1 unchanged.
        Assert.Equal(22.2, GameMechanics.GetCostOfNextElevatorUpgrade(49));
        Assert.Equal(22.4, GameMechanics.GetCostOfNextElevatorUpgrade(50));
        Assert.Equal(516, GameMechanics.GetPointsPerTrip(49));
        Assert.Equal(540, GameMechanics.GetPointsPerTrip(50));
    }

    [Theory]
    [InlineData(6000, 5999)]
    [InlineData(int.MaxValue, 5999)]
    [InlineData(-1, 0)]
    public void Band_levels_are_clamped_to_the_tables(int level, int sameAs)
    {
        // The tables have 120 rows of 50 levels, so level 6000 would need row 120, one past the
        // end, and −1 would fall before the start.
        Assert.Equal(GameMechanics.GetCostOfNextElevatorUpgrade(sameAs), GameMechanics.GetCostOfNextElevatorUpgrade(level));
        Assert.Equal(GameMechanics.GetMaxTowerFill(sameAs), GameMechanics.GetMaxTowerFill(level));
        Assert.Equal(GameMechanics.GetPointsPerTrip(sameAs), GameMechanics.GetPointsPerTrip(level));
        Assert.Equal(GameMechanics.GetCostOfNextDistributionUpgrade(sameAs), GameMechanics.GetCostOfNextDistributionUpgrade(level));
    }

    [Theory]
    [InlineData(599, 0.5)]
    [InlineData(600, 0.6)]
    [InlineData(5399, 1.3)]
    [InlineData(5400, 1.4)]
    [InlineData(9000, 1.4)]
    public void Elevator_speed_rises_by_a_tenth_every_600_levels(int level, double expected)
    {
        // The ninth step, at level 5400, is the last. Without the cap level 9000 would give 2.0.
        Assert.Equal(expected, GameMechanics.GetElevatorTravelSpeed(level), 6);
    }

    [Theory]
    [InlineData(149, 5.0)]
    [InlineData(150, 4.9)]
    [InlineData(5849, 1.2)]
    [InlineData(5850, 1.1)]
    [InlineData(9000, 1.1)]
    public void Cart_delay_falls_by_a_tenth_every_150_levels(int level, double expected)
    {
        // The delay stops falling after 39 steps, at level 5850. Without that limit level 9000
        // would give 5 − 6 = −1.
        Assert.Equal(expected, GameMechanics.GetDelayBetweenCartTrips(level), 6);
    }

    [Theory]
    [InlineData(150, 1)]
    [InlineData(0, 16)]
    [InlineData(1, 19900.0 / 31 * 2)]
    [InlineData(5, 5.46e6 / 31)]
    [InlineData(9, 5.46e6 / 31 * 16)]
    [InlineData(149, 8.04e37 / 31 * 16)]
    public void Player_level_cost_spreads_each_milestone_over_five_levels(int level, double expected)
    {
        // Within a group of five levels the weights are 1, 2, 4, 8 and 16, which add up to 31, so
        // level 9 pays 16/31 of 5.46e6. Level 0 has a price of its own, and level 150, the
        // maximum, gives 1.
        Assert.Equal(expected, GameMechanics.GetCostOfNextPlayerLevel(level));
    }

    [Theory]
    [InlineData(0, 65)]
    [InlineData(1, 720)]
    [InlineData(5, 2815)]
    [InlineData(6, 54500)]
    public void Level_up_reward_is_five_hamster_upgrades(int level, double expected)
    {
        Assert.Equal(expected, GameMechanics.GetLevelUpRewardCoins(level));
    }

    [Fact]
    public void Level_up_reward_past_the_last_level_is_the_last_levels()
    {
        Assert.Equal(GameMechanics.GetLevelUpRewardCoins(149), GameMechanics.GetLevelUpRewardCoins(150));
    }

    [Theory]
    [InlineData(1, 150 * 95.8)]
    [InlineData(2, 333 * 1150.0)]
    [InlineData(0, 333 * 8.0)]
    public void Unlock_cost_is_a_multiple_of_the_first_upgrade(int floor, double expected)
    {
        // The factor is 333 on floors 0 and 2 but 150 on floor 1. The product is not shortened:
        // 150 × 95.8 is expected as 14370, not 14400.
        Assert.Equal(expected, GameMechanics.GetCostOfUnlockHamster(floor));
    }

    [Fact]
    public void Coins_for_a_duration_are_shortened()
    {
        // 1234.5 × 10 = 12345, which is shortened to 12300.
        Assert.Equal(12300, GameMechanics.GetCoinsForTimeDuration(1234.5, 10));
    }

    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.10000000149011612, false)]
    [InlineData(0.1000000015, true)]
    public void A_store_holds_charge_above_a_single_precision_tenth(double power, bool expected)
    {
        // The threshold is 0.1f widened to double, 0.10000000149011612, and the store must be
        // strictly above it. Comparing with the double 0.1 would make the second case true.
        Assert.Equal(expected, GameMechanics.HoldsCharge(power));
    }

    [Theory]
    [InlineData(0, "Skin 01")]
    [InlineData(29, "Skin 11")]
    public void Hamster_skin_is_skin_and_two_digits(int floor, string expected)
    {
        // The number is not floor + 1, since floor 29 uses skin 11; single digits are padded with
        // a zero.
        Assert.Equal(expected, GameMechanics.GetHamsterSkin(floor));
    }

    [Fact]
    public void Floor_and_tree_texts_are_kept_as_written()
    {
        // Whole strings are compared, so any change of wording in GameMechanics has to be made
        // here too.
        Assert.Equal("French Aristocrat Hamster", GameMechanics.GetHamsterType(18));
        Assert.Equal("MC Hammie: Cant Touch This", GameMechanics.GetHamsterLikes(7));
        Assert.Equal("Gravity, asteroid fields", GameMechanics.GetHamsterDislikes(29));
        Assert.Equal(
            "Yippee! The entire planet is now runs on Wheelwatt. Global warming is a worry of the past!",
            GameMechanics.GetTreeRewardString(18));
    }
}
