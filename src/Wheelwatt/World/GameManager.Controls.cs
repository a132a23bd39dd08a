using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>The controls on the screen, the menus and the tutorial's props, as the world build places them.</summary>
public sealed partial class GameManager
{
    /// <summary>Scale of every button in the bottom row.</summary>
    public const float valueToScaleBottomScreenButtons = 0.004f;

    public SceneNode? settingsButton, playerLevelProgressBar, levelUpButton;
    public Image? playerLevelFillBar;
    public float levelUpAnimatedScaleFactor;
    public Text? levelText;
    public SceneNode? worldDemoPointer, demoPointer, speechBubbleHamster;
    public Button? speechNextButton;
    public SceneNode[] scrollDownArrow = new SceneNode[2];
    public SceneNode? shopButton, ratingButton, treeButton, adsX2Button, skipTutorialButtons;
    public SceneNode? boostBanner;
    public Text? boostMultiplerText, timeLeftForBoostText;
    public SceneNode? blackScreen, upgradeMenu, bottomGradient, messageMenu, settingsMenu, storeRatingMenu, treeMenu;
    public SceneNode[] treeSprites = Array.Empty<SceneNode>();
    public float towerAnimatedScaleFactor, conversionAnimatedScaleFactor;
}
