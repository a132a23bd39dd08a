namespace Wheelwatt.Platform;

/// <summary>
/// Where the game's window opens and how big. By default a 9:16 window four fifths of the monitor's work area
/// high, in the monitor's own pixels, so a large or dense monitor gets a large sharp window. A size asked for on
/// the command line wins, then the size the window had last time. The last position is kept when enough of the
/// window's top would lie on some monitor to grab it; otherwise the window opens centred.
/// </summary>
public static class WindowPlacement
{
    public const float HeightShare = 0.8f;

    /// <summary>How much of the window's top, each way, must lie on a monitor for its last position to be kept.</summary>
    public const int MinimumVisible = 64;

    public const int MinimumSide = 90;

    /// <param name="workAreas">Every monitor's work area (the monitor less its panels).</param>
    /// <param name="currentMonitor">The monitor to open on when the last position is lost.</param>
    /// <param name="requested">The size the command line asked for, if it did.</param>
    /// <param name="remembered">The window's bounds when the game last closed, if known.</param>
    public static WindowBounds Choose(IReadOnlyList<WindowBounds> workAreas, int currentMonitor,
        (int Width, int Height)? requested, WindowBounds? remembered)
    {
        var home = workAreas.Count > 0 ? workAreas[Math.Clamp(currentMonitor, 0, workAreas.Count - 1)] : new WindowBounds(0, 0, 540, 960);
        var (width, height) = requested ?? (remembered is { } last ? (last.Width, last.Height) : DefaultSize(home));
        var landsOn = remembered is { } at ? ReachableArea(new WindowBounds(at.X, at.Y, width, height), workAreas) : null;
        // A remembered size is brought within the monitor the window opens on: it may have been a larger one.
        if (requested is null && remembered is not null)
        {
            (width, height) = FitInto(landsOn ?? home, width, height);
        }
        return landsOn is not null
            ? new WindowBounds(remembered!.Value.X, remembered.Value.Y, width, height)
            : WindowBounds.CentredIn(home, width, height);
    }

    /// <summary>A 9:16 window four fifths of the work area high, narrowed to the work area's width if need be.</summary>
    public static (int Width, int Height) DefaultSize(WindowBounds workArea)
    {
        int height = Math.Max(MinimumSide, (int)MathF.Round(workArea.Height * HeightShare));
        int width = (int)MathF.Round(height * PortraitScreen.WidestAspect);
        if (width > workArea.Width && workArea.Width >= MinimumSide)
        {
            width = workArea.Width;
            height = (int)MathF.Round(width / PortraitScreen.WidestAspect);
        }
        return (Math.Max(MinimumSide, width), height);
    }

    /// <summary>
    /// A monitor's share of the desktop's work area (one rectangle over all monitors, less the panels), or the
    /// whole monitor when the two do not meet.
    /// </summary>
    public static WindowBounds WorkAreaOf(WindowBounds monitor, WindowBounds workArea)
    {
        int left = Math.Max(monitor.X, workArea.X);
        int top = Math.Max(monitor.Y, workArea.Y);
        int right = Math.Min(monitor.Right, workArea.Right);
        int bottom = Math.Min(monitor.Bottom, workArea.Bottom);
        return right - left >= MinimumSide && bottom - top >= MinimumSide ? new WindowBounds(left, top, right - left, bottom - top) : monitor;
    }

    /// <summary>A remembered size, no larger than the monitor's work area (nor smaller than the least a window may be).</summary>
    private static (int Width, int Height) FitInto(WindowBounds area, int width, int height) =>
        (Math.Clamp(width, MinimumSide, Math.Max(MinimumSide, area.Width)),
         Math.Clamp(height, MinimumSide, Math.Max(MinimumSide, area.Height)));

    private static WindowBounds? ReachableArea(WindowBounds window, IReadOnlyList<WindowBounds> workAreas)
    {
        foreach (var area in workAreas)
        {
            int left = Math.Max(window.X, area.X);
            int right = Math.Min(window.Right, area.Right);
            bool topOnArea = window.Y >= area.Y && window.Y + MinimumVisible <= area.Bottom;
            if (topOnArea && right - left >= MinimumVisible)
            {
                return area;
            }
        }
        return null;
    }
}
