/*
 * Feeds FixedStepPacer made-up clock readings in ticks, so the results depend on no real clock.
 * Each test first calls StepsDue at 0, which begins the count and yields no step. Later readings
 * return the steps that have fallen due since the one before.
 */
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

/// <summary>The game steps at its own rate however the window's wakes fall: late wakes catch up, stalls are let go.</summary>
public sealed class FramePacingTests
{
    // 600 ticks a second at 60 steps a second: one step is 10 ticks.
    private const long TicksPerSecond = 600;
    private const int Rate = 60;

    /// <summary>
    /// Steps fall due at 10, 20, 30 and so on. A wake at 35 owes three and the one at 40 owes the
    /// fourth, so a late wake doesn't shift the schedule. At 6000, 600 steps are behind: the
    /// maximum is run and the rest dropped, so 6010 owes just one.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 10, 20, 30, 40 }, new[] { 1, 1, 1, 1 })]
    [InlineData(new long[] { 5, 9, 10 }, new[] { 0, 0, 1 })]
    [InlineData(new long[] { 35, 40, 50 }, new[] { 3, 1, 1 })]
    [InlineData(new long[] { 66, 100 }, new[] { 6, 4 })]
    [InlineData(new long[] { 6000, 6010, 6020 }, new[] { FixedStepPacer.MaximumCatchUpSteps, 1, 1 })]
    public void Wakes_run_the_steps_whose_time_has_come(long[] wakes, int[] expectedSteps)
    {
        var pacer = new FixedStepPacer(TicksPerSecond);
        Assert.Equal(0, pacer.StepsDue(0, Rate));

        var steps = wakes.Select(now => pacer.StepsDue(now, Rate)).ToArray();

        Assert.Equal(expectedSteps, steps);
    }

    /// <summary>
    /// The next step is due at 10, so at 4 the wait is 6; past that point it is 0, not negative.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(4, 6)]
    [InlineData(10, 0)]
    [InlineData(25, 0)]
    public void The_wait_ends_when_the_next_step_is_due(long now, long expectedWait)
    {
        var pacer = new FixedStepPacer(TicksPerSecond);
        pacer.StepsDue(0, Rate);

        Assert.Equal(expectedWait, pacer.TicksUntilNextStep(now, Rate));
    }

    [Fact]
    public void A_count_started_again_lets_go_of_the_time_before_it()
    {
        var pacer = new FixedStepPacer(TicksPerSecond);
        pacer.StepsDue(0, Rate);

        // Steps now fall at 105, 115 and 125: 100 is too early, 105 gives one and 125 gives the
        // two after it.
        pacer.StartAt(95);

        Assert.Equal(new[] { 0, 1, 2 }, new[] { pacer.StepsDue(100, Rate), pacer.StepsDue(105, Rate), pacer.StepsDue(125, Rate) });
    }
}
