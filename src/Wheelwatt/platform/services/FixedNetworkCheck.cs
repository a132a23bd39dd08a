namespace Wheelwatt.Platform.Services;

/// <summary>Headless network check: answers at once with the state a test chose.</summary>
public sealed class FixedNetworkCheck : INetworkCheck
{
    public bool Online { get; set; } = true;

    public int Checks { get; private set; }

    public NetworkCheckResult Begin()
    {
        Checks++;
        var result = new NetworkCheckResult();
        result.Complete(Online);
        return result;
    }
}
