using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Gives a texture its storage in the blue-green-red-alpha byte order that window systems use. Software renderers
/// (Mesa's llvmpipe, what a machine without a graphics card draws with) copy an upright textured rectangle with a
/// fast path only from a texture in that order, several times faster than shading it pixel by pixel; graphics cards
/// take either order alike. raylib offers no such format, so the one OpenGL call is made here, where the platform's
/// OpenGL library exports it (Linux, Windows); elsewhere <see cref="Available"/> is false and textures keep raylib's order.
/// </summary>
internal static unsafe class BgraStorage
{
    private const uint Texture2D = 0x0DE1;
    private const int Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;

    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)GlLibrary.Export("glTexImage2D");

    public static bool Available => TexImage2D != null;

    /// <summary>Replaces the texture's storage by an undefined picture of the same size in BGRA order; false where that cannot be done.</summary>
    public static bool TryApply(uint texture, int width, int height)
    {
        if (TexImage2D == null)
        {
            return false;
        }
        Rlgl.EnableTexture(texture);
        TexImage2D(Texture2D, 0, Rgba, width, height, 0, Bgra, UnsignedByte, null);
        Rlgl.DisableTexture();
        return true;
    }
}
