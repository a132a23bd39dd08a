namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// A table of window tests that close the game with SIGHUP or SIGINT: skipped, with the reason, where this test
/// run was started with either signal ignored (under nohup, or in the background of a shell without job control).
/// The game inherits that disposition and rightly keeps ignoring the signal, so the test could only fail.
/// </summary>
public sealed class CatchableSignalsTheoryAttribute : TheoryAttribute
{
    public CatchableSignalsTheoryAttribute()
    {
        if (!WindowFactAttribute.HasDisplay())
        {
            Skip = WindowFactAttribute.NoDisplay;
        }
        else if (IgnoresHangUpOrInterrupt())
        {
            Skip = "This test run ignores SIGHUP or SIGINT (started under nohup or in the background), and the game it starts inherits that.";
        }
    }

    private static bool IgnoresHangUpOrInterrupt()
    {
        const ulong hangUpAndInterrupt = (1UL << (1 - 1)) | (1UL << (2 - 1));
        return ProcessSignals.IgnoredMask() is ulong ignored && (ignored & hangUpAndInterrupt) != 0;
    }
}
