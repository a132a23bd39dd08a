namespace Wheelwatt.Platform;

/// <summary>
/// Delayed and repeating calls by name on game time, and waits that span frames. Due calls run at the
/// start of a frame in the order they fall due (ties in the order they were scheduled).
/// Callers pass cached delegates so that scheduling in play allocates nothing.
/// </summary>
public sealed class Scheduler
{
    private readonly FrameClock clock;
    private readonly List<ScheduledCall> calls = new();
    private readonly List<IEnumerator<float>> waits = new();
    private readonly List<double> waitsDue = new();
    private long sequence;

    internal Scheduler(FrameClock clock) => this.clock = clock;

    /// <summary>Calls the action once, after the delay in seconds.</summary>
    public void Invoke(string name, Action action, float delay) => Add(name, action, delay, 0f);

    /// <summary>Calls the action after the delay and then every interval seconds.</summary>
    public void InvokeRepeating(string name, Action action, float delay, float interval)
    {
        if (interval <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(interval), "A repeating call needs a positive interval.");
        }
        Add(name, action, delay, interval);
    }

    /// <summary>Cancels every pending call of that name.</summary>
    public void Cancel(string name) => calls.RemoveAll(c => c.Name == name);

    public bool IsPending(string name) => calls.Exists(c => c.Name == name);

    /// <summary>
    /// Starts a wait that spans frames: the routine yields the seconds to wait before it goes on
    /// (0 for the next frame).
    /// </summary>
    public void StartWait(IEnumerator<float> routine)
    {
        if (routine.MoveNext())
        {
            waits.Add(routine);
            waitsDue.Add(clock.Time + Math.Max(0f, routine.Current));
        }
    }

    internal void RunDue()
    {
        while (TryTakeNextDue(out var call))
        {
            if (call.Interval > 0f)
            {
                calls.Add(call with { Due = call.Due + call.Interval, Sequence = sequence++ });
            }
            call.Action();
        }
        RunWaits();
    }

    private void Add(string name, Action action, float delay, float interval) =>
        calls.Add(new ScheduledCall(name, action, clock.Time + Math.Max(0f, delay), interval, sequence++));

    private bool TryTakeNextDue(out ScheduledCall next)
    {
        int best = -1;
        double now = clock.Time + 1e-9;
        // Looked through in place: the timers are checked every frame and are rarely due.
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].Due <= now && (best < 0 || IsEarlier(all[i], all[best])))
            {
                best = i;
            }
        }
        if (best < 0)
        {
            next = default;
            return false;
        }
        next = calls[best];
        calls.RemoveAt(best);
        return true;
    }

    private static bool IsEarlier(in ScheduledCall a, in ScheduledCall b) =>
        a.Due < b.Due || (a.Due == b.Due && a.Sequence < b.Sequence);

    private void RunWaits()
    {
        for (int i = 0; i < waits.Count; i++)
        {
            if (waitsDue[i] > clock.Time + 1e-9)
            {
                continue;
            }
            if (waits[i].MoveNext())
            {
                waitsDue[i] = clock.Time + Math.Max(0f, waits[i].Current);
            }
            else
            {
                waits.RemoveAt(i);
                waitsDue.RemoveAt(i);
                i--;
            }
        }
    }
}
