/*
 * Holds the colours the painters share, along with helpers that derive new ones. The fields are
 * fixed, and the helpers return a new colour instead of changing their argument, so a tint made in
 * one painter can't leak into another. Darken and Lighten keep the alpha, Mix blends it along with
 * the other channels, and Alpha scales it. Channel results are cut down to whole bytes, not
 * rounded, so repeated blending drifts slightly darker.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>The game's warm cartoon palette; outlines are dark warm browns rather than black.</summary>
public static class Palette
{
    public static readonly Rgba Outline = new(74, 46, 36);
    /// <summary>
    /// An alpha of 70 out of 255 lets the background show through, so a shadow has to be drawn
    /// before the shape that casts it, as MenuPanel does.
    /// </summary>
    public static readonly Rgba Shadow = new(40, 24, 20, 70);
    public static readonly Rgba Highlight = new(255, 255, 255, 90);
    /// <summary>
    /// Slightly warm, unlike Cloud, which is full white. Lighten moves towards 255 in each channel,
    /// so a share of 1 doesn't give this colour.
    /// </summary>
    public static readonly Rgba White = new(255, 252, 244);

    public static readonly Rgba SkyTop = new(92, 170, 232);
    public static readonly Rgba SkyBottom = new(186, 226, 246);
    public static readonly Rgba Sun = new(255, 214, 92);
    /// <summary>
    /// Already translucent, so painters can use it directly as a halo. Glow carries no alpha value
    /// here and is passed through Alpha first.
    /// </summary>
    public static readonly Rgba SunGlow = new(255, 236, 150, 90);
    public static readonly Rgba Cloud = new(255, 255, 255);
    public static readonly Rgba CloudShade = new(220, 234, 246);
    public static readonly Rgba HillFar = new(148, 200, 120);
    public static readonly Rgba HillNear = new(112, 178, 92);
    public static readonly Rgba Grass = new(96, 164, 78);
    public static readonly Rgba Road = new(150, 132, 118);
    public static readonly Rgba RoadLine = new(246, 224, 150);

    public static readonly Rgba Brick = new(196, 110, 78);
    public static readonly Rgba BrickDark = new(160, 82, 58);
    public static readonly Rgba Wall = new(246, 214, 170);
    public static readonly Rgba WallShade = new(226, 188, 142);
    public static readonly Rgba Wood = new(176, 112, 64);
    public static readonly Rgba WoodDark = new(134, 80, 46);
    public static readonly Rgba WoodLight = new(214, 152, 92);
    public static readonly Rgba Floorboard = new(196, 134, 82);
    public static readonly Rgba Metal = new(168, 176, 188);
    public static readonly Rgba MetalDark = new(110, 118, 134);
    public static readonly Rgba MetalLight = new(214, 222, 232);
    public static readonly Rgba Steel = new(88, 96, 112);

    public static readonly Rgba Coin = new(255, 196, 48);
    public static readonly Rgba CoinDark = new(214, 140, 24);
    public static readonly Rgba CoinShine = new(255, 240, 160);
    public static readonly Rgba Leaf = new(104, 196, 72);
    public static readonly Rgba LeafDark = new(58, 140, 52);
    public static readonly Rgba Bolt = new(255, 222, 60);
    public static readonly Rgba BoltDark = new(230, 150, 20);
    public static readonly Rgba Glow = new(255, 240, 150);

    /// <summary>
    /// Button colours come in pairs, a face and a darker partner, and are handed to
    /// ControlPainters.Button in that order. Change both together to keep the contrast.
    /// </summary>
    public static readonly Rgba ButtonGreen = new(120, 200, 80);
    public static readonly Rgba ButtonGreenDark = new(70, 150, 56);
    public static readonly Rgba ButtonOrange = new(255, 160, 64);
    public static readonly Rgba ButtonOrangeDark = new(214, 110, 40);
    public static readonly Rgba ButtonBlue = new(90, 170, 236);
    public static readonly Rgba ButtonBlueDark = new(52, 116, 196);
    public static readonly Rgba ButtonPurple = new(170, 120, 230);
    public static readonly Rgba ButtonPurpleDark = new(116, 78, 180);
    public static readonly Rgba ButtonRed = new(238, 96, 84);
    public static readonly Rgba ButtonRedDark = new(184, 58, 52);
    public static readonly Rgba Panel = new(255, 244, 224);
    public static readonly Rgba PanelEdge = new(214, 164, 112);
    public static readonly Rgba Plate = new(70, 48, 44, 210);

    public static readonly Rgba DoorBlue = new(82, 150, 230);
    public static readonly Rgba DoorRed = new(230, 88, 76);
    public static readonly Rgba DoorGreen = new(96, 190, 88);

    public static readonly Rgba Fur = new(236, 170, 104);
    public static readonly Rgba FurLight = new(255, 236, 206);
    public static readonly Rgba Nose = new(238, 120, 130);
    public static readonly Rgba Cheek = new(255, 150, 150, 150);
    public static readonly Rgba Eye = new(40, 28, 28);

    /// <summary>A colour made darker by the share given (0 keeps it, 1 makes it black).</summary>
    public static Rgba Darken(Rgba color, float share)
    {
        // The clamp keeps the factor between 0 and 1, so no channel can leave the byte range in
        // the casts below. A share of 0.25 turns 200 into 150.
        float keep = 1f - Math.Clamp(share, 0f, 1f);
        return new Rgba((byte)(color.R * keep), (byte)(color.G * keep), (byte)(color.B * keep), color.A);
    }

    /// <summary>A colour moved towards white by the share given.</summary>
    public static Rgba Lighten(Rgba color, float share)
    {
        float t = Math.Clamp(share, 0f, 1f);
        // Each channel covers the given share of its remaining distance to 255: 200 at 0.5 becomes
        // 227.5, stored as 227. A channel already at 255 stays there.
        return new Rgba((byte)(color.R + (255 - color.R) * t), (byte)(color.G + (255 - color.G) * t), (byte)(color.B + (255 - color.B) * t), color.A);
    }

    /// <summary>
    /// Blends linearly, with 0 giving a and 1 giving b. From Metal to MetalDark at 0.25, red goes
    /// from 168 to 153.5, stored as 153.
    /// </summary>
    public static Rgba Mix(Rgba a, Rgba b, float t)
    {
        // Without the clamp a t outside 0 to 1 would run past both colours, and a channel could
        // leave the byte range.
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(
            (byte)(a.R + (b.R - a.R) * t),
            (byte)(a.G + (b.G - a.G) * t),
            (byte)(a.B + (b.B - a.B) * t),
            (byte)(a.A + (b.A - a.A) * t));
    }

    /// <summary>
    /// Multiplies the colour's own alpha instead of replacing it, so a translucent colour gets
    /// fainter still: SunGlow, at 90, with 0.5 passes about 0.18 to WithAlpha. The argument isn't
    /// clamped here.
    /// </summary>
    public static Rgba Alpha(Rgba color, float alpha) => color.WithAlpha(alpha * color.A / 255f);
}
