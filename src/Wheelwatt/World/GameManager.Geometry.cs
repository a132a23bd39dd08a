/*
 * Holds the measurements and node references that the world build writes and the frame code reads,
 * so the placing steps share state through fields instead of passing it along. Screen and tile
 * measures come first, because later positions are computed from them. Floor arrays are indexed by
 * zero-based floor and stand arrays by slot, and an entry stays null until the build reaches it.
 * The flight code uses the coin and reward particle systems without a null check, so the build has
 * to finish before the first frame.
 */
using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Core;

/// <summary>The measured screen, the world units and the objects of the world, fixed once built.</summary>
public sealed partial class GameManager
{
    public const float scaleFactorXDefault = 0.4f;
    public const float middleGenerationTileX = 1.43f;
    /// <summary>
    /// Floor buttons add their zero-based floor index to this, so the first floor's button is 100
    /// and the seventh's is 106.
    /// </summary>
    public const int GENERATION_UPGRADE_BUTTON = 100;

    public Vector3 topRightCorner;
    public float worldSpaceWidth, worldSpaceHeight;
    public Vector3 topRightSafeCorner;
    public float bottomSafeY;
    public float scaleFactorX = scaleFactorXDefault;
    /// <summary>
    /// A running cursor, not a fixed measure. It first drops from zero past the conversion tile,
    /// then restarts at half the column's height in the scrolling content's frame and drops past
    /// the border and each floor.
    /// </summary>
    public float nextObjectTop;
    public Vector2 scaledConversionSpriteSize;
    public float topOfGenerationPanel;
    public float scaledPowerGenerationTileHeight;
    public float bottomOfGenerationPanel;
    public float borderHeight;
    public float startingScrollY;
    public float startingScrollPositionY;
    public Vector2 topMenuBarSpriteSize;
    /// <summary>
    /// Unscaled art width, unlike the two unlock button widths below, which already include the
    /// button's 0.0106 scale.
    /// </summary>
    public float dollarCoinWidth;
    public float unlockHamsterButtonCoinWidth, unlockHamsterButtonLeafWidth;

    // Per floor.
    public SceneNode[] powerProductionTile = new SceneNode[numOfPowerGenerationLevels];
    public SceneNode[] elevatorTile = new SceneNode[numOfPowerGenerationLevels];
    public Text[] elevatorLevelText = new Text[numOfPowerGenerationLevels];
    public SceneNode[] generationButton = new SceneNode[numOfPowerGenerationLevels];
    public float[] generationAnimatedScaleFactor = new float[numOfPowerGenerationLevels];
    public Text[] unlockHamsterText = new Text[numOfPowerGenerationLevels];
    public float[] unlockAnimatedScaleFactor = new float[numOfPowerGenerationLevels];
    public SceneNode[] unlockHamsterButton = new SceneNode[numOfPowerGenerationLevels];
    public SceneNode[] unlockHamsterWithLeavesButton = new SceneNode[numOfPowerGenerationLevels];
    public SceneNode[] freeCoinsWithAdButton = new SceneNode[numOfPowerGenerationLevels];
    public SceneNode[] lightBulb = new SceneNode[numOfPowerGenerationLevels];
    public Text[] lightBulbPowerLevelText = new Text[numOfPowerGenerationLevels];
    public SceneNode[] lightbulbTextIcon = new SceneNode[numOfPowerGenerationLevels];
    public SceneNode[] hamsterGenerationCar = new SceneNode[numOfPowerGenerationLevels];

    // Per stand, by slot 3 × floor + stand position.
    public SceneNode[] hamsterWheelStand = new SceneNode[3 * numOfPowerGenerationLevels];
    public SceneNode[] hamsterWheel = new SceneNode[3 * numOfPowerGenerationLevels];

    // Single objects of the world.
    public SceneNode? powerConversionTile;
    public SceneNode? towerButton, conversionButton, topMenuBar, batteryContainer;
    public SceneNode? elevatorProductionWarningSign;
    public Text? elevatorPowerText, towerPowerText;
    public SceneNode? elevatorTextIcon, towerTextIcon;
    public SceneNode? hamsterCoinsButtonAndScore, hamsterLeavesButtonAndScore;
    public Text? playerMoneyText, playerLeavesText;
    public ParticleSystem? coinParticleSystem, confettiParticleSystem, buttonPressParticleSystem;
    public SceneNode? conversionCar;
    public SceneNode? topBorder, dummyFloor, dummyElevator;
    public SceneNode? selectionImage, levelScrollContainer;
}
