using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// What a painter knows about the picture it paints: its size, the time, and its node's animator. It notes whether
/// the painter asked for the time or the animator: a painter that asks for neither paints the same picture for the
/// same size at the same scale every time.
/// </summary>
public sealed class ArtContext
{
    private float time;
    private Animator? animator;

    /// <summary>The picture's size in its node's units; the painter paints it centred on the origin.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Seconds of presentation time since the window opened, for idle motion.</summary>
    public float Time
    {
        get
        {
            MomentRead = true;
            return time;
        }
        set => time = value;
    }

    /// <summary>The animation state machine on the picture's node, if it has one.</summary>
    public Animator? Animator
    {
        get
        {
            MomentRead = true;
            return animator;
        }
        set => animator = value;
    }

    /// <summary>Whether the time or the animator was asked for since this was last set to false.</summary>
    public bool MomentRead { get; set; }

    public float Width => Size.X;

    public float Height => Size.Y;
}
