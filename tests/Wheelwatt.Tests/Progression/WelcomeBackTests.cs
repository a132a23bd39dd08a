/*
 * Checks the menu that greets a returning player: when it opens, what its two buttons pay and how
 * a boost left running is settled. Returning starts a game whose clock stands a chosen time after
 * the save, and OpenedMenu waits until the loading screen has passed and the menu has opened. The
 * time away is paid for at most 480 seconds, with boosted time paid on top. Tests then compare the
 * offered rewards with GameMechanics or press a button and watch coins and level progress.
 */
using Wheelwatt.Core;
using Wheelwatt.Progression;
using Wheelwatt.Tests.World;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Progression;

public sealed class WelcomeBackTests
{
    /// <summary>
    /// An hour is 3600 seconds, but the offer stops at 480, and the right button offers three times
    /// the left. The menu must not be open yet when the game has just started.
    /// </summary>
    [Fact]
    public void An_hour_away_opens_the_welcome_back_after_the_loading_screen_with_eight_minutes_of_coins()
    {
        using var chain = Returning(TimeSpan.FromHours(1));
        GameManager game = chain.Game;
        Assert.False(game.generationMenuActive);

        var menu = OpenedMenu(chain);

        Assert.True(game.generationMenuActive);
        // The rate is read once the menu is open, so that the expected coins use the production
        // the game has at that point.
        double rate = game.GetProductionPerSecond();
        double coins = GameMechanics.GetCoinsForTimeDuration(rate, 480);
        Assert.Equal(coins, menu.leftButtonReward);
        Assert.Equal(3 * coins, menu.rightButtonReward);
        Assert.Equal(game.DoubleToDisplayString(coins), game.ButtonText(game.upgradeMenuLeftButton).Content);
        Assert.False(game.upgradeMenuCloseButton.ActiveSelf);
        Assert.False(game.welcomeBackBoostActiveText.Node.ActiveSelf);
        Assert.NotNull(menu.hamsterObject);
    }

    /// <summary>
    /// The left button pays without an ad. Coins and level progress both rise by the same reward,
    /// and the menu drops its hamster when it closes.
    /// </summary>
    [Fact]
    public void The_plain_welcome_back_reward_pays_coins_that_also_count_toward_the_level()
    {
        using var chain = Returning(TimeSpan.FromHours(1));
        GameManager game = chain.Game;
        double reward = OpenedMenu(chain).leftButtonReward;
        // Both starting values are read after the menu has opened, and the checks below are exact,
        // so any other income before the payment would fail them.
        double coins = game.playerMoney, progress = game.playerCurrentMoneyEarnedInThisLevel;

        chain.Host.Tap(game.upgradeMenuLeftButton);
        // The coins do not have to arrive with the tap itself, so the test waits up to three
        // seconds for the balance to rise.
        Assert.True(chain.RunUntil(() => game.playerMoney > coins, maxSeconds: 3));

        Assert.Equal(coins + reward, game.playerMoney);
        Assert.Equal(progress + reward, game.playerCurrentMoneyEarnedInThisLevel);
        Assert.False(game.generationMenuActive);
        Assert.Null(Menu(chain).hamsterObject);
    }

    /// <summary>
    /// Level progress rises on the press whether or not an ad is loaded, while the coins depend on
    /// the ad being watched. The paid argument is both the factor on the reward and the expected
    /// number of ad requests: 1 with an ad, 0 without.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_ad_reward_counts_toward_the_level_at_once_and_pays_its_coins_only_after_the_ad(bool adLoaded, int paid)
    {
        using var chain = Returning(TimeSpan.FromHours(1));
        GameManager game = chain.Game;
        RewardMenuTests.LoadAd(chain, adLoaded);
        double reward = OpenedMenu(chain).rightButtonReward;
        double coins = game.playerMoney, progress = game.playerCurrentMoneyEarnedInThisLevel;

        RewardMenuTests.PressRight(chain, adLoaded);
        // Checked before the ad is watched, because progress must not wait for it.
        Assert.Equal(progress + reward, game.playerCurrentMoneyEarnedInThisLevel);
        if (adLoaded)
        {
            RewardMenuTests.WatchAd(chain);
        }
        chain.Host.Run(2);

        Assert.Equal(coins + paid * reward, game.playerMoney);
        Assert.False(game.generationMenuActive);
        Assert.Equal(paid, chain.Host.Ads.ShowRequests);
        Assert.Equal(adLoaded ? GenerationPowerUpgradeManager.WelcomeBackPlacement : "", game.adPlacementType);
    }

    /// <summary>
    /// The boost had 600 seconds left and the player was away for 3600, so it ran out meanwhile.
    /// Its time is paid at double rate, the 480 plain seconds are added, and nothing of the boost
    /// remains.
    /// </summary>
    [Fact]
    public void A_boost_that_ran_while_away_pays_double_for_its_time_and_is_used_up()
    {
        using var chain = Returning(TimeSpan.FromHours(1), g =>
        {
            g.boostMultipler = 2;
            g.timeLeftForBoost = 600;
        });
        GameManager game = chain.Game;
        var menu = OpenedMenu(chain);

        // The boost ran on for the second and a half of the loading screen before the menu opened.
        double rate = menu.productionRate;
        double plain = GameMechanics.GetCoinsForTimeDuration(rate, 480);
        // The lower bound of 597 seconds leaves room for the boost time used up while loading, and
        // the upper bound is the full 600.
        Assert.InRange(menu.leftButtonReward,
            2 * GameMechanics.GetCoinsForTimeDuration(rate, 597) + plain, 2 * GameMechanics.GetCoinsForTimeDuration(rate, 600) + plain);
        Assert.Equal(0f, game.timeLeftForBoost);
        Assert.True(game.welcomeBackBoostActiveText.Node.ActiveSelf);
    }

