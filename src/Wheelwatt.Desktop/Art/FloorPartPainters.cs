/*
 * Draws the parts of a generation floor, each public method painting one part into a box of
 * art.Width by art.Height, centred on the origin with y pointing up. The door, the bulb and the
 * cart body work out their look from the animator on each call and keep nothing between calls; the
 * bulb and the cart also use art.Time for motion. LightBulb passes its measurements on to Filament
 * and Socket, and CartBody does the same with Wheel. Later shapes cover earlier ones, and turning
 * or pulsing pieces are drawn between BeginPart and EndPart, which must stay paired.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The parts of a generation floor: the wheel stands with their coloured doors, the light bulb that glows and
/// crackles, the lightning icon, the cart and the room's decorations.
/// </summary>
public static class FloorPartPainters
{
    private static readonly Rgba StandPost = new(150, 104, 84);
    private static readonly Rgba StandBackColor = new(120, 86, 78);
    private static readonly Rgba Glass = new(220, 240, 250, 190);
    private static readonly Rgba GlassLit = new(255, 244, 170);
    private static readonly Rgba CartPaint = new(250, 130, 70);
    private static readonly Rgba CartTrim = new(255, 216, 110);
    private static readonly Rgba Tyre = new(60, 50, 56);

    /// <summary>The back of a wheel stand: the garage's back wall low down and two struts; the wheel shows between.</summary>
    public static void StandBack(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        float bottom = -h / 2f;
        // The garage takes the lowest fifth: with h = 100 it runs from -50 to -30. StandFront
        // repeats this sum for its lintel, so change both together or the two layers no longer
        // line up.
        float garageTop = bottom + h * 0.2f;
        pen.OutlinedRoundRect(0f, (bottom + garageTop) / 2f, w * 0.8f, garageTop - bottom, w * 0.04f, StandBackColor, Palette.Outline, o);
        pen.Rect(-w * 0.36f, bottom + h * 0.02f, w * 0.36f, garageTop - h * 0.03f, Palette.Darken(StandBackColor, 0.3f));
        // Side takes the values -1 and 1, which mirrors one strut into two. They lean inward, from
        // 0.3w at the garage roof to 0.12w at 0.3h.
        for (int side = -1; side <= 1; side += 2)
        {
            pen.Line(new(side * w * 0.3f, garageTop), new(side * w * 0.12f, h * 0.3f), w * 0.05f, Palette.Darken(StandPost, 0.25f));
        }
    }

    /// <summary>The front of a wheel stand: two posts, a roof beam, and the garage frame round the door.</summary>
    public static void StandFront(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        float bottom = -h / 2f;
        float garageTop = bottom + h * 0.2f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * w * 0.44f;
            pen.OutlinedRoundRect(x, 0f, w * 0.09f, h * 0.98f, w * 0.03f, StandPost, Palette.Outline, o);
            pen.Rect(x - w * 0.025f, bottom + h * 0.04f, x - w * 0.005f, h * 0.45f, Palette.Alpha(Palette.Highlight, 0.7f));
        }
        pen.OutlinedRoundRect(0f, h * 0.45f, w * 0.98f, h * 0.07f, h * 0.03f, Palette.Wood, Palette.Outline, o);
        pen.Rect(-w * 0.47f, h * 0.46f, w * 0.47f, h * 0.475f, Palette.WoodLight);
        // A half disc has its border made by hand: a sector larger by o goes underneath and shows
        // as a rim along the curve. The ornament rises 0.12w from 0.485h, so it passes the top of
        // the box once w exceeds 0.125h.
        pen.Sector(new(0f, h * 0.485f), w * 0.12f + o, 0f, 180f, Palette.Outline);
        pen.Sector(new(0f, h * 0.485f), w * 0.12f, 0f, 180f, Palette.Coin);
        pen.OutlinedRoundRect(0f, garageTop, w * 0.9f, h * 0.045f, h * 0.02f, Palette.WoodDark, Palette.Outline, o);
    }

    public static void StandDoor(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        // The colour comes from the start of the animator state's name. Blue is the fallback, so a
        // state with any other prefix also gives a blue door.
        var color = AnimatorStates.StateStartsWith(art.Animator, "Red") ? Palette.DoorRed
            : AnimatorStates.StateStartsWith(art.Animator, "Green") ? Palette.DoorGreen
            : Palette.DoorBlue;
        float open = AnimatorStates.DoorOpening(art.Animator);
        pen.OutlinedRoundRect(0f, 0f, w, h, w * 0.06f, Palette.Darken(color, 0.55f), Palette.Outline, o);
        // The door rolls up, and this is the height still hanging. With h = 100 an opening of 0
        // gives 100, 0.5 gives 57.5 and 1 gives 15, so a strip stays visible when it is fully
        // open.
        float shut = h * (1f - 0.85f * open);
        float top = h / 2f;
        // Hung from the top edge, so a smaller height lifts the lower edge while the upper one
        // stays put.
        pen.RoundRect(0f, top - shut / 2f, w * 0.92f, shut - o, w * 0.05f, color);
        int slats = 4;
        for (int i = 1; i < slats; i++)
        {
            // The lines divide the current height, not the full one, so they close up as the door
            // rises. With h = 100 they lie at 25, 0 and -25 when shut, and at 46.25, 42.5 and
            // 38.75 when open.
            float y = top - shut * i / slats;
            pen.Rect(-w * 0.44f, y - o * 0.5f, w * 0.44f, y + o * 0.5f, Palette.Darken(color, 0.25f));
        }
        pen.Rect(-w * 0.44f, top - o * 2.5f, w * 0.44f, top - o, Palette.Lighten(color, 0.35f));
        // Measured from the moving lower edge, so the handle travels with the door.
        pen.OutlinedRoundRect(0f, top - shut + h * 0.06f, w * 0.22f, h * 0.06f, h * 0.03f, Palette.MetalLight, Palette.Outline, o * 0.7f);
    }

    public static void LightBulb(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        // Without an animator both flags are false and the bulb is drawn unlit and quiet. The
        // flags are independent: crackling does not require power.
        bool powered = art.Animator?.GetBool("powerOn") ?? false;
        bool crackling = art.Animator?.GetBool("LightningOn") ?? false;
        // The tighter of the two limits wins: a box of 100 by 200 gives min(42, 50) = 42. The
        // height limit leaves room for the neck and socket, which reach 2.35r below the globe's
        // centre.
        float r = MathF.Min(w * 0.42f, h * 0.25f);
        // Lowered by the radius and the outline, so that the globe's border just meets the top of
        // the box.
        var globe = new Vector2(0f, h / 2f - r - o);
        if (powered)
        {
            // Swings between 0.7 and 1, which takes the outer halo from 1.085r to 1.55r. At its
            // smallest it lies inside the steady halo of 1.25r drawn after it.
            float pulse = 0.85f + 0.15f * MathF.Sin(art.Time * 3f);
            var glow = pen.BeginPart(globe.X, globe.Y, 0f, pulse, pulse);
            pen.Circle(Vector2.Zero, r * 1.55f, Palette.Alpha(Palette.Glow, 0.25f));
            pen.EndPart(glow);
            pen.Circle(globe, r * 1.25f, Palette.Alpha(Palette.Glow, 0.35f));
        }
        float neckTop = globe.Y - r * 0.7f;
        float baseTop = globe.Y - r * 1.45f;
        pen.Quad(new(-r * 0.55f, neckTop), new(r * 0.55f, neckTop), new(r * 0.38f, baseTop), new(-r * 0.38f, baseTop), powered ? GlassLit : Glass);
        pen.OutlinedCircle(globe, r, powered ? GlassLit : Glass, Palette.Outline, o);
        // The neck is painted a second time because the globe's outline has just been drawn across
        // it. The opaque lit colour hides that line; the translucent Glass only dims it.
        pen.Quad(new(-r * 0.55f, neckTop), new(r * 0.55f, neckTop), new(r * 0.38f, baseTop), new(-r * 0.38f, baseTop), powered ? GlassLit : Glass);
        // Comes after the glass so the wires are not tinted by it, and before the highlight, which
        // should lie on top.
        Filament(pen, globe, r, powered, crackling, art.Time);
        pen.Ellipse(globe + new Vector2(-r * 0.45f, r * 0.35f), r * 0.16f, r * 0.28f, Palette.Alpha(Palette.White, 0.8f), 30f);
        Socket(pen, baseTop, r, h, o);
    }

    private static void Filament(Pen pen, Vector2 globe, float r, bool powered, bool crackling, float time)
    {
        var wire = powered ? new Rgba(255, 170, 40) : Palette.MetalDark;
        pen.Line(globe + new Vector2(-r * 0.25f, -r * 0.75f), globe + new Vector2(-r * 0.25f, -r * 0.05f), r * 0.06f, Palette.MetalDark);
        pen.Line(globe + new Vector2(r * 0.25f, -r * 0.75f), globe + new Vector2(r * 0.25f, -r * 0.05f), r * 0.06f, Palette.MetalDark);
        // The ring's middle radius of about 0.25r matches the offset of the two support wires, and
        // its centre is at their upper ends, so the loop joins them.
        pen.Arc(globe + new Vector2(0f, -r * 0.05f), r * 0.19f, r * 0.3f, 0f, 180f, wire);
        if (!crackling)
        {
            return;
        }
        // The product of two sines at unrelated rates stays between -1 and 1 but looks irregular,
        // so the bolt tilts by at most 25 degrees either way.
        float flicker = MathF.Sin(time * 37f) * MathF.Sin(time * 23f);
        var bolt = pen.BeginPart(globe.X, globe.Y + r * 0.15f, flicker * 25f);
        Shapes.Bolt(pen, Vector2.Zero, r * 1.1f, Palette.Alpha(Palette.White, 0.9f));
        Shapes.Bolt(pen, Vector2.Zero, r * 0.85f, Palette.Bolt);
        pen.EndPart(bolt);
        // The three sparks are 120 degrees apart, so wrapping at 120 shows no jump and keeps the
        // angle small. A time of 1 gives 140 % 120 = 20.
        var sparks = pen.BeginPart(globe.X, globe.Y, time * 140f % 120f);
        for (int i = 0; i < 3; i++)
        {
            float a = i * 120f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pen.Line(dir * r * 0.85f, dir * r * 1.15f, r * 0.07f, Palette.Bolt);
        }
        pen.EndPart(sparks);
    }

    private static void Socket(Pen pen, float baseTop, float r, float h, float o)
    {
        // Socket derives its depth from the bulb's radius, 0.9r, so it keeps its proportions to
        // the globe whatever the box.
        float bottom = baseTop - r * 0.9f;
        float height = baseTop - bottom;
        pen.OutlinedRoundRect(0f, baseTop - height * 0.4f, r * 0.95f, height * 0.8f, r * 0.12f, Palette.Metal, Palette.Outline, o);
        for (int i = 0; i < 3; i++)
        {
            // Thread lines lie at 15, 37 and 59 percent of the depth, all on the metal body, which
            // covers the upper 80 percent.
            float y = baseTop - height * (0.15f + i * 0.22f);
            pen.Rect(-r * 0.47f, y - o * 0.6f, r * 0.47f, y + o * 0.6f, Palette.MetalDark);
        }
        pen.OutlinedRoundRect(0f, bottom + height * 0.08f, r * 0.5f, height * 0.16f, r * 0.1f, Palette.Steel, Palette.Outline, o * 0.8f);
    }

    /// <summary>
    /// The height is capped at 2.2 times the width so that a narrow box limits the bolt: 100 by 300
    /// gives min(300, 220) * 0.86 = 189.2.
    /// </summary>
    public static void LightningIcon(Pen pen, ArtContext art) =>
        Shapes.OutlinedBolt(pen, Vector2.Zero, MathF.Min(art.Height, art.Width * 2.2f) * 0.86f);

    public static void CartBody(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        // Without an animator the wheels turn, the opposite default to the flags in LightBulb.
        bool turning = art.Animator?.GetBool("CarWheelTurning") ?? true;
        pen.OutlinedRoundRect(0f, h * 0.08f, w * 0.92f, h * 0.5f, h * 0.16f, CartPaint, Palette.Outline, o);
        pen.RoundRect(0f, h * 0.2f, w * 0.84f, h * 0.12f, h * 0.06f, Palette.Lighten(CartPaint, 0.3f));
        pen.OutlinedRoundRect(w * 0.08f, h * 0.06f, w * 0.34f, h * 0.26f, h * 0.05f, Palette.Steel, Palette.Outline, o * 0.7f);
        pen.Rect(w * 0.08f - w * 0.17f, h * 0.0f, w * 0.08f + w * 0.17f, h * 0.08f, Palette.Leaf);
        Shapes.Bolt(pen, new Vector2(w * 0.08f, h * 0.06f), h * 0.22f, Palette.Bolt);
        pen.OutlinedCircle(new(-w * 0.45f, h * 0.12f), h * 0.07f, CartTrim, Palette.Outline, o * 0.7f);
        // The angle is computed from the clock and not accumulated, so a wheel that stops goes to
        // 0 degrees at once instead of resting where it was.
        float spin = turning ? art.Time * -400f : 0f;
        Wheel(pen, new Vector2(-w * 0.27f, -h * 0.24f), h * 0.2f, spin, o);
        Wheel(pen, new Vector2(w * 0.27f, -h * 0.24f), h * 0.2f, spin, o);
    }

    private static void Wheel(Pen pen, Vector2 c, float r, float degrees, float o)
    {
        pen.OutlinedCircle(c, r, Tyre, Palette.Outline, o);
        pen.Circle(c, r * 0.55f, Palette.MetalLight);
        // Two crossed bars look the same after a quarter turn, so the remainder changes nothing
        // visible. It keeps the sign: -400 % 90 is -40.
        var spokes = pen.BeginPart(c.X, c.Y, degrees % 90f);
        pen.RectCentered(0f, 0f, r * 0.9f, r * 0.16f, Palette.MetalDark);
        pen.RectCentered(0f, 0f, r * 0.16f, r * 0.9f, Palette.MetalDark);
        pen.EndPart(spokes);
        pen.Circle(c, r * 0.16f, Palette.Steel);
    }

    public static void CartCabin(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, -h * 0.05f, w * 0.8f, h * 0.8f, w * 0.2f, CartTrim, Palette.Outline, o);
        pen.RoundRect(-w * 0.05f, h * 0.02f, w * 0.56f, h * 0.46f, w * 0.14f, new Rgba(170, 220, 246));
        pen.Ellipse(new(-w * 0.18f, h * 0.12f), w * 0.06f, h * 0.14f, Palette.Alpha(Palette.White, 0.8f), 20f);
        // The roof's lower edge at 0.33h overlaps the cabin's top at 0.35h, and being drawn last
        // it covers that edge.
        pen.OutlinedRoundRect(0f, h * 0.4f, w * 0.9f, h * 0.14f, h * 0.07f, CartPaint, Palette.Outline, o);
    }

    public static void CartShadow(Pen pen, ArtContext art) =>
        pen.Ellipse(Vector2.Zero, art.Width / 2f, art.Height / 2f, Palette.Shadow);

    public static void RoomDecoration(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        // The shelf's upper edge is at -0.115h. The pot and the two small boxes below are centred
        // about half their own height above it; keep that sum when resizing one, or it will float
        // or sink.
        pen.OutlinedRoundRect(0f, -h * 0.15f, w * 0.9f, h * 0.07f, h * 0.03f, Palette.Wood, Palette.Outline, o);
        pen.OutlinedRoundRect(-w * 0.25f, h * 0.2f, w * 0.34f, h * 0.42f, w * 0.03f, Palette.WoodLight, Palette.Outline, o);
        pen.Rect(-w * 0.38f, h * 0.04f, -w * 0.12f, h * 0.36f, new Rgba(150, 210, 240));
        pen.Circle(new(-w * 0.31f, h * 0.26f), h * 0.05f, Palette.Sun);
        pen.Triangle(new(-w * 0.38f, h * 0.04f), new(-w * 0.12f, h * 0.04f), new(-w * 0.24f, h * 0.22f), Palette.HillNear);
        pen.OutlinedRoundRect(w * 0.22f, -h * 0.02f, w * 0.16f, h * 0.2f, w * 0.04f, Palette.ButtonRed, Palette.Outline, o);
        pen.OutlinedCircle(new(w * 0.22f, h * 0.17f), w * 0.1f, Palette.Leaf, Palette.Outline, o);
        pen.Circle(new(w * 0.15f, h * 0.23f), w * 0.07f, Palette.Leaf);
        pen.Circle(new(w * 0.29f, h * 0.22f), w * 0.07f, Palette.LeafDark);
        pen.OutlinedRoundRect(w * 0.0f, -h * 0.08f, w * 0.08f, h * 0.07f, w * 0.01f, Palette.ButtonBlue, Palette.Outline, o * 0.6f);
        pen.OutlinedRoundRect(w * 0.38f, -h * 0.06f, w * 0.1f, h * 0.11f, w * 0.01f, Palette.ButtonPurple, Palette.Outline, o * 0.6f);
    }

    public static void PrestigeDecoration(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        var c = new Vector2(0f, h * 0.12f);
        float r = MathF.Min(w, h) * 0.32f;
        // The ribbons start at the medal's centre line and are drawn first, so the disc hides
        // their upper ends.
        pen.Quad(new(-r * 0.7f, c.Y), new(-r * 0.1f, c.Y), new(-r * 0.3f, -h * 0.45f), new(-r * 0.9f, -h * 0.35f), Palette.ButtonBlue);
        pen.Quad(new(r * 0.1f, c.Y), new(r * 0.7f, c.Y), new(r * 0.9f, -h * 0.35f), new(r * 0.3f, -h * 0.45f), Palette.ButtonRed);
        pen.OutlinedCircle(c, r, Palette.Coin, Palette.Outline, o);
        pen.Circle(c, r * 0.78f, Palette.CoinDark);
        Shapes.Star(pen, c, r * 0.7f, r * 0.3f, Palette.CoinShine);
    }
}
