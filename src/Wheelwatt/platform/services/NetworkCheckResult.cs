namespace Wheelwatt.Platform.Services;

/// <summary>A check under way: done once answered, and then whether the device was online.</summary>
public sealed class NetworkCheckResult
{
    public bool IsDone { get; private set; }

    public bool IsOnline { get; private set; }

    public void Complete(bool online)
    {
        IsOnline = online;
        IsDone = true;
    }
}
