using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Keeps an X error from killing the game before it saves. Xlib's own handlers end the process on the spot, as
/// when the window is destroyed from outside: here an error only marks the window as lost, so the loop ends
/// and the game saves like a close; a lost connection to the X server runs the last-chance save first.
/// Either way the process then leaves at once: the GL driver's and the runtime's teardown would work on a
/// window that is gone, and has been seen to corrupt the native heap and crash after the save.
/// </summary>
internal static unsafe class X11Errors
{
    private static Action? lastChance;

    /// <summary>An X request failed: the window is gone or no longer usable.</summary>
    public static bool WindowLost { get; private set; }

    /// <summary>Installs the handlers where the window is an X11 one; <paramref name="saveNow"/> runs if the X server goes away.</summary>
    public static void Install(Action saveNow)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        lastChance = saveNow;
        try
        {
            XSetErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&OnError);
            XSetIOErrorHandler((nint)(delegate* unmanaged<nint, int>)&OnConnectionLost);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            lastChance = null;
        }
    }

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

    /// <summary>Xlib ends the process when this returns, so the game saves and leaves from here.</summary>
    [UnmanagedCallersOnly]
    private static int OnConnectionLost(nint display)
    {
        try
        {
            lastChance?.Invoke();
        }
        catch (Exception ex)
        {
            Leave($"wheelwatt: the connection to the display was lost and the game could not save: {ex.Message}", 1);
        }
        Leave("wheelwatt: the connection to the display was lost; the game saved and closed.", 0);
        return 0;
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void _exit(int status);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(nint handler);
}
