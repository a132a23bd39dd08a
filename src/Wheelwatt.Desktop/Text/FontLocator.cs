/*
 * Runs fontconfig's fc-match once, with a five-second limit, and takes the path it prints as the
 * answer. The failures handled here, from a timeout to a wrong file type, end in null, so a caller
 * must cope with having no font.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Wheelwatt.Desktop.Text;

/// <summary>Finds a bold sans-serif TrueType file through fontconfig, if the machine has it.</summary>
public static class FontLocator
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The font file's full path, or null when fontconfig is missing or names no readable file.</summary>
    public static string? FindBoldSans()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans:bold");
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            // Draining the error pipe keeps the child from blocking on a full buffer, which would
            // use up the wait below; the text is dropped.
            process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return null;
            }
            string path = output.Result.Trim();
            return process.ExitCode == 0 && IsUsableFontFile(path) ? path : null;
        }
        catch (Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be started, for instance because it
            // is not installed.
            return null;
        }
    }

    private static bool IsUsableFontFile(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
