namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Whether the window stands on an X11 desktop reached through Xlib and GLX, where the game's X11 helpers work (every
/// click caught as it arrives, the work area, a window destroyed from outside, the back buffer's age). Windows,
/// macOS and a Wayland session without X have none of it, and the window works without them.
/// </summary>
internal static class X11Desktop
{
    public static bool Present =>
        OperatingSystem.IsLinux() && Environment.Is64BitProcess && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The one line that says the helpers are off, where they are.</summary>
    public static string? OffReason =>
        Present ? null : "X11 helpers are off: the window is not on an X11 desktop (clicks are read once a frame)";
}
