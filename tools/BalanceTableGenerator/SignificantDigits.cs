using System.Globalization;

namespace BalanceTableGenerator;

/// <summary>Keeps table values to three significant digits, the precision the hand-made rows use.</summary>
public static class SignificantDigits
{
    public static double Round3(double value) =>
        double.Parse(value.ToString("G3", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
