using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>The tutorial's guidance: the gloved pointing hand, the step panel and the message box.</summary>
public static class TutorialPainters
{
    private static readonly Rgba Sleeve = Palette.ButtonBlue;
    private static readonly Rgba SleeveDark = Palette.ButtonBlueDark;

    /// <summary>
    /// A white cartoon glove with its index finger up, the tip at the top edge. Once it has zoomed onto
    /// its target (the "Animate" flag) it taps: it dips and a ring spreads from the fingertip.
    /// </summary>
    public static void Pointer(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        bool tapping = art.Animator?.GetBool("Animate") ?? false;
        float phase = tapping ? ArtFrames.Cycle(art.Time, 1f / 2.2f, 2 * ArtFrames.PerCycle) : 0f;
        float dip = tapping ? MathF.Sin(MathF.Min(phase / 0.35f, 1f) * MathF.PI) * h * 0.07f : 0f;
        var tip = new Vector2(-w * 0.1f, h * 0.46f);
        if (tapping && phase < 0.6f)
        {
            float spread = phase / 0.6f;
            float r = w * (0.12f + 0.3f * spread);
            pen.Ring(tip, r - o * 1.2f, r, Palette.Alpha(Palette.White, 1f - spread));
        }
        var hand = pen.BeginPart(0f, -dip);
        Hand(pen, w, h, o);
        pen.EndPart(hand);
    }

    private static void Hand(Pen pen, float w, float h, float o)
    {
        float fingerW = w * 0.24f;
        float fingerTop = h * 0.48f;
        float fingerBottom = -h * 0.12f;
        pen.OutlinedRoundRect(-w * 0.1f, (fingerTop + fingerBottom) / 2f, fingerW, fingerTop - fingerBottom, fingerW / 2f, Palette.White, Palette.Outline, o);
        float fistY = -h * 0.17f;
        pen.OutlinedRoundRect(w * 0.05f, fistY, w * 0.62f, h * 0.36f, w * 0.16f, Palette.White, Palette.Outline, o);
        for (int i = 0; i < 3; i++)
        {
            float y = fistY + h * (0.1f - i * 0.09f);
            pen.Line(new Vector2(w * 0.16f, y), new Vector2(w * 0.34f, y), o * 0.8f, Palette.Outline);
        }
        pen.OutlinedEllipse(new Vector2(-w * 0.26f, fistY - h * 0.02f), w * 0.12f, h * 0.1f, Palette.White, Palette.Outline, o, -30f);
        pen.RoundRect(-w * 0.08f, fingerTop - h * 0.1f, fingerW * 0.35f, h * 0.1f, fingerW * 0.15f, Palette.Alpha(Palette.MetalLight, 0.9f));
        float cuffY = fistY - h * 0.25f;
        pen.OutlinedRoundRect(w * 0.05f, cuffY, w * 0.56f, h * 0.14f, h * 0.04f, Sleeve, Palette.Outline, o);
        pen.RectCentered(w * 0.05f, cuffY - h * 0.03f, w * 0.5f, h * 0.03f, SleeveDark);
    }

    /// <summary>The plate under the step text and the skip button: dark and see-through, with a warm rim.</summary>
    public static void StepPanel(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(2.5f);
        float r = MathF.Min(w, h) * 0.3f;
        pen.RoundRect(0f, -o * 2f, w, h, r, Palette.Shadow);
        pen.OutlinedRoundRect(0f, 0f, w - 2f * o, h - 2f * o, r, Palette.Plate, Palette.PanelEdge, o);
        pen.RoundRect(0f, h * 0.32f, w * 0.86f, h * 0.12f, h * 0.06f, Palette.Alpha(Palette.White, 0.12f));
    }

    /// <summary>The message box: the menus' cream panel, without a header band.</summary>
    public static void MessagePanel(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float o = pen.Pixels(3f);
        float r = MathF.Min(w, h) * 0.1f;
        pen.RoundRect(0f, -o * 2f, w, h, r, Palette.Shadow);
        pen.OutlinedRoundRect(0f, 0f, w - 2f * o, h - 2f * o, r, Palette.PanelEdge, Palette.Outline, o);
        float inset = MathF.Min(w, h) * 0.05f;
        pen.RoundRect(0f, 0f, w - 2f * o - 2f * inset, h - 2f * o - 2f * inset, r * 0.7f, Palette.Panel);
    }
}
