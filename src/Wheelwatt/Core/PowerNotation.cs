using System.Globalization;

namespace Wheelwatt.Core;

/// <summary>
/// Large amounts written with a power of ten instead of a suffix: scientific "1.23e45" (one digit before the
/// point) or engineering "123e42" (the power a multiple of three). Three significant digits, ties to the even
/// neighbour as everywhere in the game, no trailing zeros ("1e4"). <see cref="NumberText"/> hands over only
/// the amounts that would take a suffix, so small amounts read the same in every notation.
/// </summary>
public static class PowerNotation
{
    /// <summary>The longest text: "999e183" or "9.99e183".</summary>
    public const int MaxLength = 12;

    public static int Write(double number, NumberNotation notation, Span<char> destination)
    {
        int exponent = (int)Math.Floor(Math.Log10(number));
        double mantissa = number / Math.Pow(10, exponent);
        // Log10 may land one off near a power of ten.
        if (mantissa >= 10)
        {
            mantissa /= 10;
            exponent++;
        }
        else if (mantissa < 1)
        {
            mantissa *= 10;
            exponent--;
        }
        int step = notation == NumberNotation.Engineering ? 3 : 1;
        int shift = exponent % step;
        mantissa *= Math.Pow(10, shift);
        exponent -= shift;
        mantissa = Math.Round(mantissa, 2 - shift, MidpointRounding.ToEven);
        if (mantissa >= Math.Pow(10, step))
        {
            mantissa /= Math.Pow(10, step);
            exponent += step;
        }
        mantissa.TryFormat(destination, out int length, "0.##", CultureInfo.InvariantCulture);
        destination[length++] = 'e';
        exponent.TryFormat(destination[length..], out int digits, provider: CultureInfo.InvariantCulture);
        return length + digits;
    }
}
