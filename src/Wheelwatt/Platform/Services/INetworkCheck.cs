namespace Wheelwatt.Platform.Services;

/// <summary>Tells whether the device is online, by asking a public web page; the answer takes frames.</summary>
public interface INetworkCheck
{
    /// <summary>Starts a check; poll the result on later frames.</summary>
    NetworkCheckResult Begin();
}
