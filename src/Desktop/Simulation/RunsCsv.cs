/*
 * Builds the whole table of runs as one string in memory; SimulateCommand writes it to disk. Write
 * walks the saves and their runs in the order given, and Quoted wraps the free texts so that
 * commas or quotes in them cannot shift a column.
 */
using System.Globalization;
using System.Text;

namespace Quiverline.Desktop.Simulation;

/// <summary>runs.csv: one row per run, save after save in run order, invariant numbers, texts quoted.</summary>
internal static class RunsCsv
{
    public const string FileName = "runs.csv";

    /// <summary>
    /// The names must stay in the order in which Write appends the fields, as nothing checks one
    /// against the other.
    /// </summary>
    private const string Header = "run,seed,wave,loop,score,gold_earned,seconds,ended,arrow_damage,sword_damage,dog_damage,dragon_damage,build," +
        "save,upgrades,bosses_beaten,first_offer_taken,cause,bosses_met,bosses_beaten_at,health_at_death,damage_taken,gold_per_minute";

    public static string Write(IReadOnlyList<SaveRuns> saves)
    {
        // The 192 characters per row only set the starting capacity; longer rows make the builder
        // grow.
        var text = new StringBuilder(Header.Length + saves.Sum(s => s.Runs.Length) * 192).Append(Header).Append('\n');
        foreach (SaveRuns save in saves)
        {
            foreach (RunFigures r in save.Runs)
            {
                // The invariant culture keeps the decimal point a dot; a decimal comma would split
                // a number into two columns.
                text.Append(CultureInfo.InvariantCulture,
                    $"{r.Run},{r.Seed},{r.Wave},{r.Loop},{r.Score},{r.GoldEarned},{r.Seconds:0.##},{(r.Ended ? 1 : 0)},{r.ArrowDamage:0},{r.SwordDamage:0},{r.DogDamage:0},{r.DragonDamage:0},");
                Quoted(text, r.Build).Append(',');
                Quoted(text, save.Save).Append(',');
                Quoted(text, r.Upgrades).Append(CultureInfo.InvariantCulture, $",{r.BossesBeaten},{(r.FirstOfferTaken ? 1 : 0)},{r.Cause},");
                Quoted(text, r.BossesMet).Append(',');
                Quoted(text, r.BossesBeatenAt).Append(CultureInfo.InvariantCulture, $",{r.HealthAtDeath:0},{r.DamageTaken:0},{r.GoldPerMinute:0.#}\n");
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Quotes inside the value are doubled, so a"b becomes "a""b". The builder is returned for
    /// chaining.
    /// </summary>
    private static StringBuilder Quoted(StringBuilder text, string value) =>
        text.Append('"').Append(value.Replace("\"", "\"\"", StringComparison.Ordinal)).Append('"');
}
