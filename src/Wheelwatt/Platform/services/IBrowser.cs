namespace Wheelwatt.Platform.Services;

/// <summary>Opens a web page in the system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens the address; false when it was refused or could not be opened.</summary>
    bool Open(string address);
}
