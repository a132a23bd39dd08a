using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Wheelwatt.Core;
using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Desktop.Measuring;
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
        var measure = new Option<bool>("--measure")
        {
            Description = "Run the frames, print the processor seconds and frame rate they took, and quit.",
        };
        var clearOnly = new Option<bool>("--clear-only")
        {
            Description = "With --measure: measure a window of the same size that only clears itself, for comparison.",
        };
        var paintDirectly = new Option<bool>("--paint-directly")
        {
            Description = "Paint every shape every frame with 4x multisampling instead of drawing cached art (for picture tests).",
        };
        var steadyFrames = new Option<bool>("--steady-frames")
        {
            Description = "Step each frame by exactly one frame of game time with fixed random numbers, so runs repeat (for picture tests).",
        };
        root.Add(size);
        root.Add(dataDir);
        root.Add(screenshot);
        root.Add(frames);
        root.Add(measure);
        root.Add(clearOnly);
        root.Add(paintDirectly);
        root.Add(steadyFrames);
        root.SetAction(parsed =>
        {
            var options = new GameWindowOptions(
                parsed.GetValue(size),
                parsed.GetValue(dataDir)!.FullName,
                parsed.GetValue(screenshot)?.FullName,
                parsed.GetValue(frames))
            {
                Measure = parsed.GetValue(measure) || parsed.GetValue(clearOnly),
                ClearOnly = parsed.GetValue(clearOnly),
                PaintDirectly = parsed.GetValue(paintDirectly),
                SteadyFrames = parsed.GetValue(steadyFrames),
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

    /// <summary>`simulate --seconds N [--data-dir DIR]`: the real game headless at 60 frames a second.</summary>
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
        var simulate = new Command("simulate", "Run the game headless for N seconds of game time, saving as the game does, and print a summary.");
        simulate.Add(seconds);
        simulate.Add(dataDir);
        simulate.SetAction(parsed =>
        {
            var result = Simulator.Run(parsed.GetValue(seconds), parsed.GetValue(dataDir)!.FullName);
            Console.WriteLine(result.Summary());
            return 0;
        });
        return simulate;
    }

    /// <summary>The save folder option, shared by every command that opens a game.</summary>
    public static Option<DirectoryInfo> DataDirectoryOption() => new("--data-dir")
    {
        Description = "Folder that holds the save file.",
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
