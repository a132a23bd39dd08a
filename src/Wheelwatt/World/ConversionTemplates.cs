using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.World;

/// <summary>
/// The artwork of the top of the world as templates: the conversion tile with the sky, the tower and the
/// power plant (with the coin car's stops, the doors, the spark path and the cloud start points), the top
/// bar, the elevator, the coin car, clouds and the particle systems.
/// </summary>
public sealed class ConversionTemplates
{
    public const int TreeCount = 10;

    public ConversionTemplates(GameRandom random)
    {
        powerConversion = new Template("PowerConversion", tile => BuildTile(tile, random));
        topMenuBarTemplate = new Template("TopMenuBar", n => FloorTemplates.AddSprite(n, ArtKeys.TopBar, ArtSizes.TopBar, 200));
        batteryContainerTemplate = new Template("BatteryContainer", n => BuildElevator(n, random));
        conversionCarTemplate = new Template("TinyHamsterConversion", BuildCoinCar);
        cloudTemplate = new Template("Cloud", BuildCloud);
        elevatorPowerParticleTemplate = new Template("ElevatorPowerParticle", BuildSpark);
        conversionCarParticleTemplate = new Template("ConversionCarParticleSystem", n => n.AddComponent(Stream(random)));
        coinParticleTemplate = new Template("CoinParticleSystem", n =>
        {
            n.AddComponent(CoinBurst(random));
            n.AddComponent(new CoinParticleSystem());
        });
        confettiTemplate = new Template("ConfettiParticleSystem", n => n.AddComponent(Confetti(random)));
        buttonPressParticleTemplate = new Template("ButtonPressParticleSystem", n => n.AddComponent(CoinBurst(random)));
    }

    public Template powerConversion { get; }

    public Template topMenuBarTemplate { get; }

    public Template batteryContainerTemplate { get; }

    public Template conversionCarTemplate { get; }

    public Template cloudTemplate { get; }

    public Template elevatorPowerParticleTemplate { get; }

    public Template conversionCarParticleTemplate { get; }

    public Template coinParticleTemplate { get; }

    public Template confettiTemplate { get; }

    public Template buttonPressParticleTemplate { get; }

    /// <summary>The coin car's stops at the tower and in the power plant, on the road of the tile.</summary>
    public static readonly Vector3 CarElevatorWaypoint = new(-4.2f, -4.35f, 0f);
    public static readonly Vector3 CarPowerplantWaypoint = new(4.6f, -4.35f, 0f);

    /// <summary>Where the clouds start, right of the tile; they drift left to x = −12.6.</summary>
    public static readonly Vector3[] CloudPositions =
    {
        new(9.5f, 2.7f, 0f), new(9.5f, 1.3f, 0f), new(9.5f, 3.1f, 0f), new(9.5f, 0.4f, 0f),
    };

    /// <summary>The path of a spark from the elevator's dock up into the tower.</summary>
    public static readonly Vector3[] SparkPath =
    {
        new(-6.4f, -5.6f, 0f), new(-6.4f, -4.9f, 0f), new(-6.3f, -3.6f, 0f),
        new(-6.2f, -2.2f, 0f), new(-6.2f, -0.6f, 0f), new(-6.2f, 1.0f, 0f),
    };

