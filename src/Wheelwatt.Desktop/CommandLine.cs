using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Wheelwatt.Core;
using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Desktop.Measuring;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Desktop.Simulation;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop;

/// <summary>
/// The command line of the desktop game. The root command plays; every further command is one method that
/// builds it and one line in <see cref="CreateRootCommand"/> that adds it.
/// </summary>
public static class CommandLine
{
    public const int UsageError = 2;

    public static int Run(string[] args)
    {
        var result = CreateRootCommand().Parse(args);
        if (result.Action is ParseErrorAction && result.Errors.Count > 0)
        {
            Console.Error.WriteLine($"wheelwatt: {result.Errors[0].Message} (see wheelwatt --help)");
            return UsageError;
        }
        return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    public static RootCommand CreateRootCommand()
    {
        var root = new RootCommand("Wheelwatt: hamsters run wheels, power flows up the tower, coins roll in.");
        AddPlayOptions(root);
        root.Add(CreateSaveCommand());
        root.Add(CreateSimulateCommand());
        root.Add(CreateEventsCommand());
        return root;
    }

    private static void AddPlayOptions(RootCommand root)
    {
        var size = new Option<WindowSize>("--size")
        {
            Description = "Window size in pixels as WIDTHxHEIGHT; the game sees this screen for the whole run.",
            HelpName = "WxH",
            DefaultValueFactory = _ => WindowSize.Default,
            CustomParser = ParseSize,
        };
        var dataDir = DataDirectoryOption();
        var screenshot = new Option<FileInfo?>("--screenshot")
        {
            Description = "Run the given number of frames, write a PNG of the window to FILE and quit.",
            HelpName = "FILE",
        };
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to run before the screenshot or the measurement.",
            HelpName = "N",
            DefaultValueFactory = _ => GameWindowOptions.DefaultScreenshotFrames,
        };
        frames.Validators.Add(RequirePositive);
        var probe = new Option<FileInfo?>("--test-probe")
        {
            Description = "For window tests: write where the shown buttons are to FILE.",
            HelpName = "FILE",
            Hidden = true,
        };
        var measure = new Option<bool>("--measure")
        {
            Description = "Run the frames, print the processor seconds and frame rate they took, and quit.",
        };
        var clearOnly = new Option<bool>("--clear-only")
        {
            Description = "With --measure: measure a window of the same size that only clears itself, for comparison.",
        };
        root.Add(size);
        root.Add(dataDir);
        root.Add(screenshot);
        root.Add(frames);
        root.Add(probe);
        root.Add(measure);
        root.Add(clearOnly);
        root.SetAction(parsed =>
        {
            var options = new GameWindowOptions(
                parsed.GetValue(size),
                parsed.GetValue(dataDir)!.FullName,
                parsed.GetValue(screenshot)?.FullName,
                parsed.GetValue(frames),
                parsed.GetValue(probe)?.FullName)
            {
                Measure = parsed.GetValue(measure) || parsed.GetValue(clearOnly),
                ClearOnly = parsed.GetValue(clearOnly),
            };
            return options.ClearOnly ? ClearOnlyWindow.Run(options) : WindowHost.Run(options);
        });
    }

