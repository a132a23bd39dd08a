namespace Wheelwatt.Platform.Services;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void MediumImpact();
}
