using System.Buffers;
using System.Text.Json;
using Wheelwatt.Core;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Services;

/// <summary>
/// The options file, "Wheelwatt.options.json" beside the save, read and written as every file of the data folder
/// is (<see cref="RegularFile"/>, <see cref="AtomicFile"/>): only a regular file of at most a few kilobytes is
/// read; one that is missing gives the defaults, and one that cannot be used (bad JSON, a value out of range, a
/// pipe or a folder in its place) is set aside as "Wheelwatt.options.json.unreadable" with one log line, and the
/// defaults are used.
/// </summary>
public static class GameOptionsFile
{
    public const string FileName = "Wheelwatt.options.json";
    public const int MaximumFileBytes = 4096;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static GameOptions Read(string dataDirectory, IDebugLog log)
    {
        string path = PathIn(dataDirectory);
        FileContents file = RegularFile.Read(path, MaximumFileBytes);
        if (file.Status == FileReadStatus.Missing)
        {
            return new GameOptions();
        }
        string problem = file.Problem ?? "";
        if (file.Bytes is { } bytes)
        {
            try
            {
                return Parse(bytes);
            }
            catch (Exception ex) when (ex is InvalidDataException or JsonException)
            {
                problem = ex.Message;
            }
        }
        RegularFile.SetAside(path, "The options in " + FileName, problem, "the defaults are used", log);
        return new GameOptions();
    }

    /// <exception cref="IOException">The file could not be written; the old one stands as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Write(string dataDirectory, GameOptions options)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("notation", NotationName(options.Notation));
            json.WriteBoolean("reducedMotion", options.ReducedMotion);
            json.WriteBoolean("fullScreen", options.FullScreen);
            json.WriteNumber("effectsVolume", options.EffectsVolume);
            json.WriteNumber("musicVolume", options.MusicVolume);
            json.WriteBoolean("musicOn", options.MusicOn);
            json.WriteBoolean("muted", options.Muted);
            json.WriteBoolean("soundWhenUnfocused", options.SoundWhenUnfocused);
            json.WriteEndObject();
        }
        AtomicFile.Replace(PathIn(dataDirectory), buffer.WrittenSpan, durable: false);
    }

    public static string NotationName(NumberNotation notation) => notation.ToString().ToLowerInvariant();

    /// <summary>The options a file's bytes hold; a key left out keeps its default, an unknown key is ignored.</summary>
    public static GameOptions Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("it does not hold an object");
        }
        var options = new GameOptions();
        foreach (var property in root.EnumerateObject())
        {
            var value = property.Value;
            switch (property.Name)
            {
                case "notation":
                    options.Notation = ParseNotation(value);
                    break;
                case "reducedMotion":
                    options.ReducedMotion = Boolean(property);
                    break;
                case "fullScreen":
                    options.FullScreen = Boolean(property);
                    break;
                case "effectsVolume":
                    options.EffectsVolume = Volume(property);
                    break;
                case "musicVolume":
                    options.MusicVolume = Volume(property);
                    break;
                case "musicOn":
                    options.MusicOn = Boolean(property);
                    break;
                case "muted":
                    options.Muted = Boolean(property);
                    break;
                case "soundWhenUnfocused":
                    options.SoundWhenUnfocused = Boolean(property);
                    break;
            }
        }
        return options;
    }

    private static NumberNotation ParseNotation(JsonElement value)
    {
        foreach (var notation in Enum.GetValues<NumberNotation>())
        {
            if (value.ValueKind == JsonValueKind.String && value.GetString() == NotationName(notation))
            {
                return notation;
            }
        }
        throw new InvalidDataException("notation is not one of suffixes, scientific, engineering");
    }

    private static bool Boolean(JsonProperty property) => property.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException(property.Name + " is not true or false"),
    };

    private static int Volume(JsonProperty property) =>
        property.Value.ValueKind == JsonValueKind.Number && property.Value.TryGetInt32(out int volume) && volume is >= 0 and <= GameOptions.VolumeSteps
            ? volume
            : throw new InvalidDataException(property.Name + " is not a whole number from 0 to " + GameOptions.VolumeSteps);
}
