namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The parts of the window that changed since the last picture, as a few upright rectangles of whole pixels:
/// rectangles that touch are joined, and when there would be too many the nearest two are joined.
/// </summary>
public sealed class DirtyRegion
{
    private const int MaxRects = 8;

    /// <summary>Pixels of slack round every change, for filtering and edges that reach a little further.</summary>
    private const float Slack = 2f;

    private readonly ClipRect[] rects = new ClipRect[MaxRects + 1];
    private ClipRect frame;

    public int Count { get; private set; }

    public ClipRect this[int index] => rects[index];

    public float Area
    {
        get
        {
            float area = 0f;
            for (int i = 0; i < Count; i++)
            {
                area += Width(rects[i]) * Height(rects[i]);
            }
            return area;
        }
    }

    public void Begin(in ClipRect window)
    {
        frame = window;
        Count = 0;
    }

    public void Add(in ClipRect changed)
    {
        var rect = Snap(new ClipRect(changed.Left - Slack, changed.Top - Slack, changed.Right + Slack, changed.Bottom + Slack).Intersect(frame));
        if (Width(rect) <= 0f || Height(rect) <= 0f)
        {
            return;
        }
        rects[Count++] = rect;
        JoinTouching();
        if (Count > MaxRects)
        {
            JoinNearest();
        }
    }

    private void JoinTouching()
    {
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < Count && !joined; i++)
            {
                for (int j = i + 1; j < Count && !joined; j++)
                {
                    if (Touch(rects[i], rects[j]))
                    {
                        rects[i] = Union(rects[i], rects[j]);
                        rects[j] = rects[--Count];
                        joined = true;
                    }
                }
            }
        }
    }

    /// <summary>Joins the two rectangles whose union adds the least area.</summary>
    private void JoinNearest()
    {
        int bestI = 0;
        int bestJ = 1;
        float bestCost = float.MaxValue;
        for (int i = 0; i < Count; i++)
        {
            for (int j = i + 1; j < Count; j++)
            {
                var union = Union(rects[i], rects[j]);
                float cost = Width(union) * Height(union) - Width(rects[i]) * Height(rects[i]) - Width(rects[j]) * Height(rects[j]);
                if (cost < bestCost)
                {
                    bestCost = cost;
                    bestI = i;
                    bestJ = j;
                }
            }
        }
        rects[bestI] = Union(rects[bestI], rects[bestJ]);
        rects[bestJ] = rects[--Count];
        JoinTouching();
    }

    private static bool Touch(in ClipRect a, in ClipRect b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private static ClipRect Union(in ClipRect a, in ClipRect b) => new(
        MathF.Min(a.Left, b.Left), MathF.Min(a.Top, b.Top), MathF.Max(a.Right, b.Right), MathF.Max(a.Bottom, b.Bottom));

    private static ClipRect Snap(in ClipRect r) =>
        new(MathF.Floor(r.Left), MathF.Floor(r.Top), MathF.Ceiling(r.Right), MathF.Ceiling(r.Bottom));

    private static float Width(in ClipRect r) => r.Right - r.Left;

    private static float Height(in ClipRect r) => r.Bottom - r.Top;
}
