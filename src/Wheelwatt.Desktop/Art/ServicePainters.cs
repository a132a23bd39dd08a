/*
 * Paints the settings rows with their icons, the vibration switch, the inset board and the
 * pictures of the rating panel. Each icon first calls Badge, which draws the round backing and
 * returns its radius, and then places its symbol in shares of that radius. Rows and answer buttons
 * pass their colours to ControlPainters.Button, and both switch states go through Switch. The
 * static arrays hold proportions only and are scaled at drawing time, so they must not be
 * modified.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>The settings rows and their icons, the vibration switch, the leaderboard board and the rating panel's pictures.</summary>
public static class ServicePainters
{
    private static readonly Rgba RowFace = new(255, 232, 196);
    private static readonly Rgba RowLip = new(226, 184, 134);
    private static readonly Rgba Heart = new(236, 84, 104);
    private static readonly Rgba SwitchOff = new(186, 176, 170);
    /// <summary>
    /// Bar heights from left to right, in badge radii. LeaderboardIcon centres the row with i - 1,
    /// which relies on there being three entries.
    /// </summary>
    private static readonly float[] PodiumHeights = [0.55f, 0.95f, 0.4f];
    /// <summary>
    /// Corners in badge radii, listed clockwise from the upper left as one convex outline. Keep
    /// them in order round the edge, or the sides will cross.
    /// </summary>
    private static readonly Vector2[] ShieldOutline = [new(-0.48f, 0.45f), new(0f, 0.62f), new(0.48f, 0.45f), new(0.4f, -0.12f), new(0f, -0.6f), new(-0.4f, -0.12f)];

    public static void SettingsRow(Pen pen, ArtContext art) =>
        ControlPainters.Button(pen, art.Width, art.Height, RowFace, RowLip, 0.35f);

    public static void VibrationIcon(Pen pen, ArtContext art)
    {
        float r = Badge(pen, art, Palette.ButtonBlue);
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, 0f, r * 0.62f, r * 1.05f, r * 0.12f, Palette.Steel, Palette.White, o);
        pen.RoundRect(0f, r * 0.05f, r * 0.42f, r * 0.7f, r * 0.06f, Palette.SkyBottom);
        for (int side = -1; side <= 1; side += 2)
        {
            for (int wave = 1; wave <= 2; wave++)
            {
                // The outer stroke is twice as tall as the inner one, so the pair reads as
                // spreading waves: they stand at 0.52r and 0.68r and reach 0.154r and 0.308r above
                // and below the middle.
                float x = side * (r * 0.36f + wave * r * 0.16f);
                pen.Line(new Vector2(x, -r * 0.22f * wave * 0.7f), new Vector2(x, r * 0.22f * wave * 0.7f), pen.Pixels(2.5f), Palette.White);
            }
        }
    }

    public static void LeaderboardIcon(Pen pen, ArtContext art)
    {
        float r = Badge(pen, art, Palette.ButtonOrange);
        float w = r * 0.34f;
        for (int i = 0; i < PodiumHeights.Length; i++)
        {
            float h = r * PodiumHeights[i];
            // Adding half the height to a fixed base of -0.5r stands the bars on one line whatever
            // their heights. The middle one runs from -0.5r to 0.45r.
            pen.RectCentered((i - 1) * w * 1.05f, -r * 0.5f + h / 2f, w * 0.9f, h, Palette.White);
        }
        Shapes.Star(pen, new Vector2(0f, r * 0.62f), r * 0.22f, r * 0.1f, Palette.Coin);
    }

    public static void RateIcon(Pen pen, ArtContext art)
    {
        float r = Badge(pen, art, Palette.ButtonGreen);
        Shapes.Star(pen, new Vector2(0f, -r * 0.02f), r * 0.62f, r * 0.27f, Palette.Coin);
    }

    public static void PrivacyIcon(Pen pen, ArtContext art)
    {
        float r = Badge(pen, art, Palette.MetalDark);
        // The scaled copy lives on the stack, so drawing the icon allocates no array and leaves
        // the shared outline untouched.
        Span<Vector2> shield = stackalloc Vector2[ShieldOutline.Length];
        for (int i = 0; i < shield.Length; i++)
        {
            shield[i] = ShieldOutline[i] * r;
        }
        pen.Polygon(shield, Palette.White);
        // The two strokes share the point (-0.04r, -0.18r), which forms the corner of the tick.
        // Move it in both calls.
        pen.Line(new Vector2(-r * 0.2f, 0f), new Vector2(-r * 0.04f, -r * 0.18f), pen.Pixels(3f), Palette.ButtonGreenDark);
        pen.Line(new Vector2(-r * 0.04f, -r * 0.18f), new Vector2(r * 0.24f, r * 0.22f), pen.Pixels(3f), Palette.ButtonGreenDark);
    }

    public static void SliderOn(Pen pen, ArtContext art) => Switch(pen, art, on: true);

    public static void SliderOff(Pen pen, ArtContext art) => Switch(pen, art, on: false);

    public static void InsetBoard(Pen pen, ArtContext art)
    {
        float o = pen.Pixels(2.5f);
        float r = MathF.Min(art.Width, art.Height) * 0.06f;
        pen.OutlinedRoundRect(0f, 0f, art.Width - 2f * o, art.Height - 2f * o, r, Palette.Panel, Palette.PanelEdge, o);
    }

    public static void AnswerYes(Pen pen, ArtContext art) =>
        ControlPainters.Button(pen, art.Width, art.Height, Palette.ButtonGreen, Palette.ButtonGreenDark, 0.4f);

    public static void AnswerNo(Pen pen, ArtContext art) =>
        ControlPainters.Button(pen, art.Width, art.Height, new Rgba(170, 160, 170), new Rgba(120, 110, 124), 0.4f);

    public static void BigHeart(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.45f;
        float o = pen.Pixels(2.5f);
        // The enlarged dark heart goes first, and the coloured one then leaves only its border
        // visible.
        HeartShape(pen, r + o, Palette.Outline);
        HeartShape(pen, r, Heart);
        pen.Circle(new Vector2(-r * 0.45f, r * 0.35f), r * 0.16f, Palette.Alpha(Palette.White, 0.6f));
    }

    public static void FiveStars(Pen pen, ArtContext art)
    {
        // Picks the radius that fits both ways. The row spans 10.56r and the width allows 10.8r; a
        // star is 2.16r tall and the height allows 2.2r. For 540 by 200, r is 50 and the centres
        // lie at -210, -105, 0, 105 and 210.
        float r = MathF.Min(art.Width / 5.4f, art.Height / 1.1f) * 0.5f;
        for (int i = 0; i < 5; i++)
        {
            var c = new Vector2((i - 2) * r * 2.1f, 0f);
            Shapes.Star(pen, c, r * 1.08f, r * 0.5f, Palette.Outline);
            Shapes.Star(pen, c, r * 0.92f, r * 0.4f, Palette.Coin);
        }
    }

    /// <summary>
    /// Builds the heart from two round lobes and a triangle that narrows to the bottom tip. The
    /// pieces overlap, so a translucent colour would show the seams.
    /// </summary>
    private static void HeartShape(Pen pen, float r, Rgba color)
    {
        pen.Circle(new Vector2(-r * 0.5f, r * 0.2f), r * 0.55f, color);
        pen.Circle(new Vector2(r * 0.5f, r * 0.2f), r * 0.55f, color);
        pen.Triangle(new Vector2(-r * 1.02f, r * 0.05f), new Vector2(r * 1.02f, r * 0.05f), new Vector2(0f, -r * 1f), color);
    }

    /// <summary>A round coloured badge with an outline; returns its radius for the symbol on it.</summary>
    private static float Badge(Pen pen, ArtContext art, Rgba face)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.47f;
        float o = pen.Pixels(2.5f);
        pen.OutlinedCircle(Vector2.Zero, r, face, Palette.Outline, o);
        pen.Ellipse(new Vector2(0f, r * 0.45f), r * 0.6f, r * 0.28f, Palette.Alpha(Palette.White, 0.25f));
        return r;
    }

    private static void Switch(Pen pen, ArtContext art, bool on)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        // A corner radius of half the face's height turns the rectangle into a capsule.
        pen.OutlinedRoundRect(0f, 0f, w - 2f * o, h - 2f * o, (h - 2f * o) / 2f, on ? Palette.ButtonGreen : SwitchOff, Palette.Outline, o);
        float knob = (h - 2f * o) * 0.42f;
        // Holds the knob inside the track, two scaled pixels short of the end: right for on, left
        // for off. With w = 100, h = 50, o = 2.5 and a gap of 2, the knob's radius is 18.9 and x
        // is 26.6 either way.
        float x = (on ? 1f : -1f) * (w / 2f - o - knob - pen.Pixels(2f));
        pen.OutlinedCircle(new Vector2(x, 0f), knob, Palette.White, Palette.Outline, o);
    }
}
