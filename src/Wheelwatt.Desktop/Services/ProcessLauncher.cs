/*
 * Starts programs through one shared helper, TryStart, which redirects all three standard streams,
 * discards the output and closes the input. Start returns as soon as the program is launched,
 * while Run waits for its exit code up to a time limit.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Wheelwatt.Desktop.Services;

/// <summary>The real programs: each argument is passed as it is, no shell reads them.</summary>
public sealed class ProcessLauncher : IProcessLauncher
{
    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(10);

    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        // Disposing releases only this handle; the program itself keeps running.
        using var process = TryStart(program, arguments);
        return process is not null;
    }

    public int? Run(string program, IReadOnlyList<string> arguments)
    {
        using var process = TryStart(program, arguments);
        if (process is null)
        {
            return null;
        }
        if (!process.WaitForExit(RunTimeout))
        {
            // Children the program started are ended with it, so a timed-out call does not leave
            // them running.
            process.Kill(entireProcessTree: true);
            return null;
        }
        return process.ExitCode;
    }

    private static Process? TryStart(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        try
        {
            var process = Process.Start(start);
            if (process is not null)
            {
                // Nobody reads them; discarding keeps a chatty program from blocking on a full pipe.
                process.OutputDataReceived += static (_, _) => { };
                process.ErrorDataReceived += static (_, _) => { };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
                // A program that reads its input sees the end at once instead of waiting for text.
                process.StandardInput.Close();
            }
            return process;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            // A program that is not found ends here, and becomes false from Start and null from
            // Run.
            return null;
        }
    }
}
