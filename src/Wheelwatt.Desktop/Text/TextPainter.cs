/*
 * Turns one tagged string into textured quads in three passes: the tags are resolved into parallel
 * arrays of characters and colours, those are cut into line ranges, and the ranges are drawn,
 * first eight times shifted if an outline is wanted, then once in place. The arrays are fields
 * shared by the passes and overwritten by each Paint call, so the order matters and one painter
 * cannot serve two calls at once. Positions are relative to the node, with y growing upward.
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
    private const float LineSpacing = 1.1f;
    private const float OutlineShare = 0.06f;
    private static readonly Vector2[] OutlineDirections =
    {
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f),
    };

    private readonly GameFont font;
    private char[] chars = new char[256];
    private Rgba[] colors = new Rgba[256];
    private int[] lineStarts = new int[16];
    private int[] lineEnds = new int[16];

    public TextPainter(GameFont font) => this.font = font;

    public void Paint(Pen pen, Wheelwatt.Platform.Text text)
    {
        int length = CollectGlyphs(text.Chars, text.Color);
        if (length == 0 || text.FontSize <= 0f)
        {
            return;
        }
        // Glyph metrics are in pixels of the loaded size, so a font size of 48 over a base size of
        // 96 halves them.
        float scale = text.FontSize / font.BaseSize;
        float spacing = text.SpacingInUnits;
        int lines = BreakLines(length, scale, spacing, text.BoxSize.X);
        float lineHeight = text.FontSize * (LineSpacing + text.LineSpacing / 100f);
        // Half the block lies above the origin: with font size 40 and no extra line spacing a line
        // is 44 high, so three lines start at 66, 22 and -22 and the block ends at -66.
        float top = lines * lineHeight / 2f;
        if (text.Outlined)
        {
            float reach = text.FontSize * OutlineShare;
            // The shifted copies go down before the real text, which then covers their middle and
            // leaves the rim showing.
            foreach (var direction in OutlineDirections)
            {
                DrawLines(pen, text, lines, scale, spacing, top, lineHeight, direction * reach, outline: true);
            }
        }
        DrawLines(pen, text, lines, scale, spacing, top, lineHeight, Vector2.Zero, outline: false);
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
                // Dropping carriage returns leaves a Windows line ending as a single break.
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

    private int BreakLines(int length, float scale, float spacing, float boxWidth)
    {
        int lines = 0;
        int start = 0;
        while (true)
        {
            int end = FindLineEnd(start, length, scale, spacing, boxWidth, out int next);
            AddLine(ref lines, start, end);
            if (next > length)
            {
                return lines;
            }
            start = next;
        }
    }

    /// <summary>The end of the line that starts at <paramref name="start"/>, and where the next line starts.</summary>
    private int FindLineEnd(int start, int length, float scale, float spacing, float boxWidth, out int next)
    {
        float width = 0f;
        int lastSpace = -1;
        for (int i = start; i < length; i++)
        {
            char c = chars[i];
            if (c == '\n')
            {
                next = i + 1;
                return i;
            }
            if (c == ' ')
            {
                lastSpace = i;
            }
            width += font.Advance(font.GlyphIndex(c)) * scale + (i > start ? spacing : 0f);
            // The space must lie after the line's start, so a line broken here is not empty; a
            // word wider than the box runs past it unbroken until the next space. A box width of
            // zero or less turns wrapping off.
            if (boxWidth > 0f && width > boxWidth && lastSpace > start)
            {
                next = lastSpace + 1;
                return lastSpace;
            }
        }
        // One past the length tells BreakLines to stop. A newline as the last character gives a
        // next equal to the length instead, so an empty last line is still counted and shifts the
        // centring.
        next = length + 1;
        return length;
    }

    private void AddLine(ref int lines, int start, int end)
    {
        if (lines == lineStarts.Length)
        {
            Array.Resize(ref lineStarts, lines * 2);
            Array.Resize(ref lineEnds, lines * 2);
        }
        lineStarts[lines] = start;
        lineEnds[lines] = end;
        lines++;
    }

    private void DrawLines(Pen pen, Wheelwatt.Platform.Text text, int lines, float scale, float spacing,
        float top, float lineHeight, Vector2 shift, bool outline)
    {
        for (int line = 0; line < lines; line++)
        {
            int start = lineStarts[line];
            int end = lineEnds[line];
            float width = LineWidth(start, end, scale, spacing);
            float x = LineLeft(text, width) + shift.X;
            float y = top - line * lineHeight + shift.Y;
            for (int i = start; i < end; i++)
            {
                int glyph = font.GlyphIndex(chars[i]);
                if (chars[i] != ' ')
                {
                    DrawGlyph(pen, glyph, x, y, scale, outline ? OutlineOf(colors[i]) : colors[i]);
                }
                x += font.Advance(glyph) * scale + spacing;
            }
        }
    }

    private float LineWidth(int start, int end, float scale, float spacing)
    {
        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += font.Advance(font.GlyphIndex(chars[i])) * scale;
        }
        // Spacing goes between glyphs, so three glyphs get two gaps; Math.Max keeps an empty line
        // at zero width.
        return width + Math.Max(0, end - start - 1) * spacing;
    }

    private static float LineLeft(Wheelwatt.Platform.Text text, float width)
    {
        float half = text.BoxSize.X / 2f;
        return text.Alignment switch
        {
            TextAlignment.Left => -half,
            TextAlignment.Right => half - width,
            _ => -width / 2f,
        };
    }

    private void DrawGlyph(Pen pen, int glyph, float penX, float lineTop, float scale, Rgba color)
    {
        var info = font.Glyph(glyph);
        var rect = font.AtlasRect(glyph);
        float pad = font.Padding;
        float left = penX + (info.OffsetX - pad) * scale;
        float top = lineTop - (info.OffsetY - pad) * scale;
        float right = left + (rect.Width + 2f * pad) * scale;
        float bottom = top - (rect.Height + 2f * pad) * scale;
        // The atlas rectangle and the quad grow by the same padding, so the glyph keeps its scale
        // while its edge texels are included.
        var source = new Rectangle(rect.X - pad, rect.Y - pad, rect.Width + 2f * pad, rect.Height + 2f * pad);
        pen.TexturedQuad(pen.PremultipliedOutput ? font.PremultipliedTexture : font.Texture, source, new(left, top), new(right, top), new(right, bottom), new(left, bottom), color);
    }

    /// <summary>
    /// Squeezes each channel into a narrow dark band and keeps alpha: white becomes 55, 35, 35 and
    /// black 25, 15, 15, so the casts to byte cannot overflow.
    /// </summary>
    private static Rgba OutlineOf(Rgba color) =>
        new((byte)(color.R * 30 / 255 + 25), (byte)(color.G * 20 / 255 + 15), (byte)(color.B * 20 / 255 + 15), color.A);

    /// <summary>
    /// Old contents are discarded, not copied, so this may run only before the arrays are filled.
    /// </summary>
    private void EnsureCapacity(int length)
    {
        if (length > chars.Length)
        {
            int size = Math.Max(length, chars.Length * 2);
            chars = new char[size];
            colors = new Rgba[size];
        }
    }
}
