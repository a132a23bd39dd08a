/*
 * Draws a room's furnishings as flat shapes, each method painting one item into a box of art.Width
 * by art.Height, centred on the origin with y pointing up. The methods keep no state and do not
 * call one another; they share only the colours below and the Shapes helpers. Positions are
 * fractions of the box, so an item scales with it, while most outlines get their thickness from
 * pen.Pixels. Later calls cover earlier ones, so the order of calls inside a method is its
 * stacking order.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The furnishings of a floor's room: wall lamps and bunting every room has, the furniture an unlocked
/// room gets (a potted plant, a picture, a standard lamp, a poster, a clock) and the prestige stars.
/// </summary>
public static class DecorPainters
{
    private static readonly Rgba Pot = new(206, 104, 72);
    private static readonly Rgba Frame = new(150, 96, 58);
    private static readonly Rgba Shade = new(255, 226, 150);
    private static readonly Rgba PosterPaper = new(120, 196, 220);
    /// <summary>
    /// Bunting indexes this with its loop counter, 0 to 2, so fewer than three entries would throw
    /// there.
    /// </summary>
    private static readonly Rgba[] Flags = { Palette.ButtonRed, Palette.Sun, Palette.ButtonBlue };

    public static void WallLamp(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.Circle(new(0f, -h * 0.05f), w * 0.45f, Palette.Alpha(Palette.Glow, 0.35f));
        pen.OutlinedRoundRect(0f, h * 0.3f, w * 0.22f, h * 0.2f, w * 0.04f, Palette.Metal, Palette.Outline, o);
        // The shade's top edge at 0.22h runs under the bracket's lower edge at 0.2h, which leaves
        // no gap between them.
        pen.Quad(new(-w * 0.3f, -h * 0.1f), new(w * 0.3f, -h * 0.1f), new(w * 0.16f, h * 0.22f), new(-w * 0.16f, h * 0.22f), Shade);
        pen.Circle(new(0f, -h * 0.14f), w * 0.1f, Palette.White);
    }

    /// <summary>A string of three pennants hanging from the ceiling.</summary>
    public static void Bunting(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        pen.Line(new(-w * 0.5f, h * 0.42f), new(w * 0.5f, h * 0.42f), pen.Pixels(1.5f), Palette.Outline);
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at -0.32w, 0 and 0.32w. With a half width of 0.13w the pennants stay
            // 0.06w apart and end at 0.45w, inside the string.
            float x = (i - 1) * w * 0.32f;
            pen.Triangle(new(x - w * 0.13f, h * 0.4f), new(x + w * 0.13f, h * 0.4f), new(x, -h * 0.45f), Flags[i]);
        }
    }

    public static void DecorPlant(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        for (int i = -2; i <= 2; i++)
        {
            // The middle leaf sits highest, at 0.25h, and the outer two at 0.05h, while the angle
            // fans from 146 down to 34 degrees.
            Shapes.Leaf(pen, new(i * w * 0.16f, h * 0.05f + (2 - Math.Abs(i)) * h * 0.1f), w * 0.26f, 90f - i * 28f);
        }
        pen.OutlinedRoundRect(0f, -h * 0.3f, w * 0.6f, h * 0.36f, w * 0.06f, Pot, Palette.Outline, o);
        // Straddles the pot's top edge at -0.12h and is slightly wider than the pot, so it reads
        // as a rim.
        pen.Rect(-w * 0.32f, -h * 0.16f, w * 0.32f, -h * 0.1f, Palette.Darken(Pot, 0.2f));
    }

    public static void DecorPicture(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, 0f, w * 0.95f, h * 0.9f, w * 0.03f, Frame, Palette.Outline, o);
        pen.Rect(-w * 0.38f, -h * 0.34f, w * 0.38f, h * 0.34f, Palette.SkyBottom);
        // Both hills stand on the sky's lower edge and keep within its sides, because nothing
        // clips them to the frame.
        pen.Triangle(new(-w * 0.38f, -h * 0.34f), new(w * 0.1f, -h * 0.34f), new(-w * 0.12f, h * 0.12f), Palette.HillNear);
        pen.Triangle(new(-w * 0.05f, -h * 0.34f), new(w * 0.38f, -h * 0.34f), new(w * 0.2f, h * 0.02f), Palette.HillFar);
        pen.Circle(new(w * 0.22f, h * 0.18f), h * 0.09f, Palette.Sun);
    }

    public static void DecorLamp(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.Line(new(0f, -h * 0.45f), new(0f, h * 0.22f), w * 0.06f, Palette.Steel);
        pen.OutlinedEllipse(new(0f, -h * 0.46f), w * 0.3f, h * 0.04f, Palette.Steel, Palette.Outline, o);
        pen.Quad(new(-w * 0.42f, h * 0.18f), new(w * 0.42f, h * 0.18f), new(w * 0.24f, h * 0.46f), new(-w * 0.24f, h * 0.46f), Shade);
        pen.Rect(-w * 0.42f, h * 0.16f, w * 0.42f, h * 0.2f, Palette.Darken(Shade, 0.25f));
    }

    public static void DecorPoster(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, 0f, w * 0.9f, h * 0.92f, w * 0.02f, PosterPaper, Palette.Outline, o);
        Shapes.Bolt(pen, new(0f, h * 0.05f), h * 0.5f, Palette.Bolt);
        pen.Rect(-w * 0.3f, -h * 0.36f, w * 0.3f, -h * 0.3f, Palette.White);
        pen.Circle(new(-w * 0.36f, h * 0.4f), w * 0.05f, Palette.ButtonRed);
        pen.Circle(new(w * 0.36f, h * 0.4f), w * 0.05f, Palette.ButtonRed);
    }

    public static void DecorClock(Pen pen, ArtContext art)
    {
        // The smaller side sets the radius, so the face stays round in an oblong box: 100 by 60
        // gives 27.6.
        float r = MathF.Min(art.Width, art.Height) * 0.46f;
        float o = pen.Pixels(2.5f);
        pen.OutlinedCircle(Vector2.Zero, r, Palette.White, Palette.Outline, o);
        pen.Ring(Vector2.Zero, r * 0.8f, r * 0.86f, Palette.Wood);
        // The hands are fixed; art.Time is not read here.
        pen.Line(Vector2.Zero, new(0f, r * 0.6f), o, Palette.Outline);
        pen.Line(Vector2.Zero, new(r * 0.42f, -r * 0.1f), o, Palette.Outline);
        pen.Circle(Vector2.Zero, r * 0.1f, Palette.ButtonRed);
    }

    public static void PrestigeStar(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.5f;
        // The border is a larger star underneath, so it scales with the item instead of having a
        // pixel width.
        Shapes.Star(pen, Vector2.Zero, r, r * 0.45f, Palette.Outline);
        Shapes.Star(pen, Vector2.Zero, r * 0.82f, r * 0.36f, Palette.Coin);
        Shapes.Star(pen, new(-r * 0.08f, r * 0.1f), r * 0.4f, r * 0.18f, Palette.CoinShine);
    }
}
