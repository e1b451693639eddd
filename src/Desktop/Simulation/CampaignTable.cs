/*
 * Reduces the finished campaigns to one console table with a sentence of medians beneath it. Build
 * asks Campaign.FirstFinalBossRun for each campaign's first win and hands that number to
 * Campaign.HoursUpTo; both figures join the medians only for campaigns that won. Nothing is
 * printed here: the caller writes the returned renderable.
 */
using System.Globalization;
using Spectre.Console;
using Spectre.Console.Rendering;

namespace Quiverline.Desktop.Simulation;

/// <summary>The console summary of campaigns: after how many runs, and game hours, each first beat the first final boss.</summary>
internal static class CampaignTable
{
    public static IRenderable Build(IReadOnlyList<RunFigures[]> campaigns, int seed, TimeSpan wall)
    {
        // The first campaign's length stands for all of them in the title, the "not in" cells and
        // the closing sentence, so the campaigns must be equally long.
        int length = campaigns.Count == 0 ? 0 : campaigns[0].Length;
        var table = new Table().Border(TableBorder.Rounded)
            .Title(string.Create(CultureInfo.InvariantCulture, $"{campaigns.Count} campaign{(campaigns.Count == 1 ? "" : "s")} of {length} runs from seed {seed} in {wall.TotalSeconds:0.0} s"));
        table.AddColumn("Campaign");
        table.AddColumn(new TableColumn("first final boss at run").RightAligned());
        table.AddColumn(new TableColumn("game hours to then").RightAligned());
        table.AddColumn(new TableColumn("wave of each run").RightAligned());
        table.AddColumn(new TableColumn("upgrades at the last run").RightAligned());
        var won = new List<(int Run, double Hours)>();
        for (int c = 0; c < campaigns.Count; c++)
        {
            RunFigures[] runs = campaigns[c];
            int first = Campaign.FirstFinalBossRun(runs);
            // A first win at run 3 sums the seconds of indices 0 to 2; without a win, first is 0,
            // the sum is empty and the row shows "-".
            double hours = Campaign.HoursUpTo(runs, first);
            if (first > 0) won.Add((first, hours));
            table.AddRow(
                (c + 1).ToString(CultureInfo.InvariantCulture),
                first > 0 ? first.ToString(CultureInfo.InvariantCulture) : $"not in {length}",
                first > 0 ? hours.ToString("0.00", CultureInfo.InvariantCulture) : "-",
                string.Join(' ', runs.Select(r => r.Wave)),
                runs.Length == 0 ? "" : runs[^1].Upgrades);
        }
        // Percentiles.Of gives zeros for an empty list, so this case keeps a median of run 0 from
        // being printed.
        string summary = won.Count == 0
            ? $"No campaign beat the first final boss in {length} runs."
            : string.Create(CultureInfo.InvariantCulture,
                $"{won.Count} of {campaigns.Count} campaigns beat the first final boss; median run {Percentiles.Of(won.Select(w => (double)w.Run)).P50:0}, median {Percentiles.Of(won.Select(w => w.Hours)).P50:0.00} game hours.");
        return new Rows(table, new Markup(Markup.Escape(summary) + "\n"));
    }
}
