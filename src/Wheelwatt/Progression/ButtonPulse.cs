namespace Wheelwatt.Progression;

/// <summary>
/// The pulse of an affordable button: its scale swings between a base and a peak, taking 0.3 s from one to
/// the other, and turns a hundredth short of each end.
/// </summary>
public readonly record struct ButtonPulse(float Base, float Peak)
{
    public const float SecondsBaseToPeak = 0.3f;

    public float Rate { get; } = (Peak - Base) / SecondsBaseToPeak;

    /// <summary>One frame of the pulse; a <paramref name="still"/> button (reduced motion) rests at its base.</summary>
    public float Step(float scale, ref bool growing, float deltaTime, bool still = false)
    {
        if (still)
        {
            growing = true;
            return Base;
        }
        float target = growing ? Peak : Base;
        float step = Rate * deltaTime;
        scale = scale < target ? MathF.Min(scale + step, target) : MathF.Max(scale - step, target);
        if (scale >= 0.99f * Peak)
        {
            growing = false;
        }
        else if (scale <= 1.01f * Base)
        {
            growing = true;
        }
        return scale;
    }
}
