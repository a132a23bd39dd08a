/*
 * Runs a headless game frame by frame to check the lessons that can follow the first tutorial, for
 * the free gift and for levelling up, and the bobbing scroll arrows. Tests prepare a save through
 * TutorialGame.FromSave, then change the live game or tap where the finger points, and read
 * demoState and the shown finger. State 1001 is the resting state with no lesson running. What the
 * FromSave callback sets is already there when the game starts, while fields set on t.Game take
 * effect from the next tick.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tutorial;

namespace Wheelwatt.Tests.Tutorial;

public sealed class LaterLessonTests
{
    /// <summary>
    /// The lesson resumes only with the gift untaken and the shop open. Breaking either condition
    /// alone must give 1001, so the second and third rows each change one flag.
    /// </summary>
    [Theory]
    [InlineData(false, true, 14)]
    [InlineData(true, true, 1001)]
    [InlineData(false, false, 1001)]
    public void A_game_saved_in_the_free_gift_lesson_restarts_finished_and_re_enters_it_only_while_the_gift_waits(
        bool giftTaken, bool shopOpen, int expected)
    {
        using var t = TutorialGame.FromSave(g =>
        {
            g.demoState = 14;
            g.freeShopItemUsed = giftTaken;
            g.shopUnlocked = shopOpen;
        });
        var game = t.Game;
        t.Host.Run(1);

        Assert.Equal(expected, game.demoState);
        Assert.False(game.skipTutorialButtons!.ActiveSelf);
        Assert.True(game.adsX2Button!.ActiveSelf);
        if (expected == 14)
        {
            // The last use is moved to LongAgo, so the gift has no wait left while the lesson
            // points at it.
            Assert.Equal(FreeGiftLessonSection.LongAgo, game.lastFreeGiftUseTime);
            Assert.Same(game.demoPointer, t.ShownPointer());
            // A negative Y scale mirrors the finger. It therefore sits 0.3 above the button
            // instead of below it, compared to four decimals because the positions are floats.
            Assert.True(game.demoPointer!.WorldScale.Y < 0, "the finger points down at the shop button");
            Assert.Equal(game.shopButton!.WorldPosition.Y + 0.3f, game.demoPointer.WorldPosition.Y, 4);
            Assert.False(game.hamsterUpgradeButtonsEnabled || game.elevatorUpgradeButtonEnabled || game.distributionUpgradeButtonsEnabled);
        }
        else
        {
            Assert.Null(t.ShownPointer());
        }
    }

    [Fact]
    public void When_both_later_lessons_fall_due_in_one_frame_the_level_up_lesson_is_set_last()
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var game = t.Game;
        // Both triggers are set after loading, so that the single tick below finds them due
        // together.
        game.shopUnlocked = true;
        game.showLevelUpPointerAfterMenusAreGone = true;
        t.Host.Tick();

        Assert.Equal(game.pressLevelUpButton, game.demoState);
        // The free gift lesson leaves no trace in demoState, because the level-up lesson
        // overwrites it. The changed gift time is the evidence that it started too.
        Assert.Equal(FreeGiftLessonSection.LongAgo, game.lastFreeGiftUseTime);
        Assert.False(game.showLevelUpPointerAfterMenusAreGone);
        Assert.Same(game.worldDemoPointer, t.ShownPointer());
        Assert.Equal(game.levelUpButton!.LocalPosition - new Vector3(0f, 0.7f, 0f), game.worldDemoPointer!.LocalPosition);
    }

    [Fact]
    public void The_first_level_earned_starts_the_level_up_lesson_once_no_menu_covers_the_world()
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var game = t.Game;
        // The menu is open before the level is earned, so the lesson has to be held back. The flag
        // checked below remembers that it is due.
        game.treeMenuActive = true;
        // Earning exactly the required amount is enough; the threshold itself counts.
        game.playerCurrentMoneyEarnedInThisLevel = game.playerMoneyRequiredForNextLevel;
        t.Host.Run(1);
        Assert.True(game.levelUpButton!.ActiveSelf);
        Assert.True(game.showLevelUpPointerAfterMenusAreGone);
        Assert.Equal(1001, game.demoState);
        Assert.Null(t.ShownPointer());

        game.treeMenuActive = false;
        t.Host.Tick();
        Assert.Equal(game.pressLevelUpButton, game.demoState);
        // The state changes within one tick, but the finger still has to zoom in. Its tip is only
        // worth testing against the button once the scale is back to 1.
        Assert.True(t.RunUntil(() => t.ShownPointer() is not null && game.worldDemoPointer!.LocalScale.X == 1f, 1));
        Assert.True(game.levelUpButton.GetRequiredComponent<Button>().Contains(game.worldDemoPointer!.RequireChild("PointerTip").WorldPosition));
        Assert.False(game.showLevelUpPointerAfterMenusAreGone);
    }

    [Fact]
    public void Pressing_the_level_up_button_the_finger_points_at_ends_the_level_up_lesson_and_saves_it_ended()
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var game = t.Game;
        game.playerCurrentMoneyEarnedInThisLevel = game.playerMoneyRequiredForNextLevel;
        Assert.True(t.RunUntil(() => game.demoState == game.pressLevelUpButton && t.ShownPointer() is not null, 2));

        // PlayUntil checks the condition before each tap, so it stops at the first frame that has
        // the menu open and makes no further press inside it.
        Assert.True(t.PlayUntil(() => game.generationMenuActive, 3));

        // Opening the menu ends the lesson; the next frame finishes it, as any lesson, and saves.
        Assert.Equal(GameManager.DEMO_COMPLETE + 1, game.demoState);
        Assert.Equal(GameManager.LevelUpFinished, game.tutorialCompleteType);
        Assert.Equal(0, game.demoCounter);
        Assert.Null(t.ShownPointer());
        Assert.Equal(GameManager.DEMO_COMPLETE + 1, t.SavedDemoState());
    }

    [Fact]
    public void Following_the_finger_to_the_shop_and_its_free_gift_pays_the_gift_starts_its_wait_and_ends_the_lesson()
    {
        using var t = TutorialGame.FromSave(g =>
        {
            g.demoState = 1001;
            g.shopUnlocked = true;
            g.playerMoney = 50;
        });
        var game = t.Game;
        // No tick is needed here: with the shop open and the gift untaken, the lesson has begun by
        // the time FromSave returns.
        Assert.Equal(game.showFreeGift, game.demoState);

        // TapFinger serves as the condition: it returns false until the finger has settled, then
        // presses once and returns true, which ends the wait.
        Assert.True(t.RunUntil(t.TapFinger, 3), "the finger over the shop button opens the shop");
        Assert.True(t.RunUntil(() => game.shopActive && t.Host.Host.Touch.TopmostButtonAt(FingerTip(t)) is { } b && b.Node == game.freeGiftButtonTransform, 3),
            "inside the shop the finger points at the free gift");
        t.Host.Run(0.5);
        Assert.True(t.TapFinger());
        // Read before the next tick moves the clock, so the saved gift time can be compared
        // exactly.
        var takenAt = t.Host.Clock.Now;
        Assert.True(game.rewardScreenActive);
        t.Host.Tick();
        Assert.True(game.freeShopItemUsed);
        Assert.Null(t.ShownPointer());
        // Taking the gift hides the finger at once, but the lesson lasts until the reward screen
        // has gone.
        Assert.Equal(game.showFreeGift, game.demoState);

        Assert.True(t.RunUntil(() => game.demoState == 1001, 6));
        Assert.False(game.rewardScreenActive);
        Assert.Equal(GameManager.FreeGiftFinished, game.tutorialCompleteType);
        Assert.True(game.hamsterUpgradeButtonsEnabled && game.elevatorUpgradeButtonEnabled && game.distributionUpgradeButtonsEnabled);
        var saved = SaveSystem.LoadGameData(t.Host.Services)!;
        Assert.Equal((1001, true), (saved.demoState, saved.freeShopItemUsed));
        // The next gift waits its two hours from this one, even across a restart.
        Assert.Equal(takenAt, saved.lastFreeGiftUseTime);
        // That event reports the first tutorial, so ending a later lesson must not send it.
        Assert.DoesNotContain(((RecordingAnalytics)t.Host.Services.AppEvents).Events, e => e.Name == "fb_mobile_tutorial_completion");
        t.Host.Run(3);
        Assert.True(game.playerMoney > 50, "the gift's coins arrive");
    }

    [Fact]
    public void The_scroll_arrows_bob_between_their_two_heights_side_by_side()
    {
        using var t = TutorialGame.FromSave(g => g.demoState = 1001);
        var game = t.Game;
        float low = game.bottomSafeY + 0.9f;
        game.animateScrollArrows = true;
        var heights = new List<float>();
        // At sixty frames a second this is four seconds, long enough for the arrows to rise and
        // return.
        for (int frame = 0; frame < 240; frame++)
        {
            t.Host.Tick();
            heights.Add(game.scrollDownArrow[0].WorldPosition.Y);
            Assert.Equal(heights[^1], game.scrollDownArrow[1].WorldPosition.Y);
        }

        Assert.Equal(low, heights.Min(), 4);
        Assert.Equal(low + 0.7f, heights.Max(), 4);
        // An arrow that only climbed would leave the low height for good, so a second frame there
        // shows the return.
        Assert.True(heights.Count(h => MathF.Abs(h - low) < 1e-4f) >= 2, "the arrows come back down");
        Assert.Equal((-2.3f, 2.3f), (game.scrollDownArrow[0].WorldPosition.X, game.scrollDownArrow[1].WorldPosition.X));
    }

    /// <summary>
    /// With no finger shown the point is NaN, which compares false with every coordinate, so
    /// callers need no null check.
    /// </summary>
    private static Vector3 FingerTip(TutorialGame t) => t.ShownPointer()?.RequireChild("PointerTip").WorldPosition ?? new Vector3(float.NaN);
}
