namespace Wheelwatt.Core;

/// <summary>
/// The amounts of a pure formula over a range of levels, each worked out the first time it is asked for and
/// then read back: the upgrade buttons ask for their prices every frame, and each price costs a few powers.
/// A slot holds NaN until it is filled. Runs that play side by side share the tables; two of them filling the
/// same slot at once write the same amount, and a double is written whole, so no lock is needed.
/// </summary>
internal sealed class AmountTable
{
    private readonly double[] amounts;

    public AmountTable(int size)
    {
        amounts = new double[size];
        Array.Fill(amounts, double.NaN);
    }

    /// <summary>The amount at the index, from <paramref name="formula"/> the first time; outside the table, always from it.</summary>
    public double Get(int index, Func<int, double> formula)
    {
        if ((uint)index >= (uint)amounts.Length)
        {
            return formula(index);
        }
        if (!TryGet(index, out double amount))
        {
            amount = formula(index);
            Set(index, amount);
        }
        return amount;
    }

    /// <summary>The amount at an index inside the table, once it has been worked out.</summary>
    public bool TryGet(int index, out double amount)
    {
        amount = amounts[index];
        return !double.IsNaN(amount);
    }

    public void Set(int index, double amount) => amounts[index] = amount;
}
