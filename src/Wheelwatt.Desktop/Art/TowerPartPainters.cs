/*
 * Paints the moving pieces of the tower and the plant: the battery car, its gauge, the doors, the
 * coin truck and the load bubble. Coordinates are centred on the picture with y up, and later
 * shapes cover earlier ones. The two door painters differ in colour alone and share SlidingDoor,
 * which reads its opening and its side from the animator. CoinCar turns art.Time into one wheel
 * angle and hands it to CarWheel for both wheels. Elevator and CoinCar read no animator, so the
 * upgrade menu's icons can reuse them without one.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>The elevator's battery car and its gauge, the tower and plant doors, the coin car and its load panel.</summary>
public static class TowerPartPainters
{
    private static readonly Rgba CarGreen = new(96, 190, 120);
    private static readonly Rgba TowerDoorColor = new(150, 120, 196);
    private static readonly Rgba PlantDoorColor = new(86, 160, 210);
    private static readonly Rgba BatteryBody = new(70, 74, 90);

    /// <summary>The battery car: a cabin on its cable with the charge tube on the left and the worker's window on the right.</summary>
    public static void Elevator(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        // The cable ends where the cabin's top edge lies (-0.02h + 0.42h = 0.4h), so moving or
        // resizing the cabin means moving this end as well.
        pen.Rect(-w * 0.03f, h * 0.4f, w * 0.03f, h / 2f, Palette.Steel);
        pen.OutlinedRoundRect(0f, -h * 0.02f, w * 0.96f, h * 0.84f, w * 0.12f, Palette.ButtonBlue, Palette.Outline, o);
        pen.RoundRect(0f, h * 0.3f, w * 0.86f, h * 0.12f, w * 0.06f, Palette.Lighten(Palette.ButtonBlue, 0.3f));
        // The tube is painted empty, with no charge level in it; the cap and the tube take their x
        // from this point so they stay lined up.
        var tube = new Vector2(-w * 0.25f, 0f);
        pen.OutlinedRoundRect(tube.X, tube.Y, w * 0.27f, h * 0.74f, w * 0.1f, BatteryBody, Palette.Outline, o);
        pen.OutlinedRoundRect(tube.X, tube.Y + h * 0.4f, w * 0.12f, h * 0.05f, w * 0.02f, Palette.Coin, Palette.Outline, o);
        pen.OutlinedRoundRect(w * 0.2f, -h * 0.06f, w * 0.5f, h * 0.56f, w * 0.08f, new Rgba(200, 236, 250), Palette.Outline, o);
        pen.Rect(w * 0.0f, -h * 0.3f, w * 0.4f, -h * 0.27f, Palette.Alpha(Palette.MetalDark, 0.6f));
        pen.OutlinedRoundRect(0f, -h * 0.43f, w * 1.0f, h * 0.08f, h * 0.03f, Palette.Coin, Palette.Outline, o);
        Shapes.OutlinedBolt(pen, new Vector2(w * 0.2f, h * 0.3f), h * 0.14f);
    }

    /// <summary>
    /// Fills its whole picture without an outline, and adds a pale streak over the left 30 percent
    /// of the width as a shine.
    /// </summary>
    public static void ElevatorGauge(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        pen.VerticalGradient(-w / 2f, -h / 2f, w / 2f, h / 2f, new Rgba(90, 210, 90), new Rgba(240, 250, 110));
        pen.Rect(-w / 2f, -h / 2f, -w * 0.2f, h / 2f, Palette.Alpha(Palette.White, 0.35f));
    }

    public static void TowerDoor(Pen pen, ArtContext art) => SlidingDoor(pen, art, TowerDoorColor);

    public static void PlantDoor(Pen pen, ArtContext art) => SlidingDoor(pen, art, PlantDoorColor);

    /// <summary>A door leaf that folds towards its outer edge as it opens (left doors left, right doors right).</summary>
    private static void SlidingDoor(Pen pen, ArtContext art, Rgba color)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        float open = AnimatorStates.DoorOpening(art.Animator);
        // The side comes from the name of the animator's state: one containing "Right" folds to
        // the right, and any other counts as a left door.
        bool right = AnimatorStates.StateContains(art.Animator, "Right");
        // A closed door (0) spans the full width, and a fully open one (1) keeps 15 percent of it
        // as a folded edge.
        float leaf = w * (1f - 0.85f * open);
        float side = right ? 1f : -1f;
        // Shifting the centre by half of the lost width holds the outer edge in place. With w =
        // 100 and a right door fully open, the leaf is 15 wide and centred at 42.5, so it still
        // ends at 50.
        float cx = side * (w - leaf) / 2f;
        pen.OutlinedRoundRect(cx, 0f, leaf - o, h - o * 2f, o * 2f, color, Palette.Outline, o);
        pen.RoundRect(cx, h * 0.15f, leaf * 0.6f, h * 0.45f, o * 2f, Palette.Lighten(color, 0.25f));
        // The knob sits towards the inner edge, where the door opens. Its place follows the leaf's
        // width but its size doesn't, so it stays round while the leaf folds.
        pen.Circle(new(cx - side * leaf * 0.3f, -h * 0.05f), MathF.Min(w, h) * 0.06f, Palette.Coin);
    }

    /// <summary>An open-top coin truck facing right: the driver sits in the middle, coins ride in the bed behind.</summary>
    public static void CoinCar(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        pen.Ellipse(new(0f, -h * 0.46f), w * 0.46f, h * 0.06f, Palette.Shadow);
        // The coins are painted before the body, whose upper edge then hides their lower parts and
        // makes them look as if they lie in the bed.
        pen.Circle(new(-w * 0.28f, h * 0.02f), h * 0.12f, Palette.CoinDark);
        Shapes.Coin(pen, new Vector2(-w * 0.36f, h * 0.06f), h * 0.12f);
        Shapes.Coin(pen, new Vector2(-w * 0.2f, h * 0.1f), h * 0.12f);
        // The centre works out at -0.02w, the same as the highlight strip below, so the body runs
        // from -0.49w to 0.45w.
        pen.OutlinedRoundRect(w * 0.48f - w * 0.5f, -h * 0.12f, w * 0.94f, h * 0.42f, h * 0.14f, CarGreen, Palette.Outline, o);
        pen.RoundRect(-w * 0.02f, -h * 0.01f, w * 0.86f, h * 0.08f, h * 0.04f, Palette.Lighten(CarGreen, 0.35f));
        pen.Line(new(w * 0.33f, h * 0.05f), new(w * 0.4f, h * 0.36f), w * 0.03f, Palette.Outline);
        pen.Quad(new(w * 0.34f, h * 0.08f), new(w * 0.38f, h * 0.08f), new(w * 0.43f, h * 0.33f), new(w * 0.39f, h * 0.33f), new Rgba(200, 236, 250, 200));
        Shapes.Bolt(pen, new Vector2(-w * 0.28f, -h * 0.14f), h * 0.2f, Palette.Bolt);
        pen.OutlinedCircle(new(w * 0.44f, -h * 0.1f), h * 0.05f, Palette.CoinShine, Palette.Outline, o * 0.6f);
        // One full turn per unit of art.Time, used for both wheels so that they stay in step.
        float spin = art.Time * 360f;
        CarWheel(pen, new Vector2(-w * 0.28f, -h * 0.32f), h * 0.15f, spin, o);
        CarWheel(pen, new Vector2(w * 0.28f, -h * 0.32f), h * 0.15f, spin, o);
    }

    private static void CarWheel(Pen pen, Vector2 c, float r, float degrees, float o)
    {
        pen.OutlinedCircle(c, r, new Rgba(60, 50, 56), Palette.Outline, o);
        pen.Circle(c, r * 0.5f, Palette.MetalLight);
        // The spoke is a bar through the hub and looks the same after half a turn, so wrapping at
        // 180 can't be seen. The minus sign rolls the wheel clockwise, as suits a truck facing
        // right: 450 becomes -90.
        var spoke = pen.BeginPart(c.X, c.Y, -degrees % 180f);
        pen.RectCentered(0f, 0f, r * 0.8f, r * 0.14f, Palette.MetalDark);
        pen.EndPart(spoke);
    }

    public static void LoadPanel(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, h * 0.06f, w - 2f * o, h * 0.8f, h * 0.3f, Palette.Plate, Palette.Alpha(Palette.White, 0.7f), o);
        // The plate's lower edge is at 0.06h - 0.4h = -0.34h, exactly where this pointer starts;
        // its tip touches the picture's bottom edge.
        pen.Triangle(new(-h * 0.15f, -h * 0.34f), new(h * 0.15f, -h * 0.34f), new(0f, -h / 2f), Palette.Plate);
    }
}
