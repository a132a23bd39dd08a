using ScottPlot;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Simulation;

/// <summary>
/// Many runs in one picture: for each player compared, the median of production per second over the runs' game time
/// with the band from the lowest to the highest run (log scale, left), and the median player level with its band
/// (right), so the spread of the level-ups reads beside the spread of production.
/// </summary>
public static class BatchChart
{
    private static readonly Color[] Palette = [Colors.SeaGreen, Colors.IndianRed, Colors.SteelBlue, Colors.DarkOrange, Colors.MediumPurple];

    /// <summary>The runs' reports, grouped by the player that played them, in the order to draw.</summary>
    public static void Write(IReadOnlyList<(string Strategy, IReadOnlyList<IReadOnlyList<RunRow>> Runs)> groups, string path)
    {
        int runs = groups.Sum(g => g.Runs.Count);
        var plot = ChartStyle.NewPlot($"Wheelwatt: {runs} simulated runs, median and range");
        var longest = groups.SelectMany(g => g.Runs).OrderByDescending(r => r.Count).FirstOrDefault() ?? [];
        var seconds = longest.Select(r => r.Seconds).ToList();
        double[] x = ChartStyle.SetTimeAxis(plot, seconds);
        for (int g = 0; g < groups.Count; g++)
        {
            var (strategy, reports) = groups[g];
            var color = Palette[g % Palette.Length];
            AddBand(plot, x, reports, r => r.ProductionPerSecond, logScale: true, color, $"{strategy}: production per second", plot.Axes.Left);
            AddBand(plot, x, reports, r => r.PlayerLevel, logScale: false, color.Lighten(0.2), $"{strategy}: player level (right)", plot.Axes.Right);
        }
        ChartStyle.SetAmountAxis(plot, "coins per second (log scale)");
        plot.Axes.Right.Label.Text = "player level";
        plot.Axes.Right.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        int highest = groups.SelectMany(g => g.Runs).SelectMany(r => r).Select(r => r.PlayerLevel).DefaultIfEmpty(0).Max();
        plot.Axes.SetLimitsY(0, Math.Max(1, highest) * 1.05, plot.Axes.Right);
        ChartStyle.Save(plot, path);
    }

    /// <summary>The median over the runs at each row, and the band from the lowest to the highest of them.</summary>
    private static void AddBand(Plot plot, double[] x, IReadOnlyList<IReadOnlyList<RunRow>> reports, Func<RunRow, double> value,
        bool logScale, Color color, string label, IYAxis axis)
    {
        var xs = new List<double>();
        var low = new List<double>();
        var mid = new List<double>();
        var high = new List<double>();
        for (int i = 0; i < x.Length; i++)
        {
            var values = reports.Where(r => r.Count > i).Select(r => value(r[i]))
                .Where(v => !logScale || v > 0).Select(v => logScale ? Math.Log10(v) : v).OrderBy(v => v).ToArray();
            if (values.Length == 0)
            {
                continue;
            }
            xs.Add(x[i]);
            low.Add(values[0]);
            mid.Add(Median(values));
            high.Add(values[^1]);
        }
        if (xs.Count == 0)
        {
            return;
        }
        var band = plot.Add.FillY(xs.ToArray(), low.ToArray(), high.ToArray());
        band.FillStyle.Color = color.WithAlpha(0.25);
        band.LineStyle.Width = 0;
        band.Axes.YAxis = axis;
        var line = plot.Add.ScatterLine(xs.ToArray(), mid.ToArray(), color);
        line.LineWidth = 2.5f;
        line.LegendText = label;
        line.Axes.YAxis = axis;
        if (!logScale)
        {
            line.LinePattern = LinePattern.Dashed;
        }
    }

    /// <summary>The middle of values sorted from low to high; the mean of the two middle ones for an even count.</summary>
    public static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
