/*
 * Plays the reward, unlock and reset menus through taps and checks what each choice pays and
 * changes. Most tests start a ChainGame in a chosen state, run it until the wanted button is up,
 * tap, run on for the payout and then compare. StartedAt prepares a player whose level bar is
 * full, while LoadAd, PressRight and WatchAd stand for the stages of an ad and have to be used in
 * that order. PressRight and WatchAd are separate because pressing the right button doesn't always
 * lead to an ad.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Progression;

public sealed class RewardMenuTests
{
    [Fact]
    public void The_level_up_button_opens_a_menu_whose_plain_reward_raises_the_level_and_pays_the_coins()
    {
        using var chain = StartedAt(level: 3);
        GameManager game = chain.Game;
        var menu = Menu(chain);
        // Reward and balance are taken before the tap, since the reward depends on the level being
        // left (3) and not on the one reached (4).
        double reward = GameMechanics.GetLevelUpRewardCoins(3);
        double coins = game.playerMoney;

        chain.Host.Tap(game.levelUpButton!);
        chain.Host.Run(0.5);

        Assert.Equal(MenuTypes.LevelUp, menu.menuType);
        Assert.True(game.levelUpMenuActive);
        Assert.False(game.levelUpButton!.ActiveSelf);
        Assert.False(game.upgradeMenuCloseButton.ActiveSelf);
        Assert.Equal(game.DoubleToDisplayString(reward), game.ButtonText(game.upgradeMenuLeftButton).Content);
        // The right button offers three times the plain reward in return for an ad.
        Assert.Equal(game.DoubleToDisplayString(3 * reward), game.ButtonText(game.upgradeMenuRightButton!).Content);

        chain.Host.Tap(game.upgradeMenuLeftButton);
        // The coins arrive some frames after the tap, so the test waits for the balance to move
        // instead of checking at once.
        Assert.True(chain.RunUntil(() => game.playerMoney > coins, maxSeconds: 3));

        Assert.Equal(4, game.playerLevel);
        Assert.Equal(0, game.playerCurrentMoneyEarnedInThisLevel);
        Assert.Equal(GameMechanics.GetCostOfNextPlayerLevel(4), game.playerMoneyRequiredForNextLevel);
        // An exact match, so the reward must be paid once and no other income may arrive while the
        // test runs.
        Assert.Equal(coins + reward, game.playerMoney);
        Assert.False(game.generationMenuActive);
        Assert.Equal("LVL. 4", game.levelText!.Content);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_level_up_the_next_full_bar_shows_the_level_up_button_again(bool adReward)
    {
        using var chain = StartedAt(level: 3);
        GameManager game = chain.Game;
        chain.Host.Tap(game.levelUpButton!);
        chain.Host.Run(0.5);
        Assert.False(game.levelUpButton!.ActiveSelf);

        if (adReward)
        {
            // Takes the ad choice with no ad loaded: the level still rises, and the button must be
            // ready to return just as after the plain choice.
            PressRight(chain, adLoaded: false);
        }
        else
        {
            chain.Host.Tap(game.upgradeMenuLeftButton);
        }
        chain.Host.Run(2);
        Assert.Equal(4, game.playerLevel);
        Assert.False(game.levelUpMenuActive);
        Assert.False(game.levelUpButton.ActiveSelf);

        // The bar is filled to exactly the required amount, so reaching it is enough and it need
        // not be passed. One frame then has to bring the button back.
        game.playerCurrentMoneyEarnedInThisLevel = game.playerMoneyRequiredForNextLevel;
        chain.Host.Tick();

        Assert.True(game.levelUpButton.ActiveSelf);
    }

    [Fact]
    public void Levelling_from_149_reaches_the_top_level_and_no_further()
    {
        using var chain = StartedAt(level: 149);
        GameManager game = chain.Game;
        var menu = Menu(chain);

        menu.OpenLevelUpMenu();
        chain.Host.Run(0.5);
        chain.Host.Tap(game.upgradeMenuLeftButton);
        chain.Host.Run(1);
        // A second level-up is forced at 150, past any check in the menu, to show that the method
        // itself stops at the top.
        menu.LevelPlayerUp();
        chain.Host.Tick();

        Assert.Equal(150, game.playerLevel);
        Assert.Equal("LVL. MAX", game.levelText!.Content);
        Assert.False(game.levelUpButton!.ActiveSelf);
    }

    /// <summary>
    /// With no ad loaded the multiple is 0: the level goes from 3 to 4 but no coins are paid. After
    /// a watched ad the payout is 3 times the level 3 reward.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_ad_reward_raises_the_level_at_once_and_pays_three_times_only_after_a_watched_ad(bool adLoaded, int multiple)
    {
        using var chain = StartedAt(level: 3);
        GameManager game = chain.Game;
        double reward = GameMechanics.GetLevelUpRewardCoins(3);
        double coins = game.playerMoney;
        LoadAd(chain, adLoaded);

        chain.Host.Tap(game.levelUpButton!);
        chain.Host.Run(0.5);
        PressRight(chain, adLoaded);
        if (adLoaded)
        {
            WatchAd(chain);
        }
        chain.Host.Run(2);

        Assert.Equal(4, game.playerLevel);
        Assert.False(game.generationMenuActive);
        Assert.Equal(adLoaded ? 1 : 0, chain.Host.Ads.ShowRequests);
        Assert.Equal(coins + multiple * reward, game.playerMoney);
    }

    /// <summary>
    /// An open shop pays the 30 leaves only after an ad, so pressing right with none loaded pays 0.
    /// While the shop is still locked the same press pays 30 with or without an ad, and the choice
    /// also unlocks the shop.
    /// </summary>
    [Theory]
    // shop open, ad loaded, pressed right, leaves paid
    [InlineData(true, false, false, 15)]
    [InlineData(true, true, true, 30)]
    [InlineData(true, false, true, 0)]
    [InlineData(false, false, false, 15)]
    [InlineData(false, true, true, 30)]
    [InlineData(false, false, true, 30)]
    public void The_max_power_reward_of_a_floor_at_prestige_2_is_15_leaves_or_30_after_an_ad(
        bool shopUnlocked, bool adLoaded, bool right, int leaves)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterPrestigeLevel[0] = 2;
            g.shopUnlocked = shopUnlocked;
            g.freeShopItemUsed = true;
        });
        chain.HoldHamsters();
        GameManager game = chain.Game;
        var menu = Menu(chain);
        LoadAd(chain, adLoaded);
        chain.Host.Run(2);
        // The floor is set before the flag, because the menu opens from the flag during the
        // following run and needs to know which floor it rewards.
        menu.activeGameLevel = 0;
        menu.openMaxPowerMenu = true;
        chain.Host.Run(0.5);

        Assert.Equal(MenuTypes.MaxPower, menu.menuType);
        Assert.Equal("15", game.ButtonText(game.upgradeMenuLeftButton).Content);
        Assert.Equal("30", game.ButtonText(game.upgradeMenuRightButton!).Content);
        if (right)
        {
            PressRight(chain, adLoaded);
        }
        else
        {
            chain.Host.Tap(game.upgradeMenuLeftButton);
        }
        // With a locked shop no ad is played even if one is loaded, so simulating one here would
        // not match what the game does.
        if (right && adLoaded && shopUnlocked)
        {
            WatchAd(chain);
        }
        // A locked shop first opens behind its four-second "Shop Unlocked!" screen.
        chain.Host.Run(shopUnlocked ? 2 : 6);

        Assert.Equal(leaves, game.playerHamsterLeaves);
        Assert.True(game.shopUnlocked);
        Assert.False(game.generationMenuActive);
    }

    /// <summary>
    /// The prompt depends on the level reached: 3 leads to 4 and 5 leads to 6, both even and due,
    /// while 4 leads to 5 and is not.
    /// </summary>
    [Theory]
    // level before, rating prompt due after the level-up
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_level_up_reports_the_new_level_and_asks_for_a_rating_on_even_levels_from_4(int level, bool ratingDue)
    {
        using var chain = StartedAt(level);
        GameManager game = chain.Game;
        // Without this the session might not allow the prompt at all, and the even levels could
        // not be told from the odd one.
        game.showRatingMenuThisSession = true;

        chain.Host.Tap(game.levelUpButton!);
        chain.Host.Run(0.5);
        chain.Host.Tap(game.upgradeMenuLeftButton);
        chain.Host.Run(0.5);

        Assert.Equal(ratingDue, game.showRatingMenu);
        var appEvents = (Wheelwatt.Platform.Services.RecordingAnalytics)chain.Host.Services.AppEvents;
        Assert.Contains(appEvents.Events, e => e.Parameters.Values.Contains("playerLevel" + (level + 1)));
        var analytics = (Wheelwatt.Platform.Services.RecordingAnalytics)chain.Host.Services.Analytics;
        // The cast matters: the parameters are compared as boxed objects, and a boxed int never
        // equals a boxed long of the same value.
        Assert.Contains(analytics.Events, e => e.Parameters.Values.Contains((long)(level + 1)));
    }

    [Fact]
    public void Buying_a_floor_to_level_30_opens_the_max_power_menu()
    {
        using var chain = ChainGame.Start(g =>
        {
            g.hamsterLevel[0] = 29;
            g.playerMoney = 1e9;
        });
        chain.HoldHamsters();
        GameManager game = chain.Game;
        chain.Host.Run(2);

        chain.Host.Tap(game.generationButton[0]);
        chain.Host.Run(0.5);
        // This one tap buys level 30, and the max-power menu then takes the place of the upgrade
        // menu without another press.
        chain.Host.Tap(game.buttonMenuScreen);
        chain.Host.Run(0.5);

        Assert.Equal(30, game.hamsterLevel[0]);
        Assert.Equal(MenuTypes.MaxPower, Menu(chain).menuType);
        Assert.True(game.generationMenuActive);
        // A floor with no prestige is offered 5 leaves, against 15 at prestige 2.
        Assert.Equal("5", game.ButtonText(game.upgradeMenuLeftButton).Content);
    }

    [Fact]
    public void The_free_coins_button_pays_its_reward_after_a_watched_ad()
    {
        using var chain = ChainGame.Start();
        chain.HoldHamsters();
        GameManager game = chain.Game;
        LoadAd(chain, loaded: true);
        chain.Host.Run(2);
        // Read before the tap so that a later change of the offer can't alter the expected sum.
        // The game starts without coins, so the whole balance at the end is the reward.
        double reward = game.freeCoinRewardAmount;
        Assert.True(reward > 0);

        chain.Host.Tap(game.freeCoinsWithAdButton[1]);
        Assert.Equal(1, chain.Host.Ads.ShowRequests);
        WatchAd(chain);
        chain.Host.Run(2);

        Assert.Equal(reward, game.playerMoney);
        Assert.Equal("freeCoins", game.adPlacementType);
    }

    [Fact]
    public void An_unlock_button_opens_the_unlock_menu_and_its_OK_pays_opens_the_floor_and_removes_the_menu_s_hamster()
    {
        double price = GameMechanics.GetCostOfUnlockHamster(1);
        using var chain = ChainGame.Start(g => g.playerMoney = price + 10);
        GameManager game = chain.Game;
        var menu = Menu(chain);
        chain.Host.Run(2);

        chain.Host.Tap(game.unlockHamsterButton[1]);
        chain.Host.Run(0.5);

        Assert.Equal(MenuTypes.Unlock, menu.menuType);
        // Opening the menu takes nothing; the price is charged on OK, which leaves the 10 coins of
        // surplus.
        Assert.Equal(price + 10, game.playerMoney);
        Assert.StartsWith("<color=#d4894c>You unlocked\n" + GameMechanics.GetHamsterType(1), game.upgradeMenuHeaderText.Content);
        Assert.Equal("OK", game.upgradeButtonCostText.Content);
        Assert.False(game.upgradeMenuCloseButton.ActiveSelf);
        // Kept in a local variable because the menu drops its own reference on closing, and the
        // test still has to ask whether the node was destroyed.
        var menuHamster = Assert.IsType<SceneNode>(menu.hamsterObject);

        chain.Host.Tap(game.buttonMenuScreen);
        chain.Host.Tick();
        // Gone from the scene, so the next menu's hamster is the only one on the panel.
        Assert.True(menuHamster.IsDestroyed);

        // Floor 1's first stand is number 3, so this is the flag that opening the floor sets.
        Assert.True(game.hamsterUnlocked[3]);
        Assert.Equal(10, game.playerMoney, 6);
        Assert.False(game.generationMenuActive);
        Assert.Null(menu.hamsterObject);
        Assert.Equal(2, game.nextHamsterToUnlock);
        var progress = Assert.Single(Analytics(chain).Events, e => e.Name == "Progress");
        Assert.Equal("2 (" + GameMechanics.GetHamsterType(1) + ")", progress.Parameters["Level"]);
    }

    /// <summary>The RESET button waits, greyed, for an ad to be loaded, though a reset shows none.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reset_button_of_a_floor_at_the_top_level_resets_it_once_an_ad_is_loaded(bool adLoaded)
    {
        using var chain = ChainGame.Start(g => g.hamsterLevel[0] = 30);
        GameManager game = chain.Game;
        LoadAd(chain, adLoaded);
        chain.Host.Run(2);

        chain.Host.Tap(game.generationButton[0]);
        chain.Host.Run(0.5);
        Assert.Equal(MenuTypes.GenerationReset, Menu(chain).menuType);
        chain.Host.Tap(game.upgradeMenuRightButton!);
        chain.Host.Tick();

        Assert.Equal(adLoaded ? 1 : 0, game.hamsterPrestigeLevel[0]);
        Assert.Equal(adLoaded ? 1 : 30, game.hamsterLevel[0]);
        // Without an ad the tap has no effect, so the menu stays open and level 30 and prestige 0
        // remain.
        Assert.Equal(!adLoaded, game.generationMenuActive);
        Assert.Equal(0, chain.Host.Ads.ShowRequests);
    }

    /// <summary>
    /// Without an ad the right button is greyed out and a tap does nothing; a press that was already on its
    /// way when the ad went away still runs.
    /// </summary>
    internal static void PressRight(ChainGame chain, bool adLoaded)
    {
        // The flag is checked as well as used: the button must be interactable exactly when the
        // caller says an ad is loaded, so a wrong argument fails here.
        var button = chain.Game.upgradeMenuRightButton!;
        Assert.Equal(adLoaded, button.GetRequiredComponent<Wheelwatt.Platform.Button>().Interactable);
        if (adLoaded)
        {
            chain.Host.Tap(button);
        }
        else
        {
            // Invoking the handler directly skips the Interactable check that a tap goes through.
            button.GetRequiredComponent<Wheelwatt.Platform.Button>().OnPress!.Invoke();
        }
    }

    /// <summary>
    /// One coin more than the level costs fills the bar, and the two seconds give the level-up
    /// button time to appear. Callers can tap it at once.
    /// </summary>
    private static ChainGame StartedAt(int level)
    {
        var chain = ChainGame.Start(g =>
        {
            g.playerLevel = level;
            g.playerCurrentMoneyEarnedInThisLevel = GameMechanics.GetCostOfNextPlayerLevel(level) + 1;
        });
        chain.HoldHamsters();
        chain.Host.Run(2);
        return chain;
    }

    private static GenerationPowerUpgradeManager Menu(ChainGame chain) => ButtonManager.FindUpgradeMenu(chain.Host.Scene)!;

    /// <summary>
    /// Passing false does nothing, which leaves the game with no ad; it doesn't remove one loaded
    /// earlier. The frame lets the game notice the new ad.
    /// </summary>
    internal static void LoadAd(ChainGame chain, bool loaded)
    {
        if (loaded)
        {
            chain.Host.Ads.SimulateLoaded();
            chain.Host.Tick();
        }
    }

    /// <summary>The ad opens, the player watches it to the end, and it closes.</summary>
    internal static void WatchAd(ChainGame chain)
    {
        // The opening gets a frame of its own, whereas reward and closing arrive together before
        // the next one, so the payout must cope with both in a single frame.
        chain.Host.Ads.SimulateOpening();
        chain.Host.Tick();
        chain.Host.Ads.SimulateReward("Reward", 1);
        chain.Host.Ads.SimulateClosed();
        chain.Host.Tick();
    }

    /// <summary>
    /// Reads the recorder behind the Attribution service, which is separate from the Analytics and
    /// AppEvents recorders used by the level-up test.
    /// </summary>
    private static Wheelwatt.Platform.Services.RecordingAnalytics Analytics(ChainGame chain) =>
        (Wheelwatt.Platform.Services.RecordingAnalytics)chain.Host.Services.Attribution;
}
