/*
 * Draws the results of a batch of runs as one PNG with three plots side by side. Save takes the
 * wave and the gold of each run out of the figures, and Histogram picks the bins for each of those
 * two plots from its own data. Shares draws the third plot from fractions that were already worked
 * out.
 */
using ScottPlot;

namespace Quiverline.Desktop.Simulation;

/// <summary>summary.png: histograms of the wave reached and the gold earned, and the share of damage by source.</summary>
internal static class SummaryChart
{
    public const string FileName = "summary.png";

    private const int Width = 1500, Height = 460;

    /// <summary>Draws the chart into a PNG file at <paramref name="path"/>.</summary>
    public static void Save(IReadOnlyList<RunFigures> runs, DamageShares shares, string path)
    {
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        multiplot.Layout = new ScottPlot.MultiplotLayouts.Columns();
        Histogram(multiplot.GetPlot(0), runs.Select(r => (double)r.Wave), "Wave reached", "wave");
        Histogram(multiplot.GetPlot(1), runs.Select(r => (double)r.GoldEarned), "Gold earned", "gold");
        Shares(multiplot.GetPlot(2), shares);
        multiplot.SavePng(path, Width, Height);
    }

    private static void Histogram(Plot plot, IEnumerable<double> values, string title, string axis)
    {
        double[] data = values.ToArray();
        // An empty list of runs throws here, because Min and Max need at least one value. The
        // added 1 keeps the range at least one wide even when all runs are equal.
        double min = Math.Floor(data.Min()), max = Math.Floor(data.Max()) + 1;
        // Whole-number figures: bins of whole widths, at most about 25 of them.
        double width = Math.Max(1, Math.Ceiling((max - min) / 25));
        // Waves 3 to 60 give min 3, max 61 and width 3 (58 / 25 rounded up); the extra width on
        // the upper limit keeps the last bin from being cut short.
        var histogram = ScottPlot.Statistics.Histogram.WithBinSize(width, min, max + width);
        histogram.AddRange(data);
        var bars = plot.Add.Bars(histogram.Bins, histogram.Counts);
        foreach (Bar bar in bars.Bars)
        {
            // Nine tenths of a bin leaves a thin gap between neighbouring bars.
            bar.Size = histogram.FirstBinSize * 0.9;
            bar.FillColor = Color.FromHex("#3b82f6");
            bar.LineWidth = 0;
        }
        plot.Title(title);
        plot.XLabel(axis);
        plot.YLabel("runs");
        plot.Axes.Margins(bottom: 0);
    }

    private static void Shares(Plot plot, DamageShares shares)
    {
        // Values, names, colours and the tick positions below are matched by index, so a new
        // source needs an entry in all four.
        double[] values = [shares.Arrow * 100, shares.Sword * 100, shares.Dog * 100, shares.Dragon * 100];
        string[] names = ["arrow", "sword", "dog", "dragon"];
        string[] colours = ["#3b82f6", "#f59e0b", "#10b981", "#ef4444"];
        for (int i = 0; i < values.Length; i++)
        {
            var bar = plot.Add.Bar(position: i, value: values[i]);
            bar.Color = Color.FromHex(colours[i]);
        }
        plot.Axes.Bottom.SetTicks([0, 1, 2, 3], names);
        plot.Title("Damage by source");
        plot.YLabel("% of all damage");
        plot.Axes.Margins(bottom: 0);
    }
}
