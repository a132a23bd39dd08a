using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// One textured quad of a frame, in window pixels: its texture, corners and texture coordinates, premultiplied
/// colour, the upright box it covers, and the clip it must be cut to when drawn (only for a turned quad across its
/// clip's edge; upright ones are cropped when recorded), and the upright part of it that is fully opaque (empty
/// where none is known).
/// </summary>
public readonly record struct QuadRecord(
    uint Texture,
    Vector2 TopLeft,
    Vector2 BottomLeft,
    Vector2 BottomRight,
    Vector2 TopRight,
    float U0,
    float VTop,
    float U1,
    float VBottom,
    Rgba Color,
    ClipRect Bounds,
    bool Scissored,
    ClipRect Clip,
    ClipRect Opaque);
