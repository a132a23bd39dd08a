using System.Numerics;

namespace Wheelwatt.World;

/// <summary>
/// The artwork sizes of the world's tiles and parts, in their own units. Tiles are drawn at 0.4, so a
/// floor tile stands 6.52 × 0.4 = 2.608 world units high and the conversion tile spans 15.6 × 0.4 = 6.24.
/// </summary>
public static class ArtSizes
{
    public static readonly Vector2 ConversionTile = new(15.6f, 11.5f);
    public static readonly Vector2 TopBar = new(15.6f, 2.4f);
    public static readonly Vector2 FloorTile = new(15.6f, 6.52f);
    public static readonly Vector2 ElevatorShaft = new(2.6f, 6.52f);
    public static readonly Vector2 TopBorder = new(15.6f, 1.2f);

    public static readonly Vector2 StandFront = new(3.3f, 3.9f);
    public static readonly Vector2 StandBack = new(3.1f, 3.7f);
    public static readonly Vector2 LightBulb = new(1.5f, 2.0f);
    public static readonly Vector2 LightningIcon = new(1.0f, 1.4f);
    public static readonly Vector2 CartBody = new(2.4f, 1.3f);
    public static readonly Vector2 CartCabin = new(1.2f, 1.0f);
    public static readonly Vector2 CartShadow = new(2.6f, 0.4f);

    /// <summary>Height of a hamster figure in its own units; hamsters are made at scale 0.003.</summary>
    public const float HamsterFigure = 420f;
    public const float WheelFigure = 2.4f;

    public static readonly Vector2 Elevator = new(2.2f, 2.6f);
    public static readonly Vector2 ElevatorGauge = new(0.5f, 1.8f);
    public static readonly Vector2 CoinCar = new(2.6f, 1.6f);
    public static readonly Vector2 LoadPanel = new(3.0f, 1.1f);
    public static readonly Vector2 TowerDoor = new(0.7f, 1.5f);
    public static readonly Vector2 Cloud = new(3.6f, 1.6f);

    /// <summary>Buttons and counters are drawn at about 0.01, so their artwork is in hundredths.</summary>
    /// <summary>
    /// A floor's upgrade button stands at (6.63, 2.27) on its floor and pulses up to 1.2 times its size: at
    /// this size it stays inside the screen's right edge and above the right stand's lamp even at its peak.
    /// </summary>
    public static readonly Vector2 UpgradeButton = new(180f, 112f);
    public static readonly Vector2 TowerButton = new(300f, 300f);
    public static readonly Vector2 UnlockButton = new(340f, 140f);
    public static readonly Vector2 PriceIcon = new(60f, 60f);
    public static readonly Vector2 AdButton = new(300f, 110f);
    public static readonly Vector2 FreeCoinsButton = new(320f, 120f);
    public static readonly Vector2 CounterPlate = new(300f, 90f);
    public static readonly Vector2 SettingsButton = new(100f, 100f);
    public static readonly Vector2 LevelUpButton = new(260f, 120f);
    public static readonly Vector2 BottomButton = new(220f, 220f);

    /// <summary>The small rating button, which stands near the screen's left edge above the bottom row.</summary>
    public static readonly Vector2 RatingButton = new(150f, 150f);
    public static readonly Vector2 LevelBar = new(2.6f, 0.5f);
}
