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

    /// <summary>Only llvmpipe drawing with worker threads is known to keep the memory of textures let go.</summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 0, true)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 4, false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 4, true)]
    [InlineData("", 4, true)]
    public void Textures_give_their_memory_back_except_to_llvmpipe_with_worker_threads(string renderer, int chosen, bool givesBack)
    {
        Assert.Equal(givesBack, SoftwareRendererThreads.TexturesGiveMemoryBack(renderer, chosen));
    }
}
