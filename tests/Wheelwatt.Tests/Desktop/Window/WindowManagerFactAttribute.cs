namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>A window test that needs a display and window manager of its own: skipped, with the reason, without them.</summary>
public sealed class WindowManagerFactAttribute : FactAttribute
{
    public WindowManagerFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || !PrivateDisplay.CanStart)
        {
            Skip = "Needs Xvfb, openbox and xdotool on PATH (.ci/run installs them).";
        }
    }
}
