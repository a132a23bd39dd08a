namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Places blocks in a texture by its skyline, leaving a gap of transparent texels between neighbours: the
/// texture is filled upward from the bottom edge of what is placed, and a block goes where its top lies lowest (the
/// leftmost such place). Art arrives in every size, from a label to a loading screen; rows as tall as their first
/// block left a page a third empty, where the skyline fills the holes beside the tall blocks with small ones.
/// </summary>
public sealed class SkylinePacker
{
    /// <summary>The skyline from left to right: each segment starts at X, spans Width and is filled up to Y.</summary>
    private readonly List<Segment> skyline = new();
    private readonly int width;
    private readonly int height;
    private readonly int gap;

    public SkylinePacker(int size, int gap)
        : this(size, size, gap)
    {
    }

    public SkylinePacker(int width, int height, int gap)
    {
        this.width = width;
        this.height = height;
        this.gap = gap;
        Clear();
    }

    /// <summary>Texels taken by the blocks placed, their gaps included.</summary>
    public long UsedArea { get; private set; }

    /// <summary>The highest the blocks placed reach, their gaps included.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>Whether no block has been placed since the packer was made or cleared.</summary>
    public bool IsEmpty => UsedArea == 0;

    /// <summary>Finds room for a width × height block; false when the texture has no room for it.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = width + gap;
        int h = height + gap;
        int best = -1;
        int bestTop = int.MaxValue;
        x = y = 0;
        for (int i = 0; i < skyline.Count; i++)
        {
            if (TryRest(i, w, h, out int bottom) && bottom + h < bestTop)
            {
                (best, bestTop, x, y) = (i, bottom + h, skyline[i].X, bottom);
            }
        }
        if (best < 0)
        {
            return false;
        }
        Raise(best, x, w, bestTop);
        UsedArea += (long)w * h;
        UsedHeight = Math.Max(UsedHeight, bestTop);
        return true;
    }

    public void Clear()
    {
        skyline.Clear();
        skyline.Add(new Segment(0, 0, width));
        UsedArea = 0;
        UsedHeight = 0;
    }

    /// <summary>Where a block of w × h would rest if its left edge were at segment <paramref name="first"/>'s start.</summary>
    private bool TryRest(int first, int w, int h, out int bottom)
    {
        bottom = 0;
        int left = skyline[first].X;
        if (left + w > width)
        {
            return false;
        }
        for (int i = first; i < skyline.Count && skyline[i].X < left + w; i++)
        {
            bottom = Math.Max(bottom, skyline[i].Y);
        }
        return bottom + h <= height;
    }

    /// <summary>Fills the skyline up to <paramref name="top"/> from x to x + w, where segment <paramref name="first"/> starts.</summary>
    private void Raise(int first, int x, int w, int top)
    {
        int right = x + w;
        int last = first;
        while (last < skyline.Count && skyline[last].X + skyline[last].Width <= right)
        {
            last++;
        }
        // Segments wholly under the block go; one that reaches past its right edge keeps what sticks out.
        if (last < skyline.Count && skyline[last].X < right)
        {
            var cut = skyline[last];
            skyline[last] = new Segment(right, cut.Y, cut.X + cut.Width - right);
        }
        skyline.RemoveRange(first, last - first);
        skyline.Insert(first, new Segment(x, top, w));
        Merge(first);
    }

    /// <summary>Joins the segment with neighbours of the same height, so the skyline stays short.</summary>
    private void Merge(int i)
    {
        if (i + 1 < skyline.Count && skyline[i + 1].Y == skyline[i].Y)
        {
            skyline[i] = skyline[i] with { Width = skyline[i].Width + skyline[i + 1].Width };
            skyline.RemoveAt(i + 1);
        }
        if (i > 0 && skyline[i - 1].Y == skyline[i].Y)
        {
            skyline[i - 1] = skyline[i - 1] with { Width = skyline[i - 1].Width + skyline[i].Width };
            skyline.RemoveAt(i);
        }
    }

    private readonly record struct Segment(int X, int Y, int Width);
}
