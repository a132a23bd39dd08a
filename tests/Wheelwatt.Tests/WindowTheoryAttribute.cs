namespace Wheelwatt.Tests;

/// <summary>A table of window tests: skipped, with the reason, where there is no display to open a window on.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!WindowFactAttribute.HasDisplay())
        {
            Skip = WindowFactAttribute.NoDisplay;
        }
    }
}
