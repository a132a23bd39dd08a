/*
 * Checks that RunBatch plays many seeded games from one start save and gives the same rows as
 * single runs, that one failing run does not stop the others, and that Shard divides the runs
 * without gaps. Results go from BatchRun through BatchRow to the lines of BatchSummary, and
 * comparing those lines compares whole runs at once. StartFolder makes a folder with a save, which
 * each test that uses it must delete.
 */
using System.Collections.Concurrent;
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;
using Wheelwatt.Tests.Core;

namespace Wheelwatt.Tests.Platform;

public sealed class RunBatchTests
{
    /// <summary>
    /// A fixed clock for all runs, since a start taken from the real time could make equal seeds
    /// play differently. The start save is dated one minute earlier.
    /// </summary>
    private static readonly DateTime Start = new(2026, 4, 1, 9, 0, 0, DateTimeKind.Local);

    /// <summary>A start a little way into the game, so the players have coins to choose how to spend.</summary>
    private static string StartFolder() => HeadlessGame.FolderWithSave(g =>
    {
        // Past the end of the tutorial, so the strategies choose freely from the first second.
        g.demoState = GameManager.DEMO_COMPLETE + 1;
        g.hamsterLevel[0] = 8;
        g.playerMoney = 400;
    }, Start.AddMinutes(-1));

    [Fact]
    public void Four_runs_two_at_a_time_equal_four_single_runs_of_the_same_seeds_each_from_the_start_save()
    {
        string start = StartFolder();
        try
        {
            var batch = RunBatch.Run(new BatchOptions(180, start, 4) { Jobs = 2, StartTime = Start, Strategies = [PlayStrategy.Greedy] });

            var singles = Enumerable.Range(1, 4).Select(seed =>
            {
                // Each single run gets a folder and a copy of the save, so none continues from
                // what another left behind. The copies are taken after the batch has run, so a
                // batch that altered the start save would show up as different rows. They lie
                // inside the start folder and are deleted with it.
                string alone = Path.Combine(start, "alone-" + seed);
                Directory.CreateDirectory(alone);
                File.Copy(SaveSystem.GetSavePath(start), SaveSystem.GetSavePath(alone));
                // Length, start time and strategy must match the batch options above; the seed is
                // the only thing that varies between the four.
                var result = Simulator.Run(new SimulationOptions(180, alone) { Seed = seed, StartTime = Start, Strategy = PlayStrategy.Greedy });
                return BatchRow.Of(new BatchRun(BatchRun.NameOf(PlayStrategy.Greedy, seed), PlayStrategy.Greedy, seed, alone) { Result = result });
            }).ToList();

            var rows = batch.Select(BatchRow.Of).ToList();
            Assert.Equal(new[] { "greedy-1", "greedy-2", "greedy-3", "greedy-4" }, rows.Select(r => r.Run));
            Assert.All(rows, r => Assert.True(r.IsHeld, r.Status));
            Assert.Equal(Lines(singles), Lines(rows));
            // Different seeds play differently, and every run began from the start save's floor.
            Assert.True(rows.Select(r => r.CoinsEarned).Distinct().Count() > 1, "Four seeds, one game.");
            // The first report row must show player level 0, and each run must have left its
            // report in its own folder.
            Assert.All(batch, run => Assert.True(run.Result!.Value.Report.Rows[0].PlayerLevel == 0 && File.Exists(Path.Combine(run.Folder, RunBatch.ReportFileName))));
            // Writes the summary and reads it back, so a value that the file does not keep exactly
            // would change a line.
            Assert.Equal(Lines(rows), Lines(BatchSummary.Read(WriteSummary(start, rows))));
        }
        finally
        {
            Directory.Delete(start, recursive: true);
        }
    }

