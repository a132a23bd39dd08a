using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The Windows program is also the command line, so Windows gives it a console of its own when it is started from
/// Explorer or a shortcut: a second, empty-looking window beside the game. When that console is the game's alone
/// (no shell shares it) and its output goes nowhere else, the game lets go of it and the console window closes;
/// started from a shell, or with its output sent to a file or a pipe, it keeps writing there as before.
/// </summary>
internal static partial class WindowsConsole
{
    /// <summary>Call as the game's window is about to open.</summary>
    public static void ReleaseIfOwnedAlone()
    {
        if (!OperatingSystem.IsWindows() || Console.IsOutputRedirected || Console.IsErrorRedirected || AttachedProcesses() != 1)
        {
            return;
        }
        // Nothing reads the log any more; writing to a console let go of would fail.
        Console.SetOut(TextWriter.Null);
        Console.SetError(TextWriter.Null);
        FreeConsole();
    }

    /// <summary>How many processes share the console; 0 without one.</summary>
    private static uint AttachedProcesses()
    {
        Span<uint> processes = stackalloc uint[2];
        return GetConsoleProcessList(ref MemoryMarshal.GetReference(processes), (uint)processes.Length);
    }

    [LibraryImport("kernel32.dll")]
    private static partial uint GetConsoleProcessList(ref uint processList, uint processCount);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool FreeConsole();
}
