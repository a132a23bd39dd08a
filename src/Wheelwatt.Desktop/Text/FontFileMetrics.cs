using System.Buffers.Binary;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Text;

/// <summary>
/// The shipped font's advance widths read straight from its TrueType file, without a window: the same whole
/// pixels at <see cref="GameFont.LoadSize"/> that the window's loaded font keeps (the design advance scaled
/// to the pixel height of ascent to descent, cut to a whole pixel), so a headless layout check measures what
/// the window draws.
/// </summary>
public sealed class FontFileMetrics : IGlyphAdvances, ITextMeasurer
{
    private readonly byte[] file;
    private readonly float scale;
    private readonly int metricsCount;
    private readonly int hmtx;
    private readonly int cmap4;
    private readonly float[] asciiAdvance = new float[128];

    private FontFileMetrics(byte[] file)
    {
        this.file = file;
        int hhea = Table("hhea");
        hmtx = Table("hmtx");
        int ascent = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(hhea + 4));
        int descent = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(hhea + 6));
        metricsCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(hhea + 34));
        scale = GameFont.LoadSize / (float)(ascent - descent);
        BaselineShare = ascent / (float)(ascent - descent);
        DescentShare = -descent / (float)(ascent - descent);
        cmap4 = UnicodeSubtable(Table("cmap"));
        CapShare = GlyphTop(GlyphOf('H')) / (float)(ascent - descent);
        for (int c = 0; c < asciiAdvance.Length; c++)
        {
            asciiAdvance[c] = AdvanceOfGlyph(GlyphOf(c));
        }
    }

    public float BaseSize => GameFont.LoadSize;

    /// <summary>How far below a line's top its baseline lies, as a share of the font size.</summary>
    public float BaselineShare { get; }

    /// <summary>How high capitals and digits stand above the baseline, as a share of the font size.</summary>
    public float CapShare { get; }

    /// <summary>How far descenders reach below the baseline, as a share of the font size.</summary>
    public float DescentShare { get; }

    public static FontFileMetrics Load(string path) => new(File.ReadAllBytes(path));

    public static FontFileMetrics Shipped() => Load(GameFont.ShippedPath);

    public float AdvanceOf(char c)
    {
        if (c < 128)
        {
            return asciiAdvance[c];
        }
        int glyph = GlyphOf(c);
        return AdvanceOfGlyph(glyph != 0 ? glyph : GlyphOf('?'));
    }

    public float MeasureWidth(ReadOnlySpan<char> plainText, float fontSize, float characterSpacing) =>
        TextLines.Width(plainText, this, fontSize / BaseSize, characterSpacing);

    private float AdvanceOfGlyph(int glyph)
    {
        int entry = Math.Min(glyph, metricsCount - 1);
        int advance = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(hmtx + 4 * entry));
        return (int)(advance * scale);
    }

    /// <summary>The top of a glyph's outline above the baseline, in design units.</summary>
    private int GlyphTop(int glyph)
    {
        int head = Table("head");
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(head + 50)) == 1;
        int loca = Table("loca");
        int offset = longOffsets
            ? (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(loca + 4 * glyph))
            : 2 * BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(loca + 2 * glyph));
        return BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(Table("glyf") + offset + 8));
    }

    private int Table(string tag)
    {
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(file, record, 4) == tag)
            {
                return (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
            }
        }
        throw new InvalidDataException($"The font has no '{tag}' table.");
    }

    /// <summary>The format-4 map of the Windows Unicode or the Unicode platform.</summary>
    private int UnicodeSubtable(int cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(cmap + 2));
        for (int i = 0; i < count; i++)
        {
            int record = cmap + 4 + 8 * i;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(record));
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(record + 2));
            int subtable = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 4));
            bool unicode = platform == 0 || (platform == 3 && encoding == 1);
            if (unicode && BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(subtable)) == 4)
            {
                return subtable;
            }
        }
        throw new InvalidDataException("The font has no Unicode character map of format 4.");
    }

    private int GlyphOf(int c)
    {
        var t = file.AsSpan(cmap4);
        int segments = BinaryPrimitives.ReadUInt16BigEndian(t[6..]) / 2;
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            if (BinaryPrimitives.ReadUInt16BigEndian(t[(ends + 2 * s)..]) < c)
            {
                continue;
            }
            int start = BinaryPrimitives.ReadUInt16BigEndian(t[(starts + 2 * s)..]);
            if (start > c)
            {
                return 0;
            }
            int delta = BinaryPrimitives.ReadInt16BigEndian(t[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(t[(offsets + 2 * s)..]);
            if (rangeOffset == 0)
            {
                return (c + delta) & 0xFFFF;
            }
            int at = offsets + 2 * s + rangeOffset + 2 * (c - start);
            int glyph = BinaryPrimitives.ReadUInt16BigEndian(t[at..]);
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }
}
