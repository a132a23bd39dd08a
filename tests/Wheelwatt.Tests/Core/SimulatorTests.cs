/*
 * Runs whole simulated games through Simulator.Run and checks the result: frames played, whether
 * the run held, and the report rows. Each run plays at 60 frames a second in a data folder that
 * the test makes and deletes, and leaves its save there for the test to read back. The cases cover
 * an empty folder, saves the game refuses, a folder where saving fails, equal inputs giving equal
 * reports, and the dating of the final save. Result.Breach serves as the failure message wherever
 * a run is expected to hold.
 */
using System.Text.Json;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Core;

public sealed class SimulatorTests
{
    [Fact]
    public void Thirty_seconds_on_an_empty_folder_leave_a_save_of_the_current_revision()
    {
        // The folder is named but not created, so the run has to create it; that is why the
        // cleanup first checks that it exists.
        string folder = Path.Combine(Path.GetTempPath(), "wheelwatt-sim-" + Guid.NewGuid().ToString("N"));
        try
        {
            var result = Simulator.Run(30, folder);

            // 30 seconds at 60 frames a second.
            Assert.Equal(1800, result.Frames);
            Assert.Contains("frames 1800", result.Summary());
            var (exitCode, json) = SaveReport.Show(SaveSystem.GetSavePath(folder));
            Assert.Equal(0, exitCode);
            using var save = JsonDocument.Parse(json);
            Assert.Equal(GameManager.CURRENT_SAVE_REVISION, save.RootElement.GetProperty("saveContentsRevision").GetInt32());
            Assert.Equal(1, save.RootElement.GetProperty("hamsterLevel")[0].GetInt32());
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, true);
            }
        }
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("too old")]
    public void A_run_on_a_save_the_game_keeps_aside_plays_a_new_game_to_its_end_without_a_false_alarm(string kind)
    {
        // Level 9 marks the old save. The new game must end at level 0, so the check at the end
        // can tell the two apart.
        string folder = HeadlessGame.FolderWithSave(g => g.playerLevel = 9);
        try
        {
            string save = SaveSystem.GetSavePath(folder);
            byte[] bytes = File.ReadAllBytes(save);
            if (kind == "damaged")
            {
                // Damages the save twice, by inverting a byte in the middle and by dropping the
                // last three. The other case is a well-formed stream that is refused for its
                // revision alone.
                bytes[bytes.Length / 2] ^= 0xFF;
                File.WriteAllBytes(save, bytes[..^3]);
            }
            else
            {
                File.WriteAllBytes(save, new NrbfClassStreamBuilder().Add("saveContentsRevision", 4).Build());
            }

            var result = Simulator.Run(30, folder);

            Assert.True(result.Held, result.Breach);
            Assert.Equal(1800, result.Frames);
            // Keeping the old save aside must not count as a breach, and the path it left free
            // must hold the new game's save by the end.
            Assert.True(File.Exists(save + SaveSystem.UnreadableSuffix));
            Assert.Equal(0, SaveSystem.ReadSaveFile(save, new Wheelwatt.Platform.Services.RecordingDebugLog()).Data!.playerLevel);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_run_whose_saves_cannot_be_written_stops_with_the_reason_instead_of_reporting_success()
    {
        var folder = Directory.CreateTempSubdirectory("wheelwatt-sim-");
        try
        {
            // A folder where the save file should be: every save fails, as on a read-only or full disk.
            Directory.CreateDirectory(SaveSystem.GetSavePath(folder.FullName));

            var result = Simulator.Run(30, folder.FullName);

            Assert.False(result.Held);
            Assert.Contains("the game could not save", result.Breach);
            // 1800 frames would be the full 30 seconds, so fewer shows that the run stopped early.
            Assert.True(result.Frames < 1800, "The run went on to its end after the first failed save.");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_same_save_seed_and_start_give_the_same_report_of_one_row_a_minute()
    {
        string first = HeadlessGame.FolderWithSave(g => g.hamsterLevel[0] = 12);
        string second = Path.Combine(Path.GetTempPath(), "wheelwatt-sim-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Copied before either run, because a run saves into its folder and the second would
            // otherwise start from a later state.
            CopyFolder(first, second);
            var start = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Local);
            var a = Simulator.Run(new SimulationOptions(200, first) { Seed = 5, StartTime = start });
            var b = Simulator.Run(new SimulationOptions(200, second) { Seed = 5, StartTime = start });

            Assert.True(a.Held, a.Breach);
            // A row at the start, one for each full minute, and a last one at 200 seconds, where
            // the run ends between minutes.
            Assert.Equal(new[] { 0.0, 60, 120, 180, 200 }, a.Report.Rows.Select(r => r.Seconds));
            Assert.Equal(a.Report.Rows, b.Report.Rows);
            Assert.All(a.Report.Rows, r => Assert.Equal((1, 1, 1), (r.FloorsUnlocked, r.ElevatorLevel, r.CoinCarLevel)));
        }
        finally
        {
            Directory.Delete(first, true);
            Directory.Delete(second, true);
        }
    }

    /// <summary>A run's report ends with its last minute: the state it leaves, not the minute before.</summary>
    [Theory]
    [InlineData(60)]
    [InlineData(300)]
    [InlineData(3600)]
    public void The_reports_last_row_is_the_runs_last_minute(int seconds)
    {
        var folder = Directory.CreateTempSubdirectory("wheelwatt-sim-");
        try
        {
            var result = Simulator.Run(new SimulationOptions(seconds, folder.FullName) { StartTime = new DateTime(2026, 3, 1, 8, 0, 0, DateTimeKind.Local) });

            Assert.True(result.Held, result.Breach);
            // Both ends are counted: 60 seconds give two rows (0 and 60) and 3600 give 61. The end
            // falls on a full minute here, so it must appear once, neither missing nor doubled.
            Assert.Equal(Enumerable.Range(0, seconds / 60 + 1).Select(m => m * 60.0), result.Report.Rows.Select(r => r.Seconds));
            Assert.Equal(result.Coins, result.Report.Rows[^1].Coins);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_run_without_a_start_ends_at_the_present_so_its_save_is_not_dated_ahead()
    {
        var folder = Directory.CreateTempSubdirectory("wheelwatt-sim-");
        try
        {
            // Taken on both sides of the run to bound the present. A run that started its clock
            // now would date the save about ten minutes after the upper bound.
            var before = DateTime.Now;
            var result = Simulator.Run(new SimulationOptions(600, folder.FullName));
            var after = DateTime.Now;

            Assert.True(result.Held, result.Breach);
            var saved = SaveSystem.ReadSaveFile(SaveSystem.GetSavePath(folder.FullName), new Wheelwatt.Platform.Services.RecordingDebugLog()).Data!;
            // The clock steps in whole ticks, a little under a frame each: ten minutes lose a few milliseconds.
            Assert.InRange(saved.saveTime, before.AddSeconds(-1), after);
            Assert.Equal(DateTimeKind.Local, saved.saveTime.Kind);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Copies the files directly in the folder and no subfolders. File.Copy throws if the target
    /// file exists, so the target must be new or empty.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }
    }

    /// <summary>
    /// NaN needs its own row because every ordered comparison with it is false, so a plain check
    /// for seconds below zero lets it through.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_span_that_is_not_a_number_of_seconds_is_refused(double seconds)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Simulator.Run(seconds, Path.GetTempPath()));
    }
}
