using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The one menu panel that shows every progression menu: the upgrade menus of a floor, the elevator and the
/// coin car, and the level-up, max-power, unlock and welcome-back menus. <see cref="menuType"/> says which
/// one is on screen, and every handler dispatches on it. The panel waits below the screen, slides up when
/// opened and jumps back when closed. The panel's widgets are the game manager's fields; this class fills
/// and moves them.
/// </summary>
public sealed partial class GenerationPowerUpgradeManager : Behaviour
{
    public const float openingSpeed = 50f;

    public GameManager gameManager = null!;
    public Services.AppEventReporter? appEventReporter;
    public float menuMoveSpeed;
    public Vector2 finalLocation = Vector2.Zero;
    public Vector3 powerGenerationUpgradeSize;
    public float menuStartingY_Position;
    public int activeGameLevel;
    public double costOfCurrentUpgrade;
    public bool buttonEnabled = true;
    public string? menuType;
    public int currentNumHamsters;
    public float closeButtonPosition_X = 4.8f;
    public float menuBodyIconsPosition_X = -3.82f;
    public float menuBodyTextPosition_X = 1.3f;
    public Vector2 subHeaderRectSizeIconMenus = new(500f, 50f);
    public Vector2 subHeaderRectSizeOtherMenus = new(575f, 50f);
    public Vector2 subHeaderRectSizeUnlockMenu = new(700f, 50f);
    public float gapBetweenTextAndIcon = 1f;
    public int levelToUnlock;
    public double productionRate;
    public float headerLeftPosition = 2.25f;
    public float subHeaderLeftPosition = 3.74f;
    public float headerScaleFactor = 1f;
    public float headerAnimatedScaleFactor = 1f;
    public bool headerIncreaseSize;
    public SceneNode? hamsterObject;
    public World.HamsterMovement? hamsterMovement;
    public double leftButtonReward;
    public double rightButtonReward;
    public bool itemMaxedOut;
    public int maxPowerReward = 5;
    public bool openMaxPowerMenu;
    public int adCoinMultiplier = 3;
    public float greenScreenChangeSkinTimer;
    public int greenScreenSkinNumber;
    public float greenScreenSkinTimerSeed;
    public float greenScreenSkinTimerStartingSeed = 0.9f;
    public bool hamsterPaused;
    public int greenGreenStartHamster;
    public string hamsterBuyMultipler = MultiLevel.One;
    public string elevatorBuyMultipler = MultiLevel.One;
    public string coinCarBuyMultipler = MultiLevel.One;
    public float sliderXPos = -3.3f;
    public float upgradeButtonXPos = 2.3f;
    public bool updateSliderPosition;
    public string? sliderPosition;
    public int levelCounter;
    public float menuUpgradeYPos = -24f;

    private Button upgradeButton = null!;

    public override void Start()
    {
        gameManager = Node.Scene.Find("GameManager")!.GetRequiredComponent<GameManager>();
        appEventReporter = gameManager.appEventReporter;
        upgradeButton = gameManager.buttonMenuScreen.GetRequiredComponent<Button>();
        var background = Node.GetRequiredComponent<Sprite>();
        powerGenerationUpgradeSize = new Vector3(background.Size, 0f);
        menuStartingY_Position = -0.5f * powerGenerationUpgradeSize.Y * gameManager.scaleFactorX - 0.5f * gameManager.worldSpaceHeight;
        Park();
        FindPartners();
    }

    /// <summary>The duties of every frame, in their fixed order.</summary>
    public override void Update(float deltaTime)
    {
        if (gameManager.generationMenuActive)
        {
            SlideIn(deltaTime);
            if (AnyMenuBuysMax())
            {
                UpdateUpgradeButtonFromSlider();
            }
        }
        EnableUpgradeButtonOnceAffordable();
        OpenWelcomeBackMenuWhenAsked();
        PulseHeaderIcon(deltaTime);
        OpenMaxPowerMenuWhenAsked();
        OpenLevelUpMenuWhenAsked();
        RunPresentationMode(deltaTime);
    }

