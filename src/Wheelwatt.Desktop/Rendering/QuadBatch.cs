using System.Numerics;
using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Puts textured quads into the window, each cut to its clip: a quad outside its clip is dropped, an upright one
/// is cropped (its texture coordinates with it), and only a turned one across a clip's edge needs the scissor.
/// Quads of one texture in a row go to the graphics card as one draw.
/// </summary>
public sealed class QuadBatch
{
    private bool scissorOn;
    private ClipRect scissor;

    public void Begin() => scissorOn = false;

    public void End()
    {
        if (scissorOn)
        {
            Raylib.EndScissorMode();
            scissorOn = false;
        }
        Rlgl.SetTexture(0);
    }

    /// <summary>Draws the part of an atlas entry's box that lies in the clip, through <paramref name="boxToWindow"/>.</summary>
    public void Draw(in AtlasEntry entry, in Affine2D boxToWindow, Rgba premultipliedColor, in ClipRect clip) =>
        Draw(entry.TextureId, boxToWindow, entry.Min, entry.Max, entry.U0, entry.VTop, entry.U1, entry.VBottom, premultipliedColor, clip);

    /// <summary>Draws the part of a texture's box [min, max] (texture coordinates at its corners) that lies in the clip.</summary>
    public void Draw(uint texture, in Affine2D boxToWindow, Vector2 min, Vector2 max, float u0, float vTop, float u1, float vBottom,
        Rgba premultipliedColor, in ClipRect clip)
    {
        var bounds = Bounds(boxToWindow, min, max);
        if (bounds.Right <= clip.Left || bounds.Left >= clip.Right || bounds.Bottom <= clip.Top || bounds.Top >= clip.Bottom)
        {
            return;
        }
        bool inside = bounds.Left >= clip.Left && bounds.Right <= clip.Right && bounds.Top >= clip.Top && bounds.Bottom <= clip.Bottom;
        if (!inside && boxToWindow.B == 0f && boxToWindow.C == 0f)
        {
            if (!Crop(boxToWindow.A, boxToWindow.E, clip.Left, clip.Right, ref min.X, ref max.X, ref u0, ref u1) ||
                !Crop(boxToWindow.D, boxToWindow.F, clip.Top, clip.Bottom, ref min.Y, ref max.Y, ref vBottom, ref vTop))
            {
                return;
            }
            inside = true;
        }
        UseScissor(inside ? null : clip, bounds);
        Emit(texture, boxToWindow, min, max, u0, vTop, u1, vBottom, premultipliedColor);
    }

    /// <summary>Makes sure drawing inside <paramref name="bounds"/> is cut to <paramref name="clip"/> (or not cut, for null).</summary>
    public void UseScissor(ClipRect? clip, in ClipRect bounds)
    {
        if (clip is { } wanted)
        {
            if (!scissorOn || scissor != wanted)
            {
                SetScissor(wanted);
            }
            return;
        }
        if (scissorOn && !(bounds.Left >= scissor.Left && bounds.Right <= scissor.Right && bounds.Top >= scissor.Top && bounds.Bottom <= scissor.Bottom))
        {
            Raylib.EndScissorMode();
            scissorOn = false;
        }
    }

    /// <summary>Puts the scissor back as it was, after something else changed the drawing state.</summary>
    public void Restore()
    {
        if (scissorOn)
        {
            SetScissor(scissor);
        }
    }

    public static ClipRect Bounds(in Affine2D map, Vector2 min, Vector2 max)
    {
        var a = map.Apply(min.X, min.Y);
        var b = map.Apply(max.X, min.Y);
        var c = map.Apply(max.X, max.Y);
        var d = map.Apply(min.X, max.Y);
        return new ClipRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }

    /// <summary>Cuts one axis of an upright quad (window = scale · local + offset) to [low, high], texture coordinates along.</summary>
    private static bool Crop(float scale, float offset, float low, float high, ref float min, ref float max, ref float tMin, ref float tMax)
    {
        float a = (low - offset) / scale;
        float b = (high - offset) / scale;
        float from = MathF.Max(min, MathF.Min(a, b));
        float to = MathF.Min(max, MathF.Max(a, b));
        if (!(to > from))
        {
            return false;
        }
        float span = max - min;
        float t0 = tMin + (tMax - tMin) * (from - min) / span;
        float t1 = tMin + (tMax - tMin) * (to - min) / span;
        min = from;
        max = to;
        tMin = t0;
        tMax = t1;
        return true;
    }

    private void SetScissor(in ClipRect rect)
    {
        scissor = rect;
        scissorOn = true;
        int x = (int)MathF.Floor(rect.Left);
        int y = (int)MathF.Floor(rect.Top);
        int w = Math.Max(0, (int)MathF.Ceiling(rect.Right) - x);
        int h = Math.Max(0, (int)MathF.Ceiling(rect.Bottom) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private static void Emit(uint texture, in Affine2D map, Vector2 min, Vector2 max, float u0, float vTop, float u1, float vBottom, Rgba color)
    {
        var topLeft = map.Apply(min.X, max.Y);
        var bottomLeft = map.Apply(min.X, min.Y);
        var bottomRight = map.Apply(max.X, min.Y);
        var topRight = map.Apply(max.X, max.Y);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
    }
}
