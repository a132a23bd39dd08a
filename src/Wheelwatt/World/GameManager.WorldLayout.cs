/*
 * Builds the world in two calls whose order matters. scaleAndPlaceConversionTile comes first: it
 * fits the camera to the tile's width, measures the screen and puts the tile at the top of the
 * safe area. scaleAndPlacePowerGenerationTiles then uses those measures to size the scroll view
 * and to stack the border and floors downwards from the nextObjectTop cursor, and calls
 * BuildAfterFloors for the rest. Floor and tile heights are kept already multiplied by
 * scaleFactorX, so they are divided by it again where a child of a scaled tile is placed.
 */
using System.Globalization;
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Progression;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// Measuring the screen and building the world once at start-up: the conversion tile across the top,
/// and below it the scrolling column with the border, 30 floors, a dummy floor and the elevator.
/// </summary>
public sealed partial class GameManager
{
    private const int floorsInColumn = numOfPowerGenerationLevels + 1;

    /// <summary>
    /// How far below the middle of its shaft the floor's number stands, as a share of a floor's height: below the
    /// elevator's load label while the cabin waits at the floor, and clear of the cabin at the next stop down, so
    /// the number never reads as part of the load.
    /// </summary>
    private const float floorNumberDrop = -0.365f;

    /// <summary>
    /// Indexed by stand position with the middle one first, so slot 3 × floor is the middle stand,
    /// the one HideLockedFloors checks to decide whether a floor is open.
    /// </summary>
    private static readonly float[] standX = { 2.503f, -1.23f, 6.217f };
    private static readonly string[] standNames = { "MiddleHamsterStand", "LeftHamsterStand", "RightHamsterStand" };