    /// <summary>Shows the dimming layer and starts the slide-in; every opener fills the content first.</summary>
    public void OpenMenu()
    {
        menuMoveSpeed = openingSpeed;
        var shade = gameManager.blackScreen!;
        shade.GetRequiredComponent<Image>().SortingOrder = 50;
        shade.SetActive(true);
        gameManager.generationMenuActive = true;
        upgradeButton.Interactable = true;
        if (costOfCurrentUpgrade > gameManager.playerMoney)
        {
            upgradeButton.Interactable = false;
            buttonEnabled = false;
            TintUpgradeButton(GameManager.notInteractableColor);
        }
        Park();
        gameManager.TopBannerToBack();
    }

    /// <summary>Parks the panel at once and undoes what any menu changed on it.</summary>
    public void CloseGenerationUpgradeMenu()
    {
        var game = gameManager;
        Park();
        game.blackScreen!.SetActive(false);
        game.generationMenuActive = false;
        game.levelUpMenuActive = false;
        game.upgradeMenuCloseButton.SetActive(true);
        game.menuHeaderIcon.SetActive(true);
        itemMaxedOut = false;
        game.menuButtonReplacementText.Node.SetActive(false);
        game.upgradeMenuResetText.Node.SetActive(false);
        game.rightMenuPlusIcon!.SetActive(true);
        var rightText = game.ButtonText(game.upgradeMenuRightButton!);
        rightText.Node.LocalScale = new Vector3(1f, 1f, 0f);
        rightText.CharacterSpacing = -10f;
        costOfCurrentUpgrade = 0;
        game.welcomeBackBoostActiveText.Node.SetActive(false);
        game.multiLevelSlider.SetActive(false);
        game.upgradeButtonLevelText.Node.SetActive(false);
        if (hamsterObject is not null)
        {
            Node.Scene.Destroy(hamsterObject);
            hamsterObject = null;
            hamsterMovement = null;
        }
        game.GetProductionPerSecond();
    }

    /// <summary>The upgrade button's press: buys what the shown menu offers, then saves.</summary>
    public void UpgradeButtonPressed()
    {
        switch (menuType)
        {
            case MenuTypes.Generation:
                LevelUpHamsters();
                break;
            case MenuTypes.Elevator:
                LevelUpElevator();
                break;
            case MenuTypes.Conversion:
                LevelUpDistribution();
                break;
            case MenuTypes.Unlock:
                UnlockFromMenu();
                break;
        }
        gameManager.SaveGame();
    }

    /// <summary>The left reward button of the level-up, max-power and welcome-back menus.</summary>
    public void LeftButtonPressed() => PressLeftButton();

    /// <summary>The right reward button; in reset mode it is the RESET button.</summary>
    public void RightButtonPressed() => PressRightButton();

    /// <summary>Greys the upgrade button out until the coins suffice again.</summary>
    public void DisableUpgradeButton()
    {
        upgradeButton.Interactable = false;
        buttonEnabled = false;
        TintUpgradeButton(GameManager.notInteractableColor);
    }

    private void Park() => Node.LocalPosition = new Vector3(0f, menuStartingY_Position, Node.LocalPosition.Z);

    private void SlideIn(float deltaTime)
    {
        var target = new Vector3(finalLocation, Node.LocalPosition.Z);
        World.Motion.StepToward(Node, target, menuMoveSpeed * deltaTime, Node.LocalPosition.Z);
    }

    private bool AnyMenuBuysMax() =>
        hamsterBuyMultipler == MultiLevel.Max || elevatorBuyMultipler == MultiLevel.Max || coinCarBuyMultipler == MultiLevel.Max;

    private void EnableUpgradeButtonOnceAffordable()
    {
        if (!buttonEnabled && GameManager.Affordable(costOfCurrentUpgrade, gameManager.playerMoney))
        {
            upgradeButton.Interactable = true;
            buttonEnabled = true;
            TintUpgradeButton(GameManager.interactableColor);
        }
    }

    private void TintUpgradeButton(Rgba tint)
    {
        gameManager.upgradeButtonCostText.Color = tint;
        gameManager.upgradeButtonLevelText.Color = tint;
        gameManager.menuButtonDollarIcon.GetRequiredComponent<Sprite>().Color = tint;
    }
}
