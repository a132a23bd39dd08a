using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Desktop.Rendering;

/// <summary>
/// The window paints each picture once and reuses it, which only works for painters whose shapes change in a few
/// steps (or whose moving parts are placed rather than repainted). The program checks every painter it has,
/// the other subsystems' included, without opening a window.
/// </summary>
public sealed class ArtCacheCheckTests
{
    [Fact]
    public void Every_painter_can_be_painted_once_and_reused()
    {
        var run = GameProcess.Run("art", "check");
        Assert.True(run.ExitCode == 0, $"`wheelwatt art check` exited {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Every painter can be cached.", run.Output);
    }

    [Fact]
    public void A_painter_whose_shapes_follow_every_moment_is_named_and_one_in_poses_is_not()
    {
        var book = ArtBook.Create();
        book.AddPicture("Test.Restless", (pen, art) => pen.Rect(0f, 0f, 1f + art.Time, 1f, new Rgba(200, 40, 40)));
        book.AddPicture("Test.Posed", (pen, art) => pen.Rect(0f, 0f, 1f + ArtFrames.Cycle(art.Time, 1f), 1f, new Rgba(40, 200, 40)));

        var restless = ArtCacheCheck.FindRestlessPainters(book);

        Assert.Single(restless);
        Assert.StartsWith("Test.Restless:", restless[0]);
    }
}
