/*
 * Feeds changed rectangles to a DirtyRegion and checks the rectangles it ends up with, read
 * through Count and the indexer. One test adds many seeded random changes, the other a hand-placed
 * bridge; the helpers Contains and Touch decide coverage and separation.
 */
using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Tests.Desktop.Rendering;

/// <summary>
/// The region a partly redrawn picture redraws: whatever changed must lie inside it, however many changes come,
/// while its rectangles stay apart (two that touch would redraw their common edge twice) and few.
/// </summary>
public sealed class DirtyRegionTests
{
    private static readonly ClipRect Window = new(0f, 0f, 540f, 960f);

    [Theory]
    [InlineData(5, 1)]
    [InlineData(60, 2)]
    [InlineData(400, 3)]
    public void Every_change_lies_in_a_few_rectangles_that_do_not_touch(int changes, int seed)
    {
        // The fixed seed repeats the same changes on each run, so a failure can be reproduced.
        var random = new Random(seed);
        var dirty = new DirtyRegion();
        dirty.Begin(Window);
        var added = new List<ClipRect>();
        for (int i = 0; i < changes; i++)
        {
            float x = random.NextSingle() * 520f;
            float y = random.NextSingle() * 940f;
            // A change can start near 520 and be almost 31 wide, reaching about 551 in a window
            // 540 wide. That is why the coverage check below clips it to the window first.
            var change = new ClipRect(x, y, x + 1f + random.NextSingle() * 30f, y + 1f + random.NextSingle() * 30f);
            added.Add(change);
            dirty.Add(change);
        }

        var rects = Enumerable.Range(0, dirty.Count).Select(i => dirty[i]).ToList();
        // The upper bound stays 64 even for 400 changes, so the region has to merge.
        Assert.InRange(rects.Count, 1, 64);
        Assert.All(added, change => Assert.Contains(rects, rect => Contains(rect, change.Intersect(Window))));
        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(Touch(rects[i], rects[j]), $"{rects[i]} touches {rects[j]}");
            }
        }
    }

    [Fact]
    public void A_change_that_bridges_two_rectangles_joins_them_into_one()
    {
        var dirty = new DirtyRegion();
        dirty.Begin(Window);
        dirty.Add(new ClipRect(10f, 10f, 20f, 20f));
        dirty.Add(new ClipRect(100f, 10f, 110f, 20f));
        Assert.Equal(2, dirty.Count);

        // The bridge runs from 18 to 102, overlapping the first rectangle, which ends at 20, and
        // the second, which starts at 100.
        dirty.Add(new ClipRect(18f, 12f, 102f, 14f));

        Assert.Equal(1, dirty.Count);
        Assert.True(Contains(dirty[0], new ClipRect(10f, 10f, 110f, 20f)), dirty[0].ToString());
    }

    private static bool Contains(in ClipRect outer, in ClipRect inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    /// <summary>
    /// The comparisons include equality, so a rectangle ending at 20 touches one starting at 20.
    /// </summary>
    private static bool Touch(in ClipRect a, in ClipRect b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;
}
