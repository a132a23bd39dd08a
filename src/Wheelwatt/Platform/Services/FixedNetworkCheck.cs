namespace Wheelwatt.Platform.Services;

/// <summary>Headless network check: answers at once with the state a test chose.</summary>
public sealed class FixedNetworkCheck : INetworkCheck
{
    public bool Online { get; set; } = true;

    /// <summary>False makes every check wait for an answer that never comes, as on a network that swallows requests and a check without a time limit.</summary>
    public bool Answers { get; set; } = true;

    /// <summary>True ends every check silent at once, as a check whose time limit passed without an answer.</summary>
    public bool Silent { get; set; }

    public int Checks { get; private set; }

    /// <summary>The latest check, which a test may answer late, as a slow network would.</summary>
    public NetworkCheckResult? LastCheck { get; private set; }

    public NetworkCheckResult Begin()
    {
        Checks++;
        var result = new NetworkCheckResult();
        LastCheck = result;
        if (Silent)
        {
            result.GiveUp();
        }
        else if (Answers)
        {
            result.Complete(Online);
        }
        return result;
    }
}
