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

    /// <summary>The signals this process ignores, one bit a signal (bit 0 is signal 1), or null where the system does not say.</summary>
    public static ulong? IgnoredMask()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status))
        {
            return null;
        }
        string? line = File.ReadLines(status).FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && ulong.TryParse(line["SigIgn:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, null, out ulong mask)
            ? mask
            : null;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
