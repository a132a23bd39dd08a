/*
 * Drives the lessons one frame at a time: Run sets up the panel, the double-coins button and the
 * scroll lock, then Act hands the frame to the method for demoState. Progress lives in
 * GameManager's fields, so methods pass control on by changing demoState, mostly through
 * AdvanceDemo, which also zeroes demoCounter. The tap steps read that counter but do not raise it
 * here. Holds placed on the hamster, elevator or coin car in one state are released in a later
 * one, and FinishLesson clears them again because a skip can arrive in between.
 */
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tutorial;

/// <summary>
/// The tutorial's state machine. While a lesson runs, the step panel stands where the double-coins
/// button stands otherwise and the column is held at the top; each state then does its frame's work.
/// Talk states pass at once: the hamster's speech bubble is kept hidden.
/// </summary>
public sealed class TutorialSection : IFrameSection
{
    private const float elevatorPointerDrop = 0.675f;
    private const float tilePointerDrop = 0.66f;
    private const float menuPointerDrop = 0.33f;
    private const float wheelPointerRise = 0.2f;
    private const float generationPointerDrop = 0.2f;
    private const int menuPointerSortingOrder = 110;

    public void Run(GameManager game, float deltaTime)
    {
        // With no lesson running, the column is freed and the double-coins button restored on each
        // frame, so a lesson that ends needs no undo step of its own for them.
        if (game.demoState >= GameManager.DEMO_COMPLETE)
        {
            game.scrollView.Locked = false;
            game.skipTutorialButtons!.SetActive(false);
            game.adsX2Button!.SetActive(true);
            return;
        }
        // States from demoComplete up to DEMO_COMPLETE still lock the column, but they show the
        // double-coins button in place of the step panel, so skipping is offered only in the first
        // tutorial.
        bool firstTutorial = game.demoState < game.demoComplete;
        game.skipTutorialButtons!.SetActive(firstTutorial);
        game.adsX2Button!.SetActive(!firstTutorial);
        // The position is rewritten each frame as well as locked, which keeps the targets in the
        // column where the finger expects them.
        game.scrollView.Locked = true;
        game.scrollView.NormalizedPosition = 1f;
        Act(game, deltaTime);
    }

    private static void Act(GameManager game, float deltaTime)
    {
        int state = game.demoState;
        // The upgrade steps pause here before they act. Zero still counts as waiting: a cooldown
        // of 1 with frames of 0.25 s goes 0.75, 0.5, 0.25, 0, -0.25, so five frames are skipped
        // and the sixth acts. The upgrade buttons stay locked meanwhile, because the method that
        // set the cooldown locked them in the same frame.
        if (state >= game.pressElevatorButton && state <= game.pressHamsterButton && game.demoCooldown >= 0f)
        {
            game.demoCooldown -= deltaTime;
            return;
        }
        // The numbers must follow the order of the lesson, since AdvanceDemo only adds one to
        // demoState. They must also agree with the named states in GameManager, which other
        // classes assign. A number without a case does nothing that frame.
        switch (state)
        {
            case 0: WaitForRunningHamster(game); break;
            case 1: TapRunningHamster(game, deltaTime); break;
            case 2: EndHamsterTalk(game); break;
            case 3: StartElevatorTalk(game); break;
            case 4: TapElevator(game, deltaTime); break;
            case 5: EndElevatorTalk(game); break;
            case 6: WaitForCoinCarStop(game); break;
            case 7: TapCoinCar(game, deltaTime); break;
            case 8: EndCoinCarTalk(game); break;
            case 9: PressElevatorButton(game, deltaTime); break;
            case 10: PressDistributionButton(game, deltaTime); break;
            case 11: PressHamsterButton(game, deltaTime); break;
            case 12: FinishLesson(game); break;
            case 13: game.AnimateDemoPointer(GameManager.WorldWindow, deltaTime); break;
            // This state only animates the finger; the switch neither places it nor leaves the
            // state.
            case 14: FreeGiftLesson.Step(game, deltaTime); break;
            case 15: FreeGiftLesson.End(game); break;
        }
    }

    /// <summary>
    /// Looks the wheel up anew on each call and stores it as a side effect, so TapRunningHamster
    /// can reuse the stored one or fetch it if the game starts in that state.
    /// </summary>
    private static HamsterWheel FirstWheel(GameManager game) =>
        game.hamsterWheelScript = game.hamsterWheel[0].GetRequiredComponent<HamsterWheel>();

