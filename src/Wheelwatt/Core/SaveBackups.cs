using System.Globalization;
using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Core;

/// <summary>
/// Earlier saves kept in the "backups" folder of the data folder: the first save of each hour is copied there, and
/// the folder keeps the newest backup of each of the last 24 hours played and of each of the 7 days before, so it
/// never holds more than 31 small files. A backup is written as the save is, whole or not at all. Backups are
/// numbered newest first; <see cref="ReplaceSave"/> puts one (or an imported save) in the save's place, keeping
/// the save it replaces as a backup first.
/// </summary>
public static class SaveBackups
{
    public const string FolderName = "backups";
    public const string Prefix = "Wheelwatt.backup-";
    public const string Extension = ".save";
    public const int HoursKept = 24;
    public const int DaysKept = 7;

    private const string TimeFormat = "yyyyMMdd-HHmmss";

    public static string FolderIn(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    /// <summary>Every backup, newest first; files of other names are left alone.</summary>
    public static IReadOnlyList<SaveBackup> List(string dataDirectory)
    {
        string folder = FolderIn(dataDirectory);
        if (!Directory.Exists(folder))
        {
            return [];
        }
        var backups = new List<SaveBackup>();
        foreach (string path in Directory.EnumerateFiles(folder, Prefix + "*" + Extension))
        {
            string stamp = Path.GetFileName(path)[Prefix.Length..^Extension.Length];
            if (DateTime.TryParseExact(stamp, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time))
            {
                backups.Add(new SaveBackup(path, time));
            }
        }
        backups.Sort(static (a, b) => b.Time.CompareTo(a.Time));
        return backups;
    }

    /// <summary>After each save: a copy of it when this hour has no backup yet (or the clock went back), then the rotation.</summary>
    public static void AfterSave(string dataDirectory, byte[] save, DateTime now, IDebugLog log)
    {
        try
        {
            var backups = List(dataDirectory);
            if (backups.Count > 0 && backups[0].Time <= now && HourOf(backups[0].Time) == HourOf(now))
            {
                return;
            }
            Keep(dataDirectory, save, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("The save's backup could not be written: " + e.Message);
        }
    }

    /// <summary>Writes a backup of the given save, taken now, and rotates the folder; the backup's path.</summary>
    public static string Keep(string dataDirectory, byte[] save, DateTime now)
    {
        string folder = FolderIn(dataDirectory);
        if (new DirectoryInfo(folder).LinkTarget is not null)
        {
            throw new NotRegularFileException($"{folder} is a link, which the game never writes through");
        }
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, Prefix + now.ToString(TimeFormat, CultureInfo.InvariantCulture) + Extension);
        AtomicFile.Replace(path, save, durable: true);
        Rotate(dataDirectory, path);
        return path;
    }

    /// <summary>The backup's save, read and checked in full as the game would load it, or null and why not.</summary>
    public static GameData? Read(SaveBackup backup, out string? problem) => ReadCheckedSave(backup.Path, out problem, out _);

    /// <summary>The newest backup that the game can load, or null.</summary>
    public static (SaveBackup Backup, GameData Data)? NewestReadable(string dataDirectory)
    {
        foreach (var backup in List(dataDirectory))
        {
            if (Read(backup, out _) is { } data)
            {
                return (backup, data);
            }
        }
        return null;
    }

    /// <summary>A file in the save's format, read and checked in full as the game would load it, or null and why not.</summary>
    public static GameData? ReadCheckedSave(string path, out string? problem, out byte[]? bytes)
    {
        bytes = null;
        var result = SaveSystem.ReadSaveFile(path, new RecordingDebugLog());
        switch (result.Status)
        {
            case SaveLoadStatus.NotFound:
                problem = "there is no such file";
                return null;
            case SaveLoadStatus.Unreadable:
                problem = result.Problem;
                return null;
        }
        if (GameManager.IsTooOldToLoad(result.Data!))
        {
            problem = GameManager.TooOldProblem(result.Data!);
            return null;
        }
        bytes = RegularFile.Read(path, GameDataNrbfReader.MaxPayloadBytes).Bytes;
        problem = bytes is null ? "it changed while it was read" : null;
        return bytes is null ? null : result.Data;
    }

    /// <summary>
    /// Makes the given checked save bytes the game's save. The save they replace is kept first: as the newest backup
    /// when the game can load it, aside as "Wheelwatt.save.unreadable" when it cannot. Call while holding the folder's lock.
    /// </summary>
    /// <returns>the backup that now holds the replaced save, or null when there was none to keep.</returns>
    public static string? ReplaceSave(string dataDirectory, byte[] save, DateTime now)
    {
        string savePath = SaveSystem.GetSavePath(dataDirectory);
        string? kept = null;
        if (File.Exists(savePath))
        {
            if (ReadCheckedSave(savePath, out _, out byte[]? current) is not null)
            {
                kept = Keep(dataDirectory, current!, now);
            }
            else
            {
                kept = RegularFile.SetAside(savePath);
            }
        }
        AtomicFile.Replace(savePath, save, durable: true);
        return kept;
    }

    /// <summary>
    /// Keeps the newest backup of each of the last hours and days played, and the one just written (which a clock
    /// set back may have dated before others of its hour), and removes the rest.
    /// </summary>
    private static void Rotate(string dataDirectory, string justWritten)
    {
        var hours = new HashSet<DateTime>();
        var days = new HashSet<DateTime>();
        foreach (var backup in List(dataDirectory))
        {
            bool keep = hours.Count < HoursKept && hours.Add(HourOf(backup.Time)) ||
                !hours.Contains(HourOf(backup.Time)) && days.Count < DaysKept && !days.Contains(backup.Time.Date) && days.Add(backup.Time.Date);
            if (!keep && backup.Path != justWritten)
            {
                File.Delete(backup.Path);
            }
        }
    }

    private static DateTime HourOf(DateTime time) => new(time.Year, time.Month, time.Day, time.Hour, 0, 0);
}
