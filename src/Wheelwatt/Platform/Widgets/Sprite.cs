using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// A picture centred on its node. <see cref="Key"/> names the artwork; <see cref="Size"/> is its size in
/// the node's own units, the measured artwork size that layout works from.
/// </summary>
public sealed class Sprite : Drawable
{
    public Sprite(string key, Vector2 size)
    {
        Key = key;
        Size = size;
    }

    public string Key { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Where the sprite's centre sits in the node's frame.</summary>
    public Vector2 Offset { get; set; }
}