    private static void WaitForRunningHamster(GameManager game)
    {
        game.LockAllUpgradeButtons();
        // The lesson cannot begin until a hamster is on the wheel; it is then kept running so the
        // player has something to tap.
        if (FirstWheel(game).spinWheel)
        {
            game.keepHamsterRunning = true;
            game.AdvanceDemo();
            game.SetScaleForNextPointer(GameManager.ScrollWindow);
            game.tapsRequired = 20;
        }
    }

    private static void TapRunningHamster(GameManager game, float deltaTime)
    {
        game.demoStepCount = 0;
        var wheel = game.hamsterWheelScript ?? FirstWheel(game);
        // Taps alone do not end the step. With tapsRequired at 20 the counter must reach 21, and
        // the wheel must also have stopped; until then a spinning wheel keeps the finger on it.
        if (game.demoCounter > game.tapsRequired && !wheel.spinWheel)
        {
            game.AdvanceDemo();
            game.demoPointer!.SetActive(false);
        }
        else if (wheel.spinWheel)
        {
            game.ShowScrollPointerAt(wheel.Node.WorldPosition, wheelPointerRise, game.demoPointerSortingLayer);
            game.AnimateDemoPointer(GameManager.ScrollWindow, deltaTime);
            // No second hamster may walk in while the first one is held on its wheel.
            game.timeUntilNextHamsterDeployed[0] = game.Services.Random.RangeExclusive(0f, 5f) + 1f;
        }
        else
        {
            game.demoPointer!.SetActive(false);
        }
    }

    private static void EndHamsterTalk(GameManager game)
    {
        game.AdvanceDemo();
        game.HideSpeechBubble();
        // Releases the hold that WaitForRunningHamster placed.
        game.keepHamsterRunning = false;
    }

    private static void StartElevatorTalk(GameManager game)
    {
        game.LockAllUpgradeButtons();
        game.AdvanceDemo();
        game.HideSpeechBubble();
        // The elevator is held still for the finger; TapElevator lets it go once the counter
        // leaves zero.
        game.stopElevator = true;
        game.SetScaleForNextPointer(GameManager.ScrollWindow);
    }

    private static void TapElevator(GameManager game, float deltaTime)
    {
        game.demoStepCount = 1;
        // The 0.1 is slack for sums of fractions: at 5 points per trip the tower needs 9.9, not a
        // full 10.
        double twoTrips = 2 * GameMechanics.GetPointsPerTrip(game.distributionLevel) - 0.1;
        // Both parts are needed: enough taps, and power that has actually arrived in the tower, so
        // the coin car step starts with something to convert.
        if (game.demoCounter >= 11 && game.towerPower >= twoTrips)
        {
            game.AdvanceDemo();
            game.demoPointer!.SetActive(false);
        }
        else if (GameMechanics.HoldsCharge(game.lightBulbPower[0]) || GameMechanics.HoldsCharge(game.elevatorPower))
        {
            var target = ElevatorTapTarget(game);
            // The drop suits an elevator drawn at the tiles' scale; it shrinks with a smaller cabin.
            float drop = elevatorPointerDrop * target.WorldScale.Y / game.scaleFactorX;
            // The offset is added to the target's height, hence the minus. A cabin at half of
            // scaleFactorX gets a drop of 0.3375 instead of 0.675.
            game.ShowScrollPointerAt(target.WorldPosition, -drop, game.demoPointerSortingLayer);
            game.AnimateDemoPointer(GameManager.ScrollWindow, deltaTime);
            // From the first counted tap the elevator may travel; without this the tower could not
            // receive the power that ends the step.
            if (game.demoCounter >= 1)
            {
                game.stopElevator = false;
            }
        }
        else
        {
            game.demoPointer!.SetActive(false);
        }
    }

    /// <summary>The elevator's cabin, where a tap on the elevator lands; it rides a little above the container's origin.</summary>
    private static SceneNode ElevatorTapTarget(GameManager game) =>
        game.elevatorTapTarget ??= game.batteryContainer!.FindDescendant("ElevatorButton") ?? game.batteryContainer;

