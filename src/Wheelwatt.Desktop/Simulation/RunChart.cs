using System.Globalization;
using ScottPlot;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Simulation;

/// <summary>
/// A simulated run as a picture a designer can read: coins and production per second on a log scale over the
/// hours of game time, with a dotted line at each player level-up.
/// </summary>
public static class RunChart
{
    public const int Width = 1400;
    public const int Height = 800;

    /// <summary>Amounts below this are drawn at it: a log scale has no place for zero.</summary>
    private const double Floor = 0.1;

    private const int MostLabelledLevels = 30;

    public static void Write(IReadOnlyList<RunRow> rows, string path)
    {
        var plot = new Plot();
        double[] hours = rows.Select(r => r.Seconds / 3600.0).ToArray();
        AddLine(plot, hours, rows.Select(r => r.Coins), "coins", Colors.DarkGoldenRod);
        AddLine(plot, hours, rows.Select(r => r.ProductionPerSecond), "production, coins per second", Colors.SeaGreen);
        MarkLevelUps(plot, rows);
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = PowerOfTen,
        };
        plot.Title("Wheelwatt: a simulated run");
        plot.XLabel("hours of game time");
        plot.YLabel("coins and coins per second (log scale)");
        plot.ShowLegend(Alignment.UpperLeft);
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        plot.SavePng(full, Width, Height);
    }

    private static void AddLine(Plot plot, double[] hours, IEnumerable<double> amounts, string label, Color color)
    {
        double[] logs = amounts.Select(a => Math.Log10(Math.Max(a, Floor))).ToArray();
        var line = plot.Add.ScatterLine(hours, logs, color);
        line.LineWidth = 2;
        line.LegendText = label;
    }

    /// <summary>A dotted line where the level rose; with many level-ups only every few carry a label.</summary>
    private static void MarkLevelUps(Plot plot, IReadOnlyList<RunRow> rows)
    {
        int levelUps = rows.Count == 0 ? 0 : rows[^1].PlayerLevel - rows[0].PlayerLevel;
        int labelEvery = Math.Max(1, (levelUps + MostLabelledLevels - 1) / MostLabelledLevels);
        for (int i = 1; i < rows.Count; i++)
        {
            if (rows[i].PlayerLevel <= rows[i - 1].PlayerLevel)
            {
                continue;
            }
            var line = plot.Add.VerticalLine(rows[i].Seconds / 3600.0, 1, Colors.SlateBlue.WithAlpha(0.45));
            line.LinePattern = LinePattern.Dotted;
            if (rows[i].PlayerLevel % labelEvery == 0)
            {
                line.Text = "L" + rows[i].PlayerLevel.ToString(CultureInfo.InvariantCulture);
                line.LabelOppositeAxis = true;
            }
        }
    }

    private static string PowerOfTen(double exponent)
    {
        double value = Math.Pow(10, Math.Round(exponent));
        return value >= 1 ? value.ToString("#,0", CultureInfo.InvariantCulture) : value.ToString("0.#", CultureInfo.InvariantCulture);
    }
}
