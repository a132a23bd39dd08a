namespace Wheelwatt.Platform.Services;

/// <summary>The device's local clock.</summary>
public interface ILocalClock
{
    /// <summary>The current local date-time (kind local).</summary>
    DateTime Now { get; }
}
