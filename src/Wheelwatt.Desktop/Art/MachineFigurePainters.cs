/*
 * Draws the machines of the scene from simple shapes, centred on the figure's origin with y
 * pointing up and nearly all lengths taken as shares of its size. Motion is worked out afresh on
 * each call from the figure's AnimationTime, so nothing is remembered between frames. The tower
 * painters also read TimeScale, and at zero or below they draw the resting look. PaintWheel takes
 * a plain centre, radius and angle instead of a figure, which lets the loading screen share it.
 * Later shapes cover earlier ones, so call order is part of each picture.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>The figures that are machines: the hamster wheel, and the tower's spire and beacon light.</summary>
public static class MachineFigurePainters
{
    /// <summary>Degrees the wheel turns per second of its animation.</summary>
    public const float WheelTurnRate = 220f;

    private static readonly Rgba Rim = new(120, 200, 230);
    private static readonly Rgba RimDark = new(70, 140, 190);
    private static readonly Rgba Rung = new(230, 240, 246);

    /// <summary>
    /// The wheel's origin is where its runner's centre is, so a hamster placed with the wheel runs on the inside
    /// of the rim rather than floating at the hub.
    /// </summary>
    public static void Wheel(Pen pen, SkeletonFigure figure, float time) =>
        PaintWheel(pen, new Vector2(0f, figure.Size * 0.15f), figure.Size * 0.48f, figure.AnimationTime * WheelTurnRate);

    /// <summary>
    /// Only the spokes and rungs turn. The rims, highlight and hub are drawn after EndPart, so the
    /// shine stays at the upper left while the wheel spins.
    /// </summary>
    public static void PaintWheel(Pen pen, Vector2 c, float r, float degrees)
    {
        float o = pen.Pixels(2.5f);
        pen.Circle(c, r * 0.9f, Palette.Alpha(Palette.White, 0.18f));
        // Spokes sit 60 degrees apart and rungs 20, so the pattern repeats every 60 degrees and
        // the remainder looks the same as the full angle: 220 becomes 40. A different spoke count
        // needs a different remainder, or the wheel will jump.
        var spokes = pen.BeginPart(c.X, c.Y, degrees % 60f);
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pen.Line(Vector2.Zero, dir * r * 0.9f, r * 0.06f, RimDark);
        }
        for (int i = 0; i < 18; i++)
        {
            float a = i * 20f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pen.Line(dir * r * 0.86f, dir * r * 0.98f, r * 0.05f, Rung);
        }
        pen.EndPart(spokes);
        // Each ring is laid down first in the outline colour, wider by o on both edges, and then
        // covered by the rim colour, which leaves a border of width o.
        pen.Ring(c, r - o, r * 1.08f + o, Palette.Outline);
        pen.Ring(c, r, r * 1.08f, Rim);
        pen.Ring(c, r * 0.82f - o, r * 0.86f + o, Palette.Outline);
        pen.Ring(c, r * 0.82f, r * 0.86f, Rim);
        pen.Arc(c, r * 1.0f, r * 1.06f, 100f, 160f, Palette.Alpha(Palette.White, 0.7f));
        pen.OutlinedCircle(c, r * 0.12f, Palette.Coin, Palette.Outline, o);
    }

    public static void TowerSpire(Pen pen, SkeletonFigure figure, float time)
    {
        float s = figure.Size;
        float o = pen.Pixels(2.5f);
        bool active = figure.TimeScale > 0f;
        float bottom = -s / 2f;
        float top = s / 2f - s * 0.12f;
        float baseW = s * 0.2f;
        pen.Quad(new(-baseW - o, bottom), new(baseW + o, bottom), new(s * 0.03f + o, top), new(-s * 0.03f - o, top), Palette.Outline);
        pen.Quad(new(-baseW, bottom), new(baseW, bottom), new(s * 0.03f, top), new(-s * 0.03f, top), Palette.Metal);
        for (int i = 1; i < 5; i++)
        {
            float t = i / 5f;
            float y = bottom + (top - bottom) * t;
            // Interpolates the half width from base to tip so each crossbar ends on the sloping
            // side. For i = 1, t is 0.2, y is -0.324s and half is 0.166s.
            float half = baseW + (s * 0.03f - baseW) * t;
            pen.Rect(-half, y - o * 0.5f, half, y + o * 0.5f, Palette.MetalDark);
        }
        var ball = new Vector2(0f, top + s * 0.05f);
        if (active)
        {
            float phase = ArtFrames.Cycle(figure.AnimationTime, 1f / 1.5f, 24);
            for (int i = 0; i < 2; i++)
            {
                // Two rings run half a cycle apart, so one is still spreading while the other
                // fades. At phase 0.75 they have p 0.75 and 0.25, giving radii 0.305s and 0.155s.
                float p = (phase + i * 0.5f) % 1f;
                float radius = s * (0.08f + p * 0.3f);
                pen.Arc(ball, radius, radius + s * 0.025f, 20f, 160f, Palette.Alpha(Palette.Bolt, 1f - p));
            }
            pen.Circle(ball, s * 0.09f, Palette.Alpha(Palette.Glow, 0.6f));
        }
        pen.OutlinedCircle(ball, s * 0.05f, active ? Palette.Bolt : Palette.MetalLight, Palette.Outline, o);
    }

    public static void TowerLight(Pen pen, SkeletonFigure figure, float time)
    {
        float s = figure.Size;
        float o = pen.Pixels(2.5f);
        bool active = figure.TimeScale > 0f;
        // The lamp blinks twice per second of animation: 0.3 seconds lit, then 0.2 dark.
        bool lit = active && figure.AnimationTime * 2f % 1f < 0.6f;
        var lampColor = lit ? new Rgba(255, 90, 70) : new Rgba(170, 80, 80);
        if (lit)
        {
            pen.Circle(new(0f, s * 0.05f), s * 0.5f, Palette.Alpha(new Rgba(255, 140, 110), 0.3f));
            // The beam's angle follows AnimationTime even through the dark spells, so it reappears
            // further round instead of resuming where it went out. Glow and beam come before the
            // housing, which covers their middle.
            var beam = pen.BeginPart(0f, s * 0.05f, figure.AnimationTime * 180f % 360f);
            pen.Sector(Vector2.Zero, s * 0.9f, -12f, 12f, Palette.Alpha(new Rgba(255, 200, 160), 0.35f));
            pen.EndPart(beam);
        }
        pen.OutlinedRoundRect(0f, -s * 0.32f, s * 0.6f, s * 0.22f, s * 0.05f, Palette.MetalDark, Palette.Outline, o);
        pen.Sector(new(0f, -s * 0.2f), s * 0.3f, 0f, 180f, Palette.Outline);
        pen.Sector(new(0f, -s * 0.2f), s * 0.3f - o, 0f, 180f, lampColor);
        pen.Ellipse(new(-s * 0.1f, s * 0.0f), s * 0.05f, s * 0.08f, Palette.Alpha(Palette.White, 0.7f), 20f);
    }
}
