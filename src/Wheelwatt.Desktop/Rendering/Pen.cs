using System.Numerics;
using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Paints flat shapes in the local frame of the thing being drawn (y up, node units) through one affine map, so
/// rotation, mirroring and uneven scales of the scene all come out right. Painters call the same shapes whatever the
/// pen does with them (<see cref="PenMode"/>): draw them into the window, note them as layers for the art cache, or
/// draw one noted layer into the cache. A moving part (<see cref="BeginPart"/>) is a layer of its own, painted once
/// in its own frame and then only moved, turned, scaled and faded. Nothing here allocates.
/// </summary>
public sealed class Pen
{
    private const int MaxPolygonPoints = 256;
    private const ulong FingerprintSeed = 0x9E3779B97F4A7C15UL;

    private readonly Vector2[] points = new Vector2[MaxPolygonPoints];
    private readonly PenLayers layers = new();
    private PenMode mode;
    private Affine2D output = Affine2D.Identity;
    private Affine2D inner = Affine2D.Identity;
    private Rgba tint = Rgba.White;
    private bool premultiply;
    private QuadBatch? glyphBatch;
    private ClipRect clip;
    private Vector2 itemScale = Vector2.One;
    private float partLengthScale = 1f;
    private int partDepth;
    private int layerIndex;
    private int targetLayer;
    private Affine2D layerOutput = Affine2D.Identity;
    private ulong fingerprint;
    private Vector2 min;
    private Vector2 max;
    private Vector2 opaqueMin;
    private Vector2 opaqueMax;
    private bool hasShapes;
    private Affine2D partFrame = Affine2D.Identity;
    private Vector2 partScale = Vector2.One;
    private float partOpacity = 1f;
    private Vector2 paintScale = Vector2.One;

    /// <summary>Window pixels per local unit, for strokes of even width on screen.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    public PenMode Mode => mode;

    /// <summary>The layers of the last recording.</summary>
    public PenLayers Layers => layers;

    /// <summary>Local units that cover the given number of window pixels, for strokes of even width on screen.</summary>
    public float Pixels(float count) => count / PixelsPerUnit;

    /// <summary>Draws straight into the current target through <paramref name="localToWindow"/>, every colour tinted.</summary>
    public void Begin(in Affine2D localToWindow, Rgba tintColor, bool premultiplied = false)
    {
        mode = PenMode.Direct;
        output = localToWindow;
        inner = Affine2D.Identity;
        tint = tintColor;
        premultiply = premultiplied;
        glyphBatch = null;
        partDepth = 0;
        UpdateScale();
    }

    /// <summary>
    /// Draws texts among the cached art: glyph quads go, premultiplied, through <paramref name="glyphs"/>, which cuts
    /// them to <paramref name="glyphClip"/>.
    /// </summary>
    public void BeginGlyphs(in Affine2D localToWindow, Rgba tintColor, QuadBatch glyphs, in ClipRect glyphClip)
    {
        Begin(localToWindow, tintColor, premultiplied: true);
        glyphBatch = glyphs;
        clip = glyphClip;
    }

    /// <summary>Notes what the painter paints as layers, for a picture painted at <paramref name="texelsPerUnit"/>.</summary>
    public void BeginRecord(Vector2 texelsPerUnit)
    {
        StartLayered(PenMode.Record, texelsPerUnit);
        layers.Clear();
        StartLayer(isPart: false);
    }

    /// <summary>Draws only layer <paramref name="layer"/> of the painter, through <paramref name="layerToTarget"/>, untinted.</summary>
    public void BeginPaint(int layer, in Affine2D layerToTarget, Vector2 texelsPerUnit)
    {
        StartLayered(PenMode.Paint, texelsPerUnit);
        targetLayer = layer;
        layerOutput = layerToTarget;
        StartLayer(isPart: false);
    }

    /// <summary>Ends a recording or a painting; the recorded layers are then in <see cref="Layers"/>.</summary>
    public void End()
    {
        if (mode == PenMode.Record)
        {
            CloseLayer();
        }
        mode = PenMode.Direct;
        output = Affine2D.Identity;
        inner = Affine2D.Identity;
        partDepth = 0;
    }

    /// <summary>Runs further drawing inside a moved, turned and scaled sub-frame; returns the frame to restore.</summary>
    public Affine2D Push(float x, float y, float degrees = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        var saved = inner;
        inner = saved.Then(Affine2D.Translation(x, y).Then(Affine2D.Rotation(degrees)).Then(Affine2D.Scaling(scaleX, scaleY)));
        UpdateScale();
        return saved;
    }

    public void Pop(in Affine2D saved)
    {
        inner = saved;
        UpdateScale();
    }

