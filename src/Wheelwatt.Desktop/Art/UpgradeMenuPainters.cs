/*
 * Paints the upgrade panels, their row icons, the amount selector and the upgrade buttons with
 * their badges. Row icons start with BadgeBehind, which paints the disc and returns the radius
 * that scales the symbol above it; panels go through PanelWithRows with a table of row positions.
 * Some symbols are borrowed from other painters, and those that take a context are called through
 * Inner. Inner rewrites one shared context on each call, so painting must stay on one thread and a
 * borrowed painter must not come back into Inner while it still reads that context.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The upgrade panel and what sits on it: the backgrounds with a plate behind each stat row, the icons of the
/// headers and rows on round badges, the 1x / 10x / MAX selector, and the world upgrade buttons' faces and
/// their "affordable" badge.
/// </summary>
public static class UpgradeMenuPainters
{
    private static readonly Rgba RowPlate = new(255, 232, 200);
    private static readonly Rgba BadgeFace = new(255, 250, 238);
    private static readonly Rgba Track = new(255, 236, 210);
    private static readonly Rgba Battery = new(70, 74, 90);

    // A painter calls another one through this context; painting is single-threaded, so one is enough.
    private static readonly ArtContext inner = new();

    // Row centres as shares of the panel's height, matching the menus' layouts.
    private static readonly float[] threeRows = { 3.38f / 16f, 0.125f / 16f, -3.13f / 16f };
    /// <summary>
    /// Measured from the panel's middle, positive upwards. The panel counts as 12.6 units high here
    /// instead of 16, while the plates stay 2.9 units high.
    /// </summary>
    private static readonly float[] twoRows = { 1.76f / 12.6f, -1.55f / 12.6f };

    /// <summary>
    /// On a panel 1600 high the rows are centred at 338, 12.5 and -313 with plates 290 high, which
    /// leaves 35.5 between neighbours. Change the centres and the plate share together, or the
    /// plates may overlap.
    /// </summary>
    public static void BackgroundThreeItems(Pen pen, ArtContext art) => PanelWithRows(pen, art, threeRows, 2.9f / 16f);

    public static void BackgroundTwoItems(Pen pen, ArtContext art) => PanelWithRows(pen, art, twoRows, 2.9f / 12.6f);

    public static void BackgroundLevelUp(Pen pen, ArtContext art) => MenuPainters.MenuPanel(pen, art);

    /// <summary>The bare badge, for a figure that stands on it.</summary>
    public static void Badge(Pen pen, ArtContext art) => BadgeBehind(pen, art);

    public static void ElevatorIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        // The borrowed painter fills a box of its own size; at 1.1 by 1.3 radii the corners lie
        // about 0.85 * r from the centre, inside the badge.
        Inner(pen, r * 1.1f, r * 1.3f, art.Time, TowerPartPainters.Elevator);
    }

    public static void PowerPlantIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        // Inner passes a size but no position, so the car is raised by moving the pen, which has
        // to be restored afterwards.
        var saved = pen.Push(0f, r * 0.05f);
        Inner(pen, r * 1.5f, r * 0.95f, art.Time, TowerPartPainters.CoinCar);
        pen.Pop(saved);
    }

    public static void HamsterWheelsIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        MachineFigurePainters.PaintWheel(pen, Vector2.Zero, r * 0.58f, art.Time * 40f);
    }

    public static void WheelwattIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        Shapes.OutlinedBolt(pen, Vector2.Zero, r * 1.2f);
    }

    public static void TotalPowerIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        Shapes.OutlinedBolt(pen, new Vector2(-r * 0.3f, -r * 0.05f), r * 0.9f);
        Shapes.OutlinedBolt(pen, new Vector2(r * 0.3f, r * 0.05f), r * 0.9f);
        // The middle bolt is the largest and comes last, so it overlaps the two beside it.
        Shapes.OutlinedBolt(pen, Vector2.Zero, r * 1.1f);
    }

    public static void TravelSpeedIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        float o = pen.Pixels(2f);
        // Arrow draws no outline, so a larger dark arrow goes under the blue one to form the rim.
        ControlPainters.Arrow(pen, new Vector2(-r * 0.05f, r * 0.02f), r * 1.15f, Palette.Outline);
        ControlPainters.Arrow(pen, new Vector2(-r * 0.05f, r * 0.05f), r * 1.15f - 2f * o, Palette.ButtonBlue);
        for (int i = 0; i < 3; i++)
        {
            float y = (i - 1) * r * 0.28f - r * 0.1f;
            pen.Line(new Vector2(r * 0.4f, y), new Vector2(r * 0.7f, y), r * 0.08f, Palette.Alpha(Palette.Outline, 0.6f));
        }
    }

    public static void FillSpeedIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        // The battery is shifted right and painted first, which lets the bolt overlap its left
        // side.
        BatteryShape(pen, new Vector2(r * 0.15f, 0f), r * 0.55f, r * 1.0f, fill: 0.5f);
        Shapes.OutlinedBolt(pen, new Vector2(-r * 0.45f, r * 0.05f), r * 0.8f);
    }

    public static void LoadSizeIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        BatteryShape(pen, Vector2.Zero, r * 0.7f, r * 1.15f, fill: 1f);
    }

    public static void CartTimeIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        float o = pen.Pixels(2.5f);
        pen.OutlinedCircle(Vector2.Zero, r * 0.62f, Palette.White, Palette.Outline, o);
        for (int i = 0; i < 12; i++)
        {
            // Cos and Sin need radians, while the part's turn below is given in degrees.
            float a = i * 30f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pen.Line(dir * r * 0.46f, dir * r * 0.54f, r * 0.05f, Palette.Outline);
        }
        // The hand moves at 2 radians a second, converted to degrees, so a turn takes about 3.1
        // seconds. Wrapping at 360 is seamless and keeps the angle small. The red hand is outside
        // the part and stands still.
        var minute = pen.BeginPart(0f, 0f, art.Time * 2f * 180f / MathF.PI % 360f);
        pen.Line(Vector2.Zero, new Vector2(0f, r * 0.42f), r * 0.07f, Palette.Outline);
        pen.EndPart(minute);
        pen.Line(Vector2.Zero, new Vector2(r * 0.26f, r * 0.1f), r * 0.08f, Palette.ButtonRed);
        // The hub comes last to cover the point where both hands start.
        pen.Circle(Vector2.Zero, r * 0.07f, Palette.Outline);
    }

    public static void CartLoadIcon(Pen pen, ArtContext art)
    {
        float r = BadgeBehind(pen, art);
        for (int i = 0; i < 3; i++)
        {
            // Only the middle coin is raised, since i % 2 is 1 just for i = 1. That gives heights
            // of -0.25, 0.07 and -0.25 radii, a small pile in which each later coin overlaps the
            // one before.
            Shapes.Coin(pen, new Vector2(-r * 0.22f + i * r * 0.22f, -r * 0.25f + (i % 2) * r * 0.32f), r * 0.3f);
        }
    }

    public static void SelectorTrack(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        // The shadow has the full picture size and lies o lower, so it shows below the slightly
        // smaller track.
        pen.RoundRect(0f, -o, w, h, h / 2f, Palette.Shadow);
        pen.OutlinedRoundRect(0f, 0f, w - 2f * o, h - 2f * o, h / 2f, Track, Palette.PanelEdge, o);
    }

    public static void SelectorKnob(Pen pen, ArtContext art) =>
        ControlPainters.Button(pen, art.Width, art.Height, Palette.ButtonOrange, Palette.ButtonOrangeDark, 0.45f);

    /// <summary>A green badge with an arrow up, breathing, on an affordable upgrade button.</summary>
    public static void UpgradeHighlight(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.45f;
        float o = pen.Pixels(2f);
        // The sine is mapped to 0 to 1, so the scale runs from 1 to 1.15 / 1.15 + 0.15 / 1.15,
        // about 1.13. On a halo of 1.15 * r that means breathing between 1.15 and 1.3 radii, once
        // in about 1.26 seconds.
        float glow = 1f + 0.15f / 1.15f * (0.5f + 0.5f * MathF.Sin(art.Time * 5f));
        // The pulse is put in the part's scale and not in the circle's radius, so the halo's shape
        // is the same at every moment and only the part moves.
        var halo = pen.BeginPart(0f, 0f, 0f, glow, glow);
        pen.Circle(Vector2.Zero, r * 1.15f, Palette.Alpha(Palette.Glow, 0.55f));
        pen.EndPart(halo);
        pen.OutlinedCircle(Vector2.Zero, r, Palette.ButtonGreen, Palette.Outline, o);
        ControlPainters.Arrow(pen, new Vector2(0f, r * 0.02f), r * 1.1f, Palette.White);
    }

    public static void ElevatorUpgradeButton(Pen pen, ArtContext art) =>
        ControlPainters.Button(pen, art.Width, art.Height, Palette.ButtonBlue, Palette.ButtonBlueDark, 0.5f);

    public static void CoinCarUpgradeButton(Pen pen, ArtContext art) =>
        ControlPainters.Button(pen, art.Width, art.Height, Palette.ButtonOrange, Palette.ButtonOrangeDark, 0.5f);

    public static void AdIcon(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.45f;
        float o = pen.Pixels(2f);
        pen.OutlinedCircle(Vector2.Zero, r, Palette.ButtonRed, Palette.Outline, o);
        pen.RoundRect(-r * 0.15f, 0f, r * 0.8f, r * 0.6f, r * 0.1f, Palette.White);
        // The lens cone's point lies 0.05 * r inside the camera body, whose right edge is at 0.25
        // * r, so no gap shows between them.
        pen.Triangle(new Vector2(r * 0.2f, 0f), new Vector2(r * 0.6f, r * 0.3f), new Vector2(r * 0.6f, -r * 0.3f), Palette.White);
    }

    public static void PlusIcon(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.45f;
        float o = pen.Pixels(2f);
        // A light disc with a dark cross reads on the green button and the red one alike.
        pen.OutlinedCircle(Vector2.Zero, r, Palette.White, Palette.Outline, o);
        pen.RectCentered(0f, 0f, r * 1.1f, r * 0.32f, Palette.ButtonGreenDark);
        pen.RectCentered(0f, 0f, r * 0.32f, r * 1.1f, Palette.ButtonGreenDark);
    }

    /// <summary>
    /// Both the centres and the plate height are shares of the panel's height, so the rows keep
    /// their places at any size. The panel must be painted first, as the plates lie on it.
    /// </summary>
    private static void PanelWithRows(Pen pen, ArtContext art, float[] rowShares, float plateShare)
    {
        MenuPainters.MenuPanel(pen, art);
        float w = art.Width;
        float h = art.Height;
        foreach (float share in rowShares)
        {
            pen.RoundRect(0f, share * h, w * 0.86f, plateShare * h, plateShare * h * 0.25f, RowPlate);
        }
    }

    /// <summary>The round badge every menu icon sits on; returns its radius.</summary>
    private static float BadgeBehind(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.47f;
        float o = pen.Pixels(2.5f);
        pen.Circle(new Vector2(0f, -o), r, Palette.Shadow);
        pen.OutlinedCircle(Vector2.Zero, r - o, BadgeFace, Palette.PanelEdge, o);
        // This is the outer radius with the rim; the light face itself ends about o further in, so
        // symbols should stay well below r.
        return r;
    }

    /// <summary>
    /// The fill rises from the bottom and expects a share from 0 to 1; more would stick out at the
    /// top. With h = 100, o = 2.5 and fill = 0.5, the room inside is 90, the level 45, and it
    /// covers -45 to 0.
    /// </summary>
    private static void BatteryShape(Pen pen, Vector2 c, float w, float h, float fill)
    {
        float o = pen.Pixels(2.5f);
        // The terminal is centred on the top edge and painted before the body, which hides its
        // lower half.
        pen.OutlinedRoundRect(c.X, c.Y + h / 2f, w * 0.4f, h * 0.1f, w * 0.05f, Palette.MetalDark, Palette.Outline, o);
        pen.OutlinedRoundRect(c.X, c.Y, w, h, w * 0.18f, Battery, Palette.Outline, o);
        // This local hides the shared context of the same name within the method.
        float inner = (h - 4f * o) * fill;
        pen.RoundRect(c.X, c.Y - (h - 4f * o) / 2f + inner / 2f, w - 4f * o, inner, w * 0.1f, Palette.Leaf);
    }

    /// <summary>
    /// Sets the size, time and animator afresh on each call, so nothing carries over from the
    /// previous painter. With a null animator the borrowed painter gets no flags. It paints around
    /// the pen's current origin and must not hold on to the context, because the next call changes
    /// it.
    /// </summary>
    private static void Inner(Pen pen, float w, float h, float time, PicturePainter painter)
    {
        inner.Size = new Vector2(w, h);
        inner.Time = time;
        inner.Animator = null;
        painter(pen, inner);
    }
}
