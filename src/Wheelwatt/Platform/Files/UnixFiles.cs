using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Wheelwatt.Platform.Files;

/// <summary>
/// The few calls of the C library on Linux and macOS that .NET does not offer: opening a file without following a
/// link and without waiting for a pipe's writer, the kind of an open file, a lock that the system drops when the
/// process ends however it ends, and syncing a folder. The flag values differ by system and processor.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int LinuxEmptyPath = 0x1000;
    private const uint LinuxTypeAndSize = 0x1 | 0x200;
    private const int StatBufferBytes = 256;
    private const int LinuxModeOffset = 28;
    private const int MacModeOffset = 4;

    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static bool ArmLinux => OperatingSystem.IsLinux() &&
        RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;

    private static int NonBlocking => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    private static int NoFollow => OperatingSystem.IsMacOS() ? 0x100 : ArmLinux ? 0x8000 : 0x20000;

    private static int Folder => OperatingSystem.IsMacOS() ? 0x100000 : ArmLinux ? 0x4000 : 0x10000;

    private static int CloseOnExec => OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>The error number of a link met where none may be followed.</summary>
    public static int TooManyLinks => OperatingSystem.IsMacOS() ? 62 : 40;

    public const int NoSuchFile = 2;

    public const int IsAFolder = 21;

    private static int WouldBlock => OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Opens for reading, through links, without waiting for a pipe's writer; null and the error number when it cannot.</summary>
    public static SafeFileHandle? OpenToRead(string path, out int error) =>
        Open(path, ReadOnly | NonBlocking | CloseOnExec, out error);

    /// <summary>Opens an existing file to read and write, never through a link (error <see cref="TooManyLinks"/>).</summary>
    public static SafeFileHandle? OpenToWriteHere(string path, out int error) =>
        Open(path, ReadWrite | NonBlocking | NoFollow | CloseOnExec, out error);

    public static SafeFileHandle? OpenFolder(string path, out int error) =>
        Open(path, ReadOnly | Folder | CloseOnExec, out error);

    /// <summary>Whether the open file is a regular file (not a pipe, device, socket or folder).</summary>
    public static bool IsRegular(SafeFileHandle handle)
    {
        var buffer = new byte[StatBufferBytes];
        bool added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            int fd = (int)handle.DangerousGetHandle();
            int result = OperatingSystem.IsMacOS()
                ? FileStatus(fd, buffer)
                : ExtendedStatus(fd, "", LinuxEmptyPath, LinuxTypeAndSize, buffer);
            if (result != 0)
            {
                return false;
            }
            int mode = BitConverter.ToUInt16(buffer, OperatingSystem.IsMacOS() ? MacModeOffset : LinuxModeOffset);
            return (mode & TypeMask) == RegularType;
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    /// <summary>Takes the exclusive lock of the open file or folder; false when another process holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, out int error)
    {
        int result = Lock((int)handle.DangerousGetHandle(), LockExclusive | LockNonBlocking);
        error = result == 0 ? 0 : Marshal.GetLastPInvokeError();
        return result == 0;
    }

    public static bool IsHeldElsewhere(int error) => error == WouldBlock;

    /// <summary>Forces a folder's entries (a file just renamed into it) to the disk; a system that cannot is left as it is.</summary>
    public static void SyncFolder(string path)
    {
        using var folder = OpenFolder(path, out _);
        if (folder is not null)
        {
            _ = Sync((int)folder.DangerousGetHandle());
        }
    }

    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

    private static SafeFileHandle? Open(string path, int flags, out int error)
    {
        int fd = OpenFile(path, flags);
        if (fd < 0)
        {
            error = Marshal.GetLastPInvokeError();
            return null;
        }
        error = 0;
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    // No flag that creates a file is ever passed, so the C call's optional third argument is never needed.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int ExtendedStatus(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static extern int FileStatus(int fd, byte[] buffer);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Lock(int fd, int operation);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(int fd);
}
