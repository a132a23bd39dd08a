namespace Wheelwatt.Core;

/// <summary>
/// The easing of the main screen's counters and level bar: a shown copy of each value runs toward the
/// real one instead of jumping when coins, power or progress change.
/// </summary>
public static class Easing
{
    /// <summary>The bar closes a quarter of <c>scoreChangeTime</c>'s worth of its gap per second: an exponential approach.</summary>
    private const float levelBarCatchUpShare = 0.25f;

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static double MoveTowards(double current, double target, double maxDelta)
    {
        if (Math.Abs(target - current) <= maxDelta)
        {
            return target;
        }
        return target > current ? current + maxDelta : current - maxDelta;
    }

    /// <summary>
    /// One frame of a counter: when the real value has changed since the speed was set, the shown
    /// value sets off again at the speed that reaches it in <paramref name="scoreChangeTime"/> seconds.
    /// Returns the shown value rounded to one decimal, as power and coins are shown.
    /// </summary>
    public static double StepCounter(
        double value, ref double display, ref double last, ref double speed, float scoreChangeTime, float deltaTime)
    {
        Step(value, ref display, ref last, ref speed, scoreChangeTime, deltaTime);
        return Rounding.ToOneDecimal(display);
    }

    /// <summary>One frame of the leaves counter, which shows whole leaves.</summary>
    public static double StepWholeCounter(
        double value, ref double display, ref double last, ref double speed, float scoreChangeTime, float deltaTime)
    {
        Step(value, ref display, ref last, ref speed, scoreChangeTime, deltaTime);
        return Rounding.ToWhole(display);
    }

    /// <summary>
    /// The share of the current level earned, 0 to 1: full when more than the level's coins were
    /// earned and at the maximum level. A level with no price set yet reads as empty.
    /// </summary>
    public static float LevelProgress(double earnedInLevel, double requiredForNextLevel, int playerLevel)
    {
        float progress = (float)(earnedInLevel / requiredForNextLevel);
        if (progress > 1f || playerLevel > GameMechanics.maximumPlayerLevel)
        {
            return 1f;
        }
        return float.IsNaN(progress) ? 0f : progress;
    }

    /// <summary>
    /// One frame of the level bar: the target is the level progress, and the speed is set from the
    /// remaining gap every frame so the bar slows as it closes in. <paramref name="display"/> is the bar's fill.
    /// </summary>
    public static void StepLevelBar(
        double earnedInLevel,
        double requiredForNextLevel,
        int playerLevel,
        float scoreChangeTime,
        float deltaTime,
        ref float target,
        ref float display,
        ref double speed)
    {
        target = LevelProgress(earnedInLevel, requiredForNextLevel, playerLevel);
        speed = Math.Abs(target - display) / (scoreChangeTime * levelBarCatchUpShare);
        display = (float)MoveTowards(display, target, speed * deltaTime);
    }

    private static void Step(
        double value, ref double display, ref double last, ref double speed, float scoreChangeTime, float deltaTime)
    {
        if (value != last)
        {
            speed = Math.Abs(value - display) / scoreChangeTime;
            last = value;
        }
        display = MoveTowards(display, value, speed * deltaTime);
    }
}
