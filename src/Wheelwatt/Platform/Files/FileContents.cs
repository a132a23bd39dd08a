namespace Wheelwatt.Platform.Files;

/// <summary>What reading a small file of the data folder gave: its bytes, or why there are none.</summary>
public readonly record struct FileContents(FileReadStatus Status, byte[]? Bytes, string? Problem, long Length = 0)
{
    public static FileContents Missing() => new(FileReadStatus.Missing, null, null);

    public static FileContents Read(byte[] bytes) => new(FileReadStatus.Read, bytes, null, bytes.Length);

    public static FileContents Refused(FileReadStatus status, string problem, long length = 0) => new(status, null, problem, length);
}
