/*
 * Condenses each save's runs into one table row of medians, counts and shares, so that saves can
 * be compared down a column. The figures come from Percentiles, ShareInterval, Deaths and
 * DamageShares, and the caller prints the returned table. The title takes its run count from the
 * first save, so it holds only when the saves have equally many runs.
 */
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Quiverline.Desktop.Simulation;

/// <summary>Saves played on the same seeds, one row each, so a change reads across the rows.</summary>
internal static class ComparisonTable
{
    public static IRenderable Build(IReadOnlyList<SaveRuns> saves, int seed, TimeSpan wall)
    {
        int runs = saves.Count == 0 ? 0 : saves[0].Runs.Length;
        var table = new Table().Border(TableBorder.Rounded)
            .Title(string.Create(CultureInfo.InvariantCulture, $"{saves.Count} saves, {runs} runs each from seed {seed}, in {wall.TotalSeconds:0.0} s"));
        table.AddColumn("Save");
        foreach (string column in new[] { "wave p10/p50/p90", "min p50", "gold p50", "bosses beaten / met", "beat a boss", "bow offer", "first final boss", "worst wave", "pets p50", "dragons p50" })
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (SaveRuns save in saves)
        {
            RunFigures[] r = save.Runs;
            Percentiles wave = Percentiles.Of(r.Select(x => (double)x.Wave));
            (int worst, int count) = Deaths.Worst(r);
            // Cells are parsed as markup, so a file name with square brackets must be escaped. The
            // worst wave's percentage is over all the save's runs, also those alive at the time
            // limit: 30 deaths in 200 runs read 15 %. The pets column already includes the
            // dragons.
            table.AddRow(
                Markup.Escape(save.Save),
                string.Create(CultureInfo.InvariantCulture, $"{wave.P10:0} / {wave.P50:0} / {wave.P90:0}"),
                Percentiles.Of(r.Select(x => x.Seconds / 60.0)).P50.ToString("0.0", CultureInfo.InvariantCulture),
                Percentiles.Of(r.Select(x => (double)x.GoldEarned)).P50.ToString("0", CultureInfo.InvariantCulture),
                KillRate(r),
                ShareInterval.Of(r, x => x.BossesBeaten > 0).ToString(),
                ShareInterval.Of(r, x => x.FirstOfferTaken).ToString(),
                ShareInterval.Of(r, x => x.BeatFirstFinalBoss).ToString(),
                worst < 0 ? "-" : string.Create(CultureInfo.InvariantCulture, $"{worst} ({100.0 * count / r.Length:0} %)"),
                SimulationTable.Percent(DamageShares.MedianPetShare(r)),
                SimulationTable.Percent(DamageShares.MedianPerRun(r).Dragon));
        }
        return table;
    }

    // Of all the bosses the runs reached, the share they beat: the boss-kill rate.
    private static string KillRate(RunFigures[] runs)
    {
        // Bosses are summed before dividing, so runs that met more weigh more: 3 of 4 and 0 of 1
        // give 60 %, not the 37.5 % mean. With none met, the divisor of 1 gives 0 %.
        int met = runs.Sum(r => r.BossesMetCount), beaten = runs.Sum(r => r.BossesBeaten);
        return string.Create(CultureInfo.InvariantCulture, $"{beaten} / {met} ({100.0 * beaten / Math.Max(met, 1):0} %)");
    }
}
