/*
 * Builds the desktop game's command line with System.CommandLine, runs one parsed line and turns
 * the outcome into the process's exit code. Run makes the tree of commands, refuses the first
 * parse error, or invokes the chosen command's action, whose integer it returns. In between, the
 * custom parsers turn the typed text into values or add an error that names the option, so an
 * action starts only when they have accepted what was typed. Playing then makes the data folder,
 * takes its lock and opens the window, in that order. The small helpers for refusing, preparing
 * folders and reading tokens are shared by the parsers and the actions.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using Wheelwatt.Core;
using Wheelwatt.Desktop.Art;
using Wheelwatt.Desktop.Audio;
using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Desktop.Measuring;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Desktop.Services;
using Wheelwatt.Desktop.Simulation;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;
using Wheelwatt.Shop;

namespace Wheelwatt.Desktop;

/// <summary>
/// The command line of the desktop game. The root command plays; every further command is one method that
/// builds it and one line in <see cref="CreateRootCommand"/> that adds it. Every bad argument gets one plain
/// line on standard error that names it, and exit code 2.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// Means the arguments were refused; `art check` and `sound export` return 1 instead when they
    /// ran and the outcome was bad.
    /// </summary>
    public const int UsageError = 2;

    /// <summary>Another copy of the game holds the data folder.</summary>
    public const int AlreadyRunning = 3;

    /// <summary>The longest ad break a player can ask for: an hour.</summary>
    public const float MaximumAdSeconds = 3600f;

    /// <summary>
    /// The returned number is the process's exit code: UsageError for a refused line, otherwise
    /// whatever the command's action returned.
    /// </summary>
    public static int Run(string[] args)
    {
        var root = CreateRootCommand();
        var result = root.Parse(args);
        // A refusal needs both the parser's own error action and an error, so a line whose action
        // is another one, as with --help, goes on to Invoke. Just the first error is told, which
        // keeps the answer to one line.
        if (result.Action is ParseErrorAction && result.Errors.Count > 0)
        {
            return Refuse(Describe(result.Errors[0]));
        }
        // Catches what the library itself prints, so the help text can be rewritten before it is
        // shown. The actions here write straight to Console, so their lines appear while they run
        // and do not wait for this buffer.
        var help = new StringWriter();
        // With the default handler off, an exception an action does not catch leaves Run as it is,
        // and the help text is then not printed.
        int exitCode = result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, Output = help });
        Console.Out.Write(MarkOptionalArguments(help.ToString(), root));
        return exitCode;
    }


    /// <summary>A command that only groups others, given alone, names what it wants.</summary>
    private static string Describe(ParseError error) =>
        error.SymbolResult is CommandResult { Command: { Action: null, Subcommands.Count: > 0 } group }
            ? $"{group.Name}: give one of its commands: {string.Join(", ", group.Subcommands.Select(c => c.Name))}."
            : error.Message;

    /// <summary>
    /// Help lists each subcommand with its arguments as if they were all required; an optional one is shown in
    /// brackets there too, as the subcommand's own usage line shows it.
    /// </summary>
    private static string MarkOptionalArguments(string help, Command command)
    {
        foreach (var child in command.Subcommands)
        {
            // A minimum of zero values is what makes an argument optional; one that needs a value
            // keeps its plain angle brackets.
            foreach (var argument in child.Arguments.Where(a => a.Arity.MinimumNumberOfValues == 0))
            {
                string name = argument.HelpName ?? argument.Name;
                // The two leading spaces and the command's name tie the match to that command's
                // row in the list. With a child called show and an optional FILE, "  show <FILE>"
                // becomes "  show [<FILE>]"; text without such a row comes back unchanged.
                help = help.Replace($"  {child.Name} <{name}>", $"  {child.Name} [<{name}>]", StringComparison.Ordinal);
            }
            // Passes the text already rewritten on to the next level, so the changes add up. The
            // whole tree is walked whichever command's help was printed; rows that are not in it
            // simply do not match.
            help = MarkOptionalArguments(help, child);
        }
        return help;
    }

    /// <summary>
    /// Makes a new tree on each call. Run must parse with the same tree it later hands to
    /// MarkOptionalArguments, and a command missing from here cannot be reached from the command
    /// line.
    /// </summary>
    public static RootCommand CreateRootCommand()
    {
        var root = new RootCommand("Wheelwatt: hamsters run wheels, power flows up the tower, coins roll in.");
        AddPlayOptions(root);
        root.Add(CreateArtCommand());
        root.Add(SaveCommands.Create());
        root.Add(SimulateCommand.Create());
        root.Add(CreateEventsCommand());
        root.Add(CreateSoundCommand());
        return root;
    }

    /// <summary>
    /// Options are looked up in the parse result by their object, not by name, so the validator and
    /// the action below capture these local variables. A new option needs three steps here: create
    /// it, add it to the root, and read it in the action.
    /// </summary>
    private static void AddPlayOptions(RootCommand root)
    {
        var size = new Option<WindowSize?>("--size")
        {
            Description = "Window size in pixels as WIDTHxHEIGHT; unless given, the size the window had last time, " +
                "or 9:16 at four fifths of the screen's height.",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var dataDir = DataDirectoryOption();
        var screenshot = new Option<FileInfo?>("--screenshot")
        {
            Description = "Run the given number of frames, write a PNG of the window to FILE and quit.",
            HelpName = "FILE",
            CustomParser = result => ParseFileToWrite(result, "--screenshot", ".png"),
        };
        // Because of the default, this option has a value and a parse result even when the player
        // did not type it; the validator below has to tell the two cases apart.
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to run before the screenshot or the measurement (with --screenshot or --measure only).",
            HelpName = "N",
            DefaultValueFactory = _ => GameWindowOptions.DefaultScreenshotFrames,
            CustomParser = ParseFrames,
        };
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
        var adSeconds = new Option<float>("--ad-seconds")
        {
            Description = "Seconds an ad break lasts before its reward is earned; 0 pays at once.",
            HelpName = "N",
            DefaultValueFactory = _ => AdBreakOptions.DefaultWatchSeconds,
            CustomParser = ParseAdSeconds,
        };
        var adFailure = new Option<AdBreakFailure>("--ad-failure")
        {
            Description = "For tests: make the ad break fail to load or to show.",
            HelpName = "none|load|show",
            Hidden = true,
            CustomParser = ParseAdFailure,
        };
        var networkCheck = new Option<Uri?>("--network-check")
        {
            Description = "For tests: the http(s) page the internet check asks instead of the public one.",
            HelpName = "URL",
            Hidden = true,
            CustomParser = ParseNetworkCheck,
        };
        var paintDirectly = new Option<bool>("--paint-directly")
        {
            Description = "Paint every shape every frame with 4x multisampling instead of drawing cached art (for picture tests).",
        };
        var fullRedraws = new Option<bool>("--full-redraws")
        {
            Description = "Draw every picture whole instead of only what changed since the last one (for picture tests and measuring).",
        };
        var steadyFrames = new Option<bool>("--steady-frames")
        {
            Description = "Step the game once per picture with its random numbers seeded alike, and paint arriving art at once, so two runs show the same picture (for picture tests).",
        };
        var highDpi = new Option<bool>("--high-dpi")
        {
            Description = "For window tests: open the window as macOS does, with a framebuffer in the monitor's pixels and the mouse read once a frame in points.",
            Hidden = true,
        };
        root.Add(size);
        root.Add(dataDir);
        root.Add(screenshot);
        root.Add(frames);
        root.Add(probe);
        root.Add(measure);
        root.Add(clearOnly);
        root.Add(adSeconds);
        root.Add(adFailure);
        root.Add(networkCheck);
        root.Add(paintDirectly);
        root.Add(fullRedraws);
        root.Add(steadyFrames);
        root.Add(highDpi);
        // Catches a mistake no single parser can see. Implicit is true when the result comes from
        // the default, so a plain start passes. "--frames 5" alone is refused here; "--frames 0"
        // alone is left to ParseFrames, so that it does not get two errors; "--frames 5
        // --clear-only" passes. The companions are tested for being given, not for their value.
        root.Validators.Add(result =>
        {
            // A bad number is the parser's to name; only a good one given alone is a bad combination.
            if (result.GetResult(frames) is { Implicit: false } given && TryReadFrames(given.Tokens, out _) &&
                result.GetResult(screenshot) is null && result.GetResult(measure) is null && result.GetResult(clearOnly) is null)
            {
                result.AddError("--frames: only counts with --screenshot FILE or --measure.");
            }
        });
        root.SetAction(parsed =>
        {
            string data = parsed.GetValue(dataDir)!.FullName;
            // The folder must exist before the lock is taken in it. The helper has already printed
            // the reason when it fails, so the action just returns the code.
            if (!TryPrepareDataDirectory(data))
            {
                return UsageError;
            }
            // Gathers the parsed values for the window. --clear-only also switches Measure on, so
            // it works without --measure; a missing --network-check falls back to the public page;
            // and macOS has HighDpi on whatever was typed.
            var options = new GameWindowOptions(
                parsed.GetValue(size),
                data,
                parsed.GetValue(screenshot)?.FullName,
                parsed.GetValue(frames),
                parsed.GetValue(probe)?.FullName)
            {
                Measure = parsed.GetValue(measure) || parsed.GetValue(clearOnly),
                ClearOnly = parsed.GetValue(clearOnly),
                Ads = new AdBreakOptions { WatchSeconds = parsed.GetValue(adSeconds), Failure = parsed.GetValue(adFailure) },
                NetworkCheckPage = parsed.GetValue(networkCheck) ?? HttpNetworkCheck.PublicHomePage,
                PaintDirectly = parsed.GetValue(paintDirectly),
                RedrawInFull = parsed.GetValue(fullRedraws),
                SteadyFrames = parsed.GetValue(steadyFrames),
                HighDpi = OperatingSystem.IsMacOS() || parsed.GetValue(highDpi),
            };
            // The clear-only window runs without the folder lock, so a game already open on the
            // same folder does not turn it away here.
            return options.ClearOnly ? ClearOnlyWindow.Run(options) : WithFolderLock(data, () => WindowHost.Run(options));
        });
    }

    /// <summary>`art check`: every painter can be kept in the art cache (none changes its shapes with every moment).</summary>
    private static Command CreateArtCommand()
    {
        var check = new Command("check", "Check that every painter's pictures can be painted once and reused; exit 1 and name those that cannot.");
        check.SetAction(_ =>
        {
            // An empty list means success and exit code 0. Otherwise each painter's line goes to
            // standard error, the count goes to standard output, and the exit code is 1, which
            // lets a build script fail on it.
            var restless = ArtCacheCheck.FindRestlessPainters(ArtBook.Create());
            foreach (string line in restless)
            {
                Console.Error.WriteLine($"wheelwatt: art check: {line}; move a moving part with Pen.BeginPart or step the motion with ArtFrames");
            }
            Console.WriteLine(restless.Count == 0 ? "Every painter can be cached." : $"{restless.Count} painters change with every moment.");
            return restless.Count == 0 ? 0 : 1;
        });
        // The group gets no action of its own, which is what Describe looks for: `art` given alone
        // is answered with "art: give one of its commands: check, icon."
        var art = new Command("art", "Look at the game's art.");
        art.Add(check);
        art.Add(CreateIconCommand());
        return art;
    }

    /// <summary>`art icon DIR`: the game's icon as PNG files of every size and a Windows .ico.</summary>
    private static Command CreateIconCommand()
    {
        var folder = new Argument<DirectoryInfo>("DIR")
        {
            Description = "The folder to write the icon files into (made if missing).",
            CustomParser = result => ParseFolder(result, "DIR"),
        };
        var icon = new Command("icon", $"Paint the game's icon into DIR as {IconExport.PngName(16)} to {IconExport.PngName(512)} and {IconExport.IcoName} (needs a display).");
        icon.Add(folder);
        icon.SetAction(parsed =>
        {
            string path = parsed.GetValue(folder)!.FullName;
            // Made before any painting starts, so a folder that cannot be created ends the command
            // as a bad argument with nothing written.
            if (!TryPrepareFolder(path, "DIR"))
            {
                return UsageError;
            }
            foreach (string written in IconExport.Write(path))
            {
                Console.WriteLine(written);
            }
            return 0;
        });
        return icon;
    }

    /// <summary>`events [--data-dir DIR] [--summary]`: the newest events of the local event log, oldest first, or its funnel.</summary>
    private static Command CreateEventsCommand()
    {
        // Used both for the limit and in the command's description, so the help text stays true
        // when the number changes.
        const int shown = 50;
        var dataDir = DataDirectoryOption();
        var summary = new Option<bool>("--summary")
        {
            Description = "Print the funnel instead: each event name and content id, how often it was logged, and the game time of its first occurrence.",
        };
        var events = new Command("events", $"Print the last {shown} events of the game's local event log (nothing is ever sent anywhere).");
        events.Add(dataDir);
        events.Add(summary);
        events.SetAction(parsed =>
        {
            // The folder is neither made nor locked here, unlike when playing; this command just
            // reads.
            string folder = parsed.GetValue(dataDir)!.FullName;
            bool funnel = parsed.GetValue(summary);
            // The funnel counts over the whole log, so the limit is lifted for it; the plain
            // listing asks for the newest 50.
            var recent = EventLogReader.ReadRecent(folder, funnel ? int.MaxValue : shown);
            // An empty log is not an error. After this line the loop below has nothing to print
            // and the exit code is still 0, with or without --summary.
            if (recent.Count == 0)
            {
                Console.WriteLine("No events logged in " + folder);
            }
            else if (funnel)
            {
                Console.Write(EventFunnel.Format(EventFunnel.Of(recent)));
                return 0;
            }
            foreach (var e in recent)
            {
                Console.WriteLine(e.ToString());
            }
            return 0;
        });
        return events;
    }

    /// <summary>`sound export DIR`: every synthesised effect and the music loop as WAV files, to listen to.</summary>
    private static Command CreateSoundCommand()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The folder to write the WAV files into (made if missing)." };
        var export = new Command("export", "Write each of the game's sound effects and its music loop as a WAV file into DIR.");
        export.Add(folder);
        export.SetAction(parsed =>
        {
            string path = parsed.GetValue(folder)!.FullName;
            // Export makes the folder itself, so a folder that cannot be made and a file that
            // cannot be written both end in the catch below, with exit code 1 rather than the
            // usage error.
            try
            {
                var bank = SoundBank.Make();
                // Export asks for the music last, and that first request is what makes the loop
                // and sets MusicMakingTime. The message below must therefore come after it; read
                // earlier, the music's time would be zero.
                var files = bank.Export(path);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"Wrote {files.Count} sounds to {path} (effects made in {bank.MakingTime.TotalMilliseconds:F0} ms, the music loop in {bank.MusicMakingTime.TotalMilliseconds:F0} ms)"));
                return 0;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"wheelwatt: sound export: cannot write to '{path}': {ex.Message}");
                return 1;
            }
        });
        var sound = new Command("sound", "The game's sounds, made in code.");
        sound.Add(export);
        return sound;
    }

    /// <summary>The save folder option, shared by every command that opens a game.</summary>
    public static Option<DirectoryInfo> DataDirectoryOption() => new("--data-dir")
    {
        Description = "Folder that holds the save file, the event log and the leaderboard.",
        HelpName = "DIR",
        DefaultValueFactory = _ => new DirectoryInfo(GameWindowOptions.DefaultDataDirectory),
        CustomParser = ParseDataDirectory,
    };

    /// <summary>
    /// Runs work that writes the game's files while holding the data folder's lock, so a second copy of the game
    /// on the same folder stops with a plain line instead of overwriting the first one's progress.
    /// </summary>
    public static int WithFolderLock(string folder, Func<int> work)
    {
        // There are three outcomes: the lock is held, another copy has it, or it could not be
        // taken for some other reason given in problem. The using keeps the lock until work has
        // returned or thrown, so work must finish its writing before it returns.
        using var held = DataFolderLock.TryTake(folder, out bool heldElsewhere, out string? problem);
        if (held is null && heldElsewhere)
        {
            Console.Error.WriteLine($"wheelwatt: the game is already running on {folder}; close that copy first, or give another --data-dir.");
            return AlreadyRunning;
        }
        if (held is null)
        {
            // A folder that cannot be locked (some network disks) still plays; only the guard is missing.
            Console.Error.WriteLine($"wheelwatt: the data folder {folder} cannot be locked ({problem}); make sure no other copy uses it.");
        }
        // Both calls go by name prefix, one in the data folder and one in its backup folder. They
        // stand after the check for another copy, so a run that is turned away removes nothing
        // from the folder the other copy is using.
        AtomicFile.RemoveLeftovers(folder, "Wheelwatt.");
        AtomicFile.RemoveLeftovers(SaveBackups.FolderIn(folder), SaveBackups.Prefix);
        return work();
    }

    /// <summary>
    /// Prints the line and hands back the code, but does not end the process; the caller has to
    /// return the code itself.
    /// </summary>
    internal static int Refuse(string message)
    {
        Console.Error.WriteLine($"wheelwatt: {message} (see --help)");
        return UsageError;
    }

    /// <summary>Makes the save folder; one that cannot be made or written is a bad --data-dir.</summary>
    internal static bool TryPrepareDataDirectory(string path) => TryPrepareFolder(path, "--data-dir");

    /// <summary>
    /// A folder that already exists counts as success, since CreateDirectory then does nothing. The
    /// name is the argument to blame in the message, "--data-dir" or "DIR". Exceptions other than
    /// the two kinds caught below pass through to the caller.
    /// </summary>
    private static bool TryPrepareFolder(string path, string name)
    {
        try
        {
            Directory.CreateDirectory(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Refuse($"{name}: cannot use '{path}': {ex.Message}");
            return false;
        }
    }

    private static WindowSize? ParseSize(ArgumentResult result)
    {
        string text = Token(result);
        if (WindowSize.TryParse(text, out var size, out string error))
        {
            return size;
        }
        // The added error is what stops the run. The value returned after it, here and in the
        // other parsers, only satisfies the return type, because Run refuses the line before an
        // action could read it.
        result.AddError($"--size: {error}");
        return null;
    }

    private static int ParseFrames(ArgumentResult result)
    {
        // Shares its test with the root's validator, so the two agree on what a good number of
        // frames is.
        if (TryReadFrames(result.Tokens, out int frames))
        {
            return frames;
        }
        result.AddError($"--frames: '{Token(result)}' is not a number of frames; give a whole number, 1 or more.");
        return 0;
    }

    private static bool TryReadFrames(IReadOnlyList<Token> tokens, out int frames)
    {
        // Gives the out value for the case with no token, where the test below stops before
        // TryParse could set it.
        frames = 0;
        // NumberStyles.None takes digits alone, so "+5", " 5" and "1,000" fail, as does a number
        // too large for an int. "0" parses but fails the last test, leaving frames at 0 with a
        // false result.
        return tokens.Count > 0 &&
            int.TryParse(tokens[0].Value, NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames >= 1;
    }

    private static float ParseAdSeconds(ArgumentResult result)
    {
        string text = Token(result);
        // Takes decimals and exponents with a point whatever the system's language: "1e3" is 1000
        // seconds. NaN and infinity also parse as floats, which is why IsFinite is asked. Both
        // ends count, so 0 and 3600 pass and 3600.5 is refused.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) &&
            float.IsFinite(seconds) && seconds >= 0f && seconds <= MaximumAdSeconds)
        {
            return seconds;
        }
        result.AddError($"--ad-seconds: '{text}' is not a length of an ad break; give a number of seconds from 0 to {MaximumAdSeconds}.");
        return AdBreakOptions.DefaultWatchSeconds;
    }

    private static AdBreakFailure ParseAdFailure(ArgumentResult result)
    {
        string text = Token(result);
        // Compares with the names in any case rather than using Enum.TryParse, which would also
        // accept a bare number such as "1".
        foreach (var failure in Enum.GetValues<AdBreakFailure>())
        {
            if (string.Equals(text, failure.ToString(), StringComparison.OrdinalIgnoreCase))
            {
                return failure;
            }
        }
        result.AddError($"--ad-failure: '{text}' is not a failure mode; give none, load or show.");
        return AdBreakFailure.None;
    }

    private static Uri? ParseNetworkCheck(ArgumentResult result)
    {
        string text = Token(result);
        if (Uri.TryCreate(text, UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttp || page.Scheme == Uri.UriSchemeHttps))
        {
            return page;
        }
        result.AddError($"--network-check: '{text}' is not a web page; give an http or https address.");
        return null;
    }

    internal static double? ParseSeconds(ArgumentResult result)
    {
        string text = Token(result);
        // Unlike the ad break's length this has no upper limit beyond being finite: "1e400"
        // overflows to infinity and is refused, as are NaN and anything below zero.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds) &&
            double.IsFinite(seconds) && seconds >= 0)
        {
            return seconds;
        }
        result.AddError($"--seconds: '{text}' is not a number of seconds; give a number, 0 or more.");
        return 0;
    }

    private static DirectoryInfo ParseDataDirectory(ArgumentResult result) => ParseFolder(result, "--data-dir");

    private static DirectoryInfo ParseFolder(ArgumentResult result, string name)
    {
        string text = Token(result);
        // Looks at the disk but makes nothing. A folder that does not exist yet is accepted, and
        // whoever uses the path has to create it.
        string? problem = PathProblem(text, mustBeFolder: true);
        if (problem is not null)
        {
            result.AddError($"{name}: {problem}");
            return new DirectoryInfo(".");
        }
        return new DirectoryInfo(text);
    }

    internal static int ParseSeed(ArgumentResult result)
    {
        string text = Token(result);
        // A leading sign is allowed, so "-7" is a seed; spaces, separators, decimals and numbers
        // outside the int range are refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
        {
            return seed;
        }
        result.AddError($"--seed: '{text}' is not a seed; give a whole number.");
        return 0;
    }

    internal static DateTime? ParseStart(ArgumentResult result)
    {
        string text = Token(result);
        // The invariant culture reads a date the same on every machine, with the month first when
        // it is written with slashes. A text without an offset stays a time of unspecified kind,
        // while one with an offset is converted to local time.
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
        {
            return start;
        }
        result.AddError($"--start: '{text}' is not a date and time; write it as 2026-01-01T12:00:00.");
        return null;
    }

    /// <summary>A file the run writes at its end, checked now so a long run is not lost to a bad path.</summary>
    internal static FileInfo? ParseFileToWrite(ArgumentResult result, string option, string? extension)
    {
        string text = Token(result);
        // The extension is looked at once the path itself has passed, so one problem is reported
        // at a time. With ".png" asked for, "shot.PNG" passes and "shot.jpg" is refused; a null
        // extension lets any name through. An existing file is no problem.
        string? problem = PathProblem(text, mustBeFolder: false) ??
            (extension is null || text.EndsWith(extension, StringComparison.OrdinalIgnoreCase) ? null : $"'{text}' must be a {extension} file.");
        if (problem is not null)
        {
            result.AddError($"{option}: {problem}");
            return null;
        }
        return new FileInfo(text);
    }

    /// <summary>Why the path cannot be used as a folder (or a file to write), or null when it can.</summary>
    private static string? PathProblem(string text, bool mustBeFolder)
    {
        // Tested before GetFullPath, which throws on an empty path; this way the message says that
        // nothing was given instead of quoting a blank.
        if (string.IsNullOrWhiteSpace(text))
        {
            return "no path given.";
        }
        string full;
        try
        {
            // Resolves a relative path against the current folder, so the checks below, and the
            // walk up through the parents, work on the complete path.
            full = Path.GetFullPath(text);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{text}' is not a path.";
        }
        if (mustBeFolder && File.Exists(full))
        {
            return $"'{text}' is a file, not a folder.";
        }
        if (!mustBeFolder && Directory.Exists(full))
        {
            return $"'{text}' is a folder, not a file.";
        }
        // Walks from the parent up to the root, where GetDirectoryName gives null. For "/a/b/c" it
        // looks at "/a/b", "/a" and "/"; if "/a" is a file, nothing can be made below it and the
        // message names it. Parents that are missing are accepted.
        for (string? folder = Path.GetDirectoryName(full); folder is not null; folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
            {
                return $"'{text}' cannot be made: '{folder}' is a file.";
            }
        }
        return null;
    }

    /// <summary>
    /// Reads the first token, or an empty text when there is none, so the parsers can test and
    /// quote it without checking the count first.
    /// </summary>
    internal static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
