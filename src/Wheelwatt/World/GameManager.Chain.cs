using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The production chain's share of the controller: the controllers it hands the world's moving parts to,
/// the values the chain's stages share, and the sending of hamsters to their stands.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Draw orders of a cart's first three sprites while it is outside a stand.</summary>
    public int[] carSortingOrder = { 15, 16, 1 };

    public BatteryElevatorMovement? batteryElevatorMovementScript;
    public ConversionCarMovement? conversionCarMovement;

    /// <summary>Coins of the coin car's current trip, waiting for the coin flight to credit them.</summary>
    public double coinsToAddFromConversion;

    /// <summary>Seconds of one coin-car trip out and back, measured when the car is set up.</summary>
    public float conversionCarRoundTripTravelTime = 1f;

    public bool conversionTinyHamsterClickable;
    public bool conversionCarSpeechLocation;

    public readonly ChainLedger chainLedger = new();

    private static readonly int[] hamsterDrawOrderByStand = { 5, 4, 3 };

    private ChainPools? chainPools;

    public ChainPools Pools => chainPools ??= new ChainPools(scene, templates);

    /// <summary>The controller, as every world object finds it: on the scene's root object "GameManager".</summary>
    public static GameManager Of(Scene scene) =>
        scene.Find("GameManager")?.GetComponent<GameManager>()
        ?? throw new InvalidOperationException("The scene has no \"GameManager\".");

    /// <summary>Sends a new hamster to the stand of the slot; it walks in from beyond the right edge.</summary>
    public HamsterMovement DeployHamster(int slot)
    {
        var hamster = Pools.Hamsters.Take(hamsterWheelStand[slot]);
        hamster.LocalScale = new System.Numerics.Vector3(0.003f, 0.003f, 1f);
        // Hidden until its first frame decides whether its stand is in view.
        hamster.GetRequiredComponent<SkeletonFigure>().Visible = false;
        var movement = hamster.GetRequiredComponent<HamsterMovement>();
        int floor = slot / 3;
        movement.hamsterGameLevel = floor;
        movement.hamsterLeftToRight = slot % 3;
        movement.hamsterSkin = GameMechanics.GetHamsterSkin(floor);
        movement.zLayer = hamsterDrawOrderByStand[slot % 3];
        return movement;
    }

    partial void OnFloorCartCreated(int floor, SceneNode cart) =>
        cart.AddComponent(new GenerationCar { generationCarGameLevel = floor });

    partial void OnWheelCreated(SceneNode wheel, int standPosition) =>
        wheel.AddComponent(new HamsterWheel { wheelNumberLeftToRight = standPosition });

    partial void OnElevatorCreated(SceneNode elevator)
    {
        batteryElevatorMovementScript = elevator.AddComponent(new BatteryElevatorMovement { numberGameLevels = numOfPowerGenerationLevels });
        elevator.RequireChild("ElevatorButton").AddComponent(new ElevatorButton());
    }

    partial void OnCoinCarCreated(SceneNode car)
    {
        conversionCarMovement = car.AddComponent(new ConversionCarMovement
        {
            electrictyIconTemplateConversionCar = templates.Floors.electrictyIconTemplate,
        });
        car.RequireChild("TinyHamsterButton").AddComponent(new TinyHamsterButton());
    }

    partial void SpawnCloud(int cloudNumber, float? startingXPosition)
    {
        var cloud = Pools.Clouds.Take(powerConversionTile!);
        cloud.GetRequiredComponent<CloudMovement>().SetUp(this, cloudNumber, startingXPosition ?? CloudMovement.templateStartingXPosition);
        cloudsInScene[cloudNumber] = true;
    }
}
