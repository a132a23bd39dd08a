using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.World;

/// <summary>Small helpers for placing the node that holds a text.</summary>
public static class TextNodeExtensions
{
    public static Text LocalPositionOf(this Text text, Vector3 position)
    {
        text.Node.LocalPosition = position;
        return text;
    }
}
