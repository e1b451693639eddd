/*
 * Draws four panels about one save's runs and has ChartSheet write them as one image. Save builds
 * a separate Plot for each panel, with the numbers taken from Deaths, DamageShares and the runs
 * themselves. Colours are picked by index from ChartColours, so the order of causes and damage
 * sources decides which colour each one gets.
 */
using ScottPlot;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// summary.png: under a title naming the save, the seed and the runs, the survival curve, the deaths
/// by wave and cause, the wave reached and the median damage shares of the runs.
/// </summary>
internal static class SummaryChart
{
    public const string FileName = "summary.png";

    private const int PanelWidth = 750, PanelHeight = 420;

    /// <summary>Draws the chart into a PNG file at <paramref name="path"/>.</summary>
    public static void Save(SaveRuns save, int seed, string path)
    {
        RunFigures[] runs = save.Runs;
        var survival = new Plot();
        SurvivalChart.AddCurve(survival, Deaths.Survival(runs), save.Save, 0);
        SurvivalChart.Style(survival);
        var waves = new Plot();
        Histogram(waves, runs.Select(r => (double)r.Wave), "Wave reached", "wave");
        Plot[] panels = [survival, DeathsChart(runs), waves, Shares(DamageShares.MedianPerRun(runs))];
        ChartSheet.Save(panels, columns: 2, PanelWidth, PanelHeight, $"{save.Save} · seed {seed} · {runs.Length} runs", path);
    }

    private static Plot DeathsChart(RunFigures[] runs)
    {
        var plot = new Plot();
        // One count per pair of wave and cause. The loops below turn these into stacked bars, with
        // stacked holding the height reached so far at each wave.
        Dictionary<(int Wave, string Cause), int> counts = Deaths.ByWaveAndCause(runs);
        var stacked = new Dictionary<int, double>();
        // Going cause by cause gives each cause one bar group, and so one colour and one legend
        // entry. The order of DeathCause.All is also the stacking order, and a cause missing from
        // it would not be drawn.
        for (int c = 0; c < DeathCause.All.Length; c++)
        {
            string cause = DeathCause.All[c];
            var bars = new List<Bar>();
            foreach (((int wave, string name), int count) in counts)
            {
                if (name != cause) continue;
                // A wave with no bar yet starts at 0. With 3 deaths of one cause and then 2 of
                // another at wave 12, the bars run from 0 to 3 and from 3 to 5.
                double below = stacked.GetValueOrDefault(wave);
                bars.Add(new Bar { Position = wave, ValueBase = below, Value = below + count, FillColor = ChartColours.Causes[c], LineWidth = 0, Size = 0.9 });
                stacked[wave] = below + count;
            }
            // A cause without deaths is left out of the legend too.
            if (bars.Count == 0) continue;
            var plotted = plot.Add.Bars(bars);
            plotted.LegendText = cause;
        }
        plot.ShowLegend(Alignment.UpperRight);
        plot.Title("Deaths by wave and cause");
        plot.XLabel("wave");
        plot.YLabel("runs");
        // No margin below, so the bars stand on the axis.
        plot.Axes.Margins(bottom: 0);
        return plot;
    }

    private static void Histogram(Plot plot, IEnumerable<double> values, string title, string axis)
    {
        double[] data = values.ToArray();
        // Needs at least one value, since Min and Max throw on an empty array. The upper edge lies
        // above the largest value even when all are equal.
        double min = Math.Floor(data.Min()), max = Math.Floor(data.Max()) + 1;
        // Whole-number figures: bins of whole widths, at most about 25 of them.
        double width = Math.Max(1, Math.Ceiling((max - min) / 25));
        // Waves 3 to 60 give edges 3 and 61, and 58 / 25 rounds up to a width of 3. The limit
        // passed is one width further, 64, which keeps the top value inside the range.
        var histogram = ScottPlot.Statistics.Histogram.WithBinSize(width, min, max + width);
        histogram.AddRange(data);
        var bars = plot.Add.Bars(histogram.Bins, histogram.Counts);
        foreach (Bar bar in bars.Bars)
        {
            bar.Size = histogram.FirstBinSize * 0.9;
            bar.FillColor = ChartColours.Series[0];
            bar.LineWidth = 0;
        }
        plot.Title(title);
        plot.XLabel(axis);
        plot.YLabel("runs");
        plot.Axes.Margins(bottom: 0);
    }

    private static Plot Shares(DamageShares shares)
    {
        var plot = new Plot();
        // Values, names, tick positions and series colours are matched by index, so a new source
        // has to be added to each of them.
        double[] values = [shares.Arrow * 100, shares.Sword * 100, shares.Dog * 100, shares.Dragon * 100];
        string[] names = ["arrow", "sword", "dog", "dragon"];
        for (int i = 0; i < values.Length; i++)
        {
            var bar = plot.Add.Bar(position: i, value: values[i]);
            bar.Color = ChartColours.Series[i];
        }
        plot.Axes.Bottom.SetTicks([0, 1, 2, 3], names);
        plot.Title("Damage by source (median of the runs)");
        plot.YLabel("% of the run's damage");
        plot.Axes.Margins(bottom: 0);
        return plot;
    }
}
