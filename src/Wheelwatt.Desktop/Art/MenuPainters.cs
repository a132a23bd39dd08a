/*
 * Paints menu backdrops, callouts and the loading pictures, each centred on the origin and fitted
 * to the width and height in the ArtContext. Painters keep no state: the moving ones derive their
 * pose from art.Time, and the rest depend only on size and pixel scale. Borders and margins come
 * from pen.Pixels, while most other lengths are shares of the picture. Anything that moves is
 * wrapped in a BeginPart and EndPart pair, which must stay matched.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>Menus and guidance: panels, the speech bubble, the boost banner, scroll arrows, shades and the loading screen.</summary>
public static class MenuPainters
{
    private static readonly Rgba BannerFace = new(250, 120, 90);
    private static readonly Rgba BannerDark = new(196, 76, 60);

    public static void MenuPanel(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(3f);
        float r = MathF.Min(w, h) * 0.07f;
        pen.RoundRect(0f, -o * 2f, w, h, r, Palette.Shadow);
        pen.OutlinedRoundRect(0f, 0f, w - 2f * o, h - 2f * o, r, Palette.PanelEdge, Palette.Outline, o);
        float inset = MathF.Min(w, h) * 0.035f;
        pen.RoundRect(0f, 0f, w - 2f * o - 2f * inset, h - 2f * o - 2f * inset, r * 0.7f, Palette.Panel);
        float header = h * 0.12f;
        // The strip's centre is set back from the top by the inset, the border and half its own
        // height, so its top edge meets that of the inner panel. It also has the panel's width and
        // corner radius, so the two corners coincide.
        pen.RoundRect(0f, h / 2f - inset - o - header / 2f, w - 2f * o - 2f * inset, header, r * 0.7f, new Rgba(255, 226, 180));
    }

    public static void SpeechBubble(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        float bodyH = h * 0.82f;
        float cy = h / 2f - bodyH / 2f;
        var tipA = new Vector2(-w * 0.22f, cy - bodyH / 2f + o);
        var tipB = new Vector2(-w * 0.06f, cy - bodyH / 2f + o);
        var tip = new Vector2(-w * 0.3f, -h / 2f);
        // The tail takes two triangles with the body between them. This larger one gives the tail
        // its border and has to come before the body.
        pen.Triangle(tipA + new Vector2(-o, 0f), tipB + new Vector2(o, 0f), tip + new Vector2(-o, -o), Palette.Outline);
        pen.OutlinedRoundRect(0f, cy, w - 2f * o, bodyH - 2f * o, bodyH * 0.25f, Palette.White, Palette.Outline, o);
        // Raised by o and drawn last, this triangle paints over the body's lower border, so the
        // tail opens into the bubble with no line across it.
        pen.Triangle(tipA + new Vector2(0f, o), tipB + new Vector2(0f, o), tip, Palette.White);
    }

    public static void BoostBanner(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2f);
        float tail = w * 0.12f;
        for (int side = -1; side <= 1; side += 2)
        {
            // With w = 100 the tail is 12, so the strips span 38 to 50 on either side and meet the
            // face, which ends at 38.
            float x = side * (w / 2f - tail / 2f);
            pen.Quad(new(x - tail / 2f, -h * 0.3f), new(x + tail / 2f, -h * 0.3f), new(x + tail / 2f, h * 0.2f), new(x - tail / 2f, h * 0.2f), BannerDark);
            // The swallowtail notch is a dark triangle painted on the strip, not a hole, so the
            // background doesn't show through it.
            pen.Triangle(new(side * w / 2f, -h * 0.3f), new(side * w / 2f, h * 0.2f), new(side * (w / 2f - tail * 0.45f), -h * 0.05f), Palette.Alpha(Palette.Outline, 0.9f));
        }
        pen.OutlinedRoundRect(0f, h * 0.05f, w - 2f * tail, h * 0.6f, h * 0.12f, BannerFace, Palette.Outline, o);
        pen.RoundRect(0f, h * 0.22f, w - 2.4f * tail, h * 0.12f, h * 0.06f, Palette.Alpha(Palette.White, 0.35f));
    }

    public static void ScrollArrow(Pen pen, ArtContext art)
    {
        float bob = MathF.Sin(art.Time * 5f) * art.Height * 0.06f;
        var arrow = pen.BeginPart(0f, bob);
        // The button is drawn inside the part so that it bobs together with its arrow. The value
        // it returns sets the arrow's scale.
        float r = ControlPainters.Button(pen, art.Width, art.Height, Palette.ButtonBlue, Palette.ButtonBlueDark, 0.5f);
        var c = new Vector2(0f, r * 0.02f);
        pen.Triangle(c + new Vector2(0f, -r * 0.5f), c + new Vector2(-r * 0.45f, 0f), c + new Vector2(r * 0.45f, 0f), Palette.White);
        pen.RectCentered(c.X, c.Y + r * 0.22f, r * 0.32f, r * 0.45f, Palette.White);
        pen.EndPart(arrow);
    }

    public static void Gradient(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        // Both ends share the same red, green and blue and differ only in alpha, so the shade
        // fades out without changing hue.
        pen.VerticalGradient(-w / 2f, -h / 2f, w / 2f, h / 2f, new Rgba(40, 24, 30, 200), new Rgba(40, 24, 30, 0));
    }

    public static void Shade(Pen pen, ArtContext art) =>
        pen.RectCentered(0f, 0f, art.Width, art.Height, Rgba.Black);

    public static void LoadingScreen(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        pen.VerticalGradient(-w / 2f, -h / 2f, w / 2f, h / 2f, new Rgba(255, 196, 120), Palette.SkyTop);
        float r = MathF.Min(w, h) * 0.24f;
        var c = new Vector2(0f, h * 0.2f);
        pen.Circle(c, r * 1.3f, Palette.SunGlow);
        MachineFigurePainters.PaintWheel(pen, c, r, art.Time * 90f);
    }

    public static void LoadingIcon(Pen pen, ArtContext art)
    {
        float r = MathF.Min(art.Width, art.Height) * 0.45f;
        // One turn per second. The remainder keeps the sign of the negative angle, so it stays
        // above -360 and up to 0: a quarter second gives -90.
        var dots = pen.BeginPart(0f, 0f, -art.Time * 360f % 360f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f * MathF.PI / 180f;
            // Opacity climbs from 1/8 to 1 around the circle, and the jump between the last dot
            // and the first is what makes the turning visible.
            float alpha = (i + 1) / 8f;
            pen.Circle(new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.75f, r * 0.16f, Palette.Alpha(Palette.White, alpha));
        }
        pen.EndPart(dots);
    }
}
