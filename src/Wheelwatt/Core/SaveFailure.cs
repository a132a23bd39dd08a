namespace Wheelwatt.Core;

/// <summary>Why a save could not be written, in a few words a player can act on; the log has the full path.</summary>
public static class SaveFailure
{
    // The system's error numbers for a full and a read-only disk: errno on Linux and macOS, then Windows'.
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    public static string Describe(Exception problem, string savePath)
    {
        if (Directory.Exists(savePath))
        {
            return $"a folder named {SaveSystem.SaveFileName} is in the way";
        }

        return problem switch
        {
            UnauthorizedAccessException => "the game may not write to its save folder",
            DirectoryNotFoundException => "its save folder cannot be made",
            IOException { HResult: NoSpaceLeft or WindowsDiskFull or WindowsHandleDiskFull } => "the disk is full",
            IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtected } => "the disk is read-only",
            _ => problem.Message,
        };
    }
}
