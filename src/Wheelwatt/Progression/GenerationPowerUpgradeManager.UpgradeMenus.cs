using System.Globalization;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Progression;

/// <summary>
/// The three upgrade menus: a floor's hamster wheels, the elevator and the coin car. Each shows its level
/// line ("Level 5 ► 6"), stat rows with the value now and after the offered levels, and the upgrade button.
/// </summary>
public sealed partial class GenerationPowerUpgradeManager
{
    public const string TitleColour = "<color=#d4894c>";
    public const string CurrentColour = "<color=#9f583c>";
    public const string ImprovementColour = "<color=#5faf31>";
    public const string HighlightColour = "<color=#e0196f>";
    public const string CloseColour = "</color>";
    public const string ResetLine = HighlightColour + "Wheelwatt will increase 999%" + CloseColour;
    public const string MaxText = "MAX";

    private static readonly string[] generationTitles = { Title("Hamster Wheels"), Title("Wheelwatt"), Title("Total Power") };
    private static readonly string[] generationIcons = { ArtKeys.MenuIconHamsterWheels, ArtKeys.MenuIconWheelwatt, ArtKeys.MenuIconTotalPower };
    private static readonly string[] elevatorTitles = { Title("Movement Speed"), Title("Loading Speed"), Title("Load Size") };
    private static readonly string[] elevatorIcons = { ArtKeys.MenuIconTravelSpeed, ArtKeys.MenuIconFillSpeed, ArtKeys.MenuIconLoadSize };
    private static readonly string[] coinCarTitles = { Title("Cart Load Time"), Title("Cart Load Size") };
    private static readonly string[] coinCarIcons = { ArtKeys.MenuIconCartTime, ArtKeys.MenuIconCartLoad };

    public void OpenGenerationUpgradeMenu(int floor)
    {
        var game = gameManager;
        game.menuHeaderIcon.SetActive(true);
        activeGameLevel = floor;
        ShowHeader(Title(GameMechanics.GetHamsterType(floor)));
        menuType = MenuTypes.Generation;
        shownOffer = default;
        UpdateUpgradeButtonFromSlider();
        SetBackground(ArtKeys.MenuBackgroundThreeItems, UpgradeMenuArt.PanelSize);
        bool atTop = game.hamsterLevel[floor] >= GameMechanics.maximumHamsterLevel;
        UpdateGenerationMenuStatText();
        if (atTop)
        {
            if (game.hamsterPrestigeLevel[floor] >= GameMechanics.maximumHamsterPrestige)
            {
                ShowMaxInPlaceOfButton();
            }
            else
            {
                game.upgradeMenuResetText.SetText(ResetLine);
                game.upgradeMenuResetText.Node.SetActive(true);
                menuType = MenuTypes.GenerationReset;
                PlaceResetButton();
            }
        }
        ShowHeaderHamster(GameMechanics.GetHamsterSkin(floor));
        ShowRows(generationTitles, generationIcons);
        ShowSliderSetting(hamsterBuyMultipler);
        UpgradeThreeItemsUI();
        if (atTop)
        {
            // Nothing more to buy: the selector goes and "MAX" takes the middle of the panel.
            game.multiLevelSlider.SetActive(false);
            game.SetX(game.menuButtonReplacementText.Node, 0f);
        }
        OpenMenu();
    }

    public void OpenElevatorUpgradeMenu()
    {
        var game = gameManager;
        game.menuHeaderIcon.SetActive(true);
        ShowHeader(Title("Elevator"));
        menuType = MenuTypes.Elevator;
        shownOffer = default;
        UpdateUpgradeButtonFromSlider();
        SetBackground(ArtKeys.MenuBackgroundThreeItems, UpgradeMenuArt.PanelSize);
        UpdateElevatorMenuStatText();
        ShowHeaderIcon(ArtKeys.MenuIconElevator);
        ShowRows(elevatorTitles, elevatorIcons);
        ShowSliderSetting(elevatorBuyMultipler);
        UpgradeThreeItemsUI();
        OpenMenu();
    }

