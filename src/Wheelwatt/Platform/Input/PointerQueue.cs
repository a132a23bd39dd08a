using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// The pointer events that arrived since the last frame, in the order they came, so a press and its release
/// that fall into one frame still make a tap. The window adds events as it receives them; the frame hands
/// them to the touch router, in order, before the game steps. Presses, releases and wheel turns are never
/// dropped: the queue grows for them. Only when it is full is a run of moves merged into its last position.
/// </summary>
public sealed class PointerQueue
{
    public const int InitialCapacity = 256;

    /// <summary>World units one notch of the wheel scrolls.</summary>
    public const float WheelStep = 0.6f;

    private PointerEvent[] events = new PointerEvent[InitialCapacity];
    private int count;

    public int Count => count;

    public void Add(in PointerEvent pointerEvent)
    {
        if (count == events.Length)
        {
            if (pointerEvent.Kind == PointerEventKind.Move && events[count - 1].Kind == PointerEventKind.Move)
            {
                events[count - 1] = pointerEvent;
                return;
            }
            Array.Resize(ref events, count * 2);
        }
        events[count++] = pointerEvent;
    }

    /// <summary>Drops every queued event: they were meant for something the window showed outside the game.</summary>
    public void Clear() => count = 0;

    /// <summary>Hands every queued event to the router, oldest first, and empties the queue.</summary>
    public void DeliverTo(TouchRouter touch, IWindowToWorld map)
    {
        for (int i = 0; i < count; i++)
        {
            ref readonly var e = ref events[i];
            Vector3 world = map.ToWorld(e.X, e.Y);
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    touch.PointerDown(world);
                    break;
                case PointerEventKind.Move:
                    touch.PointerMove(world);
                    break;
                case PointerEventKind.Up:
                    touch.PointerUp(world);
                    break;
                case PointerEventKind.Wheel:
                    touch.Wheel(world, -e.Amount * WheelStep);
                    break;
            }
        }
        count = 0;
    }
}
