namespace BalanceTableGenerator;

/// <summary>
/// The five band tables of the elevator and the coin car. Rows 0–3, 59, 60 and 119 are the game's
/// hand-made rows; the rows between them continue the same shape. A band starts 1 % (costs) or 5 %
/// (fill rate, capacity, coin-car load) above where the band before it ends; most bands then step
/// up by the typical factor of their table (×1.3 costs, ×1.7 the rest), and the band that opens at
/// each floor's expected unlock level takes whatever growth lands the chain on the next hand-made row.
/// </summary>
public static class BalanceDesign
{
    public const int Rows = 120;

    private const double CostContinuity = 1.01;
    private const double CostTypicalStep = 1.3;
    private const double CapacityContinuity = 1.05;
    private const double CapacityTypicalStep = 1.7;

    private static readonly int[] HandMadeRows = { 0, 1, 2, 3, 59, 60, 119 };

    public static double[,] ElevatorCost() => Designed(
        new double[,]
        {
            { 6, 0.334 }, { 22.4, 0.559 }, { 202, 0.766 }, { 4080, 0.01 },
            { 1.54e19, 0.0269 }, { 1.73e19, 0.0704 }, { 8.67e34, 0.547 },
        },
        CostContinuity, CostTypicalStep, BandShape.Exponent);

    /// <summary>The coin car's upgrade prices are the elevator's except in the first band.</summary>
    public static double[,] PowerPlantCost()
    {
        double[,] table = ElevatorCost();
        table[0, 0] = 5;
        table[0, 1] = 0.381;
        return table;
    }

    public static double[,] ElevatorFillRate() => Designed(
        new double[,]
        {
            { 5, 0.723 }, { 88.8, 0.576 }, { 887, 0.293 }, { 2930, 0.423 },
            { 6.96e18, 0.122 }, { 1.18e19, 0.0753 }, { 1.42e34, 0.0864 },
        },
        CapacityContinuity, CapacityTypicalStep, BandShape.Exponent);

    /// <summary>The capacity climbs with the fill rate's exponents from its own hand-made bases (about six times the rate).</summary>
    public static double[,] ElevatorCapacity()
    {
        double[,] table = WithHandMadeRows(new double[,]
        {
            { 16, 0.884 }, { 533, 0.576 }, { 5320, 0.293 }, { 17600, 0.423 },
            { 4.18e19, 0.122 }, { 7.07e19, 0.0753 }, { 8.52e34, 0.0864 },
        });
        double[,] fillRate = ElevatorFillRate();
        for (int row = 1; row < Rows; row++)
        {
            table[row, 1] = fillRate[row, 1];
        }
        ForEachGap((from, to) => BandChain.FollowSecondColumn(table, from, to, BandShape.Exponent));
        return table;
    }

    public static double[,] PowerPlantCapacity() => Designed(
        new double[,]
        {
            { 16, 10.2 }, { 540, 93.8 }, { 5390, 99.7 }, { 10800, 932 },
            { 7e18, 8.74e16 }, { 1.18e19, 8.28e16 }, { 1.13e34, 8.32e31 },
        },
        CapacityContinuity, CapacityTypicalStep, BandShape.Linear);

    private static double[,] Designed(double[,] handMade, double continuity, double typicalStep, BandShape shape)
    {
        double[,] table = WithHandMadeRows(handMade);
        ForEachGap((from, to) => BandChain.Design(table, from, to, continuity, typicalStep, shape));
        return table;
    }

    private static double[,] WithHandMadeRows(double[,] handMade)
    {
        var table = new double[Rows, 2];
        for (int i = 0; i < HandMadeRows.Length; i++)
        {
            table[HandMadeRows[i], 0] = handMade[i, 0];
            table[HandMadeRows[i], 1] = handMade[i, 1];
        }
        return table;
    }

    private static void ForEachGap(Action<int, int> fill)
    {
        for (int i = 1; i < HandMadeRows.Length; i++)
        {
            if (HandMadeRows[i] - HandMadeRows[i - 1] > 1)
            {
                fill(HandMadeRows[i - 1], HandMadeRows[i]);
            }
        }
    }
}
