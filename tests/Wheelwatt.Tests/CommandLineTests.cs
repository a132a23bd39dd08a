using System.Text.Json;

namespace Wheelwatt.Tests;

/// <summary>The program's headless commands, run as a player would run them.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Simulate_writes_a_save_that_save_show_reads_back_and_a_bad_file_gets_one_line_and_exit_1()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-");
        try
        {
            var simulate = GameProcess.Run("simulate", "--seconds", "30", "--data-dir", work.FullName);
            Assert.True(simulate.ExitCode == 0, simulate.Output);
            Assert.StartsWith("frames 1800, wall time ", simulate.Output);

            var show = GameProcess.Run("save", "show", Path.Combine(work.FullName, "Wheelwatt.save"));
            Assert.True(show.ExitCode == 0, show.Output);
            using var save = JsonDocument.Parse(show.Output);
            Assert.Equal(10, save.RootElement.GetProperty("saveContentsRevision").GetInt32());
            Assert.Equal("0001-01-01T00:00:00.0000000", save.RootElement.GetProperty("lastFreeGiftUseTime").GetString());
            Assert.Matches(@"[+-]\d\d:\d\d$", save.RootElement.GetProperty("saveTime").GetString());

            string bad = Path.Combine(work.FullName, "bad.save");
            File.WriteAllText(bad, "not a save");
            var refused = GameProcess.Run("save", "show", bad);
            Assert.Equal(1, refused.ExitCode);
            Assert.Single(refused.Output.Trim().Split('\n'));
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Fact]
    public void Simulate_writes_its_report_of_one_row_a_minute_and_its_chart()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-");
        try
        {
            string report = Path.Combine(work.FullName, "out", "run.csv");
            string chart = Path.Combine(work.FullName, "out", "run.png");
            var simulate = GameProcess.Run("simulate", "--seconds", "150", "--data-dir", Path.Combine(work.FullName, "data"),
                "--seed", "3", "--start", "2026-02-01T10:00:00", "--report", report, "--chart", chart);

            Assert.True(simulate.ExitCode == 0, simulate.Output);
            string[] lines = File.ReadAllLines(report);
            Assert.Equal(Wheelwatt.Platform.RunReport.Header, lines[0]);
            Assert.Equal(new[] { "0", "60", "120" }, lines.Skip(1).Select(l => l.Split(',')[0]));
            var picture = WindowPicture.Read(chart);
            Assert.True(picture.Width > picture.Height && picture.DistinctColors() > 20, $"{picture.Width}x{picture.Height}");
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("simulate", "--seconds", "-1")]
    [InlineData("simulate")]
    [InlineData("--size", "tall")]
    public void Bad_arguments_get_a_clear_line_and_exit_2(params string[] arguments)
    {
        var run = GameProcess.Run(arguments);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("wheelwatt: ", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
    }
}
