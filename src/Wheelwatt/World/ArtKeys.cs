/*
 * Supplies the string keys by which templates ask for artwork, so a misspelt constant name fails
 * to build instead of asking for an unknown picture. A template passes a key along with a size and
 * a sorting order, as TutorialTemplates does through FloorTemplates.AddSprite and ButtonArt.Build.
 * The class keeps no state and no measurements; many of the sizes stand in ArtSizes under the same
 * names. Because these are constants, their values are copied into the code compiled against them,
 * so a changed value needs its users rebuilt too.
 */
namespace Wheelwatt.World;

/// <summary>
/// The names of the game's artwork. The world's templates put these keys on their sprites, images,
/// figures and particle systems; the renderer paints each one. Sizes are the artwork sizes in the
/// owning node's units, the measured sizes the layout works from.
/// </summary>
public static class ArtKeys
{
    // Tiles of the world, drawn at 0.4.
    public const string ConversionTile = "ConversionTile";
    public const string TopBar = "TopBar";
    public const string FloorTile = "FloorTile";
    /// <summary>
    /// ArtSizes gives the shaft the floor tile's height of 6.52, so at 0.4 both stand 2.608 world
    /// units high; changing one height alone would put shaft and floors out of step.
    /// </summary>
    public const string ElevatorShaft = "ElevatorShaft";
    public const string TopBorder = "TopBorder";

    // Generation floor parts.
    public const string StandFront = "StandFront";
    /// <summary>
    /// Measured 3.1 by 3.7 in ArtSizes, 0.2 less each way than the 3.3 by 3.9 front.
    /// </summary>
    public const string StandBack = "StandBack";
    public const string StandDoor = "StandDoor";
    public const string LightBulb = "LightBulb";
    public const string LightningIcon = "LightningIcon";
    public const string CartBody = "CartBody";
    public const string CartCabin = "CartCabin";
    public const string CartShadow = "CartShadow";
    public const string RoomDecoration = "RoomDecoration";
    public const string PrestigeDecoration = "PrestigeDecoration";
    public const string PrestigeStar = "PrestigeStar";
    public const string WallLamp = "WallLamp";
    public const string Bunting = "Bunting";
    public const string DecorPlant = "DecorPlant";
    public const string DecorPicture = "DecorPicture";
    public const string DecorLamp = "DecorLamp";
    public const string DecorPoster = "DecorPoster";
    public const string DecorClock = "DecorClock";

    // Elevator and conversion tile parts.
    public const string Elevator = "Elevator";
    public const string ElevatorGauge = "ElevatorGauge";
    public const string TowerDoor = "TowerDoor";
    public const string PlantDoor = "PlantDoor";
    public const string CoinCar = "CoinCar";
    public const string LoadPanel = "LoadPanel";
    public const string Cloud = "Cloud";
    public const string WarningSign = "WarningSign";
    public const string Tree = "Tree";

    // Controls.
    public const string UpgradeButton = "UpgradeButton";
    /// <summary>
    /// The face of the NO answer in the tutorial's skip question, where UpgradeButton serves YES;
    /// both are built there at 8 by 3.6, a size the caller chooses.
    /// </summary>
    public const string RoundButton = "RoundButton";
    public const string CoinIcon = "CoinIcon";
    public const string LeafIcon = "LeafIcon";
    /// <summary>
    /// ArtSizes states this in hundredths: 300 by 90, drawn at about 0.01, comes to roughly 3 by
    /// 0.9.
    /// </summary>
    public const string CounterPlate = "CounterPlate";
    public const string SettingsButton = "SettingsButton";
    /// <summary>
    /// Measured as 2.6 by 0.5 rather than in the hundredths used for buttons, so the two scales
    /// must not be mixed.
    /// </summary>
    public const string LevelBar = "LevelBar";
    public const string LevelBarFill = "LevelBarFill";
    public const string LevelUpButton = "LevelUpButton";
    public const string UnlockCoinButton = "UnlockCoinButton";
    public const string UnlockLeafButton = "UnlockLeafButton";
    public const string AdButton = "AdButton";

