/*
 * Moves four displayed totals one frame closer to their real values, then draws them. Each
 * counter's display, last and speed fields live on the GameManager and go to Easing by reference,
 * so the section holds no state of its own. The elevator and tower share a layout routine that
 * also places an icon; coins and leaves only get their number.
 */
namespace Wheelwatt.Core;

/// <summary>Eases and shows the elevator's and the tower's power, the coins and the leaves.</summary>
public sealed class ScoreCountersSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        float t = game.scoreChangeTime;
        double elevator = Easing.StepCounter(game.elevatorPower, ref game.displayElevatorPower,
            ref game.lastElevatorPower, ref game.elevatorScoreChangeSpeed, t, deltaTime);
        double tower = Easing.StepCounter(game.towerPower, ref game.displayTowerPower,
            ref game.lastTowerPower, ref game.towerScoreChangeSpeed, t, deltaTime);
        double coins = Easing.StepCounter(game.playerMoney, ref game.displayPlayerMoney,
            ref game.lastplayerMoney, ref game.playerMoneyChangeSpeed, t, deltaTime);
        // Leaves are an int count and take the whole-number step; the other three totals are
        // doubles.
        double leaves = Easing.StepWholeCounter(game.playerHamsterLeaves, ref game.displayHamsterLeaves,
            ref game.lastHamsterLeaves, ref game.hamsterLeavesChangeSpeed, t, deltaTime);
        ShowElevator(game, elevator);
        ShowTower(game, tower);
        game.ShowNumber(game.playerMoneyText!, coins);
        game.ShowNumber(game.playerLeavesText!, leaves);
    }

    private static void ShowElevator(GameManager game, double shown) =>
        ShowPowerCounter(game, game.elevatorPowerText!, game.elevatorTextIcon!, shown, CounterCentring.ElevatorCounter);

    private static void ShowTower(GameManager game, double shown) =>
        ShowPowerCounter(game, game.towerPowerText!, game.towerTextIcon!, shown, CounterCentring.TowerCounter);

    private static void ShowPowerCounter(GameManager game, Wheelwatt.Platform.Text text, Wheelwatt.Platform.SceneNode icon,
        double shown, Func<float, float, float, (float TextX, float IconX)> centring)
    {
        game.ShowNumber(text, shown);
        // ShowNumber has to run first, because the centring uses the drawn width of the number now
        // shown.
        var (textX, iconX) = centring(game.DrawnWidth(text), game.electricityIconWidth, game.gapBetweenTextAndIcon);
        game.SetX(text.Node, textX);
        game.SetX(icon, iconX);
    }
}