    /// <summary>
    /// Starts a moving part at (x, y), turned by <paramref name="degrees"/>, scaled and faded: what is painted until
    /// <see cref="EndPart"/> is cached once in the part's own frame and then only placed, so a part that turns or
    /// bobs every frame costs no repainting. Parts inside parts are plain sub-frames.
    /// </summary>
    public PenPart BeginPart(float x, float y, float degrees = 0f, float scaleX = 1f, float scaleY = 1f, float opacity = 1f)
    {
        var saved = new PenPart(inner, tint, partLengthScale);
        if (mode == PenMode.Direct || partDepth > 0)
        {
            partDepth += mode == PenMode.Direct ? 0 : 1;
            inner = inner.Then(Affine2D.Translation(x, y).Then(Affine2D.Rotation(degrees)).Then(Affine2D.Scaling(scaleX, scaleY)));
            tint = tint.WithAlpha(tint.A / 255f * Math.Clamp(opacity, 0f, 1f));
            UpdateScale();
            return saved;
        }
        CloseLayer();
        partDepth = 1;
        partFrame = inner.Then(Affine2D.Translation(x, y).Then(Affine2D.Rotation(degrees)));
        partScale = new Vector2(scaleX, scaleY);
        partOpacity = Math.Clamp(opacity, 0f, 1f);
        partLengthScale = partFrame.LengthScale;
        inner = Affine2D.Identity;
        layerIndex++;
        StartLayer(isPart: true);
        return saved;
    }

    public void EndPart(in PenPart saved)
    {
        inner = saved.Inner;
        tint = saved.Tint;
        if (mode != PenMode.Direct && --partDepth == 0)
        {
            CloseLayer();
            partLengthScale = saved.PartLengthScale;
            layerIndex++;
            StartLayer(isPart: false);
        }
        UpdateScale();
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        if (mode == PenMode.Record)
        {
            Note(1, color);
            NotePoint(a);
            NotePoint(b);
            NotePoint(c);
            return;
        }
        var col = Output(color);
        if (col.A == 0 || !Drawing)
        {
            return;
        }
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        Vertex(a);
        Vertex(b);
        Vertex(c);
        Rlgl.End();
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba color) => Quad(a, b, c, d, color, color, color, color);

    /// <summary>A four-cornered shape with a colour at each corner, blended across.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba ca, Rgba cb, Rgba cc, Rgba cd)
    {
        if (mode == PenMode.Record)
        {
            Note(2, ca);
            Mix(cb);
            Mix(cc);
            Mix(cd);
            NotePoint(a);
            NotePoint(b);
            NotePoint(c);
            NotePoint(d);
            if ((ca.A & cb.A & cc.A & cd.A) == 255)
            {
                NoteOpaque(a, b, c, d);
            }
            return;
        }
        var ta = Output(ca);
        var tb = Output(cb);
        var tc = Output(cc);
        var td = Output(cd);
        if ((ta.A | tb.A | tc.A | td.A) == 0 || !Drawing)
        {
            return;
        }
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        ColoredVertex(a, ta);
        ColoredVertex(b, tb);
        ColoredVertex(c, tc);
        ColoredVertex(a, ta);
        ColoredVertex(c, tc);
        ColoredVertex(d, td);
        Rlgl.End();
    }

