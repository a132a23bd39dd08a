namespace Wheelwatt.Desktop.Services;

/// <summary>
/// Starts programs of the operating system with a fixed program name and a list of arguments, never
/// through a shell. Tests put a fake in its place.
/// </summary>
public interface IProcessLauncher
{
    /// <summary>Starts the program and leaves it running; false when it could not be started.</summary>
    bool Start(string program, IReadOnlyList<string> arguments);

    /// <summary>Runs the program to its end (or the timeout) and gives its exit code; null when it could not be started or timed out.</summary>
    int? Run(string program, IReadOnlyList<string> arguments);
}
