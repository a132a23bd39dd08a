/*
 * Checks the price, the buttons, the payment and the furnishing that belong to unlocking the next
 * floor. Each test starts a headless game through ChainGame.Start, whose callback sets levels,
 * coins, leaves and shop state beforehand. It then either runs frames and taps buttons as a player
 * would, or calls UnlockNewHamsterLevel directly after setting hamsterUnlockCurrency. Floors count
 * from 0, the top one, so with n floors unlocked the next one has index n.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Progression;

public sealed class FloorUnlockTests
{
    /// <summary>
    /// The price is the base of 40 times a factor, cut to a whole number: 40 * 2.4899998 is just
    /// under 99.6 and gives 99, while 40 * 3.66 = 146.4 gives 146. The third case has factor 1.
    /// </summary>
    [Theory]
    // A new game asks 99 leaves for floor 1 (factor 2.4899998).
    [InlineData(1, 0, 0, 0, 99, "99")]
    // Floor 2 with nothing upgraded: factor 3.66, no cap.
    [InlineData(2, 0, 0, 0, 146, "146")]
    // Ahead of every mark for floor 1: the base price.
    [InlineData(1, 99, 99, 5, 40, "40")]
    public void The_next_floor_shows_its_leaf_price_from_the_levels_expected_for_it(
        int floorsUnlocked, int elevatorLevel, int distributionLevel, int playerLevel, int price, string shown)
    {
        using var chain = ChainGame.Start(g =>
        {
            UnlockFloors(g, floorsUnlocked);
            g.elevatorLevel = elevatorLevel;
            g.distributionLevel = distributionLevel;
            g.playerLevel = playerLevel;
            g.shopUnlocked = true;
            g.freeShopItemUsed = true;
        });
        GameManager game = chain.Game;

        Assert.Equal(price, game.costOfUnlockHamsterInLeaves);
        // The count of unlocked floors doubles as the index of the next floor's button.
        Assert.Equal(shown, game.ButtonText(game.unlockHamsterWithLeavesButton[floorsUnlocked]).Content);
    }

    /// <summary>
    /// Coins may fall short by up to 0.01 and still enable the button, so 0.005 passes and 0.02
    /// does not, but the pulse needs the full price. Leaves have no such margin: 98 of 99 is too
    /// few.
    /// </summary>
    [Theory]
    // coins short of the price, leaves, coin button enabled, coin pulse, leaf button enabled
    [InlineData(0.0, 99, true, true, true)]
    [InlineData(0.005, 98, true, false, false)]
    [InlineData(0.02, 0, false, false, false)]
    public void Unlock_buttons_enable_a_hundredth_short_and_pulse_only_when_paid_in_full(
        double coinsShort, int leaves, bool coinEnabled, bool coinPulses, bool leafEnabled)
    {
        double price = GameMechanics.GetCostOfUnlockHamster(1);
        using var chain = ChainGame.Start(g =>
        {
            g.playerMoney = price - coinsShort;
            g.playerHamsterLeaves = leaves;
            g.shopUnlocked = true;
            g.freeShopItemUsed = true;
        });
        // Done before any frame runs, because the cases hold only while the coins stay as
        // prepared; the gaps are as small as 0.005.
        chain.HoldHamsters();
        GameManager game = chain.Game;
        var coinButton = game.unlockHamsterButton[1];
        var leafButton = game.unlockHamsterWithLeavesButton[1];

        // Long enough for a pulsing button to have left its rest size when it is measured.
        chain.Host.Run(0.2);

        Assert.Equal(coinEnabled, coinButton.GetRequiredComponent<Button>().Interactable);
        Assert.Equal(leafEnabled, leafButton.GetRequiredComponent<Button>().Interactable);
        Assert.Equal(coinEnabled ? GameManager.interactableColor : GameManager.notInteractableColor,
            game.ButtonText(coinButton).Color);
        // 0.0106 is the rest scale, so anything above it means a pulse. The peak checked next is
        // 1.2 times that, 0.01272.
        Assert.Equal(coinPulses, coinButton.LocalScale.X > 0.0106f);
        Assert.InRange(coinButton.LocalScale.X, 0.0106f, 0.01272f);
        Assert.Equal(leafEnabled, leafButton.LocalScale.X > 0.0106f);
    }

    /// <summary>
    /// Without the leaf button the outer two close up by 2.125 each: -2.82 becomes -0.695 and 5.68
    /// becomes 3.555, so the row keeps its centre at 1.43.
    /// </summary>
    [Theory]
    [InlineData(true, 1001, true, true, -2.82f, 5.68f)]
    [InlineData(false, 1001, true, false, -0.695f, 3.555f)]
    [InlineData(true, 5, false, false, 0f, 0f)]
    public void The_row_of_unlock_buttons_follows_the_shop_and_waits_for_the_tutorial(
        bool shopUnlocked, int demoState, bool buttonsShown, bool leafShown, float freeCoinsX, float coinX)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.shopUnlocked = shopUnlocked;
            g.freeShopItemUsed = true;
            g.demoState = demoState;
        });
        GameManager game = chain.Game;

        Assert.Equal(buttonsShown, game.unlockHamsterButton[1].ActiveSelf);
        Assert.Equal(buttonsShown, game.freeCoinsWithAdButton[1].ActiveSelf);
        Assert.Equal(leafShown, game.unlockHamsterWithLeavesButton[1].ActiveSelf);
        // The text takes the place of the buttons, so exactly one of the two shows on the next
        // floor. Floor 2 is not yet next and has only its text.
        Assert.Equal(!buttonsShown, game.unlockHamsterText[1].Node.ActiveSelf);
        Assert.True(game.unlockHamsterText[2].Node.ActiveSelf);
        Assert.False(game.unlockHamsterButton[2].ActiveSelf);
        // Hidden buttons have no expected place; the zeros in the third case are only fillers.
        if (buttonsShown)
        {
            Assert.Equal(freeCoinsX, game.freeCoinsWithAdButton[1].LocalPosition.X);
            Assert.Equal(coinX, game.unlockHamsterButton[1].LocalPosition.X);
        }
    }

    [Fact]
    public void Once_the_last_floor_is_unlocked_no_unlock_control_shows()
    {
        // Unlocks indexes 0 to 28, which leaves 29, the last floor, as the next.
        using var chain = ChainGame.Start(g => UnlockFloors(g, 29));
        GameManager game = chain.Game;
        Assert.Equal(29, game.nextHamsterToUnlock);

        game.UnlockNewHamsterLevel(29);
        game.SaveGame();
        chain.Host.Tick();

        // The index stays at 29 and does not run on to 30, past the last floor.
        Assert.Equal(29, game.nextHamsterToUnlock);
        for (int f = 0; f < 30; f++)
        {
            Assert.False(game.unlockHamsterButton[f].ActiveSelf);
            Assert.False(game.unlockHamsterText[f].Node.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("Leaf")]
    public void An_unlocked_floor_is_paid_for_once_and_its_cart_fills_its_bulb(string currency)
    {
        double price = GameMechanics.GetCostOfUnlockHamster(1);
        using var chain = WithCoinsAndLeavesForFloor1(price);
        GameManager game = chain.Game;
        // Read before unlocking, because the price then moves on to that of the next floor.
        int leafPrice = game.costOfUnlockHamsterInLeaves;
        game.hamsterUnlockCurrency = currency;

        game.UnlockNewHamsterLevel(1);

        // The start amounts cover either currency, so only the chosen one may fall: paying in
        // coins leaves 5 coins and all 120 leaves.
        Assert.Equal(currency == "Coin" ? 5 : price + 5, game.playerMoney, 6);
        Assert.Equal(currency == "Leaf" ? 120 - leafPrice : 120, game.playerHamsterLeaves);
        // Floor 1 sits at index 3 in hamsterUnlocked, though at index 1 in hamsterLevel. Index 4
        // proves that no further floor came with it.
        Assert.True(game.hamsterUnlocked[3]);
        Assert.False(game.hamsterUnlocked[4]);
        Assert.Equal(1, game.hamsterLevel[1]);
        Assert.True(game.generationButton[1].ActiveSelf);
        Assert.True(game.lightBulb[1].ActiveSelf);
        // The money is checked above before any frame runs; from here the cart needs game time, at
        // most 60 seconds, to bring power to the bulb.
        Assert.True(chain.RunUntil(() => game.lightBulbPower[1] > 0, maxSeconds: 60));
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("Leaf")]
    public void The_unlock_menu_s_OK_reports_the_new_floor_and_saves_it_paid_for(string currency)
    {
        double price = GameMechanics.GetCostOfUnlockHamster(1);
        using var chain = WithCoinsAndLeavesForFloor1(price);
        chain.HoldHamsters();
        GameManager game = chain.Game;
        chain.Host.Run(2);
        int leafPrice = game.costOfUnlockHamsterInLeaves;

        // The currency is not set by hand here: it follows from which button is tapped. The half
        // second between the taps gives the menu time to open before its OK is pressed.
        chain.Host.Tap(currency == "Coin" ? game.unlockHamsterButton[1] : game.unlockHamsterWithLeavesButton[1]);
        chain.Host.Run(0.5);
        chain.Host.Tap(game.buttonMenuScreen);

        var appEvents = (Wheelwatt.Platform.Services.RecordingAnalytics)chain.Host.Services.AppEvents;
        Assert.Single(appEvents.Events, e => e.Parameters.Values.Contains("hamster1unlocked"));
        var attribution = (Wheelwatt.Platform.Services.RecordingAnalytics)chain.Host.Services.Attribution;
        var progress = Assert.Single(attribution.Events, e => e.Name == "Progress");
        Assert.Equal("lose", progress.Parameters["Status"]);
        // Loaded back from storage, so these checks see what was written and not the running game.
        // A save made before the payment would still hold the full amounts.
        var saved = SaveSystem.LoadGameData(chain.Host.Services)!;
        Assert.True(saved.hamsterUnlocked[3]);
        Assert.Equal(currency == "Coin" ? 5 : price + 5, saved.playerMoney, 6);
        Assert.Equal(currency == "Leaf" ? 120 - leafPrice : 120, saved.playerHamsterLeaves);
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("Leaf")]
    public void A_floor_unlocked_with_coins_is_booked_as_coins_spent_on_floors_and_one_paid_in_leaves_books_no_coins(string currency)
    {
        double price = GameMechanics.GetCostOfUnlockHamster(1);
        using var chain = WithCoinsAndLeavesForFloor1(price);
        GameManager game = chain.Game;
        game.hamsterUnlockCurrency = currency;

        game.UnlockNewHamsterLevel(1);

        Assert.True(game.hamsterUnlocked[3]);
        // The ledger counts coins only, so a leaf purchase must leave both the floor entry and the
        // total at 0.
        Assert.Equal(currency == "Coin" ? price : 0, game.coinLedger.spentOnFloors, 6);
        Assert.Equal(currency == "Coin" ? price : 0, game.coinLedger.Spent, 6);
    }

    /// <summary>
    /// The numbers are tile sprite indexes. The loop below walks all of 2 to 7, so a sprite missing
    /// from the list must be hidden, not merely go unmentioned.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 6, 7 })]
    [InlineData(2, new[] { 2, 3, 5, 7 })]
    [InlineData(3, new[] { 3, 4, 6 })]
    public void An_unlocked_floor_is_furnished_by_its_room_type(int floor, int[] furniture)
    {
        using var chain = ChainGame.Start(g => { g.shopUnlocked = true; g.freeShopItemUsed = true; });
        GameManager game = chain.Game;

        game.UnlockNewHamsterLevel(floor);

        for (int sprite = 2; sprite <= 7; sprite++)
        {
            Assert.Equal(furniture.Contains(sprite), game.TileSprite(floor, sprite).ActiveSelf);
        }
        if (floor == 1)
        {
            Assert.Equal(new Vector3(0.77f, 2.21f, -1f), game.TileSprite(1, 6).LocalPosition);
            Assert.Equal(new Vector3(-3.34f, 1.89f, -1f), game.TileSprite(1, 7).LocalPosition);
        }
        if (floor == 2)
        {
            Assert.Equal(new Vector3(3.85f, -1.65f, -1f), game.TileSprite(2, 2).LocalPosition);
        }
    }

    [Fact]
    public void The_top_floor_stays_unfurnished_and_a_saved_floor_is_furnished_at_start_up()
    {
        using var chain = ChainGame.Start(g => UnlockFloors(g, 3));
        GameManager game = chain.Game;

        for (int sprite = 2; sprite <= 7; sprite++)
        {
            Assert.False(game.TileSprite(0, sprite).ActiveSelf);
        }
        // Sprite 5 belongs to floor 2's set, and no unlock was called here, so it was furnished
        // from the prepared levels at start. Floor 3 is still locked, so sprite 3 of its set stays
        // hidden.
        Assert.True(game.TileSprite(2, 5).ActiveSelf);
        Assert.False(game.TileSprite(3, 3).ActiveSelf);
    }

    /// <summary>
    /// A level of 1 is what marks a floor as unlocked. Math.Max keeps any higher level, so the call
    /// never lowers a floor.
    /// </summary>
    private static void UnlockFloors(GameManager game, int floors)
    {
        for (int f = 0; f < floors; f++)
        {
            game.hamsterLevel[f] = Math.Max(game.hamsterLevel[f], 1);
        }
    }

    /// <summary>Five coins more than floor 1's price and 120 leaves, the shop open.</summary>
    private static ChainGame WithCoinsAndLeavesForFloor1(double price) => ChainGame.Start(g =>
    {
        // The 5 extra coins make a correct coin payment leave a remainder that differs from both
        // zero and the full amount.
        g.playerMoney = price + 5;
        g.playerHamsterLeaves = 120;
        g.shopUnlocked = true;
        g.freeShopItemUsed = true;
    });
}
