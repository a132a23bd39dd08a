/*
 * Runs the game's rewarded-ad flow against AdBreakService, with AdBreakOptions setting the load
 * time, the watch time and a forced failure. The usual path is to start an AdBreakGame, run past
 * the load delay, tap the x2 button and advance frames, then read the service, the break's screen
 * and the game's boost. Reports of the service reach the game on a later frame, so a tick has to
 * follow a tap before its outcome can be asserted.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Shop;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Shop;

/// <summary>The desktop's ad break behind the game's rewarded-ad flow, driven frame by frame.</summary>
public sealed class AdBreakTests
{
    [Fact]
    public void An_ad_loads_after_its_delay_so_the_ad_buttons_start_disabled()
    {
        using var game = AdBreakGame.Start(new AdBreakOptions { LoadSeconds = 2f });
        var x2 = game.Game.adsX2Button!.GetRequiredComponent<Button>();

        // The runs end at 1.9 s and 2.1 s, on either side of the two-second load, which leaves
        // room for frame rounding.
        game.Host.Run(1.9);
        Assert.False(x2.Interactable);
        game.Host.Run(0.2);

        Assert.True(game.Ads.IsLoaded);
        Assert.True(x2.Interactable);
    }

    [Fact]
    public void Watching_to_the_end_and_closing_pays_the_boost_and_the_reports_come_in_order()
    {
        using var game = AdBreakGame.Start(new AdBreakOptions { LoadSeconds = 0.5f, WatchSeconds = 3f });
        var (host, ads) = (game.Host, game.Ads);
        host.Run(0.6);

        host.Tap(game.Game.adsX2Button!);
        host.Tick();
        Assert.True(ads.IsShowing && game.Screen.ActiveSelf);
        Assert.Equal("3", game.Text("AdBreakCountdown"));
        Assert.Equal("Your reward in 3 s", game.Text("AdBreakStatus"));
        // About 1.5 of the 3 seconds are left after this run and the countdown reads 2, so it
        // rounds up. The next run brings the total to 3.1 s, just past the end.
        host.Run(1.5);
        Assert.Equal("2", game.Text("AdBreakCountdown"));
        Assert.False(ads.RewardIsEarned);
        host.Run(1.6);
        Assert.True(ads.RewardIsEarned);
        Assert.True(game.Screen.RequireChild("AdBreakReward").ActiveSelf);
        Assert.False(game.Screen.RequireChild("AdBreakCountdown").ActiveSelf);
        Assert.Equal("Reward earned! Close the break to collect it.", game.Text("AdBreakStatus"));
        Assert.True(game.Game.adShowing && game.Game.AnyMenuActive());

        host.Tap(game.Screen.RequireChild("AdBreakCloseButton"));
        // The close button's report waits for the next frame, as every report of the service does.
        Assert.True(game.Game.adShowing);
        Assert.False(host.Log.Contains("HandleRewardedAdClosed event received"));
        host.Tick();

        Assert.False(ads.IsShowing || game.Screen.ActiveSelf || game.Game.adShowing);
        // The boost is paid in the same frame that handles the close. Rounding absorbs the
        // fraction of a second the countdown may already have taken from 300.
        Assert.Equal((2, 300f), (game.Game.boostMultipler, MathF.Round(game.Game.timeLeftForBoost)));
        // FindIndex gives the first matching line, or -1 for a report that was not logged. The
        // test for zero and the strictly rising order therefore also catch a missing report.
        var order = new[] { "HandleRewardedAdLoaded", "HandleRewardedAdOpening", "HandleRewardedAdRewarded", "HandleRewardedAdClosed" }
            .Select(line => host.Log.Lines.ToList().FindIndex(l => l.Message.StartsWith(line, StringComparison.Ordinal))).ToArray();
        Assert.True(order[0] >= 0 && order[0] < order[1] && order[1] < order[2] && order[2] < order[3], string.Join(",", order));
    }

    [Fact]
    public void A_shown_ad_is_used_up_and_a_fresh_one_loaded_meanwhile_never_opens_a_second_break_over_it()
    {
        using var game = AdBreakGame.Start(new AdBreakOptions { LoadSeconds = 0.5f, WatchSeconds = 30f });
        var (host, ads) = (game.Host, game.Ads);
        host.Run(0.6);

        host.Tap(game.Game.adsX2Button!);
        host.Tick();
        Assert.True(ads.IsShowing);
        Assert.False(ads.IsLoaded);
        Assert.False(game.Game.RewardedAdLoaded);

        // The ten-second ad check asks for a fresh ad, which loads behind the break.
        host.Run(12);
        Assert.True(ads.IsLoaded);
        // About 18 of the 30 seconds remain here, so the break is still running when the second
        // Show is tried.
        float left = ads.WatchTimeLeft;
        ads.Show();
        host.Tick();

        // Three signs that Show changed nothing: the fresh ad is not used up, the watch time goes
        // on falling instead of starting again at 30, and a single opening is logged.
        Assert.True(ads.IsLoaded);
        Assert.True(ads.WatchTimeLeft < left);
        Assert.Single(host.Log.Lines, l => l.Message.StartsWith("HandleRewardedAdOpening", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_early_by_the_close_button_or_Escape_earns_nothing_and_asks_for_a_new_ad(bool escape)
    {
        using var game = AdBreakGame.Start(new AdBreakOptions { LoadSeconds = 0.5f, WatchSeconds = 3f });
        var (host, ads) = (game.Host, game.Ads);
        host.Run(0.6);
        host.Tap(game.Game.adsX2Button!);
        // One of the three seconds is watched, so the break is open but the reward is not yet
        // earned.
        host.Run(1);

        if (escape)
        {
            Assert.True(host.Host.Escape());
        }
        else
        {
            host.Tap(game.Screen.RequireChild("AdBreakCloseButton"));
        }
        host.Tick();

        Assert.False(ads.IsShowing || game.Game.adShowing);
        Assert.Equal((1, 0f), (game.Game.boostMultipler, game.Game.timeLeftForBoost));
        Assert.False(ads.IsLoaded);
        // Only about two seconds have passed in total, well before the regular ad check near six
        // seconds, so the new ad must have been requested by the close itself.
        host.Run(0.6);
        Assert.True(ads.IsLoaded);
        // Escape returns whether it found something to close; with the break gone there is nothing
        // left.
        Assert.False(host.Host.Escape());
    }

    [Fact]
    public void With_no_seconds_to_watch_the_reward_is_paid_at_once_without_a_break()
    {
        using var game = AdBreakGame.Start(new AdBreakOptions { LoadSeconds = 0.5f, WatchSeconds = 0f });
        game.Host.Run(0.6);

        game.Host.Tap(game.Game.adsX2Button!);
        game.Host.Run(0.1);

        Assert.False(game.Screen.ActiveSelf);
        Assert.Equal(2, game.Game.boostMultipler);
        Assert.False(game.Game.adShowing);
    }

    [Fact]
    public void An_ad_set_to_fail_loading_keeps_the_buttons_disabled_and_is_asked_for_again()
    {
        using var game = AdBreakGame.Start(new AdBreakOptions { LoadSeconds = 0.5f, Failure = AdBreakFailure.Load });

        game.Host.Run(7);

        Assert.False(game.Game.adsX2Button!.GetRequiredComponent<Button>().Interactable);
        Assert.True(game.Host.Log.Contains("HandleRewardedAdFailedToLoad event received with message: " + AdBreakService.LoadFailure));
        // Start-up logs this line once, and the ad check near six seconds adds the second, which
        // is why the run lasts seven seconds.
        Assert.Equal(2, game.Host.Log.Count("Previous RequestRewardedAd was unsuccessful"));
    }

    [Fact]
    public void An_ad_set_to_fail_showing_opens_no_break_and_leaves_no_ad_on_screen()
    {
        using var game = AdBreakGame.Start(new AdBreakOptions { LoadSeconds = 0.5f, Failure = AdBreakFailure.Show });
        game.Host.Run(0.6);

        game.Host.Tap(game.Game.adsX2Button!);
        // The tap marks the ad as showing before the service has answered, so the failure report
        // has to clear the mark or the game would stay blocked.
        Assert.True(game.Game.adShowing);
        game.Host.Run(0.1);

        Assert.False(game.Screen.ActiveSelf || game.Game.adShowing);
        Assert.True(game.Host.Log.Contains("HandleRewardedAdFailedToShow event received with message: " + AdBreakService.ShowFailure));
        Assert.Equal(1, game.Game.boostMultipler);
    }

    /// <summary>A game past its lessons whose rewarded ads are the desktop's ad break.</summary>
    private sealed class AdBreakGame : IDisposable
    {
        private readonly string folder;

        /// <summary>
        /// The save must exist before the host is built on its folder. The start time lies five
        /// seconds after the save, which keeps the absence short.
        /// </summary>
        private AdBreakGame(AdBreakOptions options)
        {
            folder = HeadlessGame.FolderWithSave(g =>
            {
                g.demoState = 1001;
                g.freeShopItemUsed = true;
            });
            Ads = new AdBreakService(options);
            Host = new HeadlessHost(new HeadlessOptions { DataDirectory = folder, Ads = Ads, StartTime = HeadlessGame.SavedAt.AddSeconds(5) });
            Host.Tick();
        }

        public HeadlessHost Host { get; }

        public AdBreakService Ads { get; }

        public GameManager Game => Host.Game;

        /// <summary>
        /// Finds the screen while it is hidden too, which lets tests assert that it is inactive.
        /// </summary>
        public SceneNode Screen => Host.Scene.Find("AdBreakScreen")!;

        public static AdBreakGame Start(AdBreakOptions options) => new(options);

        public string Text(string name) => Screen.RequireChild(name).GetRequiredComponent<Text>().Content;

        public void Dispose()
        {
            // The host is disposed before its data folder is deleted, since it works on the files
            // in there.
            Host.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
