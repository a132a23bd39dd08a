using System.Globalization;
using System.Text;

namespace Wheelwatt.Core;

/// <summary>
/// The player's own handling of saves from the command line and the clipboard: listing and restoring backups,
/// exporting the save to a file or a line of text and importing one. Everything brought in is checked in full as
/// the game would load it before anything is replaced, and the save it replaces is kept first. Each operation
/// answers with an exit code and one text for the player.
/// </summary>
public static class SaveTransfer
{
    public const int Done = 0;
    public const int Refused = 1;

    /// <summary>The start of a clipboard line: the game and the save revision, then the save file's bytes in base64.</summary>
    public static readonly string ClipboardPrefix = $"wheelwatt-save-r{GameManager.CURRENT_SAVE_REVISION}:";

    public static (int ExitCode, string Text) ListBackups(string dataDirectory)
    {
        var backups = SaveBackups.List(dataDirectory);
        if (backups.Count == 0)
        {
            return (Done, "No backups in " + SaveBackups.FolderIn(dataDirectory));
        }
        var text = new StringBuilder();
        for (int i = 0; i < backups.Count; i++)
        {
            var data = SaveBackups.Read(backups[i], out string? problem);
            text.Append(CultureInfo.InvariantCulture, $"{i + 1,3}  {SaveSummary.Time(backups[i].Time)}  ")
                .AppendLine(data is null ? "unreadable: " + problem : SaveSummary.Describe(data));
        }
        return (Done, text.ToString().TrimEnd());
    }

    public static (int ExitCode, string Text) Restore(string dataDirectory, int number, DateTime now)
    {
        var backups = SaveBackups.List(dataDirectory);
        if (number < 1 || number > backups.Count)
        {
            return (Refused, backups.Count == 0
                ? "there are no backups to restore"
                : $"there is no backup {number}; `wheelwatt save backups` lists the {backups.Count} there are");
        }
        var backup = backups[number - 1];
        if (SaveBackups.ReadCheckedSave(backup.Path, out string? problem, out byte[]? bytes) is not { } data)
        {
            return (Refused, $"backup {number} cannot be loaded ({problem}); nothing was changed");
        }
        string? kept = SaveBackups.ReplaceSave(dataDirectory, bytes!, now);
        return (Done, $"Backup {number} from {SaveSummary.Time(backup.Time)} is the save now ({SaveSummary.Describe(data)}). {KeptLine(kept)}");
    }

    public static (int ExitCode, string Text) Export(string dataDirectory, string file)
    {
        if (SaveBackups.ReadCheckedSave(SaveSystem.GetSavePath(dataDirectory), out string? problem, out byte[]? bytes) is not { } data)
        {
            return (Refused, $"the save in {dataDirectory} cannot be exported: {problem}");
        }
        Platform.Files.AtomicFile.Replace(file, bytes, durable: true);
        return (Done, $"The save ({SaveSummary.Describe(data)}) is exported to {file}.");
    }

    public static (int ExitCode, string Text) Import(string dataDirectory, string file, DateTime now)
    {
        if (SaveBackups.ReadCheckedSave(file, out string? problem, out byte[]? bytes) is not { } data)
        {
            return (Refused, $"{file} is not a save the game can load ({problem}); nothing was changed");
        }
        return (Done, Imported(dataDirectory, bytes!, data, now));
    }

    /// <summary>Makes the checked save the game's save, keeping the one it replaces; the line that says so.</summary>
    public static string Imported(string dataDirectory, byte[] bytes, GameData data, DateTime now)
    {
        string? kept = SaveBackups.ReplaceSave(dataDirectory, bytes, now);
        return $"The imported save ({SaveSummary.Describe(data)}) is the save now. {KeptLine(kept)}";
    }

    public static string ToClipboardLine(byte[] save) => ClipboardPrefix + Convert.ToBase64String(save);

    /// <summary>The save bytes of a clipboard line, checked in full, or null and why the line is not a save of this game.</summary>
    public static GameData? FromClipboardLine(string? line, out byte[]? bytes, out string? problem)
    {
        bytes = null;
        string text = (line ?? "").Trim();
        if (!text.StartsWith(ClipboardPrefix, StringComparison.Ordinal))
        {
            problem = "The clipboard holds no Wheelwatt save.";
            return null;
        }
        // Base64 takes four characters for three bytes: a longer line cannot be a save.
        string payload = text[ClipboardPrefix.Length..];
        if (payload.Length > (GameDataNrbfReader.MaxPayloadBytes + 2) / 3 * 4)
        {
            problem = "The save on the clipboard is too long.";
            return null;
        }
        try
        {
            bytes = Convert.FromBase64String(payload);
        }
        catch (FormatException)
        {
            problem = "The save on the clipboard is damaged.";
            return null;
        }
        try
        {
            var data = GameDataNrbfReader.Read(bytes);
            if (GameManager.IsTooOldToLoad(data))
            {
                problem = "The save on the clipboard is too old to load.";
                bytes = null;
                return null;
            }
            problem = null;
            return data;
        }
        catch (InvalidDataException)
        {
            problem = "The save on the clipboard is damaged.";
            bytes = null;
            return null;
        }
    }

    private static string KeptLine(string? kept) => kept switch
    {
        null => "There was no save before.",
        _ when kept.EndsWith(Platform.Files.RegularFile.SetAsideSuffix, StringComparison.Ordinal) => $"The unreadable save it replaced is kept as {Path.GetFileName(kept)}.",
        _ => "The save it replaced is backup 1 now.",
    };
}
