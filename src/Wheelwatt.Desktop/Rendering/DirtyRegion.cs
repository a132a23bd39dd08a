namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The parts of the window that changed since the last picture, as a few upright rectangles of whole pixels:
/// rectangles that touch are joined, and when there would be too many the nearest two are joined.
/// </summary>
public sealed class DirtyRegion
{
    /// <summary>More rectangles fit what moved more closely; past this many the two nearest are joined.</summary>
    private const int MaxRects = 64;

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
        Insert(rect);
        if (Count > MaxRects)
        {
            JoinNearest();
        }
    }

    /// <summary>Adds a rectangle, joined with every one it touches (and whatever the union then touches), so none touch.</summary>
    private void Insert(ClipRect rect)
    {
        for (int i = 0; i < Count;)
        {
            if (Touch(rects[i], rect))
            {
                rect = Union(rects[i], rect);
                rects[i] = rects[--Count];
                i = 0;
            }
            else
            {
                i++;
            }
        }
        rects[Count++] = rect;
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
        var joined = Union(rects[bestI], rects[bestJ]);
        rects[bestJ] = rects[--Count];
        rects[bestI] = rects[--Count];
        Insert(joined);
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
