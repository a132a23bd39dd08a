using Wheelwatt.Tests.Desktop.Window;

namespace Wheelwatt.Tests;

/// <summary>A test that opens a real window: skipped, with the reason, where there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!HasDisplay())
        {
            Skip = NoDisplay;
        }
    }

    public const string NoDisplay =
        "No display: window tests need DISPLAY (run them under xvfb-run), and Xvfb and xdotool on PATH for the windows' own displays.";

    /// <summary>
    /// The tests' display (for the program run as a child) and a way to start displays of the windows' own,
    /// where the window tests drive the window through X.
    /// </summary>
    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() ||
        (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
         !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) && PrivateDisplay.CanStartBare;
}
