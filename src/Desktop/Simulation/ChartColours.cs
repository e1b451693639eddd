using ScottPlot;

namespace Quiverline.Desktop.Simulation;

/// <summary>The simulator charts' colours: one per series (save or damage source) and one per cause of death.</summary>
internal static class ChartColours
{
    public static readonly Color[] Series =
        [.. new[] { "#3b82f6", "#f59e0b", "#10b981", "#ef4444", "#8b5cf6", "#0ea5e9", "#84cc16", "#ec4899", "#64748b", "#14b8a6" }.Select(Color.FromHex)];

    /// <summary>In the order of <see cref="DeathCause.All"/>.</summary>
    public static readonly Color[] Causes =
        [.. new[] { "#64748b", "#a16207", "#84cc16", "#f59e0b", "#ef4444", "#7c3aed", "#ec4899", "#94a3b8" }.Select(Color.FromHex)];

    public static Color OfSeries(int index) => Series[index % Series.Length];

    /// <summary>Solid for the first round of colours, dashed once they repeat, so two series never look alike.</summary>
    public static LinePattern PatternOfSeries(int index) => index / Series.Length % 2 == 0 ? LinePattern.Solid : LinePattern.Dashed;
}
