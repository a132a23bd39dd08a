using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// Tells the game what a phone would: focus lost and regained, and a pause each time the window is minimised
/// and again when it is restored, as the phone's pause handler is called both ways (so minimising saves at
/// once). The game itself never stops: the window only draws less while unfocused and nothing while minimised.
/// </summary>
public sealed class WindowLifecycle
{
    public bool Focused { get; private set; } = true;

    public bool Minimised { get; private set; }

    public void Update(GameHost host)
    {
        bool nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != Minimised)
        {
            Minimised = nowMinimised;
            host.Pause();
        }
        bool nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != Focused)
        {
            Focused = nowFocused;
            host.Focus(nowFocused);
        }
    }
}
