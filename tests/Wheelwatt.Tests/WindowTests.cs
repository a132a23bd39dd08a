namespace Wheelwatt.Tests;

/// <summary>
/// The built game in a real window, as a child process (the window's GL context belongs to the thread that opened
/// it): a screenshot run must end by itself and show the world, sky over the floors.
/// </summary>
public sealed class WindowTests
{
    [WindowFact]
    public void Screenshot_run_exits_by_itself_with_sky_above_the_floors()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-window-");
        try
        {
            string shot = Path.Combine(work.FullName, "shot.png");
            var run = GameProcess.Run("--screenshot", shot, "--frames", "180", "--data-dir", Path.Combine(work.FullName, "data"));
            Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Output}");
            var picture = WindowPicture.Read(shot);

            Assert.True(picture.Height > picture.Width, $"Not portrait: {picture.Width}x{picture.Height}.");
            Assert.True(picture.DistinctColors() > 500, $"Nearly blank: {picture.DistinctColors()} colours.");
            double skyAtTop = BestSkyBand(picture);
            Assert.True(skyAtTop > 0.5, $"No sky band in the top 40%: at best {skyAtTop:P0} sky.");
            double skyBelow = picture.SkyShare(picture.Height / 2, picture.Height);
            Assert.True(skyBelow < 0.2, $"The lower half is {skyBelow:P0} sky, not floors.");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>The largest share of sky in any band of a twentieth of the height in the top 40%.</summary>
    private static double BestSkyBand(WindowPicture picture)
    {
        int band = Math.Max(1, picture.Height / 20);
        double best = 0;
        for (int top = 0; top + band <= picture.Height * 2 / 5; top += band)
        {
            best = Math.Max(best, picture.SkyShare(top, top + band));
        }
        return best;
    }
}
