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

    /// <summary>
    /// The longest text: a large negative amount written out in full ("-" and up to 309 digits) and a
    /// suffix; the shortest forms of up to 15 digits ("-1.23456789012345E+308") fit well inside.
    /// </summary>
    public const int MaxLength = 320;

    /// <summary>
    /// Divides by 1000 per suffix while the amount reaches 9999.9, rounds it to one decimal below 100
    /// and to a whole number above, and writes it with a point as the decimal separator on every
    /// device. An amount past the last suffix is logged and shown as "Inf".
    /// </summary>
    public static string Format(double number, string[] suffixes, int lastSuffix, IDebugLog log, NumberNotation notation = NumberNotation.Suffixes)
    {
        Span<char> text = stackalloc char[MaxLength];
        int length = Write(number, suffixes, lastSuffix, log, text, notation);
        return length == Infinite.Length && text[..length].SequenceEqual(Infinite) ? Infinite : new string(text[..length]);
    }

    /// <summary>
    /// Writes the text into <paramref name="destination"/> (at least <see cref="MaxLength"/> long) and
    /// returns its length; the counters use this to show numbers without making strings. An amount that
    /// takes a suffix is written with a power of ten instead in the other notations (<see cref="PowerNotation"/>).
    /// </summary>
    public static int Write(double number, string[] suffixes, int lastSuffix, IDebugLog log, Span<char> destination, NumberNotation notation = NumberNotation.Suffixes)
    {
        double amount = number;
        int suffix = Scale(ref number, lastSuffix);
        if (suffix < 0)
        {
            log.LogError("Huge number in DoubleToDisplayString");
            Infinite.CopyTo(destination);
            return Infinite.Length;
        }
        if (suffix > 0 && notation != NumberNotation.Suffixes)
        {
            return PowerNotation.Write(amount, notation, destination);
        }
        ReadOnlySpan<char> suffixText = suffixes[suffix];
        int length = WriteShortestForm(Rounding.ToShownPrecision(number), destination);
        int exponentAt = destination[..length].IndexOf('E');
        if (exponentAt >= 0)
        {
            int exponent = int.Parse(destination[(exponentAt + 1)..length], CultureInfo.InvariantCulture);
            return WriteExponentOut(destination, exponentAt, exponent, suffixText);
        }
        suffixText.CopyTo(destination[length..]);
        return length + suffixText.Length;
    }

    /// <summary>Below this many tenths a shown amount has at most 15 significant digits.</summary>
    /// <summary>
    /// What the writing of a number with a suffix depends on: the suffix and the rounded figure before it. Two
    /// numbers with the same form are written alike. False for a number written otherwise (too large for the
    /// suffixes, or in a power notation).
    /// </summary>
    public static bool TrySuffixForm(double number, int lastSuffix, NumberNotation notation, out SuffixForm form)
    {
        int suffix = Scale(ref number, lastSuffix);
        form = new SuffixForm(suffix, suffix < 0 ? 0 : Rounding.ToShownPrecision(number));
        return suffix == 0 || suffix > 0 && notation == NumberNotation.Suffixes;
    }

    /// <summary>Divides the number by a thousand per suffix it takes; the suffix, or -1 past the last one.</summary>
    private static int Scale(ref double number, int lastSuffix)
    {
        int suffix = 0;
        while (number >= suffixThreshold)
        {
            suffix++;
            if (suffix > lastSuffix)
            {
                return -1;
            }
            number /= 1000;
        }
        return suffix;
    }

    private const double mostTenthsWrittenAsDigits = 1e15;

    /// <summary>
    /// Up to 15 significant digits, no grouping, no trailing zeros. A negative zero (a balance a
    /// fraction of a coin below zero) is written as "0".
    /// </summary>
    private static int WriteShortestForm(double value, Span<char> destination)
    {
        double tenths = Math.Round(value * 10);
        if (Math.Abs(tenths) < mostTenthsWrittenAsDigits)
        {
            return WriteTenths((long)tenths, destination);
        }
        (value + 0.0).TryFormat(destination, out int written, "G15", CultureInfo.InvariantCulture);
        return written;
    }

    /// <summary>
    /// A shown amount is a whole number of tenths, the double nearest to it; with at most 15 digits, those
    /// digits are exactly its shortest general form, so they are written straight from the whole number
    /// (the general format's conversion costs more than all the rest of the number text).
    /// </summary>
    private static int WriteTenths(long tenths, Span<char> destination)
    {
        int length = 0;
        if (tenths < 0)
        {
            destination[length++] = '-';
            tenths = -tenths;
        }
        (tenths / 10).TryFormat(destination[length..], out int digits, default, CultureInfo.InvariantCulture);
        length += digits;
        long tenth = tenths % 10;
        if (tenth != 0)
        {
            destination[length++] = '.';
            destination[length++] = (char)('0' + tenth);
        }
        return length;
    }

    /// <summary>
    /// The shortest form uses an exponent from 1e15 on, which only a large negative amount reaches
    /// (positive ones take suffixes first); it is written out as plain digits: "-1.5", 20 gives
    /// "-150000000000000000000".
    /// </summary>
    private static int WriteExponentOut(Span<char> text, int mantissaLength, int exponent, ReadOnlySpan<char> suffix)
    {
        Span<char> mantissa = stackalloc char[mantissaLength];
        text[..mantissaLength].CopyTo(mantissa);
        int sign = mantissa[0] == '-' ? 1 : 0;
        int integerDigits = exponent + 1;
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
        return sign + integerDigits + suffix.Length;
    }
}
