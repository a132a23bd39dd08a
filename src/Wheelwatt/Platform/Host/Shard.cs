using System.Globalization;

namespace Wheelwatt.Platform;

/// <summary>The K-th of N slices of a batch's seeds, so machines that share no scheduler can each play their slice.</summary>
public readonly record struct Shard(int Index, int Count)
{
    public static readonly Shard Whole = new(1, 1);

    /// <summary>"K/N" with 1 ≤ K ≤ N.</summary>
    public static bool TryParse(string text, out Shard shard)
    {
        shard = Whole;
        string[] parts = text.Split('/');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int index) &&
            int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) &&
            count >= 1 && index >= 1 && index <= count)
        {
            shard = new Shard(index, count);
            return true;
        }
        return false;
    }

    /// <summary>The runs of this slice, as a first index and a count among all runs: contiguous, the sizes differing by one at most.</summary>
    public (int First, int Count) Slice(int runs)
    {
        int first = (int)((long)runs * (Index - 1) / Count);
        int end = (int)((long)runs * Index / Count);
        return (first, end - first);
    }

    /// <summary>The name of this slice's summary file: every slice may write into one shared folder.</summary>
    public string SummaryFileName => Count == 1 ? "summary.csv" : string.Create(CultureInfo.InvariantCulture, $"summary-{Index}-of-{Count}.csv");

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Index}/{Count}");
}
