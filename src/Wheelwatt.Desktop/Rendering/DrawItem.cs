using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>One thing to draw this frame: a drawable or a particle system, its draw order and its place in scene order.</summary>
public readonly record struct DrawItem(Component Component, int SortingOrder, int SceneOrder)
{
    /// <summary>Draw order first, then scene order (depth first, children in order).</summary>
    public static int Compare(DrawItem a, DrawItem b)
    {
        int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        return byOrder != 0 ? byOrder : a.SceneOrder.CompareTo(b.SceneOrder);
    }
}
