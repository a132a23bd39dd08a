namespace Wheelwatt.Platform.Files;

/// <summary>
/// Replaces a file of the data folder whole: the bytes go to a new temporary file of a name no other writer
/// shares, created only where no file or link stands (so a planted link is never followed), and that file is
/// then renamed over the old one, which replaces even a link there instead of writing through it. A durable
/// write is forced to the disk, and so is the folder's record of the rename where the system allows it.
/// </summary>
public static class AtomicFile
{
    public const string TemporarySuffix = ".tmp";

    /// <exception cref="IOException">The file could not be written; the old one stands as it was.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static void Replace(string path, ReadOnlySpan<byte> bytes, bool durable)
    {
        string temporary = TemporaryPathFor(path);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: durable);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DeleteQuietly(temporary);
            throw;
        }
        if (durable && UnixFiles.Available)
        {
            UnixFiles.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
    }

    /// <summary>"NAME.PID-RANDOM.tmp" beside the file: two writers never share one, and a crash's leftover is recognisable.</summary>
    public static string TemporaryPathFor(string path) =>
        $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}{TemporarySuffix}";

    /// <summary>Removes the temporary files a crash left in the folder (call while holding the folder's lock).</summary>
    public static void RemoveLeftovers(string folder, string prefix)
    {
        try
        {
            foreach (string leftover in Directory.EnumerateFiles(folder, prefix + "*" + TemporarySuffix))
            {
                DeleteQuietly(leftover);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be listed keeps its leftovers; they harm nothing.
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file of our own name harms nothing.
        }
    }
}
