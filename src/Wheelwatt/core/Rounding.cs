namespace Wheelwatt.Core;

/// <summary>
/// The game's roundings. Ties always go to the even neighbour, so an amount and its text agree
/// whichever of them is computed first.
/// </summary>
public static class Rounding
{
    public static double ToOneDecimal(double value) => Math.Round(value * 10, MidpointRounding.ToEven) / 10;

    public static double ToWhole(double value) => Math.Round(value, MidpointRounding.ToEven);

    /// <summary>One decimal below 100, whole numbers from 100: three or four significant digits for 0 to 9999.</summary>
    public static double ToShownPrecision(double value) => value < 100 ? ToOneDecimal(value) : ToWhole(value);
}
