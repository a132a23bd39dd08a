namespace Wheelwatt.Platform;

/// <summary>
/// Colour tags in game texts: "&lt;color=#rrggbb&gt;" (or #rrggbbaa) starts a colour and "&lt;/color&gt;"
/// returns to the one before. Anything else between angle brackets is drawn as it stands.
/// </summary>
public static class RichText
{
    /// <summary>Copies the text without its colour tags; returns the number of characters written.</summary>
    public static int StripTags(ReadOnlySpan<char> text, Span<char> destination)
    {
        int written = 0;
        var runs = new RichTextRuns(text, Rgba.White);
        while (runs.MoveNext())
        {
            runs.Current.Text.CopyTo(destination[written..]);
            written += runs.Current.Text.Length;
        }
        return written;
    }

    /// <summary>Reads a tag at the start of the text; returns its length, or 0 when there is none.</summary>
    internal static int ReadTag(ReadOnlySpan<char> text, out bool closes, out Rgba color)
    {
        closes = false;
        color = default;
        const string close = "</color>";
        const string open = "<color=#";
        if (text.StartsWith(close, StringComparison.OrdinalIgnoreCase))
        {
            closes = true;
            return close.Length;
        }
        if (!text.StartsWith(open, StringComparison.OrdinalIgnoreCase))
        {
            return 0;
        }
        int end = text.IndexOf('>');
        if (end < 0)
        {
            return 0;
        }
        var hex = text[open.Length..end];
        return TryParseHex(hex, out color) ? end + 1 : 0;
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Rgba color)
    {
        color = default;
        if ((hex.Length != 6 && hex.Length != 8) ||
            !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out uint value))
        {
            return false;
        }
        if (hex.Length == 6)
        {
            value = (value << 8) | 0xFF;
        }
        color = new Rgba((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }
}
