/*
 * Checks the shipped language files against the entries and argument counts that LocaleTables
 * declares, then loads them through the game's own path. The first test reads the raw JSON once
 * per language code, so a failure names the language, table and key. The second goes through
 * GameContent.LoadTexts and formats one German text to show that selection and arguments work
 * together.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content;

namespace Quiverline.Game.Tests.Content;

public partial class LocaleTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "locale");

    public static TheoryData<string> Languages => new() { "en", "es", "fr", "de" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_holds_every_entry_the_game_reads_with_only_the_arguments_it_passes(string code)
    {
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(Folder, code + ".json")));
        Assert.Equal(code, file.RootElement.GetProperty("code").GetString());
        JsonElement tables = file.RootElement.GetProperty("tables");

        foreach ((string table, string[] keys) in LocaleTables.RequiredEntries)
        {
            JsonElement entries = tables.GetProperty(table);
            foreach (string key in keys)
            {
                Assert.True(entries.TryGetProperty(key, out JsonElement text), $"{code}: {table} lacks \"{key}\"");
                string value = text.GetString()!;
                int arguments = LocaleTables.ArgumentsOf(table, key);
                // Placeholders count from zero: with two arguments the text must hold both {0} and
                // {1}.
                for (int a = 0; a < arguments; a++) Assert.True(value.Contains("{" + a + "}"), $"{code}: {table}.{key} \"{value}\" must show {{{a}}}");
                // The reverse check: with two arguments {2} fails, and so does a non-numeric
                // {name}, since TryParse rejects it.
                foreach (Match m in Argument().Matches(value))
                    Assert.True(int.TryParse(m.Groups[1].Value, out int n) && n < arguments, $"{code}: {table}.{key} has an argument nobody passes");
                // The host loads the Latin-1 range of its font.
                Assert.All(value, c => Assert.True(c <= '\u00ff', $"{code}: {table}.{key} uses '{c}'"));
            }
        }
    }

    [Fact]
    public void The_localisation_reads_all_the_language_files_with_English_first()
    {
        var h = new Harness();
        GameContent.LoadTexts(h.Runtime.Localization);

        // English comes first although the other codes are in alphabetical order.
        Assert.Equal(["en", "de", "es", "fr"], h.Runtime.Localization.Languages.Select(l => l.Code));
        h.Runtime.Localization.Select("de");
        Assert.Equal("Gesundheit: stellt 40 Leben wieder her", h.Runtime.Localization.Format(LocaleTables.Awards, LocaleTables.HealthAwardEntry, 40));
    }

    /// <summary>
    /// Captures whatever stands between the braces, even nothing, so malformed placeholders reach
    /// the number check too.
    /// </summary>
    [GeneratedRegex(@"\{([^}]*)\}")]
    private static partial Regex Argument();
}
