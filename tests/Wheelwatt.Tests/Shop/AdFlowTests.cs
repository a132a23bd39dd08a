/*
 * Drives the game's rewarded-ad flow with an ad service whose reports the tests raise themselves
 * through the Simulate calls. A raised report takes effect when the host next runs a frame, so the
 * order is load, tick, show, opening, tick, reward and close, of which LoadAd and WatchToTheEnd
 * hold the fixed parts. The tests follow requests and retries, the payout by kind, early closing,
 * failures and the state of the ad buttons.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Shop;
using Wheelwatt.Tests.World;

namespace Wheelwatt.Tests.Shop;

public sealed class AdFlowTests
{
    [Fact]
    public void Start_up_asks_twice_and_the_ad_buttons_wait_for_a_load_handled_on_the_next_frame()
    {
        using var chain = ChainGame.Start();
        var host = chain.Host;

        Assert.Equal(2, host.Ads.AdsCreated);
        Assert.Equal(2, host.Ads.LoadRequests);
        Assert.True(host.Ads.Initialized);
        Assert.True(host.Ads.UserConsent);
        Assert.Equal(GameManager.productionRewardedAdUnitId, host.Ads.UnitId);
        Assert.Equal(2, host.Log.Count("RewardedAd ID: " + GameManager.productionRewardedAdUnitId));
        // Two requests leave one such line, because the first has no earlier request to find
        // unsuccessful.
        Assert.Equal(1, host.Log.Count("Previous RequestRewardedAd was unsuccessful"));
        Assert.All(AdButtons(chain.Game), b => Assert.False(b.Interactable));

        host.Ads.SimulateLoaded();
        Assert.All(AdButtons(chain.Game), b => Assert.False(b.Interactable));
        host.Tick();

        Assert.All(AdButtons(chain.Game), b => Assert.True(b.Interactable));
        Assert.Equal(GameManager.interactableColor, chain.Game.adsX2Button!.GetRequiredComponent<Sprite>().Color);
        Assert.True(host.Log.Contains("HandleRewardedAdLoaded event received"));
    }

    [Fact]
    public void The_ad_check_every_ten_seconds_from_six_asks_again_until_an_ad_has_loaded()
    {
        using var chain = ChainGame.Start();
        var host = chain.Host;

        // The runs stop at 5.9 s and 6.1 s, around the first check at six seconds. The later runs
        // of ten seconds each pass one more check, near 16 s and 26 s.
        host.Run(5.9);
        Assert.Equal(2, host.Ads.LoadRequests);
        host.Run(0.2);
        Assert.Equal(3, host.Ads.LoadRequests);

        host.Ads.SimulateFailedToLoad("No fill");
        host.Run(10);
        Assert.Equal(4, host.Ads.LoadRequests);
        Assert.True(host.Log.Contains("HandleRewardedAdFailedToLoad event received with message: No fill"));

        host.Ads.SimulateLoaded();
        host.Run(10);
        Assert.Equal(4, host.Ads.LoadRequests);
        // Three lines come from the checks near 6, 16 and 26 seconds and one from start-up. The
        // last check asks for nothing, as an ad is loaded by then.
        Assert.Equal(4, host.Log.Count("Checking if ads are loaded"));
        Assert.All(AdButtons(chain.Game), b => Assert.True(b.Interactable));
    }

    /// <summary>
    /// The kind decides what is paid: Coin gives coins, Leaf gives leaves and AdButtonBoost gives
    /// seconds of boost. UnlockShop is expected to pay no leaves on this path although 12 is passed
    /// in. The placement is what the RV_finish event must carry.
    /// </summary>
    [Theory]
    [InlineData("Coin", "LevelUp", 1234.5, 1234.5, 0, 0f)]
    [InlineData("Coin", "freeCoins", 80, 80, 0, 0f)]
    [InlineData("Leaf", "MaxPower", 12, 0, 12, 0f)]
    [InlineData("UnlockShop", "MaxPower", 12, 0, 0, 0f)]
    [InlineData("AdButtonBoost", "fiveMinBoost", 300, 0, 0, 300f)]
    public void An_earned_reward_is_paid_once_by_its_kind_when_the_ad_closes(
        string kind, string placement, double amount, double coins, int leaves, float boost)
    {
        using var chain = ChainGame.Start();
        var (host, game) = (chain.Host, chain.Game);
        chain.HoldHamsters();
        LoadAd(host);

        game.ShowRewardedAd(kind, amount, placement);
        WatchToTheEnd(host);
        host.Ads.SimulateClosed();
        // A second close report before the first is handled must neither pay again nor log a
        // second RV_finish.
        host.Ads.SimulateClosed();
        host.Run(4);

        Assert.Equal(coins, game.playerMoney);
        Assert.Equal(leaves, game.playerHamsterLeaves);
        // The boost starts when the close is handled in the first frame, so after four seconds
        // about 296 of the 300 are left.
        Assert.Equal(boost > 0 ? boost - 4f : 0f, game.timeLeftForBoost, 0.05f);
        Assert.Equal(boost > 0 ? 2 : 1, game.boostMultipler);
        Assert.False(game.adShowing);
        var finish = Assert.Single(((RecordingAnalytics)host.Services.Attribution).Events, e => e.Name == "RV_finish");
        Assert.Equal(placement, finish.Parameters["Placement"]);
    }

    [Fact]
    public void An_ad_closed_early_pays_nothing_and_a_fresh_ad_is_asked_for_at_once()
    {
        using var chain = ChainGame.Start();
        var (host, game) = (chain.Host, chain.Game);
        chain.HoldHamsters();
        LoadAd(host);
        int requests = host.Ads.LoadRequests;

        game.ShowRewardedAd("Coin", 500, "WelcomeBack");
        host.Ads.SimulateOpening();
        host.Tick();
        Assert.True(game.adShowing);
        Assert.True(game.AnyMenuActive());
        host.Ads.SimulateClosed();
        host.Run(4);

        Assert.Equal(0, game.playerMoney);
        Assert.False(game.adShowing);
        // The whole test lasts about four seconds, less than the first regular check, so the one
        // extra request comes from the close.
        Assert.Equal(requests + 1, host.Ads.LoadRequests);
        Assert.All(AdButtons(game), b => Assert.False(b.Interactable));
        // The kind stays set after an unpaid close, so rewardAdType alone does not tell whether a
        // reward was earned.
        Assert.Equal("Coin", game.rewardAdType);
    }

    [Fact]
    public void An_ad_that_fails_to_show_is_no_longer_on_screen()
    {
        using var chain = ChainGame.Start();
        var (host, game) = (chain.Host, chain.Game);
        LoadAd(host);
        host.Tap(game.adsX2Button!);
        Assert.True(game.adShowing);

        host.Ads.SimulateFailedToShow("Ad expired");
        host.Tick();

        Assert.False(game.adShowing);
        Assert.True(host.Log.Contains("HandleRewardedAdFailedToShow event received with message: Ad expired"));
    }

    /// <summary>
    /// The limit is strict: 599.9 s still enables the x2 button, while exactly 600 s does not.
    /// </summary>
    [Theory]
    [InlineData(599.9f, true)]
    [InlineData(600f, false)]
    [InlineData(3600f, false)]
    public void With_ten_minutes_of_boost_or_more_left_a_loaded_ad_enables_every_ad_button_but_the_x2(float boostLeft, bool x2)
    {
        using var chain = ChainGame.Start();
        chain.Game.boostMultipler = 2;
        // The load is handled first in the next frame, before the boost counts that frame down.
        chain.Game.timeLeftForBoost = boostLeft;
        LoadAd(chain.Host);

        var x2Button = chain.Game.adsX2Button!.GetRequiredComponent<Button>();
        Assert.Equal(x2, x2Button.Interactable);
        Assert.All(AdButtons(chain.Game).Where(b => b != x2Button), b => Assert.True(b.Interactable));
    }

    /// <summary>
    /// A boost of ten minutes or more keeps the x2 button disabled when the ad loads; once the boost runs under
    /// ten minutes, the next ad check finds the ad still loaded and enables the button without asking for another.
    /// </summary>
    [Fact]
    public void The_ad_check_enables_the_x2_button_for_the_ad_already_loaded_once_the_boost_runs_under_ten_minutes()
    {
        using var chain = ChainGame.Start();
        var (host, game) = (chain.Host, chain.Game);
        game.boostMultipler = 2;
        game.timeLeftForBoost = GameManager.adBoostEnableLimit + 2f;
        LoadAd(host);
        var x2 = game.adsX2Button!.GetRequiredComponent<Button>();
        Assert.False(x2.Interactable);
        int requests = host.Ads.LoadRequests;

        // The boost starts two seconds above the limit and drops under it about two seconds into
        // this run. The button stays disabled all the same, because the falling boost does not
        // enable it; only the check reached in the next run does.
        host.Run(GameManager.adReloadFirstDelay - 0.2);
        Assert.True(game.timeLeftForBoost < GameManager.adBoostEnableLimit);
        Assert.False(x2.Interactable);
        host.Run(0.4);

        Assert.True(x2.Interactable);
        Assert.Equal(GameManager.interactableColor, game.adsX2Button!.GetRequiredComponent<Sprite>().Color);
        Assert.Equal(requests, host.Ads.LoadRequests);
    }

    [Fact]
    public void The_x2_button_ignores_presses_without_an_ad_and_otherwise_shows_one_for_five_minutes_of_boost()
    {
        using var chain = ChainGame.Start();
        var (host, game) = (chain.Host, chain.Game);
        var x2 = game.adsX2Button!;

        // The handler is invoked directly instead of tapped, so its own guard is tested whatever
        // the touch layer does with a disabled button.
        x2.GetRequiredComponent<Button>().OnPress!.Invoke();
        Assert.Equal(0, host.Ads.ShowRequests);
        Assert.Equal(0, host.Haptics.Pulses);

        LoadAd(host);
        host.Tap(x2);

        Assert.Equal(1, host.Ads.ShowRequests);
        Assert.Equal(1, host.Haptics.Pulses);
        Assert.True(game.adShowing);
        Assert.False(x2.GetRequiredComponent<Button>().Interactable);
        Assert.Equal(("AdButtonBoost", 300.0, "fiveMinBoost"), (game.rewardAdType, game.rewardAmount, game.adPlacementType));
    }

    /// <summary>
    /// With levels 10 and 4 the distribution lags and sets the price, from level 4. Level at 7 and
    /// 7, or with the elevator behind at 3 and 9, the elevator's costs are used.
    /// </summary>
    [Theory]
    [InlineData(10, 4)]
    [InlineData(7, 7)]
    [InlineData(3, 9)]
    public void Free_coins_offer_fifty_upgrades_of_the_stage_that_lags_the_elevator_when_level(int elevator, int distribution)
    {
        using var chain = ChainGame.Start(g =>
        {
            g.elevatorLevel = elevator;
            g.distributionLevel = distribution;
        });
        int from = Math.Min(elevator, distribution);
        // Sums fifty single upgrades starting at the lower level, for example levels 4 to 53, and
        // shortens the total as the game does, so the comparison can be exact.
        double coinCar = GameMechanics.ShortenFourDigitDisplayNumbers(Enumerable.Range(from, 50).Sum(GameMechanics.GetCostOfNextDistributionUpgrade));
        double lift = GameMechanics.ShortenFourDigitDisplayNumbers(Enumerable.Range(from, 50).Sum(GameMechanics.GetCostOfNextElevatorUpgrade));

        // If both sums were equal, the next assertion could not tell which stage was chosen.
        Assert.NotEqual(coinCar, lift);
        Assert.Equal(elevator > distribution ? coinCar : lift, chain.Game.freeCoinRewardAmount);
    }

    /// <summary>
    /// Raises the load report and runs the frame that handles it, so the buttons are up to date on
    /// return.
    /// </summary>
    private static void LoadAd(HeadlessHost host)
    {
        host.Ads.SimulateLoaded();
        host.Tick();
    }

    /// <summary>
    /// Call after an ad was shown. The reward report is left unhandled, since no tick follows it;
    /// the caller's close then arrives behind it in the same frame.
    /// </summary>
    private static void WatchToTheEnd(HeadlessHost host)
    {
        host.Ads.SimulateOpening();
        host.Tick();
        host.Ads.SimulateReward("Reward", 1);
    }

    /// <summary>Every ad button the world has built: the x2 button and the floors' free-coins buttons.</summary>
    private static IEnumerable<Button> AdButtons(GameManager game) =>
        game.freeCoinsWithAdButton.Append(game.adsX2Button!).Select(b => b.GetRequiredComponent<Button>());
}
