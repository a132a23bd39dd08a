using Wheelwatt.Platform.Services;
using Wheelwatt.Shop;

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

    /// <summary>Paint every shape every frame with 4× multisampling instead of drawing the cached art (the reference picture).</summary>
    public bool PaintDirectly { get; init; }

    /// <summary>Draw every picture whole, even where only a part of the window changed (the reference for partial redraws).</summary>
    public bool RedrawInFull { get; init; }

    /// <summary>The game steps once per picture with its random numbers seeded alike, so runs of the same frames repeat.</summary>
    public bool SteadyFrames { get; init; }

    /// <summary>
    /// A framebuffer in the monitor's pixels under a window sized in points, drawn pixel for pixel, with the mouse
    /// read once a frame in points: how the window opens on macOS, where a window's points are not its pixels.
    /// </summary>
    public bool HighDpi { get; init; }

    /// <summary>With <see cref="Measure"/>: measure a window that only clears itself instead of the game.</summary>
    public bool ClearOnly { get; init; }

    /// <summary>The ad break that stands in for rewarded ads: its length and, for tests, what fails.</summary>
    public AdBreakOptions Ads { get; init; } = new();

    /// <summary>The page the internet check asks; tests point it at a server of their own.</summary>
    public Uri NetworkCheckPage { get; init; } = HttpNetworkCheck.PublicHomePage;

    public const int DefaultScreenshotFrames = 180;

    public static string DefaultDataDirectory => DataFolder.Default;
}
