namespace Wheelwatt.Platform.Files;

public enum FileReadStatus
{
    /// <summary>No file (nor a link to one) is there.</summary>
    Missing,

    Read,

    /// <summary>A pipe, device, socket or folder: never read, it could wait for ever or never end.</summary>
    NotRegular,

    /// <summary>Larger than the file can sensibly be: not read, to keep memory bounded.</summary>
    TooLarge,

    /// <summary>The system refused to open or read it.</summary>
    Failed,
}
