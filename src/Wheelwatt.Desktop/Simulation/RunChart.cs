using System.Globalization;
using ScottPlot;
using Wheelwatt.Core;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Simulation;

/// <summary>
/// A simulated run as a picture a designer can read: coins and production per second on a log scale over the
/// hours of game time, with a dotted line at each player level-up. Amounts read as the game writes them
/// ("25aa"), so the chart and the game's counters can be compared at a glance.
/// </summary>
public static class RunChart
{
    public const int Width = 1400;
    public const int Height = 800;

    /// <summary>Amounts below this are drawn at it: a log scale has no place for zero.</summary>
    private const double Floor = 0.1;

    /// <summary>Level labels stand at least this share of the run apart, so they never run into each other.</summary>
    private const double LabelSpacing = 1.0 / 24;

    private static readonly string[] Suffixes = NumberSuffixes.Create();

    /// <summary>The game's own font for every label, so the chart reads the same on a machine with no fonts.</summary>
    private const string ChartFont = "Wheelwatt DejaVu Sans Bold";

    public static void Write(IReadOnlyList<RunRow> rows, string path)
    {
        var plot = new Plot();
        plot.Font.Set(ChartFont);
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
        if (hours.Length > 1)
        {
            plot.Axes.SetLimitsX(0, hours[^1]);
        }
        plot.Title("Wheelwatt: a simulated run");
        // Room above the plot for the level labels, below the title.
        plot.Axes.Top.MinimumSize = 28;
        plot.XLabel("hours of game time");
        plot.YLabel("coins and coins per second (log scale)");
        plot.ShowLegend(Alignment.UpperLeft);
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        plot.SavePng(full, Width, Height);
    }

    static RunChart()
    {
        foreach (bool bold in new[] { false, true })
        {
            foreach (bool italic in new[] { false, true })
            {
                Fonts.AddFontFile(ChartFont, GameFont.ShippedPath, bold, italic);
            }
        }
    }

    private static void AddLine(Plot plot, double[] hours, IEnumerable<double> amounts, string label, Color color)
    {
        double[] logs = amounts.Select(a => Math.Log10(Math.Max(a, Floor))).ToArray();
        var line = plot.Add.ScatterLine(hours, logs, color);
        line.LineWidth = 2;
        line.LegendText = label;
    }

    /// <summary>A dotted line where the level rose; a label only where it stands clear of the last one.</summary>
    private static void MarkLevelUps(Plot plot, IReadOnlyList<RunRow> rows)
    {
        double spacing = rows.Count == 0 ? 0 : LabelSpacing * rows[^1].Seconds / 3600.0;
        double lastLabel = double.NegativeInfinity;
        for (int i = 1; i < rows.Count; i++)
        {
            if (rows[i].PlayerLevel <= rows[i - 1].PlayerLevel)
            {
                continue;
            }
            double hour = rows[i].Seconds / 3600.0;
            var line = plot.Add.VerticalLine(hour, 1, Colors.SlateBlue.WithAlpha(0.45));
            line.LinePattern = LinePattern.Dotted;
            if (hour - lastLabel >= spacing)
            {
                lastLabel = hour;
                line.Text = "L" + rows[i].PlayerLevel.ToString(CultureInfo.InvariantCulture);
                line.LabelOppositeAxis = true;
            }
        }
    }

    private static string PowerOfTen(double exponent) =>
        NumberText.Format(Math.Pow(10, Math.Round(exponent)), Suffixes, Suffixes.Length - 1, Wheelwatt.Platform.Services.ConsoleDebugLog.Instance);
}