    /// <summary>`save show [FILE]`: the save as the game would load it, as JSON.</summary>
    private static Command CreateSaveCommand()
    {
        var file = new Argument<FileInfo?>("FILE")
        {
            Description = "The save file to show; the game's own save unless given.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var show = new Command("show", "Print the save as the game would load it, as JSON; exit 1 for an unreadable file.");
        show.Add(file);
        show.SetAction(parsed =>
        {
            string path = parsed.GetValue(file)?.FullName ?? SaveSystem.GetSavePath(GameWindowOptions.DefaultDataDirectory);
            var (exitCode, text) = SaveReport.Show(path);
            (exitCode == 0 ? Console.Out : Console.Error).WriteLine(text);
            return exitCode;
        });
        var save = new Command("save", "Look at a save file.");
        save.Add(show);
        return save;
    }

    /// <summary>`simulate --seconds N [--data-dir DIR] …`: the real game headless at 60 frames a second.</summary>
    private static Command CreateSimulateCommand()
    {
        var seconds = new Option<double>("--seconds")
        {
            Description = "Seconds of game time to run.",
            HelpName = "N",
            Required = true,
        };
        seconds.Validators.Add(result =>
        {
            double value = result.GetValueOrDefault<double>();
            if (!double.IsFinite(value) || value < 0)
            {
                result.AddError("--seconds must be a number of seconds, 0 or more.");
            }
        });
        var dataDir = DataDirectoryOption();
        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the game's random numbers; the same seed, save and start give the same run.",
            HelpName = "N",
            DefaultValueFactory = _ => 1,
        };
        var start = new Option<DateTime?>("--start")
        {
            Description = "Local date and time at which the run's clock starts, as 2026-01-01T12:00:00 (now unless given).",
            HelpName = "TIME",
        };
        var play = new Option<bool>("--play")
        {
            Description = "Let the built-in player play: it follows the tutorial, buys upgrades and floors and takes the rewards.",
        };
        var report = new Option<FileInfo?>("--report")
        {
            Description = "Write one CSV row a simulated minute to FILE.",
            HelpName = "FILE.csv",
        };
        var chart = new Option<FileInfo?>("--chart")
        {
            Description = "Draw coins and production over time, with the level-ups, to FILE.",
            HelpName = "FILE.png",
        };
        var simulate = new Command("simulate",
            "Run the game headless for N seconds of game time, saving as the game does, checking the game's invariants every minute, and print a summary.");
        simulate.Add(seconds);
        simulate.Add(dataDir);
        simulate.Add(seed);
        simulate.Add(start);
        simulate.Add(play);
        simulate.Add(report);
        simulate.Add(chart);
        simulate.SetAction(parsed =>
        {
            var options = new SimulationOptions(parsed.GetValue(seconds), parsed.GetValue(dataDir)!.FullName)
            {
                Seed = parsed.GetValue(seed),
                Play = parsed.GetValue(play),
                StartTime = DateTime.SpecifyKind(parsed.GetValue(start) ?? DateTime.Now, DateTimeKind.Local),
            };
            var result = ProgressBar.Run("simulating", progress => Simulator.Run(options with { Progress = progress }));
            return Finish(result, parsed.GetValue(report)?.FullName, parsed.GetValue(chart)?.FullName);
        });
        return simulate;
    }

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
        if (!result.Held)
        {
            Console.Error.WriteLine($"wheelwatt: the run stopped: {result.Breach}");
            return 1;
        }
        return 0;
    }

    /// <summary>`events [--data-dir DIR]`: the newest events of the local event log, oldest first.</summary>
    private static Command CreateEventsCommand()
    {
        const int shown = 50;
        var dataDir = DataDirectoryOption();
        var events = new Command("events", $"Print the last {shown} events of the game's local event log (nothing is ever sent anywhere).");
        events.Add(dataDir);
        events.SetAction(parsed =>
        {
            string folder = parsed.GetValue(dataDir)!.FullName;
            var recent = EventLogReader.ReadRecent(folder, shown);
            if (recent.Count == 0)
            {
                Console.WriteLine("No events logged in " + folder);
            }
            foreach (var e in recent)
            {
                Console.WriteLine(e.ToString());
            }
            return 0;
        });
        return events;
    }

    /// <summary>The save folder option, shared by every command that opens a game.</summary>
    public static Option<DirectoryInfo> DataDirectoryOption() => new("--data-dir")
    {
        Description = "Folder that holds the save file, the event log and the leaderboard.",
        HelpName = "DIR",
        DefaultValueFactory = _ => new DirectoryInfo(GameWindowOptions.DefaultDataDirectory),
    };

    private static WindowSize ParseSize(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (WindowSize.TryParse(text, out var size, out string error))
        {
            return size;
        }
        result.AddError($"--size: {error}");
        return WindowSize.Default;
    }

    private static void RequirePositive(OptionResult result)
    {
        if (result.GetValueOrDefault<int>() < 1)
        {
            result.AddError("--frames must be at least 1.");
        }
    }
}
