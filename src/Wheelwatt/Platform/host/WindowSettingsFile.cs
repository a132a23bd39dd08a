using System.Text.Json;
using Wheelwatt.Platform.Files;

namespace Wheelwatt.Platform;

/// <summary>
/// The window's last bounds, kept in a small file beside the save so the game reopens where the player left it.
/// The file is only a convenience: one that is missing, unreadable or out of range is ignored, and it is
/// written through a temporary file so a crash leaves the old one whole.
/// </summary>
public static class WindowSettingsFile
{
    public const string FileName = "Wheelwatt.window.json";

    private const int MaximumSide = 16384;
    private const int MaximumReach = 1 << 20;
    private const int MaximumFileBytes = 4096;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static WindowBounds? Read(string dataDirectory)
    {
        try
        {
            var file = new FileInfo(PathIn(dataDirectory));
            if (!file.Exists || file.Length > MaximumFileBytes)
            {
                return null;
            }
            using var document = JsonDocument.Parse(File.ReadAllBytes(file.FullName));
            var root = document.RootElement;
            var bounds = new WindowBounds(
                root.GetProperty("x").GetInt32(), root.GetProperty("y").GetInt32(),
                root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
            return IsSane(bounds) ? bounds : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or
            InvalidOperationException or KeyNotFoundException or FormatException)
        {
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
        Math.Abs(b.X) < MaximumReach && Math.Abs(b.Y) < MaximumReach;
}
