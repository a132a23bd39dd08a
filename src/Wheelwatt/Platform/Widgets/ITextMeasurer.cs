namespace Wheelwatt.Platform;

/// <summary>Measures how wide plain text draws, so layout and the renderer agree on one font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of the text, without colour tags, at the given glyph height and character spacing.</summary>
    float MeasureWidth(ReadOnlySpan<char> plainText, float fontSize, float characterSpacing);
}
