using System.Globalization;

namespace Wheelwatt.Platform;

/// <summary>
/// A line of text put together in a buffer on the stack and handed to a <see cref="Text"/> as characters, so a
/// menu that writes its figures anew makes no strings. Figures are written with a point whatever the culture.
/// </summary>
public ref struct TextLine
{
    private readonly Span<char> buffer;
    private int length;

    public TextLine(Span<char> buffer)
    {
        this.buffer = buffer;
        length = 0;
    }

    public readonly ReadOnlySpan<char> Written => buffer[..length];

    /// <summary>The space left, for a writer that fills it and says how much it wrote.</summary>
    public readonly Span<char> Rest => buffer[length..];

    public void Append(ReadOnlySpan<char> text)
    {
        text.CopyTo(buffer[length..]);
        length += text.Length;
    }

    public void Append(int value) => Advance(value.TryFormat(Rest, out int written, default, CultureInfo.InvariantCulture), written);

    /// <summary>A float in the given format ("G7": at most seven significant digits).</summary>
    public void Append(float value, string format) =>
        Advance(value.TryFormat(Rest, out int written, format, CultureInfo.InvariantCulture), written);

    /// <summary>Counts characters a writer put into <see cref="Rest"/>.</summary>
    public void Advance(int written) => length += written;

    public override readonly string ToString() => new(Written);

    private void Advance(bool fitted, int written)
    {
        if (!fitted)
        {
            throw new InvalidOperationException("The line is longer than its buffer.");
        }
        length += written;
    }
}
