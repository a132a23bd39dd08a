/*
 * Checks the screen that PortraitScreen.For derives from a window: one wider than 9:16 keeps its
 * height and gets nine sixteenths of it as width, while a narrower one is kept whole.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

/// <summary>Whatever the window's shape, the game is laid out for a portrait screen.</summary>
public sealed class PortraitScreenTests
{
    /// <summary>
    /// A height of 540 gives 303.75, expected as 304; 1080 gives 607.5, expected as 608.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 540, 960)]
    [InlineData(450, 975, 450, 975)]
    [InlineData(960, 540, 304, 540)]
    [InlineData(300, 300, 169, 300)]
    [InlineData(1920, 1080, 608, 1080)]
    [InlineData(541, 960, 540, 960)]
    public void A_window_wider_than_9_16_gets_a_9_16_screen_as_tall_as_it(int windowWidth, int windowHeight, int width, int height)
    {
        var screen = PortraitScreen.For(windowWidth, windowHeight);

        Assert.Equal((width, height), (screen.Width, screen.Height));
        Assert.Equal(new PixelRect(0, 0, width, height), screen.SafeArea);
    }
}
