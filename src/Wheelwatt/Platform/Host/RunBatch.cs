using Wheelwatt.Core;

namespace Wheelwatt.Platform;

/// <summary>
/// Plays a batch of runs in parallel. The runs share nothing but the start save, which each copies into its own
/// folder: each has its own game, seed, clock and files, so the same seeds give the same results however many run
/// at once. A run that breaks a rule or fails is named with its seed; the others finish.
/// </summary>
public static class RunBatch
{
    public const string ReportFileName = "report.csv";

    public static IReadOnlyList<BatchRun> Run(BatchOptions options)
    {
        if (options.Runs < 1 || options.Jobs < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(options), "A batch needs at least one run and one job.");
        }
        var start = new SimulationOptions(options.Seconds, options.DataDirectory) { StartTime = options.StartTime }.ResolveStart(DateTime.Now);
        var runs = Plan(options);
        var done = new BatchRun[runs.Count];
        Directory.CreateDirectory(options.RunsFolder);
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, i =>
        {
            done[i] = RunOne(runs[i], options, start);
            options.Finished?.Invoke(done[i]);
        });
        return done;
    }

    /// <summary>The runs of the batch's slice: its seeds, each played by every strategy.</summary>
    public static IReadOnlyList<BatchRun> Plan(BatchOptions options)
    {
        var (first, count) = options.Shard.Slice(options.Runs);
        var runs = new List<BatchRun>();
        foreach (var strategy in options.Strategies)
        {
            for (int i = first; i < first + count; i++)
            {
                int seed = options.FirstSeed + i;
                string name = BatchRun.NameOf(strategy, seed);
                runs.Add(new BatchRun(name, strategy, seed, Path.Combine(options.RunsFolder, name)));
            }
        }
        return runs;
    }

    private static BatchRun RunOne(BatchRun run, BatchOptions options, DateTime start)
    {
        try
        {
            StartFolder(run.Folder, options.DataDirectory);
            var result = Simulator.Run(new SimulationOptions(options.Seconds, run.Folder)
            {
                Seed = run.Seed,
                StartTime = start,
                Strategy = run.Strategy,
                EventLog = options.EventLogIn?.Invoke(run.Folder),
            });
            result.Report.WriteCsv(Path.Combine(run.Folder, ReportFileName));
            return run with { Result = result };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return run with { Failure = $"{e.GetType().Name}: {e.Message}" };
        }
    }

    /// <summary>A run's folder as the batch starts it: empty but for a copy of the start save, if there is one.</summary>
    private static void StartFolder(string folder, string dataDirectory)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        Directory.CreateDirectory(folder);
        string save = SaveSystem.GetSavePath(dataDirectory);
        if (File.Exists(save))
        {
            File.Copy(save, SaveSystem.GetSavePath(folder));
        }
    }
}
