using Microsoft.Win32.SafeHandles;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Platform.Files;

/// <summary>
/// Reads and opens the game's files so that no file planted in the data folder can hang, flood or redirect it:
/// each file is opened once, without waiting for a pipe's writer, checked through that very handle to be a
/// regular file, and read only up to a size given by the caller. A file written in place is never reached
/// through a link. Files that fail are set aside beside the original with ".unreadable" added.
/// </summary>
public static class RegularFile
{
    public const string SetAsideSuffix = ".unreadable";

    /// <summary>The whole file, when it is a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    public static FileContents Read(string path, int maxBytes)
    {
        try
        {
            using var handle = OpenToRead(path, out var refused);
            if (handle is null)
            {
                return refused;
            }
            return ReadBounded(handle, maxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileContents.Refused(FileReadStatus.Failed, e.Message);
        }
    }

    /// <summary>
    /// The last <paramref name="maxBytes"/> bytes of a regular file (all of a shorter one), so a log of any size is
    /// read in bounded memory; <see cref="FileContents.Length"/> is the whole file's length.
    /// </summary>
    public static FileContents ReadTail(string path, int maxBytes)
    {
        try
        {
            using var handle = OpenToRead(path, out var refused);
            if (handle is null)
            {
                return refused;
            }
            long length = RandomAccess.GetLength(handle);
            long start = Math.Max(0, length - maxBytes);
            var buffer = new byte[length - start];
            int total = ReadInto(handle, buffer, start);
            return new FileContents(FileReadStatus.Read, buffer[..total], null, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileContents.Refused(FileReadStatus.Failed, e.Message);
        }
    }

    /// <summary>
    /// The file opened to read and write where it stands, created when missing; a link, pipe, device or folder of
    /// that name is refused with a <see cref="NotRegularFileException"/>, so nothing outside the folder is ever written.
    /// </summary>
    public static FileStream OpenToWriteHere(string path)
    {
        if (!UnixFiles.Available)
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }
        for (int attempt = 0; ; attempt++)
        {
            var handle = UnixFiles.OpenToWriteHere(path, out int error);
            if (handle is not null)
            {
                return Checked(handle, path);
            }
            if (error != UnixFiles.NoSuchFile || attempt > 0)
            {
                throw error switch
                {
                    _ when error == UnixFiles.TooManyLinks => new NotRegularFileException($"{path} is a link, which the game never writes through"),
                    UnixFiles.IsAFolder => new NotRegularFileException($"{path} is a folder"),
                    _ => new IOException($"{path}: {UnixFiles.Describe(error)}"),
                };
            }
            CreateIfMissing(path);
        }
    }

    /// <summary>Moves a file that cannot be used aside (replacing an older one set aside); the path of the kept one.</summary>
    public static string SetAside(string path)
    {
        string kept = path + SetAsideSuffix;
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget is null)
        {
            if (File.Exists(kept))
            {
                File.Delete(kept);
            }
            Directory.Move(path, kept);
            return kept;
        }
        File.Move(path, kept, overwrite: true);
        return kept;
    }

    /// <summary>
    /// Sets aside a file the game cannot use and says so in the log, naming what the file is for, why it failed
    /// and what the game does instead; a file that cannot even be moved is only named.
    /// </summary>
    public static void SetAside(string path, string what, string problem, string instead, IDebugLog log)
    {
        try
        {
            string kept = SetAside(path);
            log.LogError($"{what} could not be used ({problem}); kept as {Path.GetFileName(kept)}, {instead}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogError($"{what} could not be used ({problem}) nor set aside: {e.Message}");
        }
    }

    /// <summary>Whether anything, even a dangling link, stands at the path.</summary>
    public static bool AnythingAt(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static SafeFileHandle? OpenToRead(string path, out FileContents refused)
    {
        refused = default;
        if (UnixFiles.Available)
        {
            var handle = UnixFiles.OpenToRead(path, out int error);
            if (handle is null)
            {
                refused = error == UnixFiles.NoSuchFile
                    ? FileContents.Missing()
                    : FileContents.Refused(FileReadStatus.Failed, UnixFiles.Describe(error));
                return null;
            }
            if (!UnixFiles.IsRegular(handle))
            {
                handle.Dispose();
                refused = FileContents.Refused(FileReadStatus.NotRegular, "it is not a regular file");
                return null;
            }
            return handle;
        }
        if (!File.Exists(path))
        {
            refused = Directory.Exists(path) ? FileContents.Refused(FileReadStatus.NotRegular, "it is not a regular file") : FileContents.Missing();
            return null;
        }
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
    }

    private static FileContents ReadBounded(SafeFileHandle handle, int maxBytes)
    {
        long length = RandomAccess.GetLength(handle);
        if (length > maxBytes)
        {
            return FileContents.Refused(FileReadStatus.TooLarge, $"it is {length} bytes long, more than the {maxBytes} it can take", length);
        }
        // The length was looked at a moment ago: a file still growing is read only to the limit and one byte more.
        var buffer = new byte[length + 1];
        int total = ReadInto(handle, buffer, 0);
        return total > length
            ? FileContents.Refused(FileReadStatus.TooLarge, "it grew while it was read", total)
            : FileContents.Read(buffer[..total]);
    }

    private static int ReadInto(SafeFileHandle handle, byte[] buffer, long start)
    {
        int total = 0;
        while (total < buffer.Length)
        {
            int read = RandomAccess.Read(handle, buffer.AsSpan(total), start + total);
            if (read == 0)
            {
                break;
            }
            total += read;
        }
        return total;
    }

    private static FileStream Checked(SafeFileHandle handle, string path)
    {
        if (!UnixFiles.IsRegular(handle))
        {
            handle.Dispose();
            throw new NotRegularFileException($"{path} is not a regular file");
        }
        return new FileStream(handle, FileAccess.ReadWrite);
    }

    /// <summary>A new file never follows a link: creating one where any name stands fails, and the open above tells why.</summary>
    private static void CreateIfMissing(string path)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read).Dispose();
        }
        catch (IOException) when (AnythingAt(path))
        {
        }
    }
}
