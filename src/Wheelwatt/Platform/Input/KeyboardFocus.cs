using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// Play with the keyboard: Tab and Shift+Tab move a focus ring over the buttons a click could press now, in
/// reading order (top to bottom, then left to right); Enter or Space clicks the focused one. A button counts
/// when it is shown, pressable, on the screen and the topmost there, so an open menu (whose dimming layer
/// covers the world) keeps the ring inside it, and a button the tutorial has locked is never reached. A press
/// goes down and up through the touch router at the button's centre, exactly as a click there would.
/// </summary>
public sealed class KeyboardFocus
{
    public const string RingName = "FocusRing";
    public const string RingArt = "FocusRing";

    /// <summary>The height of a row of reading order: buttons about level with each other are read left to right.</summary>
    public const float RowTolerance = 0.3f;

    /// <summary>Drawn above every menu, below the ad break's own screen (which takes no keys but Escape).</summary>
    public const int RingOrder = 890;

    private const float RingMargin = 0.12f;

    private readonly Scene scene;
    private readonly TouchRouter touch;
    private readonly Func<Vector3> topRightCorner;
    private readonly Sprite ring;
    private readonly List<Button> order = new();

    public KeyboardFocus(Scene scene, TouchRouter touch, Func<Vector3> topRightCorner)
    {
        this.scene = scene;
        this.touch = touch;
        this.topRightCorner = topRightCorner;
        var node = scene.CreateNode(RingName);
        ring = node.AddComponent(new Sprite(RingArt, Vector2.One) { SortingOrder = RingOrder });
        node.SetActive(false);
    }

    /// <summary>The focused button, while it can still be pressed.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The buttons Tab goes through now, in reading order.</summary>
    public IReadOnlyList<Button> Order()
    {
        order.Clear();
        foreach (var root in scene.Roots)
        {
            Collect(root);
        }
        order.Sort(ReadingOrder);
        return order;
    }

    /// <summary>Tab (+1) or Shift+Tab (-1): the next or previous button, going round; the first Tab starts at the top.</summary>
    public void Move(int direction)
    {
        var buttons = Order();
        if (buttons.Count == 0)
        {
            Clear();
            return;
        }
        int at = Focused is null ? -1 : IndexOf(buttons, Focused);
        int next = at < 0
            ? direction > 0 ? 0 : buttons.Count - 1
            : ((at + direction) % buttons.Count + buttons.Count) % buttons.Count;
        Focused = buttons[next];
        PlaceRing();
    }

    /// <summary>Enter or Space: a click on the focused button; false when nothing is focused.</summary>
    public bool PressFocused()
    {
        if (Focused is not { } button || !CanPress(button))
        {
            Clear();
            return false;
        }
        Click(button);
        return true;
    }

    /// <summary>A click at the centre of a button, through the same path the mouse takes.</summary>
    public void Click(Button button)
    {
        var centre = button.Node.LocalToWorld(new Vector3(button.HitOffset, 0f));
        touch.PointerDown(centre);
        touch.PointerUp(centre);
    }

    /// <summary>Once a frame: the ring follows its button and goes when the button can no longer be pressed.</summary>
    public void Update()
    {
        if (Focused is { } button && !CanPress(button))
        {
            Clear();
        }
        if (Focused is not null)
        {
            PlaceRing();
        }
    }

    public void Clear()
    {
        Focused = null;
        ring.Node.SetActive(false);
    }

    private void PlaceRing()
    {
        var button = Focused!;
        var node = button.Node;
        var scale = node.WorldScale;
        ring.Node.LocalPosition = node.LocalToWorld(new Vector3(button.HitOffset, 0f)) with { Z = 0f };
        ring.Size = new Vector2(MathF.Abs(button.HitSize.X * scale.X), MathF.Abs(button.HitSize.Y * scale.Y)) + new Vector2(2f * RingMargin);
        ring.Node.SetActive(true);
    }

    private void Collect(SceneNode node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        if (node.GetComponent<Button>() is { } button && CanPress(button))
        {
            order.Add(button);
        }
        foreach (var child in node.Children)
        {
            Collect(child);
        }
    }

    /// <summary>
    /// A button a click could press now: shown, pressable, with something to do, on the screen and the topmost
    /// at its centre. Dimming layers and panel backgrounds, which only catch clicks, are left out.
    /// </summary>
    public bool CanPress(Button button)
    {
        var node = button.Node;
        if (!button.Interactable || button.OnPress is null || button.BlocksScrolling || node.IsDestroyed || !node.ActiveInHierarchy)
        {
            return false;
        }
        var centre = node.LocalToWorld(new Vector3(button.HitOffset, 0f));
        var corner = topRightCorner();
        return MathF.Abs(centre.X) <= corner.X && MathF.Abs(centre.Y) <= corner.Y && touch.TopmostButtonAt(centre) == button;
    }

    private static int IndexOf(IReadOnlyList<Button> buttons, Button button)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] == button)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Rows of <see cref="RowTolerance"/> from the top down, each left to right.</summary>
    private static int ReadingOrder(Button a, Button b)
    {
        var pa = a.Node.WorldPosition;
        var pb = b.Node.WorldPosition;
        int rows = MathF.Round(pb.Y / RowTolerance).CompareTo(MathF.Round(pa.Y / RowTolerance));
        return rows != 0 ? rows : pa.X.CompareTo(pb.X);
    }
}
