using System.Text.Json;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Core;

/// <summary>
/// A played run of a fixed seed, recorded once: the same seed must give the same run, report row for report
/// row and field for field of its last save, whatever is done to make the frame cheaper. The files were
/// written by <c>simulate --seconds 1200 --play --seed 7 --start 2026-01-01T12:00:00</c> on an empty folder.
/// </summary>
public sealed class PlayedRunFixtureTests
{
    private const string Recorded = "played-run-seed7-1200s";

    private static readonly SimulationOptions Run = new SimulationOptions(1200, "") with
    {
        Seed = 7,
        StartTime = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local),
        Play = true,
    };

    [Fact]
    public void A_played_run_of_the_recorded_seed_matches_its_report_and_its_last_save()
    {
        var folder = Directory.CreateTempSubdirectory("wheelwatt-fixture-");
        try
        {
            var result = Simulator.Run(Run with { DataDirectory = folder.FullName });
            Assert.True(result.Held, result.Breach);

            string report = Path.Combine(folder.FullName, "report.csv");
            result.Report.WriteCsv(report);
            AssertSameRows(ReadCsv(FixturePath(Recorded + ".csv")), ReadCsv(report));
            var (exitCode, json) = SaveReport.Show(SaveSystem.GetSavePath(folder.FullName));
            Assert.Equal(SaveReport.ExitShown, exitCode);
            AssertSameSave(File.ReadAllText(FixturePath(Recorded + ".save.json")), json);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Every recorded row is in the run at the same second, with the same value in every recorded column.</summary>
    private static void AssertSameRows(List<Dictionary<string, string>> recorded, List<Dictionary<string, string>> run)
    {
        var bySecond = run.ToDictionary(r => r["seconds"]);
        Assert.Equal(20, recorded.Count);
        foreach (var row in recorded)
        {
            Assert.True(bySecond.TryGetValue(row["seconds"], out var actual), $"no row at {row["seconds"]} s");
            foreach (var (column, value) in row)
            {
                Assert.True(value == actual![column], $"{column} at {row["seconds"]} s: recorded {value}, now {actual[column]}");
            }
        }
    }

    private static void AssertSameSave(string recorded, string run)
    {
        using var expected = JsonDocument.Parse(recorded);
        using var actual = JsonDocument.Parse(run);
        foreach (var field in expected.RootElement.EnumerateObject())
        {
            var now = actual.RootElement.GetProperty(field.Name);
            // A date is shown with the machine's offset from UTC; the local reading is what the game saved.
            bool isDate = field.Value.ValueKind == JsonValueKind.String && DateTimeOffset.TryParse(field.Value.GetString(), out _);
            string want = isDate ? LocalReading(field.Value) : field.Value.GetRawText();
            string got = isDate ? LocalReading(now) : now.GetRawText();
            Assert.True(want == got, $"{field.Name}: recorded {want}, now {got}");
        }
    }

    private static string LocalReading(JsonElement date) =>
        DateTimeOffset.Parse(date.GetString()!).DateTime.ToString("O");

    private static List<Dictionary<string, string>> ReadCsv(string path)
    {
        string[] lines = File.ReadAllLines(path);
        string[] header = lines[0].Split(',');
        return lines.Skip(1)
            .Select(line => header.Zip(line.Split(',')).ToDictionary(p => p.First, p => p.Second))
            .ToList();
    }

    private static string FixturePath(string name) => Path.Combine(AppContext.BaseDirectory, "Core", "Fixtures", name);
}
