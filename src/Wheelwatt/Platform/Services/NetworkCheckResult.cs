namespace Wheelwatt.Platform.Services;

/// <summary>
/// A check under way: done once answered, and then whether the device was online, or done without an answer
/// once the check's time limit passed (silent). The answer may come from another thread, and the request and
/// its time limit may answer at the same moment; the frame loop reads it.
/// </summary>
public sealed class NetworkCheckResult
{
    private const int Waiting = 0, Offline = 1, Online = 2, Silent = 3;

    private int state;

    public bool IsDone => Volatile.Read(ref state) != Waiting;

    public bool IsOnline => Volatile.Read(ref state) == Online;

    /// <summary>The network took the request and gave no answer before the time limit.</summary>
    public bool IsSilent => Volatile.Read(ref state) == Silent;

    /// <summary>The first answer counts; a later one changes nothing.</summary>
    public void Complete(bool isOnline) => Finish(isOnline ? Online : Offline);

    /// <summary>The time limit passed with no answer; an answer after this changes nothing.</summary>
    public void GiveUp() => Finish(Silent);

    private void Finish(int outcome) => Interlocked.CompareExchange(ref state, outcome, Waiting);
}
