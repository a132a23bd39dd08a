using System.Numerics;
using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The mouse as a finger: the left button presses and releases, moving while it is held drags, and the wheel
/// scrolls. Window pixels go through the letterbox to logical screen pixels and through the game camera to world.
/// </summary>
public sealed class MouseInput
{
    /// <summary>World units one notch of the wheel scrolls.</summary>
    public const float WheelStep = 0.6f;

    private Vector2 lastWindowPosition;

    public void Update(GameHost host, in Letterbox letterbox)
    {
        var window = Raylib.GetMousePosition();
        var touch = host.Touch;
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            touch.PointerDown(ToWorld(host, letterbox, window));
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && window != lastWindowPosition)
        {
            touch.PointerMove(ToWorld(host, letterbox, window));
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            touch.PointerUp(ToWorld(host, letterbox, window));
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            touch.Wheel(ToWorld(host, letterbox, window), -wheel * WheelStep);
        }
        lastWindowPosition = window;
    }

    private static Vector3 ToWorld(GameHost host, in Letterbox letterbox, Vector2 window)
    {
        var logical = letterbox.WindowToLogical(window);
        return host.Camera.ScreenToWorld(logical.X, logical.Y);
    }
}
