using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Keeps the X server from ending the game before it saves. Xlib's own handlers end the process on the spot, as
/// when the window is destroyed from outside. Here the window's destruction is caught as its notice is read off
/// the connection, before the GL driver asks after the window that is gone (its answers then are garbage, and
/// it has been seen to corrupt the native heap with them): the game saves and the process leaves right there.
/// Any other X error only marks the window as lost, so the loop ends and the game saves like a close; a lost
/// connection to the X server saves from Xlib's last handler. Each way the process then leaves at once,
/// skipping the driver's and the runtime's teardown of a window that is gone.
/// </summary>
internal static unsafe class X11Errors
{
    private const int DestroyNotify = 17;

    // XDestroyWindowEvent on 64-bit Linux: the window whose events these are, then the window destroyed.
    private const int EventWindowOffset = 32;
    private const int DestroyedWindowOffset = 40;

    private static Action? lastChance;
    private static delegate* unmanaged<nint, nint, nint, int> convertDestroyNotify;

    /// <summary>An X request failed: the window is gone or no longer usable.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>
    /// Installs the handlers where the window is an X11 GLX one (call once it is open); <paramref name="saveNow"/>
    /// runs if the window is destroyed from outside or the X server goes away. It must not call Xlib.
    /// </summary>
    public static void Install(Action saveNow)
    {
        if (!X11Desktop.Present)
        {
            return;
        }
        lastChance = saveNow;
        try
        {
            XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnError);
            XSetIOErrorHandler((nint)(delegate* unmanaged<nint, int>)&OnConnectionLost);
            nint display = glXGetCurrentDisplay();
            if (display != 0)
            {
                convertDestroyNotify = (delegate* unmanaged<nint, nint, nint, int>)XESetWireToEvent(display, DestroyNotify,
                    (nint)(delegate* unmanaged<nint, nint, nint, int>)&OnDestroyNotify);
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            lastChance = null;
        }
    }

    /// <summary>The window is about to be closed by the game itself: its destruction from here on is no loss.</summary>
    public static void Disarm() => lastChance = null;

    /// <summary>Ends the process with the line for the player, once the game has saved, skipping every teardown.</summary>
    public static void Leave(string line, int exitCode)
    {
        Console.Error.WriteLine(line);
        Console.Out.Flush();
        Console.Error.Flush();
        _exit(exitCode);
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint errorEvent)
    {
        WindowLost = true;
        return 0;
    }

    /// <summary>
    /// Runs inside whichever Xlib call reads the notice, the driver's included, so it never returns to the
    /// caller once the window is gone. The window only hears of its own destruction (event window = destroyed).
    /// </summary>
    [UnmanagedCallersOnly]
    private static int OnDestroyNotify(nint display, nint xEvent, nint wire)
    {
        int keep = convertDestroyNotify(display, xEvent, wire);
        if (keep != 0 && lastChance is not null &&
            *(nuint*)(xEvent + EventWindowOffset) == *(nuint*)(xEvent + DestroyedWindowOffset))
        {
            SaveAndLeave("the window was closed from outside");
        }
        return keep;
    }

    /// <summary>Xlib ends the process when this returns, so the game saves and leaves from here.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        SaveAndLeave("the connection to the display was lost");
        return 0;
    }

    private static void SaveAndLeave(string what)
    {
        try
        {
            lastChance?.Invoke();
        }
        catch (Exception ex)
        {
            Leave($"wheelwatt: {what} and the game could not save: {ex.Message}", 1);
        }
        Leave($"wheelwatt: {what}; the game saved.", 0);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void _exit(int status);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern nint XESetWireToEvent(nint display, int eventNumber, nint proc);

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();
}
