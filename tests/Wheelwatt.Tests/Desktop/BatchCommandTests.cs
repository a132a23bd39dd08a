/*
 * Runs the real program in child processes and compares a batch played in one go with the same
 * batch played in two slices and merged. The whole batch and both slices share the arguments in
 * Common, and they write to separate data folders under one temporary directory. Their summary
 * files are then compared line by line. A second test holds the help text against the list of
 * strategies.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Desktop;

/// <summary>`simulate --runs`, its slices played as separate processes (as a job array runs them) and `simulate merge`.</summary>
public sealed class BatchCommandTests
{
    /// <summary>
    /// Two strategies times four runs give eight rows. The start time is fixed because the rows of
    /// separate processes are compared as text, and a start taken from the real clock could make
    /// them differ.
    /// </summary>
    private static readonly string[] Common = ["simulate", "--seconds", "120", "--play", "greedy,no-ads", "--runs", "4", "--start", "2026-02-01T10:00:00"];

    [Fact]
    public void Two_slices_played_apart_and_merged_give_the_rows_of_the_whole_batch_and_its_chart()
    {
        var work = Directory.CreateTempSubdirectory("wheelwatt-cli-batch-");
        try
        {
            string whole = Path.Combine(work.FullName, "whole");
            var all = GameProcess.Run([.. Common, "--jobs", "2", "--data-dir", whole, "--chart", Path.Combine(work.FullName, "whole.png")]);
            // Assert.True with the output as its message, so that a failed run shows what the
            // program printed and not just its exit code.
            Assert.True(all.ExitCode == 0, all.Output);
            Assert.Contains("greedy: 4 runs, all held; median player level ", all.Output);
            var rows = BatchSummary.Read(Path.Combine(whole, "runs", "summary.csv"));
            Assert.Equal(new[] { "greedy-1", "greedy-2", "greedy-3", "greedy-4", "no-ads-1", "no-ads-2", "no-ads-3", "no-ads-4" }, rows.Select(r => r.Run));

            // Each slice in a folder of its own, as on separate machines, at the same time.
            var slices = new[] { "1/2", "2/2" }.Select(shard => Task.Run(() =>
                GameProcess.Run([.. Common, "--shard", shard, "--jobs", "1", "--data-dir", Path.Combine(work.FullName, "slice" + shard[0])]))).ToArray();
            Assert.All(slices, s => Assert.True(s.Result.ExitCode == 0, s.Result.Output));
            string merged = Path.Combine(work.FullName, "merged.csv");
            string chart = Path.Combine(work.FullName, "merged.png");
            // Slice 2 is named before slice 1, so the equality below also shows that the row order
            // does not come from the order of the arguments.
            var merge = GameProcess.Run("simulate", "merge", Path.Combine(work.FullName, "slice2"), Path.Combine(work.FullName, "slice1"), "--report", merged, "--chart", chart);

            Assert.True(merge.ExitCode == 0, merge.Output);
            Assert.Equal(File.ReadAllLines(Path.Combine(whole, "runs", "summary.csv")), File.ReadAllLines(merged));
            var picture = WindowPicture.Read(chart);
            // More than 20 distinct colours rules out a blank or single-coloured picture.
            Assert.True(picture.Width > picture.Height && picture.DistinctColors() > 20, $"{picture.Width}x{picture.Height}");

            // The same folder given twice repeats its runs. The merge must fail with exit code 1
            // and name the first repeated run, not count it twice.
            var twice = GameProcess.Run("simulate", "merge", Path.Combine(work.FullName, "slice1"), Path.Combine(work.FullName, "slice1"));
            Assert.Equal(1, twice.ExitCode);
            Assert.Contains("the run greedy-1 is in more than one summary", twice.Output);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    [Fact]
    public void Help_describes_every_strategy()
    {
        var help = GameProcess.Run("simulate", "--help");

        Assert.Equal(0, help.ExitCode);
        // Line breaks and runs of spaces are folded into single spaces, so a description still
        // matches when the help text wraps it.
        string flat = string.Join(" ", help.Output.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries));
        Assert.All(PlayStrategy.All, s => Assert.Contains($"{s.Name}: {s.Description}", flat));
    }
}
