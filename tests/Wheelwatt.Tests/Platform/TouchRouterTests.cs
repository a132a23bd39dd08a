/*
 * Checks which button or scroll view TouchRouter picks for a pointer, and what a press, drag,
 * wheel or key scroll then does. Tests place buttons and views in the shared scene, build a router
 * over it and feed it pointer positions, while each button's OnPress adds its name to the pressed
 * list. That list is the usual evidence, since its order and length show who got each tap. The
 * test framework makes a new instance per test, so scene and list start empty each time.
 */
using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

public sealed class TouchRouterTests
{
    private readonly Scene scene = new();
    private readonly List<string> pressed = new();

    /// <summary>
    /// The position is local to the parent, and the size is 2 by 2, so neighbours half a unit to
    /// either side of the origin both cover it. Names go into the pressed list, so they must differ
    /// within a test.
    /// </summary>
    private Button AddButton(string name, Vector3 at, int order, SceneNode? parent = null)
    {
        var node = scene.CreateNode(name, parent);
        node.LocalPosition = at;
        var button = node.AddComponent(new Button(new Vector2(2f, 2f)) { SortingOrder = order });
        button.OnPress = () => pressed.Add(name);
        return button;
    }

    [Fact]
    public void A_tap_goes_to_the_topmost_interactable_button_under_it()
    {
        AddButton("low", Vector3.Zero, 10);
        var high = AddButton("high", new Vector3(0.5f, 0f, 0f), 20);
        AddButton("later-same-order", new Vector3(-0.5f, 0f, 0f), 10);
        var router = new TouchRouter(scene);

        Tap(router, Vector3.Zero);
        // A disabled button lets the tap through to those below it, where the later of the two
        // with order 10 wins.
        high.Interactable = false;
        Tap(router, Vector3.Zero);
        // Interactable goes back on, so that only the hidden node keeps this button out of the
        // third tap.
        high.Node.SetActive(false);
        high.Interactable = true;
        Tap(router, Vector3.Zero);

        Assert.Equal(new[] { "high", "later-same-order", "later-same-order" }, pressed);
    }

    [Fact]
    public void Of_buttons_of_the_same_order_the_one_later_in_scene_order_wins_whenever_it_was_made()
    {
        var early = scene.CreateNode("early root");
        scene.CreateNode("late root");
        // Made first but under the later root, so scene order and creation order disagree.
        AddButton("in the later root", Vector3.Zero, 10, scene.Find("late root"));
        AddButton("made last, in the earlier root", Vector3.Zero, 10, early);
        var router = new TouchRouter(scene);

        Tap(router, Vector3.Zero);
        // The move makes it the last child of the late root, behind the earlier winner, which
        // turns the result round.
        scene.Find("made last, in the earlier root")!.SetParent(scene.Find("late root"));
        Tap(router, Vector3.Zero);

        Assert.Equal(new[] { "in the later root", "made last, in the earlier root" }, pressed);
    }

    [Fact]
    public void A_button_of_a_scroll_view_is_pressed_only_where_the_view_shows_it()
    {
        var viewNode = scene.CreateNode("view");
        var content = scene.CreateNode("content", viewNode);
        // The view shows Y from -3 to 3, so a button centred at Y 5 lies wholly outside it.
        viewNode.AddComponent(new ScrollView(content) { ViewportSize = new Vector2(6f, 6f), ContentHeight = 30f });
        AddButton("shown", Vector3.Zero, 0, content);
        AddButton("cut away", new Vector3(0f, 5f, 0f), 0, content);
        // Its order is below that of the cut away button, so it gets the tap only because the
        // other cannot be hit there.
        AddButton("beside the view", new Vector3(0f, 5f, 0f), -5);
        var router = new TouchRouter(scene);

        Tap(router, Vector3.Zero);
        Tap(router, new Vector3(0f, 5f, 0f));

        Assert.Equal(new[] { "shown", "beside the view" }, pressed);
    }

    [Fact]
    public void A_press_fires_only_when_released_over_the_same_button()
    {
        AddButton("a", Vector3.Zero, 0);
        AddButton("b", new Vector3(5f, 0f, 0f), 0);
        var router = new TouchRouter(scene);

        // Down on "a" and up on "b" fires neither of them. The second pair moves slightly but
        // stays on "a", and counts as a press.
        router.PointerDown(Vector3.Zero);
        router.PointerUp(new Vector3(5f, 0f, 0f));
        router.PointerDown(Vector3.Zero);
        router.PointerUp(new Vector3(0.1f, 0.1f, 0f));

        Assert.Equal(new[] { "a" }, pressed);
    }

    [Fact]
    public void A_drag_scrolls_the_view_it_started_in_unless_locked_and_presses_nothing()
    {
        var viewNode = scene.CreateNode("view");
        var content = scene.CreateNode("content", viewNode);
        var view = viewNode.AddComponent(new ScrollView(content) { ViewportSize = new Vector2(6f, 6f), ContentHeight = 30f });
        view.ContentY = view.TopAlignedY;
        AddButton("floor", Vector3.Zero, 0, content);
        var router = new TouchRouter(scene);
        float top = view.ContentY;

        router.PointerDown(Vector3.Zero);
        router.PointerMove(new Vector3(0f, 1f, 0f));
        router.PointerMove(new Vector3(0f, 3f, 0f));
        router.PointerUp(new Vector3(0f, 3f, 0f));
        // The content follows the pointer's whole way from where it went down, 3 units. The floor
        // button moved along and is still under the pointer, yet a drag does not press it.
        Assert.Equal(top + 3f, view.ContentY, 4);
        Assert.Empty(pressed);

        view.Locked = true;
        router.Wheel(Vector3.Zero, 2f);
        Assert.Equal(top + 3f, view.ContentY, 4);

        view.Locked = false;
        // Far more than the range, so the content stops at the top, where the normalized position
        // is 1.
        router.Wheel(Vector3.Zero, -100f);
        Assert.Equal(top, view.ContentY, 4);
        Assert.Equal(1f, view.NormalizedPosition, 4);
    }

    [Fact]
    public void Keyboard_scrolling_moves_the_shown_view_within_its_range_unless_locked()
    {
        // The hidden view comes first and has a different height, 2, so choosing it by mistake
        // would show in the returned value.
        var hidden = scene.CreateNode("hidden view");
        hidden.AddComponent(new ScrollView(scene.CreateNode("hidden content", hidden)) { ViewportSize = new Vector2(6f, 2f), ContentHeight = 30f });
        hidden.SetActive(false);
        var viewNode = scene.CreateNode("view");
        var view = viewNode.AddComponent(new ScrollView(scene.CreateNode("content", viewNode)) { ViewportSize = new Vector2(6f, 6f), ContentHeight = 30f });
        view.ContentY = view.TopAlignedY;
        var router = new TouchRouter(scene);

        // The call moves the content by 2 and returns the height of the view it chose, here 6.
        Assert.Equal(6f, router.ScrollMainView(2f));
        Assert.Equal(view.TopAlignedY + 2f, view.ContentY, 4);
        // An overshoot downwards stops at the bottom, where the normalized position is 0.
        router.ScrollMainView(1e6f);
        Assert.Equal(0f, view.NormalizedPosition, 4);

        view.Locked = true;
        router.ScrollMainView(-1e6f);
        Assert.Equal(0f, view.NormalizedPosition, 4);
    }

    /// <summary>
    /// Both events share one position, so the router sees a press and not a drag.
    /// </summary>
    private static void Tap(TouchRouter router, Vector3 at)
    {
        router.PointerDown(at);
        router.PointerUp(at);
    }
}
