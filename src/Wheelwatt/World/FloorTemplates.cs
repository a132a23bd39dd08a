using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.World;

/// <summary>
/// The artwork of a generation floor as templates: the floor tile with its cart points, the shaft tile
/// with its elevator stops, the top border, the wheel stand with its waypoints, the wheel, the hamster,
/// the light bulb, the cart and the floor's buttons.
/// </summary>
public sealed class FloorTemplates
{
    public FloorTemplates(GameRandom random)
    {
        powerGeneration = new Template("PowerGeneration", BuildFloorTile);
        elevator = new Template("ElevatorShaft", BuildShaft);
        TopGenerationOrderTemplate = new Template("TopGenerationBorder", n => AddSprite(n, ArtKeys.TopBorder, ArtSizes.TopBorder, 0));
        hamsterWheelStandTemplate = new Template("HamsterWheelStand", BuildStand);
        hamsterWheelTemplate = new Template("HamsterWheelContainer", BuildWheel);
        hamsterTemplate = new Template("Hamster", BuildHamster);
        lightBulbTemplate = new Template("LightbulbEmptyContainer", BuildLightBulb);
        electrictyIconTemplate = new Template("ElectricityIcon", n => AddSprite(n, ArtKeys.LightningIcon, ArtSizes.LightningIcon, 17));
        generationCarTemplate = new Template("GenerationCar", BuildCart);
        upgradeButton = new Template("UpgradeButton", n => UpgradeButtonArt.Build(n, ArtKeys.UpgradeButton, ArtSizes.UpgradeButton));
        unlockHamsterButtonTemplate = new Template("UnlockHamsterButton", BuildUnlockButton);
        skipLevelButtonTemplate = new Template("SkipLevelButton", BuildSkipLevelButton);
        hamsterPressExplosionTemplate = new Template("HamsterPressExplosion", n => BuildBurst(n, random));
    }

    public Template powerGeneration { get; }

    public Template elevator { get; }

    public Template TopGenerationOrderTemplate { get; }

    public Template hamsterWheelStandTemplate { get; }

    public Template hamsterWheelTemplate { get; }

    public Template hamsterTemplate { get; }

    public Template lightBulbTemplate { get; }

    public Template electrictyIconTemplate { get; }

    public Template generationCarTemplate { get; }

    public Template upgradeButton { get; }

    public Template unlockHamsterButtonTemplate { get; }

    public Template skipLevelButtonTemplate { get; }

    public Template hamsterPressExplosionTemplate { get; }

    /// <summary>The cart's drop point at the bulb and its points in front of the middle, left and right stands.</summary>
    public static readonly Vector3[] CarWaypoints =
    {
        new(-3.0f, -2.45f, 0f), new(2.503f, -2.45f, 0f), new(-1.23f, -2.45f, 0f), new(6.217f, -2.45f, 0f),
    };

    /// <summary>Each shaft's elevator stop, and the dock above it (0.928 world units higher at 0.4).</summary>
    public static readonly Vector3 ElevatorWaypoint = new(0.2f, 0.9f, 0f);
    public static readonly Vector3 ElevatorDockWaypoint = new(0.2f, 3.22f, 0f);

    /// <summary>The node under a floor tile whose children are the tile's sprite list, in order.</summary>
    public const string TileSpritesName = "TileSprites";

    /// <summary>The first of the prestige sprites: a plaque, then one star per prestige.</summary>
    public const int FirstPrestigeSprite = 12;

