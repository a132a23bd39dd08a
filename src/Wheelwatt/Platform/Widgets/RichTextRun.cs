namespace Wheelwatt.Platform;

/// <summary>A stretch of text drawn in one colour.</summary>
public readonly ref struct RichTextRun
{
    public RichTextRun(ReadOnlySpan<char> text, Rgba color)
    {
        Text = text;
        Color = color;
    }

    public ReadOnlySpan<char> Text { get; }

    public Rgba Color { get; }
}
