using System.Numerics;
using Raylib_cs;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// Paints flat shapes in the local frame of the thing being drawn (y up, node units) straight into the window
/// through one affine map, so rotation, mirroring and uneven scales of the scene all come out right.
/// Every colour is multiplied by the current tint. Nothing here allocates.
/// </summary>
public sealed class Pen
{
    private const int MaxPolygonPoints = 256;
    private readonly Vector2[] points = new Vector2[MaxPolygonPoints];
    private Affine2D transform = Affine2D.Identity;
    private Rgba tint = Rgba.White;

    public Affine2D Transform => transform;

    /// <summary>Window pixels per local unit, for choosing how finely to draw curves.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    public Rgba Tint => tint;

    /// <summary>Local units that cover the given number of window pixels, for strokes of even width on screen.</summary>
    public float Pixels(float count) => count / PixelsPerUnit;

    public void Begin(in Affine2D localToWindow, Rgba tintColor)
    {
        transform = localToWindow;
        tint = tintColor;
        PixelsPerUnit = Math.Max(1e-6f, localToWindow.LengthScale);
    }

    /// <summary>Runs further drawing inside a moved, turned and scaled sub-frame; returns the frame to restore.</summary>
    public Affine2D Push(float x, float y, float degrees = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        var saved = transform;
        var inner = Affine2D.Translation(x, y).Then(Affine2D.Rotation(degrees)).Then(Affine2D.Scaling(scaleX, scaleY));
        transform = saved.Then(inner);
        PixelsPerUnit = Math.Max(1e-6f, transform.LengthScale);
        return saved;
    }

    public void Pop(in Affine2D saved)
    {
        transform = saved;
        PixelsPerUnit = Math.Max(1e-6f, transform.LengthScale);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        var col = Tinted(color);
        if (col.A == 0)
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
        var ta = Tinted(ca);
        var tb = Tinted(cb);
        var tc = Tinted(cc);
        var td = Tinted(cd);
        if ((ta.A | tb.A | tc.A | td.A) == 0)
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
        var col = Tinted(color);
        if (col.A == 0)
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
        radius = MathF.Max(0f, MathF.Min(radius, MathF.Min(w, h) / 2f));
        if (radius <= 0f)
        {
            RectCentered(cx, cy, w, h, color);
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
        var col = Tinted(color);
        if (col.A == 0)
        {
            return;
        }
        float u0 = source.X / texture.Width;
        float v0 = source.Y / texture.Height;
        float u1 = (source.X + source.Width) / texture.Width;
        float v1 = (source.Y + source.Height) / texture.Height;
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

    private void Fan(Vector2 center, int count, Rgba color, bool closed)
    {
        var col = Tinted(color);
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

    private int Segments(float radius, float sweepDegrees)
    {
        float pixels = radius * PixelsPerUnit;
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

    private Rgba Tinted(Rgba color) => color.Tint(tint);

    private void Vertex(Vector2 local)
    {
        var w = transform.Apply(local);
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
