namespace Wheelwatt.Platform;

/// <summary>
/// Something the renderer draws at its node. Drawables are drawn in ascending <see cref="SortingOrder"/>;
/// equal orders draw in scene order (parents before children, children in order).
/// </summary>
public abstract class Drawable : Component
{
    public int SortingOrder { get; set; }

    /// <summary>Drawn at all; the node must also be shown.</summary>
    public bool Visible { get; set; } = true;

    public Rgba Color { get; set; } = Rgba.White;

    public bool IsDrawn => Visible && Color.A > 0 && IsAttached && Node.ActiveInHierarchy;
}
