/*
 * Checks single tutorial steps at their edges: what holds a step, what lets it pass, and when its
 * finger and upgrade buttons appear. Tests either play a new game forward to the step or start
 * from a save prepared just before or in it, which avoids replaying the earlier steps. From there
 * they advance the game's own clock through RunUntil, Run and Tick, so the time limits are game
 * seconds. Where the exact frame matters, a test ticks once and looks again.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Tests.Tutorial;

public sealed class TutorialStepTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void Up_to_twenty_taps_keep_the_first_hamster_running_and_the_step_waiting(int taps)
    {
        using var t = TutorialGame.New();
        var game = t.Game;
        Assert.True(t.RunUntil(() => game.demoState == game.tapRunningHamster && t.ShownPointer() is not null, 30));
        TapRunningHamster(t, taps);

        // Thirty seconds outlast the ten-second run, so a wheel still spinning afterwards is being
        // held by the step and not merely finishing its run.
        t.Host.Run(30);
        Assert.Equal(game.tapRunningHamster, game.demoState);
        Assert.Equal(taps, game.demoCounter);
        Assert.True(game.keepHamsterRunning);
        Assert.True(Wheel(game).spinWheel);
    }

    [Fact]
    public void The_twenty_first_tap_ends_the_held_run_and_the_step_passes_once_the_wheel_stops()
    {
        using var t = TutorialGame.New();
        var game = t.Game;
        Assert.True(t.RunUntil(() => game.demoState == game.tapRunningHamster && t.ShownPointer() is not null, 30));
        // The helper makes 20 taps, and the 21st is made separately because the helper runs on for
        // 0.25 s after each tap, which would hide what the very next tick does.
        TapRunningHamster(t, 20);
        Assert.True(t.RunUntil(t.TapFinger, 1));

        t.Host.Tick();
        Assert.False(game.keepHamsterRunning);
        // The hold is over; the run ends when its ten seconds are up, and only then the step passes.
        while (Wheel(game).spinWheel)
        {
            Assert.Equal(game.tapRunningHamster, game.demoState);
            Assert.True(t.Host.Scene.Clock.Time < 60);
            t.Host.Tick();
        }
        // The tick that stops the wheel still leaves the state unchanged; the following tick moves
        // it on. Merging the two would lose this order.
        Assert.Equal(game.tapRunningHamster, game.demoState);
        t.Host.Tick();
        Assert.Equal(game.talkRunningHamster2, game.demoState);
        Assert.True(t.RunUntil(() => game.demoState == game.tapElevatorHamster, 0.1));
        Assert.True(game.stopElevator);
    }

    [Fact]
    public void With_too_few_coins_for_the_elevator_no_finger_shows_until_the_chain_has_earned_them()
    {
        using var t = TutorialGame.New();
        var game = t.Game;
        // Waiting for demoCooldown to drop below zero rules out the step's opening delay as the
        // reason for the missing finger, leaving the coins as the cause under test.
        Assert.True(t.PlayUntil(() => game.demoState == game.pressElevatorButton && game.demoCooldown < 0, 120));
        double cost = GameMechanics.GetCostOfNextElevatorUpgrade(game.elevatorLevel);
        // The 0.01 is a tolerance on the price: at a cost of 10, a balance of 9.98 still waits
        // while 9.995 counts as enough. This check also guarantees that the loop below runs at
        // least once.
        Assert.True(game.playerMoney + 0.01 < cost, "the step starts before the first upgrade is affordable");

        while (game.playerMoney + 0.01 < cost)
        {
            Assert.Null(t.ShownPointer());
            Assert.False(game.hamsterUpgradeButtonsEnabled || game.elevatorUpgradeButtonEnabled || game.distributionUpgradeButtonsEnabled);
            t.Host.Tick();
            Assert.True(t.Host.Scene.Clock.Time < 600, "the chain earns the first upgrade within ten minutes");
        }
        // The loop ends right after the tick that earned the last coins, so the game gets one more
        // tick to react before the finger and button are checked.
        t.Host.Tick();

        Assert.Same(game.worldDemoPointer, t.ShownPointer());
        Assert.True(game.elevatorUpgradeButtonEnabled);
        Assert.False(game.hamsterUpgradeButtonsEnabled || game.distributionUpgradeButtonsEnabled);
        Assert.Equal(game.towerButton!.LocalPosition.Y - 0.66f, game.worldDemoPointer!.LocalPosition.Y, 4);
    }

    [Fact]
    public void After_the_elevator_purchase_the_finger_moves_to_the_close_button_and_the_step_waits_for_the_menu_to_close()
    {
        // State 8 with no upgrades bought leads into the elevator step, and 1000 coins keep the
        // price from delaying the finger.
        using var t = TutorialGame.FromSave(g =>
        {
            g.demoState = 8;
            g.playerMoney = 1000;
        });
        var game = t.Game;
        Assert.True(t.RunUntil(t.TapFinger, 3), "the finger on the elevator's upgrade button opens its menu");
        Assert.True(t.RunUntil(() => game.generationMenuActive && PointsAt(t, game.buttonMenuScreen), 3));
        Assert.True(t.TapFinger());
        t.Host.Tick();
        Assert.Equal(1, game.elevatorLevel);

        Assert.True(t.RunUntil(() => PointsAt(t, game.upgradeMenuCloseButton), 1));
        // Two seconds with the menu left open show that the purchase alone does not finish the
        // step; the tap on the close button does.
        t.Host.Run(2);
        Assert.Equal(game.pressElevatorButton, game.demoState);
        Assert.True(t.TapFinger());
        Assert.True(t.RunUntil(() => !game.generationMenuActive, 1));
        Assert.True(t.RunUntil(() => game.demoState == game.pressDistributionButton, 0.1));
        // On entering the distribution step, previousLevel holds the distribution level from
        // before any purchase there.
        Assert.Equal(game.distributionLevel, game.previousLevel);
    }

    /// <summary>A save taken just before each upgrade step, with coins enough for every upgrade.</summary>
    public static TheoryData<int, int, int, int> UpgradeSteps => new()
    {
        // saved state, elevator level, distribution level, the step that waits
        { 8, 0, 0, 9 },
        { 9, 1, 0, 10 },
        { 10, 1, 1, 11 },
    };

    [Theory]
    [MemberData(nameof(UpgradeSteps))]
    public void Each_upgrade_step_waits_one_second_before_its_finger_shows(int saved, int elevatorLevel, int distributionLevel, int step)
    {
        using var t = TutorialGame.FromSave(g =>
        {
            g.demoState = saved;
            g.elevatorLevel = elevatorLevel;
            g.distributionLevel = distributionLevel;
            g.playerMoney = 1e6;
        });
        var game = t.Game;
        Assert.True(t.RunUntil(() => game.demoState == step, 2));
        // The time is taken when the step is first seen, so the range below measures the delay
        // within the step, without the start-up. It leaves a few hundredths around one second
        // because time moves in whole frames.
        double entered = t.Host.Scene.Clock.Time;
        Assert.True(t.RunUntil(() => t.ShownPointer() is not null, 3));

        Assert.InRange(t.Host.Scene.Clock.Time - entered, 0.98, 1.05);
        Assert.Equal(step, game.demoState);
        // The step count trails the state by six: states 9, 10 and 11 give steps 3, 4 and 5.
        Assert.Equal(step - 6, game.demoStepCount);
    }

    /// <summary>The shown finger's tip lies over the target's button and is settled there.</summary>
    private static bool PointsAt(TutorialGame t, SceneNode target)
    {
        var pointer = t.ShownPointer();
        // No shown finger gives false. The Animate flag must be set as well, so a finger merely
        // passing over the button does not count.
        return pointer is not null && pointer.GetRequiredComponent<Animator>().GetBool("Animate")
            && target.GetRequiredComponent<Button>().Contains(pointer.RequireChild("PointerTip").WorldPosition);
    }

    [Fact]
    public void A_game_reopened_in_the_hamster_step_still_waits_for_the_hamster_upgrade()
    {
        // The save is already in the hamster step, with both earlier upgrades bought and ample
        // coins, so the step can be waiting only for the hamster purchase.
        using var t = TutorialGame.FromSave(g =>
        {
            g.demoState = 11;
            g.elevatorLevel = 1;
            g.distributionLevel = 1;
            g.playerMoney = 1e6;
        });
        var game = t.Game;
        Assert.True(t.RunUntil(() => PointsAt(t, game.generationButton[0]), 3));
        t.Host.Run(2);
        Assert.Equal(game.pressHamsterButton, game.demoState);
        Assert.True(game.hamsterUpgradeButtonsEnabled);
    }

    private static HamsterWheel Wheel(GameManager game) => game.hamsterWheel[0].GetRequiredComponent<HamsterWheel>();

    /// <summary>Taps the finger on the running hamster, waiting out the tap cooldown between taps.</summary>
    private static void TapRunningHamster(TutorialGame t, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            // RunUntil retries until a tap lands and fails after one second, so a missed tap
            // cannot silently lower the count. Zero taps leaves the game untouched.
            Assert.True(t.RunUntil(t.TapFinger, 1));
            t.Host.Run(0.25);
        }
    }
}
