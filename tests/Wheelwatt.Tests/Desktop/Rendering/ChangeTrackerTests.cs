/*
 * Draws small pictures of 20 × 20 boxes through a ChangeTracker and inspects the DirtyRegion it
 * fills. The tests call Frame twice: the first picture gives the tracker something to compare
 * with, and the second decides what the region holds when Covered looks at it. Batch, region,
 * tracker and sprites are therefore shared by both calls, and the sprites' identity links a box to
 * its earlier place.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Desktop.Rendering;

/// <summary>
/// What a picture redrawn in part must redraw: the old and new places of whatever moved, came or went, and
/// nothing else; of drawables that swap places in the draw order, the places of those now drawn over another.
/// </summary>
public sealed class ChangeTrackerTests
{
    private static readonly ClipRect Window = new(0f, 0f, 400f, 400f);

    private readonly QuadBatch batch = new();
    private readonly DirtyRegion dirty = new();
    private readonly ChangeTracker changes = new();
    private readonly Sprite a = new("A", Vector2.One);
    private readonly Sprite b = new("B", Vector2.One);
    private readonly Sprite c = new("C", Vector2.One);

    [Fact]
    public void A_picture_like_the_last_one_redraws_nothing()
    {
        Frame((a, 10f), (b, 100f));
        Frame((a, 10f), (b, 100f));

        Assert.Equal(0, dirty.Count);
    }

    [Fact]
    public void A_moved_drawable_redraws_where_it_was_and_where_it_is_and_nothing_beside()
    {
        Frame((a, 10f), (b, 100f), (c, 300f));
        Frame((a, 10f), (b, 200f), (c, 300f));

        Assert.True(Covered(100f) && Covered(200f), Describe());
        Assert.False(Covered(10f) || Covered(300f), Describe());
    }

    [Fact]
    public void A_drawable_that_went_and_one_that_came_redraw_their_places()
    {
        Frame((a, 10f), (b, 100f));
        Frame((a, 10f), (c, 300f));

        Assert.True(Covered(100f) && Covered(300f), Describe());
        Assert.False(Covered(10f), Describe());
    }

    [Fact]
    public void Drawables_that_swap_places_in_the_draw_order_redraw_where_the_one_now_on_top_lies()
    {
        // The boxes span 10 to 30 and 20 to 40, so they overlap. Neither moves, but a now lies
        // over b, so a's place has to be redrawn.
        Frame((a, 10f), (b, 20f), (c, 300f));
        Frame((b, 20f), (a, 10f), (c, 300f));

        Assert.True(Covered(10f), Describe());
        Assert.False(Covered(300f), Describe());
    }

    [Fact]
    public void A_drawable_moved_down_the_draw_order_redraws_every_drawable_it_now_lies_under()
    {
        // Here c goes from last to first, and the places of both a and b are expected even though
        // no boxes overlap.
        Frame((a, 10f), (b, 100f), (c, 200f));
        Frame((c, 200f), (a, 10f), (b, 100f));

        Assert.True(Covered(10f) && Covered(100f), Describe());
    }

    /// <summary>
    /// All three objects must begin before the first draw, and EndFrame must follow the last one,
    /// since a drawable that went is known to be missing only when the picture is complete.
    /// </summary>
    private void Frame(params (Sprite Item, float X)[] drawn)
    {
        batch.BeginFrame();
        dirty.Begin(Window);
        changes.BeginFrame();
        foreach (var (item, x) in drawn)
        {
            // The count before drawing marks where the item's quads begin, and the growth since
            // then is how many it added.
            int start = batch.Count;
            var place = new Affine2D(1f, 0f, 0f, 1f, x, 50f);
            batch.Draw(1u, place, Vector2.Zero, new Vector2(20f, 20f), 0f, 0f, 1f, 1f, new Rgba(255, 255, 255), Window);
            changes.Note(item, start, batch.Count - start, batch, dirty, full: false);
        }
        changes.EndFrame(batch, dirty, full: false);
    }

    /// <summary>Whether the redrawn region covers the whole 20 × 20 box drawn at <paramref name="x"/>.</summary>
    private bool Covered(float x)
    {
        // One rectangle has to hold the whole box; a box covered by two rectangles side by side
        // counts as not covered.
        for (int i = 0; i < dirty.Count; i++)
        {
            var r = dirty[i];
            if (r.Left <= x && r.Right >= x + 20f && r.Top <= 50f && r.Bottom >= 70f)
            {
                return true;
            }
        }
        return false;
    }

    private string Describe() => string.Join(", ", Enumerable.Range(0, dirty.Count).Select(i => dirty[i].ToString()));
}
