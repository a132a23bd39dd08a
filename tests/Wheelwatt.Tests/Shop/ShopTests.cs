/*
 * Exercises the shop panel, its confirmation window, purchases, time warps, unlocking and the
 * boost banner in a running game. Most tests start a ShopGame with a prepared save, open the shop
 * by tapping and buy through the window, then run the host until the reward screen has ended.
 * Leaves are spent at the confirmation but coins and boost arrive with the end of that screen, so
 * when a value is read matters. A game saved in between has to contain the pending reward already.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Shop;
using Wheelwatt.World;

namespace Wheelwatt.Tests.Shop;

public sealed class ShopTests
{
    [Fact]
    public void Opening_twice_changes_nothing_and_closing_puts_the_top_bar_and_counters_back()
    {
        using var shop = ShopGame.Start();
        var (game, host) = (shop.Game, shop.Host);
        var coins = game.hamsterCoinsButtonAndScore!.GetRequiredComponent<Button>();
        Assert.Equal(43, game.topMenuBar!.GetRequiredComponent<Sprite>().SortingOrder);

        host.Tap(game.shopButton!);
        host.Tick();
        // One frame into the slide. If a second opening restarted the panel, this position would
        // change, so it is compared again after OpenShop and a tap on the leaves counter.
        var halfway = shop.Shop.Node.LocalPosition;
        shop.Shop.OpenShop();
        host.Tap(game.hamsterLeavesButtonAndScore!);

        Assert.Equal(halfway, shop.Shop.Node.LocalPosition);
        Assert.Equal(1, host.Log.Count("Shop open for business"));
        Assert.True(game.shopActive && game.AnyMenuActive());
        Assert.False(coins.Interactable);
        Assert.False(game.levelText!.Node.ActiveSelf);
        // The bar moves from 43 to 172 while the shop is open and has to return to 43 on closing.
        Assert.Equal(172, game.topMenuBar.GetRequiredComponent<Sprite>().SortingOrder);
        host.Run(1);
        Assert.Equal(System.Numerics.Vector3.Zero, shop.Shop.Node.LocalPosition);

        host.Tap(game.shopCloseButton!);

        Assert.False(game.shopActive);
        Assert.True(host.Log.Contains("Shop closed"));
        Assert.True(coins.Interactable && game.levelText.Node.ActiveSelf);
        Assert.Equal(43, game.topMenuBar.GetRequiredComponent<Sprite>().SortingOrder);
        // Tapping the coin counter opens the shop again, which shows that it works once more and
        // does not merely look enabled.
        host.Tap(game.hamsterCoinsButtonAndScore!);
        Assert.True(game.shopActive);
    }

    /// <summary>
    /// Total is the old time plus the bought time. Item 0 adds 3600 s, so 30 becomes 3630; item 2
    /// adds 57600 s, or 16 hours, so 100 becomes 57700.
    /// </summary>
    [Theory]
    [InlineData(30f, 0, 3630f)]
    [InlineData(0f, 0, 3600f)]
    [InlineData(100f, 2, 57700f)]
    public void A_bought_boost_adds_its_time_after_the_reward_screen_and_never_doubles_the_strength(float left, int item, float total)
    {
        using var shop = ShopGame.Start(g =>
        {
            g.boostMultipler = left > 0 ? 2 : 1;
            g.timeLeftForBoost = left;
        });
        shop.Host.Run(4.5);
        shop.Open();

        shop.Buy("Boost", item);
        // Some of the old boost has run off before the purchase, so the rest is measured here
        // instead of being taken from the row.
        float atConfirm = shop.Game.timeLeftForBoost;
        Assert.True(shop.Game.rewardScreenActive);
        Assert.False(shop.Game.shopActive);
        int saves = shop.Host.Log.Count("Game saved");
        shop.Host.Run(4.05);
        Assert.False(shop.Game.rewardScreenActive || shop.Game.blackScreen!.ActiveSelf);

        Assert.Equal(1000 - shop.Shop.boostLeafCost[item], shop.Game.playerHamsterLeaves);
        Assert.Equal(2, shop.Game.boostMultipler);
        float stillRunning = left > 0 ? atConfirm - 4.05f : 0f;
        // Total minus left is the bought time, and stillRunning is what the old boost has kept
        // after 4.05 s of reward screen. The bought part is added only as the screen ends, so it
        // has hardly begun to count down; the tolerance covers that remainder.
        Assert.Equal(total - left + stillRunning, shop.Game.timeLeftForBoost, 0.1f);
        Assert.Equal(saves + 1, shop.Host.Log.Count("Game saved"));
    }

    [Theory]
    [InlineData("Boost", 80)]
    [InlineData("TimeWarp", 40)]
    public void A_game_closed_during_the_reward_screen_saves_what_the_leaves_paid_for_and_grants_it_once(string type, int cost)
    {
        using var shop = ShopGame.Start(g => g.hamsterLevel[0] = 5);
        shop.HoldHamsters();
        var (game, host) = (shop.Game, shop.Host);
        // The expected coins are worked out before the purchase, from one hour of the current
        // production.
        double coins = type == "TimeWarp" ? GameMechanics.GetCoinsForTimeDuration(game.GetProductionPerSecond(), 3600) : 0;
        host.Run(4.5);
        shop.Open();
        shop.Buy(type, 0);
        host.Run(1);

        // Pausing saves the game in the middle of the reward screen. The running game still shows
        // no coins and no boost, while the save must already hold them next to the reduced leaves,
        // or a player who quits here would lose what was paid for.
        host.Host.Pause();

        var saved = SaveSystem.LoadGameData(host.Services)!;
        Assert.True(game.rewardScreenActive);
        Assert.Equal((0.0, 1, 0f), (game.playerMoney, game.boostMultipler, game.timeLeftForBoost));
        Assert.Equal(1000 - cost, saved.playerHamsterLeaves);
        Assert.Equal((coins, coins), (saved.playerMoney, saved.playerCurrentMoneyEarnedInThisLevel));
        Assert.Equal(type == "Boost" ? (2, 3600f) : (1, 0f), (saved.boostMultipler, saved.timeLeftForBoost));

        // Lets the screen finish and saves once more. The same coin total in this second save
        // shows that the reward written early was not added twice.
        host.Run(8);
        game.SaveGame();
        var later = SaveSystem.LoadGameData(host.Services)!;
        Assert.Equal((coins, coins), (later.playerMoney, later.playerCurrentMoneyEarnedInThisLevel));
        // The boost runs from the end of the screen, three seconds into those eight.
        Assert.Equal(type == "Boost" ? 3600f - (8f - 3f) : 0f, later.timeLeftForBoost, 0.1f);
    }

    /// <summary>
    /// The second row adds 10 leaves to a balance four short of int.MaxValue. The saved sum stops
    /// at the maximum; plain int addition would wrap to a negative number.
    /// </summary>
    [Theory]
    // leaves before, leaves saved during the "Shop Unlocked!" screen (the top floor at prestige 1 pays 10)
    [InlineData(7, 17)]
    [InlineData(int.MaxValue - 4, int.MaxValue)]
    public void A_game_closed_during_the_shop_unlock_screen_saves_the_max_power_leaves_it_announces(int leaves, int saved)
    {
        using var shop = ShopGame.Start(g =>
        {
            g.shopUnlocked = false;
            g.hamsterLevel[0] = 30;
            g.hamsterPrestigeLevel[0] = 1;
        }, leaves: leaves);
        shop.HoldHamsters();
        var (game, host) = (shop.Game, shop.Host);
        var menu = Wheelwatt.Progression.ButtonManager.FindUpgradeMenu(host.Scene)!;
        host.Run(2);
        // Chooses the top floor and asks for its max-power menu through the menu's fields. The run
        // after it gives the menu time to open before its left button is tapped.
        menu.activeGameLevel = 0;
        menu.openMaxPowerMenu = true;
        host.Run(0.5);
        host.Tap(game.upgradeMenuLeftButton);
        host.Run(1);

        host.Host.Pause();

        Assert.True(game.rewardScreenActive);
        // The running game has not received the leaves yet, only the save has, so the announced
        // amount survives a quit at this point.
        Assert.Equal(leaves, game.playerHamsterLeaves);
        Assert.Equal(saved, SaveSystem.LoadGameData(host.Services)!.playerHamsterLeaves);
    }

    /// <summary>
    /// The item costs 80 leaves: owning exactly the price is enough, and one leaf less is refused.
    /// </summary>
    [Theory]
    [InlineData(79, false)]
    [InlineData(80, true)]
    public void Too_few_leaves_turn_the_window_into_a_notice_and_spend_nothing(int leaves, bool bought)
    {
        using var shop = ShopGame.Start(leaves: leaves);
        shop.Open();

        // Buy taps the window's button as its last step. With 79 leaves that tap turns the window
        // into the notice, and the later tap on the same button dismisses it.
        shop.Buy("Boost", 0);

        Assert.Equal(bought ? 0 : leaves, shop.Game.playerHamsterLeaves);
        Assert.Equal(bought, shop.Game.rewardScreenActive);
        Assert.Equal(!bought, shop.Shop.shopMenuActive);
        if (bought)
        {
            return;
        }
        Assert.Equal("<color=#d4894c>Not Enough Leaves</color>", shop.Shop.confirmationMenuHeader.Content);
        Assert.Equal("SHOP", shop.Shop.confirmationButton.Content);
        Assert.False(shop.Shop.leafIcon.ActiveSelf);
        // The black screen is raised for the notice and has to drop back to its normal order when
        // the notice closes.
        Assert.Equal(ShopManager.raisedBlackScreenOrder, shop.Game.blackScreen!.GetRequiredComponent<Image>().SortingOrder);
        shop.Host.Run(0.3);
        shop.Host.Tap(shop.Shop.shopConfirmationButton.Node);

        Assert.False(shop.Shop.shopMenuActive || shop.Game.blackScreen.ActiveSelf);
        Assert.Equal(ShopManager.blackScreenOrder, shop.Game.blackScreen.GetRequiredComponent<Image>().SortingOrder);
        Assert.True(shop.Game.shopActive);
    }

    [Fact]
    public void The_window_blocks_the_shop_behind_it_and_its_close_button_spends_nothing()
    {
        using var shop = ShopGame.Start();
        shop.Open();
        shop.Host.Tap(shop.Tile("Boost", 1).RequireChild("BuyButton"));
        shop.Host.Run(0.3);

        // This button lies behind the open window. The chosen item must stay 1, since a tap
        // passing through would change what the window sells.
        shop.Host.Tap(shop.Tile("Boost", 2).RequireChild("BuyButton"));
        Assert.Equal(1, shop.Shop.confirmationButtonNumber);
        Assert.Equal("<color=#5faf31>2x faster for 4h</color>", shop.Shop.confirmationMenuSubHeader1.Content);
        shop.Host.Tap(shop.Shop.shopMenuCloseButton);

        Assert.False(shop.Shop.shopMenuActive);
        Assert.Equal(1000, shop.Game.playerHamsterLeaves);
        Assert.True(shop.Game.shopActive);
    }

    [Fact]
    public void Escape_closes_the_window_first_and_then_the_shop_and_a_click_beside_the_window_closes_it()
    {
        using var shop = ShopGame.Start();
        var host = shop.Host;
        shop.Open();
        host.Tap(shop.Tile("Boost", 0).RequireChild("BuyButton"));
        host.Run(0.3);

        // Each Escape closes one layer: first the window, later the shop. The call made after both
        // are closed returns false, as nothing is left for it.
        Assert.True(host.Host.Escape());
        Assert.False(shop.Shop.shopMenuActive);
        Assert.True(shop.Game.shopActive);
        host.Tap(shop.Tile("TimeWarp", 2).RequireChild("BuyButton"));
        host.Run(0.3);
        // A point in the middle of the screen's width and 0.1 above its lower edge, which is
        // outside the window.
        host.Host.Touch.PointerDown(new System.Numerics.Vector3(0f, -shop.Game.topRightCorner.Y + 0.1f, 0f));
        host.Host.Touch.PointerUp(new System.Numerics.Vector3(0f, -shop.Game.topRightCorner.Y + 0.1f, 0f));
        Assert.False(shop.Shop.shopMenuActive);
        Assert.True(host.Host.Escape());

        Assert.False(shop.Game.shopActive);
        Assert.False(host.Host.Escape());
        Assert.Equal(1000, shop.Game.playerHamsterLeaves);
    }

    [Theory]
    [InlineData("drag")]
    [InlineData("wheel")]
    [InlineData("keys")]
    public void The_open_shop_scrolls_its_own_list_not_the_world_behind_it_down_to_the_going_green_tile(string by)
    {
        using var shop = ShopGame.Start();
        shop.Open();
        var (touch, list, world) = (shop.Host.Host.Touch, shop.Shop.shopScrollView, shop.Game.scrollView!);
        float worldY = world.ContentY;
        var goingGreen = shop.Shop.shopScrollContainer.FindChild("ShopIconLandScape(Clone)")!.RequireChild("Button");
        // The drag starts on a buy button on purpose: a press that turns into a scroll must not
        // buy, which the unchanged leaves confirm.
        var at = shop.Tile("TimeWarp", 1).RequireChild("BuyButton").WorldPosition;
        // Before scrolling, the tile's button cannot be hit. Without this check the tap at the end
        // could succeed even if the list had not moved.
        Assert.NotEqual(goingGreen, touch.TopmostButtonAt(goingGreen.WorldPosition)?.Node);

        switch (by)
        {
            case "drag":
                touch.PointerDown(at);
                // Twenty steps of 0.5 make 10 units, the same distance that the wheel and the keys
                // are given.
                for (int step = 1; step <= 20; step++)
                {
                    touch.PointerMove(at + new System.Numerics.Vector3(0f, 0.5f * step, 0f));
                }
                touch.PointerUp(at + new System.Numerics.Vector3(0f, 10f, 0f));
                break;
            case "wheel":
                touch.Wheel(at, 10f);
                break;
            default:
                touch.ScrollMainView(10f);
                break;
        }
        shop.Host.Tick();

        // Zero is the lower end of the list. The world's offset must stay the same, since all
        // three inputs would otherwise move the view behind the shop.
        Assert.Equal(0f, list.NormalizedPosition, 0.001f);
        Assert.Equal(worldY, world.ContentY);
        Assert.Equal(1000, shop.Game.playerHamsterLeaves);
        shop.Host.Tap(goingGreen);
        var browser = (Wheelwatt.Platform.Services.RecordingBrowser)shop.Host.Services.Browser;
        Assert.Equal(new[] { Wheelwatt.Platform.Services.WebAddresses.FundraisingPage }, browser.Opened);
    }

    [Fact]
    public void A_time_warp_quotes_the_payout_of_the_opening_and_pays_the_production_of_the_moment_it_is_confirmed()
    {
        using var shop = ShopGame.Start(g => g.hamsterLevel[0] = 5);
        shop.HoldHamsters();
        var game = shop.Game;
        // Item 1 is worth 14400 s, four hours, of production. This is the rate at the opening,
        // which the tile and the window go on quoting.
        double p = game.GetProductionPerSecond();
        shop.Open();
        string quoted = shop.Shop.timeWarpRewardText[1].Content;
        Assert.Equal(game.DoubleToDisplayString(GameMechanics.GetCoinsForTimeDuration(p, 14400)), quoted);

        // Raises production while the shop is open, so that the quoted amount and the paid amount
        // come apart.
        game.hamsterLevel[0] = 25;
        game.elevatorLevel = 60;
        game.distributionLevel = 60;
        double later = game.GetProductionPerSecond();
        shop.Host.Tap(shop.Tile("TimeWarp", 1).RequireChild("BuyButton"));
        Assert.Contains("(" + quoted + " coins)", shop.Shop.confirmationMenuSubHeader1.Content);
        shop.Host.Run(0.3);
        shop.Host.Tap(shop.Shop.shopConfirmationButton.Node);
        shop.Host.Run(8);

        // The payout uses the rate at confirmation and is shortened to four leading digits' worth
        // of display, the same helper the game's amounts go through.
        double paid = GameMechanics.ShortenFourDigitDisplayNumbers(later * 14400);
        // Guards the test itself: with equal rates it could not show which moment counts.
        Assert.NotEqual(p, later);
        Assert.Equal(paid, game.playerMoney);
        Assert.Equal(paid, game.playerCurrentMoneyEarnedInThisLevel);
        Assert.Equal(925, game.playerHamsterLeaves);
    }

    [Fact]
    public void A_time_warp_without_production_pays_nothing_and_still_shows_the_reward_screen_for_its_time()
    {
        using var shop = ShopGame.Start();
        shop.HoldHamsters();
        shop.Open();
        // Taking the hamster away after the opening leaves the warp without any production to
        // multiply.
        shop.Game.hamsterUnlocked[0] = false;

        shop.Buy("TimeWarp", 0);

        Assert.True(shop.Game.rewardScreenActive && shop.Game.rewardScreen!.ActiveSelf);
        Assert.Equal("0 Coins!", shop.Game.rewardText!.Content);
        shop.Host.Run(8);
        Assert.False(shop.Game.rewardScreen.ActiveSelf || shop.Game.blackScreen!.ActiveSelf);
        Assert.Equal(0, shop.Game.playerMoney);
        // The price of 40 leaves is still charged, 1000 − 40 = 960, although no coins come back.
        Assert.Equal(960, shop.Game.playerHamsterLeaves);
    }

    /// <summary>
    /// The index selects the duration: 0 is the one-hour item, and the two gift constants stand for
    /// half an hour and an hour. UnlockShop pays leaves instead, so its row expects no coins.
    /// </summary>
    [Theory]
    [InlineData("TimeWarp", 0, 3600, 0)]
    [InlineData("TimeWarp", ShopManager.freeGiftNoAd, 1800, 0)]
    [InlineData("TimeWarp", ShopManager.freeGiftAfterAd, 3600, 0)]
    [InlineData("UnlockShop", 0, 0, 25)]
    public void Time_warp_and_gift_coins_count_towards_the_level_and_the_shop_unlock_leaves_do_not(string type, int index, int seconds, int leaves)
    {
        using var shop = ShopGame.Start(g => g.shopUnlocked = false, leaves: 0);
        shop.HoldHamsters();
        var game = shop.Game;
        double coins = GameMechanics.GetCoinsForTimeDuration(game.GetProductionPerSecond(), seconds);
        // Has to be set before PlayReward, because the unlock pays its leaves from this field. The
        // time-warp rows set it to 0 and still get their coins, which are computed from the
        // production.
        game.rewardAmount = leaves;

        // Calls the reward directly, without a window or a purchase, so no leaves are spent and
        // the final count is the reward alone.
        shop.Shop.PlayReward(type, index);
        shop.Host.Run(8);

        Assert.Equal(coins, game.playerMoney);
        Assert.Equal(coins, game.playerCurrentMoneyEarnedInThisLevel);
        Assert.Equal(leaves, game.playerHamsterLeaves);
        Assert.Equal(type == "UnlockShop", game.shopUnlocked);
    }

    [Fact]
    public void Unlocking_the_shop_moves_the_coin_counter_aside_and_shows_the_leaves_and_the_shop_button()
    {
        using var shop = ShopGame.Start(g => g.shopUnlocked = false);
        var game = shop.Game;
        Assert.False(game.shopButton!.ActiveSelf || game.hamsterLeavesButtonAndScore!.ActiveSelf);

        game.rewardAmount = 10;
        // The unlock shows its buttons and moves the counter at once; no frame is run before the
        // assertions.
        shop.Shop.PlayReward("UnlockShop", 0);

        Assert.True(game.shopUnlocked && game.shopButton.ActiveSelf && game.hamsterLeavesButtonAndScore!.ActiveSelf);
        Assert.Equal(GameManager.playerMoneyPositionIfShopUnlocked.X, game.hamsterCoinsButtonAndScore!.LocalPosition.X);
        Assert.Equal("Shop Unlocked!", game.rewardText!.Content);
    }

    [Fact]
    public void A_return_after_a_long_absence_closes_the_window_the_black_screen_and_the_shop_in_one_frame()
    {
        using var shop = ShopGame.Start();
        shop.Host.Run(4.5);
        shop.Open();
        shop.Host.Tap(shop.Tile("Boost", 0).RequireChild("BuyButton"));
        Assert.True(shop.Shop.shopMenuActive && shop.Game.blackScreen!.ActiveSelf);

        // The hour passes on the clock alone. Regained focus makes the game notice the absence,
        // and the single tick after it must close all three layers together.
        shop.Host.Clock.Advance(3600);
        shop.Host.Host.Focus(true);
        shop.Host.Tick();

        // The closeShop flag has to be false as well, or a request left pending could close the
        // shop the next time it is opened.
        Assert.False(shop.Shop.shopMenuActive || shop.Game.blackScreen.ActiveSelf || shop.Game.shopActive || shop.Game.closeShop);
        Assert.Equal(1000, shop.Game.playerHamsterLeaves);
    }

    [Theory]
    [InlineData(new[] { 0.5, 2.9, 2.9, 2.9, 2.9, 2.9, 2.9 }, true)]
    [InlineData(new[] { 0.5, 1, 1, 1, 1, 1 }, false)]
    [InlineData(new[] { 0.5, 1, 1, 3.1, 1, 1, 1 }, false)]
    public void Seven_presses_each_within_three_seconds_of_the_one_before_make_a_run_of_seven(double[] gaps, bool runOfSeven)
    {
        // The count behind the shop's early unlock and the free gift's hidden switch, on the game clock's times.
        var presses = new QuickPresses(ShopButton.pressWindowSeconds);
        double now = 0;
        int run = 0;
        foreach (double gap in gaps)
        {
            now += gap;
            // Press returns the length of the current run, and only the value of the last press is
            // judged. In the third row the 3.1 s gap begins a new run at the fourth press, so the
            // result is 4.
            run = presses.Press(now);
        }

        Assert.Equal(runOfSeven, run >= ShopButton.earlyUnlockPresses);
    }

    /// <summary>
    /// Six quick taps stay one short in the second row, and the third row's gap of 3.1 s breaks the
    /// run. Only the first row reaches seven.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5, 2.9, 2.9, 2.9, 2.9, 2.9, 2.9 }, true)]
    [InlineData(new[] { 0.5, 2.9, 2.9, 2.9, 2.9, 2.9 }, false)]
    [InlineData(new[] { 0.5, 1, 1, 3.1, 1, 1, 1 }, false)]
    public void Seven_taps_on_the_coin_counter_of_a_locked_shop_each_within_three_seconds_unlock_it(double[] gaps, bool unlocked)
    {
        using var shop = ShopGame.Start(g => g.shopUnlocked = false);
        var counter = shop.Game.hamsterCoinsButtonAndScore!;
        Assert.False(shop.Game.shopButton!.ActiveInHierarchy);

        foreach (double gap in gaps)
        {
            shop.Host.Run(gap);
            shop.Host.Tap(counter);
        }

        Assert.Equal(unlocked, shop.Game.shopUnlocked);
        Assert.Equal(unlocked, shop.Game.shopButton.ActiveInHierarchy && shop.Game.hamsterLeavesButtonAndScore!.ActiveInHierarchy);
        // Even the tap that unlocks the shop does not open it; on a locked shop the counter only
        // counts presses.
        Assert.False(shop.Game.shopActive);
    }

    /// <summary>
    /// Fractions of a second are cut off, so 59.5 shows 59. Hours have no leading zero and may take
    /// two digits: 36005 s is ten hours and five seconds.
    /// </summary>
    [Theory]
    [InlineData(3600f, "1:00:00")]
    [InlineData(59.5f, "0:00:59")]
    [InlineData(36005f, "10:00:05")]
    public void The_boost_banner_counts_down_in_hours_minutes_and_seconds(float left, string time)
    {
        using var shop = ShopGame.Start(g =>
        {
            g.boostMultipler = 2;
            // The extra sixtieth of a second makes up for a frame counted down before the label is
            // read. Without it 3600 s would already show as 0:59:59.
            g.timeLeftForBoost = left + 1f / 60f;
        });

        Assert.True(shop.Game.boostBanner!.ActiveSelf);
        Assert.Equal("Boost: X2", shop.Game.boostMultiplerText!.Content);
        Assert.Equal(time, shop.Game.timeLeftForBoostText!.Content);
    }

    [Fact]
    public void A_boost_that_runs_out_ends_on_the_next_frame_and_hides_its_banner()
    {
        using var shop = ShopGame.Start(g =>
        {
            g.boostMultipler = 2;
            g.timeLeftForBoost = 0.5f;
        });

        shop.Host.Run(0.5);
        // The time is used up here, but the boost is ended by the following frame, which sets the
        // multiplier back to 1 and clears any negative remainder to exactly 0.
        Assert.True(shop.Game.timeLeftForBoost <= 0f);
        shop.Host.Tick();

        Assert.Equal((1, 0f), (shop.Game.boostMultipler, shop.Game.timeLeftForBoost));
        Assert.False(shop.Game.boostBanner!.ActiveSelf);
    }
}
