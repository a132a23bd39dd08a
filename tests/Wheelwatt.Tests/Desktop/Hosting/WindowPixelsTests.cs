using System.Numerics;
using Wheelwatt.Desktop.Hosting;

namespace Wheelwatt.Tests.Desktop.Hosting;

/// <summary>
/// A window measured in points with its picture in pixels: the mouse, reported in points, must land on the pixel
/// under it, and a scissor box set in pixels from the top must cut the same rectangle OpenGL counts from the bottom.
/// </summary>
public sealed class WindowPixelsTests
{
    public static TheoryData<string, WindowPixels, Vector2, Vector2> Mice => new()
    {
        { "1x: points are pixels", new(405, 720, 405, 720), new(100.5f, 200f), new(100.5f, 200f) },
        { "Retina 2x", new(405, 720, 810, 1440), new(100f, 200f), new(200f, 400f) },
        { "2x, the far corner", new(405, 720, 810, 1440), new(405f, 720f), new(810f, 1440f) },
        { "1.5x", new(400, 600, 600, 900), new(100f, 200f), new(150f, 300f) },
        // 405 × 1.5 and 721 × 1.5 are not whole: the framebuffer rounds down, and each axis keeps its own scale.
        { "1.5x of odd sizes, the far corner", new(405, 721, 607, 1081), new(405f, 721f), new(607f, 1081f) },
        { "resized onto a 1x monitor", new(500, 800, 500, 800), new(250f, 400f), new(250f, 400f) },
        { "resized on a 2x monitor", new(500, 800, 1000, 1600), new(250f, 400f), new(500f, 800f) },
        { "minimised: nothing known, nothing scaled", new(0, 0, 0, 0), new(3f, 4f), new(3f, 4f) },
    };

    [Theory]
    [MemberData(nameof(Mice))]
    public void The_mouse_in_points_is_the_pixel_under_it(string _, WindowPixels window, Vector2 point, Vector2 pixel)
    {
        var mapped = window.ToPixels(point);
        Assert.Equal(pixel.X, mapped.X, 3);
        Assert.Equal(pixel.Y, mapped.Y, 3);
    }

    [Theory]
    [InlineData(405, 720, 405, 720, 1f)]
    [InlineData(405, 720, 810, 1440, 2f)]
    [InlineData(400, 600, 600, 900, 1.5f)]
    [InlineData(0, 0, 810, 1440, 1f)]
    public void The_scale_is_pixels_per_point(int pointWidth, int pointHeight, int pixelWidth, int pixelHeight, float scale)
    {
        var window = new WindowPixels(pointWidth, pointHeight, pixelWidth, pixelHeight);
        Assert.Equal(scale, window.ScaleX, 4);
        Assert.Equal(scale, window.ScaleY, 4);
    }

    [Theory]
    [InlineData(405, 720, 10, 20, 30, 40, 660)]
    [InlineData(810, 1440, 10, 20, 30, 40, 1380)]
    [InlineData(810, 1440, 0, 0, 810, 1440, 0)]
    [InlineData(607, 1081, 0, 1071, 607, 10, 0)]
    public void A_scissor_box_counts_from_the_bottom_of_the_picture(int pixelWidth, int pixelHeight, int x, int y, int width, int height, int bottom)
    {
        var window = new WindowPixels(pixelWidth / 2, pixelHeight / 2, pixelWidth, pixelHeight);
        Assert.Equal((x, bottom, width, height), window.ScissorBox(x, y, width, height));
    }

    /// <summary>The frame fitted into the pixels is twice the size on a 2x window, and a click still finds the same logical spot.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(1.5f)]
    public void A_click_in_points_lands_on_the_same_spot_of_the_game_at_any_scale(float scale)
    {
        var window = new WindowPixels(540, 720, (int)(540 * scale), (int)(720 * scale));
        var letterbox = Letterbox.Fit(405, 720, window.PixelWidth, window.PixelHeight);
        Assert.Equal(scale, letterbox.Scale, 3);

        // The centre of the game's screen, and its top left corner (logical origin at the bottom left).
        var centre = letterbox.WindowToLogical(window.ToPixels(new Vector2(270f, 360f)));
        var corner = letterbox.WindowToLogical(window.ToPixels(new Vector2((540f - 405f) / 2f, 0f)));
        Assert.Equal(202.5f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        Assert.Equal(0f, corner.X, 2);
        Assert.Equal(720f, corner.Y, 2);
    }
}