    /// <summary>
    /// The floor tile's sprite list: wall lamps and bunting that every floor has, the room's furniture
    /// (2 to 7, shown by room type once the floor is unlocked) and the prestige plaque and stars (12 to 15).
    /// </summary>
    public static readonly (string Key, Vector2 Size, Vector3 At, bool Shown)[] TileSprites =
    {
        (ArtKeys.WallLamp, new(0.7f, 0.7f), new(-2.6f, 2.6f, -1f), true),
        (ArtKeys.WallLamp, new(0.7f, 0.7f), new(4.3f, 2.6f, -1f), true),
        (ArtKeys.DecorPlant, new(1.0f, 1.5f), new(-3.0f, -1.35f, -1f), false),
        (ArtKeys.DecorPicture, new(1.3f, 1.0f), new(-0.9f, 1.95f, -1f), false),
        (ArtKeys.RoomDecoration, new(2.2f, 1.5f), new(3.0f, 1.55f, -1f), false),
        (ArtKeys.DecorLamp, new(0.9f, 2.0f), new(4.35f, -1.0f, -1f), false),
        (ArtKeys.DecorPoster, new(0.9f, 1.1f), new(0.8f, 1.9f, -1f), false),
        (ArtKeys.DecorClock, new(0.8f, 0.8f), new(1.6f, 2.1f, -1f), false),
        (ArtKeys.Bunting, new(1.3f, 0.4f), new(-1.5f, 2.98f, -1f), true),
        (ArtKeys.Bunting, new(1.3f, 0.4f), new(0.0f, 2.98f, -1f), true),
        (ArtKeys.Bunting, new(1.3f, 0.4f), new(1.5f, 2.98f, -1f), true),
        (ArtKeys.Bunting, new(1.3f, 0.4f), new(3.0f, 2.98f, -1f), true),
        (ArtKeys.PrestigeDecoration, new(1.0f, 1.0f), new(-4.5f, 2.5f, -1f), false),
        (ArtKeys.PrestigeStar, new(0.55f, 0.55f), new(-4.95f, 1.65f, -1f), false),
        (ArtKeys.PrestigeStar, new(0.55f, 0.55f), new(-4.5f, 1.5f, -1f), false),
        (ArtKeys.PrestigeStar, new(0.55f, 0.55f), new(-4.05f, 1.65f, -1f), false),
    };

    internal static Sprite AddSprite(SceneNode node, string key, Vector2 size, int order) =>
        node.AddComponent(new Sprite(key, size) { SortingOrder = order });

    private static void BuildFloorTile(SceneNode tile)
    {
        AddSprite(tile, ArtKeys.FloorTile, ArtSizes.FloorTile, 0);
        for (int i = 0; i < CarWaypoints.Length; i++)
        {
            tile.Scene.CreateNode("CarWaypoint" + i, tile).LocalPosition = CarWaypoints[i];
        }
        var sprites = tile.Scene.CreateNode(TileSpritesName, tile);
        for (int i = 0; i < TileSprites.Length; i++)
        {
            var (key, size, at, shown) = TileSprites[i];
            var node = tile.Scene.CreateNode("TileSprite" + i, sprites);
            node.LocalPosition = at;
            AddSprite(node, key, size, i >= FirstPrestigeSprite ? 18 : 2);
            node.SetActive(shown);
        }
    }

    private static void BuildShaft(SceneNode shaft)
    {
        AddSprite(shaft, ArtKeys.ElevatorShaft, ArtSizes.ElevatorShaft, 1);
        shaft.Scene.CreateNode("ElevatorDockWaypoint", shaft).LocalPosition = ElevatorDockWaypoint;
        shaft.Scene.CreateNode("ElevatorWaypoint", shaft).LocalPosition = ElevatorWaypoint;
    }

    private static void BuildStand(SceneNode stand)
    {
        AddSprite(stand, ArtKeys.StandFront, ArtSizes.StandFront, 10).Offset = new Vector2(0f, 1.2f);
        AddSprite(stand, ArtKeys.StandBack, ArtSizes.StandBack, 7).Offset = new Vector2(0f, 1.2f);
        var scene = stand.Scene;
        scene.CreateNode("HamsterStartWaypoint", stand).LocalPosition = new Vector3(8f, 0f, 0f);
        scene.CreateNode("HamsterWheelBottomWaypoint", stand).LocalPosition = new Vector3(0f, 0f, 0f);
        scene.CreateNode("HamsterWheelTopWaypoint", stand).LocalPosition = new Vector3(0f, 1.2f, 0f);
        scene.CreateNode("HamsterStopWaypoint", stand).LocalPosition = new Vector3(-8f, 0f, 0f);
        var door = scene.CreateNode("StandDoor", stand);
        door.LocalPosition = new Vector3(0f, -0.6f, 0f);
        AddSprite(door, ArtKeys.StandDoor, new Vector2(1.6f, 0.5f), 11);
        door.AddComponent(new Animator());
    }

    private static void BuildWheel(SceneNode wheel)
    {
        wheel.AddComponent(new SkeletonFigure(ArtKeys.WheelFigure, ArtSizes.WheelFigure) { SortingOrder = 3 });
        wheel.AddComponent(new Animator());
    }

