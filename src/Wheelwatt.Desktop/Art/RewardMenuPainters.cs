using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// The header pictures of the reward menus: the level-up star, the maxed-out power badge, the spotlight a
/// new or returning hamster stands in.
/// </summary>
public static class RewardMenuPainters
{
    private static readonly Rgba Spotlight = new(255, 226, 150, 150);
    private static readonly Rgba SpotlightRim = new(236, 180, 96, 120);

    /// <summary>
    /// The reward menus' background: the panel's look, but only as tall as their content (an icon or
    /// hamster, two lines of text and a row of buttons), standing in the lower part of the panel's area.
    /// </summary>
    public static void MenuBackgroundLevelUp(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float edge = MathF.Min(w, h) * 0.06f;
        float top = h * 0.33f;
        float bottom = -h * 0.43f;
        float cy = (top + bottom) / 2f;
        // No glow of its own: the welcome back and the unlock menu put their hamster elsewhere than the
        // reward menus' icon, so each icon brings its glow.
        pen.OutlinedRoundRect(0f, cy, w - 2f * edge, top - bottom, w * 0.2f, Palette.Panel, Palette.PanelEdge, edge);
    }

    public static void LevelUpIcon(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.48f;
        float o = pen.Pixels(3f);
        pen.Circle(Vector2.Zero, r, Palette.Alpha(Palette.Glow, 0.5f));
        Shapes.Star(pen, Vector2.Zero, r * 0.95f, r * 0.55f, Palette.Outline);
        Shapes.Star(pen, Vector2.Zero, r * 0.95f - o * 1.5f, r * 0.55f - o, Palette.Coin);
        pen.OutlinedCircle(Vector2.Zero, r * 0.42f, Palette.ButtonPurple, Palette.Outline, o);
        ControlPainters.Arrow(pen, new Vector2(0f, r * 0.02f), r * 0.5f, Palette.White);
    }

    public static void MaxPowerIcon(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.46f;
        float o = pen.Pixels(3f);
        pen.Circle(new(0f, r * 0.1f), r * 1.04f, Palette.Alpha(Palette.Glow, 0.5f));
        pen.Quad(new(-r * 0.55f, -r * 0.2f), new(-r * 0.15f, -r * 0.2f), new(-r * 0.3f, -r * 1.05f), new(-r * 0.7f, -r * 0.9f), Palette.ButtonRed);
        pen.Quad(new(r * 0.15f, -r * 0.2f), new(r * 0.55f, -r * 0.2f), new(r * 0.7f, -r * 0.9f), new(r * 0.3f, -r * 1.05f), Palette.ButtonRed);
        pen.OutlinedCircle(new(0f, r * 0.1f), r * 0.85f, Palette.Coin, Palette.Outline, o);
        pen.Circle(new(0f, r * 0.1f), r * 0.68f, Palette.CoinDark);
        Shapes.Bolt(pen, new(0f, r * 0.1f), r * 1.1f, Palette.Bolt);
    }

    /// <summary>A warm pool of light on the floor of the menu, for the hamster standing in it.</summary>
    public static void HamsterUnlockShadow(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        pen.Ellipse(new(0f, h * 0.05f), w * 0.48f, h * 0.44f, Palette.Alpha(Palette.Glow, 0.35f));
        pen.Ellipse(new(0f, -h * 0.32f), w * 0.42f, h * 0.1f, SpotlightRim);
        pen.Ellipse(new(0f, -h * 0.32f), w * 0.36f, h * 0.07f, Spotlight);
    }
}
