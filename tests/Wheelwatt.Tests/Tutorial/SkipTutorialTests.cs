/*
 * Checks both answers to the skip question, which the tests reach by playing a new game up to a
 * given step. Yes has to release the parts of the chain held for a lesson, enable the upgrade
 * buttons, save the finished state and report it, whatever step it comes in. No has to leave the
 * lesson exactly where it was.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;
using Wheelwatt.Services;

namespace Wheelwatt.Tests.Tutorial;

public sealed class SkipTutorialTests
{
    /// <summary>The steps at which a part of the chain is held for the lesson, and the hold.</summary>
    public static TheoryData<int, string> HeldSteps => new()
    {
        { 1, nameof(GameManager.keepHamsterRunning) },
        { 4, nameof(GameManager.stopElevator) },
        // The elevator's closing talk lasts a single frame; a skip pressed in it still finishes cleanly.
        { 5, "" },
        { 7, nameof(GameManager.stopConversionCar) },
        { 9, "" },
    };

    [Theory]
    [MemberData(nameof(HeldSteps))]
    public void Skipping_releases_the_chain_unlocks_every_button_and_saves_the_tutorial_finished(int state, string hold)
    {
        using var t = TutorialGame.New();
        var game = t.Game;
        Assert.True(t.PlayUntil(() => game.demoState == state, 120));
        if (hold != "")
        {
            // Makes sure the hold is really on before the skip, since otherwise finding it
            // released afterwards would prove nothing.
            Assert.True(Hold(game, hold));
        }
        Assert.False(game.hamsterUpgradeButtonsEnabled || game.elevatorUpgradeButtonEnabled || game.distributionUpgradeButtonsEnabled);

        t.Host.Tap(t.StepPanelChild("SkipTutorialButton"));
        // The panel follows the press on the next frame, so a tick is needed before looking for
        // the question.
        t.Host.Tick();
        var question = t.StepPanelChild("SkipTutorialConfirmationContainer");
        Assert.True(question.ActiveSelf);
        Assert.False(t.StepPanelChild("SkipTutorialButton").ActiveSelf);
        t.Host.Tap(question.RequireChild("YesButton"));
        t.Host.Tick();

        Assert.Equal(1001, game.demoState);
        Assert.Equal(GameManager.SkippedTutorial, game.tutorialCompleteType);
        Assert.Equal(1001, t.SavedDemoState());
        // Single also fails on a second event, so the skip has to be reported to AppEvents exactly
        // once; the other analytics service gets its own single event below.
        var report = Assert.Single(((RecordingAnalytics)t.Host.Services.AppEvents).Events);
        Assert.Equal(("fb_mobile_tutorial_completion", "skippedTutorialComplete", "2"),
            (report.Name, report.Parameters["fb_content_id"], report.Parameters["fb_success"]));
        Assert.Equal([AnalyticsNames.EventTutorialComplete], ((RecordingAnalytics)t.Host.Services.Analytics).Events.Select(e => e.Name));
        Assert.False(game.keepHamsterRunning || game.stopElevator || game.stopConversionCar);
        Assert.True(game.hamsterUpgradeButtonsEnabled && game.elevatorUpgradeButtonEnabled && game.distributionUpgradeButtonsEnabled);
        Assert.Null(t.ShownPointer());
        Assert.False(game.skipTutorialButtons!.ActiveSelf);
        Assert.True(game.adsX2Button!.ActiveSelf);
        // The scroll lock is checked one frame later than the other results.
        t.Host.Tick();
        Assert.False(game.scrollView.Locked);

        double coins = game.playerMoney;
        // A minute of play shows that the released chain really delivers again, which the cleared
        // flags alone would not prove.
        t.Host.Run(60);
        Assert.True(game.playerMoney > coins, "the chain earns on after the skip");
        Assert.True(game.playerCurrentMoneyEarnedInThisLevel > 0, "coins count toward the level once the tutorial is over");
    }

    [Fact]
    public void Answering_no_brings_the_skip_button_back_and_the_lesson_goes_on()
    {
        using var t = TutorialGame.New();
        var game = t.Game;
        Assert.True(t.PlayUntil(() => game.demoState == game.tapRunningHamster, 30));
        t.Host.Tap(t.StepPanelChild("SkipTutorialButton"));
        t.Host.Tick();
        t.Host.Tap(t.StepPanelChild("SkipTutorialConfirmationContainer").RequireChild("NoButton"));
        t.Host.Tick();

        Assert.True(t.StepPanelChild("SkipTutorialButton").ActiveSelf);
        Assert.False(t.StepPanelChild("SkipTutorialConfirmationContainer").ActiveSelf);
        Assert.Equal(game.tapRunningHamster, game.demoState);
        // The hamster stays held because the step still waits for its tap; playing on to the
        // elevator step then shows that the lesson was not stuck.
        Assert.True(game.keepHamsterRunning);
        Assert.True(t.PlayUntil(() => game.demoState == game.tapElevatorHamster, 30));
    }

    /// <summary>
    /// Reads the flag named in the test data. Rows with an empty name never get here because the
    /// caller skips them, and an unknown name throws instead of passing unnoticed.
    /// </summary>
    private static bool Hold(GameManager game, string hold) => hold switch
    {
        nameof(GameManager.keepHamsterRunning) => game.keepHamsterRunning,
        nameof(GameManager.stopElevator) => game.stopElevator,
        nameof(GameManager.stopConversionCar) => game.stopConversionCar,
        _ => throw new ArgumentOutOfRangeException(nameof(hold)),
    };
}