    /// <summary>
    /// Covers a clock set back by a day and an absence of only 100 seconds. In both cases the boost
    /// may lose just the seconds actually played, so of 500 at least 490 must be left after the
    /// three-second run.
    /// </summary>
    [Theory]
    [InlineData(-86400.0)]
    [InlineData(100.0)]
    public void A_short_absence_or_a_clock_set_back_gives_no_welcome_back_and_keeps_the_boost(double secondsAway)
    {
        using var chain = Returning(TimeSpan.FromSeconds(secondsAway), g => g.timeLeftForBoost = 500);
        GameManager game = chain.Game;

        chain.Host.Run(3);

        Assert.False(game.generationMenuActive);
        Assert.Null(Menu(chain).menuType);
        Assert.InRange(game.timeLeftForBoost, 490f, 500f);
        // The measured absence is kept as it is, even when negative, and is compared to the
        // nearest second.
        Assert.Equal(secondsAway, game.secondsSinceLastPlay, 0);
    }

    /// <summary>
    /// Two hundred years away must pay no more than the 480 plain seconds plus the 3600 boosted
    /// ones. The floor is at its top level and full prestige, so the rate itself is high too.
    /// </summary>
    [Fact]
    public void A_clock_years_ahead_pays_no_more_than_the_caps_and_nothing_becomes_infinite()
    {
        using var chain = Returning(TimeSpan.FromDays(365.25 * 200), g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterPrestigeLevel[0] = 3;
            g.boostMultipler = 2;
            g.timeLeftForBoost = 3600;
        });
        GameManager game = chain.Game;
        var menu = OpenedMenu(chain);

        double rate = menu.productionRate;
        double plain = GameMechanics.GetCoinsForTimeDuration(rate, 480);
        Assert.True(double.IsFinite(menu.rightButtonReward));
        Assert.InRange(menu.leftButtonReward,
            2 * GameMechanics.GetCoinsForTimeDuration(rate, 3597) + plain, 2 * GameMechanics.GetCoinsForTimeDuration(rate, 3600) + plain);
        Assert.Equal(0f, game.timeLeftForBoost);
        // A long absence is itself cut down to 480, whereas the short and negative ones in the
        // test above keep their value.
        Assert.Equal(480, game.secondsSinceLastPlay);
        Assert.DoesNotContain("Inf", game.ButtonText(game.upgradeMenuRightButton!).Content);

        chain.Host.Tap(game.upgradeMenuLeftButton);
        chain.Host.Run(2);
        Assert.True(double.IsFinite(game.playerMoney) && double.IsFinite(game.playerCurrentMoneyEarnedInThisLevel));
    }

    /// <summary>
    /// While closeShop is true the menu is held back, well past the loading time. Once it is false,
    /// a single frame is enough to open it.
    /// </summary>
    [Fact]
    public void The_welcome_back_waits_for_the_shop_to_close()
    {
        using var chain = Returning(TimeSpan.FromHours(1));
        GameManager game = chain.Game;
        // The flag is set by hand with the shop manager disabled, so the test does not depend on
        // opening a real shop.
        game.closeShop = true;
        game.shopManager!.Enabled = false;

        chain.Host.Run(2);
        Assert.False(game.generationMenuActive);
        game.closeShop = false;
        chain.Host.Tick();

        Assert.Equal(MenuTypes.WelcomeBack, Menu(chain).menuType);
    }

    /// <summary>Runs until the welcome back has opened after the loading screen, and lets the panel slide in.</summary>
    private static GenerationPowerUpgradeManager OpenedMenu(ChainGame chain)
    {
        var menu = Menu(chain);
        // Three seconds are enough to cover the loading screen; a menu that never opens fails here
        // instead of in a later, less clear check.
        Assert.True(chain.RunUntil(() => menu.menuType == MenuTypes.WelcomeBack, maxSeconds: 3));
        chain.Host.Run(0.5);
        return menu;
    }

    /// <summary>A player past the tutorial who upgraded once returns after the given time.</summary>
    private static ChainGame Returning(TimeSpan away, Action<GameManager>? prepare = null)
    {
        // The common setup comes before prepare, so a test can overrule it, as the one with level
        // 30 does. The time away is added to the moment of the save, and a negative value
        // therefore gives a clock set back.
        var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 2;
            prepare?.Invoke(g);
        }, HeadlessGame.SavedAt + away);
        chain.HoldHamsters();
        return chain;
    }

    /// <summary>
    /// The welcome back is shown by the same panel class as the upgrades, so menuType tells which
    /// menu it currently holds.
    /// </summary>
    private static GenerationPowerUpgradeManager Menu(ChainGame chain) => ButtonManager.FindUpgradeMenu(chain.Host.Scene)!;
}
