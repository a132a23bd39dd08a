/*
 * Finishes the world once the floors stand. BuildAfterFloors runs its steps in a fixed order: the
 * dummy floor takes the cursor the floor loop left behind, the later steps hang their objects on
 * the scrolling content or the conversion tile, and hiding comes last because it needs the floor
 * arrays filled. Results go into the shared fields that the frame code reads. Lock and shop states
 * are taken as they are at build time.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// What the world build places after the floors: the dummy floor, the elevator and its label, the tower's
/// label, the score counters, the controls and menus, the particle systems, the coin car and the clouds;
/// then locked floors are hidden.
/// </summary>
public sealed partial class GameManager
{
    public const int maxCoinParticles = 15;
    public const int cloudCount = 4;

    /// <summary>
    /// With the shop unlocked the coin counter moves left to mirror the leaf counter at x 2.3;
    /// otherwise it stands alone in the middle.
    /// </summary>
    public static readonly Vector3 playerMoneyPositionIfShopUnlocked = new(-2.3f, 3.8400002f, 0f);
    public static readonly Vector3 playerMoneyPositionIfShopLocked = new(0f, 3.8400002f, 0f);

    public bool[] cloudsInScene = new bool[cloudCount];

    private void BuildAfterFloors(float shaftWidth)
    {
        PlaceTutorialProps();
        BuildDummyFloor(shaftWidth);
        BuildElevator();
        BuildTowerLabel();
        BuildScoreCounters();
        PlaceControls();
        BuildParticleSystems();
        BuildCoinCar();
        BuildClouds();
        HideLockedFloors();
    }

    /// <summary>
    /// Fills the last row of the column with a bare floor and shaft. The cursor is the bottom edge
    /// of the last real floor here, and it is not lowered again because nothing is stacked below.
    /// </summary>
    private void BuildDummyFloor(float shaftWidth)
    {
        float y = nextObjectTop - scaledPowerGenerationTileHeight / 2f;
        dummyFloor = scene.Instantiate(templates.Floors.powerGeneration, scrollContent);
        dummyFloor.Name = "DummyFloor";
        dummyFloor.LocalPosition = new Vector3(0f, y, 0f);
        dummyFloor.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        dummyElevator = BuildShaftTile(shaftWidth, y);
        dummyElevator.Name = "DummyElevator";
    }

    private void BuildElevator()
    {
        batteryContainer = scene.Instantiate(templates.Conversion.batteryContainerTemplate, scrollContent);
        batteryContainer.LocalScale = new Vector3(scaleFactorX, scaleFactorX, 1f);
        elevatorPowerText = BuildPowerLabel(batteryContainer, "ElevatorPowerText", -2.059f, 19, out elevatorTextIcon);
        OnElevatorCreated(batteryContainer);
    }

    private void BuildTowerLabel()
    {
        towerPowerText = BuildPowerLabel(powerConversionTile!, "TowerPowerText", -2.518f, 30, out towerTextIcon);
    }

    /// <summary>A power counter: its number and its lightning icon, which the frame routine centres as a pair.</summary>
    private Text BuildPowerLabel(SceneNode parent, string name, float y, int order, out SceneNode icon)
    {
        var text = TextTemplate.Create(scene, parent, name, "000", 0.016f, order);
        text.Node.LocalPosition = new Vector3(0f, y, 0f);
        text.CharacterSpacing = -8f;
        icon = scene.Instantiate(templates.Floors.electrictyIconTemplate, parent);
        // BuildBulb multiplies the icon's width by this same 0.4, so the two have to change
        // together.
        icon.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        icon.LocalPosition = new Vector3(0f, y, 0f);
        icon.GetRequiredComponent<Sprite>().SortingOrder = order;
        return text;
    }

    private void BuildScoreCounters()
    {
        var tile = powerConversionTile!;
        hamsterCoinsButtonAndScore = BuildCounter(tile, "HamsterCoinsButtonAndScore", ArtKeys.CoinIcon,
            shopUnlocked ? playerMoneyPositionIfShopUnlocked : playerMoneyPositionIfShopLocked, out playerMoneyText);
        hamsterLeavesButtonAndScore = BuildCounter(tile, "HamsterLeavesButtonAndScore", ArtKeys.LeafIcon,
            new Vector3(2.3f, 3.8400002f, 0f), out playerLeavesText);
        // The leaf counter is built even while the shop is locked and only switched off, so code
        // that uses its node or text finds them in place.
        hamsterLeavesButtonAndScore.SetActive(shopUnlocked);
    }

    private SceneNode BuildCounter(SceneNode tile, string name, string iconKey, Vector3 at, out Text text)
    {
        var counter = scene.CreateNode(name, tile);
        // FlightTarget adds its offset to this local position and converts the sum through the
        // conversion tile, so a counter has to stay a direct child of that tile.
        counter.LocalPosition = at;
        counter.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        FloorTemplates.AddSprite(counter, ArtKeys.CounterPlate, ArtSizes.CounterPlate, 210);
        var icon = scene.CreateNode("Icon", counter);
        // Under the counter's 0.01 scale its children are placed in art units: the icon's centre
        // lies 10 units inside the plate's left edge.
        icon.LocalPosition = new Vector3(-ArtSizes.CounterPlate.X / 2f + 10f, 0f, 0f);
        FloorTemplates.AddSprite(icon, iconKey, new Vector2(100f, 100f), 212);
        text = TextTemplate.Create(scene, counter, "Score", "0", 1.6f, 212);
        text.Node.LocalPosition = new Vector3(20f, 0f, 0f);
        return counter;
    }

    private void BuildParticleSystems()
    {
        var tile = powerConversionTile!;
        var coins = scene.Instantiate(templates.Conversion.coinParticleTemplate, tile);
        coins.LocalPosition = new Vector3(2.49f, -3.75f, 0f);
        coinParticleSystem = coins.GetRequiredComponent<ParticleSystem>();
        coinParticleSystem.MaxParticles = maxCoinParticles;
        var confetti = scene.Instantiate(templates.Conversion.confettiTemplate, tile);
        confetti.LocalPosition = new Vector3(0f, 1.5f, 0f);
        confettiParticleSystem = confetti.GetRequiredComponent<ParticleSystem>();
        buttonPressParticleSystem = scene.Instantiate(templates.Conversion.buttonPressParticleTemplate, tile).GetRequiredComponent<ParticleSystem>();
    }

    private void BuildCoinCar()
    {
        conversionCar = scene.Instantiate(templates.Conversion.conversionCarTemplate, powerConversionTile);
        OnCoinCarCreated(conversionCar);
    }

    private void BuildClouds()
    {
        for (int n = 0; n < cloudCount; n++)
        {
            float? startOffset = n switch { 0 => 14f, 2 => 8f, _ => null };
            SpawnCloud(n, startOffset);
        }
    }

    private void HideLockedFloors()
    {
        // Starts at 1, so the first floor's button, bulb and cart are never hidden here.
        for (int f = 1; f < numOfPowerGenerationLevels; f++)
        {
            // A floor counts as open when its middle stand is unlocked: for f = 2 that is slot 6,
            // whatever slots 7 and 8 hold. The power icon and number hang on the floor tile, not
            // on the bulb, so each is switched off on its own.
            if (!hamsterUnlocked[3 * f])
            {
                generationButton[f].SetActive(false);
                lightBulb[f].SetActive(false);
                lightbulbTextIcon[f].SetActive(false);
                lightBulbPowerLevelText[f].Node.SetActive(false);
                hamsterGenerationCar[f].SetActive(false);
            }
        }
        // Stands follow their own slot, on the first floor too, so an open floor may show only
        // some of its three.
        for (int slot = 0; slot < hamsterUnlocked.Length; slot++)
        {
            hamsterWheelStand[slot].SetActive(hamsterUnlocked[slot]);
        }
    }
}
