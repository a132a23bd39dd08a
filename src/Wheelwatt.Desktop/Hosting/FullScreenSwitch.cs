using Raylib_cs;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Borderless full screen on the monitor the window stands on, following the player's option. Raylib keeps the
/// window's place and size from before and gives them back when full screen ends, so the window's remembered
/// place is only noted while it is a window.
/// </summary>
public sealed class FullScreenSwitch
{
    public bool Active => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Goes full screen or back when the option and the window disagree.</summary>
    public void Follow(bool wanted)
    {
        if (wanted != Active)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
