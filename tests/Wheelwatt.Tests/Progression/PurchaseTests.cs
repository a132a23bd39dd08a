using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;

namespace Wheelwatt.Tests.Progression;

/// <summary>
/// What a press of the upgrade button costs on each of the three tracks, in each mode: the track's own
/// prices, summed over the levels bought, taken from the coins, and the save holding both.
/// </summary>
public sealed class PurchaseTests
{
    public enum Track { Floor, Elevator, CoinCar }

    private const int startLevel = 12;
    private const double spare = 7.5;

    /// <summary>Coins for going from level k to k + 1 on the track, straight from the balance tables.</summary>
    private static double Price(Track track, int k) => track switch
    {
        Track.Floor => GameMechanics.GetCostOfNextUpgrade(0, k, 0),
        Track.Elevator => GameMechanics.GetCostOfNextElevatorUpgrade(k),
        _ => GameMechanics.GetCostOfNextDistributionUpgrade(k),
    };

    private static double Sum(Track track, int levels) =>
        Enumerable.Range(startLevel, levels).Sum(k => Price(track, k));

    private static int LevelOf(GameManager g, Track track) => track switch
    {
        Track.Floor => g.hamsterLevel[0],
        Track.Elevator => g.elevatorLevel,
        _ => g.distributionLevel,
    };

    private static int LevelOf(GameData saved, Track track) => track switch
    {
        Track.Floor => saved.hamsterLevel[0],
        Track.Elevator => saved.elevatorLevel,
        _ => saved.distributionLevel,
    };

    private static SceneNode WorldButton(GameManager g, Track track) => track switch
    {
        Track.Floor => g.generationButton[0],
        Track.Elevator => g.towerButton!,
        _ => g.conversionButton!,
    };

    /// <summary>A game whose three tracks all stand at the start level, with the given coins.</summary>
    private static MenuGame AtStartLevel(double coins) => MenuGame.Start(g =>
    {
        g.hamsterLevel[0] = startLevel;
        g.elevatorLevel = startLevel;
        g.distributionLevel = startLevel;
        g.playerMoney = coins;
    });

    public static TheoryData<Track, string, int> Purchases()
    {
        var data = new TheoryData<Track, string, int>();
        foreach (var track in Enum.GetValues<Track>())
        {
            // mode, levels bought (MAX: the coins cover exactly three, with a little to spare)
            data.Add(track, SliderButtonPress.OneButton, 1);
            data.Add(track, SliderButtonPress.TenButton, 10);
            data.Add(track, SliderButtonPress.MaxButton, 3);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_purchase_takes_the_summed_prices_of_its_own_track_from_the_coins_and_saves_both(Track track, string mode, int levels)
    {
        double cost = Sum(track, levels);
        // The elevator's and the coin car's offers are told apart only where their tables differ.
        Assert.NotEqual(Sum(Track.Elevator, levels), Sum(Track.CoinCar, levels));
        double coins = cost + spare;
        using var game = AtStartLevel(coins);
        var g = game.Game;
        game.TapOpen(WorldButton(g, track));
        game.Host.Tap(game.SelectorButton(mode));
        game.Settle();

        Assert.Equal(cost, game.Menu.costOfCurrentUpgrade, 6);
        Assert.True(game.UpgradeButton.Interactable);
        game.Host.Tap(g.buttonMenuScreen);

        Assert.Equal(startLevel + levels, LevelOf(g, track));
        Assert.Equal(spare, g.playerMoney, 6);
        var saved = game.ReadSave();
        Assert.Equal(startLevel + levels, LevelOf(saved, track));
        Assert.Equal(spare, saved.playerMoney, 6);
    }

    /// <summary>Opens the track's menu, picks the mode and presses the upgrade button.</summary>
    private static void BuyInMode(MenuGame game, Track track, string mode)
    {
        game.TapOpen(WorldButton(game.Game, track));
        game.Host.Tap(game.SelectorButton(mode));
        game.Settle();
        game.Host.Tap(game.Game.buttonMenuScreen);
    }

    private static double BookedFor(GameManager g, Track track) => track switch
    {
        Track.Floor => g.coinLedger.spentOnHamsters,
        Track.Elevator => g.coinLedger.spentOnElevator,
        _ => g.coinLedger.spentOnCoinCar,
    };

    /// <summary>The coin books tell progress from the balance: what a purchase takes is booked as spent on what it bought.</summary>
    [Theory]
    [InlineData(Track.Floor)]
    [InlineData(Track.Elevator)]
    [InlineData(Track.CoinCar)]
    public void A_purchase_books_the_coins_it_takes_as_spent_on_its_own_track(Track track)
    {
        double cost = Sum(track, 10);
        using var game = AtStartLevel(cost + spare);
        var g = game.Game;
        BuyInMode(game, track, SliderButtonPress.TenButton);

        Assert.Equal(startLevel + 10, LevelOf(g, track));
        Assert.Equal(cost, BookedFor(g, track), 6);
        Assert.Equal(cost, g.coinLedger.Spent, 6);
    }

    /// <summary>MAX is not held to a hundred levels off the floors: the coins for 150 buy all 150.</summary>
    [Theory]
    [InlineData(Track.Elevator)]
    [InlineData(Track.CoinCar)]
    public void MAX_on_the_elevator_and_the_coin_car_buys_past_a_hundred_levels(Track track)
    {
        double cost = Sum(track, 150);
        using var game = AtStartLevel(cost + spare);
        var g = game.Game;
        BuyInMode(game, track, SliderButtonPress.MaxButton);

        Assert.Equal(startLevel + 150, LevelOf(g, track));
        Assert.InRange(g.playerMoney, 0, Price(track, startLevel + 150));
    }

    [Fact]
    public void A_floor_upgrade_that_leaves_the_elevator_lagging_puts_up_the_warning_sign_as_its_menu_closes()
    {
        // Two floors and the elevator at level 10: it keeps up with the first floor at level 10, not at 20.
        using var game = MenuGame.Start(g =>
        {
            g.hamsterLevel[0] = 10;
            g.hamsterLevel[1] = 1;
            g.elevatorLevel = 10;
            g.playerMoney = 1e9;
        });
        var g = game.Game;
        var sign = g.elevatorProductionWarningSign!;
        game.Settle();
        Assert.False(sign.ActiveSelf);

        game.TapOpen(g.generationButton[0]);
        game.Host.Tap(game.SelectorButton(SliderButtonPress.TenButton));
        game.Settle();
        game.Host.Tap(g.buttonMenuScreen);
        Assert.Equal(20, g.hamsterLevel[0]);
        game.Host.Tap(g.upgradeMenuCloseButton);

        Assert.False(g.generationMenuActive);
        Assert.True(sign.ActiveSelf);
    }

    [Theory]
    [InlineData(Track.Floor)]
    [InlineData(Track.Elevator)]
    [InlineData(Track.CoinCar)]
    public void Coins_equal_to_the_price_buy_the_level_and_leave_nothing(Track track)
    {
        double price = Price(track, startLevel);
        using var game = AtStartLevel(price);
        var g = game.Game;
        // Enabled from the moment the menu opens, not only once a frame has looked at the coins again.
        game.Host.Tap(WorldButton(g, track));
        Assert.True(game.UpgradeButton.Interactable);
        Assert.True(game.Menu.buttonEnabled);
        game.RunUntilOpen();

        Assert.True(game.UpgradeButton.Interactable);
        game.Host.Tap(g.buttonMenuScreen);

        Assert.Equal(startLevel + 1, LevelOf(g, track));
        Assert.Equal(0, g.playerMoney, 6);
    }
}
