namespace Wheelwatt.Tests;

/// <summary>A test of files that only Unix systems have (named pipes): skipped, with the reason, elsewhere.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Named pipes in a folder exist only on Unix systems.";
        }
    }
}
