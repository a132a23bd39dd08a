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

    // Which of a floor's unlock controls this section last showed: none yet, the text alone, neither, or the next
    // floor's buttons (which lay themselves out every frame). Nothing else shows or hides them, so a floor that
    // stays as it was is not touched.
    private readonly Controls[] shownControls = new Controls[GameManager.numOfPowerGenerationLevels];

    private enum Controls : byte
    {
        Unknown,
        None,
        Text,
        NextFloor,
    }

    public void Run(GameManager game, float deltaTime)
    {
        for (int f = 0; f < GameManager.numOfPowerGenerationLevels; f++)
        {
            if (game.hamsterUnlocked[3 * f])
            {
                ShowBulbCounter(game, f, deltaTime);
                ShowUnlockControls(game, f, Controls.None);
            }
            else if (f == game.nextHamsterToUnlock && !game.TutorialRunning)
            {
                shownControls[f] = Controls.NextFloor;
                game.unlockHamsterText[f].Node.SetActive(false);
                UnlockControls.Show(game, f, deltaTime);
            }
            else
            {
                ShowUnlockControls(game, f, Controls.Text);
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

    /// <summary>The unlock text alone, or nothing: no unlock buttons either way.</summary>
    private void ShowUnlockControls(GameManager game, int f, Controls shown)
    {
        if (shownControls[f] == shown)
        {
            return;
        }
        shownControls[f] = shown;
        game.unlockHamsterText[f].Node.SetActive(shown == Controls.Text);
        game.unlockHamsterButton[f].SetActive(false);
        game.unlockHamsterWithLeavesButton[f].SetActive(false);
        game.freeCoinsWithAdButton[f].SetActive(false);
    }
}
