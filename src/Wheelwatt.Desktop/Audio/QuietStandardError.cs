using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Audio;

/// <summary>
/// Holds the process's standard error shut for a moment: ALSA writes a screenful of its own complaints there
/// while the audio device looks for a sound card that a server or Xvfb does not have, and the game's one line
/// says the same. Only on Linux; elsewhere, or when the descriptors cannot be swapped, nothing changes.
/// </summary>
public sealed partial class QuietStandardError : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int saved = -1;

    public QuietStandardError()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        Console.Error.Flush();
        int nowhere = Open("/dev/null", WriteOnly);
        if (nowhere < 0)
        {
            return;
        }
        saved = Dup(StandardError);
        if (saved >= 0 && Dup2(nowhere, StandardError) < 0)
        {
            Close(saved);
            saved = -1;
        }
        Close(nowhere);
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
