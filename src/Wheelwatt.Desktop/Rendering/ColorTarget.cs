using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Render targets with a colour texture and nothing else. Nothing the game draws tests depth, and raylib's own
/// targets carry a depth buffer that costs memory (16 MB beside a 2048-texel page) and keeps a software renderer off
/// its fast path for textured rectangles. Targets that quads are drawn from are given BGRA storage where the platform
/// allows it; one that is only drawn from with raylib's own shader stays in raylib's order, since Mesa's fast path
/// gets a texture tinted by vertex colours wrong in BGRA order.
/// </summary>
internal static class ColorTarget
{
    /// <summary>A colour-only target, or raylib's own kind should the driver refuse to draw into that.</summary>
    public static RenderTexture2D Create(int width, int height, bool bgra) =>
        TryCreate(width, height, bgra, out var target) ? target : Raylib.LoadRenderTexture(width, height);

    /// <summary>A colour-only target; false where the driver cannot make one.</summary>
    public static unsafe bool TryCreate(int width, int height, bool bgra, out RenderTexture2D target)
    {
        target = default;
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint framebuffer = Rlgl.LoadFramebuffer();
        if (texture != 0 && framebuffer != 0)
        {
            if (bgra)
            {
                BgraStorage.TryApply(texture, width, height);
            }
            Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
            if (Rlgl.FramebufferComplete(framebuffer))
            {
                target = new RenderTexture2D
                {
                    Id = framebuffer,
                    Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
                };
                return true;
            }
        }
        if (texture != 0)
        {
            Rlgl.UnloadTexture(texture);
        }
        if (framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(framebuffer);
        }
        return false;
    }
}
