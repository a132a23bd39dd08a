using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// A pressable area centred on its node. A press that is released over the same button fires
/// <see cref="OnPress"/>, as on a phone. The tints are what the renderer multiplies the node's art with.
/// </summary>
public sealed class Button : Component
{
    public Button(Vector2 hitSize) => HitSize = hitSize;

    public bool Interactable { get; set; } = true;

    /// <summary>The hit area in the node's units.</summary>
    public Vector2 HitSize { get; set; }

    public Vector2 HitOffset { get; set; }

    /// <summary>Topmost first when buttons overlap; equal orders go to the one later in scene order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>A drag or the wheel that starts on this button scrolls nothing beneath it (a menu and its dimming).</summary>
    public bool BlocksScrolling { get; set; }

    public Rgba NormalTint { get; set; } = Rgba.White;

    public Rgba PressedTint { get; set; } = new(200, 200, 200);

    public Rgba DisabledTint { get; set; } = new(200, 200, 200, 128);

    /// <summary>The pointer went down on this button and has not been released yet.</summary>
    public bool IsHeld { get; internal set; }

    public Action? OnPress { get; set; }

    public Rgba CurrentTint => !Interactable ? DisabledTint : IsHeld ? PressedTint : NormalTint;

    /// <summary>Whether a world point lies inside the hit area.</summary>
    public bool Contains(Vector3 worldPoint)
    {
        var local = Node.WorldToLocal(worldPoint);
        var half = HitSize * 0.5f;
        return MathF.Abs(local.X - HitOffset.X) <= half.X && MathF.Abs(local.Y - HitOffset.Y) <= half.Y;
    }

    /// <summary>Fires the press handler, as a tap released over the button does.</summary>
    public void Press()
    {
        if (Interactable && Node.ActiveInHierarchy)
        {
            OnPress?.Invoke();
        }
    }
}