    public void GetScreenInfo()
    {
        var screen = mainCamera.Screen;
        topRightCorner = mainCamera.ScreenToWorld(screen.Width, screen.Height);
        // Doubling the corner gives the full width and height only while the camera is centred on
        // the world's origin.
        worldSpaceWidth = 2f * topRightCorner.X;
        worldSpaceHeight = 2f * topRightCorner.Y;
        var safe = screen.SafeArea;
        topRightSafeCorner = mainCamera.ScreenToWorld(safe.Width, safe.Y + safe.Height);
        bottomSafeY = mainCamera.ScreenToWorld(safe.Width, safe.Y).Y;
        Services.Log.Log("topRightCorner.x: " + topRightCorner.X.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// PlaceScrollView uses selectionImage, so this has to run before the floors are placed. Both
    /// named nodes must already be in the scene.
    /// </summary>
    public void SetupWorldScreen()
    {
        mainCamera.Position = new Vector3(0f, 0f, -10f);
        worldCanvas.LocalPosition = Vector3.Zero;
        scrollView.Node.LocalPosition = Vector3.Zero;
        selectionImage = scene.Find("SelectionImage");
        levelScrollContainer = scene.Find("LevelScrollContainer");
        selectionImage!.LocalPosition = Vector3.Zero;
        levelScrollContainer!.LocalPosition = Vector3.Zero;
    }

    public void scaleAndPlaceConversionTile()
    {
        var tile = scene.Instantiate(templates.Conversion.powerConversion, conversionTileCanvas);
        powerConversionTile = tile;
        var art = tile.GetRequiredComponent<Sprite>().Size;
        scaleFactorX = scaleFactorXDefault;
        var screen = mainCamera.Screen;
        // Chosen so that the tile's scaled width exactly fills the screen. With art 20 wide, a
        // scale of 0.4 and a 1000 × 2000 screen, the half height is 20 × 0.4 × 2 × 0.5 = 8, which
        // makes the view 16 high and 8 wide, the tile's own width. GetScreenInfo has to follow,
        // since it measures through this camera.
        mainCamera.HalfHeight = art.X * scaleFactorX * screen.Height / screen.Width * 0.5f;
        GetScreenInfo();
        SetupWorldScreen();
        tile.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        scaledConversionSpriteSize = art * scaleFactorX;
        tile.LocalPosition += new Vector3(0f, topRightSafeCorner.Y - scaledConversionSpriteSize.Y / 2f, 0f);
        // The cursor starts at zero, so it now holds minus the tile's height; adding the safe top
        // on the next line gives the tile's bottom edge in world units.
        nextObjectTop -= scaledConversionSpriteSize.Y;
        topOfGenerationPanel = nextObjectTop + topRightSafeCorner.Y;
        Services.Log.Log("topOfGenerationPanel: " + topOfGenerationPanel.ToString(CultureInfo.InvariantCulture));
        towerButton = CreateTileUpgradeButton(tile, "TowerButton", new Vector3(-5.7f, -0.34f, 0f), "TWR BTN", ArtKeys.ElevatorUpgradeButton);
        conversionButton = CreateTileUpgradeButton(tile, "ConversionButton", new Vector3(5.34f, -0.45f, 0f), "CON BTN", ArtKeys.CoinCarUpgradeButton);
        towerAnimatedScaleFactor = conversionAnimatedScaleFactor = 0.0106f;
        PlaceTopBar(tile, art.Y);
        scene.Instantiate(templates.Conversion.conversionCarParticleTemplate, tile).LocalPosition = new Vector3(-5.039f, -2.562f, 0f);
        elevatorProductionWarningSign = tile.FindDescendant("ElevatorWarningSign");
    }

    public void scaleAndPlacePowerGenerationTiles()
    {
        PlaceScrollView();
        MeasureFloorTiles(out float shaftWidth);
        PlaceColumnAndBorder();
        for (int f = 0; f < numOfPowerGenerationLevels; f++)
        {
            BuildFloor(f, shaftWidth);
            // BuildFloor reads the cursor but does not move it. After the loop it marks the top of
            // the dummy floor.
            nextObjectTop -= scaledPowerGenerationTileHeight;
        }
        BuildAfterFloors(shaftWidth);
        UpdatePowerGenerationButtons(0f);
    }

    private SceneNode CreateTileUpgradeButton(SceneNode tile, string name, Vector3 at, string label, string face)
    {
        var button = scene.Instantiate(templates.Floors.upgradeButton, tile);
        button.Name = name;
        button.LocalPosition = at;
        button.LocalScale = new Vector3(0.0106f, 0.0106f, 1f);
        UpgradeButtonArt.Shape(button, face, ArtSizes.TowerButton, highlightAt: new Vector2(104f, 98f));
        UpgradeButtonArt.SetOrder(button, 40);
        var text = ButtonText(button);
        text.SetText(label);
        text.Node.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        button.AddComponent(new ButtonManager());
        dollarCoinWidth = button.RequireChild("CoinIcon").GetRequiredComponent<Sprite>().Size.X;
        return button;
    }

    private void PlaceTopBar(SceneNode tile, float tileArtHeight)
    {
        topMenuBar = scene.Instantiate(templates.Conversion.topMenuBarTemplate, tile);
        var barArt = topMenuBar.GetRequiredComponent<Sprite>().Size;
        topMenuBarSpriteSize = barArt * scaleFactorX;
        // The strip between the safe area and the screen's top edge. The bar grows by g while its
        // lower edge stays put: with b = 1 and g = 0.25 the scale is 1.25 and the centre rises by
        // 0.125, so only the upper edge moves, up to the top of the screen. With no strip the
        // scale is 1. The position is divided by scaleFactorX because the bar is a child of the
        // scaled tile.
        float g = topRightCorner.Y - topRightSafeCorner.Y;
        float b = topMenuBarSpriteSize.Y;
        topMenuBar.LocalScale = new Vector3(1f, (g + b) / b, 1f);
        topMenuBar.LocalPosition = new Vector3(0f, tileArtHeight / 2f - b / 2f / scaleFactorX + g / 2f / scaleFactorX, 0f);
    }

    private void PlaceScrollView()
    {
        float s = topRightSafeCorner.Y, h = worldSpaceHeight, w = worldSpaceWidth;
        // The view reaches from the conversion tile's lower edge to the bottom of the screen, not
        // just of the safe area. With s = 4.5, h = 10 and a tile 3 high, v is 6.5 and the centre
        // is 3.25 - 5 = -1.75, so it spans -5 to 1.5.
        float v = s + h / 2f - scaledConversionSpriteSize.Y;
        scrollView.ViewportSize = new Vector2(w, v);
        scrollView.Node.LocalPosition = new Vector3(0f, v / 2f - h / 2f, 0f);
        selectionImage!.LocalPosition = Vector3.Zero;
    }

    private void MeasureFloorTiles(out float shaftWidth)
    {
        // Sizes are read from throwaway instances, since the column's height is needed before the
        // first floor exists. The floor height is stored scaled, but shaftWidth is handed out
        // unscaled and BuildShaftTile scales it.
        var probe = scene.Instantiate(templates.Floors.powerGeneration, scrollContent);
        scaledPowerGenerationTileHeight = probe.GetRequiredComponent<Sprite>().Size.Y * scaleFactorX;
        scene.Destroy(probe);
        bottomOfGenerationPanel = -topRightCorner.Y - scaledPowerGenerationTileHeight;
        var shaft = scene.Instantiate(templates.Floors.elevator, scrollContent);
        shaftWidth = shaft.GetRequiredComponent<Sprite>().Size.X;
        scene.Destroy(shaft);
    }

    private void PlaceColumnAndBorder()
    {
        topBorder = scene.Instantiate(templates.Floors.TopGenerationOrderTemplate, scrollContent);
        topBorder.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        borderHeight = topBorder.GetRequiredComponent<Sprite>().Size.Y * scaleFactorX;
        float columnHeight = borderHeight + floorsInColumn * scaledPowerGenerationTileHeight;
        scrollView.ContentHeight = columnHeight;
        // The column hangs from the top of the view; its own frame has its top edge at half its height.
        scrollView.ContentY = scrollView.TopAlignedY;
        startingScrollY = scrollView.ContentY;
        // The content's origin is its middle, so its top is at half the height. With a border of
        // 0.5 and floors 2 high the column is 0.5 + 31 × 2 = 62.5 and the cursor starts at 31.25.
        // Past the border it is 30.75, after 30 floors -29.25, and the dummy floor ends at -31.25,
        // exactly the column's lower edge.
        nextObjectTop = columnHeight / 2f;
        topBorder.LocalPosition = new Vector3(0f, nextObjectTop - borderHeight / 2f, 0f);
        nextObjectTop -= borderHeight;
    }

    private void BuildFloor(int f, float shaftWidth)
    {
        float y = nextObjectTop - scaledPowerGenerationTileHeight / 2f;
        var tile = scene.Instantiate(templates.Floors.powerGeneration, scrollContent);
        tile.Name = "GenerationTile" + (f + 1);
        tile.LocalPosition = new Vector3(0f, y, 0f);
        tile.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        powerProductionTile[f] = tile;
        elevatorTile[f] = BuildShaftTile(shaftWidth, y);
        elevatorLevelText[f] = TextTemplate.Create(scene, elevatorTile[f], "FloorNumber", (f + 1).ToString(CultureInfo.InvariantCulture), 0.02f, 2);
        // The number is a child of the scaled shaft, so the floor's world height is turned back
        // into the shaft's local units.
        elevatorLevelText[f].Node.LocalPosition = new Vector3(-0.15f, floorNumberDrop * scaledPowerGenerationTileHeight / scaleFactorX, 0f);
        BuildStands(f, tile);
        BuildFloorButtons(f, tile);
        BuildBulb(f, tile);
        hamsterGenerationCar[f] = scene.Instantiate(templates.Floors.generationCarTemplate, tile);
        OnFloorCartCreated(f, hamsterGenerationCar[f]);
    }

    private SceneNode BuildShaftTile(float shaftWidth, float y)
    {
        var shaft = scene.Instantiate(templates.Floors.elevator, scrollContent);
        // Sets the shaft's left edge flush with the screen's: 4 wide at scale 0.4 in a world 8
        // wide gives 0.8 - 4 = -3.2, which puts the edge at -4.
        shaft.LocalPosition = new Vector3(shaftWidth * scaleFactorX / 2f - worldSpaceWidth / 2f, y, 0f);
        shaft.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        return shaft;
    }

    private void BuildStands(int f, SceneNode tile)
    {
        for (int k = 0; k < 3; k++)
        {
            int slot = 3 * f + k;
            var stand = scene.Instantiate(templates.Floors.hamsterWheelStandTemplate, tile);
            stand.Name = standNames[k];
            stand.LocalPosition = new Vector3(standX[k], -1.8f, 0f);
            hamsterWheelStand[slot] = stand;
            var wheel = scene.Instantiate(templates.Floors.hamsterWheelTemplate, stand);
            hamsterWheel[slot] = wheel;
            OnWheelCreated(wheel, k);
        }
    }

    private void BuildFloorButtons(int f, SceneNode tile)
    {
        var gen = scene.Instantiate(templates.Floors.upgradeButton, tile);
        gen.LocalPosition = new Vector3(6.63f, 2.27f, -8f);
        gen.LocalScale = new Vector3(0.0106f, 0.0106f, 1f);
        UpgradeButtonArt.SetOrder(gen, 19);
        ButtonText(gen).SetText("GEN" + (f + 1) + " BTN");
        gen.AddComponent(new ButtonManager { buttonIdentifier = GENERATION_UPGRADE_BUTTON + f });
        generationAnimatedScaleFactor[f] = 0.0106f;
        generationButton[f] = gen;

        // The zero-based f equals the number shown on the previous floor, so the seventh floor, f
        // = 6, reads "Unlock After Hamster 6".
        unlockHamsterText[f] = TextTemplate.Create(scene, tile, "UnlockHamsterText", "Unlock After Hamster " + f, 0.016f, 16);
        unlockHamsterText[f].Node.LocalPosition = new Vector3(middleGenerationTileX, 0f, 0f);
        unlockHamsterText[f].BoxSize = new Vector2(600f, 20f);
        unlockAnimatedScaleFactor[f] = 0.0106f;

        unlockHamsterButton[f] = CreateUnlockButton(tile, coinFace: true);
        // The coin width comes from the first sprite and the leaf width from the last, matching
        // the face order CreateUnlockButton relies on. Each floor writes these two fields again.
        unlockHamsterButtonCoinWidth = unlockHamsterButton[f].Components.OfType<Sprite>().First().Size.X * 0.0106f;
        unlockHamsterWithLeavesButton[f] = CreateUnlockButton(tile, coinFace: false);
        unlockHamsterButtonLeafWidth = unlockHamsterWithLeavesButton[f].Components.OfType<Sprite>().Last().Size.X * 0.0106f;

        var ad = scene.Instantiate(templates.Floors.skipLevelButtonTemplate, tile);
        ad.LocalPosition = new Vector3(middleGenerationTileX, -1.17f, 0f);
        ad.LocalScale = new Vector3(0.0106f, 0.0106f, 1f);
        SetOrders(ad, 16);
        ad.SetActive(false);
        freeCoinsWithAdButton[f] = ad;
    }

    private SceneNode CreateUnlockButton(SceneNode tile, bool coinFace)
    {
        var button = scene.Instantiate(templates.Floors.unlockHamsterButtonTemplate, tile);
        button.LocalPosition = new Vector3(middleGenerationTileX, 0f, 0f);
        button.LocalScale = new Vector3(0.0106f, 0.0106f, 1f);
        // The template carries both faces on one node, the coin's first and the leaf's second, and
        // only one is made visible. Reordering those sprites would swap the faces and the widths
        // measured in BuildFloorButtons.
        var sprites = button.Components.OfType<Sprite>().ToArray();
        sprites[0].Visible = coinFace;
        sprites[0].SortingOrder = 16;
        sprites[1].Visible = !coinFace;
        sprites[1].SortingOrder = 16;
        if (!coinFace)
        {
            button.RequireChild("CurrencyIcon").GetRequiredComponent<Sprite>().Key = ArtKeys.LeafIcon;
        }
        button.GetRequiredComponent<Button>().SortingOrder = 16;
        button.RequireChild("Text").GetRequiredComponent<Text>().SortingOrder = 17;
        return button;
    }

    private void BuildBulb(int f, SceneNode tile)
    {
        var bulb = scene.Instantiate(templates.Floors.lightBulbTemplate, tile);
        bulb.LocalPosition = new Vector3(-4.114f, -2.8f, 0f);
        lightBulb[f] = bulb;
        // The icon stands level with its number, as the elevator's and the tower's do.
        lightBulbPowerLevelText[f] = BuildPowerLabel(tile, "LightBulbPowerLevelText", 0.75f, 17, out var icon);
        lightbulbTextIcon[f] = icon;
        electricityIconWidth = icon.GetRequiredComponent<Sprite>().Size.X * 0.4f;
    }

    /// <summary>
    /// Reaches only the drawables on the node itself and the child named Text, which goes one
    /// higher so that it stays above the face. A button without that child is accepted, and other
    /// children keep their own order.
    /// </summary>
    private static void SetOrders(SceneNode button, int order)
    {
        foreach (var c in button.Components)
        {
            if (c is Drawable d)
            {
                d.SortingOrder = order;
            }
        }
        button.GetRequiredComponent<Button>().SortingOrder = order;
        var text = button.FindChild("Text")?.GetComponent<Text>();
        if (text is not null)
        {
            text.SortingOrder = order + 1;
        }
    }
}
