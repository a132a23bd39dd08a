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
    private const string TemporarySuffix = ".tmp";

    public static string GetSavePath(string dataDirectory) => Path.GetFullPath(Path.Combine(dataDirectory, SaveFileName));

    /// <summary>
    /// Writes a fresh snapshot of the game to a temporary file in the same folder, forces it to the disk
    /// and only then moves it over the old save, so a crash or power cut leaves the old or the new save.
    /// A value the reader would refuse is mended in the snapshot first, so every save loads again.
    /// </summary>
    /// <param name="failure">why nothing was written, in words for the player; null when the save was written.</param>
    /// <returns>false when the file could not be written (logged as an error).</returns>
    public static bool SaveGameData(GameManager gameManager, out string? failure)
    {
        IDebugLog log = gameManager.Services.Log;
        string savePath = GetSavePath(gameManager.Services.DataDirectory);
        string temporaryPath = savePath + TemporarySuffix;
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
            WriteToDisk(temporaryPath, bytes);
            File.Move(temporaryPath, savePath, overwrite: true);
            failure = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError("save failed: " + e.Message);
            DeleteQuietly(temporaryPath);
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
        try
        {
            // Opening a pipe or a device waits for a writer that may never come: only a file that
            // holds bytes is opened, and a pipe, socket or device never does.
            if (BytesOnDisk(savePath) == 0)
            {
                return SaveLoadResult.Unreadable("it is empty or not a regular file");
            }

            return SaveLoadResult.Loaded(GameDataNrbfReader.Read(ReadBounded(savePath)));
        }
        catch (InvalidDataException e)
        {
            return SaveLoadResult.Unreadable(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveLoadResult.Unreadable("it cannot be read: " + e.Message);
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

    private static void WriteToDisk(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>The file's bytes, checked against the size limit before anything is allocated for them.</summary>
    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > GameDataNrbfReader.MaxPayloadBytes)
        {
            throw GameDataNrbfReader.TooLong(stream.Length);
        }

        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>The size of the file itself, through any symbolic links: 0 for pipes, sockets and devices.</summary>
    private static long BytesOnDisk(string path)
    {
        var info = new FileInfo(path);
        var target = info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        return target is { Exists: true } ? target.Length : 0;
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next successful save truncates it again; a stray temporary file harms nothing.
        }
    }
}
