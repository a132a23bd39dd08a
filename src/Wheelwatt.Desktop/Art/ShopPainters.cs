/*
 * Paints the shop's and reward screen's pictures, centred on the origin with y pointing up and
 * sized from the ArtContext's width and height. Cards go through ShadowedCard, which lays down
 * shadow, outline and face before the caller adds its details. BoostIcon and TimeWarpIcon don't
 * paint at once: they return a painter that remembers the size it was made for. Movement is worked
 * out from art.Time on each call, so no state is kept between frames. Each BeginPart or Push is
 * closed by its EndPart or Pop before the painter returns.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The shop and the reward screen: the list's backdrop, banners, cards, the gift, rockets for boosts and
/// clocks for time warps (bigger and brighter for the longer items), the confirmation window and the burst.
/// </summary>
public static class ShopPainters
{
    private static readonly Rgba Backdrop = new(122, 84, 160);
    private static readonly Rgba BackdropLight = new(156, 116, 196);
    /// <summary>
    /// Shared by Tile, FreeGiftTile and the stall in UnlockShop; WideTile passes a green face of
    /// its own instead.
    /// </summary>
    private static readonly Rgba Card = new(255, 246, 230);
    private static readonly Rgba CardEdge = new(220, 170, 120);
    private static readonly Rgba CardHeader = new(250, 150, 80);
    private static readonly Rgba BannerFace = new(255, 196, 70);
    private static readonly Rgba BannerDark = new(214, 140, 40);
    private static readonly Rgba Rocket = new(236, 96, 90);
    private static readonly Rgba Flame = new(255, 180, 60);
    private static readonly Rgba ClockFace = new(236, 246, 255);
    /// <summary>
    /// Also fills the rocket's round window in BoostIcon, so a change here shows on both kinds of
    /// icon.
    /// </summary>
    private static readonly Rgba ClockRim = new(90, 150, 230);
    private static readonly Rgba GiftBox = new(236, 90, 120);
    private static readonly Rgba Ribbon = new(255, 214, 92);
    private static readonly Rgba Sea = new(80, 160, 230);

    public static void Background(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        pen.VerticalGradient(-w / 2f, -h / 2f, w / 2f, h / 2f, Backdrop, BackdropLight);
        // The stripes run at 45 degrees and cross the middle line at multiples of this step, from
        // -max(w, h) to +max(w, h). Reaching the corners takes crossings out to (w + h) / 2, which
        // is never more than the larger side. For 900 x 1600 that is 1250, with stripes out to
        // 1600.
        float step = MathF.Max(w, h) / 9f;
        for (int i = -9; i <= 9; i++)
        {
            float x = i * step;
            pen.Line(new(x - h / 2f, -h / 2f), new(x + h / 2f, h / 2f), step * 0.18f, Palette.Alpha(Palette.White, 0.05f));
        }
    }

    public static void Shadow(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        // Both ends use the same red, green and blue, so only the opacity changes across the
        // picture and the tint stays even.
        pen.VerticalGradient(-w / 2f, -h / 2f, w / 2f, h / 2f, new Rgba(30, 16, 40, 0), new Rgba(30, 16, 40, 150));
    }

    public static void Banner(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        // The tails are two of these wide and end at the picture's sides, while the face stops one
        // and a half short of them. With w = 100 a tail covers 38 to 50 and the face ends at 41,
        // hiding the tail's inner end. That is why the tails are drawn first.
        float tail = w * 0.06f;
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * (w / 2f - tail);
            pen.Quad(new(x - tail, -h * 0.42f), new(x + tail, -h * 0.42f), new(x + tail, h * 0.2f), new(x - tail, h * 0.2f), BannerDark);
        }
        pen.OutlinedRoundRect(0f, 0f, w - 3f * tail, h * 0.86f, h * 0.2f, BannerFace, Palette.Outline, o);
        pen.RoundRect(0f, h * 0.22f, w - 3.6f * tail, h * 0.16f, h * 0.08f, Palette.Alpha(Palette.White, 0.35f));
    }

    public static void Tile(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        ShadowedCard(pen, art, w * 0.12f, 2.5f, Card);
        // The faint ring sits above the middle and is sized by the width alone, so a taller tile
        // moves it up without enlarging it.
        pen.Ring(new Vector2(0f, h * 0.14f), w * 0.33f, w * 0.36f, Palette.Alpha(CardEdge, 0.5f));
    }

    public static void TileBand(Pen pen, ArtContext art) =>
        pen.RoundRect(0f, 0f, art.Width, art.Height, art.Height * 0.35f, CardHeader);

    public static void WideTile(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float r = h * 0.14f;
        float o = ShadowedCard(pen, art, r, 2.5f, new Rgba(214, 240, 200));
        float header = h * 0.2f;
        // The band keeps the same margin, the outline plus 0.05h, at the top and at both sides.
        // With h = 200 and o = 3 it is 40 high and centred at 67, so it ends at 87, 13 below the
        // top edge.
        pen.RoundRect(0f, h / 2f - o - header / 2f - h * 0.05f, w - 2f * o - h * 0.1f, header, r * 0.7f, Palette.ButtonGreen);
    }

    public static void FreeGiftTile(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float r = h * 0.14f;
        ShadowedCard(pen, art, r, 2.5f, Card);
        // The square's side follows the height but its centre follows the width, so it stays
        // inside the card's left edge only while the tile is at least about 2.8 times as wide as
        // it is high.
        pen.RoundRect(-w * 0.345f, 0f, h * 0.86f, h * 0.86f, r, new Rgba(255, 224, 200));
    }

    public static void Gift(Pen pen, ArtContext art)
    {
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        float o = pen.Pixels(2.5f);
        // The bobbing offset belongs to the part, so box, lid, ribbon and bow rise and sink
        // together by up to 0.04 of s. Anything drawn after EndPart would stay still.
        var gift = pen.BeginPart(0f, MathF.Sin(art.Time * 3f) * s * 0.04f);
        var c = new Vector2(0f, -s * 0.1f);
        pen.OutlinedRoundRect(c.X, c.Y - s * 0.15f, s * 1.3f, s * 1.0f, s * 0.08f, GiftBox, Palette.Outline, o);
        pen.OutlinedRoundRect(c.X, c.Y + s * 0.42f, s * 1.5f, s * 0.32f, s * 0.06f, Palette.Lighten(GiftBox, 0.2f), Palette.Outline, o);
        // Drawn after the box and the lid so that one strip crosses both, from just above the
        // box's bottom to just over the lid's top.
        pen.RectCentered(c.X, c.Y, s * 0.24f, s * 1.2f, Ribbon);
        // One loop of the bow per side; multiplying by side mirrors both the offset and the tilt.
        // The knot comes afterwards because it has to cover the point where the loops meet.
        for (int side = -1; side <= 1; side += 2)
        {
            pen.OutlinedEllipse(c + new Vector2(side * s * 0.3f, s * 0.74f), s * 0.3f, s * 0.16f, Ribbon, Palette.Outline, o, side * 25f);
        }
        pen.OutlinedCircle(c + new Vector2(0f, s * 0.66f), s * 0.12f, Ribbon, Palette.Outline, o);
        pen.EndPart(gift);
    }

    public static void ValuePill(Pen pen, ArtContext art)
    {
        float o = pen.Pixels(2f);
        // The pill gives up one outline width on each side, which leaves room for the rim within
        // the picture.
        pen.OutlinedRoundRect(0f, 0f, art.Width - 2f * o, art.Height - 2f * o, art.Height / 2f, Palette.Plate, Palette.Alpha(Palette.White, 0.5f), o);
    }

    public static void Plus(Pen pen, ArtContext art)
    {
        // Half of the shorter side, so both bars are as long as that side and the plus keeps its
        // proportions in a picture that isn't square.
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        pen.RectCentered(0f, 0f, s * 2f, s * 0.6f, Palette.Leaf);
        pen.RectCentered(0f, 0f, s * 0.6f, s * 2f, Palette.Leaf);
    }

    /// <summary>A rocket; the longer boosts get more flames.</summary>
    public static PicturePainter BoostIcon(int size) => (pen, art) =>
    {
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        float o = pen.Pixels(2.5f);
        // A full swing takes Tau / 18, about 0.35, of art.Time and scales the length of the flames
        // between 0.92 and 1.08.
        float flicker = 1f + MathF.Sin(ArtFrames.Cycle(art.Time, MathF.Tau / 18f) * MathF.Tau) * 0.08f;
        // The glow gets stronger with the size: 0.35 for size 0, 0.59 for size 2. Sizes up to 5
        // keep the opacity below 1.
        pen.Circle(Vector2.Zero, s * 0.95f, Palette.Alpha(Palette.Glow, 0.35f + 0.12f * size));
        var saved = pen.Push(0f, 0f, -35f);
        // There is one flame more than the size, spread evenly around the rocket's axis: size 1
        // puts them at -0.08s and 0.08s, size 2 at -0.16s, 0 and 0.16s. They are drawn before the
        // hull, which then hides their flat upper ends.
        for (int f = 0; f <= size; f++)
        {
            float x = (f - size / 2f) * s * 0.16f;
            pen.Triangle(new(x - s * 0.14f, -s * 0.42f), new(x + s * 0.14f, -s * 0.42f), new(x, -s * (0.8f + 0.08f * size) * flicker), Flame);
        }
        pen.OutlinedEllipse(new(0f, s * 0.05f), s * 0.3f, s * 0.62f, Palette.White, Palette.Outline, o);
        pen.Triangle(new(-s * 0.3f, -s * 0.25f), new(-s * 0.52f, -s * 0.5f), new(-s * 0.2f, -s * 0.45f), Rocket);
        pen.Triangle(new(s * 0.3f, -s * 0.25f), new(s * 0.52f, -s * 0.5f), new(s * 0.2f, -s * 0.45f), Rocket);
        // Sweeping from 25 to 155 degrees centres the nose on 90, straight up along the hull; the
        // tilt comes from the Push above.
        pen.Sector(new(0f, s * 0.3f), s * 0.3f, 25f, 155f, Rocket);
        pen.OutlinedCircle(new(0f, s * 0.05f), s * 0.13f, ClockRim, Palette.Outline, o);
        pen.Pop(saved);
    };

    /// <summary>A clock with a sweeping hand; the longer warps get more coins around it.</summary>
    public static PicturePainter TimeWarpIcon(int size) => (pen, art) =>
    {
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        float o = pen.Pixels(2.5f);
        // Size + 1 coins, 55 degrees apart starting at 200, so size 2 gives 200, 255 and 310,
        // along the lower side. They come before the clock because its rim has to cover their
        // inner parts.
        for (int i = 0; i <= size; i++)
        {
            float a = (200f + i * 55f) * MathF.PI / 180f;
            Shapes.Coin(pen, new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.72f, s * 0.2f);
        }
        pen.OutlinedCircle(Vector2.Zero, s * 0.66f, ClockRim, Palette.Outline, o);
        pen.Circle(Vector2.Zero, s * 0.54f, ClockFace);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 30f * MathF.PI / 180f;
            pen.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.45f, s * 0.035f, Palette.Outline);
        }
        // The minus sign makes the hand run clockwise, one turn per 3 units of art.Time. The
        // remainder keeps the angle small however long the time runs: at 4 it is -480 % 360 =
        // -120.
        var hand = pen.BeginPart(0f, 0f, -art.Time * 120f % 360f);
        pen.Line(Vector2.Zero, new Vector2(0f, s * 0.42f), s * 0.06f, Palette.ButtonRed);
        pen.EndPart(hand);
        // This shorter hand stands still. It and the hub are drawn outside the part, so they
        // neither turn nor get covered by the sweeping hand.
        pen.Line(Vector2.Zero, new Vector2(s * 0.24f, s * 0.12f), s * 0.08f, Palette.Outline);
        pen.Circle(Vector2.Zero, s * 0.07f, Palette.Outline);
    };

    public static void ConfirmationWindow(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float r = w * 0.08f;
        float o = ShadowedCard(pen, art, r, 3f, Palette.PanelEdge);
        // Both margins are taken from the width, 0.035w on each side, so the frame left around the
        // panel is equally thick all round even in a tall window.
        pen.RoundRect(0f, 0f, w - 2f * o - w * 0.07f, h - 2f * o - w * 0.07f, r * 0.7f, Palette.Panel);
        pen.Circle(new Vector2(0f, h * 0.247f), w * 0.2f, new Rgba(255, 226, 180));
    }

    public static void NotEnoughLeaves(Pen pen, ArtContext art)
    {
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        float o = pen.Pixels(2.5f);
        Shapes.Leaf(pen, new Vector2(-s * 0.15f, s * 0.05f), s * 0.62f, 50f);
        // The red badge with its white bar, a minus sign, is painted after the leaf and so lies
        // over its lower right.
        pen.OutlinedCircle(new Vector2(s * 0.45f, -s * 0.4f), s * 0.3f, Palette.ButtonRed, Palette.Outline, o);
        pen.RectCentered(s * 0.45f, -s * 0.4f, s * 0.32f, s * 0.1f, Palette.White);
    }

    public static void UnlockShop(Pen pen, ArtContext art)
    {
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        float o = pen.Pixels(3f);
        pen.OutlinedRoundRect(0f, -s * 0.2f, s * 1.4f, s * 0.95f, s * 0.1f, Card, Palette.Outline, o);
        // The awning's five pieces are as wide as their spacing, 0.32s, so they touch and span
        // -0.8s to 0.8s, overhanging the wall by 0.1s on each side. Even indexes are red, which
        // makes both ends red.
        for (int i = 0; i < 5; i++)
        {
            var color = i % 2 == 0 ? Palette.ButtonRed : Palette.White;
            float x = -s * 0.64f + i * s * 0.32f;
            pen.OutlinedRoundRect(x, s * 0.36f, s * 0.32f, s * 0.3f, s * 0.12f, color, Palette.Outline, o * 0.6f);
        }
        pen.OutlinedRoundRect(-s * 0.35f, -s * 0.34f, s * 0.4f, s * 0.65f, s * 0.05f, Palette.DoorBlue, Palette.Outline, o * 0.7f);
        Shapes.Leaf(pen, new Vector2(s * 0.3f, -s * 0.15f), s * 0.28f);
    }

    public static void TreePlanted(Pen pen, ArtContext art)
    {
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        pen.Ellipse(new Vector2(0f, -s * 0.7f), s * 0.8f, s * 0.16f, Palette.Grass);
        pen.RectCentered(0f, -s * 0.4f, s * 0.2f, s * 0.6f, Palette.WoodDark);
        pen.Circle(new Vector2(0f, s * 0.15f), s * 0.55f, Palette.LeafDark);
        // The lighter crown is smaller and shifted up and to the left, leaving the dark one
        // visible as shading at the lower right.
        pen.Circle(new Vector2(-s * 0.1f, s * 0.22f), s * 0.45f, Palette.Leaf);
    }

    public static void Burst(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.5f;
        // The rays repeat every 30 degrees, so wrapping the angle at 30 looks seamless: the jump
        // back to 0 lands each ray where its neighbour was. If the number of rays changes, this
        // limit has to change with it.
        var rays = pen.BeginPart(0f, 0f, art.Time * 20f % 30f);
        // Twelve rays, each 12 degrees wide (6 to either side of its middle), leave gaps of 18
        // degrees.
        for (int i = 0; i < 12; i++)
        {
            float a0 = (i * 30f - 6f) * MathF.PI / 180f;
            float a1 = (i * 30f + 6f) * MathF.PI / 180f;
            pen.Triangle(Vector2.Zero, new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r, new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r, Palette.Alpha(Palette.Glow, 0.55f));
        }
        pen.EndPart(rays);
        pen.Circle(Vector2.Zero, r * 0.42f, Palette.Alpha(Palette.Glow, 0.7f));
    }

    /// <summary>
    /// Paints a blue button: the shape comes from ControlPainters.Button, and just the colour pair
    /// and the last argument are chosen here.
    /// </summary>
    public static void GreenButton(Pen pen, ArtContext art) =>
        ControlPainters.Button(pen, art.Width, art.Height, Palette.ButtonBlue, Palette.ButtonBlueDark, 0.3f);

    public static void BodyBackground(Pen pen, ArtContext art) =>
        pen.RoundRect(0f, 0f, art.Width, art.Height, art.Height * 0.2f, Palette.Alpha(Palette.White, 0.8f));

    public static void Earth(Pen pen, ArtContext art)
    {
        float s = MathF.Min(art.Width, art.Height) * 0.5f;
        float o = pen.Pixels(2f);
        pen.OutlinedCircle(Vector2.Zero, s * 0.9f, Sea, Palette.Outline, o);
        // Nothing clips the land to the sea, so each ellipse has to fit inside the 0.9s circle by
        // its own place and size. The farthest reach is about 0.78s.
        pen.Ellipse(new Vector2(-s * 0.3f, s * 0.25f), s * 0.35f, s * 0.25f, Palette.Leaf, 20f);
        pen.Ellipse(new Vector2(s * 0.35f, -s * 0.2f), s * 0.3f, s * 0.38f, Palette.Leaf, -15f);
        pen.Ellipse(new Vector2(-s * 0.2f, -s * 0.5f), s * 0.2f, s * 0.12f, Palette.Leaf);
    }

    /// <summary>A card of the shop: its face inside an outline of the given pixels, over a shadow; returns the outline's width.</summary>
    private static float ShadowedCard(Pen pen, ArtContext art, float radius, float outlinePixels, Rgba face)
    {
        float o = pen.Pixels(outlinePixels);
        // The shadow has the full picture size and sits two outline widths lower, so it shows
        // below the card and extends past the picture's bottom edge by that much.
        pen.RoundRect(0f, -o * 2f, art.Width, art.Height, radius, Palette.Shadow);
        pen.OutlinedRoundRect(0f, 0f, art.Width - 2f * o, art.Height - 2f * o, radius, face, Palette.Outline, o);
        // WideTile and ConfirmationWindow use this width to keep their inner shapes clear of the
        // outline; the other callers ignore it.
        return o;
    }
}
