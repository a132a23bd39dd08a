using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Wheelwatt.Core;
using Wheelwatt.Tests.Core;
using Wheelwatt.Tests.Desktop.Window;

namespace Wheelwatt.Tests;

/// <summary>
/// Every command the README and its pages under docs/ show, in their tables, their code blocks and their inline
/// `dotnet …` commands, runs as written from the repository's folder. The game's own commands run on the built program with a temporary data folder (and a temporary
/// per-user folder, so the player's save is never touched) and must exit 0; a command that opens a window is
/// closed after a few seconds with SIGTERM, as a desktop closes it, and must exit 0 too. Commands too slow for a
/// test (the suite itself, mutation testing, benchmarks) must name tools, folders and projects that exist.
/// </summary>
public sealed partial class ReadmeCommandTests : IDisposable
{
    /// <summary>
    /// Serves both to pick out the game's commands and, by its length, to cut them down to their
    /// arguments, so the README has to use exactly this spelling.
    /// </summary>
    private const string GamePrefix = "dotnet run --project src/Wheelwatt.Desktop";

    /// <summary>
    /// xUnit creates a new instance for each test, so tests do not share this folder, but the
    /// commands run within one test do.
    /// </summary>
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("wheelwatt-readme-");

    public void Dispose() => work.Delete(recursive: true);

    [Fact]
    public void Every_command_is_one_this_test_knows_and_the_slow_ones_name_what_exists()
    {
        var commands = ReadmeCommands();
        // These two known commands prove that the parser found something. With an empty list the
        // loop below would pass without checking anything.
        Assert.Contains(commands, c => c.Text == GamePrefix);
        Assert.Contains(commands, c => c.Text == "dotnet test");
        foreach (var command in commands.Where(c => !c.Text.StartsWith(GamePrefix, StringComparison.Ordinal)))
        {
            string? problem = SlowCommandProblem(command);
            Assert.True(problem is null, $"README command `{command.Text}` (in {command.Folder}): {problem}");
        }
    }

    [Fact]
    public void The_game_commands_without_a_window_run_as_written_and_exit_0()
    {
        var commands = GameCommands().Where(c => !OpensWindow(c)).ToList();
        // Guards the loop: if no command were found, it would succeed without having run one.
        Assert.NotEmpty(commands);
        foreach (var arguments in commands)
        {
            var run = GameProcess.RunWith(Environment(), arguments);
            Assert.True(run.ExitCode == 0, $"`{Describe(arguments)}` exited {run.ExitCode}:\n{run.Output}{run.Errors}");
        }
    }

    /// <summary>
    /// Reads the package names out of the CI script and looks for them among the README's inline
    /// code words, so adding a package there without documenting it fails.
    /// </summary>
    [Fact]
    public void The_set_up_names_every_package_the_ci_installs()
    {
        string[] script = File.ReadAllLines(Path.Combine(RepositoryRoot, ".ci", "run"));
        int install = Array.FindIndex(script, line => line.TrimStart().StartsWith("apt-get install", StringComparison.Ordinal));
        Assert.True(install >= 0, ".ci/run installs no packages.");
        var packages = new List<string>();
        // Walks from the install line through its continuation lines. A line such as "apt-get
        // install -y xvfb \" yields just xvfb: the command words, options and the backslash are
        // dropped.
        for (int i = install; i < script.Length; i++)
        {
            // Cuts off the output redirection, which would otherwise be taken for a package.
            string line = script[i].Split(">/dev/null")[0];
            packages.AddRange(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Where(word => word is not "apt-get" and not "install" and not "\\" && !word.StartsWith('-')));
            // The first line without a trailing backslash ends the command. Its words have been
            // added by then, so the last package is not lost.
            if (!script[i].TrimEnd().EndsWith('\\'))
            {
                break;
            }
        }
        // Code spans are split at spaces, so one span that lists several packages names each of
        // them.
        var named = File.ReadAllLines(Path.Combine(RepositoryRoot, "README.md"))
            .SelectMany(line => InlineCode().Matches(line)).SelectMany(m => m.Groups[1].Value.Split(' ')).ToHashSet();

        // A known package must turn up, or a failed parse would look like a complete README.
        Assert.Contains("xvfb", packages);
        string missing = string.Join(' ', packages.Where(p => !named.Contains(p)));
        Assert.True(missing.Length == 0, $"The README's set-up does not name what .ci/run installs: {missing}");
    }

    /// <summary>The other game commands run on the built program; this one shows that their prefix works as typed.</summary>
    [Fact]
    public async Task The_help_command_runs_through_dotnet_run_from_the_repository_folder()
    {
        const string help = GamePrefix + " -- --help";
        Assert.Contains(ReadmeCommands(), c => c.Text == help);
        var start = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            WorkingDirectory = RepositoryRoot,
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The first word, dotnet, is dropped because the process file name already stands for it.
        // The remaining words go in one by one, so no shell quoting is involved.
        foreach (string word in help.Split(' ')[1..])
        {
            start.ArgumentList.Add(word);
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the process runs. Waiting first could hang, since a child
        // blocks once a pipe it writes to is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        // A first build of the program, where the tests were built another way, takes a while.
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(5));
        try
        {
            await process.WaitForExitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            // dotnet run starts the program as a child of its own, so the whole tree has to be
            // ended.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"`{help}` did not exit within 5 minutes.");
        }
        string printed = await output + await errors;
        Assert.True(process.ExitCode == 0 && printed.Contains("wheelwatt [command] [options]", StringComparison.Ordinal),
            $"`{help}` exited {process.ExitCode}:\n{printed}");
    }

