using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop;

/// <summary>
/// How the game window runs: the size asked for on the command line (none: the remembered or default size), the
/// save folder, an optional screenshot to take and quit, and the window tests' probe file.
/// </summary>
public sealed record GameWindowOptions(WindowSize? Size, string DataDirectory, string? ScreenshotPath, int ScreenshotFrames,
    string? TestProbePath = null)
{
    /// <summary>Run <see cref="ScreenshotFrames"/> frames, print what they cost and quit.</summary>
    public bool Measure { get; init; }

    /// <summary>With <see cref="Measure"/>: measure a window that only clears itself instead of the game.</summary>
    public bool ClearOnly { get; init; }

    public const int DefaultScreenshotFrames = 180;

    public static string DefaultDataDirectory => DataFolder.Default;
}
