/*
 * Tests the tree rewards of a running game: when a milestone falls due, how its menu opens and
 * closes, and how ten held trees are spent on planting a real one. Each test that needs a game
 * starts it through ServiceGame with a prepared state, then moves it on by running or ticking the
 * host, tapping buttons or calling TreeMenuManager directly. Results are read from the game's
 * fields, the menu texts, the save and the recorded events. Waits are game time, so a test steps
 * to just before a limit and then just past it.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Core;
using Wheelwatt.Tests.Platform;
using Wheelwatt.Tests.Services;
using Wheelwatt.Trees;

namespace Wheelwatt.Tests.Trees;

public sealed class TreeTests
{
    /// <summary>
    /// Used as a filter, since the tests count achievement events only and leave room for other app
    /// events in the same list.
    /// </summary>
    private const string AchievementEvent = "fb_mobile_achievement_unlocked";

    /// <summary>Levels that make the chain produce well above the first milestones.</summary>
    private static void StrongChain(GameManager g)
    {
        // Production has to exceed the first threshold, or the milestone tests would pass or fail
        // for the wrong reason; the arming test asserts this before it relies on it.
        g.hamsterLevel[0] = 30;
        g.hamsterLevel[1] = 30;
        g.elevatorLevel = 400;
        g.distributionLevel = 400;
    }

    private static string Caption(TreeMenuManager trees) => trees.ackButton.RequireChild("Text").GetRequiredComponent<Text>().Content;

    /// <summary>
    /// Rows 0, 1 and 2 scale the table value by 0.25, 0.5 and 0.75; from 3 on the full value
    /// applies, with 3 and 19 checking both ends of that range. The index is the count of trees
    /// already unlocked, so 0 means the first milestone.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25)]
    [InlineData(1, 0.5)]
    [InlineData(2, 0.75)]
    [InlineData(3, 1.0)]
    [InlineData(19, 1.0)]
    public void The_first_three_milestones_ask_a_quarter_a_half_and_three_quarters_of_their_table_value(int treesUnlocked, double share) =>
        Assert.Equal(GameMechanics.releaseTreeMilestone[treesUnlocked] * share, TreeMenuManager.MilestoneThreshold(treesUnlocked));

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(19)]
    public void Production_exactly_at_the_threshold_does_not_pass_it_and_the_least_bit_more_does(int treesUnlocked)
    {
        // The comparison is strict. BitIncrement gives the next larger double, so the two asserts
        // leave no gap in which a tolerance or a "greater or equal" could hide.
        double threshold = TreeMenuManager.MilestoneThreshold(treesUnlocked);

        Assert.False(TreeMenuManager.IsMilestonePassed(threshold, treesUnlocked));
        Assert.True(TreeMenuManager.IsMilestonePassed(Math.BitIncrement(threshold), treesUnlocked));
    }

    [Fact]
    public void A_milestone_falls_due_only_once_the_welcome_back_has_armed_it_and_uses_the_arming_up()
    {
        using var game = ServiceGame.Start(StrongChain);
        var trees = game.Trees;
        // Production is already sufficient, so the missing arming flag is the only thing that can
        // hold the milestone back in the next step.
        Assert.True(TreeMenuManager.IsMilestonePassed(game.Game.GetProductionPerSecond(), 0));

        trees.CheckIfTreeUnlocked();
        Assert.False(trees.showUnlockTreeMenu);

        game.Game.treeRewardAvailable = true;
        trees.CheckIfTreeUnlocked();
        Assert.True(trees.showUnlockTreeMenu);
        // Falling due consumes the flag, so one arming yields at most one milestone.
        Assert.False(game.Game.treeRewardAvailable);
    }

    [Fact]
    public void A_due_milestone_waits_for_three_seconds_without_menus_then_opens_once_and_OK_drops_the_tree_into_the_world()
    {
        using var game = ServiceGame.Start(StrongChain);
        var trees = game.Trees;
        game.Game.treeRewardAvailable = true;
        // An open settings menu does not stop the milestone from falling due, only its menu from
        // opening. Nothing here calls CheckIfTreeUnlocked, so the running game has to do so itself
        // within 2.1 s.
        game.Game.settingsActive = true;
        game.Host.Run(2.1);
        Assert.True(trees.showUnlockTreeMenu);

        // Five seconds is longer than the three-second wait, which shows that time spent with a
        // menu open does not count. After settings close, 2.9 s is still too early and the further
        // 0.2 s reaches 3.1 s.
        game.Host.Run(5);
        Assert.False(game.Game.treeMenuActive);
        game.Game.settingsActive = false;
        game.Host.Run(2.9);
        Assert.False(game.Game.treeMenuActive);
        game.Host.Run(0.2);

        Assert.True(game.Game.treeMenuActive);
        Assert.Equal((1, 1), (game.Game.playerTrees, game.Game.treesUnlocked));
        Assert.Equal("Tree Unlocked!", trees.treeHeadlineText.Content);
        Assert.Equal(GameMechanics.GetTreeRewardString(0), trees.treeMenuBodyText.Content);
        Assert.Equal("Unlock 9 more trees to plant a real tree!", trees.treeCountText.Content);
        // One button serves several actions, so caption and press type are checked as a pair; a
        // mismatch would show one action and perform another.
        Assert.Equal(("OK", TreeAckPress.EarnTree), (Caption(trees), trees.ackButtonType));
        Assert.False(trees.treeMenuCloseButton.ActiveSelf);
        Assert.True(game.Game.blackScreen!.ActiveSelf);

        game.Host.Run(1);
        var place = game.Game.treeSprites[0];
        // Read before the tap, because the drop starts the tree at more than twenty times this
        // size and has to end at exactly this value.
        float finalScale = place.LocalScale.X;
        game.Tap(trees.ackButton);
        Assert.True(game.Game.treeButton!.ActiveSelf);
        Assert.True(place.ActiveSelf);
        Assert.True(trees.treeBeingAnimated);
        Assert.True(place.LocalScale.X > 20 * finalScale);
        Assert.False(game.Game.treeMenuActive);
        Assert.False(game.Game.blackScreen.ActiveSelf);
        // The save is read while the drop is still being animated, so the new tree is stored
        // without waiting for the animation to finish.
        var save = game.ReadSave();
        Assert.Equal((1, 1, true), (save.playerTrees, save.treesUnlocked, save.showTreeButton));

        game.Host.Run(2);
        Assert.False(trees.treeBeingAnimated);
        Assert.Equal(finalScale, place.LocalScale.X);
        Assert.Equal(trees.finalTreeSortingLayer, place.GetRequiredComponent<Sprite>().SortingOrder);

        // The milestone is spent: quiet seconds later it neither opens again nor counts another tree.
        game.Host.Run(4);
        Assert.False(game.Game.treeMenuActive);
        Assert.Equal((1, 1), (game.Game.playerTrees, game.Game.treesUnlocked));
    }

    [Fact]
    public void The_tenth_tree_offers_planting_and_closing_is_not_animated_and_stands_from_the_next_start()
    {
        using var game = HoldingTrees(9);
        var trees = game.Trees;
        // Both counts are raised by hand and the menu is opened directly, which reaches the tenth
        // tree without playing through a milestone. The game started with nine, so place 9, the
        // tenth, is still hidden.
        game.Game.playerTrees = 10;
        game.Game.treesUnlocked = 10;
        trees.OpenTreeUnlockMenu();

        Assert.Equal("Click to plant a real tree!", trees.treeCountText.Content);
        Assert.Equal(("Plant Tree", TreeAckPress.PlantRealTree), (Caption(trees), trees.ackButtonType));
        Assert.True(trees.treeMenuCloseButton.ActiveSelf);

        game.Host.Run(1);
        game.Tap(trees.treeMenuCloseButton);
        Assert.False(game.Game.treeMenuActive);
        Assert.False(trees.treeBeingAnimated);
        Assert.False(game.Game.treeSprites[9].ActiveSelf);

        // Closing with the close button skips the drop, so the tenth tree first appears when the
        // restarted game sets out its places from the saved count.
        using var next = game.Restart();
        Assert.True(next.Game.treeSprites[9].ActiveSelf);
    }

    /// <summary>
    /// Both menus share one close button. The unlock menu hides it below ten trees, so the going
    /// green menu has to show it again, or the player would have no close button there.
    /// </summary>
    [Fact]
    public void After_a_milestone_s_menu_the_going_green_menu_still_closes_with_its_button()
    {
        using var game = HoldingTrees(1);
        var trees = game.Trees;
        trees.OpenTreeUnlockMenu();
        game.Host.Run(1);
        Assert.False(trees.treeMenuCloseButton.ActiveSelf);
        game.Tap(trees.ackButton);
        game.Host.Run(1);

        game.Tap(game.Game.treeButton!);
        game.Host.Run(1);
        Assert.True(trees.treeMenuCloseButton.ActiveSelf);
        game.Tap(trees.treeMenuCloseButton);
        Assert.False(game.Game.treeMenuActive);
    }

    /// <summary>
    /// The remaining count is ten minus the trees held: 9 held gives "1 more tree". The rows cover
    /// both singulars, 1 held and 1 missing, and the change of text and action at ten.
    /// </summary>
    [Theory]
    [InlineData(0, " You currently have 0 trees.", "Unlock 10 more trees to plant a real tree!", "LEARN MORE")]
    [InlineData(1, " You currently have 1 tree.", "Unlock 9 more trees to plant a real tree!", "LEARN MORE")]
    [InlineData(9, " You currently have 9 trees.", "Unlock 1 more tree to plant a real tree!", "LEARN MORE")]
    [InlineData(10, "Hamster party time!", "Click to plant a free real tree!", "Plant Tree")]
    public void The_tree_button_opens_going_green_with_the_trees_held(int held, string bodyEnd, string count, string action)
    {
        using var game = ServiceGame.Start(g =>
        {
            g.playerTrees = held;
            g.showTreeButton = true;
        });
        var trees = game.Trees;

        game.Tap(game.Game.treeButton!);

        Assert.True(game.Game.treeMenuActive);
        Assert.Equal("Going Green", trees.treeHeadlineText.Content);
        Assert.EndsWith(bodyEnd, trees.treeMenuBodyText.Content);
        Assert.Equal(count, trees.treeCountText.Content);
        Assert.Equal(action, Caption(trees));
        Assert.True(trees.treeMenuCloseButton.ActiveSelf);
    }

    [Fact]
    public void Learn_more_opens_the_fundraising_page()
    {
        using var game = ServiceGame.Start(g => g.showTreeButton = true);
        game.Tap(game.Game.treeButton!);
        game.Host.Run(1);

        game.Tap(game.Trees.ackButton);

        Assert.Equal([WebAddresses.FundraisingPage], game.Browser.Opened);
        Assert.True(game.Game.treeMenuActive);
    }

    [Fact]
    public void Planting_with_ten_trees_online_reports_it_and_leaves_none_with_every_place_hidden_and_the_button_kept()
    {
        using var game = HoldingTrees(10);
        Assert.True(game.Game.treeSprites.All(t => t.ActiveSelf));
        game.Tap(game.Game.treeButton!);
        game.Host.Run(1);

        game.Tap(game.Trees.ackButton);
        // One frame is enough for the online answer to arrive and the planting to complete; the
        // thirty-second wait plays no part here.
        game.Host.Tick();

        Assert.Equal(0, game.Game.playerTrees);
        Assert.All(game.Game.treeSprites, t => Assert.False(t.ActiveSelf));
        Assert.True(game.Game.treeButton!.ActiveSelf);
        Assert.False(game.Game.treeMenuActive);
        Assert.False(game.Game.loadingCircleActive);
        // Assert.Single also returns the match, so this line checks both that exactly one
        // achievement was reported and which one it was.
        Assert.Equal("treePlanted", Assert.Single(game.AppEvents.Events, e => e.Name == AchievementEvent).Parameters["fb_content_id"]);
        Assert.Equal(AnalyticsNames.EventUnlockAchievement, Assert.Single(game.Analytics.Events).Name);
        Assert.Equal(0, game.ReadSave().playerTrees);
    }

    [Fact]
    public void Planting_offline_spends_and_reports_nothing_shows_the_message_and_returns_to_the_open_menu()
    {
        using var game = ServiceGame.Start(g =>
        {
            g.playerTrees = 10;
            g.showTreeButton = true;
        });
        game.Network.Online = false;
        game.Tap(game.Game.treeButton!);
        game.Host.Run(1);

        game.Tap(game.Trees.ackButton);
        // Running past the thirty-second limit shows that an offline answer ends the planting for
        // good: the timeout, which completes an unanswered check, must not spend the trees
        // afterwards.
        game.Host.Run(31);

        Assert.Equal(10, game.Game.playerTrees);
        Assert.DoesNotContain(game.AppEvents.Events, e => e.Name == AchievementEvent);
        Assert.Empty(game.Analytics.Events);
        Assert.Equal(TreeMenuManager.NoNetworkText, game.Game.messageMenuText!.Content);
        var message = game.Trees.messageMenuManager!;
        Assert.True(message.messageMenuActive);
        Assert.False(game.Game.loadingCircleActive);

        // The tree menu comes back only after the message closes, and the black screen must then
        // be at its menu order again rather than in front.
        message.CloseMessageMenu();
        game.Host.Tick();
        Assert.True(game.Game.treeMenuActive);
        Assert.True(game.Game.blackScreen!.ActiveSelf);
        Assert.Equal(GameManager.blackScreenMenuOrder, game.Game.BlackScreenOrder);
        Assert.False(game.Trees.waitingForMessageMenuToClose);
    }

    [Fact]
    public void A_connection_check_that_never_answers_lets_the_planting_complete_after_thirty_seconds()
    {
        using var game = ServiceGame.Start(g => g.playerTrees = 10);
        // No answer is different from being offline: the planting goes ahead when the wait ends.
        // The steps stop at 29.9 s, with all ten trees still held, and at 30.1 s.
        game.Network.Answers = false;
        game.Trees.OpenTreeButtonPressMenu();

        game.Trees.PlantRealTree();
        Assert.Equal(GameManager.blackScreenFrontOrder, game.Game.BlackScreenOrder);
        game.Host.Run(29.9);
        Assert.Equal(10, game.Game.playerTrees);
        Assert.True(game.Game.loadingCircleActive);
        game.Host.Run(0.2);

        Assert.Equal(0, game.Game.playerTrees);
        Assert.False(game.Game.loadingCircleActive);
    }

    /// <summary>
    /// The check's own time limit (here far shorter than the planting's wait, as the rating prompt's is) runs out
    /// in real time first; the planting still waits out its own 30 s of game time and then completes.
    /// </summary>
    [Fact]
    public async Task Planting_on_a_network_that_takes_the_request_and_never_answers_completes_after_thirty_seconds()
    {
        using var listener = LoopbackServer.Start(out var page);
        using var stop = new CancellationTokenSource();
        var taken = new TaskCompletionSource();
        var holding = LoopbackServer.Hold(listener, stop.Token, taken);
        // This real check replaces the fake network, and its 200 ms limit runs in real time,
        // independent of the game clock that measures the planting.
        using var check = new HttpNetworkCheck(page, TimeSpan.FromMilliseconds(200));
        using var game = ServiceGame.Start(g =>
        {
            g.playerTrees = 10;
            g.showTreeButton = true;
        }, network: check);
        game.Tap(game.Game.treeButton!);
        game.Host.Run(1);

        game.Tap(game.Trees.ackButton);
        double started = game.Host.Scene.Clock.Time;
        // Makes sure the server has really taken the request, so the later silence comes from a
        // missing answer and not from a failed connection. The game is not ticked during this
        // await, so its clock stands still.
        await taken.Task.WaitAsync(TimeSpan.FromSeconds(60));
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Ticks let the game notice the check's result, while the short delays let real time pass
        // for its limit. The 60 s bound keeps a missing log entry from hanging the test.
        while (!game.Host.Log.Contains("Network action silent") && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            game.Host.Tick();
            await Task.Delay(5);
        }

        Assert.True(game.Host.Log.Contains("Network action silent"), "the check's own limit ran out");
        double silentAt = game.Host.Scene.Clock.Time - started;
        // The loop has used up some game time, and it must stay well below thirty seconds for the
        // remaining run to be positive. If silence came at 2 s, the run below lasts 27.9 s and
        // stops at 29.9 s.
        Assert.True(silentAt < 20, $"the check fell silent {silentAt:0.0} s into the planting");
        // Running out of time must not be logged as a negative answer, since the offline case
        // keeps the trees and shows a message.
        Assert.False(game.Host.Log.Contains("Network action false"));
        game.Host.Run(TreeMenuManager.PlantingTimeout - 0.1 - silentAt);
        Assert.Equal(10, game.Game.playerTrees);
        Assert.True(game.Game.loadingCircleActive && game.Trees.realTreePlantingActive);
        Assert.False(game.Trees.messageMenuManager!.messageMenuActive);
        Assert.DoesNotContain(game.AppEvents.Events, e => e.Name == AchievementEvent);

        game.Host.Run(0.2);

        Assert.Equal(0, game.Game.playerTrees);
        Assert.False(game.Game.loadingCircleActive);
        Assert.Equal("treePlanted", Assert.Single(game.AppEvents.Events, e => e.Name == AchievementEvent).Parameters["fb_content_id"]);
        Assert.Equal(AnalyticsNames.EventUnlockAchievement, Assert.Single(game.Analytics.Events).Name);
        Assert.Equal(0, game.ReadSave().playerTrees);
        stop.Cancel();
        // The empty continuation completes even if the held connection ends as cancelled or
        // faulted, so awaiting it does not throw, and the server task is finished before the
        // listener is disposed.
        await holding.ContinueWith(_ => { });
    }

    [Fact]
    public void A_second_plant_press_while_the_first_waits_neither_restarts_it_nor_plants_twice()
    {
        using var game = ServiceGame.Start(g => g.playerTrees = 10);
        game.Network.Answers = false;
        game.Trees.OpenTreeButtonPressMenu();

        game.Trees.PlantRealTree();
        game.Host.Run(15);
        game.Trees.PlantRealTree();
        // The total is 30.2 s from the first press but only 15.2 s from the second. Had the second
        // press restarted the wait, the ten trees would still be held here.
        game.Host.Run(15.2);

        Assert.Equal(0, game.Game.playerTrees);
        Assert.False(game.Game.loadingCircleActive);
        Assert.Single(game.AppEvents.Events, e => e.Name == AchievementEvent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void Fewer_than_ten_trees_plant_no_real_tree(int held)
    {
        using var game = ServiceGame.Start(g => g.playerTrees = held);
        game.Trees.OpenTreeButtonPressMenu();

        game.Trees.PlantRealTree();

        Assert.False(game.Trees.realTreePlantingActive);
        Assert.False(game.Game.loadingCircleActive);
        // Waiting past the planting limit rules out a delayed planting as well as an immediate
        // one.
        game.Host.Run(31);
        Assert.Equal(held, game.Game.playerTrees);
        Assert.DoesNotContain(game.AppEvents.Events, e => e.Name == AchievementEvent);
    }

    [Fact]
    public void A_long_absence_closes_the_tree_menu()
    {
        using var game = ServiceGame.Start(g => g.showTreeButton = true);
        game.Tap(game.Game.treeButton!);
        game.Host.Run(1);
        // Confirms that the menu has reached its open position, so the return to the starting
        // height below is a real move. That return happens within a single tick.
        Assert.Equal(Vector3.Zero, game.Trees.Node.LocalPosition);

        game.Game.closeTrees = true;
        game.Host.Tick();

        Assert.False(game.Game.treeMenuActive);
        Assert.Equal(game.Trees.treeMenuStartingY_Position, game.Trees.Node.LocalPosition.Y);
    }

    /// <summary>
    /// Each row blocks for its own reason: twenty milestones are used up, or ten trees are still
    /// waiting to be planted although the first milestone's production is reached.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(0, 10)]
    public void After_the_twentieth_milestone_or_with_ten_trees_waiting_no_milestone_falls_due(int treesUnlocked, int held)
    {
        using var game = ServiceGame.Start(g =>
        {
            StrongChain(g);
            g.treesUnlocked = treesUnlocked;
            g.playerTrees = held;
        });
        game.Game.treeRewardAvailable = true;

        game.Trees.CheckIfTreeUnlocked();

        Assert.False(game.Trees.showUnlockTreeMenu);
        // A blocked check leaves the arming in place, unlike a milestone that falls due, which
        // uses it up.
        Assert.True(game.Game.treeRewardAvailable);
    }

    /// <summary>A game holding the trees of as many milestones, its tree button shown.</summary>
    private static ServiceGame HoldingTrees(int trees) => ServiceGame.Start(g =>
    {
        // Held trees and unlocked milestones are separate counts: planting resets the held trees
        // to zero, while treesUnlocked selects the next threshold. They are equal only as long as
        // nothing has been planted.
        g.playerTrees = trees;
        g.treesUnlocked = trees;
        g.showTreeButton = true;
    });
}
