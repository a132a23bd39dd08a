using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using Wheelwatt.Desktop.Hosting;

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
            Description = "Frames to run before the screenshot.",
            HelpName = "N",
            DefaultValueFactory = _ => GameWindowOptions.DefaultScreenshotFrames,
        };
        frames.Validators.Add(RequirePositive);
        root.Add(size);
        root.Add(dataDir);
        root.Add(screenshot);
        root.Add(frames);
        root.SetAction(parsed =>
        {
            var options = new GameWindowOptions(
                parsed.GetValue(size),
                parsed.GetValue(dataDir)!.FullName,
                parsed.GetValue(screenshot)?.FullName,
                parsed.GetValue(frames));
            return WindowHost.Run(options);
        });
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
