using System.Numerics;
using Wheelwatt.Core;

namespace Wheelwatt.Progression;

/// <summary>
/// Eases the level progress bar toward the share of the level earned, shows the level text, and shows
/// the pulsing level-up button while the bar is full and the level-up menu is closed.
/// </summary>
public sealed class LevelBarSection : IFrameSection
{
    public const float levelUpRestScale = 0.0106f;
    public const float levelUpPeakScale = 0.01166f;

    private static readonly ButtonPulse pulse = new(levelUpRestScale, levelUpPeakScale);

    private int shownLevel = -1;

    public void Run(GameManager game, float deltaTime)
    {
        ShowLevelUpButton(game, deltaTime);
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

    public static string LevelText(int playerLevel) =>
        playerLevel > GameMechanics.maximumPlayerLevel ? "LVL. MAX" : "LVL. " + playerLevel;

    /// <summary>
    /// The bar is full when the coins earned reach the level's requirement (a hundredth short counts).
    /// At the top level there is nothing left to reach, so no button comes.
    /// </summary>
    public static bool LevelUpReady(GameManager game) =>
        game.playerLevel <= GameMechanics.maximumPlayerLevel &&
        game.playerMoneyRequiredForNextLevel < game.playerCurrentMoneyEarnedInThisLevel + 0.01f;

    private static void ShowLevelUpButton(GameManager game, float deltaTime)
    {
        var button = game.levelUpButton!;
        bool show = LevelUpReady(game) && !game.levelUpMenuActive;
        button.SetActive(show);
        if (!show)
        {
            return;
        }
        float s = pulse.Step(game.levelUpAnimatedScaleFactor, ref game.levelUpButtonIncreaseSize, deltaTime, game.options.ReducedMotion);
        game.levelUpAnimatedScaleFactor = s;
        button.LocalScale = new Vector3(s, s, 1f);
        game.ArmLevelUpLesson();
    }
}
