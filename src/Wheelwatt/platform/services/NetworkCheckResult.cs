namespace Wheelwatt.Platform.Services;

/// <summary>
/// A check under way: done once answered, and then whether the device was online. The answer may come from
/// another thread; the frame loop reads it.
/// </summary>
public sealed class NetworkCheckResult
{
    private volatile bool done;
    private volatile bool online;

    public bool IsDone => done;

    public bool IsOnline => online;

    /// <summary>The first answer counts; a later one changes nothing.</summary>
    public void Complete(bool isOnline)
    {
        if (done)
        {
            return;
        }
        online = isOnline;
        done = true;
    }
}
