/*
 * Covers the shop's free gift: its two-hour wait, the claim without an ad, the larger claim after
 * an ad, and the hidden developer switch. The age of the last claim lives in
 * secondsSinceLastFreeReward, which frames count up and which is read from the clock again on
 * start and on regained focus. Tests either set that age directly, usually to 7300 s, or move
 * lastFreeGiftUseTime in the save, then open the shop and use the gift's buttons.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Shop;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Shop;

public sealed class FreeGiftTests
{
    /// <summary>
    /// The remaining time is cut to whole seconds and the hours are dropped below one hour: an age
    /// of 0.25 s leaves 7199.75 s and shows 1:59:59, while 3600.25 s shows 59:59. At exactly 7200 s
    /// the label reads 00:00 but the gift is still locked, because the age must exceed the wait.
    /// </summary>
    [Theory]
    [InlineData(0.25, false, "Available In\n1:59:59")]
    [InlineData(3600.25, false, "Available In\n59:59")]
    [InlineData(7199.75, false, "Available In\n00:00")]
    [InlineData(7200.0, false, "Available In\n00:00")]
    [InlineData(7200.25, true, "FREE")]
    public void The_gift_waits_two_hours_and_is_available_only_once_its_age_exceeds_them(double ageAfterFrame, bool available, string label)
    {
        using var shop = ShopGame.Start();
        shop.Open();
        // The coming tick adds the quarter second back. Since 0.25 is exact in binary, the row for
        // 7200 lands precisely on the limit.
        shop.Shop.secondsSinceLastFreeReward = ageAfterFrame - 0.25;

        shop.Host.Tick(0.25f);

        var use = shop.FreeGift("UseButton");
        Assert.Equal(label, shop.Game.ButtonText(use).Content);
        Assert.Equal(available, use.GetRequiredComponent<Button>().Interactable);
        Assert.Equal(available, shop.FreeGift("UseTwoButtonsContainer").ActiveSelf);
        Assert.Equal(!available, use.ActiveSelf);
        Assert.Equal(available, shop.Game.animateShopButton);
    }

    [Fact]
    public void The_wait_runs_on_while_the_game_is_closed_and_an_available_gift_pulses_the_shop_button()
    {
        // The age is exactly two hours at the moment of the save, so whatever time follows carries
        // it over the limit.
        using var shop = ShopGame.Start(g => g.lastFreeGiftUseTime = HeadlessGame.SavedAt.AddHours(-2));
        var button = shop.Game.shopButton!;

        Assert.True(shop.Shop.FreeGiftAvailable);
        shop.Host.Run(0.2);

        Assert.True(button.RequireChild("FreeText").ActiveSelf);
        Assert.True(button.LocalScale.X > GameManager.valueToScaleBottomScreenButtons);
        shop.Host.Run(0.2);
        // The pulse is checked only by its range: above the resting scale at first, and never
        // asserted beyond 1.2 times that scale.
        Assert.True(button.LocalScale.X <= 1.2f * GameManager.valueToScaleBottomScreenButtons);
    }

    [Fact]
    public void A_gift_still_waiting_leaves_the_shop_button_plain_while_the_shop_is_closed()
    {
        using var shop = ShopGame.Start(g => g.lastFreeGiftUseTime = HeadlessGame.SavedAt.AddHours(-1));
        var button = shop.Game.shopButton!;

        shop.Host.Run(0.5);

        Assert.False(shop.Shop.FreeGiftAvailable);
        Assert.False(shop.Game.shopActive);
        Assert.False(shop.Game.animateShopButton);
        Assert.False(button.RequireChild("FreeText").ActiveSelf);
    }

    [Fact]
    public void The_gift_without_an_ad_pays_half_an_hour_and_starts_the_wait_again()
    {
        using var shop = ShopGame.Start(g => g.hamsterLevel[0] = 6);
        shop.HoldHamsters();
        var game = shop.Game;
        double p = game.GetProductionPerSecond();
        shop.Shop.secondsSinceLastFreeReward = 7300;
        shop.Open();

        shop.Host.Tap(shop.FreeGift("UseButtonNoAd"));
        // Read right after the tap, because the new wait is dated from the claim and not from the
        // end of the reward screen that the next run plays out.
        var claimedAt = shop.Host.Clock.Now;
        shop.Host.Run(8);

        Assert.Equal(GameMechanics.GetCoinsForTimeDuration(p, 1800), game.playerMoney);
        Assert.Equal(claimedAt, game.lastFreeGiftUseTime);
        Assert.False(shop.Shop.FreeGiftAvailable);
        Assert.Equal(1000, game.playerHamsterLeaves);
    }

    [Theory]
    [InlineData(true, 3600)]
    [InlineData(false, 0)]
    public void The_gift_after_an_ad_pays_an_hour_only_when_the_ad_was_watched_to_the_end(bool watched, int seconds)
    {
        using var shop = ShopGame.Start(g => g.hamsterLevel[0] = 6);
        shop.HoldHamsters();
        var (game, host) = (shop.Game, shop.Host);
        double p = game.GetProductionPerSecond();
        shop.Shop.secondsSinceLastFreeReward = 7300;
        shop.Open();
        // The ad is loaded once the shop is open, and the tick lets the game handle it so that the
        // gift's ad button can be tapped.
        host.Ads.SimulateLoaded();
        host.Tick();

        double hour = GameMechanics.GetCoinsForTimeDuration(p, 3600);
        Assert.Equal("Get up to 60 minutes of profit instantly. Thats " + game.DoubleToDisplayString(hour) + " coins!",
            shop.Shop.freeGiftBodyText.Content);

        host.Tap(shop.FreeGift("UseButtonAd"));
        Assert.True(game.adShowing);
        Assert.Equal(1, host.Ads.ShowRequests);
        Assert.Equal(("FreeGiftAdWatch", hour, "freeGift"), (game.rewardAdType, game.rewardAmount, game.adPlacementType));
        host.Ads.SimulateOpening();
        if (watched)
        {
            host.Ads.SimulateReward("coins", 1);
        }
        // Reward and close are raised before one shared tick, so the game has to handle them in
        // that order within the frame for the payout to happen.
        host.Ads.SimulateClosed();
        host.Tick();

        Assert.Equal(watched, game.rewardScreenActive);
        host.Run(8);
        Assert.Equal(GameMechanics.GetCoinsForTimeDuration(p, seconds), game.playerMoney);
        // An ad closed early does not use up the gift; only a watched one starts the wait again.
        Assert.Equal(!watched, shop.Shop.FreeGiftAvailable);
        Assert.False(game.adShowing);
    }

    [Fact]
    public void Without_a_loaded_ad_the_gift_ad_button_is_disabled_and_shows_nothing()
    {
        using var shop = ShopGame.Start();
        shop.Shop.secondsSinceLastFreeReward = 7300;
        shop.Open();
        var ad = shop.FreeGift("UseButtonAd");

        shop.Host.Tap(ad);
        // Calls the handler past the disabled button as well, to show that it refuses on its own.
        ad.GetRequiredComponent<InShopButton>().InShopButtonPress();

        Assert.False(ad.GetRequiredComponent<Button>().Interactable);
        Assert.Equal(GameManager.notInteractableColor, ad.GetRequiredComponent<Sprite>().Color);
        Assert.Equal(0, shop.Host.Ads.ShowRequests);
        Assert.False(shop.Game.adShowing);
    }

    /// <summary>
    /// The first gap is only the time before the first tap. The second row has six taps, one too
    /// few. In the third, the gap of 3.1 s starts a new run at the fourth tap, which ends at four.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5, 2.9, 2.9, 2.9, 2.9, 2.9, 2.9 }, true)]
    [InlineData(new[] { 0.5, 1, 1, 1, 1, 1 }, false)]
    [InlineData(new[] { 0.5, 1, 1, 3.1, 1, 1, 1 }, false)]
    public void Seven_quick_presses_on_the_developer_switch_make_the_gift_available_and_sixteen_times_as_large(double[] gaps, bool switched)
    {
        using var shop = ShopGame.Start(g => g.lastFreeGiftUseTime = HeadlessGame.SavedAt);
        shop.Open();
        var reset = shop.FreeGift("FreeGiftTimerResetButton");

        foreach (double gap in gaps)
        {
            shop.Host.Run(gap);
            shop.Host.Tap(reset);
        }
        shop.Host.Tick();

        Assert.Equal(switched, shop.Shop.FreeGiftAvailable);
        Assert.Equal(switched, shop.Shop.developerTag);
        // The count stays at one for six taps and for seven, which leaves the tap that opened the
        // shop as its source; the switch gives no haptic sign.
        Assert.Equal(1, shop.Host.Haptics.Pulses);
        // Sixteen times the usual half hour: 16 × 1800 = 28800 seconds.
        Assert.Equal(switched ? 28800 : 1800, shop.Shop.TimeWarpSeconds(ShopManager.freeGiftNoAd));
    }

    [Fact]
    public void Regaining_focus_reads_the_gift_age_from_the_clock_again()
    {
        using var shop = ShopGame.Start(g => g.lastFreeGiftUseTime = HeadlessGame.SavedAt);
        Assert.False(shop.Shop.FreeGiftAvailable);

        // The clock jumps without any frame being run, so the age can only have been updated by
        // the focus event.
        shop.Host.Clock.Advance(7300);
        shop.Host.Host.Focus(true);

        Assert.True(shop.Shop.FreeGiftAvailable);
    }

    [Fact]
    public void A_last_claim_dated_in_the_future_counts_as_made_now()
    {
        // Taken literally, a claim three days ahead would stretch the wait by those days. Counted
        // as made now, it leaves the normal two hours.
        using var shop = ShopGame.Start(g => g.lastFreeGiftUseTime = HeadlessGame.SavedAt.AddDays(3));
        shop.Open();

        // Opening the shop runs about half a second of frames after the date is corrected, hence
        // the tolerance of one second.
        Assert.Equal(shop.Host.Clock.Now, shop.Game.lastFreeGiftUseTime, TimeSpan.FromSeconds(1));
        Assert.Equal("Available In\n1:59:59", shop.Game.ButtonText(shop.FreeGift("UseButton")).Content);
    }
}
