namespace Wheelwatt.Platform;

/// <summary>A player level a run reached, and the seconds of game time at which it first did.</summary>
public readonly record struct LevelReached(int Level, double Seconds);