    [WindowFact]
    public void The_game_commands_with_a_window_run_as_written_and_exit_0()
    {
        var commands = GameCommands().Where(OpensWindow).ToList();
        Assert.NotEmpty(commands);
        foreach (var arguments in commands)
        {
            var (exitCode, output) = RunWindow(arguments);
            Assert.True(exitCode == 0, $"`{Describe(arguments)}` exited {exitCode}:\n{output}");
        }
    }

    /// <summary>The README and the pages it links to under docs/.</summary>
    private static IEnumerable<string> Pages() =>
        Directory.GetFiles(Path.Combine(RepositoryRoot, "docs"), "*.md").Order(StringComparer.Ordinal).Prepend(Path.Combine(RepositoryRoot, "README.md"));

    /// <summary>The pages' commands, each with the folder it runs in (a `cd` in a code block moves the later lines).</summary>
    private static List<(string Text, string Folder)> ReadmeCommands()
    {
        var lines = Pages().SelectMany(File.ReadAllLines);
        var commands = new List<(string Text, string Folder)>();
        bool inBlock = false;
        bool blockOfCommands = false;
        string folder = ".";
        foreach (string line in lines)
        {
            if (line.StartsWith("```", StringComparison.Ordinal))
            {
                inBlock = !inBlock;
                // A block that names a language other than the shell's (a diagram) holds no commands.
                blockOfCommands = inBlock && line[3..].Trim() is "" or "sh" or "bash" or "shell";
                folder = ".";
                continue;
            }
            if (inBlock)
            {
                if (!blockOfCommands)
                {
                    continue;
                }
                if (line.Trim().Length > 0)
                {
                    commands.Add((line.Trim(), folder));
                    folder = line.Trim().StartsWith("cd ", StringComparison.Ordinal) ? Path.Combine(folder, line.Trim()[3..]) : folder;
                }
                continue;
            }
            // A table's command stands first in its row; elsewhere a command is an inline `dotnet …`.
            var spans = InlineCode().Matches(line).Select(m => m.Groups[1].Value);
            var shown = line.StartsWith('|')
                ? spans.Take(1).Where(s => s.StartsWith("dotnet ", StringComparison.Ordinal) || s.StartsWith("wheelwatt", StringComparison.Ordinal))
                : spans.Where(s => s.StartsWith("dotnet ", StringComparison.Ordinal));
            commands.AddRange(shown.Select(s => (s, ".")));
        }
        return commands;
    }

    /// <summary>Why a command that is not the game's cannot run as written; null when it can.</summary>
    private static string? SlowCommandProblem((string Text, string Folder) command)
    {
        string folder = Path.GetFullPath(Path.Combine(RepositoryRoot, command.Folder));
        string[] words = command.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string tools = Path.Combine(RepositoryRoot, "dotnet-tools.json");
        return words switch
        {
            ["dotnet", "test", ..] => Directory.Exists(folder) ? null : "its folder does not exist",
            ["cd", var target] => Directory.Exists(Path.Combine(folder, target)) ? null : $"there is no folder {target}",
            ["dotnet", "tool", "restore"] => File.Exists(tools) ? null : "the repository has no dotnet-tools.json",
            ["dotnet", var tool, ..] when File.Exists(tools) && File.ReadAllText(tools).Contains($"\"dotnet-{tool}\"", StringComparison.Ordinal) => null,
            ["dotnet", "run", .. var rest] when ProjectOf(rest) is { } project =>
                Directory.Exists(Path.Combine(folder, project)) || File.Exists(Path.Combine(folder, project)) ? null : $"there is no project {project}",
            [var script, ..] when script.StartsWith("tools/", StringComparison.Ordinal) && script.EndsWith(".sh", StringComparison.Ordinal) =>
                File.Exists(Path.Combine(folder, script)) ? null : $"there is no script {script}",
            _ => "this test does not know how to check it; teach it, or write the command as the others are written",
        };
    }

    private static string? ProjectOf(string[] words)
    {
        // IndexOf gives -1 when the option is missing, and an option in last place has no value.
        // Both return null.
        int at = Array.IndexOf(words, "--project");
        return at >= 0 && at + 1 < words.Length ? words[at + 1] : null;
    }

