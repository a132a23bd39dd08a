namespace Wheelwatt.Desktop.Rendering;

/// <summary>An upright rectangle of window pixels that drawing is cut to.</summary>
public readonly record struct ClipRect(float Left, float Top, float Right, float Bottom)
{
    public ClipRect Intersect(in ClipRect other) => new(
        MathF.Max(Left, other.Left),
        MathF.Max(Top, other.Top),
        MathF.Min(Right, other.Right),
        MathF.Min(Bottom, other.Bottom));
}