    private static void BuildTile(SceneNode tile, GameRandom random)
    {
        FloorTemplates.AddSprite(tile, ArtKeys.ConversionTile, ArtSizes.ConversionTile, 0);
        var scene = tile.Scene;
        Place(scene, tile, "CarElevatorWaypoint", CarElevatorWaypoint);
        Place(scene, tile, "CarPowerplantWaypoint", CarPowerplantWaypoint);
        AddDoor(scene, tile, "ElevatorLeftDoor", new Vector3(-4.75f, -3.85f, 0f), ArtKeys.TowerDoor);
        AddDoor(scene, tile, "ElevatorRightDoor", new Vector3(-3.65f, -3.85f, 0f), ArtKeys.TowerDoor);
        AddDoor(scene, tile, "PowerplantLeftDoor", new Vector3(4.05f, -3.85f, 0f), ArtKeys.PlantDoor);
        AddDoor(scene, tile, "PowerplantRightDoor", new Vector3(5.15f, -3.85f, 0f), ArtKeys.PlantDoor);
        AddFigure(scene, tile, "ElevatorTowerSpireAnimation", new Vector3(-6.2f, 2.3f, 0f), ArtKeys.TowerSpireFigure, 1.6f);
        AddFigure(scene, tile, "ElevatorTowerLightAnimation", new Vector3(-6.2f, 3.0f, 0f), ArtKeys.TowerLightFigure, 0.8f);
        for (int i = 0; i < SparkPath.Length; i++)
        {
            Place(scene, tile, "ParticleSystemWaypoint" + i, SparkPath[i]);
        }
        var stream = scene.CreateNode("PowerParticleSystem", tile);
        stream.LocalPosition = SparkPath[0];
        stream.AddComponent(TowerStream(random));
        var clouds = scene.CreateNode("CloudPositions", tile);
        for (int i = 0; i < CloudPositions.Length; i++)
        {
            Place(scene, clouds, "CloudPosition" + i, CloudPositions[i]);
        }
        AddTrees(scene, tile);
        tile.AddComponent(new PowerConversion());
        // A badge on the top left of the elevator's upgrade button, drawn over it and clear of its label and
        // of the finger that points at the button below.
        var warning = scene.CreateNode("ElevatorWarningSign", tile);
        warning.LocalPosition = new Vector3(-6.95f, 1.085f, 0f);
        FloorTemplates.AddSprite(warning, ArtKeys.WarningSign, new Vector2(1.2f, 1.1f), 45);
        warning.SetActive(false);
    }

    private static void AddTrees(Scene scene, SceneNode tile)
    {
        var trees = scene.CreateNode("Trees", tile);
        for (int i = 0; i < TreeCount; i++)
        {
            var tree = scene.CreateNode("Tree" + i, trees);
            tree.LocalPosition = new Vector3(-2.6f + i * 0.62f, -2.9f + (i % 2) * 0.15f, 0f);
            FloorTemplates.AddSprite(tree, ArtKeys.Tree, new Vector2(0.9f, 1.4f), 3);
            tree.SetActive(false);
        }
    }

    private static SceneNode Place(Scene scene, SceneNode parent, string name, Vector3 at)
    {
        var node = scene.CreateNode(name, parent);
        node.LocalPosition = at;
        return node;
    }

    private static void AddDoor(Scene scene, SceneNode tile, string name, Vector3 at, string key)
    {
        var door = Place(scene, tile, name, at);
        FloorTemplates.AddSprite(door, key, ArtSizes.TowerDoor, 25);
        door.AddComponent(new Animator());
    }

    private static void AddFigure(Scene scene, SceneNode tile, string name, Vector3 at, string figure, float size) =>
        Place(scene, tile, name, at).AddComponent(new SkeletonFigure(figure, size) { SortingOrder = 4, TimeScale = 0f });

    /// <summary>
    /// The cabin is drawn a little smaller than the elevator's frame and above its origin: standing at a floor it
    /// leaves the shaft's floor number free between itself and its power label below, and waiting at the dock it
    /// stays below the conversion tile.
    /// </summary>
    public static readonly Vector3 CabinOffset = new(0f, 0.35f, 0f);
    public const float CabinScale = 0.66f;

