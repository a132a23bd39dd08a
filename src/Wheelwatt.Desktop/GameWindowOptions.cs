using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop;

/// <summary>How the game window runs: its first size, the save folder, and an optional screenshot to take and quit.</summary>
public sealed record GameWindowOptions(WindowSize Size, string DataDirectory, string? ScreenshotPath, int ScreenshotFrames)
{
    /// <summary>Run <see cref="ScreenshotFrames"/> frames, print what they cost and quit.</summary>
    public bool Measure { get; init; }

    /// <summary>Paint every shape every frame with 4× multisampling instead of drawing the cached art (the reference picture).</summary>
    public bool PaintDirectly { get; init; }

    /// <summary>Every frame steps exactly one frame of game time and the random numbers are seeded alike, so runs repeat.</summary>
    public bool SteadyFrames { get; init; }

    /// <summary>With <see cref="Measure"/>: measure a window that only clears itself instead of the game.</summary>
    public bool ClearOnly { get; init; }

    public const int DefaultScreenshotFrames = 180;

    public static string DefaultDataDirectory => DataFolder.Default;
}
