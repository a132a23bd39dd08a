/*
 * Tests the store rating prompt from the level-up that makes it due to the answer that ends it.
 * RequestStoreRatingAfterLevelUp sets showRatingMenu, three seconds without an open menu turn that
 * into the rating button, and the button opens a panel with a first question and then one about
 * five stars. DueAfterLevelUp brings a game to the first of these steps. Whether a run may ask is
 * held in showRatingMenuThisSession, while requestedRating is saved and ends the asking for good.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Tests.Services;

public sealed class StoreRatingTests
{
    /// <summary>
    /// Returns a game whose prompt is due but whose button is not yet shown; the caller owns the
    /// game and must dispose it. The run's flag has to be set before the request, which is refused
    /// without it. The assertion straight after works because the network check answers at once.
    /// Level 4 is the lowest that asks.
    /// </summary>
    private static ServiceGame DueAfterLevelUp(int level = 4)
    {
        var game = ServiceGame.Start(g => g.playerLevel = level);
        game.Game.showRatingMenuThisSession = true;
        game.Game.RequestStoreRatingAfterLevelUp();
        Assert.True(game.Game.showRatingMenu);
        return game;
    }

    /// <summary>
    /// The first three cases ask; each of the others breaks one condition: the level, the run's
    /// permission, an earlier rating or the connection.
    /// </summary>
    [Theory]
    [InlineData(4, true, false, true, true)]
    [InlineData(6, true, false, true, true)]
    [InlineData(150, true, false, true, true)]
    [InlineData(2, true, false, true, false)]
    [InlineData(3, true, false, true, false)]
    [InlineData(5, true, false, true, false)]
    [InlineData(0, true, false, true, false)]
    [InlineData(4, false, false, true, false)]
    [InlineData(4, true, true, true, false)]
    [InlineData(4, true, false, false, false)]
    public void A_level_up_makes_the_prompt_due_only_at_even_levels_from_4_in_an_asking_run_never_after_rating_and_only_online(
        int newLevel, bool runMayAsk, bool alreadyRated, bool online, bool due)
    {
        using var game = ServiceGame.Start(g => g.requestedRating = alreadyRated);
        game.Network.Online = online;
        game.Game.showRatingMenuThisSession = runMayAsk;
        game.Game.playerLevel = newLevel;

        game.Game.RequestStoreRatingAfterLevelUp();
        game.Host.Tick();

        Assert.Equal(due, game.Game.showRatingMenu);
        // The network is asked only once the other conditions hold. Level 4 offline costs one
        // check though no prompt follows; level 5 costs none.
        Assert.Equal(runMayAsk && !alreadyRated && newLevel >= 4 && newLevel % 2 == 0 ? 1 : 0, game.Network.Checks);
    }

    [Fact]
    public void A_check_that_falls_silent_at_its_time_limit_counts_as_offline_for_the_prompt()
    {
        using var game = ServiceGame.Start();
        // The check gives no answer of its own, so the result has to come from the time limit and
        // be logged as false.
        game.Network.Silent = true;
        game.Game.showRatingMenuThisSession = true;
        game.Game.playerLevel = 4;

        game.Game.RequestStoreRatingAfterLevelUp();
        game.Host.Tick();

        Assert.False(game.Game.showRatingMenu);
        Assert.True(game.Host.Log.Contains("Network action false"));
    }

    [Fact]
    public void The_due_prompt_shows_its_button_after_three_quiet_seconds_and_an_open_menu_starts_the_count_again()
    {
        using var game = DueAfterLevelUp();
        var button = game.Game.ratingButton!;

        // Stops short of the three seconds, so that the open menu interrupts a count that is
        // nearly done.
        game.Host.Run(2.5);
        game.Game.shopActive = true;
        game.Host.Tick();
        // The menu sets the count back to zero rather than pausing it.
        Assert.Equal(0f, game.Rating.noMenuTimer);
        game.Host.Run(5);
        Assert.False(button.ActiveSelf);

        game.Game.shopActive = false;
        // Had the count resumed at 2.5, the button would show after half a second. It must still
        // be hidden at 2.9 and show by 3.1.
        game.Host.Run(2.9);
        Assert.False(button.ActiveSelf);
        Assert.True(game.Game.showRatingMenu);
        game.Host.Run(0.2);
        Assert.True(button.ActiveSelf);
        // Showing the button uses up both the due prompt and the run's permission to ask.
        Assert.False(game.Game.showRatingMenu);
        Assert.False(game.Game.showRatingMenuThisSession);

        // Level 6 would qualify, so the refusal can only come from the spent permission.
        game.Game.playerLevel = 6;
        game.Game.RequestStoreRatingAfterLevelUp();
        Assert.False(game.Game.showRatingMenu);
    }

    [Theory]
    [InlineData(false, "notLikeWheelwatt")]
    [InlineData(true, "likeButNoRate")]
    public void A_no_closes_the_panel_reports_the_answer_and_leaves_later_runs_free_to_ask(bool likesIt, string reported)
    {
        using var game = DueAfterLevelUp();
        // Just over the three quiet seconds, so the button is there to tap; the second after the
        // tap lets the panel slide in.
        game.Host.Run(3.2);
        game.Tap(game.Game.ratingButton!);
        game.Host.Run(1);
        Assert.True(game.Game.storeRatingMenuActive);
        Assert.Equal(Vector3.Zero, game.Rating.Node.LocalPosition);
        Assert.True(game.Game.blackScreen!.ActiveSelf);
        Assert.False(game.Game.ratingButton!.ActiveSelf);

        if (likesIt)
        {
            game.Tap(game.Rating.Node.FindDescendant("LikeYesButton")!);
            // A yes to the first question only swaps the two containers; nothing is reported until
            // the second answer.
            Assert.False(game.Rating.likeContainer.ActiveSelf);
            Assert.True(game.Rating.fiveStarContainer.ActiveSelf);
            Assert.Empty(game.AppEvents.Events);
        }
        game.Tap(game.Rating.Node.FindDescendant(likesIt ? "FiveStarNoButton" : "LikeNoButton")!);

        Assert.False(game.Game.storeRatingMenuActive);
        Assert.False(game.Game.blackScreen.ActiveSelf);
        Assert.Equal(game.Rating.storeRatingMenuStartingY_Position, game.Rating.Node.LocalPosition.Y);
        Assert.Equal(reported, Assert.Single(game.AppEvents.Events).Parameters["fb_content_id"]);
        Assert.Empty(game.Browser.Opened);
        // Only a rating sets this, so a later run may ask again.
        Assert.False(game.Game.requestedRating);
    }

    /// <summary>A return makes the prompt possible again in the same run: after a yes then a no to the stars, it starts over at the first question.</summary>
    [Fact]
    public void The_panel_asked_again_after_a_yes_and_a_no_to_the_stars_starts_at_the_first_question()
    {
        using var game = DueAfterLevelUp();
        game.Host.Run(3.2);
        game.Tap(game.Game.ratingButton!);
        game.Host.Run(1);
        game.Tap(game.Rating.Node.FindDescendant("LikeYesButton")!);
        game.Tap(game.Rating.Node.FindDescendant("FiveStarNoButton")!);
        Assert.False(game.Game.storeRatingMenuActive);

        // Sets by hand what a return would set, since the first prompt used up this run's
        // permission.
        game.Game.showRatingMenuThisSession = true;
        game.Game.playerLevel = 6;
        game.Game.RequestStoreRatingAfterLevelUp();
        game.Host.Run(3.2);
        game.Tap(game.Game.ratingButton!);
        game.Host.Run(1);

        // The first round ended on the star question, so the containers must have been put back
        // for this one.
        Assert.True(game.Rating.likeContainer.ActiveSelf);
        Assert.False(game.Rating.fiveStarContainer.ActiveSelf);
        game.Tap(game.Rating.Node.FindDescendant("LikeNoButton")!);
        Assert.False(game.Game.storeRatingMenuActive);
        // One event for each round, in the order of the answers.
        Assert.Equal(["likeButNoRate", "notLikeWheelwatt"], game.AppEvents.Events.Select(e => e.Parameters["fb_content_id"]));
    }

    [Fact]
    public void Five_stars_go_to_the_store_page_and_no_later_run_asks_again()
    {
        using var game = DueAfterLevelUp();
        game.Host.Run(3.2);
        game.Tap(game.Game.ratingButton!);
        game.Host.Run(1);
        int pulses = game.Host.Haptics.Pulses;
        game.Tap(game.Rating.Node.FindDescendant("LikeYesButton")!);
        game.Tap(game.Rating.Node.FindDescendant("FiveStarYesButton")!);

        // One pulse for each of the two answers.
        Assert.Equal(pulses + 2, game.Host.Haptics.Pulses);
        Assert.Equal("rated!", Assert.Single(game.AppEvents.Events).Parameters["fb_content_id"]);
        Assert.Equal([WebAddresses.StorePage], game.Browser.Opened);
        Assert.False(game.Game.storeRatingMenuActive);

        // Saves and starts a second game on the same folder while the first still exists. It is
        // disposed before the first, whose disposal deletes that folder.
        using var next = game.Restart();
        Assert.True(next.Game.requestedRating);
        next.Game.showRatingMenuThisSession = true;
        // Level 8 in an asking run would be due, so only the saved rating can hold the prompt
        // back.
        next.Game.playerLevel = 8;
        next.Game.RequestStoreRatingAfterLevelUp();
        Assert.False(next.Game.showRatingMenu);
    }

    [Fact]
    public void An_unknown_answer_does_nothing_but_pulse()
    {
        using var game = DueAfterLevelUp();
        // Opens the panel through its handler, without waiting for the button to appear.
        game.Rating.RatingButtonMainScreenClicked();

        game.Rating.StoreRatingButtonPress("Maybe");

        // The panel stays open and nothing is reported, so the player can still give a real
        // answer.
        Assert.True(game.Game.storeRatingMenuActive);
        Assert.Empty(game.AppEvents.Events);
    }
}
