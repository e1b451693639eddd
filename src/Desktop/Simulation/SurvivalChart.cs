/*
 * Plots alive fractions as percentages against the wave number. SaveCompare adds one curve per
 * save through AddCurve, applies Style, then hands the plot to ChartSheet with the output path.
 */
using ScottPlot;

namespace Quiverline.Desktop.Simulation;

/// <summary>Survival curves: the share of runs still alive at each wave, one curve per save; compare.png holds them together.</summary>
internal static class SurvivalChart
{
    public const string CompareFileName = "compare.png";

    public static void AddCurve(Plot plot, double[] alive, string name, int series)
    {
        // The array index is the wave, so alive[0] sits at wave 0; a fraction of 0.25 is drawn as
        // 25.
        double[] waves = Enumerable.Range(0, alive.Length).Select(w => (double)w).ToArray();
        var line = plot.Add.ScatterLine(waves, alive.Select(a => a * 100).ToArray());
        line.ConnectStyle = ConnectStyle.StepHorizontal;
        line.LineWidth = 2;
        line.Color = ChartColours.OfSeries(series);
        line.LinePattern = ChartColours.PatternOfSeries(series);
        line.LegendText = name;
    }

    public static void Style(Plot plot)
    {
        plot.Title("Survival: runs alive at each wave");
        plot.XLabel("wave");
        plot.YLabel("% of runs");
        // The 2 points above 100 keep a full-survival line clear of the frame.
        plot.Axes.SetLimitsY(0, 102);
        plot.Axes.Margins(left: 0);
        plot.ShowLegend(Alignment.UpperRight);
    }

    /// <summary>compare.png: every save's survival curve in one picture.</summary>
    public static void SaveCompare(IReadOnlyList<SaveRuns> saves, int seed, string path)
    {
        var plot = new Plot();
        for (int i = 0; i < saves.Count; i++) AddCurve(plot, Deaths.Survival(saves[i].Runs), saves[i].Save, i);
        Style(plot);
        // The caption's run count comes from the first save, so it presumes equal counts; an empty
        // list gives 0 instead of indexing.
        int runs = saves.Count == 0 ? 0 : saves[0].Runs.Length;
        ChartSheet.Save([plot], columns: 1, 1100, 560, $"{saves.Count} saves · seed {seed} · {runs} runs each", path);
    }
}
