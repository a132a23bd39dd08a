using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Tells what changed since the last picture, drawable by drawable: a drawable whose quads are the same as last
/// time changed nothing; one whose quads differ marks the old and the new places of those quads; one that is new
/// marks where it is now, and one that is gone marks where it was. Drawables that stay but swap their places in the
/// draw order change how they overlap without changing a quad: the one now drawn over the other marks where it was
/// and where it is, which holds every pixel where the two overlap.
/// </summary>
public sealed class ChangeTracker
{
    private readonly Dictionary<Component, ItemQuads> items = new(ReferenceEqualityComparer.Instance);
    private Component?[] gone = new Component?[64];
    private int frame;
    private int rank;
    private int highestKeptRank;

    public void BeginFrame()
    {
        frame++;
        rank = 0;
        highestKeptRank = -1;
    }

    /// <summary>Whether <paramref name="item"/> was in the last picture.</summary>
    public bool WasShown(Component item) => items.TryGetValue(item, out var last) && last.Frame == frame - 1;

    /// <summary>
    /// Notes the quads <paramref name="start"/> to <paramref name="start"/> + <paramref name="count"/> of this frame
    /// as <paramref name="item"/>'s, the next drawable in draw order; unless <paramref name="full"/>, marks what changed.
    /// </summary>
    public void Note(Component item, int start, int count, QuadBatch batch, DirtyRegion dirty, bool full)
    {
        var now = batch.Current.Slice(start, count);
        if (items.TryGetValue(item, out var last) && last.Frame == frame - 1)
        {
            // Drawn after a drawable it was drawn before last time: now over it where they overlap.
            bool overtaken = last.Rank < highestKeptRank;
            highestKeptRank = Math.Max(highestKeptRank, last.Rank);
            if (!full)
            {
                var before = batch.Previous.Slice(last.Start, last.Count);
                if (overtaken)
                {
                    MarkAll(before, dirty);
                    MarkAll(now, dirty);
                }
                else
                {
                    Compare(before, now, dirty);
                }
            }
        }
        else if (!full)
        {
            MarkAll(now, dirty);
        }
        items[item] = new ItemQuads(start, count, rank++, frame);
    }

    /// <summary>Marks where the drawables not drawn this frame were, and forgets them.</summary>
    public void EndFrame(QuadBatch batch, DirtyRegion dirty, bool full)
    {
        int count = 0;
        foreach (var (item, last) in items)
        {
            if (last.Frame == frame)
            {
                continue;
            }
            if (!full && last.Frame == frame - 1)
            {
                MarkAll(batch.Previous.Slice(last.Start, last.Count), dirty);
            }
            if (count == gone.Length)
            {
                Array.Resize(ref gone, gone.Length * 2);
            }
            gone[count++] = item;
        }
        for (int i = 0; i < count; i++)
        {
            items.Remove(gone[i]!);
            gone[i] = null;
        }
    }

    private static void Compare(ReadOnlySpan<QuadRecord> before, ReadOnlySpan<QuadRecord> now, DirtyRegion dirty)
    {
        if (before.Length != now.Length)
        {
            MarkAll(before, dirty);
            MarkAll(now, dirty);
            return;
        }
        for (int i = 0; i < now.Length; i++)
        {
            if (!before[i].Equals(now[i]))
            {
                dirty.Add(before[i].Bounds);
                dirty.Add(now[i].Bounds);
            }
        }
    }

    private static void MarkAll(ReadOnlySpan<QuadRecord> quads, DirtyRegion dirty)
    {
        foreach (ref readonly var quad in quads)
        {
            dirty.Add(quad.Bounds);
        }
    }

    /// <summary>A drawable's quads in a frame and its place in that frame's draw order.</summary>
    private readonly record struct ItemQuads(int Start, int Count, int Rank, int Frame);
}
