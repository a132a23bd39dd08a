using System.Diagnostics;

namespace Wheelwatt.Tests;

/// <summary>
/// The built game in a real window, as a child process (the window's GL context belongs to the thread that opened
/// it): a screenshot run must end by itself and show the world, sky over the floors.
/// </summary>
public sealed class WindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [WindowFact]
    public void Screenshot_run_exits_by_itself_with_sky_above_the_floors()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-window-");
        try
        {
            string shot = Path.Combine(work.FullName, "shot.png");
            var run = RunGame("--screenshot", shot, "--frames", "180", "--data-dir", Path.Combine(work.FullName, "data"));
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

    private static (int ExitCode, string Output) RunGame(params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(GameDll());
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game did not exit within {Patience.TotalSeconds} s.");
        }
        return (process.ExitCode, output.Result + errors.Result);
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>The desktop build of the same configuration as these tests, beside them in the source tree.</summary>
    private static string GameDll()
    {
        var testOutput = new DirectoryInfo(AppContext.BaseDirectory);
        for (var dir = testOutput; dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Wheelwatt.sln")))
            {
                string testProject = Path.Combine(dir.FullName, "tests", "Wheelwatt.Tests");
                string relative = Path.GetRelativePath(testProject, testOutput.FullName);
                string dll = Path.Combine(dir.FullName, "src", "Wheelwatt.Desktop", relative, "wheelwatt.dll");
                Assert.True(File.Exists(dll), $"The desktop game is not built at {dll}; build the solution first.");
                return dll;
            }
        }
        throw new InvalidOperationException($"No Wheelwatt.sln above {testOutput.FullName}.");
    }
}
