using System.Text.Json;
using Wheelwatt.Core;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Services;

/// <summary>
/// The options file, "Wheelwatt.options.json" beside the save. Only a regular file of at most a few
/// kilobytes is read; one that is missing gives the defaults, and one that cannot be read (bad JSON, a value
/// out of range, a pipe or a folder in its place) is moved aside as "Wheelwatt.options.json.unreadable" with
/// one log line, and the defaults are used. It is written through a temporary file.
/// </summary>
public static class GameOptionsFile
{
    public const string FileName = "Wheelwatt.options.json";
    public const string UnreadableSuffix = ".unreadable";
    public const int MaximumFileBytes = 4096;

    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    public static GameOptions Read(string dataDirectory, IDebugLog log)
    {
        string path = PathIn(dataDirectory);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return new GameOptions();
        }
        try
        {
            return Parse(ReadBounded(path));
        }
        catch (Exception ex) when (ex is InvalidDataException or JsonException or IOException or UnauthorizedAccessException)
        {
            KeepAside(path, ex.Message, log);
            return new GameOptions();
        }
    }

    public static void Write(string dataDirectory, GameOptions options)
    {
        string path = PathIn(dataDirectory);
        string temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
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
        File.Move(temporary, path, overwrite: true);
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

    /// <summary>The file's bytes; a pipe, device or folder in its place, or a file too large, is refused unread.</summary>
    private static byte[] ReadBounded(string path)
    {
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true } || (target.Attributes & (FileAttributes.Directory | FileAttributes.Device)) != 0 || target.Length == 0)
        {
            throw new InvalidDataException("it is empty or not a regular file");
        }
        if (target.Length > MaximumFileBytes)
        {
            throw new InvalidDataException($"it is larger than {MaximumFileBytes} bytes");
        }
        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.Read);
        var bytes = new byte[Math.Min(stream.Length, MaximumFileBytes)];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static void KeepAside(string path, string problem, IDebugLog log)
    {
        string kept = path + UnreadableSuffix;
        try
        {
            if (Directory.Exists(path))
            {
                log.LogError($"options file unreadable ({problem}); the defaults are used");
                return;
            }
            File.Move(path, kept, overwrite: true);
            log.LogError($"options file unreadable ({problem}), kept as {kept}; the defaults are used");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.LogError($"options file unreadable ({problem}) and could not be kept aside: {ex.Message}; the defaults are used");
        }
    }
}