    private static void EndElevatorTalk(GameManager game)
    {
        game.LockAllUpgradeButtons();
        game.AdvanceDemo();
        game.HideSpeechBubble();
        game.stopElevator = false;
    }

    private static void WaitForCoinCarStop(GameManager game)
    {
        game.LockAllUpgradeButtons();
        // The car is held only once it reports its speech location, so it stands in the right
        // place for the tile finger.
        if (game.conversionCarSpeechLocation)
        {
            game.AdvanceDemo();
            game.stopConversionCar = true;
            game.HideSpeechBubble();
            game.SetScaleForNextPointer(GameManager.WorldWindow);
        }
    }

    private static void TapCoinCar(GameManager game, float deltaTime)
    {
        game.demoStepCount = 2;
        if (game.demoCounter >= 6)
        {
            game.AdvanceDemo();
            game.worldDemoPointer!.SetActive(false);
        }
        else if (game.conversionTinyHamsterClickable && GameMechanics.HoldsCharge(game.towerPower))
        {
            game.ShowWorldPointerAtTileNode(game.conversionCar!, tilePointerDrop, game.demoPointerSortingLayer);
            game.AnimateDemoPointer(GameManager.WorldWindow, deltaTime);
        }
        else
        {
            game.worldDemoPointer!.SetActive(false);
        }
    }

    private static void EndCoinCarTalk(GameManager game)
    {
        game.LockAllUpgradeButtons();
        game.AdvanceDemo();
        game.HideSpeechBubble();
        game.stopConversionCar = false;
        game.demoCooldown = 1f;
        // The level is recorded before the step begins, because the step ends on a rise and not on
        // a fixed level: recorded at 3, it ends at 4.
        game.previousLevel = game.elevatorLevel;
        game.SetScaleForNextPointer(GameManager.WorldWindow);
    }

    private static void PressElevatorButton(GameManager game, float deltaTime)
    {
        game.LockAllUpgradeButtons();
        game.demoStepCount = 3;
        bool risen = game.elevatorLevel > game.previousLevel;
        // A risen level is not enough while the upgrade menu is open. The step stays, and the
        // finger moves to the close button until the player leaves the menu.
        if (risen && !game.generationMenuActive)
        {
            game.AdvanceDemo();
            game.worldDemoPointer!.SetActive(false);
            game.HideSpeechBubble();
            game.previousLevel = game.distributionLevel;
            game.demoCooldown = 1f;
            game.SetScaleForNextPointer(GameManager.WorldWindow);
        }
        else
        {
            // Passes the one flag to open as a delegate, so the shared method never opens another
            // step's buttons.
            PointAtTileButton(game, game.towerButton!, GameMechanics.GetCostOfNextElevatorUpgrade(game.elevatorLevel), risen, deltaTime,
                g => g.elevatorUpgradeButtonEnabled = true);
        }
    }

    private static void PressDistributionButton(GameManager game, float deltaTime)
    {
        game.LockAllUpgradeButtons();
        game.demoStepCount = 4;
        bool risen = game.distributionLevel > game.previousLevel;
        if (risen && !game.AnyMenuActive())
        {
            game.AdvanceDemo();
            game.worldDemoPointer!.SetActive(false);
            game.HideSpeechBubble();
            game.stopConversionCar = false;
            game.previousLevel = game.hamsterLevel[0];
            game.demoCooldown = 1f;
            // The next target is in the scrolling column, so the column's finger is the one to
            // zoom in.
            game.SetScaleForNextPointer(GameManager.ScrollWindow);
        }
        else
        {
            PointAtTileButton(game, game.conversionButton!, GameMechanics.GetCostOfNextDistributionUpgrade(game.distributionLevel), risen, deltaTime,
                g => g.distributionUpgradeButtonsEnabled = true);
        }
    }