    private static void BuildHamster(SceneNode hamster)
    {
        hamster.AddComponent(new SkeletonFigure(ArtKeys.HamsterFigure, ArtSizes.HamsterFigure) { SortingOrder = 5 });
        hamster.AddComponent(new HamsterMovement());
        var press = hamster.Scene.CreateNode("HamsterPress", hamster);
        press.LocalPosition = new Vector3(0f, ArtSizes.HamsterFigure / 2f, 0f);
        press.AddComponent(new Button(new Vector2(ArtSizes.HamsterFigure * 1.2f, ArtSizes.HamsterFigure * 1.2f)) { SortingOrder = 5 });
        press.AddComponent(new HamsterPress());
    }

    private static void BuildLightBulb(SceneNode bulb)
    {
        AddSprite(bulb, ArtKeys.LightBulb, ArtSizes.LightBulb, 6);
        bulb.Scene.CreateNode("LightbulbLightning", bulb).AddComponent(new Animator());
        bulb.Scene.CreateNode("LightbulbPower", bulb).AddComponent(new Animator());
    }

    private static void BuildCart(SceneNode cart)
    {
        AddSprite(cart, ArtKeys.CartBody, ArtSizes.CartBody, 15).Offset = new Vector2(0f, 0.65f);
        AddSprite(cart, ArtKeys.CartCabin, ArtSizes.CartCabin, 16).Offset = new Vector2(-0.3f, 1.5f);
        AddSprite(cart, ArtKeys.CartShadow, ArtSizes.CartShadow, 1);
        cart.Scene.CreateNode("GenerationCarWheel", cart).AddComponent(new Animator());
    }

    private static void BuildUnlockButton(SceneNode button)
    {
        ButtonArt.Build(button, ArtKeys.UnlockCoinButton, ArtSizes.UnlockButton);
        AddSprite(button, ArtKeys.UnlockLeafButton, ArtSizes.UnlockButton, 16);
        AddCurrencyIcon(button, 17);
    }

    /// <summary>
    /// The free-coins button: the ad badge on the left of a plain red face says what it takes, "FREE" over the
    /// amount and its coin says what it pays.
    /// </summary>
    private static void BuildSkipLevelButton(SceneNode button)
    {
        ButtonArt.Build(button, ArtKeys.RewardAdButton, ArtSizes.FreeCoinsButton);
        var label = button.RequireChild("Text");
        label.GetRequiredComponent<Text>().FontSize = FreeCoinsAmountSize;
        label.LocalPosition = new Vector3(0f, -16f, 0f);
        AddCurrencyIcon(button, 17);
        button.RequireChild("CurrencyIcon").LocalPosition = new Vector3(0f, -16f, 0f);
        var badge = button.Scene.CreateNode("AdIcon", button);
        badge.LocalPosition = new Vector3(-ArtSizes.FreeCoinsButton.X / 2f + 44f, 0f, 0f);
        AddSprite(badge, ArtKeys.AdIcon, new Vector2(64f, 64f), 17);
        var caption = TextTemplate.Create(button.Scene, button, "Caption", "FREE", 1f, 17);
        caption.FontSize = 26f;
        caption.Node.LocalPosition = new Vector3(FreeCoinsGroupCentreX, 26f, 0f);
    }

    /// <summary>Where the free-coins button's amount, its coin and its caption centre, right of the ad badge.</summary>
    public const float FreeCoinsGroupCentreX = 38f;

    private const float FreeCoinsAmountSize = 38f;

    /// <summary>The coin (or leaf) beside a button's price.</summary>
    private static void AddCurrencyIcon(SceneNode button, int order)
    {
        var icon = button.Scene.CreateNode("CurrencyIcon", button);
        AddSprite(icon, ArtKeys.CoinIcon, ArtSizes.PriceIcon, order);
    }

    private static void BuildBurst(SceneNode burst, GameRandom random)
    {
        var stars = burst.AddComponent(new ParticleSystem(random, 12)
        {
            BurstCount = 10, MinLifetime = 0.4f, MaxLifetime = 0.7f, MinSpeed = 1.5f, MaxSpeed = 3f,
            StartSize = 0.25f, Look = ArtKeys.StarParticle, SortingOrder = 14,
        });
        stars.Spread = 180f;
        TextTemplate.Create(burst.Scene, burst, "ScoreDisplay", "", 0.02f, 14);
        burst.AddComponent(new HamsterPressExplosion());
    }
}
