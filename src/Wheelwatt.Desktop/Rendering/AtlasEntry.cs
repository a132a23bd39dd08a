using System.Numerics;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// A painted layer in the art atlas: the texture it is on, its corners there (texture coordinates, top first), and
/// the box of its layer frame that those corners show. A layer that covers nothing is kept as a blank entry.
/// </summary>
public readonly record struct AtlasEntry(uint TextureId, float U0, float VTop, float U1, float VBottom, Vector2 Min, Vector2 Max)
{
    public bool IsBlank => TextureId == 0;
}