    private static void BuildElevator(SceneNode elevator, GameRandom random)
    {
        var scene = elevator.Scene;
        var cabin = Place(scene, elevator, "Cabin", CabinOffset);
        cabin.LocalScale = new Vector3(CabinScale, CabinScale, 1f);
        FloorTemplates.AddSprite(cabin, ArtKeys.Elevator, ArtSizes.Elevator, 18);
        var gauge = Place(scene, cabin, "FillBar", new Vector3(-0.55f, 0f, 0f));
        gauge.AddComponent(new Image(ArtKeys.ElevatorGauge, ArtSizes.ElevatorGauge) { SortingOrder = 19, FillsVertically = true, FillAmount = 0f });
        var figure = Place(scene, cabin, "ElevatorHamster", new Vector3(0.35f, -0.2f, 0f));
        figure.AddComponent(new SkeletonFigure(ArtKeys.ElevatorHamsterFigure, 1.3f) { SortingOrder = 19, Visible = false, TimeScale = 0f });
        var stream = Place(scene, elevator, "LightBulbToElevatorParticleSystem", Vector3.Zero);
        stream.AddComponent(new ParticleSystem(random, 30)
        {
            EmissionRate = 12f, Looping = true, MinLifetime = 0.5f, MaxLifetime = 0.8f, MinSpeed = 1.5f, MaxSpeed = 2.5f,
            Direction = 0f, Spread = 12f, StartSize = 0.25f, Look = ArtKeys.SparkParticle, SortingOrder = 20,
        });
        // The tap target keeps the elevator's whole frame, label included, around its origin.
        var button = Place(scene, elevator, "ElevatorButton", Vector3.Zero);
        button.AddComponent(new Button(ArtSizes.Elevator * 1.1f) { SortingOrder = 18 });
    }

    private static void BuildCoinCar(SceneNode car)
    {
        FloorTemplates.AddSprite(car, ArtKeys.CoinCar, ArtSizes.CoinCar, 26).Offset = new Vector2(0f, 0.8f);
        var scene = car.Scene;
        Place(scene, car, "TinyHamster", new Vector3(0.2f, 1.3f, 0f))
            .AddComponent(new SkeletonFigure(ArtKeys.TinyHamsterFigure, 1.0f) { SortingOrder = 27 });
        // Low enough over the car that, parked at the plant, its load stays clear of the coin car's upgrade button.
        var panel = Place(scene, car, "ConversionWheelwattPanel", new Vector3(0f, 2.05f, 0f));
        FloorTemplates.AddSprite(panel, ArtKeys.LoadPanel, ArtSizes.LoadPanel, 27).Color = Rgba.Clear;
        var button = Place(scene, car, "TinyHamsterButton", new Vector3(0f, 1.0f, 0f));
        button.AddComponent(new Button(new Vector2(3.2f, 2.6f)) { SortingOrder = 27 });
    }

    private static void BuildCloud(SceneNode cloud)
    {
        FloorTemplates.AddSprite(cloud, ArtKeys.Cloud, ArtSizes.Cloud, 2);
        cloud.AddComponent(new CloudMovement());
    }

    private static void BuildSpark(SceneNode spark)
    {
        // Below the tower's power label (30), which the sparks pass on their way up: the number stays readable.
        FloorTemplates.AddSprite(spark, ArtKeys.SparkParticle, new Vector2(0.5f, 0.5f), 29);
        spark.AddComponent(new ElevatorPowerParticleMovement());
    }

    private static ParticleSystem Stream(GameRandom random) => new(random, 20)
    {
        BurstCount = 14, MinLifetime = 5f, MaxLifetime = 5f, MinSpeed = 0.5f, MaxSpeed = 1.5f,
        StartSize = 0.35f, Look = ArtKeys.SparkParticle, SortingOrder = 29,
    };

    private static ParticleSystem TowerStream(GameRandom random) => new(random, 24)
    {
        EmissionRate = 6f, Looping = true, MinLifetime = 6f, MaxLifetime = 6f, MinSpeed = 0f, MaxSpeed = 0.2f,
        StartSize = 0.3f, Look = ArtKeys.SparkParticle, SortingOrder = 30,
    };

    private static ParticleSystem CoinBurst(GameRandom random) => new(random, 15)
    {
        BurstCount = 15, MinLifetime = 4f, MaxLifetime = 5f, MinSpeed = 1f, MaxSpeed = 2.5f,
        Direction = 90f, Spread = 70f, StartSize = 0.45f, Look = ArtKeys.CoinParticle, SortingOrder = 46,
    };

    private static ParticleSystem Confetti(GameRandom random) => new(random, 60)
    {
        BurstCount = 60, MinLifetime = 1.5f, MaxLifetime = 2.5f, MinSpeed = 2f, MaxSpeed = 5f,
        Gravity = new Vector3(0f, -4f, 0f), StartSize = 0.2f, Look = ArtKeys.ConfettiParticle, SortingOrder = 45,
    };
}
