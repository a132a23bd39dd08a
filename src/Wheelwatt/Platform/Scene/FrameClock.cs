namespace Wheelwatt.Platform;

/// <summary>
/// Game time. The host reports how long each frame took; the clock clamps it so that a stall or a
/// sleeping laptop never makes the world jump by more than a third of a second.
/// </summary>
public sealed class FrameClock
{
    public const float MaximumDeltaTime = 1f / 3f;

    /// <summary>Frames per second the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds of the current frame, after clamping.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of game time since the first frame.</summary>
    public double Time { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>How fast game time runs against real time: 1 normally, 0 while the game is frozen.</summary>
    public float TimeScale { get; set; } = 1f;

    internal float Advance(float rawDeltaTime)
    {
        float dt = float.IsFinite(rawDeltaTime) ? Math.Clamp(rawDeltaTime, 0f, MaximumDeltaTime) * TimeScale : 0f;
        DeltaTime = dt;
        Time += dt;
        FrameCount++;
        return dt;
    }
}
