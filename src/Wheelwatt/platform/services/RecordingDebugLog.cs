/*
 * Keeps log lines in memory in call order, errors told apart by a flag. Both ways of logging go
 * through Add, which can also echo to the console.
 */
namespace Wheelwatt.Platform.Services;

/// <summary>A headless log that keeps every line so tests can read them back.</summary>
public sealed class RecordingDebugLog : IDebugLog
{
    private readonly List<LogLine> lines = new();

    public IReadOnlyList<LogLine> Lines => lines;

    public bool Echo { get; init; }

    public void Log(string message) => Add(new LogLine(message, IsError: false));

    public void LogError(string message) => Add(new LogLine(message, IsError: true));

    /// <summary>
    /// Compares the whole text, case included, and finds errors as well as plain lines.
    /// </summary>
    public bool Contains(string message) => lines.Exists(l => l.Message == message);

    public int Count(string message) => lines.Count(l => l.Message == message);

    private void Add(LogLine line)
    {
        lines.Add(line);
        if (Echo)
        {
            Console.WriteLine(line.Message);
        }
    }
}
