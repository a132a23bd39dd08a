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

    public const string NoDisplay = "No display: window tests need DISPLAY or WAYLAND_DISPLAY (run them under xvfb-run).";

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
