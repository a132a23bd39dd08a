/*
 * Reads the older file and then the current one through LoggedEvent.Parse into a single list, and
 * answers with the end of that list.
 */
namespace Wheelwatt.Desktop.Services;

/// <summary>Reads the local event log back, oldest first, skipping any line that is not a whole event.</summary>
public static class EventLogReader
{
    public static IReadOnlyList<LoggedEvent> ReadRecent(string dataDirectory, int count)
    {
        var events = new List<LoggedEvent>();
        foreach (string path in new[] { EventLogFiles.Older(dataDirectory), EventLogFiles.Current(dataDirectory) })
        {
            if (!File.Exists(path))
            {
                continue;
            }
            // The writer may have the file open for appending, so this open has to share write
            // access.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            while (reader.ReadLine() is string line)
            {
                if (LoggedEvent.Parse(line) is LoggedEvent e)
                {
                    events.Add(e);
                }
            }
        }
        // With 5 events and a count of 2, GetRange(3, 2) gives the last two, still oldest first.
        return events.Count <= count ? events : events.GetRange(events.Count - count, count);
    }
}
