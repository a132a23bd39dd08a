namespace Wheelwatt.Progression;

/// <summary>
/// The pulse of a button that asks to be pressed: its scale swings between a base and a peak, taking
/// 0.3 s each way, and turns just short of either end.
/// </summary>
public static class ButtonPulse
{
    public const float secondsPerSwing = 0.3f;

    public static float Step(float scale, ref bool growing, float baseScale, float peakScale, float deltaTime)
    {
        float step = (peakScale - baseScale) / secondsPerSwing * deltaTime;
        scale = growing ? Math.Min(scale + step, peakScale) : Math.Max(scale - step, baseScale);
        if (scale >= 0.99f * peakScale)
        {
            growing = false;
        }
        else if (scale <= 1.01f * baseScale)
        {
            growing = true;
        }
        return scale;
    }
}
