using Raylib_cs;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>Draws a block of a render target, whose rows run from the bottom as OpenGL's do, upright into the current target.</summary>
internal static class TargetBlock
{
    /// <summary>
    /// The <paramref name="sourceWidth"/> × <paramref name="sourceHeight"/> texels at (<paramref name="sourceX"/>,
    /// <paramref name="sourceY"/>) from the source's top-left, over <paramref name="left"/>..<paramref name="right"/>
    /// × <paramref name="top"/>..<paramref name="bottom"/> of the current target, untinted.
    /// </summary>
    public static void Draw(in RenderTexture2D source, int sourceX, int sourceY, int sourceWidth, int sourceHeight, int left, int top, int right, int bottom)
    {
        float w = source.Texture.Width;
        float h = source.Texture.Height;
        float u0 = sourceX / w;
        float u1 = (sourceX + sourceWidth) / w;
        float vTop = 1f - sourceY / h;
        float vBottom = 1f - (sourceY + sourceHeight) / h;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(source.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(left, top);
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(left, bottom);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(right, bottom);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
