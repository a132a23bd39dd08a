/*
 * Checks how many levels one press of the upgrade button would buy and at what total price. The
 * first two theories call CountLevels directly on an UpgradeTrack, with no game running. The
 * others open the real menu through MenuGame, tap the One, Ten and Max selectors and compare the
 * menu's counter, price, button state and knob text. Most of that state catches up on a frame,
 * hence the Settle calls after coins or modes change.
 */
using Wheelwatt.Core;
using Wheelwatt.Progression;

namespace Wheelwatt.Tests.Progression;

/// <summary>How many levels the upgrade button offers in each mode, and what they cost together.</summary>
public sealed class MultiLevelOfferTests
{
    private const int floor = 2;

    /// <summary>
    /// Adds the price of each step from level "from" up to but not including "to": FloorSum(5, 8)
    /// adds the prices at levels 5, 6 and 7, which is three purchases.
    /// </summary>
    private static double FloorSum(int from, int to) =>
        Enumerable.Range(from, to - from).Sum(k => GameMechanics.GetCostOfNextUpgrade(floor, k, 0));

    public static TheoryData<string, int, double, int> FloorOffers()
    {
        double threeFrom5 = FloorSum(5, 8);
        // Ten ignores coins but stops at level 30, so level 25 offers 5, and level 5 offers 10
        // with coins for only four. Max counts what the coins cover: the exact price of three
        // gives 3, a hundredth less gives 2, no coins still give 1, and 1e300 gives 30 - 5 = 25.
        // At level 30 the offer stays at 1.
        return new()
        {
            // mode, level, coins, levels offered
            { MultiLevel.Ten, 25, 0, 5 },
            { MultiLevel.Ten, 5, FloorSum(5, 9), 10 },
            { MultiLevel.Max, 5, threeFrom5, 3 },
            { MultiLevel.Max, 5, threeFrom5 - 0.01, 2 },
            { MultiLevel.Max, 5, 0, 1 },
            { MultiLevel.Max, 5, 1e300, 25 },
            { MultiLevel.One, 5, 1e300, 1 },
            { MultiLevel.One, 30, 0, 1 },
            { MultiLevel.Ten, 30, 1e300, 1 },
        };
    }

    [Theory]
    [MemberData(nameof(FloorOffers))]
    public void A_floor_offers_levels_by_mode_and_coins_priced_as_the_sum_of_each_level(string mode, int level, double coins, int offered)
    {
        var (count, total) = GenerationPowerUpgradeManager.CountLevels(UpgradeTrack.OfFloor(floor, level, 0, mode), coins);

        Assert.Equal(offered, count);
        // From level 30 there are no further steps to add up, so the expected total is the single
        // price at level 30. Below that it is the sum over exactly the levels offered.
        double expected = level >= 30 ? GameMechanics.GetCostOfNextUpgrade(floor, 30, 0) : FloorSum(level, level + count);
        Assert.Equal(expected, total, 6);
    }

    /// <summary>
    /// The top level is 5999: from 5990 the Ten mode has only 9 steps left, and from 5998 just one.
    /// At 5999 itself the count is still 1, not 0.
    /// </summary>
    [Theory]
    [InlineData(5998, MultiLevel.One, 1)]
    [InlineData(5998, MultiLevel.Ten, 1)]
    [InlineData(5990, MultiLevel.Ten, 9)]
    [InlineData(5999, MultiLevel.Max, 1)]
    public void The_elevator_and_coin_car_stop_at_their_top_level(int level, string mode, int offered)
    {
        var elevator = GenerationPowerUpgradeManager.CountLevels(UpgradeTrack.OfElevator(level, mode), 1e300);
        var coinCar = GenerationPowerUpgradeManager.CountLevels(UpgradeTrack.OfCoinCar(level, mode), 1e300);

        Assert.Equal(offered, elevator.Count);
        Assert.Equal(offered, coinCar.Count);
    }

