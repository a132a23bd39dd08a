/*
 * Lets Easing.StepLevelBar advance the bar values held on the game, then copies the display value
 * to the fill bar. The text is rewritten only when the level differs from the one last shown.
 */
using Wheelwatt.Core;

namespace Wheelwatt.Progression;

/// <summary>Eases the level progress bar toward the share of the level earned and shows the level text.</summary>
public sealed class LevelBarSection : IFrameSection
{
    /// <summary>
    /// Starts at -1 so that the first run writes the text for any level from 0 up.
    /// </summary>
    private int shownLevel = -1;

    public void Run(GameManager game, float deltaTime)
    {
        Easing.StepLevelBar(game.playerCurrentMoneyEarnedInThisLevel, game.playerMoneyRequiredForNextLevel,
            game.playerLevel, game.scoreChangeTime, deltaTime,
            ref game.levelProgressBarValue, ref game.levelProgressBarValueDisplay, ref game.scoreChangeSpeed);
        game.playerLevelFillBar!.FillAmount = game.levelProgressBarValueDisplay;
        if (game.playerLevel != shownLevel)
        {
            shownLevel = game.playerLevel;
            game.levelText!.SetText(LevelText(game.playerLevel));
        }
    }

    /// <summary>
    /// At maximumPlayerLevel itself the number still shows; "LVL. MAX" begins one level above.
    /// </summary>
    public static string LevelText(int playerLevel) =>
        playerLevel > GameMechanics.maximumPlayerLevel ? "LVL. MAX" : "LVL. " + playerLevel;
}