    public void Rect(float x0, float y0, float x1, float y1, Rgba color) =>
        Quad(new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), color);

    public void RectCentered(float cx, float cy, float w, float h, Rgba color) =>
        Rect(cx - w / 2f, cy - h / 2f, cx + w / 2f, cy + h / 2f, color);

    public void VerticalGradient(float x0, float y0, float x1, float y1, Rgba bottom, Rgba top) =>
        Quad(new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1), bottom, bottom, top, top);

    public void Ellipse(Vector2 center, float rx, float ry, Rgba color, float degrees = 0f)
    {
        if (mode == PenMode.Record)
        {
            Note(3, color);
            Mix(center);
            Mix(rx);
            Mix(ry);
            Mix(degrees);
            float reach = degrees == 0f ? 0f : MathF.Max(rx, ry);
            NoteBox(center, degrees == 0f ? rx : reach, degrees == 0f ? ry : reach);
            return;
        }
        if (!Drawing)
        {
            return;
        }
        int n = Segments(MathF.Max(rx, ry), 360f);
        float turn = degrees * MathF.PI / 180f;
        for (int i = 0; i < n; i++)
        {
            float a = i * MathF.Tau / n;
            var p = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            points[i] = center + Rotate(p, turn);
        }
        Fan(center, n, color, closed: true);
    }

    public void Circle(Vector2 center, float radius, Rgba color) => Ellipse(center, radius, radius, color);

    /// <summary>A filled circle with a soft outline of the given width around it.</summary>
    public void OutlinedCircle(Vector2 center, float radius, Rgba fill, Rgba outline, float width)
    {
        Circle(center, radius + width, outline);
        Circle(center, radius, fill);
    }

    public void OutlinedEllipse(Vector2 center, float rx, float ry, Rgba fill, Rgba outline, float width, float degrees = 0f)
    {
        Ellipse(center, rx + width, ry + width, outline, degrees);
        Ellipse(center, rx, ry, fill, degrees);
    }

    /// <summary>A pie slice from angle a0 to a1 (degrees, counter-clockwise from +x).</summary>
    public void Sector(Vector2 center, float radius, float a0, float a1, Rgba color)
    {
        if (mode == PenMode.Record)
        {
            Note(4, color);
            Mix(center);
            Mix(radius);
            Mix(a0);
            Mix(a1);
            NoteBox(center, radius, radius);
            return;
        }
        if (!Drawing)
        {
            return;
        }
        float sweep = a1 - a0;
        int n = Math.Max(2, Segments(radius, MathF.Abs(sweep)));
        for (int i = 0; i <= n; i++)
        {
            float a = (a0 + sweep * i / n) * MathF.PI / 180f;
            points[i] = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        Fan(center, n + 1, color, closed: false);
    }

    /// <summary>A band between two radii from angle a0 to a1 (degrees).</summary>
    public void Arc(Vector2 center, float innerRadius, float outerRadius, float a0, float a1, Rgba color)
    {
        if (mode == PenMode.Record)
        {
            Note(5, color);
            Mix(center);
            Mix(innerRadius);
            Mix(outerRadius);
            Mix(a0);
            Mix(a1);
            NoteBox(center, outerRadius, outerRadius);
            return;
        }
        var col = Output(color);
        if (col.A == 0 || !Drawing)
        {
            return;
        }
        float sweep = a1 - a0;
        int n = Math.Max(2, Segments(outerRadius, MathF.Abs(sweep)));
        Rlgl.CheckRenderBatchLimit(n * 6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int i = 0; i < n; i++)
        {
            float s0 = (a0 + sweep * i / n) * MathF.PI / 180f;
            float s1 = (a0 + sweep * (i + 1) / n) * MathF.PI / 180f;
            var d0 = new Vector2(MathF.Cos(s0), MathF.Sin(s0));
            var d1 = new Vector2(MathF.Cos(s1), MathF.Sin(s1));
            Vertex(center + d0 * innerRadius);
            Vertex(center + d0 * outerRadius);
            Vertex(center + d1 * outerRadius);
            Vertex(center + d0 * innerRadius);
            Vertex(center + d1 * outerRadius);
            Vertex(center + d1 * innerRadius);
        }
        Rlgl.End();
    }

    public void Ring(Vector2 center, float innerRadius, float outerRadius, Rgba color) =>
        Arc(center, innerRadius, outerRadius, 0f, 360f, color);

    public void RoundRect(float cx, float cy, float w, float h, float radius, Rgba color)
    {
        if (mode == PenMode.Record)
        {
            Note(6, color);
            Mix(cx);
            Mix(cy);
            Mix(radius);
            NoteBox(new Vector2(cx, cy), w / 2f, h / 2f);
            return;
        }
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(w, h) / 2f));
        if (radius <= 0f)
        {
            RectCentered(cx, cy, w, h, color);
            return;
        }
        if (!Drawing)
        {
            return;
        }
        int perCorner = Math.Clamp(Segments(radius, 90f), 2, MaxPolygonPoints / 4 - 1);
        float hx = w / 2f - radius;
        float hy = h / 2f - radius;
        int count = 0;
        for (int corner = 0; corner < 4; corner++)
        {
            float ox = corner is 0 or 3 ? hx : -hx;
            float oy = corner is 0 or 1 ? hy : -hy;
            for (int i = 0; i <= perCorner; i++)
            {
                float a = (corner * 90f + 90f * i / perCorner) * MathF.PI / 180f;
                points[count++] = new Vector2(cx + ox + MathF.Cos(a) * radius, cy + oy + MathF.Sin(a) * radius);
            }
        }
        Fan(new Vector2(cx, cy), count, color, closed: true);
    }

    /// <summary>A rounded box with a soft outline of the given width outside it.</summary>
    public void OutlinedRoundRect(float cx, float cy, float w, float h, float radius, Rgba fill, Rgba outline, float width)
    {
        RoundRect(cx, cy, w + 2f * width, h + 2f * width, radius + width, outline);
        RoundRect(cx, cy, w, h, radius, fill);
    }

    /// <summary>A stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Rgba color)
    {
        var along = b - a;
        float length = along.Length();
        if (length > 1e-6f)
        {
            var across = new Vector2(-along.Y, along.X) / length * (width / 2f);
            Quad(a + across, b + across, b - across, a - across, color);
        }
        Circle(a, width / 2f, color);
        Circle(b, width / 2f, color);
    }

    /// <summary>A convex outline given point by point (at most 255 points).</summary>
    public void Polygon(ReadOnlySpan<Vector2> outline, Rgba color)
    {
        int n = Math.Min(outline.Length, MaxPolygonPoints - 1);
        if (mode == PenMode.Record)
        {
            Note(7, color);
            for (int i = 0; i < n; i++)
            {
                NotePoint(outline[i]);
            }
            return;
        }
        if (n == 0 || !Drawing)
        {
            return;
        }
        var center = Vector2.Zero;
        for (int i = 0; i < n; i++)
        {
            points[i] = outline[i];
            center += outline[i];
        }
        Fan(center / n, n, color, closed: true);
    }

    /// <summary>A textured rectangle: the source pixels of a texture onto a local box given by its four corners.</summary>
    public void TexturedQuad(Texture2D texture, Rectangle source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Rgba color)
    {
        if (mode == PenMode.Record)
        {
            Note(8, color);
            Mix(texture.Id);
            Mix(new Vector2(source.X, source.Y));
            Mix(new Vector2(source.Width, source.Height));
            NotePoint(topLeft);
            NotePoint(topRight);
            NotePoint(bottomRight);
            NotePoint(bottomLeft);
            return;
        }
        var col = Output(color);
        if (col.A == 0 || !Drawing)
        {
            return;
        }
        float u0 = source.X / texture.Width;
        float v0 = source.Y / texture.Height;
        float u1 = (source.X + source.Width) / texture.Width;
        float v1 = (source.Y + source.Height) / texture.Height;
        if (glyphBatch is not null && topLeft.Y == topRight.Y && bottomLeft.Y == bottomRight.Y && topLeft.X == bottomLeft.X && topRight.X == bottomRight.X)
        {
            var map = output.Then(inner);
            glyphBatch.Draw(texture.Id, map, new Vector2(topLeft.X, bottomLeft.Y), new Vector2(topRight.X, topLeft.Y), u0, v0, u1, v1, col, clip);
            return;
        }
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        TexturedVertex(topLeft, u0, v0);
        TexturedVertex(bottomLeft, u0, v1);
        TexturedVertex(bottomRight, u1, v1);
        TexturedVertex(topRight, u1, v0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private bool Drawing => mode == PenMode.Direct || layerIndex == targetLayer;

    private void StartLayered(PenMode newMode, Vector2 texelsPerUnit)
    {
        mode = newMode;
        glyphBatch = null;
        itemScale = texelsPerUnit;
        inner = Affine2D.Identity;
        tint = Rgba.White;
        premultiply = false;
        partDepth = 0;
        partLengthScale = 1f;
        layerIndex = 0;
        output = Affine2D.Identity;
    }

    private void StartLayer(bool isPart)
    {
        hasShapes = false;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        opaqueMin = Vector2.Zero;
        opaqueMax = Vector2.Zero;
        if (!isPart)
        {
            partFrame = Affine2D.Identity;
            partScale = Vector2.One;
            partOpacity = 1f;
            paintScale = itemScale;
        }
        else
        {
            paintScale = new Vector2(itemScale.X * ColumnLength(partFrame.A, partFrame.B), itemScale.Y * ColumnLength(partFrame.C, partFrame.D));
        }
        fingerprint = FingerprintSeed;
        Mix(paintScale);
        if (mode == PenMode.Paint)
        {
            output = layerIndex == targetLayer ? layerOutput : Affine2D.Identity;
        }
        UpdateScale();
    }

    private void CloseLayer()
    {
        if (mode == PenMode.Record && hasShapes)
        {
            layers.Add(new PenLayer(layerIndex, fingerprint, min, max, partDepth > 0, partFrame, partScale, partOpacity, paintScale, opaqueMin, opaqueMax));
        }
    }

    private static float ColumnLength(float a, float b) => MathF.Sqrt(a * a + b * b);

    private void UpdateScale()
    {
        float local = inner.LengthScale;
        if (mode == PenMode.Direct)
        {
            PixelsPerUnit = Math.Max(1e-6f, output.Then(inner).LengthScale);
            return;
        }
        float layerScale = partDepth > 0 ? partLengthScale : 1f;
        PixelsPerUnit = Math.Max(1e-6f, MathF.Sqrt(itemScale.X * itemScale.Y) * layerScale * local);
    }

    private void Note(int kind, Rgba color)
    {
        hasShapes = true;
        Mix((uint)kind);
        Mix(color);
        Mix(inner.A);
        Mix(inner.B);
        Mix(inner.C);
        Mix(inner.D);
        Mix(inner.E);
        Mix(inner.F);
    }

    private void NotePoint(Vector2 local)
    {
        Mix(local);
        var p = inner.Apply(local);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    /// <summary>
    /// Keeps the largest opaque upright rectangle of the layer (corners a, b, c, d in turn): whatever is painted over
    /// it, it stays opaque, so what lies under it need not be drawn.
    /// </summary>
    private void NoteOpaque(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        bool upright = inner.B == 0f && inner.C == 0f &&
            (a.X == d.X && b.X == c.X && a.Y == b.Y && c.Y == d.Y || a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y);
        if (!upright || tint.A != 255)
        {
            return;
        }
        var p = inner.Apply(a);
        var q = inner.Apply(c);
        var low = Vector2.Min(p, q);
        var high = Vector2.Max(p, q);
        var size = high - low;
        var kept = opaqueMax - opaqueMin;
        if (size.X * size.Y > kept.X * kept.Y)
        {
            (opaqueMin, opaqueMax) = (low, high);
        }
    }

    private void NoteBox(Vector2 center, float halfWidth, float halfHeight)
    {
        float hx = MathF.Abs(halfWidth);
        float hy = MathF.Abs(halfHeight);
        Mix(new Vector2(hx, hy));
        Extend(center + new Vector2(-hx, -hy));
        Extend(center + new Vector2(hx, -hy));
        Extend(center + new Vector2(hx, hy));
        Extend(center + new Vector2(-hx, hy));
    }

    private void Extend(Vector2 local)
    {
        var p = inner.Apply(local);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    private void Mix(float value) => Mix(BitConverter.SingleToUInt32Bits(value));

    private void Mix(Vector2 value)
    {
        Mix(value.X);
        Mix(value.Y);
    }

    private void Mix(Rgba color) => Mix((uint)(color.R << 24 | color.G << 16 | color.B << 8 | color.A));

    private void Mix(uint value)
    {
        ulong h = (fingerprint ^ value) * 0xBF58476D1CE4E5B9UL;
        fingerprint = (h ^ (h >> 31)) * 0x94D049BB133111EBUL;
    }

    private void Fan(Vector2 center, int count, Rgba color, bool closed)
    {
        var col = Output(color);
        if (col.A == 0 || count < 2)
        {
            return;
        }
        int triangles = closed ? count : count - 1;
        Rlgl.CheckRenderBatchLimit(triangles * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(col.R, col.G, col.B, col.A);
        for (int i = 0; i < triangles; i++)
        {
            Vertex(center);
            Vertex(points[i]);
            Vertex(points[(i + 1) % count]);
        }
        Rlgl.End();
    }

    /// <summary>How finely to draw a curve: by its size in the pixels it is actually drawn at.</summary>
    private int Segments(float radius, float sweepDegrees)
    {
        float pixels = radius * output.Then(inner).LengthScale;
        int full = Math.Clamp((int)(MathF.Sqrt(MathF.Max(pixels, 0f)) * 6f), 10, 96);
        return Math.Clamp((int)MathF.Ceiling(full * sweepDegrees / 360f), 2, MaxPolygonPoints - 2);
    }

    private static Vector2 Rotate(Vector2 p, float radians)
    {
        if (radians == 0f)
        {
            return p;
        }
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    /// <summary>The colour as it goes out: tinted when drawing directly (premultiplied if asked), as painted in the cache.</summary>
    private Rgba Output(Rgba color)
    {
        if (mode != PenMode.Direct)
        {
            return color;
        }
        var tinted = color.Tint(tint);
        return premultiply ? Premultiplied(tinted) : tinted;
    }

    public static Rgba Premultiplied(Rgba c) =>
        new((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    private void Vertex(Vector2 local)
    {
        var w = output.Apply(inner.Apply(local));
        Rlgl.Vertex2f(w.X, w.Y);
    }

    private void ColoredVertex(Vector2 local, Rgba color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Vertex(local);
    }

    private void TexturedVertex(Vector2 local, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Vertex(local);
    }
}

/// <summary>What <see cref="Pen.BeginPart"/> saved, for <see cref="Pen.EndPart"/> to restore.</summary>
public readonly record struct PenPart(Affine2D Inner, Rgba Tint, float PartLengthScale);
