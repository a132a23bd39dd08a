using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>A plain rounded panel for artwork the game names but the painters do not know, so nothing vanishes.</summary>
public static class FallbackPainter
{
    public static void Paint(Pen pen, ArtContext art)
    {
        float w = art.Width;
        float h = art.Height;
        float edge = MathF.Min(w, h) * 0.06f;
        pen.OutlinedRoundRect(0f, 0f, w - 2f * edge, h - 2f * edge, MathF.Min(w, h) * 0.2f, Palette.Panel, Palette.PanelEdge, edge);
    }

    public static void PaintFigure(Pen pen, SkeletonFigure figure)
    {
        float s = figure.Size;
        pen.OutlinedRoundRect(0f, 0f, s * 0.8f, s * 0.9f, s * 0.3f, Palette.Panel, Palette.PanelEdge, s * 0.05f);
    }
}
