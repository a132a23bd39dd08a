/*
 * Fills the shared upgrade panel for a floor, the elevator or the coin car and keeps its figures
 * in step with the current offer. An Open method sets menuType first, because
 * UpdateUpgradeButtonFromSlider picks the track by it; that call stores the number of offered
 * levels in levelCounter and writes the rows. The Update...StatText methods then compare the value
 * at the current level with the value at level plus levelCounter, so they depend on the offer
 * having been counted. Purchases run the same methods again while the panel stays open.
 * Background, rows, header and selector are set on nodes that the reward and unlock menus use too.
 */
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
    /// <summary>
    /// The tags are constants, so joining them to literals such as "Level " happens at compile time
    /// and builds no string when a row is written. An opening tag needs CloseColour after its text.
    /// </summary>
    public const string TitleColour = "<color=#d4894c>";
    public const string CurrentColour = "<color=#9f583c>";
    public const string ImprovementColour = "<color=#5faf31>";
    public const string HighlightColour = "<color=#e0196f>";
    public const string CloseColour = "</color>";
    public const string ResetLine = HighlightColour + "Wheelwatt will increase 999%" + CloseColour;
    public const string MaxText = "MAX";

    /// <summary>
    /// Titles and icons are matched by index, and the same index picks the value text: row 0 is
    /// wheels, 1 power per hamster, 2 total power. Reordering here means reordering
    /// UpdateGenerationMenuStatText as well.
    /// </summary>
    private static readonly string[] generationTitles = { Title("Hamster Wheels"), Title("Wheelwatt"), Title("Total Power") };
    private static readonly string[] generationIcons = { ArtKeys.MenuIconHamsterWheels, ArtKeys.MenuIconWheelwatt, ArtKeys.MenuIconTotalPower };
    /// <summary>
    /// Same order as the values written by UpdateElevatorMenuStatText.
    /// </summary>
    private static readonly string[] elevatorTitles = { Title("Movement Speed"), Title("Loading Speed"), Title("Load Size") };
    private static readonly string[] elevatorIcons = { ArtKeys.MenuIconTravelSpeed, ArtKeys.MenuIconFillSpeed, ArtKeys.MenuIconLoadSize };
    /// <summary>
    /// Two entries, so ShowRows hides the rows from index 2 on; the order is that of
    /// UpdateDistributionMenuStatText.
    /// </summary>
    private static readonly string[] coinCarTitles = { Title("Cart Load Time"), Title("Cart Load Size") };
    private static readonly string[] coinCarIcons = { ArtKeys.MenuIconCartTime, ArtKeys.MenuIconCartLoad };
    private const string ElevatorTitle = TitleColour + "Elevator" + CloseColour;
    private const string CoinCarTitle = TitleColour + "Coin Car" + CloseColour;

    /// <summary>Each floor's menu is headed by its hamster's kind.</summary>
    private static readonly string[] floorTitles =
        Enumerable.Range(0, GameManager.numOfPowerGenerationLevels).Select(f => Title(GameMechanics.GetHamsterType(f))).ToArray();

    /// <summary>
    /// Opens the panel for one floor in one of three states: levels for sale, a reset offer at the
    /// top level, or "MAX" once the prestige is at its maximum too. The floor must be a valid index
    /// into floorTitles and the level arrays.
    /// </summary>
    public void OpenGenerationUpgradeMenu(int floor)
    {
        var game = gameManager;
        game.menuHeaderIcon.SetActive(true);
        // Set before the offer is counted, since TryGetTrack and the stat rows read the floor from
        // here.
        activeGameLevel = floor;
        ShowHeader(floorTitles[floor]);
        menuType = MenuTypes.Generation;
        // A default offer has a null menu type and so equals no real one. This makes the next call
        // write the button and rows even if the same offer was the last one shown; the texts may
        // hold another menu's content by now.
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
                // Switched only after the offer and rows are written, which need the Generation
                // type. From here TryGetTrack finds no track, so the offer is no longer
                // recomputed, and a press of the right button goes to PressReset.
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

    /// <summary>
    /// Needs no branch for the top level, unlike the floor menu: UpdateElevatorMenuStatText reaches
    /// WriteBandLevelLine, which puts "MAX" in place of the button.
    /// </summary>
    public void OpenElevatorUpgradeMenu()
    {
        var game = gameManager;
        game.menuHeaderIcon.SetActive(true);
        ShowHeader(ElevatorTitle);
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

    /// <summary>
    /// Follows the elevator's sequence with two rows and their own panel size; the top level is
    /// likewise handled while the level line is written.
    /// </summary>
    public void OpenDistributionUpgradeMenu()
    {
        var game = gameManager;
        game.menuHeaderIcon.SetActive(true);
        ShowHeader(CoinCarTitle);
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
        // With a floor at level 8 and an offer of ten levels, the rows compare level 8 with level
        // 18.
        int after = level + levelCounter;
        if (level < GameMechanics.maximumHamsterLevel)
        {
            // Floor levels are shown as stored, without the added 1 of the elevator and coin car.
            ShowLevelLine(game.upgradeMenuLevelText, level, after);
        }
        else
        {
            ShowLevel(game.upgradeMenuLevelText, level);
        }
        int wheelsNow = GameMechanics.GetNumberOfHamsters(level);
        int wheelsAfter = GameMechanics.GetNumberOfHamsters(after);
        // LevelUpHamsters compares the wheel count after a purchase with this one to decide
        // whether to open stands, so it must hold the count from before the purchase.
        currentNumHamsters = wheelsNow;
        double powerNow = GameMechanics.GetWheelwatt(g, level, prestige);
        double powerAfter = GameMechanics.GetWheelwatt(g, after, prestige);
        var values = game.upgradeMenuStatValueText;
        ShowComparison(values[0], wheelsNow, wheelsAfter, Figure.Whole, "");
        ShowComparison(values[1], powerNow, powerAfter, Figure.Amount, "");
        // Both factors can change: 10 per hamster on 1 wheel becoming 12 on 2 wheels reads as 10
        // and 24.
        ShowComparison(values[2], powerNow * wheelsNow, powerAfter * wheelsAfter, Figure.Amount, "");
    }

    /// <summary>The elevator's level line and its movement speed, loading speed and load size.</summary>
    public void UpdateElevatorMenuStatText()
    {
        var game = gameManager;
        int level = game.elevatorLevel;
        int after = level + levelCounter;
        WriteBandLevelLine(level, GameMechanics.maximumElevatorLevel);
        var values = game.upgradeMenuStatValueText;
        // The formulas take the stored level, counted from 0; the 1 is added for the level line
        // alone.
        ShowComparison(values[0], GameMechanics.GetElevatorTravelSpeed(level), GameMechanics.GetElevatorTravelSpeed(after), Figure.Amount, "/s");
        ShowComparison(values[1], GameMechanics.GetElevatorFillRate(level), GameMechanics.GetElevatorFillRate(after), Figure.Amount, "/s");
        ShowComparison(values[2], GameMechanics.GetMaxTowerFill(level), GameMechanics.GetMaxTowerFill(after), Figure.Amount, "");
    }

    /// <summary>The coin car's level line, its wait between trips and its load per trip.</summary>
    public void UpdateDistributionMenuStatText()
    {
        var game = gameManager;
        int level = game.distributionLevel;
        int after = level + levelCounter;
        WriteBandLevelLine(level, GameMechanics.maximumPowerPlantLevel);
        var values = game.upgradeMenuStatValueText;
        ShowComparison(values[0], GameMechanics.GetDelayBetweenCartTrips(level), GameMechanics.GetDelayBetweenCartTrips(after), Figure.Seconds, "");
        ShowComparison(values[1], GameMechanics.GetPointsPerTrip(level), GameMechanics.GetPointsPerTrip(after), Figure.Amount, "");
    }

    /// <summary>A level line for an improvement: the level now, then the level after the offer.</summary>
    public static string LevelLine(int now, int after)
    {
        // LevelLine(5, 6) reads "Level 5►6" once the colour tags are taken as markup.
        var line = new TextLine(stackalloc char[MenuLineLength]);
        AppendLevelLine(ref line, now, after);
        return line.ToString();
    }

    /// <summary>Room for a menu line: colour tags, units and two figures of up to <see cref="NumberText.MaxLength"/> characters.</summary>
    private const int MenuLineLength = 2 * NumberText.MaxLength + 128;

    /// <summary>How a stat row writes its figures.</summary>
    private enum Figure
    {
        /// <summary>
        /// Cast to int, which drops any fraction; used for wheel counts.
        /// </summary>
        Whole,
        /// <summary>
        /// Written by the game manager's own number format.
        /// </summary>
        Amount,
        /// <summary>The cart's wait, written in the general format with at most seven significant digits.</summary>
        Seconds,
    }

    private static string Title(string title) => TitleColour + title + CloseColour;

    /// <summary>
    /// The line is passed by reference so that the caller's copy knows how much has been written.
    /// </summary>
    private static void AppendLevelLine(ref TextLine line, int now, int after)
    {
        line.Append(CurrentColour + "Level ");
        line.Append(now);
        line.Append(CloseColour + ImprovementColour + "►");
        line.Append(after);
        line.Append(CloseColour);
    }

    private static void ShowLevelLine(Text text, int now, int after)
    {
        var line = new TextLine(stackalloc char[MenuLineLength]);
        AppendLevelLine(ref line, now, after);
        text.SetText(line.Written);
    }

    /// <summary>The level alone, where there is no level after it.</summary>
    private static void ShowLevel(Text text, int level)
    {
        var line = new TextLine(stackalloc char[MenuLineLength]);
        line.Append(CurrentColour + "Level ");
        line.Append(level);
        line.Append(CloseColour);
        text.SetText(line.Written);
    }

    /// <summary>Elevator and coin car levels are stored from 0 and shown from 1.</summary>
    private void WriteBandLevelLine(int level, int maximum)
    {
        var game = gameManager;
        if (level < maximum)
        {
            // Stored level 4 with an offer of 10 shows "Level 5►15".
            ShowLevelLine(game.upgradeMenuLevelText, level + 1, level + 1 + levelCounter);
            return;
        }
        // Also reached when a purchase hits the maximum with the menu open, so the button gives
        // way to "MAX" without reopening the panel.
        ShowLevel(game.upgradeMenuLevelText, level + 1);
        ShowMaxInPlaceOfButton();
    }

    /// <summary>The value now, and when the offer changes it, "►" and the value after.</summary>
    private void ShowComparison(Text text, double now, double after, Figure figure, string unit)
    {
        var line = new TextLine(stackalloc char[MenuLineLength]);
        line.Append(CurrentColour);
        AppendFigure(ref line, now, figure);
        line.Append(unit);
        line.Append(CloseColour);
        // Compares the unformatted values. A floor whose offer adds no wheel shows its count once,
        // with no arrow.
        if (now != after)
        {
            line.Append(ImprovementColour + "►");
            AppendFigure(ref line, after, figure);
            line.Append(unit);
            line.Append(CloseColour);
        }
        text.SetText(line.Written);
    }

    private void AppendFigure(ref TextLine line, double value, Figure figure)
    {
        switch (figure)
        {
            case Figure.Whole:
                line.Append((int)value);
                break;
            case Figure.Seconds:
                // Narrowing to float with seven digits hides the tail of double arithmetic:
                // 2.4000000000000004 is written as 2.4.
                line.Append((float)value, "G7");
                break;
            default:
                // WriteNumber fills the free part of the buffer directly and returns the length;
                // without the advance, the unit or closing tag would overwrite the figure.
                line.Advance(gameManager.WriteNumber(value, line.Rest));
                break;
        }
    }

    /// <summary>
    /// Raises itemMaxedOut and swaps the button for the text; nothing here undoes either.
    /// </summary>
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
        // The reward and unlock menus centre this same text, so the alignment has to be set back.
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
        // Resets the size on every call, so a caller that wants another one, as ShowRewardHeader
        // does, must set it afterwards.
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

    /// <summary>
    /// Goes through all rows of the panel, not just the given ones, so rows left by a previous menu
    /// are hidden; empty arrays hide them all. There must be an icon for each title shown. Value
    /// texts are switched on or off here but written by the stat methods.
    /// </summary>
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

    /// <summary>
    /// Records the mode and raises a flag for the selector to be moved; the offer itself is not
    /// recounted here.
    /// </summary>
    private void ShowSliderSetting(string mode)
    {
        sliderPosition = mode;
        updateSliderPosition = true;
    }
}
