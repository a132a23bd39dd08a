/*
 * Paints buttons, icons, counters and bars with plain pen shapes, centred on the origin with y
 * pointing up and sized from the picture's width and height. A typical button calls Button for its
 * body and then lays a symbol on top, scaled by the face radius that Button returns. Later shapes
 * cover earlier ones, so the order of calls inside a method is part of the drawing. Nothing is
 * kept between calls, and only the level-up button depends on time. Button, Arrow and Gear are
 * open to other painters that want the same look.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// Buttons, icons, counters and the level bar: glossy candy buttons with a darker lip below, a soft outline and a
/// shine on top, each with the symbol of what it does.
/// </summary>
public static class ControlPainters
{
    public static void UpgradeButton(Pen pen, ArtContext art) =>
        Button(pen, art.Width, art.Height, Palette.ButtonGreen, Palette.ButtonGreenDark, 0.22f);

    /// <summary>
    /// A roundness of 0.5 makes the corner radius half the shorter side: a square picture gives a
    /// disc, a longer one a pill.
    /// </summary>
    public static void RoundButton(Pen pen, ArtContext art) =>
        Button(pen, art.Width, art.Height, Palette.ButtonOrange, Palette.ButtonOrangeDark, 0.5f);

    /// <summary>
    /// Measuring by the shorter side keeps the coin's proportions when the picture is not square.
    /// </summary>
    public static void CoinIcon(Pen pen, ArtContext art) =>
        Shapes.Coin(pen, Vector2.Zero, MathF.Min(art.Width, art.Height) * 0.45f);

    public static void LeafIcon(Pen pen, ArtContext art) =>
        Shapes.Leaf(pen, Vector2.Zero, MathF.Min(art.Width, art.Height) * 0.45f);

    /// <summary>
    /// The plate is smaller than the picture by o on each side, which leaves room for its outline.
    /// </summary>
    public static void CounterPlate(Pen pen, ArtContext art)
    {
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, 0f, art.Width - 2f * o, art.Height - 2f * o, art.Height / 2f, Palette.Plate, Palette.Alpha(Palette.White, 0.6f), o);
    }

    public static void SettingsButton(Pen pen, ArtContext art)
    {
        float r = Button(pen, art.Width, art.Height, Palette.ButtonBlue, Palette.ButtonBlueDark, 0.5f);
        Gear(pen, new Vector2(0f, r * 0.08f), r * 0.55f, Palette.White);
    }

    public static void LevelBar(Pen pen, ArtContext art)
    {
        float o = pen.Pixels(2f);
        pen.OutlinedRoundRect(0f, 0f, art.Width - 2f * o, art.Height - 2f * o, art.Height / 2f, new Rgba(64, 40, 70), Palette.Alpha(Palette.White, 0.8f), o);
    }

    /// <summary>
    /// Insets by 2 * o on each side where LevelBar insets by one, so at equal picture sizes a gap
    /// of o stays between the fill and the bar's rim. With o = 2 and a width of 100, the bar is 96
    /// wide and the fill 92.
    /// </summary>
    public static void LevelBarFill(Pen pen, ArtContext art)
    {
        float o = pen.Pixels(2f);
        float w = art.Width - 4f * o;
        float h = art.Height - 4f * o;
        pen.RoundRect(0f, 0f, w, h, h / 2f, new Rgba(160, 96, 230));
        pen.RoundRect(0f, h * 0.18f, w - h * 0.4f, h * 0.3f, h * 0.15f, new Rgba(222, 190, 255));
    }

    public static void LevelUpButton(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.45f;
        float o = pen.Pixels(2.5f);
        // Turns 30 degrees a second and wraps at 72, a fifth of a turn, every 2.4 seconds. The
        // jump back goes unseen only with a star that looks the same after each fifth of a turn.
        var star = pen.BeginPart(0f, 0f, art.Time * 30f % 72f);
        Shapes.Star(pen, Vector2.Zero, r * 1.1f, r * 0.75f, Palette.Outline);
        Shapes.Star(pen, Vector2.Zero, r * 1.1f - o * 1.5f, r * 0.75f - o, Palette.Coin);
        // The part ends before the disc and arrow are painted, so they stay upright while the star
        // turns behind them.
        pen.EndPart(star);
        pen.OutlinedCircle(Vector2.Zero, r * 0.62f, Palette.ButtonPurple, Palette.Outline, o);
        Arrow(pen, new Vector2(0f, r * 0.02f), r * 0.7f, Palette.White);
    }

    public static void UnlockCoinButton(Pen pen, ArtContext art)
    {
        Button(pen, art.Width, art.Height, Palette.ButtonOrange, Palette.ButtonOrangeDark, 0.3f);
        // The lock sits near the left end and leaves the rest of the face free. Its body reaches
        // 0.16 of the height to either side of its centre, so it stays within the picture only
        // while the height is below about 0.75 of the width.
        Padlock(pen, new Vector2(-art.Width * 0.38f, art.Height * 0.05f), art.Height * 0.4f);
    }

    public static void UnlockLeafButton(Pen pen, ArtContext art)
    {
        Button(pen, art.Width, art.Height, Palette.ButtonGreen, Palette.ButtonGreenDark, 0.3f);
        Padlock(pen, new Vector2(-art.Width * 0.38f, art.Height * 0.05f), art.Height * 0.4f);
    }

    public static void RewardAdButton(Pen pen, ArtContext art) =>
        Button(pen, art.Width, art.Height, Palette.ButtonRed, Palette.ButtonRedDark, 0.25f);

    /// <summary>
    /// A film camera left of the middle: a white body with a red play mark, and a lens cone opening
    /// to the right. It is placed by shares of the width, so the radius from Button is not used.
    /// </summary>
    public static void AdButton(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        Button(pen, w, h, Palette.ButtonRed, Palette.ButtonRedDark, 0.25f);
        float s = MathF.Min(w, h) * 0.3f;
        var c = new Vector2(-w * 0.18f, h * 0.06f);
        pen.RoundRect(c.X, c.Y, s * 1.6f, s * 1.2f, s * 0.2f, Palette.White);
        pen.Triangle(c + new Vector2(-s * 0.25f, s * 0.35f), c + new Vector2(-s * 0.25f, -s * 0.35f), c + new Vector2(s * 0.4f, 0f), Palette.ButtonRed);
        // The lens is anchored on the body's right edge, half of 1.6 * s from its centre. The
        // cone's point starts 0.1 * s inside the body, so the two join without a gap.
        var lens = new Vector2(c.X + s * 0.8f, c.Y);
        pen.Triangle(lens + new Vector2(-s * 0.1f, 0f), lens + new Vector2(s * 0.7f, s * 0.55f), lens + new Vector2(s * 0.7f, -s * 0.55f), Palette.White);
    }

    public static void ShopButton(Pen pen, ArtContext art)
    {
        float r = Button(pen, art.Width, art.Height, Palette.ButtonPurple, Palette.ButtonPurpleDark, 0.3f);
        float o = pen.Pixels(2f);
        var c = new Vector2(0f, r * 0.02f);
        // The bag's handle is painted first so that the bag hides its ends: they stop 0.2 * r
        // above c, and the bag's top edge is at 0.23 * r.
        pen.Arc(c + new Vector2(0f, r * 0.2f), r * 0.22f, r * 0.32f, 0f, 180f, Palette.White);
        pen.OutlinedRoundRect(c.X, c.Y - r * 0.12f, r * 0.95f, r * 0.7f, r * 0.12f, Palette.White, Palette.Outline, o);
        Shapes.Leaf(pen, c + new Vector2(0f, -r * 0.12f), r * 0.24f);
    }

    public static void TreeButton(Pen pen, ArtContext art)
    {
        float r = Button(pen, art.Width, art.Height, Palette.ButtonGreen, Palette.ButtonGreenDark, 0.3f);
        // A white tree, as the other buttons carry white icons: a trunk under a crown of three leaves' clumps.
        var crown = new Vector2(0f, r * 0.14f);
        pen.RoundRect(0f, -r * 0.3f, r * 0.17f, r * 0.42f, r * 0.05f, Palette.White);
        pen.Circle(crown + new Vector2(-r * 0.21f, -r * 0.06f), r * 0.24f, Palette.White);
        pen.Circle(crown + new Vector2(r * 0.21f, -r * 0.06f), r * 0.24f, Palette.White);
        pen.Circle(crown + new Vector2(0f, r * 0.1f), r * 0.3f, Palette.White);
    }

    public static void RatingButton(Pen pen, ArtContext art)
    {
        float r = Button(pen, art.Width, art.Height, Palette.ButtonOrange, Palette.ButtonOrangeDark, 0.5f);
        Shapes.Star(pen, new Vector2(0f, r * 0.05f), r * 0.62f, r * 0.28f, Palette.White);
    }

    public static void SkipButton(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        Button(pen, w, h, new Rgba(170, 160, 170), new Rgba(120, 110, 124), 0.45f);
        float s = h * 0.22f;
        for (int i = 0; i < 2; i++)
        {
            // The centres are 1.1 * s apart, exactly the width of one triangle (0.5 * s left, 0.6
            // * s right), so the first tip touches the second base and the pair reads as fast
            // forward.
            var c = new Vector2(w * 0.3f + (i - 0.5f) * s * 1.1f, h * 0.05f);
            pen.Triangle(c + new Vector2(-s * 0.5f, s), c + new Vector2(-s * 0.5f, -s), c + new Vector2(s * 0.6f, 0f), Palette.White);
        }
    }

    public static void CloseButton(Pen pen, ArtContext art)
    {
        float r = Button(pen, art.Width, art.Height, Palette.ButtonRed, Palette.ButtonRedDark, 0.5f);
        float a = r * 0.36f;
        var c = new Vector2(0f, r * 0.06f);
        pen.Line(c + new Vector2(-a, -a), c + new Vector2(a, a), r * 0.2f, Palette.White);
        pen.Line(c + new Vector2(-a, a), c + new Vector2(a, -a), r * 0.2f, Palette.White);
    }

    /// <summary>The candy button body; returns the radius of its face for the symbol on it.</summary>
    public static float Button(Pen pen, float w, float h, Rgba face, Rgba lip, float roundness)
    {
        // Traced with a body 100 high: the lip covers -50 to 50, the face is 90 high and raised by
        // 5, so it covers -40 to 50 and leaves a strip of 10 showing below. The shine is 25.2 high
        // and ends about 10 under the top.
        float o = pen.Pixels(2.5f);
        float bw = w - 2f * o;
        float bh = h - 2f * o;
        float r = MathF.Min(bw, bh) * roundness;
        float lipH = bh * 0.1f;
        // The outline's radius is larger by o as well, which keeps the rim equally thick around
        // the corners.
        pen.RoundRect(0f, 0f, bw + 2f * o, bh + 2f * o, r + o, Palette.Outline);
        pen.RoundRect(0f, 0f, bw, bh, r, lip);
        // The face is lower than the body, so its radius is capped at half its own height; at
        // roundness 0.5 and a height of 100, 50 becomes 45.
        pen.RoundRect(0f, lipH / 2f, bw, bh - lipH, MathF.Min(r, (bh - lipH) / 2f), face);
        float shineH = (bh - lipH) * 0.28f;
        pen.RoundRect(0f, bh / 2f - shineH * 0.9f, bw * 0.84f, shineH, MathF.Min(r, shineH / 2f), Palette.Alpha(Palette.White, 0.35f));
        // Half the body's shorter side, lip included. The face's centre lies a little above the
        // origin, which is why callers nudge their symbols upwards.
        return MathF.Min(bw, bh) / 2f;
    }

    /// <summary>
    /// Points up and has no outline. With size 100 the tip is at 50, the head's base at 0 and the
    /// shaft runs from 1.25 down to -46.25; that small overlap hides the seam under the head.
    /// </summary>
    public static void Arrow(Pen pen, Vector2 c, float size, Rgba color)
    {
        float s = size / 2f;
        pen.Triangle(c + new Vector2(0f, s), c + new Vector2(-s * 0.8f, 0f), c + new Vector2(s * 0.8f, 0f), color);
        pen.RectCentered(c.X, c.Y - s * 0.45f, s * 0.7f, s * 0.95f, color);
    }

    public static void Gear(Pen pen, Vector2 c, float r, Rgba color)
    {
        for (int i = 0; i < 8; i++)
        {
            // Moves the origin to the gear's centre and turns it, so each tooth is drawn as if it
            // were the top one. The pop must follow within the loop, or the turns would add up.
            var saved = pen.Push(c.X, c.Y, i * 45f);
            pen.RectCentered(0f, r * 0.82f, r * 0.36f, r * 0.4f, color);
            pen.Pop(saved);
        }
        // The ring reaches 0.78 * r and the teeth start at 0.62 * r, so they are rooted in it. The
        // hole inside 0.3 * r shows whatever was painted before.
        pen.Ring(c, r * 0.3f, r * 0.78f, color);
    }

    private static void Padlock(Pen pen, Vector2 c, float size)
    {
        float o = pen.Pixels(2f);
        pen.Arc(c + new Vector2(0f, size * 0.15f), size * 0.22f, size * 0.34f, 0f, 180f, Palette.Outline);
        // The metal arc is thinner than the dark one by 0.03 * size on both edges, and that margin
        // is the shackle's outline. The body comes afterwards and covers the ends.
        pen.Arc(c + new Vector2(0f, size * 0.15f), size * 0.25f, size * 0.31f, 0f, 180f, Palette.MetalLight);
        pen.OutlinedRoundRect(c.X, c.Y - size * 0.12f, size * 0.8f, size * 0.55f, size * 0.1f, Palette.Coin, Palette.Outline, o);
        pen.Circle(c + new Vector2(0f, -size * 0.1f), size * 0.08f, Palette.Outline);
    }

    /// <summary>The keyboard's focus ring: a bright frame around the focused button, open in the middle.</summary>
    public static void FocusRing(Pen pen, ArtContext art)
    {
        float w = pen.Pixels(3f);
        // Lines are centred on their path, so the path runs half a line width inside the picture's
        // edge. At a width of 100 and a line of 4, x is 48 and the line covers 46 to 50.
        float x = art.Width / 2f - w / 2f;
        float y = art.Height / 2f - w / 2f;
        var colour = new Rgba(255, 214, 64);
        // The horizontal lines run on by half a line width at both ends to fill the corners, where
        // the upright ones stop at the path.
        pen.Line(new Vector2(-x - w / 2f, y), new Vector2(x + w / 2f, y), w, colour);
        pen.Line(new Vector2(-x - w / 2f, -y), new Vector2(x + w / 2f, -y), w, colour);
        pen.Line(new Vector2(-x, -y), new Vector2(-x, y), w, colour);
        pen.Line(new Vector2(x, -y), new Vector2(x, y), w, colour);
    }
}
