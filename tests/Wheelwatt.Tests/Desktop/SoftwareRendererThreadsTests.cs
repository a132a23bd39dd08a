using Wheelwatt.Desktop;
using Wheelwatt.Desktop.Hosting;

namespace Wheelwatt.Tests.Desktop;

/// <summary>The software renderer's thread count follows the window's size, and a window of unknown size gets the larger.</summary>
public sealed class SoftwareRendererThreadsTests
{
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(1200, 1200, 0)]
    [InlineData(1201, 1200, 4)]
    [InlineData(1080, 1920, 4)]
    [InlineData(0, 0, 4)]
    public void The_count_follows_the_window_size(int width, int height, int threads)
    {
        WindowSize? size = width > 0 ? new WindowSize(width, height) : null;

        Assert.Equal(Math.Min(threads, Environment.ProcessorCount), SoftwareRendererThreads.For(size));
    }
}
