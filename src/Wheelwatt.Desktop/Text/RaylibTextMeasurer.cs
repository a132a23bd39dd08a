using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Text;

/// <summary>Measures text with the glyphs the renderer draws, so the game lays out exactly what appears.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly GameFont font;

    public RaylibTextMeasurer(GameFont font) => this.font = font;

    public float MeasureWidth(ReadOnlySpan<char> plainText, float fontSize, float characterSpacing)
    {
        if (plainText.IsEmpty)
        {
            return 0f;
        }
        float scale = fontSize / font.BaseSize;
        float width = 0f;
        foreach (char c in plainText)
        {
            width += font.Advance(font.GlyphIndex(c)) * scale;
        }
        return width + (plainText.Length - 1) * characterSpacing;
    }
}
