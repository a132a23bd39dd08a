namespace Wheelwatt.Core;

/// <summary>
/// A save the game cannot load at start-up, beside a backup it can: the game offers that backup instead of a new
/// game (the window asks; the command line says how to put it back).
/// </summary>
/// <param name="Problem">Why the save cannot be loaded.</param>
/// <param name="Number">The backup's number in `save backups`, 1 the newest.</param>
public sealed record RestoreOffer(string Problem, SaveBackup Backup, GameData Data, int Number)
{
    /// <summary>The offer for the data folder's save, or null when the save loads, is missing or no backup can stand in.</summary>
    public static RestoreOffer? For(string dataDirectory)
    {
        string savePath = SaveSystem.GetSavePath(dataDirectory);
        if (!File.Exists(savePath) || SaveBackups.ReadCheckedSave(savePath, out string? problem, out _) is not null)
        {
            return null;
        }
        var backups = SaveBackups.List(dataDirectory);
        for (int i = 0; i < backups.Count; i++)
        {
            if (SaveBackups.Read(backups[i], out _) is { } data)
            {
                return new RestoreOffer(problem!, backups[i], data, i + 1);
            }
        }
        return null;
    }

    /// <summary>The backup in a line: when it was taken and what it holds.</summary>
    public string BackupLine => $"a backup from {SaveSummary.Time(Backup.Time)} ({SaveSummary.Describe(Data)})";

    /// <summary>What the command line says: the problem, and the command that puts the backup back.</summary>
    public string CommandLineHint(string dataDirectory) =>
        $"the save cannot be loaded ({Problem}); {BackupLine} can be put back with: wheelwatt save restore {Number} --data-dir \"{dataDirectory}\"";

    /// <summary>Puts the offered backup back as the save (the save it replaces is set aside). Call while holding the folder's lock.</summary>
    public void Accept(string dataDirectory, DateTime now)
    {
        if (SaveBackups.ReadCheckedSave(Backup.Path, out string? problem, out byte[]? bytes) is null)
        {
            throw new IOException($"the backup {Path.GetFileName(Backup.Path)} cannot be read any more: {problem}");
        }
        SaveBackups.ReplaceSave(dataDirectory, bytes!, now);
    }
}
