/*
 * Checks PointerQueue together with a real TouchRouter, Scene and two buttons. The constructor
 * places the buttons, each of which adds its name to a shared list when pressed. A test then fills
 * a queue, delivers it to the router in one call and compares the list. xUnit makes a new instance
 * for each case, so the list starts empty.
 */
using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Tests.Platform;

/// <summary>Pointer events that arrive within one frame reach the touch router in order, each counting.</summary>
public sealed class PointerQueueTests
{
    private const float A = 0f;
    private const float B = 5f;

    private readonly Scene scene = new();
    private readonly List<string> pressed = new();
    private readonly TouchRouter router;

    public PointerQueueTests()
    {
        AddButton("a", A);
        AddButton("b", B);
        router = new TouchRouter(scene);
    }

    /// <summary>Events as letters: d/u press and release, m a move, over button a or b (or x, between them).</summary>
    [Theory]
    [InlineData("da ua", "a")]
    [InlineData("da ua db ub da ua", "a b a")]
    [InlineData("da ua da ua da ua da ua da ua da ua da ua da ua", "a a a a a a a a")]
    [InlineData("da mx ua", "")]
    [InlineData("da ub db ub", "b")]
    [InlineData("ua da", "")]
    public void Presses_and_releases_within_one_frame_all_count_in_order(string events, string expected)
    {
        // In "da ub db ub" the first press ends over the other button and counts for nothing, so
        // only the second pair gives b. In "da mx ua" the release is back over a, yet the move on
        // the way has already spoilt the press.
        var queue = new PointerQueue();
        foreach (string e in events.Split(' '))
        {
            // The halfway point, 2.5, lies outside both of the 2 by 2 buttons.
            float x = e[1] switch { 'a' => A, 'b' => B, _ => (A + B) / 2f };
            var kind = e[0] switch { 'd' => PointerEventKind.Down, 'u' => PointerEventKind.Up, _ => PointerEventKind.Move };
            queue.Add(new PointerEvent(kind, x, 0f));
        }

        queue.DeliverTo(router, new Identity());

        Assert.Equal(expected, string.Join(' ', pressed));
        // Delivery must leave the queue empty, or the next frame would play the same events again.
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void A_flood_of_moves_never_pushes_out_a_press_or_a_release()
    {
        var queue = new PointerQueue();
        for (int tap = 0; tap < 3; tap++)
        {
            queue.Add(new PointerEvent(PointerEventKind.Down, A, 0f));
            for (int i = 0; i < PointerQueue.InitialCapacity * 3; i++)
            {
                // These moves stay within 0.002 of the button's centre, so they don't spoil the
                // press, and each tap has three times the queue's initial capacity of them between
                // its press and its release.
                queue.Add(new PointerEvent(PointerEventKind.Move, A + 0.001f * (i % 3), 0f));
            }
            queue.Add(new PointerEvent(PointerEventKind.Up, A, 0f));
        }

        queue.DeliverTo(router, new Identity());

        Assert.Equal(new[] { "a", "a", "a" }, pressed);
    }

    private void AddButton(string name, float x)
    {
        var node = scene.CreateNode(name);
        node.LocalPosition = new Vector3(x, 0f, 0f);
        node.AddComponent(new Button(new Vector2(2f, 2f))).OnPress = () => pressed.Add(name);
    }

    /// <summary>Window pixels taken as world units, so the cases can name places directly.</summary>
    private sealed class Identity : IWindowToWorld
    {
        public Vector3 ToWorld(float windowX, float windowY) => new(windowX, windowY, 0f);
    }
}
