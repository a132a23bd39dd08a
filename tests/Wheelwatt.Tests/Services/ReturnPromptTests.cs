/*
 * Follows a return to the game, and the level-ups and rewards after it, through the real menus.
 * Each test prepares a save, starts it at a chosen time after HeadlessGame.SavedAt where absence
 * matters, and runs the host until the menus have reacted. The results are read from the game's
 * flags and from the recorded events.
 */
using Wheelwatt.Progression;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Services;

/// <summary>The welcome back and the level-ups of the real game, as they reach the rating prompt and the tree milestones.</summary>
public sealed class ReturnPromptTests
{
    [Theory]
    [InlineData(false, 3, false)]
    [InlineData(false, 5, false)]
    [InlineData(true, 3, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 4, false)]
    public void A_level_up_asks_for_a_rating_only_in_a_run_with_a_welcome_back_and_only_into_an_even_level_from_4(
        bool away, int levelBefore, bool due)
    {
        using var game = ServiceGame.Start(g =>
        {
            // The level-up adds one, so 3 leads to 4, which asks. From 1 it leads to 2, even but
            // too low, and from 4 to 5, which is odd. From 5 it leads to 6, which would ask had
            // there been a welcome back.
            g.playerLevel = levelBefore;
            g.hamsterLevel[0] = 5;
        }, startTime: HeadlessGame.SavedAt.AddSeconds(away ? 3600 : 5));
        // An absence of 3600 seconds brings the welcome back within these four seconds; one of 5
        // seconds does not.
        game.Host.Run(4);
        Assert.Equal(away, game.Game.treeRewardAvailable);
        Assert.Equal(away, game.Game.showRatingMenuThisSession);

        ButtonManager.FindUpgradeMenu(game.Host.Scene)!.LevelPlayerUp();
        game.Host.Tick();

        Assert.Equal(levelBefore + 1, game.Game.playerLevel);
        Assert.Equal(due, game.Game.showRatingMenu);
        Assert.Equal("playerLevel" + (levelBefore + 1), game.AppEvents.Events.Last(e => e.Name == "fb_mobile_level_achieved").Parameters["fb_content_id"]);
    }

    [Fact]
    public void A_return_with_production_past_the_next_milestone_brings_its_tree_once_the_welcome_back_is_taken()
    {
        using var game = ServiceGame.Start(g =>
        {
            g.hamsterLevel[0] = 30;
            g.hamsterLevel[1] = 30;
            g.elevatorLevel = 400;
            g.distributionLevel = 400;
        }, startTime: HeadlessGame.SavedAt.AddHours(1));
        game.Host.Run(4);
        Assert.True(game.Game.generationMenuActive);

        // The milestone is noticed while the welcome back is open, but its menu has to wait: ten
        // seconds change nothing until the other menu is closed.
        game.Host.Run(10);
        Assert.True(game.Trees.showUnlockTreeMenu);
        Assert.False(game.Game.treeMenuActive);

        ButtonManager.FindUpgradeMenu(game.Host.Scene)!.CloseGenerationUpgradeMenu();
        game.Host.Run(3.2);

        Assert.True(game.Game.treeMenuActive);
        Assert.Equal(1, game.Game.playerTrees);
        // Closing the welcome back must also use up its own tree reward, leaving only the
        // milestone's tree to be counted.
        Assert.False(game.Game.treeRewardAvailable);
    }

    [Fact]
    public void A_planted_tree_shows_the_shops_reward_screen_over_the_dimming_layer()
    {
        using var game = ServiceGame.Start(g =>
        {
            // Planting spends all ten trees, which is why none are left at the end.
            g.playerTrees = 10;
            g.showTreeButton = true;
        });
        game.Trees.OpenTreeButtonPressMenu();

        game.Trees.PlantRealTree();
        game.Host.Tick();

        Assert.True(game.Game.rewardScreenActive);
        Assert.True(game.Game.blackScreen!.ActiveSelf);
        Assert.False(game.Game.treeMenuActive);
        Assert.Equal(0, game.Game.playerTrees);
    }

    [Fact]
    public void An_earned_ad_reward_reports_its_placement_once()
    {
        using var game = ServiceGame.Start();
        // The ad has to be loaded, and a frame run, before it can be shown.
        game.Host.Ads.SimulateLoaded();
        game.Host.Tick();

        game.Game.ShowRewardedAd("freeCoins", 100, "freeCoins");
        // The ad's own reward is named coins, but the report must carry the placement given to
        // ShowRewardedAd.
        game.Host.Ads.SimulateReward("coins", 1);
        game.Host.Tick();

        // Single fails on no report as well as on a second one.
        var sent = Assert.Single(((Wheelwatt.Platform.Services.RecordingAnalytics)game.Host.Services.Attribution).Events);
        Assert.Equal(("RV_finish", "freeCoins"), (sent.Name, sent.Parameters["Placement"]));
    }
}
