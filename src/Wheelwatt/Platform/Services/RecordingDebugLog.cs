namespace Wheelwatt.Platform.Services;

/// <summary>
/// A headless log that keeps its lines so tests can read them back: every line, or only the newest
/// <see cref="Capacity"/> of them for runs long enough to fill the memory otherwise.
/// </summary>
public sealed class RecordingDebugLog : IDebugLog
{
    private readonly List<LogLine> lines = new();

    public IReadOnlyList<LogLine> Lines => lines;

    public bool Echo { get; init; }

    /// <summary>The most lines kept; the oldest go first. Unbounded unless set.</summary>
    public int? Capacity { get; init; }

    public void Log(string message) => Add(new LogLine(message, IsError: false));

    public void LogError(string message) => Add(new LogLine(message, IsError: true));

    public bool Contains(string message) => lines.Exists(l => l.Message == message);

    public int Count(string message) => lines.Count(l => l.Message == message);

    private void Add(LogLine line)
    {
        if (lines.Count == Capacity)
        {
            lines.RemoveAt(0);
        }
        lines.Add(line);
        if (Echo)
        {
            Console.WriteLine(line.Message);
        }
    }
}
