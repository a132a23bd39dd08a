namespace Wheelwatt.Tests;

/// <summary>A table of tests of files that only Unix systems have (named pipes): skipped, with the reason, elsewhere.</summary>
public sealed class UnixTheoryAttribute : TheoryAttribute
{
    public UnixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Named pipes in a folder exist only on Unix systems.";
        }
    }
}
