namespace Wheelwatt.Platform.Services;

/// <summary>A clock that tests set and advance by hand; the headless host advances it with game time.</summary>
public sealed class ManualClock : ILocalClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
