using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// A vertical scroll view: a viewport centred on its node and a content column that slides inside it.
/// The content's vertical position runs from top-aligned (normalised position 1) to bottom-aligned (0).
/// On its first frame the view settles the content inside that range; <see cref="HasSettled"/> tells.
/// </summary>
public sealed class ScrollView : Behaviour
{
    public ScrollView(SceneNode content) => Content = content;

    public SceneNode Content { get; }

    /// <summary>The viewport's size in the node's units.</summary>
    public Vector2 ViewportSize { get; set; }

    /// <summary>The content column's height in the content's own units.</summary>
    public float ContentHeight { get; set; }

    /// <summary>While locked, the player cannot scroll (the game itself still can).</summary>
    public bool Locked { get; set; }

    public bool HasSettled { get; private set; }

    /// <summary>Content position with its top at the viewport's top.</summary>
    public float TopAlignedY => ViewportSize.Y / 2f - ScaledContentHeight / 2f;

    /// <summary>Content position with its bottom at the viewport's bottom.</summary>
    public float BottomAlignedY => MathF.Max(TopAlignedY, ScaledContentHeight / 2f - ViewportSize.Y / 2f);

    public float ContentY
    {
        get => Content.LocalPosition.Y;
        set => Content.LocalPosition = Content.LocalPosition with { Y = value };
    }

    /// <summary>1 with the top of the content in view, 0 with its bottom in view.</summary>
    public float NormalizedPosition
    {
        get
        {
            float range = BottomAlignedY - TopAlignedY;
            return range <= 0f ? 1f : 1f - (ContentY - TopAlignedY) / range;
        }
        set => ContentY = TopAlignedY + (1f - Math.Clamp(value, 0f, 1f)) * (BottomAlignedY - TopAlignedY);
    }

    /// <summary>A player's drag or wheel: moves the content up by the amount unless the view is locked.</summary>
    public void ScrollBy(float amount)
    {
        if (!Locked && float.IsFinite(amount))
        {
            ContentY = Math.Clamp(ContentY + amount, TopAlignedY, BottomAlignedY);
        }
    }

    /// <summary>Whether a world point lies inside the viewport.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        var local = Node.WorldToLocal(worldPoint);
        return MathF.Abs(local.X) <= ViewportSize.X / 2f && MathF.Abs(local.Y) <= ViewportSize.Y / 2f;
    }

    public override void LateUpdate(float deltaTime)
    {
        if (!HasSettled)
        {
            ContentY = Math.Clamp(ContentY, TopAlignedY, BottomAlignedY);
            HasSettled = true;
        }
    }

    private float ScaledContentHeight => ContentHeight * Content.LocalScale.Y;
}
