using System.Runtime.InteropServices;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// SIGINT (Ctrl+C), SIGTERM (a desktop session logging out or shutting down) and SIGHUP (the terminal going
/// away) ask the game to close as its close button does: the loop ends at the next frame and the game saves.
/// The signals arrive on another thread; the window's thread only reads the flag.
/// </summary>
internal sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool requested;

    public ExitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public bool Requested => requested;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }
}