    /// <summary>The game's commands as the built program's arguments, placeholders filled in.</summary>
    private IEnumerable<string[]> GameCommands()
    {
        // The method is an iterator, so its assertion and the seeding done by Fill run only when a
        // caller enumerates it.
        foreach (var (text, _) in ReadmeCommands().Where(c => c.Text.StartsWith(GamePrefix, StringComparison.Ordinal)))
        {
            string rest = text[GamePrefix.Length..].Trim();
            // Without the separator, dotnet run could take the arguments for itself, so the rest
            // must be empty or start with "-- ".
            Assert.True(rest.Length == 0 || rest.StartsWith("-- ", StringComparison.Ordinal), $"`{text}` passes nothing to the game.");
            // Drops the separator and the square brackets but keeps what the brackets hold, so
            // optional arguments are run as well: "-- show [FILE]" becomes show and FILE.
            var words = rest.Length == 0 ? [] : rest[3..].Replace("[", "").Replace("]", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            yield return Fill(words);
        }
    }

    private string[] Fill(string[] words)
    {
        var filled = new string[words.Length];
        for (int i = 0; i < words.Length; i++)
        {
            string before = i > 0 ? words[i - 1] : "";
            filled[i] = (before, words[i]) switch
            {
                (_, "DIR") => SeededFolder("data"),
                ("--screenshot", _) => Path.Combine(work.FullName, "shot.png"),
                ("show", "FILE") => SaveSystem.GetSavePath(SeededFolder("data")),
                ("restore", "N") => "1",
                ("export" or "import", "FILE") => Path.Combine(work.FullName, "exported.save"),
                ("--frames", "N") => "30",
                ("--seconds", "N") => "5",
                ("--report", _) => Path.Combine(work.FullName, "run.csv"),
                ("--chart", _) => Path.Combine(work.FullName, "run.png"),
                _ => words[i],
            };
        }
        return filled;
    }

    /// <summary>Playing opens a window, and so does painting the icon (a hidden one); help and the version do not.</summary>
    private static bool OpensWindow(string[] arguments) =>
        arguments.Length == 0 || arguments is ["art", "icon", ..] ||
        arguments[0].StartsWith("--", StringComparison.Ordinal) && !arguments.Contains("--help") && !arguments.Contains("--version");

    /// <summary>The per-user folder points into the test's own folder, which holds a save there already.</summary>
    private Dictionary<string, string> Environment()
    {
        string userData = Path.Combine(work.FullName, "user-data");
        // Called for its effect: the save must be in place before the program looks into its
        // per-user folder.
        SeededFolder(Path.Combine("user-data", "Wheelwatt"));
        return new Dictionary<string, string> { ["XDG_DATA_HOME"] = userData };
    }

    private string SeededFolder(string relative)
    {
        string folder = Path.Combine(work.FullName, relative);
        if (!File.Exists(SaveSystem.GetSavePath(folder)))
        {
            string made = HeadlessGame.FolderWithSave(g => g.playerMoney = 100);
            Directory.CreateDirectory(folder);
            File.Move(SaveSystem.GetSavePath(made), SaveSystem.GetSavePath(folder));
            Directory.Move(SaveBackups.FolderIn(made), SaveBackups.FolderIn(folder));
            Directory.Delete(made, recursive: true);
        }
        return folder;
    }

    /// <summary>
    /// Runs a window command; one that is still running a few seconds after its window showed (a loaded machine
    /// can take a while to get there) is closed as a desktop closes it.
    /// </summary>
    private (int ExitCode, string Output) RunWindow(string[] arguments)
    {
        using var process = Process.Start(GameProcess.StartInfo(Environment(), arguments))!;
        // Closes the input so that a program reading it meets the end at once instead of waiting.
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var patience = Stopwatch.StartNew();
        // Polls until the window shows, the process ends by itself or a minute has passed. The
        // three seconds below therefore count from the window and not from the start of the
        // process.
        while (!process.HasExited && !HasWindow(process) && patience.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(100);
        }
        // A command with a frame or time limit may finish within this span and is then never
        // signalled.
        if (!process.WaitForExit(TimeSpan.FromSeconds(3)))
        {
            ProcessSignals.Send(process.Id, "TERM");
        }
        // Leaves a minute to shut down after the signal. Only a process that ignores it is killed,
        // and that fails the test.
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"`{Describe(arguments)}` did not exit.");
        }
        // The process has exited, so these reads only wait for the rest of its output.
        return (process.ExitCode, output.Result + errors.Result);
    }

    /// <summary>
    /// Asks xdotool for windows owned by this process id, so the id must belong to the program that
    /// opens the window. A window counts only if the search succeeded and printed something.
    /// </summary>
    private static bool HasWindow(Process process)
    {
        using var search = Process.Start(new ProcessStartInfo("xdotool", ["search", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        string found = search.StandardOutput.ReadToEnd();
        search.StandardError.ReadToEnd();
        search.WaitForExit();
        return search.ExitCode == 0 && found.Trim().Length > 0;
    }

    private static string Describe(string[] arguments) => $"{GamePrefix} -- {string.Join(' ', arguments)}";

    internal static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Wheelwatt.sln")))
                {
                    return dir.FullName;
                }
            }
            throw new InvalidOperationException("No Wheelwatt.sln above the tests.");
        }
    }

    /// <summary>
    /// Group 1 is the text between two backticks on one line, since callers pass single lines. At
    /// least one character is needed, so an empty pair gives no match.
    /// </summary>
    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex InlineCode();
}
