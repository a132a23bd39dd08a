namespace Wheelwatt.Platform.Services;

/// <summary>The machine's real local clock.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
