namespace Wheelwatt.Platform;

/// <summary>
/// Counts presses that each come within a few seconds of the one before, as a hidden switch or an early
/// unlock asks for; a slower press starts the count again. The time is the game clock's, so a count is not
/// held across a pause.
/// </summary>
public sealed class QuickPresses
{
    private readonly float windowSeconds;
    private double lastPressTime;
    private float secondsLeft;

    public QuickPresses(float windowSeconds) => this.windowSeconds = windowSeconds;

    /// <summary>Counts a press at <paramref name="now"/>; returns how many quick presses in a row it makes.</summary>
    public int Press(double now)
    {
        secondsLeft -= (float)(now - lastPressTime);
        lastPressTime = now;
        if (secondsLeft <= 0f)
        {
            Count = 0;
        }
        Count++;
        secondsLeft = windowSeconds;
        return Count;
    }

    /// <summary>The presses of the current run of quick ones.</summary>
    public int Count { get; private set; }
}
