using Wheelwatt.Core;

namespace Wheelwatt.Tests.Tutorial;

/// <summary>
/// What holds each step of the first lesson: the taps it asks for, the upgrade buttons kept locked until
/// the finger points at one, and the menus that must close before a step passes.
/// </summary>
public sealed class LessonGateTests
{
    /// <summary>A game saved in the given step, its next step's wait already over.</summary>
    private static TutorialGame InStep(int state, Action<GameManager>? prepare = null)
    {
        var t = TutorialGame.FromSave(g =>
        {
            g.demoState = state;
            prepare?.Invoke(g);
        });
        t.Game.demoCooldown = -1f;
        return t;
    }

    [Theory]
    // step, taps counted, passes: eleven taps on the elevator, six on the coin car's hamster
    [InlineData(4, 10, false)]
    [InlineData(4, 11, true)]
    [InlineData(7, 5, false)]
    [InlineData(7, 6, true)]
    public void Each_tap_step_passes_on_its_own_number_of_taps(int step, int taps, bool passes)
    {
        using var t = InStep(step);
        var game = t.Game;
        // Enough in the tower for the two trips the elevator step also waits for.
        game.towerPower = 1000;
        game.demoCounter = taps;

        t.Host.Tick();

        Assert.Equal(passes ? step + 1 : step, game.demoState);
    }

    [Fact]
    public void The_elevator_held_for_its_step_goes_with_the_first_tap()
    {
        using var t = InStep(4);
        var game = t.Game;
        game.lightBulbPower[0] = 50;
        game.stopElevator = true;

        t.Host.Tick();
        Assert.True(game.stopElevator);

        game.demoCounter = 1;
        t.Host.Tick();
        Assert.False(game.stopElevator);
        Assert.Equal(4, game.demoState);
    }

    [Theory]
    // the steps that wait: for a running hamster, for the coin car, and the three upgrade steps
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void Without_coins_for_the_next_upgrade_every_step_keeps_all_upgrade_buttons_locked(int step)
    {
        using var t = InStep(step, g => g.playerMoney = 0);
        var game = t.Game;
        game.UnlockAllUpgradeButtons();

        t.Host.Tick();

        Assert.False(game.hamsterUpgradeButtonsEnabled);
        Assert.False(game.elevatorUpgradeButtonEnabled);
        Assert.False(game.distributionUpgradeButtonsEnabled);
    }

    public static TheoryData<int, Action<GameManager>> UpgradeSteps => new()
    {
        { 9, g => g.elevatorLevel++ },
        { 10, g => g.distributionLevel++ },
        { 11, g => g.hamsterLevel[0]++ },
    };

    [Theory]
    [MemberData(nameof(UpgradeSteps))]
    public void An_upgrade_step_passes_only_once_the_menu_it_was_bought_in_has_closed(int step, Action<GameManager> buy)
    {
        using var t = InStep(step);
        var game = t.Game;
        t.Host.Tick();
        game.generationMenuActive = true;
        buy(game);

        t.Host.Run(1);
        Assert.Equal(step, game.demoState);

        game.generationMenuActive = false;
        t.Host.Tick();
        Assert.NotEqual(step, game.demoState);
    }
}
