namespace Wheelwatt.Platform;

/// <summary>
/// A headless measurer: every glyph is a fixed share of the font size wide. Good enough for layout tests,
/// which check the placement rules, not a font's metrics.
/// </summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public const float GlyphWidthPerSize = 0.6f;

    public float MeasureWidth(ReadOnlySpan<char> plainText, float fontSize, float characterSpacing)
    {
        if (plainText.IsEmpty)
        {
            return 0f;
        }
        return plainText.Length * fontSize * GlyphWidthPerSize + (plainText.Length - 1) * characterSpacing;
    }
}
