using System.Numerics;
using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The textured quads of a frame, recorded first and drawn after: each is cut to its clip as it is recorded (a
/// quad outside its clip is dropped, an upright one is cropped with its texture coordinates, only a turned one
/// across a clip's edge keeps the clip for the scissor). The last frame's quads are kept, so what changed can be
/// told quad by quad and only that part of the window redrawn. Quads of one texture in a row go to the graphics
/// card as one draw. Arrays grow once and are then reused.
/// </summary>
public sealed class QuadBatch
{
    private QuadRecord[] quads = new QuadRecord[1024];
    private QuadRecord[] previous = new QuadRecord[1024];
    private int previousCount;

    /// <summary>Quads recorded so far this frame.</summary>
    public int Count { get; private set; }

    public ReadOnlySpan<QuadRecord> Current => quads.AsSpan(0, Count);

    public ReadOnlySpan<QuadRecord> Previous => previous.AsSpan(0, previousCount);

    /// <summary>Starts a frame: this frame's quads become the last frame's.</summary>
    public void BeginFrame()
    {
        (previous, quads) = (quads, previous);
        previousCount = Count;
        Count = 0;
    }

    /// <summary>Drops this frame's quads from <paramref name="start"/> on (from 0: to record the frame again).</summary>
    public void DropFrom(int start) => Count = Math.Min(Count, start);

    /// <summary>Forgets the last frame, as when the window is redrawn in full for another reason.</summary>
    public void ForgetPrevious() => previousCount = 0;

    /// <summary>
    /// Window pixels an opaque rectangle is taken in by on each side before it is trusted to hide what lies under it:
    /// its edge texels are only partly covered, and filtering blends in the texel beyond.
    /// </summary>
    private const float OpaqueInset = 2f;

    /// <summary>
    /// Records the part of an atlas entry's box that lies in the clip, through <paramref name="boxToWindow"/>;
    /// <paramref name="opaqueMin"/> to <paramref name="opaqueMax"/> is a rectangle of the box its art paints opaque.
    /// </summary>
    public void Draw(in AtlasEntry entry, in Affine2D boxToWindow, Rgba premultipliedColor, in ClipRect clip,
        Vector2 opaqueMin = default, Vector2 opaqueMax = default)
    {
        int start = Count;
        Draw(entry.TextureId, boxToWindow, entry.Min, entry.Max, entry.U0, entry.VTop, entry.U1, entry.VBottom, premultipliedColor, clip);
        if (Count > start && premultipliedColor.A == 255 && boxToWindow.B == 0f && boxToWindow.C == 0f &&
            opaqueMax.X > opaqueMin.X && opaqueMax.Y > opaqueMin.Y)
        {
            ref var quad = ref quads[start];
            var opaque = Bounds(boxToWindow, opaqueMin, opaqueMax);
            var inset = new ClipRect(opaque.Left + OpaqueInset, opaque.Top + OpaqueInset, opaque.Right - OpaqueInset, opaque.Bottom - OpaqueInset);
            quad = quad with { Opaque = inset.Intersect(quad.Bounds) };
        }
    }

    /// <summary>
    /// The topmost quad that hides all of <paramref name="area"/> under its opaque part, or -1: nothing recorded before
    /// it shows there, and no background either.
    /// </summary>
    public int CoveredFrom(in ClipRect area)
    {
        for (int i = Count - 1; i >= 0; i--)
        {
            var opaque = quads[i].Opaque;
            if (opaque.Left <= area.Left && opaque.Right >= area.Right && opaque.Top <= area.Top && opaque.Bottom >= area.Bottom)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Records the part of a texture's box [min, max] (texture coordinates at its corners) that lies in the clip.</summary>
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
            bounds = Bounds(boxToWindow, min, max);
            inside = true;
        }
        if (Count == quads.Length)
        {
            Array.Resize(ref quads, quads.Length * 2);
        }
        quads[Count++] = new QuadRecord(
            texture,
            boxToWindow.Apply(min.X, max.Y),
            boxToWindow.Apply(min.X, min.Y),
            boxToWindow.Apply(max.X, min.Y),
            boxToWindow.Apply(max.X, max.Y),
            u0, vTop, u1, vBottom, premultipliedColor,
            inside ? bounds : bounds.Intersect(clip),
            !inside,
            clip,
            default);
    }

    /// <summary>
    /// Draws every quad of this frame from <paramref name="first"/> on that reaches into <paramref name="area"/>, cut
    /// to it when <paramref name="cut"/>, each with the shader its tint needs; raylib's own shader is current again
    /// afterwards.
    /// </summary>
    public void DrawInto(in ClipRect area, bool cut, QuadShaders shaders, int first = 0)
    {
        bool scissorOn = cut;
        if (cut)
        {
            Scissor(area);
        }
        for (int i = first; i < Count; i++)
        {
            ref readonly var quad = ref quads[i];
            var bounds = quad.Bounds;
            if (bounds.Right <= area.Left || bounds.Left >= area.Right || bounds.Bottom <= area.Top || bounds.Top >= area.Bottom)
            {
                continue;
            }
            if (quad.Scissored)
            {
                Scissor(cut ? quad.Clip.Intersect(area) : quad.Clip);
                Emit(quad, shaders);
                if (cut)
                {
                    Scissor(area);
                }
                else
                {
                    Raylib.EndScissorMode();
                }
                continue;
            }
            Emit(quad, shaders);
        }
        if (scissorOn)
        {
            Raylib.EndScissorMode();
        }
        Rlgl.SetTexture(0);
        shaders.Release();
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

    /// <summary>The whole pixels drawing cut to <paramref name="rect"/> reaches.</summary>
    public static ClipRect Pixels(in ClipRect rect) =>
        new(MathF.Floor(rect.Left), MathF.Floor(rect.Top), MathF.Ceiling(rect.Right), MathF.Ceiling(rect.Bottom));

    private static void Scissor(in ClipRect rect)
    {
        var pixels = Pixels(rect);
        int x = (int)pixels.Left;
        int y = (int)pixels.Top;
        WindowFramebuffer.BeginScissor(x, y, Math.Max(0, (int)pixels.Right - x), Math.Max(0, (int)pixels.Bottom - y));
    }

    private static void Emit(in QuadRecord quad, QuadShaders shaders)
    {
        var color = quad.Color;
        shaders.Use(quad.Texture, color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(quad.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(quad.U0, quad.VTop);
        Rlgl.Vertex2f(quad.TopLeft.X, quad.TopLeft.Y);
        Rlgl.TexCoord2f(quad.U0, quad.VBottom);
        Rlgl.Vertex2f(quad.BottomLeft.X, quad.BottomLeft.Y);
        Rlgl.TexCoord2f(quad.U1, quad.VBottom);
        Rlgl.Vertex2f(quad.BottomRight.X, quad.BottomRight.Y);
        Rlgl.TexCoord2f(quad.U1, quad.VTop);
        Rlgl.Vertex2f(quad.TopRight.X, quad.TopRight.Y);
        Rlgl.End();
    }
}
