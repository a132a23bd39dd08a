using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop;

/// <summary>
/// How the game window runs: its first size, the save folder, an optional screenshot to take and quit, and the
/// window tests' probe file.
/// </summary>
public sealed record GameWindowOptions(WindowSize Size, string DataDirectory, string? ScreenshotPath, int ScreenshotFrames,
    string? TestProbePath = null)
{
    public const int DefaultScreenshotFrames = 180;

    public static string DefaultDataDirectory => DataFolder.Default;
}
