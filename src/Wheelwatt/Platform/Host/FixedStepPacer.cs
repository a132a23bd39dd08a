namespace Wheelwatt.Platform;

/// <summary>
/// Turns real time into whole steps of game time at the game's frame rate, so the game behaves the same however
/// often the window manages to draw: a late frame runs the steps it missed, and drawing less only means more
/// steps between pictures. After a long stall (a sleeping laptop, a debugger) at most
/// <see cref="MaximumCatchUpSteps"/> are run and the rest of the gap is let go, as the frame clock lets go of a
/// long frame. Time is in ticks of the caller's clock.
/// </summary>
public sealed class FixedStepPacer
{
    /// <summary>A third of a second at 60 steps a second: the most game time one wake may catch up.</summary>
    public const int MaximumCatchUpSteps = 20;

    private readonly long ticksPerSecond;
    private long covered;
    private bool started;

    public FixedStepPacer(long ticksPerSecond) => this.ticksPerSecond = ticksPerSecond;

    /// <summary>The steps whose time has come by <paramref name="now"/>; the first call starts the count and returns 0.</summary>
    public int StepsDue(long now, int stepsPerSecond)
    {
        if (!started)
        {
            started = true;
            covered = now;
            return 0;
        }
        long step = StepTicks(stepsPerSecond);
        long steps = Math.Max(0, (now - covered) / step);
        if (steps > MaximumCatchUpSteps)
        {
            covered = now - MaximumCatchUpSteps * step;
            steps = MaximumCatchUpSteps;
        }
        covered += steps * step;
        return (int)steps;
    }

    /// <summary>Starts the count again at <paramref name="now"/>: the time until then is not caught up.</summary>
    public void StartAt(long now)
    {
        started = true;
        covered = now;
    }

    /// <summary>Ticks from <paramref name="now"/> until the next step is due; 0 when it already is.</summary>
    public long TicksUntilNextStep(long now, int stepsPerSecond) => Math.Max(0, covered + StepTicks(stepsPerSecond) - now);

    private long StepTicks(int stepsPerSecond) => Math.Max(1, ticksPerSecond / Math.Max(1, stepsPerSecond));
}
