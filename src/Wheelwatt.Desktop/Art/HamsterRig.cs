using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// Where a hamster's parts are in this pose, in the figure's units with the origin at its centre, facing left:
/// the painters of the body and of every outfit draw from these points so clothes follow the motion.
/// </summary>
public readonly record struct HamsterRig(
    float Size,
    Vector2 Body,
    float BodyRx,
    float BodyRy,
    Vector2 Head,
    float HeadRadius,
    Vector2 Hand,
    float Outline,
    Rgba Fur,
    Rgba FurLight)
{
    /// <summary>A point relative to the head centre, in head radii.</summary>
    public Vector2 OnHead(float x, float y) => Head + new Vector2(x, y) * HeadRadius;

    /// <summary>A point relative to the body centre, in body radii.</summary>
    public Vector2 OnBody(float x, float y) => Body + new Vector2(x * BodyRx, y * BodyRy);

    /// <summary>Where the eye sits; outfits that cover the face work around it.</summary>
    public Vector2 Eye => OnHead(-0.42f, 0.12f);
}