    public void OpenDistributionUpgradeMenu()
    {
        var game = gameManager;
        game.menuHeaderIcon.SetActive(true);
        ShowHeader(Title("Coin Car"));
        menuType = MenuTypes.Conversion;
        shownOffer = default;
        UpdateUpgradeButtonFromSlider();
        SetBackground(ArtKeys.MenuBackgroundTwoItems, UpgradeMenuArt.PanelSizeTwoItems);
        ShowHeaderIcon(ArtKeys.MenuIconPowerPlant);
        ShowRows(coinCarTitles, coinCarIcons);
        ShowSliderSetting(coinCarBuyMultipler);
        UpdateDistributionMenuStatText();
        UpgradeTwoItemsUI();
        OpenMenu();
    }

    /// <summary>The floor's level line and its wheels, power per hamster and total power, now and after.</summary>
    public void UpdateGenerationMenuStatText()
    {
        var game = gameManager;
        int g = activeGameLevel;
        int level = game.hamsterLevel[g];
        int prestige = game.hamsterPrestigeLevel[g];
        int after = level + levelCounter;
        game.upgradeMenuLevelText.SetText(level < GameMechanics.maximumHamsterLevel
            ? LevelLine(level, after)
            : CurrentColour + "Level " + Integer(level) + CloseColour);
        int wheelsNow = GameMechanics.GetNumberOfHamsters(level);
        int wheelsAfter = GameMechanics.GetNumberOfHamsters(after);
        currentNumHamsters = wheelsNow;
        double powerNow = GameMechanics.GetWheelwatt(g, level, prestige);
        double powerAfter = GameMechanics.GetWheelwatt(g, after, prestige);
        var values = game.upgradeMenuStatValueText;
        values[0].SetText(Compare(wheelsNow, wheelsAfter, Integer(wheelsNow), Integer(wheelsAfter), ""));
        values[1].SetText(CompareAmounts(powerNow, powerAfter, ""));
        values[2].SetText(CompareAmounts(powerNow * wheelsNow, powerAfter * wheelsAfter, ""));
    }

    /// <summary>The elevator's level line and its movement speed, loading speed and load size.</summary>
    public void UpdateElevatorMenuStatText()
    {
        var game = gameManager;
        int level = game.elevatorLevel;
        int after = level + levelCounter;
        WriteBandLevelLine(level, GameMechanics.maximumElevatorLevel);
        var values = game.upgradeMenuStatValueText;
        values[0].SetText(CompareAmounts(GameMechanics.GetElevatorTravelSpeed(level), GameMechanics.GetElevatorTravelSpeed(after), "/s"));
        values[1].SetText(CompareAmounts(GameMechanics.GetElevatorFillRate(level), GameMechanics.GetElevatorFillRate(after), "/s"));
        values[2].SetText(CompareAmounts(GameMechanics.GetMaxTowerFill(level), GameMechanics.GetMaxTowerFill(after), ""));
    }

    /// <summary>The coin car's level line, its wait between trips and its load per trip.</summary>
    public void UpdateDistributionMenuStatText()
    {
        var game = gameManager;
        int level = game.distributionLevel;
        int after = level + levelCounter;
        WriteBandLevelLine(level, GameMechanics.maximumPowerPlantLevel);
        float waitNow = GameMechanics.GetDelayBetweenCartTrips(level);
        float waitAfter = GameMechanics.GetDelayBetweenCartTrips(after);
        var values = game.upgradeMenuStatValueText;
        values[0].SetText(Compare(waitNow, waitAfter, Seconds(waitNow), Seconds(waitAfter), ""));
        values[1].SetText(CompareAmounts(GameMechanics.GetPointsPerTrip(level), GameMechanics.GetPointsPerTrip(after), ""));
    }

    /// <summary>A level line for an improvement: the level now, then the level after the offer.</summary>
    public static string LevelLine(int now, int after) =>
        CurrentColour + "Level " + Integer(now) + CloseColour + ImprovementColour + "►" + Integer(after) + CloseColour;

