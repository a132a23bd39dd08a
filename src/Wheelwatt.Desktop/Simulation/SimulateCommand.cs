/*
 * Turns a command line into simulated runs, their files and an exit code. `Create` declares the
 * options and an action that branches on --runs: without it, one run under the data folder's lock
 * ends in `Finish`; with it, `RunMany` plays a batch and ends in `Report`. The merge subcommand
 * plays nothing: it reads summaries back, puts them in order and shares `Groups`, the batch chart
 * and `Report` with a fresh batch. The custom parsers turn bad text into parse errors, which keep
 * the action from running, so the actions work on values that have passed. `Finish` and `Report`
 * give exit code 1 when a run did not hold.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;
using System.Globalization;
using Wheelwatt.Core;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Simulation;

/// <summary>
/// `simulate`: the real game headless at 60 frames a second, one run or a batch of many in parallel (a slice of one
/// with --shard), and `simulate merge`, which joins the slices of a batch played apart.
/// </summary>
public static class SimulateCommand
{
    /// <summary>A run's event log keeps all of a long run: at the window's limit a day's first events would be dropped.</summary>
    public const long RunEventLogFileLimit = 64L * 1024 * 1024;

    /// <summary>
    /// The option objects are also the keys by which the validator and the action look values up,
    /// so both are written as closures over these locals. The merge subcommand is added at the end
    /// and has options of its own.
    /// </summary>
    public static Command Create()
    {
        var seconds = new Option<double?>("--seconds")
        {
            Description = "Seconds of game time to run.",
            HelpName = "N",
            CustomParser = CommandLine.ParseSeconds,
        };
        var dataDir = CommandLine.DataDirectoryOption();
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the game's random numbers (with --runs, the first run's; the others count on); the same seed, save and start give the same run.",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
            CustomParser = CommandLine.ParseSeed,
        };
        var start = new Option<DateTime?>("--start")
        {
            Description = "Local date and time at which the run's clock starts, as 2026-01-01T12:00:00. Unless given, the run's length " +
                "before now: the run ends at the present, and its save is dated as if just played.",
            HelpName = "TIME",
            CustomParser = CommandLine.ParseStart,
        };
        // Three cases differ here: without the option the value is null and no built-in player
        // plays; a bare --play reaches the parser with no token, which the arity allows, and means
        // greedy; a token is split at its commas.
        var play = new Option<IReadOnlyList<PlayStrategy>?>("--play")
        {
            Description = "Let the built-in player play, as STRATEGY (greedy unless named; with --runs, several separated by commas " +
                "are compared in one chart): " + string.Join("; ", PlayStrategy.All.Select(s => $"{s.Name}: {s.Description}")) + ".",
            HelpName = "STRATEGY",
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = ParseStrategies,
        };
        var report = new Option<FileInfo?>("--report")
        {
            Description = "Write one CSV row a simulated minute to FILE (with --runs: one row a run).",
            HelpName = "FILE.csv",
            CustomParser = result => CommandLine.ParseFileToWrite(result, "--report", null),
        };
        var chart = new Option<FileInfo?>("--chart")
        {
            Description = "Draw the coins earned, production and spending over time, with the level-ups, to FILE " +
                "(with --runs: the median and range of production and player level).",
            HelpName = "FILE.png",
            CustomParser = result => CommandLine.ParseFileToWrite(result, "--chart", ".png"),
        };
        // Nullable, so that leaving the option out can be told from any count: its presence alone
        // chooses the batch path, and --runs 1 is a batch of one with a runs folder and a summary,
        // not a single run.
        var runs = new Option<int?>("--runs")
        {
            Description = "Play N runs from the same start with seeds from --seed on, each in its own folder under DIR/runs, and " +
                "write their summary to DIR/runs/summary.csv.",
            HelpName = "N",
            CustomParser = result => ParseCount(result, "--runs", "runs"),
        };
        var jobs = new Option<int?>("--jobs")
        {
            Description = "With --runs: play J runs at once (every core unless given).",
            HelpName = "J",
            CustomParser = result => ParseCount(result, "--jobs", "jobs"),
        };
        var shard = new Option<Shard?>("--shard")
        {
            Description = "With --runs: play only the K-th of N slices of the seeds (summary in DIR/runs/summary-K-of-N.csv); join the slices with simulate merge.",
            HelpName = "K/N",
            CustomParser = ParseShard,
        };
        var simulate = new Command("simulate",
            "Run the game headless for N seconds of game time, saving as the game does, checking the game's invariants every minute, and print a summary.");
        foreach (var option in new Option[] { seconds, dataDir, seed, start, play, report, chart, runs, jobs, shard })
        {
            simulate.Add(option);
        }
        // Checks what no single option can know: which ones were given together. The branches are
        // exclusive, so a missing --seconds is reported before any bad combination. `GetResult`
        // gives null for an option that was not given.
        simulate.Validators.Add(result =>
        {
            if (result.GetResult(seconds) is null)
            {
                result.AddError("Option '--seconds' is required.");
            }
            else if (result.GetResult(runs) is null && (result.GetResult(jobs) is not null || result.GetResult(shard) is not null))
            {
                result.AddError("--jobs and --shard: only count with --runs N.");
            }
            // The names are the option's parser's to check; several given without --runs is a bad combination.
            else if (result.GetResult(runs) is null && result.GetResult(play)?.Tokens is [{ Value: var names }] && names.Contains(','))
            {
                result.AddError("--play: several strategies are compared with --runs N only.");
            }
        });
        // Runs only once parsing and the validator have added no errors, which is why --seconds
        // can be read without a null check below.
        simulate.SetAction(parsed =>
        {
            // The folder is prepared before either path starts, so a folder that cannot be used
            // ends the command before any run is played.
            string data = parsed.GetValue(dataDir)!.FullName;
            if (!CommandLine.TryPrepareDataDirectory(data))
            {
                return CommandLine.UsageError;
            }
            // Stamps the given time as local without shifting it: 12:00:00 typed stays 12:00:00.
            // Null is passed on when no start was given.
            var startTime = parsed.GetValue(start) is { } given ? DateTime.SpecifyKind(given, DateTimeKind.Local) : (DateTime?)null;
            var strategies = parsed.GetValue(play);
            string? reportPath = parsed.GetValue(report)?.FullName;
            string? chartPath = parsed.GetValue(chart)?.FullName;
            double length = parsed.GetValue(seconds)!.Value;
            if (parsed.GetValue(runs) is int count)
            {
                // The defaults are settled here. No --play becomes a list holding one null, so the
                // batch still has one entry to play, without a built-in player; an empty list
                // would leave it none. `EventLogIn` is handed over as a function, not called,
                // because each run has its own folder.
                var batch = new BatchOptions(length, data, count)
                {
                    FirstSeed = parsed.GetValue(seed),
                    Jobs = parsed.GetValue(jobs) ?? Environment.ProcessorCount,
                    Shard = parsed.GetValue(shard) ?? Shard.Whole,
                    Strategies = strategies is null ? [null] : strategies.Cast<PlayStrategy?>().ToList(),
                    StartTime = startTime,
                    EventLogIn = EventLogIn,
                };
                return RunMany(batch, reportPath, chartPath);
            }
            // Taking the first strategy loses nothing: the validator refuses a comma in --play
            // without --runs, so the list has one entry here, or is null when no player was asked
            // for.
            var options = new SimulationOptions(length, data)
            {
                Seed = parsed.GetValue(seed),
                Strategy = strategies?[0],
                StartTime = startTime,
                EventLog = EventLogIn(data),
            };
            // One run plays the folder's own save, so it holds the folder as a window does.
            return CommandLine.WithFolderLock(data, () =>
            {
                // Said before the run, which keeps the unloadable save aside and plays a new game.
                if (RestoreOffer.For(data) is { } offer)
                {
                    Console.Error.WriteLine("wheelwatt: " + offer.CommandLineHint(data) + "; this run plays a new game");
                }
                // The options are copied with the progress reporter added, since that exists only
                // inside the bar's callback; it is null when standard error is redirected.
                var result = ProgressBar.Run("simulating", progress => Simulator.Run(options with { Progress = progress }));
                return Finish(result, reportPath, chartPath);
            });
        });
        simulate.Add(CreateMergeCommand());
        return simulate;
    }

    /// <summary>The run writes the same event log the window keeps, in the run's folder.</summary>
    private static Func<ILocalClock, IEventLog> EventLogIn(string folder) =>
        clock => new LocalEventLog(folder, clock, ConsoleDebugLog.Instance, RunEventLogFileLimit);

    /// <summary>
    /// Writes the report and chart before looking at whether the run held, so a run that stopped at
    /// a breach still leaves its rows to study. The summaries go to standard output and the breach
    /// to standard error.
    /// </summary>
    private static int Finish(SimulationResult result, string? reportPath, string? chartPath)
    {
        if (reportPath is not null)
        {
            result.Report.WriteCsv(reportPath);
        }
        if (chartPath is not null)
        {
            RunChart.Write(result.Report.Rows, chartPath);
        }
        Console.WriteLine(result.Summary());
        // The run has 60 frames to a second of game time, so 7200 frames are passed on as 120
        // seconds. Dividing by 60.0 keeps the fraction.
        Console.WriteLine(result.Measures.Summary(result.Frames / 60.0, result.WallTime));
        if (!result.Held)
        {
            Console.Error.WriteLine($"wheelwatt: the run stopped: {result.Breach}");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Plays the batch, writes its summary, then the optional report and chart, and leaves the exit
    /// code to `Report`.
    /// </summary>
    private static int RunMany(BatchOptions batch, string? reportPath, string? chartPath)
    {
        // The plan is made up front just for its count, which scales the progress bar and appears
        // in the closing line.
        int planned = RunBatch.Plan(batch).Count;
        var watch = Stopwatch.StartNew();
        var done = ProgressBar.Run($"{planned} runs", progress =>
        {
            int finished = 0;
            // The count goes up atomically because runs played in parallel may finish at the same
            // moment. The cast comes before the division: 3 of 8 reports 0.375, where whole
            // numbers would give 0.
            return RunBatch.Run(batch with { Finished = _ => progress?.Report((double)Interlocked.Increment(ref finished) / planned) });
        });
        var rows = done.Select(BatchRow.Of).ToList();
        // Written whether or not --report is given, since merge looks for it in the runs folder.
        // The name comes from the shard, so slices can be told apart.
        BatchSummary.Write(Path.Combine(batch.RunsFolder, batch.Shard.SummaryFileName), rows);
        if (reportPath is not null)
        {
            BatchSummary.Write(reportPath, rows);
        }
        if (chartPath is not null)
        {
            // Finds each row's run again by name to get its report. A run without a result gives
            // an empty list, which adds no points to the chart's median or band.
            BatchChart.Write(Groups(rows, row => done.First(d => d.Name == row.Run).Result?.Report.Rows ?? []), chartPath);
        }
        double simulated = done.Sum(d => d.Result?.Frames ?? 0) / 60.0;
        // The speed is game seconds over wall seconds, summed over the runs: 10 runs of 3600 s in
        // 20 s give 1800. The tiny lower bound keeps the division from a zero time.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{planned} runs of {batch.Seconds:0.###} s on {batch.Jobs} jobs in {watch.Elapsed.TotalSeconds:0.0} s of wall time: {simulated / Math.Max(watch.Elapsed.TotalSeconds, 1e-9):0} simulated seconds per wall second"));
        return Report(rows);
    }

    /// <summary>One line a player compared, and one on standard error for each run that did not hold; exit 1 when any did not.</summary>
    private static int Report(IReadOnlyList<BatchRow> rows)
    {
        // Grouping keeps the order in which strategies first appear in the rows, so the lines
        // printed follow the order of the rows given.
        foreach (var group in rows.GroupBy(r => r.Strategy))
        {
            Console.WriteLine(Describe(group.Key, group.ToList()));
        }
        foreach (var failed in rows.Where(r => !r.IsHeld))
        {
            Console.Error.WriteLine($"wheelwatt: the run {failed.Run} (seed {failed.Seed}) {failed.Status}");
        }
        return rows.All(r => r.IsHeld) ? 0 : 1;
    }

    /// <summary>
    /// Needs at least one row, which a group from `GroupBy` has. Runs that did not hold count in
    /// the medians and ranges too.
    /// </summary>
    private static string Describe(string strategy, IReadOnlyList<BatchRow> rows)
    {
        int held = rows.Count(r => r.IsHeld);
        // Median, then lowest and highest: levels 3, 9, 4 and 5 sort to 3, 4, 5, 9 and read "4.5
        // (3 to 9)". The sort must come first, as `Median` takes the middle by position.
        string Spread(Func<BatchRow, double> value, Func<double, string> text)
        {
            var sorted = rows.Select(value).OrderBy(v => v).ToArray();
            return $"{text(BatchChart.Median(sorted))} ({text(sorted[0])} to {text(sorted[^1])})";
        }
        string Whole(double v) => v.ToString("0.#", CultureInfo.InvariantCulture);
        return $"{strategy}: {rows.Count} runs, {(held == rows.Count ? "all held" : $"{held} held")}; median player level {Spread(r => r.PlayerLevel, Whole)}, " +
            $"coins earned {Spread(r => r.CoinsEarned, SimulationResult.Amount)}, floors {Spread(r => r.FloorsUnlocked, Whole)}, stars {Spread(r => r.PrestigeTotal, Whole)}";
    }

    /// <summary>
    /// Pairs each strategy with its runs' reports in row order, the shape `BatchChart` draws. The
    /// caller says where a report comes from: memory after a batch, a CSV file in a merge.
    /// </summary>
    private static List<(string, IReadOnlyList<IReadOnlyList<RunRow>>)> Groups(IReadOnlyList<BatchRow> rows, Func<BatchRow, IReadOnlyList<RunRow>> reportOf) =>
        rows.GroupBy(r => r.Strategy)
            .Select(g => (g.Key, (IReadOnlyList<IReadOnlyList<RunRow>>)g.Select(reportOf).ToList()))
            .ToList();

    /// <summary>`simulate merge DIR...`: the summaries of a batch's slices as one, and their chart.</summary>
    private static Command CreateMergeCommand()
    {
        var folders = new Argument<DirectoryInfo[]>("DIR")
        {
            Description = "The data folders the slices played in (each holds runs/summary*.csv).",
            Arity = ArgumentArity.OneOrMore,
        };
        var report = new Option<FileInfo?>("--report")
        {
            Description = "Write the joined summary, one row a run, to FILE.",
            HelpName = "FILE.csv",
            CustomParser = result => CommandLine.ParseFileToWrite(result, "--report", null),
        };
        var chart = new Option<FileInfo?>("--chart")
        {
            Description = "Draw the median and range of production and player level over all the runs to FILE.",
            HelpName = "FILE.png",
            CustomParser = result => CommandLine.ParseFileToWrite(result, "--chart", ".png"),
        };
        var merge = new Command("merge", "Join the summaries of a batch's slices (simulate --runs N --shard K/N) and draw their chart.");
        merge.Add(folders);
        merge.Add(report);
        merge.Add(chart);
        merge.SetAction(parsed =>
        {
            // Each row keeps the runs folder it was read from, because the chart later needs that
            // run's own report file.
            var found = new List<(BatchRow Row, string RunsFolder)>();
            foreach (var folder in parsed.GetValue(folders)!)
            {
                string runsFolder = Path.Combine(folder.FullName, BatchOptions.RunsFolderName);
                // The pattern takes in a whole batch's summary.csv as well as slices such as
                // summary-2-of-8.csv. A missing folder counts as holding none, as listing it would
                // throw.
                string[] summaries = Directory.Exists(runsFolder) ? Directory.GetFiles(runsFolder, "summary*.csv") : [];
                if (summaries.Length == 0)
                {
                    return CommandLine.Refuse($"merge: '{folder.FullName}' holds no batch summary (runs/summary*.csv).");
                }
                // Sorted by name because the file system promises no order, and the order of
                // reading decides the order of the strategies below.
                found.AddRange(summaries.Order(StringComparer.Ordinal).SelectMany(BatchSummary.Read).Select(r => (r, runsFolder)));
            }
            // A run met twice would weigh double in the medians and make the dictionary by run
            // name below throw, so the merge stops before writing anything.
            if (found.GroupBy(f => f.Row.Run).FirstOrDefault(g => g.Count() > 1) is { } twice)
            {
                Console.Error.WriteLine($"wheelwatt: merge: the run {twice.Key} is in more than one summary; give each slice once.");
                return 1;
            }
            // Strategies keep the order in which they were first read, and seeds rise within each,
            // so slices interleave: seeds 1, 3 from one and 2, 4 from another become 1, 2, 3, 4.
            var strategyOrder = found.Select(f => f.Row.Strategy).Distinct().ToList();
            var merged = found.OrderBy(f => strategyOrder.IndexOf(f.Row.Strategy)).ThenBy(f => f.Row.Seed).ToList();
            var rows = merged.Select(f => f.Row).ToList();
            if (parsed.GetValue(report)?.FullName is { } reportPath)
            {
                BatchSummary.Write(reportPath, rows);
            }
            if (parsed.GetValue(chart)?.FullName is { } chartPath)
            {
                // The chart needs more than the summaries: each run's report is read from its
                // folder, beside the summary that named it. Without --chart those files are not
                // touched.
                var folderOf = merged.ToDictionary(f => f.Row.Run, f => f.RunsFolder);
                BatchChart.Write(Groups(rows, row => RunReport.ReadCsv(Path.Combine(folderOf[row.Run], row.Run, RunBatch.ReportFileName))), chartPath);
            }
            return Report(rows);
        });
        return merge;
    }

    /// <summary>
    /// Gives the strategies in the order typed, which is also the order they are handed to a batch.
    /// </summary>
    private static IReadOnlyList<PlayStrategy> ParseStrategies(ArgumentResult result)
    {
        if (result.Tokens.Count == 0)
        {
            return [PlayStrategy.Greedy];
        }
        var chosen = new List<PlayStrategy>();
        foreach (string name in result.Tokens[0].Value.Split(','))
        {
            if (PlayStrategy.Named(name.Trim()) is not { } strategy)
            {
                result.AddError($"--play: '{name}' is not a strategy; give {string.Join(", ", PlayStrategy.All.Select(s => s.Name))}.");
                return [];
            }
            // A name given twice is kept once: "greedy,greedy" plays greedy a single time.
            if (!chosen.Contains(strategy))
            {
                chosen.Add(strategy);
            }
        }
        return chosen;
    }

    /// <summary>
    /// Takes plain digits only: "+4", " 4" and "1,000" are refused, and so are 0 and numbers too
    /// big for an int. Null is also what an option not given yields, so the added error is what
    /// stops the command.
    /// </summary>
    private static int? ParseCount(ArgumentResult result, string option, string what)
    {
        string text = CommandLine.Token(result);
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int count) && count >= 1)
        {
            return count;
        }
        result.AddError($"{option}: '{text}' is not a number of {what}; give a whole number, 1 or more.");
        return null;
    }

    /// <summary>
    /// The error matters more than the null returned with it: a null shard means the whole batch to
    /// the action, so a mistyped slice without an error would play every seed.
    /// </summary>
    private static Shard? ParseShard(ArgumentResult result)
    {
        string text = CommandLine.Token(result);
        if (Shard.TryParse(text, out var shard))
        {
            return shard;
        }
        result.AddError($"--shard: '{text}' is not a slice; write it as K/N with 1 <= K <= N, e.g. 2/8.");
        return null;
    }
}
