namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The two files of the local event log in the data folder: the one being written and the one before it.
/// When the current file would outgrow its limit it replaces the older one, so the log never holds more
/// than two files' worth.
/// </summary>
public static class EventLogFiles
{
    public const string CurrentName = "Wheelwatt.events.jsonl";
    public const string OlderName = "Wheelwatt.events.old.jsonl";

    /// <summary>Bytes one file may reach; the log as a whole stays under twice this.</summary>
    public const long DefaultFileLimit = 256 * 1024;

    public static string Current(string dataDirectory) => Path.Combine(dataDirectory, CurrentName);

    public static string Older(string dataDirectory) => Path.Combine(dataDirectory, OlderName);
}