    /// <summary>The finger of the two tile steps: on the button while it is affordable, then in the menu it opens.</summary>
    private static void PointAtTileButton(GameManager game, SceneNode button, double cost, bool risen, float deltaTime, Action<GameManager> unlock)
    {
        // The caller has just locked the buttons, so the taught one is open only in frames where
        // the coins suffice and no menu is up. Too few coins with no upgrade menu open hides the
        // finger until more are earned.
        if (game.CoinsCover(cost) && !game.AnyMenuActive())
        {
            unlock(game);
            game.ShowWorldPointerAtTileNode(button, tilePointerDrop, game.demoPointerSortingLayer);
            game.AnimateDemoPointer(GameManager.WorldWindow, deltaTime);
        }
        else if (game.generationMenuActive)
        {
            // ShowWorldPointerAt adds its offset while ShowWorldPointerAtTileNode subtracts it, so
            // the minus here puts the finger below its target in both cases. The higher sorting
            // order is for drawing over the menu.
            game.ShowWorldPointerAt(MenuTarget(game, risen), -menuPointerDrop, menuPointerSortingOrder);
            game.AnimateDemoPointer(GameManager.WorldWindow, deltaTime);
        }
        else
        {
            game.worldDemoPointer!.SetActive(false);
            game.HideSpeechBubble();
        }
    }

    private static void PressHamsterButton(GameManager game, float deltaTime)
    {
        game.LockAllUpgradeButtons();
        game.demoStepCount = 5;
        FirstWheel(game);
        // The level to beat is not saved; a game reopened in this step starts it from the level it has.
        if (game.previousLevel < 1)
        {
            game.previousLevel = game.hamsterLevel[0];
        }
        bool risen = game.hamsterLevel[0] > game.previousLevel;
        // As in the tile steps, the rise counts only after the menus are closed. The state is then
        // set to demoComplete directly, with the completion type written first for FinishLesson to
        // read.
        if (game.demoCounter == 0 && risen && !game.AnyMenuActive())
        {
            game.tutorialCompleteType = GameManager.FullTutorial;
            game.HideBothPointers();
            game.HideSpeechBubble();
            game.demoCounter = 0;
            game.demoState = game.demoComplete;
        }
        else if (game.CoinsCover(GameMechanics.GetCostOfNextUpgrade(0, game.hamsterLevel[0], 0)) && !game.AnyMenuActive())
        {
            game.hamsterUpgradeButtonsEnabled = true;
            // The tile finger may still be showing from the open menu, so it is hidden before the
            // column's finger takes over.
            game.worldDemoPointer!.SetActive(false);
            game.ShowScrollPointerAt(game.generationButton[0].WorldPosition, -generationPointerDrop, game.demoPointerSortingLayer);
            game.AnimateDemoPointer(GameManager.ScrollWindow, deltaTime);
        }
        else if (game.generationMenuActive)
        {
            // The column's finger would be cut off by the column's edge; the menu stands over the whole
            // screen, so the finger of the fixed layer points into it.
            game.demoPointer!.SetActive(false);
            game.ShowWorldPointerAt(MenuTarget(game, risen), -menuPointerDrop, menuPointerSortingOrder);
            game.AnimateDemoPointer(GameManager.WorldWindow, deltaTime);
        }
        else
        {
            game.HideBothPointers();
            game.HideSpeechBubble();
        }
    }

    /// <summary>In the open upgrade menu: the close button once the level has risen, else the upgrade button.</summary>
    private static Vector3 MenuTarget(GameManager game, bool risen) =>
        (risen ? game.upgradeMenuCloseButton : game.buttonMenuScreen).WorldPosition;

    /// <summary>
    /// The common ending for a full run, a skip and the free gift. It undoes holds, locks, fingers
    /// and arrows without asking which were in use, since a skip can leave them in different
    /// states.
    /// </summary>
    private static void FinishLesson(GameManager game)
    {
        game.HideBothPointers();
        game.HideSpeechBubble();
        game.keepHamsterRunning = false;
        game.stopConversionCar = false;
        game.stopElevator = false;
        game.UnlockAllUpgradeButtons();
        FreeGiftLesson.HideArrows(game);
        game.demoCounter = 0;
        // Being above DEMO_COMPLETE, this sends Run into its early branch from the next frame,
        // which frees the column.
        game.demoState = GameManager.DEMO_COMPLETE + 1;
        // Only the first tutorial is reported; the free gift lesson passes through here with its
        // own type and is left out.
        if (game.tutorialCompleteType is GameManager.FullTutorial or GameManager.SkippedTutorial)
        {
            game.appEventReporter.AppEventTutorialCompleted(game.tutorialCompleteType);
            game.LogTutorialCompleteAnalyticsEvent();
        }
        // Saving comes last, after the lesson's state and holds have been settled.
        game.SaveGame();
    }
}
