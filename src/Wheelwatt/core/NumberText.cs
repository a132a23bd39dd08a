using System.Globalization;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Core;

/// <summary>
/// Turns an amount into the short text of the counters and buttons: at most four significant digits
/// and a suffix per power of 1000 ("12.3K", "1235K", "25aa"). It runs for every counter and price
/// every frame, so it builds the text on the stack and allocates only the string it returns.
/// </summary>
public static class NumberText
{
    public const string Infinite = "Inf";

    private const double suffixThreshold = 9999.9;

    // "-1.23456789012345E+308" and "-Infinity" are the longest shortest forms of up to 15 digits.
    private const int generalFormLength = 24;

    /// <summary>
    /// Divides by 1000 per suffix while the amount reaches 9999.9, rounds it to one decimal below 100
    /// and to a whole number above, and writes it with a point as the decimal separator on every
    /// device. An amount past the last suffix is logged and shown as "Inf".
    /// </summary>
    public static string Format(double number, string[] suffixes, int lastSuffix, IDebugLog log)
    {
        int suffix = 0;
        while (number >= suffixThreshold)
        {
            suffix++;
            if (suffix > lastSuffix)
            {
                log.LogError("Huge number in DoubleToDisplayString");
                return Infinite;
            }
            number /= 1000;
        }
        ReadOnlySpan<char> suffixText = suffixes[suffix];
        Span<char> text = stackalloc char[generalFormLength + suffixText.Length];
        int length = WriteShortestForm(Rounding.ToShownPrecision(number), text);
        int exponentAt = text[..length].IndexOf('E');
        if (exponentAt >= 0)
        {
            int exponent = int.Parse(text[(exponentAt + 1)..length], CultureInfo.InvariantCulture);
            return WithExponentWrittenOut(text[..exponentAt], exponent, suffixText);
        }
        suffixText.CopyTo(text[length..]);
        return new string(text[..(length + suffixText.Length)]);
    }

    /// <summary>
    /// Up to 15 significant digits, no grouping, no trailing zeros. A negative zero (a balance a
    /// fraction of a coin below zero) is written as "0".
    /// </summary>
    private static int WriteShortestForm(double value, Span<char> destination)
    {
        (value + 0.0).TryFormat(destination, out int written, "G15", CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>
    /// The shortest form uses an exponent from 1e15 on, which only a large negative amount reaches
    /// (positive ones take suffixes first); it is written out as plain digits: "-1.5", 20 gives
    /// "-150000000000000000000".
    /// </summary>
    private static string WithExponentWrittenOut(ReadOnlySpan<char> mantissa, int exponent, ReadOnlySpan<char> suffix)
    {
        int sign = mantissa[0] == '-' ? 1 : 0;
        int integerDigits = exponent + 1;
        Span<char> text = stackalloc char[sign + integerDigits + suffix.Length];
        text[..sign].Fill('-');
        int length = sign;
        foreach (char c in mantissa[sign..])
        {
            if (c != '.')
            {
                text[length++] = c;
            }
        }
        text[length..(sign + integerDigits)].Fill('0');
        suffix.CopyTo(text[(sign + integerDigits)..]);
        return new string(text);
    }
}
