/*
 * Looks up the menu panel's children once by name and keeps them in fields, so that menu code can
 * reach a text or icon without searching the tree again. PlaceUpgradeMenuParts takes the panel
 * node, fills the shared parts and the three stat rows, then calls PlaceRewardButtons, which does
 * the same for the two reward buttons and also measures and positions them. The names used here
 * must match those of the panel's children, and nothing may rely on these fields before the lookup
 * has run.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The parts of the one menu panel, as the world build hands them to the menus: texts, icons, the upgrade,
/// reward and close buttons and the selector. All are set before the first frame.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Both text scales only repeat the art class's constants, so a change of value belongs there.
    /// </summary>
    public const float valueToScaleMenuHeaderText = UpgradeMenuArt.TextScaleHeader;
    public const float valueToScaleMenuLevelText = UpgradeMenuArt.TextScaleLevel;

    /// <summary>
    /// The null! initialisers only satisfy nullable checks: the node, text and script references
    /// here hold null until PlaceUpgradeMenuParts assigns them.
    /// </summary>
    public SceneNode upgradeMenuCloseButton = null!;
    public MenuClose generationMenuClose = null!;
    public SceneNode buttonMenuScreen = null!;
    public Text upgradeButtonCostText = null!;
    public Text upgradeButtonLevelText = null!;
    public SceneNode menuButtonDollarIcon = null!;
    public float menuButtonCoinWidth;
    public SceneNode multiLevelSlider = null!;
    public Text menuButtonReplacementText = null!;
    public Text upgradeMenuHeaderText = null!;
    public Text upgradeMenuLevelText = null!;
    public Text upgradeMenuResetText = null!;
    public Text welcomeBackBoostActiveText = null!;
    public SceneNode menuHeaderIcon = null!;

    /// <summary>The floor's hamster that runs in the header of a generation menu.</summary>
    public SceneNode menuHeaderHamster = null!;

    /// <summary>
    /// Rows run from 0 to 2 in all three arrays, so one index picks a row's title, value and icon.
    /// </summary>
    public Text[] upgradeMenuStatTitleText = new Text[3];
    public Text[] upgradeMenuStatValueText = new Text[3];
    public SceneNode[] menuBodyIcons = new SceneNode[3];
    public SceneNode upgradeMenuLeftButton = null!;
    public MenuLevelUpButton menuLevelUpButtonLeftScript = null!, menuLevelUpButtonRightScript = null!;
    public SceneNode leftMenuButtonDollarIcon = null!, leftMenuButtonLeafIcon = null!, leftMenuButtonAdIcon = null!, leftMenuPlusIcon = null!;
    /// <summary>
    /// The left, right and total widths include the buttons' own scale; the icon width is the bare
    /// sprite size.
    /// </summary>
    public float leftMenuButtonWidth, rightMenuButtonWidth, rewardButtonIconWidth, totalButtonWidth;

    private void PlaceUpgradeMenuParts(SceneNode menu)
    {
        upgradeMenuCloseButton = menu.RequireChild("CloseButton");
        generationMenuClose = upgradeMenuCloseButton.GetRequiredComponent<MenuClose>();
        buttonMenuScreen = menu.RequireChild("MainUpgradeButton");
        upgradeButtonCostText = buttonMenuScreen.RequireChild("Text").GetRequiredComponent<Text>();
        upgradeButtonLevelText = buttonMenuScreen.RequireChild("LevelUpText").GetRequiredComponent<Text>();
        menuButtonDollarIcon = buttonMenuScreen.RequireChild("DollarIcon");
        menuButtonCoinWidth = menuButtonDollarIcon.GetRequiredComponent<Sprite>().Size.X;
        multiLevelSlider = menu.RequireChild("MultiLevelSlider");
        menuButtonReplacementText = menu.RequireChild("MaxText").GetRequiredComponent<Text>();
        upgradeMenuHeaderText = menu.RequireChild("HeaderText").GetRequiredComponent<Text>();
        upgradeMenuLevelText = menu.RequireChild("LevelText").GetRequiredComponent<Text>();
        upgradeMenuResetText = menu.RequireChild("ResetText").GetRequiredComponent<Text>();
        welcomeBackBoostActiveText = menu.RequireChild("OfflineBoostText").GetRequiredComponent<Text>();
        menuHeaderIcon = menu.RequireChild("HeaderIcon");
        // Searched under the header icon, not under the panel, so the icon has to be found first.
        menuHeaderHamster = menuHeaderIcon.RequireChild("HeaderHamster");
        for (int row = 0; row < 3; row++)
        {
            // The row number completes the child's name, so row 0 needs StatTitle0, StatValue0 and
            // StatIcon0.
            upgradeMenuStatTitleText[row] = menu.RequireChild("StatTitle" + row).GetRequiredComponent<Text>();
            upgradeMenuStatValueText[row] = menu.RequireChild("StatValue" + row).GetRequiredComponent<Text>();
            menuBodyIcons[row] = menu.RequireChild("StatIcon" + row);
        }
        PlaceRewardButtons(menu);
    }

    /// <summary>The two reward buttons side by side under the rows, 0.75 apart, centred as a pair.</summary>
    private void PlaceRewardButtons(SceneNode menu)
    {
        upgradeMenuLeftButton = menu.RequireChild("LeftLevelUpButton");
        upgradeMenuRightButton = menu.RequireChild("RightLevelUpButton");
        menuLevelUpButtonLeftScript = upgradeMenuLeftButton.GetRequiredComponent<MenuLevelUpButton>();
        menuLevelUpButtonRightScript = upgradeMenuRightButton!.GetRequiredComponent<MenuLevelUpButton>();
        leftMenuButtonDollarIcon = upgradeMenuLeftButton.RequireChild("DollarIcon");
        leftMenuButtonLeafIcon = upgradeMenuLeftButton.RequireChild("LeafIcon");
        leftMenuButtonAdIcon = upgradeMenuLeftButton.RequireChild("AdIcon");
        leftMenuPlusIcon = upgradeMenuLeftButton.RequireChild("PlusIcon");
        rightMenuButtonDollarIcon = upgradeMenuRightButton.RequireChild("DollarIcon");
        rightMenuButtonLeafIcon = upgradeMenuRightButton.RequireChild("LeafIcon");
        rightMenuButtonAdIcon = upgradeMenuRightButton.RequireChild("AdIcon");
        rightMenuPlusIcon = upgradeMenuRightButton.RequireChild("PlusIcon");
        rewardButtonIconWidth = rightMenuButtonDollarIcon!.GetRequiredComponent<Sprite>().Size.X;
        leftMenuButtonWidth = DrawnWidth(upgradeMenuLeftButton);
        rightMenuButtonWidth = DrawnWidth(upgradeMenuRightButton!);
        // Widths of 3 and 2 give a total of 5.75. The left centre goes to 1.5 - 2.875 = -1.375 and
        // the right one to 2.875 - 1 = 1.875, so the buttons span -2.875 to 0.125 and 0.875 to
        // 2.875: the gap is 0.75 and the outer edges lie equally far from the panel's middle.
        totalButtonWidth = leftMenuButtonWidth + rightMenuButtonWidth + 0.75f;
        SetX(upgradeMenuLeftButton, leftMenuButtonWidth / 2f - totalButtonWidth / 2f);
        SetX(upgradeMenuRightButton!, totalButtonWidth / 2f - rightMenuButtonWidth / 2f);
    }

    /// <summary>
    /// Applies the button's own scale but not that of its parents, so the width is in the panel's
    /// units, the ones the button's local x is given in.
    /// </summary>
    private static float DrawnWidth(SceneNode button) => button.GetRequiredComponent<Sprite>().Size.X * button.LocalScale.X;
}
