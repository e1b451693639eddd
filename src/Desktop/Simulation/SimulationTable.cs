/*
 * Lays out the results for the console as two tables and a line of facts, stacked in one
 * renderable that the caller prints. Row reduces each figure to three percentiles, while the
 * damage shares arrive already computed.
 */
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Quiverline.Desktop.Simulation;

/// <summary>The console summary: percentiles of every figure, then the damage shares.</summary>
internal static class SimulationTable
{
    public static IRenderable Build(IReadOnlyList<RunFigures> runs, DamageShares shares, TimeSpan wall)
    {
        // The wall time is real time for the whole batch, unlike the run length row, which is game
        // time.
        var table = new Table().Border(TableBorder.Rounded).Title($"{runs.Count} runs in {wall.TotalSeconds:0.0} s");
        table.AddColumn("Figure");
        table.AddColumn(new TableColumn("p10").RightAligned());
        table.AddColumn(new TableColumn("p50").RightAligned());
        table.AddColumn(new TableColumn("p90").RightAligned());
        Row(table, "Wave reached", runs.Select(r => (double)r.Wave), "0");
        Row(table, "Loop", runs.Select(r => (double)r.Loop), "0");
        Row(table, "Score", runs.Select(r => (double)r.Score), "0");
        Row(table, "Gold earned", runs.Select(r => (double)r.GoldEarned), "0");
        Row(table, "Run length (game min)", runs.Select(r => r.Seconds / 60.0), "0.0");

        int ended = runs.Count(r => r.Ended);
        int beat = runs.Count(r => r.BeatFirstFinalBoss);
        var shareTable = new Table().Border(TableBorder.Rounded).Title("Damage by source");
        foreach (string source in new[] { "arrow", "sword", "dog", "dragon" }) shareTable.AddColumn(new TableColumn(source).RightAligned());
        // The cells must follow the order of the source names above.
        shareTable.AddRow(Percent(shares.Arrow), Percent(shares.Sword), Percent(shares.Dog), Percent(shares.Dragon));

        // The floor of 1 on the divisor makes an empty list show 0% and not NaN.
        var facts = new Markup(string.Create(CultureInfo.InvariantCulture,
            $"Runs that ended: {ended} of {runs.Count}; beat the first final boss: {beat} ({100.0 * beat / Math.Max(runs.Count, 1):0}%)\n"));
        return new Rows(table, shareTable, facts);
    }

    /// <summary>
    /// Each figure is ranked by itself, so the p50 wave and the p50 score may come from different
    /// runs. Ten runs reaching waves 1 to 10 show 1, 5 and 9.
    /// </summary>
    private static void Row(Table table, string name, IEnumerable<double> values, string format)
    {
        Percentiles p = Percentiles.Of(values);
        table.AddRow(name, p.P10.ToString(format, CultureInfo.InvariantCulture), p.P50.ToString(format, CultureInfo.InvariantCulture),
            p.P90.ToString(format, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Each share is rounded alone, so three equal ones show 33.3% each and add up to 99.9%.
    /// </summary>
    private static string Percent(double share) => (share * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";
}
