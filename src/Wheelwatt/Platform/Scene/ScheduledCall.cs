namespace Wheelwatt.Platform;

/// <summary>One pending timer call; an interval of 0 means it runs once.</summary>
internal readonly record struct ScheduledCall(string Name, Action Action, double Due, float Interval, long Sequence);
