using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Tests.Desktop.Rendering;

public sealed class IconPicturesTests
{
    [Fact]
    public void Downsampling_averages_premultiplied_squares_and_gives_straight_colours_back()
    {
        // A 2x2 picture into one pixel: two opaque red texels, one half-covered red texel (premultiplied 128), one empty.
        byte[] premultiplied =
        [
            255, 0, 0, 255, 255, 0, 0, 255,
            128, 0, 0, 128, 0, 0, 0, 0,
        ];
        var pixel = IconPictures.Downsample(premultiplied, large: 2, size: 1);
        Assert.Equal(new byte[] { 255, 0, 0, 160 }, pixel);

        var empty = IconPictures.Downsample(new byte[16], large: 2, size: 1);
        Assert.Equal(new byte[4], empty);
    }
}
