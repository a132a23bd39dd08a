using System.Diagnostics;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Holds the loop to the game's own frame rate by sleeping out the rest of each frame (a display's vertical
/// sync cannot be relied on), and measures the raw time between frames.
/// </summary>
public sealed class FrameLimiter
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private long frameStart;

    /// <summary>Starts a frame; returns the seconds since the previous one started.</summary>
    public float BeginFrame()
    {
        long now = watch.ElapsedTicks;
        float elapsed = (float)((now - frameStart) / (double)Stopwatch.Frequency);
        frameStart = now;
        return elapsed;
    }

    /// <summary>Sleeps until a frame of the target rate has passed since the frame started.</summary>
    public void WaitForFrameEnd(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            return;
        }
        long frameTicks = Stopwatch.Frequency / targetFrameRate;
        long due = frameStart + frameTicks;
        long remaining = due - watch.ElapsedTicks;
        if (remaining > Stopwatch.Frequency / 500)
        {
            Thread.Sleep(TimeSpan.FromTicks((remaining - Stopwatch.Frequency / 1000) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
        }
        while (watch.ElapsedTicks < due)
        {
            Thread.SpinWait(64);
        }
    }
}
