using System.Globalization;
using ScottPlot;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Simulation;

/// <summary>
/// A simulated run as a picture a designer can read progress from: the coins earned in total and production per
/// second, and beneath them what was spent on the hamsters, the elevator, the coin car and new floors, on a log
/// scale over the run's game time, with a dotted line at each player level-up. The balance, which every purchase
/// cuts down, is left to the report.
/// </summary>
public static class RunChart
{
    /// <summary>Level labels stand at least this share of the run apart, so they never run into each other.</summary>
    private const double LabelSpacing = 1.0 / 24;

    public static void Write(IReadOnlyList<RunRow> rows, string path)
    {
        var plot = ChartStyle.NewPlot("Wheelwatt: a simulated run");
        double[] x = ChartStyle.SetTimeAxis(plot, rows.Select(r => r.Seconds).ToList());
        ChartStyle.AddLogLine(plot, x, rows.Select(r => r.CoinsEarned).ToList(), "coins earned in total", Colors.DarkGoldenRod, 3);
        ChartStyle.AddLogLine(plot, x, rows.Select(r => r.ProductionPerSecond).ToList(), "production, coins per second", Colors.SeaGreen, 3);
        ChartStyle.AddLogLine(plot, x, rows.Select(r => r.SpentOnHamsters).ToList(), "spent on hamsters", Colors.IndianRed, 1.5f);
        ChartStyle.AddLogLine(plot, x, rows.Select(r => r.SpentOnElevator).ToList(), "spent on the elevator", Colors.SteelBlue, 1.5f);
        ChartStyle.AddLogLine(plot, x, rows.Select(r => r.SpentOnCoinCar).ToList(), "spent on the coin car", Colors.DarkOrange, 1.5f);
        ChartStyle.AddLogLine(plot, x, rows.Select(r => r.SpentOnFloors).ToList(), "spent on new floors", Colors.MediumPurple, 1.5f);
        MarkLevelUps(plot, rows, x);
        ChartStyle.SetAmountAxis(plot, "coins, and coins per second (log scale)");
        // Room above the plot for the level labels, below the title.
        plot.Axes.Top.MinimumSize = 28;
        ChartStyle.Save(plot, path);
    }

    /// <summary>A dotted line where the level rose; a label only where it stands clear of the last one.</summary>
    private static void MarkLevelUps(Plot plot, IReadOnlyList<RunRow> rows, double[] x)
    {
        double spacing = x.Length == 0 ? 0 : LabelSpacing * x[^1];
        double lastLabel = double.NegativeInfinity;
        for (int i = 1; i < rows.Count; i++)
        {
            if (rows[i].PlayerLevel <= rows[i - 1].PlayerLevel)
            {
                continue;
            }
            var line = plot.Add.VerticalLine(x[i], 1, Colors.SlateBlue.WithAlpha(0.45));
            line.LinePattern = LinePattern.Dotted;
            if (x[i] - lastLabel >= spacing)
            {
                lastLabel = x[i];
                line.Text = "L" + rows[i].PlayerLevel.ToString(CultureInfo.InvariantCulture);
                line.LabelOppositeAxis = true;
            }
        }
    }
}
