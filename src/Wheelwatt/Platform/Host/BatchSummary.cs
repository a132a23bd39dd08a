using System.Globalization;
using System.Text;

namespace Wheelwatt.Platform;

/// <summary>
/// A batch's summary as CSV: one row a run, every amount exact, then one column per player level with the second
/// of game time it was first reached (empty when it was not). Slices of one batch are joined by reading theirs.
/// </summary>
public static class BatchSummary
{
    private const int FixedColumns = 11;

    public static readonly string Header =
        "run,strategy,seed,status,seconds,coins,coins_earned,player_level,floors_unlocked,prestige_total,trees," +
        string.Join(",", Enumerable.Range(1, BatchRow.Levels).Select(l => string.Create(CultureInfo.InvariantCulture, $"level_{l}_seconds")));

    public static string ToCsv(IEnumerable<BatchRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows)
        {
            // A breach names values with commas; the summary keeps one column for it.
            string status = r.Status.Replace(',', ';').ReplaceLineEndings(" ");
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{r.Run},{r.Strategy},{r.Seed},{status},{r.Seconds:0.###},{r.Coins:R},{r.CoinsEarned:R},{r.PlayerLevel},{r.FloorsUnlocked},{r.PrestigeTotal},{r.Trees}"));
            foreach (var seconds in r.LevelSeconds)
            {
                text.Append(',').Append(seconds is double s ? s.ToString("0.###", CultureInfo.InvariantCulture) : "");
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    public static void Write(string path, IEnumerable<BatchRow> rows) => RunReport.WriteFile(path, ToCsv(rows));

    /// <summary>The rows of a summary file; a file that is not one gets an error naming it.</summary>
    public static List<BatchRow> Read(string path)
    {
        var lines = File.ReadAllLines(path);
        if (lines.Length == 0 || lines[0] != Header)
        {
            throw new InvalidDataException($"'{path}' is not a batch's summary: its first line is not the summary's header.");
        }
        var rows = new List<BatchRow>();
        foreach (string line in lines.Skip(1).Where(l => l.Length > 0))
        {
            string[] c = line.Split(',');
            if (c.Length != FixedColumns + BatchRow.Levels)
            {
                throw new InvalidDataException($"'{path}' is not a batch's summary: a row has {c.Length} columns.");
            }
            try
            {
                rows.Add(Parse(c));
            }
            catch (FormatException)
            {
                throw new InvalidDataException($"'{path}' is not a batch's summary: the row of run '{c[0]}' holds a value that is no number.");
            }
        }
        return rows;
    }

    private static BatchRow Parse(string[] c)
    {
        static double D(string t) => double.Parse(t, NumberStyles.Float, CultureInfo.InvariantCulture);
        static int I(string t) => int.Parse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        var levels = c.Skip(FixedColumns).Select(t => t.Length == 0 ? (double?)null : D(t)).ToArray();
        return new BatchRow(c[0], c[1], I(c[2]), c[3], D(c[4]), D(c[5]), D(c[6]), I(c[7]), I(c[8]), I(c[9]), I(c[10]), levels);
    }
}
