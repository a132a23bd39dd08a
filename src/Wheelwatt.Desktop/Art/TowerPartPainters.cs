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

    public static void Elevator(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        pen.Rect(-w * 0.03f, h * 0.38f, w * 0.03f, h / 2f, Palette.Steel);
        pen.OutlinedRoundRect(0f, -h * 0.04f, w * 0.96f, h * 0.84f, w * 0.14f, Palette.MetalLight, Palette.Outline, o);
        pen.RoundRect(0f, -h * 0.06f, w * 0.76f, h * 0.66f, w * 0.1f, BatteryBody);
        pen.OutlinedRoundRect(0f, h * 0.34f, w * 0.34f, h * 0.07f, w * 0.05f, Palette.Coin, Palette.Outline, o);
        pen.RoundRect(-w * 0.22f, -h * 0.06f, w * 0.1f, h * 0.56f, w * 0.05f, Palette.Alpha(Palette.White, 0.25f));
        pen.OutlinedRoundRect(0f, -h * 0.43f, w * 1.0f, h * 0.08f, h * 0.03f, Palette.Coin, Palette.Outline, o);
        for (int i = 0; i < 3; i++)
        {
            pen.Circle(new(-w * 0.3f + i * w * 0.3f, -h * 0.43f), h * 0.015f, Palette.CoinDark);
        }
    }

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
        bool right = AnimatorStates.StateContains(art.Animator, "Right");
        float leaf = w * (1f - 0.85f * open);
        float side = right ? 1f : -1f;
        float cx = side * (w - leaf) / 2f;
        pen.OutlinedRoundRect(cx, 0f, leaf - o, h - o * 2f, o * 2f, color, Palette.Outline, o);
        pen.RoundRect(cx, h * 0.15f, leaf * 0.6f, h * 0.45f, o * 2f, Palette.Lighten(color, 0.25f));
        pen.Circle(new(cx - side * leaf * 0.3f, -h * 0.05f), MathF.Min(w, h) * 0.06f, Palette.Coin);
    }

    public static void CoinCar(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        pen.Ellipse(new(0f, -h * 0.46f), w * 0.45f, h * 0.06f, Palette.Shadow);
        pen.OutlinedRoundRect(-w * 0.12f, -h * 0.02f, w * 0.72f, h * 0.46f, h * 0.1f, CarGreen, Palette.Outline, o);
        pen.OutlinedRoundRect(w * 0.3f, -h * 0.08f, w * 0.3f, h * 0.34f, h * 0.1f, Palette.Lighten(CarGreen, 0.15f), Palette.Outline, o);
        pen.RoundRect(-w * 0.12f, h * 0.12f, w * 0.64f, h * 0.08f, h * 0.04f, Palette.Lighten(CarGreen, 0.35f));
        Shapes.Coin(pen, new Vector2(-w * 0.12f, -h * 0.04f), h * 0.15f);
        pen.OutlinedCircle(new(w * 0.44f, -h * 0.02f), h * 0.05f, Palette.CoinShine, Palette.Outline, o * 0.6f);
        float spin = art.Time * 360f;
        CarWheel(pen, new Vector2(-w * 0.3f, -h * 0.3f), h * 0.15f, spin, o);
        CarWheel(pen, new Vector2(w * 0.28f, -h * 0.3f), h * 0.15f, spin, o);
    }

    private static void CarWheel(Pen pen, Vector2 c, float r, float degrees, float o)
    {
        pen.OutlinedCircle(c, r, new Rgba(60, 50, 56), Palette.Outline, o);
        pen.Circle(c, r * 0.5f, Palette.MetalLight);
        var saved = pen.Push(c.X, c.Y, -degrees);
        pen.RectCentered(0f, 0f, r * 0.8f, r * 0.14f, Palette.MetalDark);
        pen.Pop(saved);
    }

    public static void LoadPanel(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, h * 0.06f, w - 2f * o, h * 0.8f, h * 0.3f, Palette.Plate, Palette.Alpha(Palette.White, 0.7f), o);
        pen.Triangle(new(-h * 0.15f, -h * 0.34f), new(h * 0.15f, -h * 0.34f), new(0f, -h / 2f), Palette.Plate);
    }
}
