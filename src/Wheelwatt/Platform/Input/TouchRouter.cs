using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// Turns pointer events in world units into game input: a press goes to the topmost interactable button
/// under it (never one that a scroll view cuts away) (highest sorting order, then the one later in scene order) and fires when released over that
/// same button; a pointer that moves far enough becomes a drag and scrolls the unlocked scroll view it
/// started in; the wheel scrolls the view under the pointer.
/// </summary>
public sealed class TouchRouter
{
    /// <summary>How far a pointer may wander, in world units, before a press becomes a drag.</summary>
    public const float DragThreshold = 0.15f;

    private readonly Scene scene;
    private Button? held;
    private ScrollView? dragged;
    private Vector3 downAt;
    private Vector3 lastAt;
    private bool down;
    private bool dragging;

    public TouchRouter(Scene scene) => this.scene = scene;

    public void PointerDown(Vector3 world)
    {
        down = true;
        dragging = false;
        downAt = lastAt = world;
        held = TopmostButtonAt(world);
        if (held is not null)
        {
            held.IsHeld = true;
        }
        dragged = held is { BlocksScrolling: true } ? null : ScrollViewAt(world);
    }

    public void PointerMove(Vector3 world)
    {
        if (!down)
        {
            return;
        }
        if (!dragging && Vector2.Distance(new(world.X, world.Y), new(downAt.X, downAt.Y)) > DragThreshold)
        {
            dragging = true;
            ReleaseHeld();
        }
        if (dragging)
        {
            dragged?.ScrollBy(world.Y - lastAt.Y);
        }
        lastAt = world;
    }

    public void PointerUp(Vector3 world)
    {
        if (!down)
        {
            return;
        }
        down = false;
        var pressed = held;
        ReleaseHeld();
        if (!dragging && pressed is not null && TopmostButtonAt(world) == pressed)
        {
            pressed.Press();
        }
        dragging = false;
        dragged = null;
    }

    /// <summary>Scrolls the view under the pointer; a positive amount moves the content up.</summary>
    public void Wheel(Vector3 world, float amount)
    {
        if (TopmostButtonAt(world) is not { BlocksScrolling: true })
        {
            ScrollViewAt(world)?.ScrollBy(amount);
        }
    }

    /// <summary>
    /// Keyboard scrolling: moves the last shown scroll view by the amount (positive moves the content
    /// up), unless it is locked or a menu that blocks scrolling covers it; returns the height of its
    /// viewport, 0 when there is none. A panel's list is built after the world's column and stands over
    /// it, so while the shop is open the keys move its list.
    /// </summary>
    public float ScrollMainView(float amount)
    {
        ScrollView? top = null;
        foreach (var view in scene.BehavioursOf<ScrollView>())
        {
            if (view.Node.ActiveInHierarchy)
            {
                top = view;
            }
        }
        if (top is null)
        {
            return 0f;
        }
        if (TopmostButtonAt(top.Node.WorldPosition) is not { BlocksScrolling: true })
        {
            top.ScrollBy(amount);
        }
        return top.ViewportSize.Y;
    }

    /// <summary>The button a tap at this world point would reach, if any.</summary>
    public Button? TopmostButtonAt(Vector3 world)
    {
        Button? best = null;
        var buttons = scene.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.Interactable || !button.Node.ActiveInHierarchy || best is not null && button.SortingOrder < best.SortingOrder
                || !button.Contains(world) || !InsideItsScrollViews(button.Node, world))
            {
                continue;
            }
            if (best is null || button.SortingOrder > best.SortingOrder || button.Node.IsAfterInSceneOrder(best.Node))
            {
                best = button;
            }
        }
        return best;
    }

    /// <summary>What a scroll view cuts away is not drawn, so it cannot be pressed either.</summary>
    private static bool InsideItsScrollViews(SceneNode node, Vector3 world)
    {
        for (SceneNode? n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { } view && !view.Contains(world))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The view a drag or the wheel at this point moves: the one that holds the topmost button there (an open
    /// panel's list, its background a button, stands over the world's column), else the first shown view under
    /// the point.
    /// </summary>
    private ScrollView? ScrollViewAt(Vector3 world)
    {
        if (TopmostButtonAt(world) is { } button && ScrollViewHolding(button.Node) is { } holder)
        {
            return holder;
        }
        foreach (var view in scene.BehavioursOf<ScrollView>())
        {
            if (view.Node.ActiveInHierarchy && view.Contains(world))
            {
                return view;
            }
        }
        return null;
    }

    private static ScrollView? ScrollViewHolding(SceneNode node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { } view)
            {
                return view;
            }
        }
        return null;
    }

    private void ReleaseHeld()
    {
        if (held is not null)
        {
            held.IsHeld = false;
            held = null;
        }
    }
}
