namespace Wheelwatt.Core;

/// <summary>
/// The game's roundings. Ties always go to the even neighbour, so an amount and its text agree
/// whichever of them is computed first.
/// </summary>
public static class Rounding
{
    /// <summary>From 2^52 on every double is a whole number, so there is no tenth left to round.</summary>
    private const double WholeNumbersOnly = 4503599627370496d;

    /// <summary>
    /// Rounds to tenths. Amounts too large to carry tenths stay as they are: scaling them by ten first
    /// would turn the largest of them into infinity.
    /// </summary>
    public static double ToOneDecimal(double value) =>
        Math.Abs(value) >= WholeNumbersOnly ? value : Math.Round(value * 10, MidpointRounding.ToEven) / 10;

    public static double ToWhole(double value) => Math.Round(value, MidpointRounding.ToEven);

    /// <summary>One decimal below 100, whole numbers from 100: three or four significant digits for 0 to 9999.</summary>
    public static double ToShownPrecision(double value) => value < 100 ? ToOneDecimal(value) : ToWhole(value);
}
