/*
 * Draws single particles, each method matching the ParticlePainter delegate. A particle's look is
 * computed from its size, position and rotation together with the shared time, and nothing is
 * stored between frames. Rotation also shifts the phase of the swaying and flipping motions, so
 * particles born together don't move in step. Star, Spark and Confetti fade as life nears 0, while
 * Coin and Leaf keep their full opacity.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>The looks of particles: coins that spin as they fly, leaves that flutter, stars, sparks and confetti.</summary>
public static class ParticlePainters
{
    private static readonly Rgba[] ConfettiColors =
    {
        new(255, 110, 110), new(255, 200, 70), new(110, 200, 255), new(140, 220, 110), new(210, 140, 255),
    };

    public static void Coin(Pen pen, in Particle p, float life, float time)
    {
        float r = p.Size * 0.5f;
        float spin = MathF.Abs(MathF.Cos(time * 7f + p.Rotation));
        // Squeezing the width between 0.35 and 1 imitates a spinning coin, and the lower limit
        // stops it from thinning to a line.
        var coin = pen.BeginPart(p.Position.X, p.Position.Y, 0f, 0.35f + 0.65f * spin, 1f);
        pen.Circle(Vector2.Zero, r * 1.12f, Palette.CoinDark);
        pen.Circle(Vector2.Zero, r, Palette.Coin);
        pen.Circle(new(-r * 0.15f, r * 0.15f), r * 0.62f, Palette.CoinShine);
        // Covers most of the shine disc, which sits off centre, and leaves a bright crescent at
        // the upper left.
        pen.Circle(Vector2.Zero, r * 0.55f, Palette.Coin);
        pen.RectCentered(0f, 0f, r * 0.22f, r * 0.7f, Palette.CoinDark);
        pen.EndPart(coin);
    }

    public static void Leaf(Pen pen, in Particle p, float life, float time)
    {
        float r = p.Size * 0.5f;
        // Sways up to 25 degrees either side of the particle's own rotation.
        float flutter = MathF.Sin(time * 6f + p.Rotation) * 25f;
        var leaf = pen.BeginPart(p.Position.X, p.Position.Y, p.Rotation + flutter);
        pen.Ellipse(Vector2.Zero, r * 1.1f, r * 0.62f, Palette.LeafDark);
        pen.Ellipse(Vector2.Zero, r * 0.95f, r * 0.5f, Palette.Leaf);
        pen.Line(new(-r * 0.9f, 0f), new(r * 0.7f, 0f), r * 0.1f, Palette.LeafDark);
        pen.EndPart(leaf);
    }

    /// <summary>A star that turns, shrinks to six tenths and fades out over its last two fifths of life.</summary>
    public static void Star(Pen pen, in Particle p, float life, float time)
    {
        float r = p.Size * 0.5f;
        float shrink = 0.6f + 0.4f * life;
        var star = pen.BeginPart(p.Position.X, p.Position.Y, p.Rotation + time * 120f, shrink, shrink, MathF.Min(1f, life * 2.5f));
        Shapes.Star(pen, Vector2.Zero, r * 1.2f, r * 0.55f, Palette.BoltDark);
        Shapes.Star(pen, Vector2.Zero, r, r * 0.45f, Palette.Bolt);
        pen.EndPart(star);
    }

    public static void Spark(Pen pen, in Particle p, float life, float time)
    {
        float r = p.Size * 0.5f;
        // Full strength until a third of life is left, then a straight fade: life 0.1 gives 0.3.
        float alpha = MathF.Min(1f, life * 3f);
        var spark = pen.BeginPart(p.Position.X, p.Position.Y, p.Rotation + time * 200f, 1f, 1f, alpha);
        pen.Circle(Vector2.Zero, r * 1.1f, Palette.SunGlow);
        Shapes.Bolt(pen, Vector2.Zero, r * 1.5f, Palette.Bolt);
        pen.EndPart(spark);
    }

    public static void Confetti(Pen pen, in Particle p, float life, float time)
    {
        float r = p.Size * 0.5f;
        // The colour is derived from Rotation, so it holds for as long as Rotation does. A
        // rotation of -0.5 gives 3.5, cut to 3. Without Abs a negative rotation could yield a
        // negative index and throw.
        int index = (int)(MathF.Abs(p.Rotation) * 7f) % ConfettiColors.Length;
        float flip = MathF.Cos(time * 9f + p.Rotation);
        var piece = pen.BeginPart(p.Position.X, p.Position.Y, p.Rotation + time * 90f, 1f, 0.2f + 0.8f * MathF.Abs(flip), MathF.Min(1f, life * 3f));
        pen.RectCentered(0f, 0f, r * 1.4f, r * 0.8f, ConfettiColors[index]);
        pen.EndPart(piece);
    }
}
