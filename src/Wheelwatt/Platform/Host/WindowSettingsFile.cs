using System.Text.Json;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform;

/// <summary>
/// The window's last bounds, kept in a small file beside the save so the game reopens where the player left it.
/// The file is only a convenience: one that is missing is ignored, one that is unreadable or out of range is set
/// aside, and it is written through a temporary file so a crash leaves the old one whole.
/// </summary>
public static class WindowSettingsFile
{
    public const string FileName = "Wheelwatt.window.json";

    private const int MaximumSide = 16384;
    private const int MaximumReach = 1 << 20;
    private const int MaximumFileBytes = 4096;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The bounds kept last time, or null; a file that cannot be used is set aside with a log line.</summary>
    public static WindowBounds? Read(string dataDirectory, IDebugLog log)
    {
        string path = PathIn(dataDirectory);
        FileContents file = RegularFile.Read(path, MaximumFileBytes);
        if (file.Status == FileReadStatus.Missing)
        {
            return null;
        }
        string? problem = file.Problem;
        if (file.Bytes is { } bytes)
        {
            var bounds = Parse(bytes, out problem);
            if (bounds is not null)
            {
                return bounds;
            }
        }
        RegularFile.SetAside(path, "The window's place in " + FileName, problem!, "the window opens at its default place", log);
        return null;
    }

    private static WindowBounds? Parse(byte[] bytes, out string? problem)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            var bounds = new WindowBounds(
                root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
            problem = IsSane(bounds) ? null : $"its bounds {bounds} are out of range";
            return problem is null ? bounds : null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            problem = ex.Message;
            return null;
        }
    }

    public static void Write(string dataDirectory, WindowBounds bounds)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(128);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("x", bounds.X);
            json.WriteNumber("y", bounds.Y);
            json.WriteNumber("width", bounds.Width);
            json.WriteNumber("height", bounds.Height);
            json.WriteEndObject();
        }
        AtomicFile.Replace(PathIn(dataDirectory), buffer.WrittenSpan, durable: false);
    }

    private static bool IsSane(WindowBounds b) =>
        b.Width is >= WindowPlacement.MinimumSide and <= MaximumSide &&
        b.Height is >= WindowPlacement.MinimumSide and <= MaximumSide &&
        b.X is > -MaximumReach and < MaximumReach && b.Y is > -MaximumReach and < MaximumReach;
}
