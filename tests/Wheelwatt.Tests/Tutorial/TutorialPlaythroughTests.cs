/*
 * Plays the tutorial from a new game to state 1001 by tapping the shown finger, then checks what
 * the run leaves behind. The condition passed to PlayUntil doubles as a recorder: while deciding
 * whether to stop, it logs state changes and step captions and counts frames that break a rule.
 * The assertions after it read those records, so they mean something only once PlayUntil has
 * succeeded. A last minute without taps shows that the coins still come in.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Tutorial;

public sealed class TutorialPlaythroughTests
{
    [Fact]
    public void A_new_player_who_presses_what_the_finger_points_at_finishes_the_tutorial_and_the_chain_earns_on()
    {
        using var t = TutorialGame.New();
        var game = t.Game;
        var states = new List<int> { game.demoState };
        var steps = new List<string>();
        var stepText = t.StepPanelChild("DemoCounter").GetRequiredComponent<Text>();
        int framesUnlocked = 0, framesWithSpeech = 0;

        Assert.True(t.PlayUntil(() =>
        {
            // The list is seeded with the starting state, so states[^1] exists on the first call;
            // steps starts empty and needs its Count check.
            if (game.demoState != states[^1])
            {
                states.Add(game.demoState);
            }
            if (game.skipTutorialButtons!.ActiveInHierarchy && (steps.Count == 0 || steps[^1] != stepText.Content))
            {
                steps.Add(stepText.Content);
            }
            // Every frame of the tutorial holds the column at the top and keeps the speech bubble hidden.
            if (game.demoState < 1000 && t.Host.Scene.Clock.FrameCount > 0 && (!game.scrollView.Locked || game.scrollView.NormalizedPosition != 1f))
            {
                framesUnlocked++;
            }
            if (game.speechBubbleHamster!.ActiveInHierarchy)
            {
                framesWithSpeech++;
            }
            return game.demoState == 1001;
        }, 900), $"stuck in state {game.demoState} after states {string.Join(",", states)}");

        // The whole sequence is compared: 0 to 12 in order, then straight to 1001. A state
        // skipped, repeated or visited out of turn fails here.
        Assert.Equal([.. Enumerable.Range(0, 13), 1001], states);
        Assert.Empty(t.MissedTaps);
        Assert.Equal((0, 0), (framesUnlocked, framesWithSpeech));
        Assert.Equal(Enumerable.Range(1, 6).Select(n => "Tutorial\nStep " + n + " of 6"), steps);
        Assert.Equal(GameManager.FullTutorial, game.tutorialCompleteType);
        Assert.Equal((1, 1, 2), (game.elevatorLevel, game.distributionLevel, game.hamsterLevel[0]));
        Assert.Equal(1001, t.SavedDemoState());
        var report = Assert.Single(((RecordingAnalytics)t.Host.Services.AppEvents).Events, e => e.Name == "fb_mobile_tutorial_completion");
        Assert.Equal("fullTutorialComplete", report.Parameters["fb_content_id"]);
        Assert.Null(t.ShownPointer());

        // The scroll lock is checked one tick after the state reached 1001, not in the same frame.
        t.Host.Tick();
        Assert.False(game.scrollView.Locked, "the column scrolls again");

        double coins = game.playerMoney;
        t.Host.Run(60);
        Assert.True(game.playerMoney > coins, "coins keep coming after the tutorial");
        Assert.True(game.playerCurrentMoneyEarnedInThisLevel > 0);
    }
}
