/*
 * Draws small pictures out of a Pen's basic shapes, each placed around a given centre and scaled
 * from the size passed in. Nothing is kept between calls, so the result depends on the arguments
 * and the pen's current transform. Later shapes cover earlier ones, which makes the order of the
 * calls the layering: outline or shade first, face next, shine last. Leaf is the one that changes
 * the pen's transform, and it restores it before returning.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>Small shapes that many painters share: stars, lightning bolts, coins, leaves, clouds.</summary>
public static class Shapes
{
    /// <summary>
    /// Each pass paints one point plus its wedge of the middle. Tips stand at 90, 162, 234, 306 and
    /// 18 degrees, and the inner corners lie 36 degrees to either side, so neighbours share a
    /// corner (90 + 36 = 162 - 36) and leave no gap.
    /// </summary>
    public static void Star(Pen pen, Vector2 center, float outer, float inner, Rgba color)
    {
        for (int i = 0; i < 5; i++)
        {
            float a0 = (90f + i * 72f) * MathF.PI / 180f;
            float aLeft = a0 - 36f * MathF.PI / 180f;
            float aRight = a0 + 36f * MathF.PI / 180f;
            var tip = center + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            var left = center + new Vector2(MathF.Cos(aLeft), MathF.Sin(aLeft)) * inner;
            var right = center + new Vector2(MathF.Cos(aRight), MathF.Sin(aRight)) * inner;
            pen.Triangle(left, tip, right, color);
            pen.Triangle(center, left, right, color);
        }
    }

    /// <summary>A zig-zag lightning bolt of the given height, centred.</summary>
    public static void Bolt(Pen pen, Vector2 c, float height, Rgba color)
    {
        float h = height / 2f;
        float w = height * 0.32f;
        pen.Quad(c + new Vector2(w * 0.25f, h), c + new Vector2(w, h), c + new Vector2(w * 0.1f, h * 0.08f), c + new Vector2(-w * 0.65f, h * 0.08f), color);
        pen.Triangle(c + new Vector2(-w * 0.65f, h * 0.08f), c + new Vector2(w * 0.75f, h * 0.08f), c + new Vector2(w * 0.05f, -h * 0.25f), color);
        pen.Quad(c + new Vector2(w * 0.75f, h * 0.08f), c + new Vector2(w * 0.05f, -h * 0.25f), c + new Vector2(-w * 0.75f, -h), c + new Vector2(-w * 0.1f, -h * 0.25f), color);
    }

    public static void OutlinedBolt(Pen pen, Vector2 c, float height)
    {
        // The dark copy goes first, larger and slightly lower. For height 100 it reaches from 54
        // down to -62 against the bolt's 50 and -50, so the rim is heavier underneath.
        Bolt(pen, c + new Vector2(0f, -height * 0.04f), height * 1.16f, Palette.Outline);
        Bolt(pen, c, height, Palette.Bolt);
    }

    public static void Coin(Pen pen, Vector2 c, float radius)
    {
        pen.Circle(c, radius * 1.1f, Palette.Outline);
        pen.Circle(c, radius, Palette.CoinDark);
        // Raising the face by 0.08 of the radius leaves more of the dark disc showing below it
        // than above; the ring and the bar take the same shift to stay centred on the face.
        pen.Circle(c + new Vector2(0f, radius * 0.08f), radius * 0.9f, Palette.Coin);
        pen.Ring(c + new Vector2(0f, radius * 0.08f), radius * 0.62f, radius * 0.72f, Palette.CoinDark);
        pen.RectCentered(c.X, c.Y + radius * 0.08f, radius * 0.2f, radius * 0.7f, Palette.CoinDark);
        pen.Circle(c + new Vector2(-radius * 0.45f, radius * 0.45f), radius * 0.14f, Palette.CoinShine);
    }

    public static void Leaf(Pen pen, Vector2 c, float radius, float degrees = 35f)
    {
        // From here the origin is the leaf's centre and the x axis runs along its length. Without
        // the matching Pop, whatever the caller draws next would be moved and turned too.
        var saved = pen.Push(c.X, c.Y, degrees);
        pen.Ellipse(Vector2.Zero, radius * 1.12f, radius * 0.68f, Palette.Outline);
        pen.Ellipse(Vector2.Zero, radius, radius * 0.56f, Palette.Leaf);
        pen.Ellipse(new(-radius * 0.2f, radius * 0.18f), radius * 0.5f, radius * 0.2f, Palette.Lighten(Palette.Leaf, 0.3f));
        pen.Line(new(-radius * 0.95f, 0f), new(radius * 0.75f, 0f), radius * 0.09f, Palette.LeafDark);
        pen.Pop(saved);
    }

    /// <summary>A puffy cloud filling a w × h box centred on c.</summary>
    public static void Cloud(Pen pen, Vector2 c, float w, float h, Rgba body, Rgba shade)
    {
        // Puff radii follow the height while their x offsets follow the width, so a wider cloud
        // spreads its puffs without making them bigger.
        float r = h * 0.36f;
        pen.RoundRect(c.X, c.Y - h * 0.18f, w * 0.9f, h * 0.5f, h * 0.25f, shade);
        pen.Circle(c + new Vector2(-w * 0.28f, -h * 0.05f), r * 0.95f, shade);
        pen.Circle(c + new Vector2(w * 0.05f, h * 0.1f), r * 1.3f, shade);
        pen.Circle(c + new Vector2(w * 0.3f, -h * 0.02f), r * 1.0f, shade);
        // The body repeats the shaded shapes a little smaller and higher, so the shade stays
        // visible along the underside.
        pen.RoundRect(c.X, c.Y - h * 0.12f, w * 0.86f, h * 0.44f, h * 0.22f, body);
        pen.Circle(c + new Vector2(-w * 0.28f, 0f), r * 0.85f, body);
        pen.Circle(c + new Vector2(w * 0.05f, h * 0.15f), r * 1.18f, body);
        pen.Circle(c + new Vector2(w * 0.3f, h * 0.03f), r * 0.9f, body);
    }
}
