using System.Numerics;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Rendering;

/// <summary>
/// The layers a settled text recorded, with everything about the text they came from: a text that still reads the
/// same, at the same scale, records the same layers again, so it need not be recorded every frame.
/// </summary>
public sealed class TextRecording
{
    private readonly string chars;
    private readonly Reading reading;
    private readonly Vector2 scale;
    private readonly PenLayer[] layers;

    public TextRecording(Wheelwatt.Platform.Text text, Vector2 scale, ReadOnlySpan<PenLayer> layers)
    {
        chars = text.Content;
        reading = Reading.Of(text);
        this.scale = scale;
        this.layers = layers.ToArray();
    }

    public ReadOnlySpan<PenLayer> Layers => layers;

    /// <summary>Whether <paramref name="text"/> at <paramref name="at"/> would record these layers.</summary>
    public bool Fits(Wheelwatt.Platform.Text text, Vector2 at) =>
        at == scale && reading == Reading.Of(text) && text.Chars.SequenceEqual(chars);

    /// <summary>What a text's look depends on besides its characters.</summary>
    private readonly record struct Reading(Rgba Color, float FontSize, float CharacterSpacing, float LineSpacing, Vector2 BoxSize,
        TextAlignment Alignment, bool Outlined)
    {
        public static Reading Of(Wheelwatt.Platform.Text text) =>
            new(text.Color, text.FontSize, text.CharacterSpacing, text.LineSpacing, text.BoxSize, text.Alignment, text.Outlined);
    }
}
