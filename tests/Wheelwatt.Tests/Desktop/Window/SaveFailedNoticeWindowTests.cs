/*
 * Makes saving fail in a running game by putting a directory where the save file belongs, then
 * removes it so that a later save succeeds. The game's output tells when each state is reached,
 * and a screenshot of each gives the share of sky left in the notice's band.
 */
using System.Diagnostics;
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>The notice that saving fails, as the player sees it in the real window.</summary>
public sealed class SaveFailedNoticeWindowTests
{
    // The notice's band across the sky, just under the counters, in a window of any size.
    private const double BandTop = 105.0 / 960, BandBottom = 175.0 / 960;

    [WindowFact]
    public void The_window_covers_the_sky_with_the_notice_while_saving_fails_and_shows_it_again_after_a_good_save()
    {
        string folder = Directory.CreateTempSubdirectory("wheelwatt-notice-").FullName;
        try
        {
            string data = Path.Combine(folder, "data");
            string inTheWay = SaveSystem.GetSavePath(data);
            // This also creates the data folder above it, and must come before the start so that
            // the first save already fails.
            Directory.CreateDirectory(inTheWay);
            using var window = GameWindow.Start(data);

            WaitForOutput(window, "save failed: ");
            double skyWhileFailing = SkyInBand(window, Path.Combine(folder, "failing.png"));
            Directory.Delete(inTheWay);
            WaitForOutput(window, "Game saved");
            double skyAfterSaving = SkyInBand(window, Path.Combine(folder, "saved.png"));

            Assert.True(skyWhileFailing < 0.1, $"the sky shows through the notice: {skyWhileFailing:P0}");
            // The second limit is relative: with 5% sky under the notice, more than 25% must show
            // after the good save.
            Assert.True(skyAfterSaving > skyWhileFailing + 0.2, $"the notice stays after a good save: {skyAfterSaving:P0} sky");
            Assert.Equal(0, window.Close());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The whole of Output is searched, so a line printed before the call counts too.
    /// </summary>
    private static void WaitForOutput(GameWindow window, string line)
    {
        var waited = Stopwatch.StartNew();
        while (!window.Output.Contains(line))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"no \"{line}\" from the game:\n{window.Output}");
            Thread.Sleep(100);
        }
        // The frame after the save shows its outcome.
        Thread.Sleep(300);
    }

    private static double SkyInBand(GameWindow window, string path)
    {
        window.Screenshot(path);
        var picture = WindowPicture.Read(path);
        // The band scales with the height: a picture 480 pixels high is measured from row 52 to
        // row 87.
        return picture.SkyShare((int)(picture.Height * BandTop), (int)(picture.Height * BandBottom));
    }
}
