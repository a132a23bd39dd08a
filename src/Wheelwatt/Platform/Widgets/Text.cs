using System.Numerics;

namespace Wheelwatt.Platform;

/// <summary>
/// A text with rich-text colour tags. The characters live in a buffer of their own, so a counter that
/// shows a new number each frame can write it in place without making a string.
/// Sizes are in the node's units; <see cref="CharacterSpacing"/> is in hundredths of the font size.
/// </summary>
public sealed class Text : Drawable
{
    private char[] buffer = new char[16];
    private float fontSize = 36f;
    private float characterSpacing;
    private int length;
    private string? cached;

    // The last measured width and what it was measured with: a text that reads the same is not measured again.
    private ITextMeasurer? widthMeasurer;
    private float widthFontSize;
    private float widthCharacterSpacing;
    private float width;

    public Text(string content = "") => SetText(content);

    /// <summary>Glyph height in the node's units.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            Revision++;
        }
    }

    public float CharacterSpacing
    {
        get => characterSpacing;
        set
        {
            characterSpacing = value;
            Revision++;
        }
    }

    /// <summary>
    /// Counts the changes to what the text reads and to its size and spacing, so whoever lays things out around
    /// it can tell that nothing moved since it last looked.
    /// </summary>
    public int Revision { get; private set; }

    /// <summary>Extra space between lines in hundredths of the font size; negative packs the lines closer.</summary>
    public float LineSpacing { get; set; }

    /// <summary>The layout box; zero means unbounded.</summary>
    public Vector2 BoxSize { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Draws each glyph's outline in a darker tone, for text on busy art.</summary>
    public bool Outlined { get; set; }

    public ReadOnlySpan<char> Chars => buffer.AsSpan(0, length);

    // The amount a number writer last wrote into this text and the form it wrote it in (a notation), so it can
    // skip writing the same again; NaN once anything else has been written.
    private double writtenNumber = double.NaN;
    private int writtenForm;

    // The suffix and rounded figure of the number written last (suffix -1 when it was written otherwise): another
    // amount of the same suffix and figure reads the same.
    private int writtenSuffix = -1;
    private double writtenFigure;

    public string Content
    {
        get => cached ??= new string(Chars);
        set => SetText(value);
    }

    /// <summary>Replaces the text; does nothing when it is the same.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars))
        {
            return;
        }
        if (text.Length > buffer.Length)
        {
            buffer = new char[Math.Max(text.Length, buffer.Length * 2)];
        }
        text.CopyTo(buffer);
        length = text.Length;
        Revision++;
        cached = null;
        widthMeasurer = null;
        writtenNumber = double.NaN;
        writtenSuffix = -1;
    }

    /// <summary>Replaces the text with the writing of an amount in a form, remembering both.</summary>
    public void SetNumberText(ReadOnlySpan<char> text, double amount, int form, int suffix = -1, double figure = 0)
    {
        SetText(text);
        (writtenNumber, writtenForm, writtenSuffix, writtenFigure) = (amount, form, suffix, figure);
    }

    /// <summary>Whether the text is the writing of this amount in this form (<see cref="SetNumberText"/>).</summary>
    public bool ShowsNumber(double amount, int form) => writtenNumber == amount && writtenForm == form;

    /// <summary>
    /// Whether the text is the writing of a number of this suffix (its place, 0 for none) and rounded figure in this form; if so, it now counts
    /// as the writing of <paramref name="amount"/> too.
    /// </summary>
    public bool ShowsFigure(int suffix, double figure, double amount, int form)
    {
        if (suffix < 0 || writtenForm != form || writtenSuffix != suffix || !writtenFigure.Equals(figure))
        {
            return false;
        }
        writtenNumber = amount;
        return true;
    }

    public void SetText(string text)
    {
        if (cached is not null && ReferenceEquals(cached, text))
        {
            return;
        }
        SetText(text.AsSpan());
        cached = text;
    }

    /// <summary>Spacing between glyphs in the node's units.</summary>
    public float SpacingInUnits => CharacterSpacing * FontSize / 100f;

    /// <summary>How wide the text draws without its tags, in the node's units.</summary>
    public float PreferredWidth(ITextMeasurer measurer)
    {
        if (ReferenceEquals(measurer, widthMeasurer) && FontSize == widthFontSize && CharacterSpacing == widthCharacterSpacing)
        {
            return width;
        }
        Span<char> plain = length <= 256 ? stackalloc char[length] : new char[length];
        int n = RichText.StripTags(Chars, plain);
        width = measurer.MeasureWidth(plain[..n], FontSize, SpacingInUnits);
        (widthMeasurer, widthFontSize, widthCharacterSpacing) = (measurer, FontSize, CharacterSpacing);
        return width;
    }
}