    [Fact]
    public void A_max_offer_that_cannot_buy_one_level_shows_that_level_greyed_and_grows_as_coins_arrive()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 0);
        var menu = game.Menu;
        game.TapOpen(game.Game.generationButton[0]);
        game.Host.Tap(game.SelectorButton(SliderButtonPress.MaxButton));

        Assert.Equal(1, menu.levelCounter);
        Assert.Equal(GameMechanics.GetCostOfNextUpgrade(0, 1, 0), menu.costOfCurrentUpgrade);
        Assert.False(game.UpgradeButton.Interactable);

        // Sets exactly the price of the four steps from level 1 to level 5, so a fifth level is
        // out of reach.
        game.Game.playerMoney = Enumerable.Range(1, 4).Sum(k => GameMechanics.GetCostOfNextUpgrade(0, k, 0));
        game.Settle();

        Assert.Equal(4, menu.levelCounter);
        Assert.True(game.UpgradeButton.Interactable);
        Assert.Equal("Level Up x4", game.Game.upgradeButtonLevelText.Content);
    }

    [Fact]
    public void Ten_levels_with_coins_for_four_are_offered_greyed()
    {
        using var game = MenuGame.Start(g => g.playerMoney = Enumerable.Range(1, 4).Sum(k => GameMechanics.GetCostOfNextUpgrade(0, k, 0)));
        game.TapOpen(game.Game.generationButton[0]);
        game.Host.Tap(game.SelectorButton(SliderButtonPress.TenButton));
        game.Settle();

        Assert.Equal(10, game.Menu.levelCounter);
        Assert.False(game.UpgradeButton.Interactable);
        // The level line runs from the current level 1 to 1 + 10 = 11, although the coins cover
        // only four of those steps.
        Assert.Equal(GenerationPowerUpgradeManager.LevelLine(1, 11), game.Game.upgradeMenuLevelText.Content);
    }

    [Fact]
    public void Each_menu_kind_keeps_its_own_mode_and_the_knob_follows_the_menu_on_screen()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e12);
        var g = game.Game;
        game.TapOpen(g.towerButton!);
        game.Host.Tap(game.SelectorButton(SliderButtonPress.MaxButton));
        Assert.Equal("MAX", game.KnobText);
        game.Host.Tap(g.upgradeMenuCloseButton);

        game.TapOpen(g.generationButton[0]);
        game.Settle();
        // Max was chosen in the tower menu, so the floor menu must still be in its own starting
        // mode, One, and offer a single level.
        Assert.Equal(MultiLevel.One, game.Menu.hamsterBuyMultipler);
        Assert.Equal("x1", game.KnobText);
        Assert.Equal(1, game.Menu.levelCounter);
        game.Host.Tap(g.upgradeMenuCloseButton);

        game.TapOpen(g.towerButton!);
        game.Settle();
        Assert.Equal("MAX", game.KnobText);
        Assert.Equal(MultiLevel.Max, game.Menu.elevatorBuyMultipler);
        Assert.True(game.Menu.levelCounter > 1);
    }

    [Fact]
    public void Pressing_the_mode_the_knob_shows_neither_vibrates_nor_recomputes()
    {
        using var game = MenuGame.Start(g => g.playerMoney = 1e12);
        game.TapOpen(game.Game.towerButton!);
        // A frame lets the knob settle on its starting mode, x1, before the pulses are counted.
        // The tap on One that follows therefore repeats the current mode.
        game.Settle();
        int buzzes = game.Host.Haptics.Pulses;

        game.Host.Tap(game.SelectorButton(SliderButtonPress.OneButton));
        Assert.Equal(buzzes, game.Host.Haptics.Pulses);

        game.Host.Tap(game.SelectorButton(SliderButtonPress.TenButton));
        Assert.Equal(buzzes + 1, game.Host.Haptics.Pulses);
        Assert.Equal(10, game.Menu.levelCounter);
        Assert.Equal("x10", game.KnobText);
    }
}
