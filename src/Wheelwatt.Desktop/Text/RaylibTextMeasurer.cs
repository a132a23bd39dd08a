using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Text;

/// <summary>Measures text with the glyphs the renderer draws, so the game lays out exactly what appears.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    private readonly GameFont font;

    public RaylibTextMeasurer(GameFont font) => this.font = font;

    public float MeasureWidth(ReadOnlySpan<char> plainText, float fontSize, float characterSpacing) =>
        TextLines.Width(plainText, font, fontSize / font.BaseSize, characterSpacing);
}
