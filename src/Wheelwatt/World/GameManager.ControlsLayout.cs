/*
 * Builds the controls, menus and tutorial props from templates and stores the nodes in the
 * controller's fields. PlaceControls runs the steps for the tile, the bottom row, the menus and
 * the trees, while PlaceTutorialProps is a separate entry. The steps place their template nodes
 * through Create. The conversion tile, the canvases, the scroll content and the screen measures
 * must be set beforehand, because positions are worked out from them once, here.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// Placing the controls on the conversion tile and along the bottom of the screen, the menus on the menu
/// canvas (parked below the screen until opened) and the tutorial's props, with their initial visibility.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// The two pointers share a template but not a parent: one hangs on the conversion tile at full
    /// scale, the other in the scroll content at 0.4.
    /// </summary>
    private void PlaceTutorialProps()
    {
        var tile = powerConversionTile!;
        worldDemoPointer = Create(templates.Controls.demoPointer, tile, Vector3.Zero, 1f);
        worldDemoPointer.SetActive(false);
        demoPointer = Create(templates.Controls.demoPointer, scrollContent, Vector3.Zero, 0.4f);
        demoPointer.SetActive(false);
        speechBubbleHamster = Create(templates.Controls.speechBubble, scrollContent, Vector3.Zero, 0.6f);
        speechNextButton = speechBubbleHamster.RequireChild("SpeechNextButton").GetRequiredComponent<Button>();
        // Set apart from the bubble's visibility, so showing the bubble does not by itself make
        // its button usable.
        speechNextButton.Interactable = false;
        speechBubbleHamster.SetActive(false);
        for (int i = 0; i < scrollDownArrow.Length; i++)
        {
            var arrow = Create(templates.Controls.scrollArrow, worldCanvas, Vector3.Zero, 0.6f);
            // Placed in world space, because Create sets only a local position; the pair sits at x
            // -2.3 and 2.3, 0.9 above bottomSafeY.
            arrow.WorldPosition = new Vector3(i == 0 ? -2.3f : 2.3f, bottomSafeY + 0.9f, 0f);
            arrow.SetActive(false);
            scrollDownArrow[i] = arrow;
        }
    }

    private void PlaceControls()
    {
        PlaceTileControls();
        PlaceBottomRow();
        PlaceMenus();
        PlaceTreeSprites();
    }

    private void PlaceTileControls()
    {
        var tile = powerConversionTile!;
        settingsButton = Create(templates.Controls.settingsButton, tile, new Vector3(-6.242f, 4.448f, 0f), 0.01f);
        SetOrders(settingsButton, 210);
        playerLevelProgressBar = Create(templates.Controls.levelBar, tile, new Vector3(6.22f, 4.224f, 0f), 1f);
        playerLevelFillBar = playerLevelProgressBar.RequireChild("LevelFillBar").GetRequiredComponent<Image>();
        // Game state rather than layout: the cost follows from playerLevel, which must hold its
        // value before this runs.
        playerMoneyRequiredForNextLevel = GameMechanics.GetCostOfNextPlayerLevel(playerLevel);
        levelUpButton = Create(templates.Controls.levelUpButton, tile, new Vector3(-1.23f, 1.5f, 0f), 0.0106f);
        SetOrders(levelUpButton, 47);
        // Repeats the scale passed to Create for this button, so change the two together.
        levelUpAnimatedScaleFactor = 0.0106f;
        levelUpButton.SetActive(false);
        levelText = TextTemplate.Create(scene, tile, "LevelText", "Level", 0.015f, 210);
        levelText.Node.LocalPosition = new Vector3(6.22f, 4.71f, 0f);
        levelText.Color = new Rgba(211, 175, 255);
        levelText.BoxSize = new Vector2(500f, 0f);
        levelText.CharacterSpacing = -0.2f;
    }

    private void PlaceBottomRow()
    {
        const float s = valueToScaleBottomScreenButtons;
        shopButton = Create(templates.Controls.shopButton, worldCanvas, Vector3.Zero, s);
        // The shop button is created at zero first because the row's height depends on its sprite.
        // A sprite 200 high gives 200 * 0.004 * 0.75 = 0.6 above bottomSafeY, and the other
        // controls of the row take their height from the same yb.
        float yb = bottomSafeY + shopButton.GetRequiredComponent<Sprite>().Size.Y * s * 0.75f;
        shopButton.LocalPosition = new Vector3(-1.335f, yb, 0f);
        SetOrders(shopButton, 25);
        shopButton.SetActive(shopUnlocked);
        ratingButton = Create(templates.Controls.ratingButton, worldCanvas, new Vector3(-2.7f, yb + 0.7f, 0f), s);
        ratingButton.LocalRotation = 15f;
        SetOrders(ratingButton, 25);
        ratingButton.SetActive(false);
        treeButton = Create(templates.Controls.treeButton, worldCanvas, new Vector3(2.265f, yb, 0f), s);
        SetOrders(treeButton, 25);
        treeButton.SetActive(showTreeButton);
        adsX2Button = Create(templates.Controls.adsX2Button, worldCanvas, new Vector3(0.465f, yb, 0f), 1.2f * s);
        SetOrders(adsX2Button, 25);
        // Puts the button's own sprite one above the 25 given to SetOrders, so this line has to
        // stay after that call.
        adsX2Button.GetRequiredComponent<Sprite>().SortingOrder = 26;
        skipTutorialButtons = Create(templates.Controls.skipTutorialButtons, worldCanvas, new Vector3(0.465f, yb + 0.255f, 0f), 0.175f);
        skipTutorialButtons.SetActive(false);
        boostBanner = Create(templates.Controls.boostBanner, worldCanvas, new Vector3(-2.582f, yb, 0f), 0.4f);
        boostMultiplerText = boostBanner.RequireChild("BoostMultiplerText").GetRequiredComponent<Text>();
        timeLeftForBoostText = boostBanner.RequireChild("TimeLeftForBoostText").GetRequiredComponent<Text>();
    }

    private void PlaceMenus()
    {
        menuCanvas.LocalPosition = Vector3.Zero;
        blackScreen = Create(templates.Controls.blackScreen, menuCanvas, Vector3.Zero, 1f);
        blackScreen.GetRequiredComponent<Image>().Size = new Vector2(worldSpaceWidth, worldSpaceHeight);
        blackScreen.SetActive(false);
        upgradeMenu = CreateParkedMenu(templates.Controls.GenerationMenuTemplate, 0.4f);
        PlaceUpgradeMenuParts(upgradeMenu);
        bottomGradient = Create(templates.Controls.bottomGradient, menuCanvas, Vector3.Zero, 0.4f);
        float gradientHeight = bottomGradient.GetRequiredComponent<Sprite>().Size.Y * 0.4f;
        // Rests the gradient on the lower screen edge. With topRightCorner.Y at 5 and a scaled
        // height of 2, the centre lands at 1 - 5 = -4 and the sprite spans -5 to -3.
        bottomGradient.LocalPosition = new Vector3(0f, gradientHeight / 2f - topRightCorner.Y, 0f);
        settingsMenu = CreateParkedMenu(templates.Controls.settingsMenu, 0.5f);
        messageMenu = CreateParkedMenu(templates.Controls.messageMenu, 0.5f);
        messageMenuText = messageMenu.RequireChild("MessageText").GetRequiredComponent<Text>();
        storeRatingMenu = CreateParkedMenu(templates.Controls.storeRatingMenu, 0.5f);
        treeMenu = CreateParkedMenu(templates.Controls.treeMenu, 0.4f);
    }

    /// <summary>Where a menu panel waits while closed: its top edge just below the screen.</summary>
    public float ParkedMenuY(SceneNode menu) =>
        -topRightCorner.Y - menu.GetRequiredComponent<Sprite>().Size.Y * menu.LocalScale.Y / 2f;

    private SceneNode CreateParkedMenu(Template template, float scale)
    {
        var menu = Create(template, menuCanvas, Vector3.Zero, scale);
        // Needs the finished node, since ParkedMenuY reads its sprite and scale. With
        // topRightCorner.Y at 5, a panel 10 high at scale 0.4 goes to -5 - 2 = -7, which puts its
        // top edge at -5.
        menu.LocalPosition = new Vector3(0f, ParkedMenuY(menu), 0f);
        return menu;
    }

    private void PlaceTreeSprites()
    {
        var trees = powerConversionTile!.RequireChild("Trees");
        treeSprites = trees.Children.ToArray();
        for (int i = 0; i < treeSprites.Length; i++)
        {
            // Trees appear in child order: a playerTrees of 3 shows children 0 to 2, zero hides
            // them all, and a number beyond the list shows them all.
            treeSprites[i].SetActive(i < playerTrees);
        }
    }

    private SceneNode Create(Template template, SceneNode parent, Vector3 at, float scale)
    {
        var node = scene.Instantiate(template, parent);
        node.LocalPosition = at;
        node.LocalScale = new Vector3(scale, scale, 1f);
        return node;
    }
}
