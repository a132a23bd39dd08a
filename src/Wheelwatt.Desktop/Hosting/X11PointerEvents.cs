using System.Runtime.InteropServices;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Every mouse press, release and drag motion the X server sends the window, in order, as it is read off the
/// connection. Raylib only keeps the buttons' state once a frame, so a press and release that arrive together
/// (a touchpad's tap, a quick click) would cancel out; here Xlib's conversion of each button and motion event is
/// wrapped, on the same connection the window's GL context uses, and every event is copied into the queue before
/// Xlib queues it for the window. Runs on the window's thread, inside the window's event polling.
/// </summary>
internal static unsafe class X11PointerEvents
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const uint LeftButton = 1;
    private const uint WheelUp = 4;
    private const uint WheelDown = 5;
    private const uint LeftButtonHeldMask = 1u << 8;

    // XButtonEvent and XMotionEvent on 64-bit Linux: x, y and state after type, serial, send_event, display,
    // window, root, subwindow and time; the button (or the hint flag) after the state.
    private const int XOffset = 64;
    private const int YOffset = 68;
    private const int StateOffset = 80;
    private const int ButtonOffset = 84;

    private static PointerQueue? queue;
    private static delegate* unmanaged<nint, nint, nint, int> convertPress;
    private static delegate* unmanaged<nint, nint, nint, int> convertRelease;
    private static delegate* unmanaged<nint, nint, nint, int> convertMotion;

    /// <summary>Starts copying events into <paramref name="target"/>; false where the window is not an X11 GLX window.</summary>
    public static bool TryInstall(PointerQueue target)
    {
        if (!X11Desktop.Present || queue is not null)
        {
            return false;
        }
        nint display;
        try
        {
            display = glXGetCurrentDisplay();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (display == 0)
        {
            return false;
        }
        queue = target;
        convertPress = (delegate* unmanaged<nint, nint, nint, int>)XESetWireToEvent(display, ButtonPress, (nint)(delegate* unmanaged<nint, nint, nint, int>)&OnPress);
        convertRelease = (delegate* unmanaged<nint, nint, nint, int>)XESetWireToEvent(display, ButtonRelease, (nint)(delegate* unmanaged<nint, nint, nint, int>)&OnRelease);
        convertMotion = (delegate* unmanaged<nint, nint, nint, int>)XESetWireToEvent(display, MotionNotify, (nint)(delegate* unmanaged<nint, nint, nint, int>)&OnMotion);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnPress(nint display, nint xEvent, nint wire)
    {
        int keep = convertPress(display, xEvent, wire);
        if (keep != 0)
        {
            uint button = *(uint*)(xEvent + ButtonOffset);
            if (button == LeftButton)
            {
                Add(PointerEventKind.Down, xEvent, 0f);
            }
            else if (button is WheelUp or WheelDown)
            {
                Add(PointerEventKind.Wheel, xEvent, button == WheelUp ? 1f : -1f);
            }
        }
        return keep;
    }

    [UnmanagedCallersOnly]
    private static int OnRelease(nint display, nint xEvent, nint wire)
    {
        int keep = convertRelease(display, xEvent, wire);
        if (keep != 0 && *(uint*)(xEvent + ButtonOffset) == LeftButton)
        {
            Add(PointerEventKind.Up, xEvent, 0f);
        }
        return keep;
    }

    [UnmanagedCallersOnly]
    private static int OnMotion(nint display, nint xEvent, nint wire)
    {
        int keep = convertMotion(display, xEvent, wire);
        if (keep != 0 && (*(uint*)(xEvent + StateOffset) & LeftButtonHeldMask) != 0)
        {
            Add(PointerEventKind.Move, xEvent, 0f);
        }
        return keep;
    }

    private static void Add(PointerEventKind kind, nint xEvent, float amount) =>
        queue?.Add(new PointerEvent(kind, *(int*)(xEvent + XOffset), *(int*)(xEvent + YOffset), amount));

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int eventNumber, nint proc);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();
}
