/*
 * Follows opaque rectangles through two stages of drawing. The first tests record shapes with a
 * Pen and read the OpaqueMin and OpaqueMax it noted on the layer; the later ones give such bounds
 * straight to a QuadBatch and ask CoveredFrom which quad hides a given part, with -1 for none. The
 * stages are tested apart, so the batch tests need no recorded layer.
 */
using System.Numerics;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Desktop.Rendering;

/// <summary>
/// A part of the picture redrawn under an opaque upright rectangle starts from the topmost quad that hides it: the
/// pen notes the largest opaque rectangle a layer paints, and the batch trusts it only inside its edge pixels, only for
/// an opaque colour drawn upright.
/// </summary>
public sealed class OpaqueCoverTests
{
    private static readonly Rgba Wall = new(120, 90, 60);
    /// <summary>
    /// The quad reaches 50 to each side of its origin, so placed at (200, 200) it spans 150 to 250.
    /// </summary>
    private static readonly AtlasEntry Entry = new(7, 0f, 1f, 1f, 0f, new Vector2(-50f), new Vector2(50f));
    private static readonly ClipRect Window = new(0f, 0f, 400f, 400f);

    /// <summary>
    /// Each row holds a name for the failure message, the painting to record, and whether an opaque
    /// rectangle should be noted. Rows that expect one paint it at the same corners, which the test
    /// compares exactly.
    /// </summary>
    public static TheoryData<string, Action<Pen>, bool> Layers => new()
    {
        { "an opaque rectangle", pen => pen.Rect(-10f, -5f, 10f, 5f, Wall), true },
        { "an opaque gradient, a translucent glow over it", pen =>
            {
                pen.VerticalGradient(-10f, -5f, 10f, 5f, Wall, new Rgba(92, 170, 232));
                pen.Circle(Vector2.Zero, 3f, new Rgba(255, 255, 255, 90));
            }, true },
        { "a translucent rectangle", pen => pen.Rect(-10f, -5f, 10f, 5f, new Rgba(120, 90, 60, 200)), false },
        { "a gradient fading out", pen => pen.VerticalGradient(-10f, -5f, 10f, 5f, Wall, new Rgba(0, 0, 0, 0)), false },
        { "a turned rectangle", pen =>
            {
                var saved = pen.Push(0f, 0f, 30f);
                pen.Rect(-10f, -5f, 10f, 5f, Wall);
                pen.Pop(saved);
            }, false },
        { "a circle", pen => pen.Circle(Vector2.Zero, 10f, Wall), false },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void The_pen_notes_an_opaque_upright_rectangle_only(string layer, Action<Pen> paint, bool opaque)
    {
        var pen = new Pen();
        pen.BeginRecord(Vector2.One);
        paint(pen);
        pen.End();

        var recorded = pen.Layers[0];
        // A layer with nothing opaque is recognized by bounds without area, where the maximum does
        // not exceed the minimum on both axes.
        bool noted = recorded.OpaqueMax.X > recorded.OpaqueMin.X && recorded.OpaqueMax.Y > recorded.OpaqueMin.Y;
        Assert.True(noted == opaque, layer);
        if (opaque)
        {
            Assert.Equal(new Vector2(-10f, -5f), recorded.OpaqueMin);
            Assert.Equal(new Vector2(10f, 5f), recorded.OpaqueMax);
        }
    }

    [Fact]
    public void The_largest_opaque_rectangle_of_a_layer_is_kept()
    {
        var pen = new Pen();
        pen.BeginRecord(Vector2.One);
        pen.Rect(0f, 0f, 4f, 4f, Wall);
        // The largest, with an area of 200, comes between ones of 16 and 4, so keeping simply the
        // first or the last would fail.
        pen.Rect(-10f, -5f, 10f, 5f, Wall);
        pen.Rect(0f, 0f, 2f, 2f, Wall);
        pen.End();

        Assert.Equal(new Vector2(-10f, -5f), pen.Layers[0].OpaqueMin);
        Assert.Equal(new Vector2(10f, 5f), pen.Layers[0].OpaqueMax);
    }

    [Fact]
    public void The_topmost_quad_hiding_a_part_is_where_its_redraw_starts()
    {
        var batch = new QuadBatch();
        batch.BeginFrame();
        batch.Draw(Entry, Placed(200f, 200f), Rgba.White, Window, new Vector2(-50f), new Vector2(50f));
        batch.Draw(Entry, Placed(200f, 200f), Rgba.White, Window, new Vector2(-50f), new Vector2(50f));
        // This quad is on top at index 2 but is given no opaque bounds, so it hides nothing and
        // the answer below is index 1. Index 0 hides the part as well but lies lower.
        batch.Draw(Entry, Placed(210f, 200f), Rgba.White, Window);

        Assert.Equal(1, batch.CoveredFrom(new ClipRect(180f, 180f, 220f, 220f)));
        // The edge pixels of an opaque rectangle are only partly covered.
        Assert.Equal(-1, batch.CoveredFrom(new ClipRect(151f, 180f, 220f, 220f)));
        // The quads begin at 150: a part starting at 151 is refused and one starting at 152 is
        // accepted.
        Assert.Equal(1, batch.CoveredFrom(new ClipRect(152f, 180f, 220f, 220f)));
        // This part starts at 100, well outside the quads, and covering some of it is not enough.
        Assert.Equal(-1, batch.CoveredFrom(new ClipRect(100f, 100f, 200f, 200f)));
    }

    [Theory]
    [InlineData("faded", 200, 0f)]
    [InlineData("turned", 255, 20f)]
    public void A_faded_or_turned_quad_hides_nothing(string how, byte alpha, float degrees)
    {
        var batch = new QuadBatch();
        batch.BeginFrame();
        var color = Pen.Premultiplied(new Rgba(255, 255, 255, alpha));
        // The part asked for below is a 10 × 10 square around the quad's centre, so it lies inside
        // the quad even when turned by 20 degrees; the refusal comes from the turn, not from the
        // reach.
        var placed = Affine2D.Translation(200f, 200f).Then(Affine2D.Rotation(degrees));
        batch.Draw(Entry, placed, color, Window, new Vector2(-50f), new Vector2(50f));

        Assert.True(batch.CoveredFrom(new ClipRect(195f, 195f, 205f, 205f)) == -1, how);
    }

    private static Affine2D Placed(float x, float y) => Affine2D.Translation(x, y);
}