    [Fact]
    public void A_run_that_fails_is_named_with_its_seed_and_the_others_finish()
    {
        var data = Directory.CreateTempSubdirectory("wheelwatt-batch-");
        try
        {
            var batch = RunBatch.Run(new BatchOptions(60, data.FullName, 3)
            {
                StartTime = Start,
                EventLogIn = folder => folder.EndsWith("-2", StringComparison.Ordinal)
                    ? throw new IOException("the disk is full")
                    : _ => new RecordingAnalytics(),
            });

            var rows = batch.Select(BatchRow.Of).ToList();
            Assert.Equal(new[] { true, false, true }, rows.Select(r => r.IsHeld));
            // The status carries the exception's type and message, and the seed stays in the row
            // so that the failed run can be repeated.
            Assert.Equal((2, "stopped: IOException: the disk is full"), (rows[1].Seed, rows[1].Status));
            Assert.All(new[] { rows[0], rows[2] }, r => Assert.Equal(60, r.Seconds));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The players differ in what they do, never in the rules: the idle one spends nothing, only greedy watches ads.</summary>
    [Fact]
    public void The_strategies_play_as_named_from_one_start()
    {
        string start = StartFolder();
        // Runs may ask for their logs at the same time, hence the concurrent dictionary. Keys are
        // folder names such as greedy-1, the strategy and the seed, and a folder that asks twice
        // gets the same log.
        var logs = new ConcurrentDictionary<string, RecordingAnalytics>();
        try
        {
            var batch = RunBatch.Run(new BatchOptions(900, start, 1)
            {
                StartTime = Start,
                Strategies = [PlayStrategy.Greedy, PlayStrategy.Idle, PlayStrategy.NoAds, PlayStrategy.Active],
                EventLogIn = folder => _ => logs.GetOrAdd(Path.GetFileName(folder), _ => new RecordingAnalytics()),
            });

            // The last report row of each run holds its final totals.
            var end = batch.ToDictionary(b => b.Strategy!.Name, b => b.Result!.Value.Report.Rows[^1]);
            int AdsWatched(string name) => logs[name + "-1"].Events.Count(e => e.Name == "RV_finish");
            Assert.All(batch, b => Assert.True(b.Result!.Value.Held, b.Result.Value.Breach));
            Assert.Equal(0, end["idle"].SpentOnHamsters + end["idle"].SpentOnElevator + end["idle"].SpentOnCoinCar + end["idle"].SpentOnFloors);
            Assert.True(end["no-ads"].SpentOnHamsters > 0 && AdsWatched("no-ads") == 0, $"no-ads spent {end["no-ads"].SpentOnHamsters} and watched {AdsWatched("no-ads")} ads");
            Assert.True(AdsWatched("greedy") > 0, "The greedy player watched no ad.");
            Assert.True(end["greedy"].CoinsEarned > end["idle"].CoinsEarned, "Spending did not pay.");
            Assert.True(end["active"].CoinsEarned > end["idle"].CoinsEarned, "The active player earned no more than the idle one.");
        }
        finally
        {
            Directory.Delete(start, recursive: true);
        }
    }

    /// <summary>
    /// The index counts from 1. The blocks fit cuts at runs * k / count, rounded down: 5 runs in 3
    /// slices are cut at 0, 1, 3 and 5, so they hold 1, 2 and 2 runs. With fewer runs than slices
    /// some stay empty, as slice 1 of 3 does for 2 runs.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 2, 0, 2)]
    [InlineData(4, 2, 2, 2, 2)]
    [InlineData(5, 1, 3, 0, 1)]
    [InlineData(5, 3, 3, 3, 2)]
    [InlineData(2, 3, 3, 1, 1)]
    [InlineData(2, 1, 3, 0, 0)]
    public void Slices_cover_every_run_once_in_blocks(int runs, int index, int count, int first, int taken)
    {
        Assert.Equal((first, taken), new Shard(index, count).Slice(runs));
        // Adds up all the slices, so a run left out or taken twice by rounding changes the total.
        Assert.Equal(runs, Enumerable.Range(1, count).Sum(k => new Shard(k, count).Slice(runs).Count));
    }

    /// <summary>The rows as the summary writes them, every amount and level time exact.</summary>
    internal static string[] Lines(IEnumerable<BatchRow> rows) => BatchSummary.ToCsv(rows).Split('\n');

    private static string WriteSummary(string folder, IEnumerable<BatchRow> rows)
    {
        string path = Path.Combine(folder, "summary.csv");
        BatchSummary.Write(path, rows);
        return path;
    }
}
