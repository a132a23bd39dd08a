using System.Numerics;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The layers a painter produced while the pen recorded: a fixed layer between moving parts, or a moving part.
/// Each has a fingerprint of its shapes (same shapes, same fingerprint), the box its shapes cover in its own frame,
/// and, for a part, where that frame sits in the picture and how the part is scaled and faded there.
/// Arrays grow once and are then reused.
/// </summary>
public sealed class PenLayers
{
    private PenLayer[] layers = new PenLayer[8];

    public int Count { get; private set; }

    public ref readonly PenLayer this[int index] => ref layers[index];

    public ReadOnlySpan<PenLayer> AsSpan() => layers.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in PenLayer layer)
    {
        if (Count == layers.Length)
        {
            Array.Resize(ref layers, layers.Length * 2);
        }
        layers[Count++] = layer;
    }
}

/// <summary>
/// One recorded layer; <see cref="Index"/> is its place among all layers the painter opened, empty ones included.
/// <see cref="OpaqueMin"/> to <see cref="OpaqueMax"/> is an upright rectangle of its frame it paints fully opaque
/// (empty where it has none).
/// </summary>
public readonly record struct PenLayer(
    int Index,
    ulong Fingerprint,
    Vector2 Min,
    Vector2 Max,
    bool IsPart,
    Affine2D PartFrame,
    Vector2 PartScale,
    float Opacity,
    Vector2 PaintScale,
    Vector2 OpaqueMin,
    Vector2 OpaqueMax);
