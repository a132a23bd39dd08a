using System.Globalization;
using ScottPlot;
using Wheelwatt.Desktop.Text;
using Wheelwatt.Platform;

namespace Wheelwatt.Desktop.Simulation;

/// <summary>
/// What the run charts share: the game's own font, a time axis in the unit that suits the run (seconds, minutes or
/// hours, whole steps), and a log axis of amounts written as the game writes them ("25aa").
/// </summary>
public static class ChartStyle
{
    public const int Width = 1400;
    public const int Height = 800;

    /// <summary>Series with fewer points than this are drawn with a marker on each.</summary>
    private const int FewPoints = 30;

    /// <summary>The game's own font for every label, so a chart reads the same on a machine with no fonts.</summary>
    private const string ChartFont = "Wheelwatt DejaVu Sans Bold";

    static ChartStyle()
    {
        foreach (bool bold in new[] { false, true })
        {
            foreach (bool italic in new[] { false, true })
            {
                Fonts.AddFontFile(ChartFont, GameFont.ShippedPath, bold, italic);
            }
        }
    }

    public static Plot NewPlot(string title)
    {
        var plot = new Plot();
        plot.Font.Set(ChartFont);
        plot.Title(title);
        return plot;
    }

    /// <summary>The unit of a run's time axis: hours from three hours on, minutes from three minutes, else seconds.</summary>
    public static (double SecondsPerUnit, string Name) TimeUnit(double runSeconds) => runSeconds switch
    {
        >= 3 * 3600 => (3600, "hours"),
        >= 3 * 60 => (60, "minutes"),
        _ => (1, "seconds"),
    };

    /// <summary>
    /// The time axis from 0 to a little past the run's end, so the last mark's label stands inside, stepped in
    /// whole units of the run's own scale.
    /// </summary>
    public static double[] SetTimeAxis(Plot plot, IReadOnlyList<double> seconds)
    {
        double end = seconds.Count == 0 ? 0 : seconds[^1];
        var (perUnit, name) = TimeUnit(end);
        plot.XLabel($"{name} of game time");
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic { IntegerTicksOnly = true };
        double shown = Math.Max(end / perUnit, 1);
        plot.Axes.SetLimitsX(0, shown * 1.04);
        return seconds.Select(s => s / perUnit).ToArray();
    }

    /// <summary>A log axis on the left: ticks at powers of ten, labelled as the game writes amounts, never a "0".</summary>
    public static void SetAmountAxis(Plot plot, string label)
    {
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
            LabelFormatter = PowerOfTen,
        };
        plot.YLabel(label);
    }

    /// <summary>Amounts as their logarithms, for a log axis; what has no logarithm (0 at the start) is left out, not drawn as something else.</summary>
    public static (double[] X, double[] Y) Logs(IReadOnlyList<double> x, IReadOnlyList<double> amounts)
    {
        var xs = new List<double>();
        var ys = new List<double>();
        for (int i = 0; i < amounts.Count; i++)
        {
            if (amounts[i] > 0 && double.IsFinite(amounts[i]))
            {
                xs.Add(x[i]);
                ys.Add(Math.Log10(amounts[i]));
            }
        }
        return (xs.ToArray(), ys.ToArray());
    }

    public static void AddLogLine(Plot plot, IReadOnlyList<double> x, IReadOnlyList<double> amounts, string label, Color color, float width = 2)
    {
        var (xs, ys) = Logs(x, amounts);
        if (xs.Length == 0)
        {
            return;
        }
        var line = plot.Add.Scatter(xs, ys, color);
        line.LineWidth = width;
        // A short run's few points are marked, so a series of one point still shows.
        line.MarkerSize = xs.Length < FewPoints ? 2 * width + 3 : 0;
        line.LegendText = label;
    }

    public static void Save(Plot plot, string path)
    {
        plot.ShowLegend(Alignment.UpperLeft);
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        plot.SavePng(full, Width, Height);
    }

    /// <summary>10^n as the game writes it; below 1 the game's one decimal would say "0", so those are written in full.</summary>
    private static string PowerOfTen(double exponent)
    {
        int n = (int)Math.Round(exponent);
        return n < 0
            ? Math.Pow(10, n).ToString("0.##########", CultureInfo.InvariantCulture)
            : SimulationResult.Amount(Math.Pow(10, n));
    }
}
