/*
 * Turns a text into textured quads on a pen. Painting first flattens the text into parallel
 * character and colour buffers, then records line breaks as index ranges into them, then walks
 * those ranges once per pass to place the glyphs. The ranges fit only the buffers they were broken
 * from, so this order is fixed, and one instance can paint only one text at a time.
 */
using System.Numerics;
using Raylib_cs;
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Text;

/// <summary>
/// Draws a game text in its node's frame: colour tags in their colours, glyphs at the font size with the
/// character spacing, lines broken at spaces to fit the box and aligned in it, the block centred on the node
/// vertically, and an optional dark outline. Buffers grow to the longest text once and are then reused.
/// </summary>
public sealed class TextPainter
{
    private const float OutlineShare = 0.06f;
    /// <summary>
    /// The diagonals use 0.7, close to the square root of one half, so all eight copies lie about
    /// equally far from the glyph.
    /// </summary>
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    };

    private readonly GameFont font;
    private char[] chars = new char[256];
    private Rgba[] colors = new Rgba[256];
    private readonly TextLines lines = new();

    public TextPainter(GameFont font) => this.font = font;

    /// <summary>The texture glyphs are drawn from: white, with each glyph's coverage in its alpha.</summary>
    public uint GlyphTexture => font.Texture.Id;

    public void Paint(Pen pen, Wheelwatt.Platform.Text text)
    {
        int length = CollectGlyphs(text.Chars, text.Color);
        if (length == 0 || text.FontSize <= 0f)
        {
            return;
        }
        float scale = text.FontSize / font.BaseSize;
        float spacing = text.SpacingInUnits;
        lines.Break(chars.AsSpan(0, length), font, scale, spacing, text.BoxSize.X);
        float lineHeight = TextLines.LineHeight(text);
        // Y grows upward with the node at 0: three lines of height 10 start at 15, 5 and -5,
        // filling 15 down to -15.
        float top = lines.Count * lineHeight / 2f;
        if (text.Outlined)
        {
            float reach = text.FontSize * OutlineShare;
            // The shifted dark copies go first so that the coloured pass below covers their
            // middles and leaves just a rim.
            foreach (var direction in OutlineDirections)
            {
                DrawLines(pen, scale, spacing, top, lineHeight, direction * reach, outline: true, text);
            }
        }
        DrawLines(pen, scale, spacing, top, lineHeight, Vector2.Zero, outline: false, text);
    }

    private int CollectGlyphs(ReadOnlySpan<char> source, Rgba baseColor)
    {
        EnsureCapacity(source.Length);
        int n = 0;
        var runs = new RichTextRuns(source, baseColor);
        while (runs.MoveNext())
        {
            var run = runs.Current;
            foreach (char c in run.Text)
            {
                // A carriage return would otherwise draw as the fallback glyph, as line breaking
                // splits at the line feed alone.
                if (c == '\r')
                {
                    continue;
                }
                chars[n] = c;
                colors[n] = run.Color;
                n++;
            }
        }
        return n;
    }

    private void DrawLines(Pen pen, float scale, float spacing, float top, float lineHeight, Vector2 shift, bool outline,
        Wheelwatt.Platform.Text text)
    {
        for (int line = 0; line < lines.Count; line++)
        {
            int start = lines.Start(line);
            int end = lines.End(line);
            float width = TextLines.Width(chars.AsSpan(start, end - start), font, scale, spacing);
            float x = TextLines.LineLeft(text, width) + shift.X;
            float y = top - line * lineHeight + shift.Y;
            for (int i = start; i < end; i++)
            {
                int glyph = font.GlyphIndex(chars[i]);
                if (chars[i] != ' ')
                {
                    DrawGlyph(pen, glyph, x, y, scale, outline ? OutlineOf(colors[i]) : colors[i]);
                }
                // Spaces skip the quad but still move the pen. The step matches the sum in
                // TextLines.Width, which keeps alignment true to what is drawn.
                x += font.Advance(glyph) * scale + spacing;
            }
        }
    }

    private void DrawGlyph(Pen pen, int glyph, float penX, float lineTop, float scale, Rgba color)
    {
        var info = font.Glyph(glyph);
        var rect = font.AtlasRect(glyph);
        float pad = font.Padding;
        // Quad and source rectangle grow by the same padding on every side, so the glyph keeps its
        // size and place while its smoothed edge isn't cut off. OffsetY counts down from the
        // line's top, hence the subtraction.
        float left = penX + (info.OffsetX - pad) * scale;
        float top = lineTop - (info.OffsetY - pad) * scale;
        float right = left + (rect.Width + 2f * pad) * scale;
        float bottom = top - (rect.Height + 2f * pad) * scale;
        var source = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2f * pad, rect.Height + 2f * pad);
        pen.TexturedQuad(font.Texture, source, new(left, top), new(right, top), new(right, bottom), new(left, bottom), color);
    }

    /// <summary>
    /// Darkens each channel into a narrow reddish range: white gives 55, 35, 35 and black 25, 15,
    /// 15. Alpha is kept, so the outline fades with its text.
    /// </summary>
    private static Rgba OutlineOf(Rgba color) =>
        new((byte)(color.R * 30 / 255 + 25), (byte)(color.G * 20 / 255 + 15), (byte)(color.B * 20 / 255 + 15), color.A);

    private void EnsureCapacity(int length)
    {
        if (length > chars.Length)
        {
            // Old contents are dropped, so this must run before filling. At least doubling keeps
            // reallocations rare: a length of 300 takes 256 to 512.
            int size = Math.Max(length, chars.Length * 2);
            chars = new char[size];
            colors = new Rgba[size];
        }
    }
}
