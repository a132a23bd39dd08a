/*
 * Paints the game's hamsters from simple shapes, back to front. Rig turns size and bob into the
 * positions and radii that the body-part methods and HamsterOutfits both use, so fur and clothes
 * move together. Hamster derives its motion from the animation's name and time and places the
 * outfit layers between the body parts. ElevatorHamster and TinyHamster reuse the same parts with
 * adjusted rigs and their own motion. Nothing is kept between frames, so the same figure values
 * give the same pose.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The hamsters: round, soft-outlined, facing left, with legs that swing when walking, a fast scamper and bob when
/// running and a breath and blink when idle; each skin ("Skin 01" to "Skin 30") dresses one floor's type.
/// Also the hamster who works the elevator and the tiny driver of the coin car.
/// </summary>
public static class HamsterPainter
{
    private static readonly Rgba Overalls = new(70, 120, 200);

    /// <summary>Seconds of one breath of an idle hamster.</summary>
    private const float BreathPeriod = MathF.Tau / 2.4f;

    /// <summary>
    /// The order of the calls is the depth order: far foot, body, clothes, near foot, head,
    /// headgear, face, paw, held things. Moving a call changes what covers what.
    /// </summary>
    public static void Hamster(Pen pen, SkeletonFigure figure, float time)
    {
        int skin = SkinNumber(figure.Skin);
        var gait = Gait.Of(figure.AnimationName);
        float t = figure.AnimationTime;
        float s = figure.Size;
        // The leg cycle as an angle, from which all walking motion follows. An idle gait has zero
        // steps, so the test avoids a division by zero and leaves the angle at 0.
        float phase = gait.StepsPerSecond == 0f ? 0f : ArtFrames.Cycle(t, 1f / gait.StepsPerSecond) * MathF.Tau;
        float swing = MathF.Sin(phase) * gait.Stride * s;
        // The absolute value gives two rises per leg cycle, highest when the feet are furthest
        // apart.
        float bob = MathF.Abs(MathF.Sin(phase)) * gait.Bob * s;
        // Only an idle hamster breathes; its body height changes by 1.5 percent either way.
        float breath = gait.StepsPerSecond == 0f ? MathF.Sin(ArtFrames.Cycle(t, BreathPeriod) * MathF.Tau) * 0.015f : 0f;
        var (fur, light) = HamsterOutfits.FurOf(skin);
        var rig = Rig(pen, s, bob, breath, fur, light);
        // Everything up to Pop is tilted by the gait's lean, outfit included; Pop must get this
        // saved value back so that later drawings are not tilted.
        var saved = pen.Push(0f, 0f, gait.Lean);
        HamsterOutfits.Paint(pen, skin, OutfitLayer.Behind, rig);
        // The feet swing in opposite directions, and each is lifted only while it moves forward,
        // to the left. At angle 0 the far foot is at full lift and passes the middle while the
        // near one stays on the ground.
        Feet(pen, rig, -swing, MathF.Max(0f, MathF.Cos(phase)) * gait.Lift * s, behind: true);
        Body(pen, rig);
        HamsterOutfits.Paint(pen, skin, OutfitLayer.Body, rig);
        Feet(pen, rig, swing, MathF.Max(0f, -MathF.Cos(phase)) * gait.Lift * s, behind: false);
        Head(pen, rig, Blinking(t, gait));
        HamsterOutfits.Paint(pen, skin, OutfitLayer.Head, rig);
        HamsterOutfits.Paint(pen, skin, OutfitLayer.Face, rig);
        // The offset of 1.2 radians makes the paw swing out of step with the feet, at half their
        // stride.
        Paw(pen, rig, MathF.Sin(phase + 1.2f) * gait.Stride * s * 0.5f);
        HamsterOutfits.Paint(pen, skin, OutfitLayer.Front, rig);
        pen.Pop(saved);
    }

    /// <summary>The elevator's hamster in blue overalls, pumping with both paws while its animation runs.</summary>
    public static void ElevatorHamster(Pen pen, SkeletonFigure figure, float time)
    {
        float s = figure.Size;
        float pump = MathF.Sin(ArtFrames.Cycle(figure.AnimationTime, 1f / 1.6f) * MathF.Tau);
        // Only the upper half of the stroke lifts the body; on the way below the middle it stays
        // at rest height.
        var rig = Rig(pen, s, MathF.Max(0f, pump) * 0.03f * s, 0f, Palette.Fur, Palette.FurLight);
        Feet(pen, rig, s * 0.05f, 0f, behind: true);
        Body(pen, rig);
        pen.Ellipse(rig.OnBody(0f, -0.25f), rig.BodyRx * 0.95f, rig.BodyRy * 0.7f, Overalls);
        pen.Line(rig.OnBody(-0.45f, 0.2f), rig.OnBody(-0.35f, 0.75f), s * 0.04f, Overalls);
        pen.Line(rig.OnBody(0.45f, 0.2f), rig.OnBody(0.3f, 0.8f), s * 0.04f, Overalls);
        pen.Circle(rig.OnBody(-0.4f, 0.2f), s * 0.025f, Palette.Coin);
        Feet(pen, rig, -s * 0.05f, 0f, behind: false);
        Head(pen, rig, blink: false);
        // This cap is drawn here, not taken from an outfit, and rests on the rig's head so that it
        // rises with the body.
        var cap = new Vector2(rig.Head.X, rig.Head.Y + rig.HeadRadius * 0.6f);
        pen.Sector(cap, rig.HeadRadius * 0.82f + rig.Outline, 0f, 180f, Palette.Outline);
        pen.Sector(cap, rig.HeadRadius * 0.82f, 0f, 180f, Palette.Coin);
        pen.Ellipse(cap + new Vector2(-rig.HeadRadius * 0.7f, 0f), rig.HeadRadius * 0.5f, rig.HeadRadius * 0.12f, Palette.CoinDark);
        // The knob moves between -0.05 and 0.65 of the body's height radius while the foot of the
        // lever stays fixed.
        var lever = rig.OnBody(-1.25f, 0.3f + pump * 0.35f);
        pen.Line(rig.OnBody(-1.25f, -0.9f), lever, s * 0.05f, Palette.MetalDark);
        pen.OutlinedCircle(lever, s * 0.045f, Palette.ButtonRed, Palette.Outline, rig.Outline);
        // A copy of the rig with the hand moved to the knob keeps the paw on the lever throughout
        // the stroke.
        Paw(pen, rig with { Hand = lever + new Vector2(s * 0.06f, 0f) }, 0f);
    }

    /// <summary>The coin car's driver: head and shoulders, facing right along the road, with a cap.</summary>
    public static void TinyHamster(Pen pen, SkeletonFigure figure, float time)
    {
        float s = figure.Size;
        float nod = MathF.Sin(ArtFrames.Cycle(figure.AnimationTime, MathF.Tau / 5f) * MathF.Tau) * 0.02f * s;
        // The parts are all drawn facing left; a horizontal scale of -1 mirrors them to face right
        // until Pop.
        var saved = pen.Push(0f, 0f, 0f, -1f, 1f);
        // Flattens and raises the body for a seated figure without feet. The new Body value
        // replaces the one from Rig, so it must add the nod again.
        var rig = Rig(pen, s, nod, 0f, Palette.Fur, Palette.FurLight) with { BodyRy = s * 0.16f, Body = new Vector2(s * 0.05f, -s * 0.12f + nod) };
        Body(pen, rig);
        // The idle gait is passed because Blinking keeps the eyes open for any moving one.
        Head(pen, rig, Blinking(figure.AnimationTime, Gait.Idle));
        HamsterOutfits.Paint(pen, 16, OutfitLayer.Head, rig);
        Paw(pen, rig, 0f);
        pen.Pop(saved);
    }

    /// <summary>
    /// "Skin 07" gives 7. A missing or differently cased prefix, text that is no number, or a
    /// number outside 1 to SkinCount, such as "Skin 31", gives 1, so callers get a valid skin.
    /// </summary>
    public static int SkinNumber(string skin)
    {
        const string prefix = "Skin ";
        if (skin.StartsWith(prefix, StringComparison.Ordinal) &&
            int.TryParse(skin.AsSpan(prefix.Length), out int number) && number is >= 1 and <= HamsterOutfits.SkinCount)
        {
            return number;
        }
        return 1;
    }

    /// <summary>
    /// Places the parts around the figure's origin in fractions of its size. The bob arrives
    /// already scaled and moves the head 1.2 times as far as body and hand; breath is a fraction
    /// that changes only the body's height. The outline is capped at 3 percent of the size so that
    /// it does not swamp small figures.
    /// </summary>
    private static HamsterRig Rig(Pen pen, float s, float bob, float breath, Rgba fur, Rgba light) => new(
        Size: s,
        Body: new Vector2(s * 0.05f, -s * 0.17f + bob),
        BodyRx: s * 0.33f,
        BodyRy: s * 0.26f * (1f + breath),
        Head: new Vector2(-s * 0.18f, s * 0.1f + bob * 1.2f),
        HeadRadius: s * 0.25f,
        Hand: new Vector2(-s * 0.2f, -s * 0.16f + bob),
        Outline: MathF.Min(pen.Pixels(2f), s * 0.03f),
        Fur: fur,
        FurLight: light);

    private static void Body(Pen pen, in HamsterRig r)
    {
        float o = r.Outline;
        // The tail comes before the body, which covers its inner half.
        pen.OutlinedCircle(r.OnBody(1.02f, 0.05f), r.Size * 0.04f, r.Fur, Palette.Outline, o);
        pen.OutlinedEllipse(r.Body, r.BodyRx, r.BodyRy, r.Fur, Palette.Outline, o);
        pen.Ellipse(r.OnBody(-0.22f, -0.18f), r.BodyRx * 0.62f, r.BodyRy * 0.66f, r.FurLight);
        pen.Ellipse(r.OnBody(0.25f, 0.45f), r.BodyRx * 0.45f, r.BodyRy * 0.25f, Palette.Alpha(Palette.Highlight, 0.6f));
    }

    /// <summary>
    /// Uses the size but not the rig's body position, so the feet stay on the ground while the body
    /// bobs. The far foot stands further back and is darker, to tell the two apart.
    /// </summary>
    private static void Feet(Pen pen, in HamsterRig r, float swing, float lift, bool behind)
    {
        float x = behind ? r.Size * 0.18f : -r.Size * 0.1f;
        var foot = new Vector2(x + swing, -r.Size * 0.45f + lift);
        var color = behind ? Palette.Darken(Palette.Nose, 0.15f) : Palette.Nose;
        pen.OutlinedEllipse(foot, r.Size * 0.085f, r.Size * 0.045f, color, Palette.Outline, r.Outline);
    }

    private static void Head(Pen pen, in HamsterRig r, bool blink)
    {
        float o = r.Outline;
        float hr = r.HeadRadius;
        // The far ear goes before the head and is partly hidden by it; the near one goes after and
        // lies on top.
        Ear(pen, r, r.OnHead(0.6f, 0.78f), hr * 0.3f);
        pen.OutlinedCircle(r.Head, hr, r.Fur, Palette.Outline, o);
        Ear(pen, r, r.OnHead(-0.05f, 0.9f), hr * 0.3f);
        pen.Ellipse(r.OnHead(-0.42f, -0.28f), hr * 0.55f, hr * 0.45f, r.FurLight);
        pen.Circle(r.OnHead(-0.12f, -0.3f), hr * 0.22f, Palette.Cheek);
        if (blink)
        {
            pen.Line(r.Eye + new Vector2(-hr * 0.13f, 0f), r.Eye + new Vector2(hr * 0.13f, 0f), hr * 0.07f, Palette.Eye);
        }
        else
        {
            pen.Circle(r.Eye, hr * 0.17f, Palette.Eye);
            pen.Circle(r.Eye + new Vector2(-hr * 0.05f, hr * 0.06f), hr * 0.06f, Palette.White);
        }
        var nose = r.OnHead(-0.98f, -0.1f);
        pen.OutlinedCircle(nose, hr * 0.12f, Palette.Nose, Palette.Outline, o * 0.7f);
        pen.Line(nose + new Vector2(hr * 0.05f, -hr * 0.2f), nose + new Vector2(hr * 0.25f, -hr * 0.28f), hr * 0.05f, Palette.Outline);
        // The whiskers start at the nose and run back over the cheek, so they come after the face
        // patches.
        pen.Line(nose + new Vector2(hr * 0.1f, hr * 0.02f), nose + new Vector2(hr * 0.55f, hr * 0.12f), hr * 0.035f, Palette.Alpha(Palette.Outline, 0.6f));
        pen.Line(nose + new Vector2(hr * 0.1f, -hr * 0.06f), nose + new Vector2(hr * 0.55f, -hr * 0.12f), hr * 0.035f, Palette.Alpha(Palette.Outline, 0.6f));
    }

    private static void Ear(Pen pen, in HamsterRig r, Vector2 at, float radius)
    {
        pen.OutlinedCircle(at, radius, r.Fur, Palette.Outline, r.Outline);
        pen.Circle(at, radius * 0.55f, Palette.Nose);
    }

    private static void Paw(Pen pen, in HamsterRig r, float swing)
    {
        pen.OutlinedCircle(r.Hand + new Vector2(swing, 0f), r.Size * 0.05f, r.Fur, Palette.Outline, r.Outline);
    }

    /// <summary>
    /// Shuts the eyes for the last 0.15 of every 3.3 seconds: at 3.2 they are closed, at 3.4 the
    /// remainder is 0.1 and they are open.
    /// </summary>
    private static bool Blinking(float time, in Gait gait) => gait.StepsPerSecond == 0f && time % 3.3f > 3.15f;

    /// <summary>How an animation moves the legs and body.</summary>
    private readonly record struct Gait(float StepsPerSecond, float Stride, float Bob, float Lift, float Lean)
    {
        public static readonly Gait Idle = new(0f, 0f, 0f, 0f, 0f);
        public static readonly Gait Walk = new(1.8f, 0.07f, 0.015f, 0.035f, 0f);
        public static readonly Gait Run = new(4.5f, 0.1f, 0.035f, 0.05f, 8f);

        /// <summary>
        /// Names are matched exactly, case included; any other animation stands idle.
        /// </summary>
        public static Gait Of(string animation) => animation switch
        {
            "Walk" => Walk,
            "Run" => Run,
            _ => Idle,
        };
    }
}