    /// <summary>A plain red face for buttons that wear the ad badge beside their amount.</summary>
    public const string RewardAdButton = "RewardAdButton";
    public const string ShopButton = "ShopButton";
    public const string TreeButton = "TreeButton";
    public const string RatingButton = "RatingButton";
    public const string BoostBanner = "BoostBanner";
    /// <summary>
    /// TutorialTemplates derives the "PointerTip" node from this picture's 1.2 by 1.45 size: 0.12
    /// left of the middle and 0.667 up. Art with its fingertip elsewhere needs those factors
    /// changed as well.
    /// </summary>
    public const string Pointer = "Pointer";
    public const string ScrollArrow = "ScrollArrow";
    public const string SpeechBubble = "SpeechBubble";
    /// <summary>
    /// Drawn in two shapes, 21 by 6 for the step panel and 21 by 8 for the skip question, so new
    /// art has to suit both.
    /// </summary>
    public const string StepPanel = "StepPanel";
    public const string MessagePanel = "MessagePanel";
    public const string MenuPanel = "MenuPanel";
    public const string CloseButton = "CloseButton";
    public const string Gradient = "Gradient";
    public const string Shade = "Shade";
    public const string LoadingScreen = "LoadingScreen";
    public const string LoadingIcon = "LoadingIcon";
    /// <summary>
    /// The word SKIP is placed 1.1 units left of the button's middle, so the art needs clear space
    /// there.
    /// </summary>
    public const string SkipButton = "SkipButton";
    public const string UpgradeHighlight = "UpgradeHighlight";
    public const string ElevatorUpgradeButton = "ElevatorUpgradeButton";
    public const string CoinCarUpgradeButton = "CoinCarUpgradeButton";
    public const string AdIcon = "AdIcon";
    public const string PlusIcon = "PlusIcon";

    // The menu panel: its backgrounds, the selector and the icons of its headers and rows.
    public const string MenuBackgroundThreeItems = "MenuBackgroundThreeItems";
    public const string MenuBackgroundTwoItems = "MenuBackgroundTwoItems";
    public const string MenuBackgroundLevelUp = "MenuBackgroundLevelUp";
    public const string SelectorTrack = "SelectorTrack";
    public const string SelectorKnob = "SelectorKnob";
    public const string MenuIconBadge = "MenuIconBadge";
    public const string MenuIconElevator = "MenuIconElevator";
    public const string MenuIconPowerPlant = "MenuIconPowerPlant";
    public const string MenuIconHamsterWheels = "MenuIconHamsterWheels";
    public const string MenuIconWheelwatt = "MenuIconWheelwatt";
    public const string MenuIconTotalPower = "MenuIconTotalPower";
    public const string MenuIconTravelSpeed = "MenuIconTravelSpeed";
    public const string MenuIconFillSpeed = "MenuIconFillSpeed";
    public const string MenuIconLoadSize = "MenuIconLoadSize";
    public const string MenuIconCartTime = "MenuIconCartTime";
    public const string MenuIconCartLoad = "MenuIconCartLoad";
    public const string LevelUpIcon = "LevelUpIcon";
    public const string MaxPowerIcon = "MaxPowerIcon";
    public const string HamsterUnlockShadow = "HamsterUnlockShadow";

    // Animated figures (skeleton figures).
    public const string HamsterFigure = "Hamster";
    /// <summary>
    /// Name and value differ here: code says WheelFigure, the key is "Wheel". ArtSizes.WheelFigure
    /// shares the name but holds a number.
    /// </summary>
    public const string WheelFigure = "Wheel";
    /// <summary>
    /// BatteryElevatorMovement looks up a child node spelt the same way through its own literal, so
    /// changing this key does not rename that node.
    /// </summary>
    public const string ElevatorHamsterFigure = "ElevatorHamster";
    public const string TinyHamsterFigure = "TinyHamster";
    public const string TowerSpireFigure = "TowerSpire";
    public const string TowerLightFigure = "TowerLight";

    // Particle looks.
    public const string CoinParticle = "Coin";
    /// <summary>
    /// The value drops the suffix and differs from LeafIcon's, so the particle look and the icon
    /// stay separate artwork.
    /// </summary>
    public const string LeafParticle = "Leaf";
    public const string StarParticle = "Star";
    public const string SparkParticle = "Spark";
    public const string ConfettiParticle = "Confetti";
}
