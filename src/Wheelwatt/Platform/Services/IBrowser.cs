namespace Wheelwatt.Platform.Services;

/// <summary>Opens a web page in the system browser.</summary>
public interface IBrowser
{
    /// <summary>Opens the address; false when it was refused or could not be opened.</summary>
    bool Open(string address);

    /// <summary>Where a player finds the page by hand when it could not be opened: the address itself unless told.</summary>
    string Location(string address) => address;
}
