using System.Runtime.InteropServices;

namespace Wheelwatt.Tests.Desktop.Window;

/// <summary>
/// Sends a POSIX signal to a process the test started, straight through the C library, so the tests need no
/// `kill` program (a minimal system has none) and start no process to send one.
/// </summary>
internal static class ProcessSignals
{
    /// <summary>Sends "TERM", "HUP" or "INT" to the process.</summary>
    public static void Send(int processId, string name)
    {
        int signal = name switch
        {
            "HUP" => 1,
            "INT" => 2,
            "TERM" => 15,
            _ => throw new ArgumentException($"No signal {name} here.", nameof(name)),
        };
        Assert.True(kill(processId, signal) == 0, $"Could not send SIG{name} to {processId}: error {Marshal.GetLastPInvokeError()}.");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
