namespace BalanceTableGenerator;

/// <summary>
/// How a band of 50 levels grows from its first level to its last, given its row: an exponent table
/// ends at base × 50^exponent, a linear table at base + 49 × increment.
/// </summary>
public sealed class BandShape
{
    private const int BandLength = 50;

    public static readonly BandShape Exponent = new(
        (_, exponent) => Math.Pow(BandLength, exponent),
        (_, growth) => Math.Log(growth) / Math.Log(BandLength));

    public static readonly BandShape Linear = new(
        (start, increment) => 1 + (BandLength - 1) * increment / start,
        (start, growth) => start * (growth - 1) / (BandLength - 1));

    private readonly Func<double, double, double> growthOf;
    private readonly Func<double, double, double> secondColumnFor;

    private BandShape(Func<double, double, double> growthOf, Func<double, double, double> secondColumnFor)
    {
        this.growthOf = growthOf;
        this.secondColumnFor = secondColumnFor;
    }

    /// <summary>Last value of the band ÷ its first value.</summary>
    public double Growth(double start, double secondColumn) => growthOf(start, secondColumn);

    /// <summary>The exponent or increment that makes a band starting at <paramref name="start"/> grow by <paramref name="growth"/>.</summary>
    public double SecondColumnFor(double start, double growth) => secondColumnFor(start, growth);

    public double End(double start, double secondColumn) => start * Growth(start, secondColumn);
}
