using System.Text;
using Wheelwatt.Platform.Files;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// Reads the local event log back, oldest first, skipping any line that is not a whole event. Only the end of
/// each file is read, so a file of any size costs bounded memory and time; a pipe or device is never opened to
/// read, and a file that cannot be read counts as empty.
/// </summary>
public static class EventLogReader
{
    /// <summary>More than either file of the log holds; the game's own log files are always read whole.</summary>
    public const int MaximumBytesRead = 4 * (int)EventLogFiles.DefaultFileLimit;

    public static IReadOnlyList<LoggedEvent> ReadRecent(string dataDirectory, int count)
    {
        var events = new List<LoggedEvent>();
        foreach (string path in new[] { EventLogFiles.Older(dataDirectory), EventLogFiles.Current(dataDirectory) })
        {
            FileContents file = RegularFile.ReadTail(path, MaximumBytesRead);
            if (file.Bytes is not { } bytes)
            {
                continue;
            }
            // A tail that starts inside a line drops that line's end.
            int start = file.Length > bytes.Length ? Array.IndexOf(bytes, (byte)'\n') + 1 : 0;
            using var reader = new StringReader(Encoding.UTF8.GetString(bytes, start, bytes.Length - start));
            while (reader.ReadLine() is string line)
            {
                if (LoggedEvent.Parse(line) is LoggedEvent e)
                {
                    events.Add(e);
                }
            }
        }
        return events.Count <= count ? events : events.GetRange(events.Count - count, count);
    }
}
