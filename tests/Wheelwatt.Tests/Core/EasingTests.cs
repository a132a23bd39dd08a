/*
 * Steps the animated counters and the level bar frame by frame with fixed frame times and checks
 * where they stand. Easing keeps no state of its own in these calls: the caller passes the shown
 * value and the speed by ref and must pass the same variables on the next frame. The counter tests
 * share the fields below through Step, while the level bar tests use locals.
 */
using Wheelwatt.Core;

namespace Wheelwatt.Tests.Core;

public sealed class EasingTests
{
    /// <summary>
    /// An exact binary fraction, so one second is exactly 8 frames and sums of steps can be
    /// compared without drift.
    /// </summary>
    private const float FrameTime = 0.125f;

    /// <summary>
    /// xUnit creates a new instance for each test case, so these three start at zero every time.
    /// </summary>
    private double display;
    private double last;
    private double speed;

    [Theory]
    [InlineData(0, 3, 10, 3)]
    [InlineData(10, 3, 0, 7)]
    [InlineData(0, 3, 2, 2)]
    [InlineData(5, 1, 5, 5)]
    public void Move_towards_never_passes_the_target(double current, double maxDelta, double target, double expected)
    {
        Assert.Equal(expected, Easing.MoveTowards(current, target, maxDelta));
    }

    [Theory]
    [InlineData(1f, 0, 100)]
    [InlineData(0.5f, 0, 100)]
    [InlineData(1f, 100, 40)]
    public void A_counter_reaches_its_target_in_score_change_time_at_constant_speed(float scoreChangeTime, double from, double to)
    {
        display = last = from;
        int frames = (int)(scoreChangeTime / FrameTime);

        // Stops one frame short. On the way the value is compared to 9 decimals, for example 37.5
        // after 3 of 8 frames from 0 to 100; the last step must land exactly on the target.
        for (int frame = 1; frame < frames; frame++)
        {
            Step(to, scoreChangeTime);
            Assert.Equal(from + (to - from) * frame / frames, display, 9);
        }
        Step(to, scoreChangeTime);

        Assert.Equal(to, display);
    }

    [Fact]
    public void Changing_the_value_again_restarts_the_full_catch_up_from_the_shown_value()
    {
        for (int frame = 0; frame < 4; frame++)
        {
            Step(100, 1f);
        }
        Assert.Equal(50, display);

        // The remaining 150 is spread over a full 8 frames again, 18.75 each, so after 7 frames
        // the display is at 181.25 and the eighth reaches 200.
        for (int frame = 1; frame < 8; frame++)
        {
            Step(200, 1f);
            Assert.True(display < 200);
        }
        Step(200, 1f);

        Assert.Equal(200, display);
    }

    [Fact]
    public void Counters_show_one_decimal_and_leaves_whole_numbers()
    {
        // The display already stands at the target, so nothing moves and the returned number shows
        // the rounding alone.
        display = last = 12.34;
        Assert.Equal(12.3, Easing.StepCounter(12.34, ref display, ref last, ref speed, 1f, FrameTime));

        display = last = 6.5;
        Assert.Equal(6, Easing.StepWholeCounter(6.5, ref display, ref last, ref speed, 1f, FrameTime));
    }

    [Theory]
    [InlineData(50, 100, 3, 0.5f)]
    [InlineData(250, 100, 3, 1f)]
    [InlineData(0, 100, 150, 1f)]
    [InlineData(0, 0, 3, 0f)]
    public void Level_progress_is_a_share_capped_at_full(double earned, double required, int playerLevel, float expected)
    {
        // 250 of 100 is capped at 1, level 150 counts as full even with nothing earned, and a
        // requirement of 0 gives 0 where 0 / 0 would give NaN.
        Assert.Equal(expected, Easing.LevelProgress(earned, required, playerLevel));
    }

    [Fact]
    public void The_level_bar_closes_a_share_of_its_gap_each_frame_and_never_exceeds_full()
    {
        float target = 0, shown = 0;
        double barSpeed = 0;

        // 300 of 100 is capped to a target of 1, and one step of 0.05 closes a fifth of the gap.
        Easing.StepLevelBar(300, 100, 3, 1f, 0.05f, ref target, ref shown, ref barSpeed);
        Assert.Equal(1f, target);
        Assert.Equal(0.2f, shown, 6);

        for (int frame = 0; frame < 200; frame++)
        {
            Easing.StepLevelBar(300, 100, 3, 1f, 0.05f, ref target, ref shown, ref barSpeed);
            Assert.True(shown <= 1f);
        }
        Assert.Equal(1f, shown, 6);
    }

    [Fact]
    public void The_level_bar_shows_full_at_the_maximum_level()
    {
        float target = 0, shown = 0;
        double barSpeed = 0;

        for (int frame = 0; frame < 300; frame++)
        {
            // Nothing is earned here, so the full bar comes from level 150 alone.
            Easing.StepLevelBar(0, 1, 150, 1f, 0.05f, ref target, ref shown, ref barSpeed);
        }

        Assert.Equal(1f, target);
        Assert.Equal(1f, shown, 6);
    }

    private void Step(double value, float scoreChangeTime) =>
        Easing.StepCounter(value, ref display, ref last, ref speed, scoreChangeTime, FrameTime);
}