    private static string Title(string title) => TitleColour + title + CloseColour;

    private static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The cart's wait, written in the general format with at most seven significant digits.</summary>
    private static string Seconds(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>Elevator and coin car levels are stored from 0 and shown from 1.</summary>
    private void WriteBandLevelLine(int level, int maximum)
    {
        var game = gameManager;
        if (level < maximum)
        {
            game.upgradeMenuLevelText.SetText(LevelLine(level + 1, level + 1 + levelCounter));
            return;
        }
        game.upgradeMenuLevelText.SetText(CurrentColour + "Level " + Integer(level + 1) + CloseColour);
        ShowMaxInPlaceOfButton();
    }

    private string CompareAmounts(double now, double after, string unit) =>
        Compare(now, after, gameManager.DoubleToDisplayString(now), gameManager.DoubleToDisplayString(after), unit);

    private static string Compare(double now, double after, string nowText, string afterText, string unit) =>
        now == after
            ? CurrentColour + nowText + unit + CloseColour
            : CurrentColour + nowText + unit + CloseColour + ImprovementColour + "►" + afterText + unit + CloseColour;

    private void ShowMaxInPlaceOfButton()
    {
        itemMaxedOut = true;
        var max = gameManager.menuButtonReplacementText;
        max.SetText(MaxText);
        max.Node.LocalScale = new System.Numerics.Vector3(0.05f, 0.05f, 1f);
        max.Node.SetActive(true);
        gameManager.buttonMenuScreen.SetActive(false);
    }

    private void ShowHeader(string header)
    {
        var text = gameManager.upgradeMenuHeaderText;
        text.SetText(header);
        text.Alignment = TextAlignment.Left;
    }

    /// <summary>A background of the panel's full size.</summary>
    private void SetBackground(string key) => SetBackground(key, UpgradeMenuArt.PanelSize);

    /// <summary>The background for the menu's rows; the panel's pressable area follows its size.</summary>
    private void SetBackground(string key, System.Numerics.Vector2 size)
    {
        var background = Node.GetRequiredComponent<Sprite>();
        background.Key = key;
        background.Size = size;
        Node.GetRequiredComponent<Button>().HitSize = size;
    }

    private void ShowHeaderIcon(string key)
    {
        var icon = gameManager.menuHeaderIcon.GetRequiredComponent<Sprite>();
        icon.Key = key;
        icon.Size = UpgradeMenuArt.HeaderIconSize;
        gameManager.menuHeaderHamster.SetActive(false);
    }

    /// <summary>The floor's hamster runs on the header's badge in place of an icon.</summary>
    private void ShowHeaderHamster(string skin)
    {
        var badge = gameManager.menuHeaderIcon.GetRequiredComponent<Sprite>();
        badge.Key = ArtKeys.MenuIconBadge;
        badge.Size = UpgradeMenuArt.HeaderIconSize;
        var hamster = gameManager.menuHeaderHamster;
        var figure = hamster.GetRequiredComponent<SkeletonFigure>();
        figure.Skin = skin;
        figure.SetAnimation("Run", true);
        hamster.SetActive(true);
    }

    private void ShowRows(string[] titles, string[] icons)
    {
        var game = gameManager;
        for (int row = 0; row < game.upgradeMenuStatTitleText.Length; row++)
        {
            bool shown = row < titles.Length;
            game.upgradeMenuStatTitleText[row].Node.SetActive(shown);
            game.upgradeMenuStatValueText[row].Node.SetActive(shown);
            game.menuBodyIcons[row].SetActive(shown);
            if (shown)
            {
                game.upgradeMenuStatTitleText[row].SetText(titles[row]);
                game.menuBodyIcons[row].GetRequiredComponent<Sprite>().Key = icons[row];
            }
        }
    }

    private void ShowSliderSetting(string mode)
    {
        sliderPosition = mode;
        updateSliderPosition = true;
    }
}
