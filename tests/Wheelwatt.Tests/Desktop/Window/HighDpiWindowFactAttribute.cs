namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>A window test on a display of its own with X resources set: skipped, with the reason, without xprop.</summary>
public sealed class HighDpiWindowFactAttribute : FactAttribute
{
    public HighDpiWindowFactAttribute()
    {
        if (!WindowFactAttribute.HasDisplay())
        {
            Skip = WindowFactAttribute.NoDisplay;
        }
        else if (OperatingSystem.IsLinux() && !PrivateDisplay.CanSetResources)
        {
            Skip = "Needs xprop on PATH to give a display X resources (x11-utils; .ci/run installs it).";
        }
    }
}
