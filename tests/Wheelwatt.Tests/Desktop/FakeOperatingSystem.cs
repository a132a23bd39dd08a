using Wheelwatt.Desktop.Services;

namespace Wheelwatt.Tests.Desktop;

/// <summary>Stands for the operating system's programs: records every program asked for and answers with chosen exit codes.</summary>
internal sealed class FakeOperatingSystem : IProcessLauncher
{
    private readonly List<string> commands = new();

    /// <summary>The exit code of a run, by its command line; 0 unless told.</summary>
    public Func<string, int?> ExitCode { get; set; } = _ => 0;

    /// <summary>Each program with its arguments, as one line joined by " | " so argument borders show.</summary>
    public IReadOnlyList<string> Commands => commands;

    /// <summary>False makes every program fail to start, as on a machine without it.</summary>
    public bool CanStart { get; set; } = true;

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        commands.Add(Line(program, arguments));
        return CanStart;
    }

    public int? Run(string program, IReadOnlyList<string> arguments)
    {
        string line = Line(program, arguments);
        commands.Add(line);
        return ExitCode(line);
    }

    private static string Line(string program, IReadOnlyList<string> arguments) => string.Join(" | ", arguments.Prepend(program));
}
