namespace Wheelwatt.Platform.Services;

/// <summary>Headless network check: answers at once with the state a test chose.</summary>
public sealed class FixedNetworkCheck : INetworkCheck
{
    public bool Online { get; set; } = true;

    /// <summary>False makes every check wait for an answer that never comes, as on a network that swallows requests.</summary>
    public bool Answers { get; set; } = true;

    public int Checks { get; private set; }

    /// <summary>The latest check, which a test may answer late, as a slow network would.</summary>
    public NetworkCheckResult? LastCheck { get; private set; }

    public NetworkCheckResult Begin()
    {
        Checks++;
        var result = new NetworkCheckResult();
        LastCheck = result;
        if (Answers)
        {
            result.Complete(Online);
        }
        return result;
    }
}
