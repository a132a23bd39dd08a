using Wheelwatt.Progression;

namespace Wheelwatt.Core;

/// <summary>
/// Each floor's counter and unlock controls: an unlocked floor eases and lays out its bulb counter and
/// hides its unlock controls; the next floor to unlock shows its priced unlock buttons (while the
/// tutorial runs, only its unlock text); every other locked floor shows its unlock text alone.
/// </summary>
public sealed class FloorCountersSection : IFrameSection
{
    private readonly PlacementMemo[] placed = new PlacementMemo[GameManager.numOfPowerGenerationLevels];

    public void Run(GameManager game, float deltaTime)
    {
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            if (game.hamsterUnlocked[3 * f])
            {
                ShowBulbCounter(game, f, deltaTime);
                ShowUnlockControls(game, f, text: false, buttons: false);
            }
            else if (f == game.nextHamsterToUnlock && !game.TutorialRunning)
            {
                game.unlockHamsterText[f].Node.SetActive(false);
                UnlockControls.Show(game, f, deltaTime);
            }
            else
            {
                ShowUnlockControls(game, f, text: true, buttons: false);
            }
        }
    }

    private void ShowBulbCounter(GameManager game, int f, float deltaTime)
    {
        double shown = Easing.StepCounter(game.lightBulbPower[f], ref game.displayLightBulbPower[f],
            ref game.lastLightbulbPower[f], ref game.lightbulbScoreChangeSpeed[f], game.scoreChangeTime, deltaTime);
        var text = game.lightBulbPowerLevelText[f];
        game.ShowNumber(text, shown);
        ref var memo = ref placed[f];
        if (memo.Holds(text, game.electricityIconWidth, game.gapBetweenTextAndIcon))
        {
            return;
        }
        var (textX, iconX) = CounterCentring.BulbCounter(game.DrawnWidth(text), game.electricityIconWidth, game.gapBetweenTextAndIcon);
        game.SetX(text.Node, textX);
        game.SetX(game.lightbulbTextIcon[f], iconX);
        memo.Note(text, game.electricityIconWidth, game.gapBetweenTextAndIcon);
    }

    private static void ShowUnlockControls(GameManager game, int f, bool text, bool buttons)
    {
        game.unlockHamsterText[f].Node.SetActive(text);
        game.unlockHamsterButton[f].SetActive(buttons);
        game.unlockHamsterWithLeavesButton[f].SetActive(buttons);
        game.freeCoinsWithAdButton[f].SetActive(buttons);
    }
}
