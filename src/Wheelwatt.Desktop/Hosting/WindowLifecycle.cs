using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Tells the game what a phone would: focus lost and regained, and a pause each time the window is minimised
/// and again when it is restored, as the phone's pause handler is called both ways.
/// </summary>
public sealed class WindowLifecycle
{
    private bool focused = true;
    private bool minimised;

    public void Update(GameHost host)
    {
        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            host.Pause();
        }
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.Focus(nowFocused);
        }
    }
}
