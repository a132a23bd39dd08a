using System.Buffers;
using System.Text.Json;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Services;

/// <summary>
/// The desktop form of the three analytics services: every event becomes one JSON object on a line of
/// the event log in the data folder (time, service, name, parameters, value). Nothing leaves the machine.
/// A failing disk stops the log with one error line; the game goes on.
/// </summary>
public sealed class LocalEventLog : IEventLog
{
    public const string AppEventsService = "appEvents";
    public const string AnalyticsService = "analytics";
    public const string AttributionService = "attribution";

    private readonly string dataDirectory;
    private readonly ILocalClock clock;
    private readonly IDebugLog log;
    private readonly long fileLimit;
    private readonly ArrayBufferWriter<byte> line = new(512);
    /// <summary>
    /// Minus one means the file has not been measured yet. The first Append replaces it with the
    /// real size, and later appends only count up from there.
    /// </summary>
    private long currentSize = -1;
    /// <summary>
    /// Set by the first disk failure and not cleared again, so later events return early in Write
    /// and the error is logged once.
    /// </summary>
    private bool failed;

    public LocalEventLog(string dataDirectory, ILocalClock clock, IDebugLog log, long fileLimit = EventLogFiles.DefaultFileLimit)
    {
        this.dataDirectory = dataDirectory;
        this.clock = clock;
        this.log = log;
        this.fileLimit = fileLimit;
    }

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete, Action<bool> onHideUnity)
    {
        IsInitialized = true;
        onComplete();
    }

    public void ActivateApp() => Write(AppEventsService, "activate_app", static _ => { }, null);

    public void LogAppEvent(string name, IReadOnlyDictionary<string, object> parameters, double? valueToSum = null) =>
        Write(AppEventsService, name, json => WriteValues(json, parameters), valueToSum);

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Write(AnalyticsService, name, json => WriteValues(json, parameters), null);

    public void TrackEvent(string name, IReadOnlyDictionary<string, string> values) =>
        Write(AttributionService, name, json =>
        {
            foreach (var (key, value) in values)
            {
                json.WriteString(key, value);
            }
        }, null);

    /// <summary>
    /// The listed number types and booleans keep their JSON type; a value of another type, such as
    /// a float or an enum, is written as its text in a string.
    /// </summary>
    private static void WriteValues(Utf8JsonWriter json, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        foreach (var (key, value) in parameters)
        {
            json.WritePropertyName(key);
            switch (value)
            {
                case int i: json.WriteNumberValue(i); break;
                case long l: json.WriteNumberValue(l); break;
                case double d: json.WriteNumberValue(d); break;
                case bool b: json.WriteBooleanValue(b); break;
                default: json.WriteStringValue(value.ToString()); break;
            }
        }
    }

    private void Write(string service, string name, Action<Utf8JsonWriter> writeParameters, double? value)
    {
        if (failed)
        {
            return;
        }
        // The buffer still holds the previous event, which would otherwise be written again in
        // front of this one.
        line.ResetWrittenCount();
        // Disposing the writer flushes its last bytes into the buffer, so the newline can only be
        // added after this block.
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("time", new DateTimeOffset(clock.Now));
            json.WriteString("service", service);
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            writeParameters(json);
            json.WriteEndObject();
            if (value is double v)
            {
                json.WriteNumber("value", v);
            }
            else
            {
                json.WriteNull("value");
            }
            json.WriteEndObject();
        }
        line.Write("\n"u8);
        Append(line.WrittenSpan);
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        string current = EventLogFiles.Current(dataDirectory);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            if (currentSize < 0)
            {
                using var existing = OpenCurrent(current);
                currentSize = EndCleanly(existing);
            }
            if (currentSize > 0 && currentSize + bytes.Length > fileLimit)
            {
                File.Move(current, EventLogFiles.Older(dataDirectory), overwrite: true);
                currentSize = 0;
            }
            using var file = OpenCurrent(current);
            file.Seek(0, SeekOrigin.End);
            file.Write(bytes);
            currentSize += bytes.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            log.LogError("The event log stopped: " + e.Message);
        }
    }

    /// <summary>
    /// The log file, never reached through a link; a link, pipe, device or folder in its place is set aside once
    /// with a log line and a new log begins.
    /// </summary>
    private FileStream OpenCurrent(string path)
    {
        try
        {
            return RegularFile.OpenToWriteHere(path);
        }
        catch (NotRegularFileException e)
        {
            // A file that cannot even be moved aside stops the log at the open below.
            RegularFile.SetAside(path, "The event log", e.Message, "a new one begins", log);
            return RegularFile.OpenToWriteHere(path);
        }
    }

    /// <summary>
    /// The size of the existing log, after ending a line torn by a crash, so the next event starts on a
    /// line of its own and only the torn one is lost.
    /// </summary>
    private static long EndCleanly(FileStream file)
    {
        if (file.Length == 0)
        {
            return 0;
        }
        file.Seek(-1, SeekOrigin.End);
        if (file.ReadByte() != '\n')
        {
            file.WriteByte((byte)'\n');
        }
        return file.Length;
    }
}
