namespace Wheelwatt.Platform.Services;

/// <summary>
/// A check under way: done once answered, and then whether the device was online. The answer may come from
/// another thread, and the request and its time limit may answer at the same moment; the frame loop reads it.
/// </summary>
public sealed class NetworkCheckResult
{
    private const int Waiting = 0, Offline = 1, Online = 2;

    private int state;

    public bool IsDone => Volatile.Read(ref state) != Waiting;

    public bool IsOnline => Volatile.Read(ref state) == Online;

    /// <summary>The first answer counts; a later one changes nothing.</summary>
    public void Complete(bool isOnline) => Interlocked.CompareExchange(ref state, isOnline ? Online : Offline, Waiting);
}
