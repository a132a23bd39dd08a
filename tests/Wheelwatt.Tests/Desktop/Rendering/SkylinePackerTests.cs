using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Tests.Desktop.Rendering;

/// <summary>
/// Blocks placed in an atlas page lie inside it, apart by the gap, until it is full;
/// a full packer refuses, and cleared it takes blocks from the top again.
/// </summary>
public sealed class SkylinePackerTests
{
    private const int Size = 256;
    private const int Gap = 2;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Blocks_lie_inside_and_apart_until_the_texture_is_full(int seed)
    {
        var packer = new SkylinePacker(Size, Gap);
        var random = new Random(seed);
        var placed = new List<(int X, int Y, int W, int H)>();
        int refused = 0;
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(1, 80);
            int h = random.Next(1, 80);
            if (packer.TryPlace(w, h, out int x, out int y))
            {
                placed.Add((x, y, w, h));
            }
            else
            {
                refused++;
            }
        }

        Assert.True(placed.Count > 10 && refused > 0, $"{placed.Count} placed, {refused} refused");
        Assert.All(placed, b => Assert.True(b.X >= 0 && b.Y >= 0 && b.X + b.W + Gap <= Size && b.Y + b.H + Gap <= Size, $"{b} leaves the texture"));
        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                bool apart = a.X + a.W + Gap <= b.X || b.X + b.W + Gap <= a.X || a.Y + a.H + Gap <= b.Y || b.Y + b.H + Gap <= a.Y;
                Assert.True(apart, $"{a} and {b} overlap or touch");
            }
        }
    }

    [Fact]
    public void A_cleared_packer_places_from_the_top_again()
    {
        var packer = new SkylinePacker(Size, Gap);
        Assert.True(packer.TryPlace(Size - Gap, Size - Gap, out _, out _));
        Assert.False(packer.TryPlace(1, 1, out _, out _));

        packer.Clear();

        Assert.True(packer.TryPlace(10, 10, out int x, out int y));
        Assert.Equal((0, 0), (x, y));
    }

    /// <summary>
    /// The atlas packs the art in use into square pages to learn how tall the last must be, then packs it again into a
    /// page that tall: the shorter packer must take every block at the same place.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void A_page_as_tall_as_the_blocks_reach_takes_them_where_a_square_one_does(int seed)
    {
        var random = new Random(seed);
        var blocks = Enumerable.Range(0, 30).Select(_ => (W: random.Next(1, 40), H: random.Next(1, 40))).OrderByDescending(b => b.H).ToList();
        var square = new SkylinePacker(Size, Gap);
        var places = blocks.Select(b => square.TryPlace(b.W, b.H, out int x, out int y) ? (x, y) : (-1, -1)).ToList();
        Assert.DoesNotContain((-1, -1), places);
        Assert.Equal(places.Max(p => p.Item2 + blocks[places.IndexOf(p)].H + Gap), square.UsedHeight);

        var shorter = new SkylinePacker(Size, square.UsedHeight, Gap);
        var again = blocks.Select(b => shorter.TryPlace(b.W, b.H, out int x, out int y) ? (x, y) : (-1, -1)).ToList();

        Assert.Equal(places, again);
        Assert.False(shorter.TryPlace(Size - Gap, 1, out _, out _), "a page as tall as its blocks has no room above them");
    }
}
