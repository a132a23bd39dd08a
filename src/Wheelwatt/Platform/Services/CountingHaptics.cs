namespace Wheelwatt.Platform.Services;

/// <summary>Headless haptics: counts the pulses asked for.</summary>
public sealed class CountingHaptics : IHaptics
{
    public int Pulses { get; private set; }

    public void MediumImpact() => Pulses++;
}
