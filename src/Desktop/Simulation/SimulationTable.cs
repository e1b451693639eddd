/*
 * Turns the finished runs of one save into a single Spectre.Console renderable, without printing
 * it. Build stacks a percentile table, a table of run shares, a damage table and a text on deaths,
 * and the helpers below fill these in. The statistics come from Percentiles, ShareInterval,
 * DamageShares and Deaths; the code here picks the figures and formats them, with the invariant
 * culture for its own number formats.
 */
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Quiverline.Desktop.Simulation;

/// <summary>The console summary of one save's runs: percentiles of every figure, the shares of runs with their intervals, the deaths and the damage shares.</summary>
internal static class SimulationTable
{
    public static IRenderable Build(SaveRuns save, int seed, TimeSpan wall)
    {
        RunFigures[] runs = save.Runs;
        // Spectre.Console reads a title as markup, where square brackets mark a tag, so a save
        // named "a[1]" has to be escaped to show as written.
        var table = new Table().Border(TableBorder.Rounded)
            .Title(string.Create(CultureInfo.InvariantCulture, $"{Markup.Escape(save.Save)}: {runs.Length} runs from seed {seed} in {wall.TotalSeconds:0.0} s"));
        table.AddColumn("Figure");
        table.AddColumn(new TableColumn("p10").RightAligned());
        table.AddColumn(new TableColumn("p50").RightAligned());
        table.AddColumn(new TableColumn("p90").RightAligned());
        // Each row reduces one figure over all runs to three cells, in the order of the columns
        // above. The last argument is the number format: run length keeps one decimal, so 90
        // seconds shows as 1.5.
        Row(table, "Wave reached", runs.Select(r => (double)r.Wave), "0");
        Row(table, "Loop", runs.Select(r => (double)r.Loop), "0");
        Row(table, "Bosses beaten", runs.Select(r => (double)r.BossesBeaten), "0");
        Row(table, "Score", runs.Select(r => (double)r.Score), "0");
        Row(table, "Gold earned", runs.Select(r => (double)r.GoldEarned), "0");
        Row(table, "Gold per minute", runs.Select(r => r.GoldPerMinute), "0");
        Row(table, "Damage taken", runs.Select(r => r.DamageTaken), "0");
        Row(table, "Run length (game min)", runs.Select(r => r.Seconds / 60.0), "0.0");

        var shareTable = new Table().Border(TableBorder.Rounded).Title("Damage by source");
        shareTable.AddColumn("");
        // These headers must stay in the order in which ShareRow writes its cells.
        foreach (string source in new[] { "arrow", "sword", "dog", "dragon" }) shareTable.AddColumn(new TableColumn(source).RightAligned());
        ShareRow(shareTable, "all runs' damage", DamageShares.Of(runs));
        ShareRow(shareTable, "median of the runs", DamageShares.MedianPerRun(runs));

        return new Rows(table, RunShares(runs), shareTable, new Markup(Markup.Escape(DeathFacts(runs)) + "\n"));
    }

    private static Table RunShares(RunFigures[] runs)
    {
        var shares = new Table().Border(TableBorder.Rounded).Title("Share of runs (95 % interval)");
        shares.AddColumn("Runs that");
        shares.AddColumn(new TableColumn("share").RightAligned());
        shares.AddRow("ended", ShareInterval.Of(runs, r => r.Ended).ToString());
        shares.AddRow("beat a boss", ShareInterval.Of(runs, r => r.BossesBeaten > 0).ToString());
        shares.AddRow("took the first award offer (bow colour)", ShareInterval.Of(runs, r => r.FirstOfferTaken).ToString());
        // Both must hold in the same run, so this can't be worked out from the two rows above: if
        // 6 of 10 runs beat a boss and 5 took the offer, the overlap is anywhere from 1 to 5 runs.
        shares.AddRow("beat a boss and took the first offer", ShareInterval.Of(runs, r => r.BossesBeaten > 0 && r.FirstOfferTaken).ToString());
        shares.AddRow("beat the first final boss", ShareInterval.Of(runs, r => r.BeatFirstFinalBoss).ToString());
        return shares;
    }

    private static string DeathFacts(RunFigures[] runs)
    {
        (int wave, int count) = Deaths.Worst(runs);
        var text = new System.Text.StringBuilder();
        // A negative wave from Deaths.Worst is taken to mean that no run ended.
        if (wave >= 0)
        {
            // The share is of all runs, including those stopped by the time limit, while the next
            // figure is worded against ended runs only. 100.0 keeps the division fractional: 2 of
            // 3 runs gives 67, where whole numbers would give 66.
            text.Append(CultureInfo.InvariantCulture, $"The wave that ends most runs: {wave} ({100.0 * count / runs.Length:0} % of all runs); ");
            text.Append(CultureInfo.InvariantCulture, $"deaths before wave {Deaths.FirstFinalBossWave}: {Deaths.BeforeFirstFinalBoss(runs)} of the runs that ended\n");
            text.Append("Causes of death: ");
            text.AppendJoin(", ", Deaths.Causes(runs).Select(c => string.Create(CultureInfo.InvariantCulture, $"{c.Cause} {c.Share * 100:0} %")));
        }
        else text.Append("No run ended.");
        return text.ToString();
    }

    private static void Row(Table table, string name, IEnumerable<double> values, string format)
    {
        Percentiles p = Percentiles.Of(values);
        table.AddRow(name, p.P10.ToString(format, CultureInfo.InvariantCulture), p.P50.ToString(format, CultureInfo.InvariantCulture),
            p.P90.ToString(format, CultureInfo.InvariantCulture));
    }

    private static void ShareRow(Table table, string name, DamageShares s) =>
        table.AddRow(name, Percent(s.Arrow), Percent(s.Sword), Percent(s.Dog), Percent(s.Dragon));

    /// <summary>
    /// Takes a fraction, not a percentage: 0.256 becomes "25.6%".
    /// </summary>
    public static string Percent(double share) => (share * 100).ToString("0.0", CultureInfo.InvariantCulture) + "%";
}
