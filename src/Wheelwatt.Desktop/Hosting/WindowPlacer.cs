using System.Numerics;
using Raylib_cs;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Sizes and places the window as it opens (see <see cref="WindowPlacement"/>), on each monitor's part of the
/// desktop's work area where the window manager publishes one, and keeps its last bounds beside
/// the save when the game closes. Bounds are noted now and then while the window is shown, so a window that is
/// minimised or destroyed at the end is still remembered where it last stood.
/// </summary>
public sealed class WindowPlacer
{
    private const int StepsBetweenNotes = 60;

    private readonly string dataDirectory;
    private WindowBounds last;
    private int stepsSinceNote;

    public WindowPlacer(string dataDirectory) => this.dataDirectory = dataDirectory;

    /// <summary>Moves and sizes the freshly opened (still hidden) window; returns its size.</summary>
    public WindowSize Place(WindowSize? requested)
    {
        var workArea = X11WorkArea.Find();
        var monitors = new WindowBounds[Math.Max(0, Raylib.GetMonitorCount())];
        for (int i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            var monitor = new WindowBounds((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
            monitors[i] = workArea is { } area ? WindowPlacement.WorkAreaOf(monitor, area) : monitor;
        }
        var wanted = requested is { } size ? (size.Width, size.Height) : ((int, int)?)null;
        last = WindowPlacement.Choose(monitors, Raylib.GetCurrentMonitor(), wanted, WindowSettingsFile.Read(dataDirectory, ConsoleDebugLog.Instance));
        // A window already opened at its size is left so: where the desktop scales a new window to its monitor
        // (an X11 window opened high-DPI), sizing it again in the same units would undo that.
        if (Raylib.GetScreenWidth() != last.Width || Raylib.GetScreenHeight() != last.Height)
        {
            Raylib.SetWindowSize(last.Width, last.Height);
        }
        Raylib.SetWindowPosition(last.X, last.Y);
        return new WindowSize(last.Width, last.Height);
    }

    /// <summary>Call once a step while the window is shown.</summary>
    public void Note(int steps)
    {
        stepsSinceNote += steps;
        if (stepsSinceNote >= StepsBetweenNotes)
        {
            stepsSinceNote = 0;
            NoteNow();
        }
    }

    public void NoteNow()
    {
        Vector2 at = Raylib.GetWindowPosition();
        last = new WindowBounds((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Writes the last bounds beside the save; a folder that cannot take it only costs the memory.</summary>
    public void Remember()
    {
        try
        {
            WindowSettingsFile.Write(dataDirectory, last);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"wheelwatt: could not keep the window's place: {ex.Message}");
        }
    }
}
