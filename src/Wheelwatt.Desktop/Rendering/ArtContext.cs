using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>What a painter knows about the picture it paints: its size, the time, and its node's animator.</summary>
public sealed class ArtContext
{
    /// <summary>The picture's size in its node's units; the painter paints it centred on the origin.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Seconds of presentation time since the window opened, for idle motion.</summary>
    public float Time { get; set; }

    /// <summary>The animation state machine on the picture's node, if it has one.</summary>
    public Animator? Animator { get; set; }

    public float Width => Size.X;

    public float Height => Size.Y;
}
