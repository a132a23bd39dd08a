using System.Numerics;
using Raylib_cs;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Hosting;

/// <summary>
/// The mouse as a finger: the left button presses and releases, moving while it is held drags, and the wheel
/// scrolls. Every event since the last frame reaches the touch router in the order it happened; window pixels go
/// through the letterbox to logical screen pixels and through the game camera to world units. Raylib reports the
/// mouse in the window's points, which on a high-DPI window are not its pixels, so those are mapped first.
/// </summary>
public sealed class MouseInput : IWindowToWorld
{
    private readonly PointerQueue queue = new();
    private bool sampleEachFrame = true;
    private Letterbox letterbox;
    private Wheelwatt.Platform.Camera2D? camera;
    private Vector2 lastWindowPosition;

    /// <summary>
    /// Call once the window is open. On X11 every event is caught as it arrives (in the window's pixels); elsewhere,
    /// or when <paramref name="readOnceAFrame"/>, the mouse is read once a frame, where a press and release within
    /// one frame are lost.
    /// </summary>
    public void Start(bool readOnceAFrame = false) => sampleEachFrame = readOnceAFrame || !X11PointerEvents.TryInstall(queue);

    public void Update(GameHost host, in Letterbox frame)
    {
        if (sampleEachFrame)
        {
            SampleThisFrame();
        }
        letterbox = frame;
        camera = host.Camera;
        queue.DeliverTo(host.Touch, this);
    }

    /// <summary>Forgets the clicks made while the window asked its own question, so they do not reach the game.</summary>
    public void Forget() => queue.Clear();

    public Vector3 ToWorld(float windowX, float windowY)
    {
        var logical = letterbox.WindowToLogical(new Vector2(windowX, windowY));
        return camera!.ScreenToWorld(logical.X, logical.Y);
    }

    private void SampleThisFrame()
    {
        var window = WindowFramebuffer.Measure().ToPixels(Raylib.GetMousePosition());
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            queue.Add(new PointerEvent(PointerEventKind.Down, window.X, window.Y));
        }
        else if (Raylib.IsMouseButtonDown(MouseButton.Left) && window != lastWindowPosition)
        {
            queue.Add(new PointerEvent(PointerEventKind.Move, window.X, window.Y));
        }
        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            queue.Add(new PointerEvent(PointerEventKind.Up, window.X, window.Y));
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            queue.Add(new PointerEvent(PointerEventKind.Wheel, window.X, window.Y, wheel));
        }
        lastWindowPosition = window;
    }
}
