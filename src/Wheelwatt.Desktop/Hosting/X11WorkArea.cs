using System.Runtime.InteropServices;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The desktop's work area (the screen less its panels) as the window manager publishes it in _NET_WORKAREA,
/// read on the window's own X connection. Without a window manager, or away from X11, there is none.
/// </summary>
internal static unsafe class X11WorkArea
{
    private const nint Cardinal = 6;
    private const int Success = 0;

    /// <summary>The work area of the current desktop, if the window manager publishes one.</summary>
    public static WindowBounds? Find()
    {
        if (!X11Desktop.Present)
        {
            return null;
        }
        try
        {
            nint display = glXGetCurrentDisplay();
            return display == 0 ? null : Read(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static WindowBounds? Read(nint display)
    {
        nint root = XDefaultRootWindow(display);
        long desktop = ReadLongs(display, root, "_NET_CURRENT_DESKTOP", 1) is [var current] ? current : 0;
        var areas = ReadLongs(display, root, "_NET_WORKAREA", 4 * (desktop + 1));
        if (areas is null || areas.Length < 4)
        {
            return null;
        }
        int at = areas.Length >= 4 * (desktop + 1) ? (int)(4 * desktop) : 0;
        var area = new WindowBounds((int)areas[at], (int)areas[at + 1], (int)areas[at + 2], (int)areas[at + 3]);
        return area.Width > 0 && area.Height > 0 ? area : null;
    }

    /// <summary>A property of 32-bit items, which Xlib hands back as C longs.</summary>
    private static long[]? ReadLongs(nint display, nint window, string name, long count)
    {
        nint atom = XInternAtom(display, name, 1);
        if (atom == 0)
        {
            return null;
        }
        int status = XGetWindowProperty(display, window, atom, 0, (nint)count, 0, Cardinal,
            out _, out int format, out nuint items, out _, out nint data);
        try
        {
            if (status != Success || format != 32 || data == 0)
            {
                return null;
            }
            var values = new long[(int)items];
            for (int i = 0; i < values.Length; i++)
            {
                values[i] = ((long*)data)[i];
            }
            return values;
        }
        finally
        {
            if (data != 0)
            {
                XFree(data);
            }
        }
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(nint display, nint window, nint property, nint offset, nint length,
        int delete, nint requestedType, out nint actualType, out int actualFormat, out nuint items, out nuint bytesAfter,
        out nint data);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);
}
