using Microsoft.Win32.SafeHandles;

namespace Wheelwatt.Platform.Files;

/// <summary>
/// One game per data folder: the operating system's exclusive lock on the folder itself (on Windows, on a lock
/// file that is removed on close). The system drops it when the process ends in any way, a crash or kill -9
/// included, so nothing is left behind that could stop the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string WindowsLockFileName = "Wheelwatt.lock";

    private readonly IDisposable held;

    private DataFolderLock(IDisposable held) => this.held = held;

    /// <summary>The folder's lock, or null and why when another process holds it or it cannot be taken.</summary>
    /// <param name="heldElsewhere">true when another copy of the game holds the lock.</param>
    public static DataFolderLock? TryTake(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        if (UnixFiles.Available)
        {
            return TakeOnUnix(folder, out heldElsewhere, out problem);
        }
        try
        {
            return new DataFolderLock(new FileStream(Path.Combine(folder, WindowsLockFileName), FileMode.OpenOrCreate,
                FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose));
        }
        catch (IOException e)
        {
            heldElsewhere = File.Exists(Path.Combine(folder, WindowsLockFileName));
            problem = e.Message;
            return null;
        }
    }

    public void Dispose() => held.Dispose();

    private static DataFolderLock? TakeOnUnix(string folder, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        SafeFileHandle? handle = UnixFiles.OpenFolder(folder, out int error);
        if (handle is null)
        {
            problem = UnixFiles.Describe(error);
            return null;
        }
        if (!UnixFiles.TryLock(handle, out error))
        {
            handle.Dispose();
            heldElsewhere = UnixFiles.IsHeldElsewhere(error);
            problem = UnixFiles.Describe(error);
            return null;
        }
        problem = null;
        return new DataFolderLock(handle);
    }
}
