using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>The panel's layouts for three or two stat rows, and the RESET button of a floor at its top level.</summary>
public sealed partial class GenerationPowerUpgradeManager
{
    public const float resetButtonY = -6.75f;

    /// <summary>Space kept between the end of the header and the close button.</summary>
    public const float headerGapBeforeClose = 0.2f;

    private static readonly RowsLayout threeRows = new(
        HeaderY: 6.7f, SubHeaderY: 5.82f, HeaderIconY: 6.48f,
        IconY: new[] { 3.38f, 0.125f, -3.13f }, TitleY: new[] { 3.88f, 0.625f, -2.63f }, ValueY: new[] { 2.88f, -0.375f, -3.63f },
        CloseY: 7f, ButtonY: -6.43f);

    private static readonly RowsLayout twoRows = new(
        HeaderY: 5.1f, SubHeaderY: 4.22f, HeaderIconY: 4.84f,
        IconY: new[] { 1.76f, -1.55f }, TitleY: new[] { 2.26f, -1.05f }, ValueY: new[] { 1.26f, -2.05f },
        CloseY: 5.4f, ButtonY: -4.86f);

    public void UpgradeThreeItemsUI()
    {
        LayOut(threeRows);
        if (menuType == MenuTypes.GenerationReset)
        {
            var game = gameManager;
            game.buttonMenuScreen.SetActive(false);
            var reset = game.upgradeMenuRightButton!;
            reset.LocalPosition = new Vector3(0f, resetButtonY, reset.LocalPosition.Z);
            reset.SetActive(true);
            game.rightMenuButtonAdIcon!.SetActive(false);
            game.rightMenuButtonDollarIcon!.SetActive(false);
            game.rightMenuButtonLeafIcon!.SetActive(false);
            game.rightMenuPlusIcon!.SetActive(false);
        }
    }

    public void UpgradeTwoItemsUI() => LayOut(twoRows);

    /// <summary>Turns the right reward button into the RESET button: a big centred word without a coin.</summary>
    public void PlaceResetButton()
    {
        var game = gameManager;
        var text = game.ButtonText(game.upgradeMenuRightButton!);
        text.SetText("RESET");
        text.Node.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        text.CharacterSpacing = -2f;
        text.Alignment = TextAlignment.Center;
        game.SetX(text.Node, 0f);
        game.rightMenuButtonDollarIcon!.SetActive(false);
    }

    private void LayOut(RowsLayout layout)
    {
        var game = gameManager;
        var header = game.upgradeMenuHeaderText;
        var subHeader = game.upgradeMenuLevelText;
        header.Node.LocalScale = Uniform(GameManager.valueToScaleMenuHeaderText);
        subHeader.Node.LocalScale = Uniform(GameManager.valueToScaleMenuLevelText);
        subHeader.BoxSize = subHeaderRectSizeIconMenus;
        // The level-up and unlock menus centre the level line; the upgrade menus read it from the left.
        subHeader.Alignment = TextAlignment.Left;
        Put(header.Node, headerLeftPosition, layout.HeaderY);
        FitHeaderBeforeCloseButton(header);
        Put(subHeader.Node, subHeaderLeftPosition, layout.SubHeaderY);
        Put(game.menuHeaderIcon, menuBodyIconsPosition_X, layout.HeaderIconY);
        for (int row = 0; row < layout.IconY.Length; row++)
        {
            Put(game.menuBodyIcons[row], menuBodyIconsPosition_X, layout.IconY[row]);
            Put(game.upgradeMenuStatTitleText[row].Node, menuBodyTextPosition_X, layout.TitleY[row]);
            Put(game.upgradeMenuStatValueText[row].Node, menuBodyTextPosition_X, layout.ValueY[row]);
        }
        Put(game.upgradeMenuCloseButton, closeButtonPosition_X, layout.CloseY);
        Put(game.buttonMenuScreen, upgradeButtonXPos, layout.ButtonY);
        // "MAX" stands where the upgrade button stood, clear of the selector that stays beside it.
        Put(game.menuButtonReplacementText.Node, upgradeButtonXPos, layout.ButtonY);
        Put(game.multiLevelSlider, sliderXPos, layout.ButtonY);
        game.upgradeButtonLevelText.Node.SetActive(true);
        game.multiLevelSlider.SetActive(true);
        game.upgradeMenuLeftButton.SetActive(false);
        game.upgradeMenuRightButton!.SetActive(false);
        game.buttonMenuScreen.SetActive(!itemMaxedOut);
    }

    /// <summary>
    /// A long hamster name ("French Aristocrat Hamster") is drawn smaller, from the same left edge, so that it
    /// ends before the close button.
    /// </summary>
    private void FitHeaderBeforeCloseButton(Text header)
    {
        var game = gameManager;
        float full = header.Node.LocalScale.X;
        float halfBox = header.BoxSize.X / 2f;
        float left = header.Node.LocalPosition.X - halfBox * full;
        var close = game.upgradeMenuCloseButton;
        float closeLeft = closeButtonPosition_X - close.GetRequiredComponent<Button>().HitSize.X * close.LocalScale.X / 2f;
        float allowed = closeLeft - headerGapBeforeClose - left;
        float width = header.PreferredWidth(game.Services.TextMeasurer) * full;
        if (width <= allowed)
        {
            return;
        }
        float scale = full * allowed / width;
        header.Node.LocalScale = Uniform(scale);
        game.SetX(header.Node, left + halfBox * scale);
    }

    private static void Put(SceneNode node, float x, float y) => node.LocalPosition = new Vector3(x, y, node.LocalPosition.Z);

    private static Vector3 Uniform(float scale) => new(scale, scale, 1f);

    private sealed record RowsLayout(float HeaderY, float SubHeaderY, float HeaderIconY, float[] IconY, float[] TitleY, float[] ValueY, float CloseY, float ButtonY);
}
