/*
 * Renders the runs as one string, which SimulateCommand then stores in a single write.
 */
using System.Globalization;
using System.Text;

namespace Quiverline.Desktop.Simulation;

/// <summary>runs.csv: one row per run in run order, invariant numbers, the build quoted.</summary>
internal static class RunsCsv
{
    public const string FileName = "runs.csv";

    private const string Header = "run,seed,wave,loop,score,gold_earned,seconds,ended,arrow_damage,sword_damage,dog_damage,dragon_damage,build";

    public static string Write(IReadOnlyList<RunFigures> runs)
    {
        var text = new StringBuilder(Header.Length + runs.Count * 96).Append(Header).Append('\n');
        foreach (RunFigures r in runs)
        {
            // The fields must keep the order of Header. Invariant culture matters here, as a
            // decimal comma would split 12.5 seconds into two columns.
            text.Append(CultureInfo.InvariantCulture,
                $"{r.Run},{r.Seed},{r.Wave},{r.Loop},{r.Score},{r.GoldEarned},{r.Seconds:0.##},{(r.Ended ? 1 : 0)},{r.ArrowDamage:0},{r.SwordDamage:0},{r.DogDamage:0},{r.DragonDamage:0},");
            // Quotes inside the build are doubled, so a"b is written as "a""b".
            text.Append('"').Append(r.Build.Replace("\"", "\"\"", StringComparison.Ordinal)).Append('"').Append('\n');
        }
        return text.ToString();
    }
}
