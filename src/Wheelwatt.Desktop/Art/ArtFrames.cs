namespace Wheelwatt.Desktop.Art;

/// <summary>
/// Motion in a few steps: painters that change their shapes over time (rather than moving a part) pick one of a
/// small set of poses, so the art cache paints each pose once and reuses it.
/// </summary>
public static class ArtFrames
{
    /// <summary>Poses per cycle of a looping motion; at a step cycle of a quarter second, still 48 poses a second.</summary>
    public const int PerCycle = 12;

    /// <summary>Where <paramref name="time"/> is in a cycle of <paramref name="period"/> seconds, 0 to 1, in steps.</summary>
    public static float Cycle(float time, float period, int steps = PerCycle)
    {
        if (!(period > 0f) || !float.IsFinite(time))
        {
            return 0f;
        }
        float turns = time / period;
        float fraction = turns - MathF.Floor(turns);
        return MathF.Floor(fraction * steps) / steps;
    }

    /// <summary>A value from 0 to 1 held to <paramref name="steps"/> steps.</summary>
    public static float Steps(float value, int steps) => MathF.Round(Math.Clamp(value, 0f, 1f) * steps) / steps;
}
