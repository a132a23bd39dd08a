namespace BalanceTableGenerator;

/// <summary>
/// Fills the rows between two fixed rows of a band table so that every band starts a fixed factor
/// (the continuity) above the end of the band before and the chain lands on the next fixed row.
/// </summary>
public static class BandChain
{
    /// <summary>
    /// The band that opens at a floor's expected unlock level (250, 450, ... 5850, i.e. rows 5, 9, ... 117):
    /// the new floor multiplies production, so this band climbs steeply; the other three of each four
    /// grow by the table's typical factor.
    /// </summary>
    public static bool IsFloorBand(int row) => row % 4 == 1;

    /// <summary>
    /// Designs rows from+1 .. to−1. Ordinary bands grow from band start to band start by
    /// <paramref name="typicalStep"/>; floor bands share the one growth that makes the chain meet row
    /// <paramref name="to"/>; the last designed row takes up what rounding to three digits left over.
    /// </summary>
    public static void Design(double[,] table, int from, int to, double continuity, double typicalStep, BandShape shape)
    {
        double ordinaryGrowth = typicalStep / continuity;
        double floorGrowth = SolveFloorGrowth(table, from, to, continuity, ordinaryGrowth, shape);
        for (int row = from + 1; row < to; row++)
        {
            double start = NextStart(table, row, continuity, shape);
            double growth = row == to - 1
                ? table[to, 0] / continuity / start
                : IsFloorBand(row) ? floorGrowth : ordinaryGrowth;
            table[row, 0] = start;
            table[row, 1] = SignificantDigits.Round3(shape.SecondColumnFor(start, growth));
        }
    }

    /// <summary>
    /// Designs rows from+1 .. to−1 of a table whose second column is already set (it shares another
    /// table's exponents): the continuity is the one factor that makes the chain meet row <paramref name="to"/>.
    /// </summary>
    public static void FollowSecondColumn(double[,] table, int from, int to, BandShape shape)
    {
        double logGrowth = 0;
        for (int row = from; row < to; row++)
        {
            logGrowth += Math.Log(shape.Growth(table[row, 0], table[row, 1]));
        }
        double continuity = Math.Exp((Math.Log(table[to, 0] / table[from, 0]) - logGrowth) / (to - from));
        for (int row = from + 1; row < to; row++)
        {
            table[row, 0] = NextStart(table, row, continuity, shape);
        }
    }

    private static double NextStart(double[,] table, int row, double continuity, BandShape shape) =>
        SignificantDigits.Round3(continuity * shape.End(table[row - 1, 0], table[row - 1, 1]));

    private static double SolveFloorGrowth(
        double[,] table, int from, int to, double continuity, double ordinaryGrowth, BandShape shape)
    {
        int designed = to - from - 1;
        int floorBands = Enumerable.Range(from + 1, designed).Count(IsFloorBand);
        double logRest = Math.Log(table[to, 0] / table[from, 0])
            - (to - from) * Math.Log(continuity)
            - Math.Log(shape.Growth(table[from, 0], table[from, 1]))
            - (designed - floorBands) * Math.Log(ordinaryGrowth);
        return Math.Exp(logRest / floorBands);
    }
}
