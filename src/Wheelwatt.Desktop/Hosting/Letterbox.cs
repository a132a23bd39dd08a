using System.Numerics;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Where the fixed-size logical frame sits in the window: scaled to fit with its shape kept, centred, with bars
/// beside or above it. Window pixels have their origin at the top left, logical pixels at the bottom left.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int LogicalWidth, int LogicalHeight)
{
    public static Letterbox Fit(int logicalWidth, int logicalHeight, int windowWidth, int windowHeight)
    {
        float scale = MathF.Min((float)windowWidth / logicalWidth, (float)windowHeight / logicalHeight);
        if (!(scale > 0f))
        {
            scale = 1f;
        }
        float offsetX = (windowWidth - logicalWidth * scale) / 2f;
        float offsetY = (windowHeight - logicalHeight * scale) / 2f;
        return new Letterbox(scale, offsetX, offsetY, logicalWidth, logicalHeight);
    }

    public float Width => LogicalWidth * Scale;

    public float Height => LogicalHeight * Scale;

    /// <summary>A window pixel as a logical screen pixel, origin at the bottom left.</summary>
    public Vector2 WindowToLogical(Vector2 window) =>
        new((window.X - OffsetX) / Scale, LogicalHeight - (window.Y - OffsetY) / Scale);

    /// <summary>A logical screen pixel (origin bottom left) as a window pixel (origin top left).</summary>
    public Vector2 LogicalToWindow(float logicalX, float logicalY) =>
        new(OffsetX + logicalX * Scale, OffsetY + (LogicalHeight - logicalY) * Scale);
}
