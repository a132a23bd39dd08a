using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// One thing to draw this frame: a drawable or a particle system, its draw order, its place in scene order, the clip
/// it is drawn in (the window frame, or the viewport of the scroll view it lies in) and its node's frame in the window.
/// </summary>
public readonly record struct DrawItem(Component Component, int SortingOrder, int SceneOrder, int Clip, Affine2D NodeToWindow)
{
    /// <summary>Draw order first, then scene order (depth first, children in order).</summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.SceneOrder.CompareTo(b.SceneOrder);
    }
}
