using Wheelwatt.Platform.Files;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Core;

/// <summary>
/// Writes, reads and keeps aside the save file "Wheelwatt.save" in the game's data folder. A write never
/// leaves a half-written save behind, and a save that cannot be read is kept aside rather than lost to
/// the next autosave. Nothing here throws: problems go to the debug log.
/// </summary>
public static class SaveSystem
{
    public const string SaveFileName = "Wheelwatt.save";
    public const string UnreadableSuffix = ".unreadable";

    public static string GetSavePath(string dataDirectory) => Path.GetFullPath(Path.Combine(dataDirectory, SaveFileName));

    /// <summary>
    /// Writes a fresh snapshot of the game to a temporary file in the same folder, forces it to the disk
    /// and only then moves it over the old save, so a crash or power cut leaves the old or the new save
    /// (see <see cref="AtomicFile"/>).
    /// A value the reader would refuse is mended in the snapshot first, so every save loads again.
    /// </summary>
    /// <param name="failure">why nothing was written, in words for the player; null when the save was written.</param>
    /// <returns>false when the file could not be written (logged as an error).</returns>
    public static bool SaveGameData(GameManager gameManager, out string? failure)
    {
        IDebugLog log = gameManager.Services.Log;
        string savePath = GetSavePath(gameManager.Services.DataDirectory);
        var snapshot = new GameData(gameManager);
        gameManager.shopManager?.AddRewardOnScreen(snapshot);
        gameManager.AddFlightsInTheAir(snapshot);
        List<string> mended = SaveFieldRanges.Mend(snapshot);
        if (mended.Count > 0)
        {
            log.LogError("save mended before writing: " + string.Join("; ", mended));
        }

        byte[] bytes = GameDataNrbfWriter.ToBytes(snapshot);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
            AtomicFile.Replace(savePath, bytes, durable: true);
            SaveBackups.AfterSave(gameManager.Services.DataDirectory, bytes, gameManager.saveTime, log);
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("save failed: " + e.Message);
            failure = SaveFailure.Describe(e, savePath);
            return false;
        }
    }

    /// <summary>
    /// The save of the game's data folder, or null when there is none to apply. A file that cannot be
    /// read is moved aside to "Wheelwatt.save.unreadable" (replacing an older one) so the player's data
    /// survives the new game's first autosave.
    /// </summary>
    public static GameData? LoadGameData(GameServices services)
    {
        string savePath = GetSavePath(services.DataDirectory);
        SaveLoadResult result = ReadSaveFile(savePath, services.Log);
        if (result.Status == SaveLoadStatus.Unreadable)
        {
            KeepAside(services, result.Problem!);
        }

        return result.Data;
    }

    /// <summary>Reads and checks a save file without changing anything on the disk.</summary>
    public static SaveLoadResult ReadSaveFile(string savePath, IDebugLog log)
    {
        if (!File.Exists(savePath))
        {
            log.Log("save file not found in " + savePath);
            return SaveLoadResult.NotFound();
        }

        log.Log("save file exists on load");
        // A pipe or a device is never read: it could wait for a writer that never comes or never end.
        FileContents file = RegularFile.Read(savePath, GameDataNrbfReader.MaxPayloadBytes);
        try
        {
            return file.Status switch
            {
                FileReadStatus.Read when file.Bytes!.Length > 0 => SaveLoadResult.Loaded(GameDataNrbfReader.Read(file.Bytes)),
                FileReadStatus.Read or FileReadStatus.NotRegular => SaveLoadResult.Unreadable("it is empty or not a regular file"),
                FileReadStatus.TooLarge => SaveLoadResult.Unreadable(GameDataNrbfReader.TooLong(file.Length).Message),
                FileReadStatus.Missing => SaveLoadResult.Unreadable("it is a link to nothing"),
                _ => SaveLoadResult.Unreadable("it cannot be read: " + file.Problem),
            };
        }
        catch (InvalidDataException e)
        {
            return SaveLoadResult.Unreadable(e.Message);
        }
    }

    /// <summary>
    /// Moves the save aside to "Wheelwatt.save.unreadable" (replacing an older one) so the player's data
    /// survives the new game's first autosave.
    /// </summary>
    public static void KeepAside(GameServices services, string problem)
    {
        string savePath = GetSavePath(services.DataDirectory);
        string keptPath = savePath + UnreadableSuffix;
        try
        {
            File.Move(savePath, keptPath, overwrite: true);
            services.Log.LogError($"save file unreadable ({problem}), kept as {keptPath}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            services.Log.LogError($"save file unreadable ({problem}) and could not be kept aside: {e.Message}");
        }
    }
}
