using System.Numerics;

namespace Wheelwatt.Tests.Desktop.Layout;

/// <summary>An upright rectangle in world units: where something is drawn.</summary>
internal readonly record struct DrawnBox(float Left, float Bottom, float Right, float Top)
{
    public float Width => Right - Left;

    public float Height => Top - Bottom;

    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>The upright box around a node-local rectangle once the node's frame has carried it into the world.</summary>
    public static DrawnBox Of(Wheelwatt.Platform.SceneNode node, Vector2 centre, Vector2 size)
    {
        var half = size / 2f;
        float left = float.MaxValue, bottom = float.MaxValue, right = float.MinValue, top = float.MinValue;
        foreach (var corner in new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) })
        {
            var p = centre + corner * half;
            var world = node.LocalToWorld(new Vector3(p, 0f));
            left = MathF.Min(left, world.X);
            right = MathF.Max(right, world.X);
            bottom = MathF.Min(bottom, world.Y);
            top = MathF.Max(top, world.Y);
        }
        return new DrawnBox(left, bottom, right, top);
    }

    /// <summary>How far this box reaches past <paramref name="face"/> on its worst side (0 when inside).</summary>
    public float OverflowPast(DrawnBox face) =>
        MathF.Max(0f, MathF.Max(MathF.Max(face.Left - Left, Right - face.Right), MathF.Max(face.Bottom - Bottom, Top - face.Top)));

    /// <summary>How deep the two boxes overlap along the shallower axis (0 when apart).</summary>
    public float OverlapWith(DrawnBox other)
    {
        float x = MathF.Min(Right, other.Right) - MathF.Max(Left, other.Left);
        float y = MathF.Min(Top, other.Top) - MathF.Max(Bottom, other.Bottom);
        return x > 0f && y > 0f ? MathF.Min(x, y) : 0f;
    }

    /// <summary>The share of this box's area that <paramref name="other"/> covers.</summary>
    public float AreaShareUnder(DrawnBox other)
    {
        float x = MathF.Min(Right, other.Right) - MathF.Max(Left, other.Left);
        float y = MathF.Min(Top, other.Top) - MathF.Max(Bottom, other.Bottom);
        return x > 0f && y > 0f && !IsEmpty ? x * y / (Width * Height) : 0f;
    }

    public DrawnBox Inset(float by) => new(Left + by, Bottom + by, Right - by, Top - by);

    public override string ToString() => $"[{Left:0.00}, {Bottom:0.00} .. {Right:0.00}, {Top:0.00}]";
}
