/*
 * Checks the shipped tables and the errors that GameTables.Load gives for damaged ones. The first
 * two tests read the shared, already loaded tables: they must reach as far as a run can go, match
 * the generator's output and grow within limits. The fault test works on a private copy of the
 * folder, spoils one file and loads the whole set again, so the shipped files stay untouched.
 */
using Quiverline.Game.Content;
using Quiverline.Game.Data;
using Quiverline.Tools.WaveTableGenerator;

namespace Quiverline.Game.Tests.Content;

public sealed class TableLoadingTests : IDisposable
{
    /// <summary>
    /// A new GUID per test instance gives each fault case its own folder, so one spoiled file can't
    /// affect another case.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quiverline-tables", Guid.NewGuid().ToString("N"));

    public TableLoadingTests()
    {
        Directory.CreateDirectory(folder);
        foreach (string file in Directory.GetFiles(ShippedTables.Folder, "*.json")) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_shipped_tables_cover_ten_loops_and_the_curve_tables_are_what_the_formulas_write()
    {
        GameTables tables = ShippedTables.Tables;

        Assert.True(tables.WaveData.ArrowWaveData.Count >= RunReach.WaveRows);
        Assert.True(tables.ScoreAddVerticalSpeed.ScoreAdd[^1].Score > RunReach.MaxScore);
        int reach = RunReach.MaxArrowFrequency(tables.WaveData, tables.DataChoices, tables.FirstChessData, tables.MobChessData,
            tables.ChooseAwardBoss, tables.UpgradesData);
        // Both ends of the range need a row, hence the plus one: a base of 10 and a reach of 14
        // would take five rows.
        Assert.Equal(reach - RunReach.BaseArrowFrequency + 1, tables.ArrowFrequencyData.ArrowFrequency.Count);
        // The archer data must be the very same list as the award table's arrows, not an equal
        // copy.
        Assert.Same(tables.ChooseAwardBoss.Arrow, tables.ArcherData.DataList);

        // Compared as text, so even a change in layout or number format counts as a difference.
        AssertFileIs(TableFileWriter.ToJson(WaveFormulas.Table()), "WaveData.json");
        AssertFileIs(TableFileWriter.ToJson(SpeedAndFrequencyFormulas.SpeedTable()), "ScoreAddVerticalSpeed.json");
        AssertFileIs(TableFileWriter.ToJson(SpeedAndFrequencyFormulas.FrequencyTable(reach)), "ArrowFrequencyData.json");
    }

    [Fact]
    public void The_wave_table_ends_every_loop_with_the_final_boss_and_grows_smoothly()
    {
        List<WaveDataElement> waves = ShippedTables.Tables.WaveData.ArrowWaveData;
        // Starts at 1 because each wave is measured against the one before it.
        for (int w = 1; w < waves.Count; w++)
        {
            // The equality works both ways: a loop end without E1 fails, and so does E1 on any
            // other wave. For the growth limit below, 20 hit points may be followed by at most 23.
            Assert.Equal(RunReach.IsLoopEnd(w), waves[w].bossType == "E1");
            // Never down, and never more than a tenth up (plus one for the rounding of small values).
            Assert.InRange(waves[w].hpMob, waves[w - 1].hpMob, waves[w - 1].hpMob * 1.1f + 1);
            Assert.InRange(waves[w].health, waves[w - 1].health, waves[w - 1].health * 1.1f + 1);
            // Gold is a steady wage: never down, and at most 13 more a wave even at the end of the tenth loop.
            Assert.InRange(waves[w].Gold - waves[w - 1].Gold, 0, 13);
        }
    }

    /// <summary>
    /// Each row holds the file to spoil, the edit and the start of the expected message. A null
    /// result stands for deleting the file. The Replace edits depend on the exact spacing of the
    /// shipped text: if a pattern no longer matches, the file stays valid and the case fails for
    /// want of an exception. Some messages name a different file from the spoiled one, because the
    /// damage only shows when tables are compared: raising MaxLevel from 3 to 4 makes Crit need 5
    /// rows where it has 4.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Faults => new()
    {
        { "UpgradesData.json", _ => null!, "UpgradesData.json: the table file is missing" },
        { "DataChoices.json", text => text[..^40], "DataChoices.json: not valid JSON at line" },
        { "MobChessData.json", text => text.Replace("{\"ID\": 4, ", "{"), "MobChessData.json: MobChessDataList[3] lacks the field \"ID\"" },
        { "FirstChessData.json", text => text.Replace("\"twoStarValue\": 2, \"threeStarValue\": 5", "\"twoStarValue\": \"2\", \"threeStarValue\": 5"),
            "FirstChessData.json: FirstChessDataList[2].twoStarValue expected a number, found the text \"2\"" },
        { "AchievementData.json", text => text.Replace("\"Description\": \"Hold 500 gold\"", "\"Descripton\": \"Hold 500 gold\""),
            "AchievementData.json: AchievementDataList[24] lacks the field \"Description\"" },
        { "WaveData.json", text => text.Replace("\"bossType\":\"N2\"", "\"bossType\":\"N4\""), "WaveData.json: ArrowWaveData[15].bossType is \"N4\"" },
        { "WaveData.json", text => string.Join('\n', text.Split('\n').Where((_, i) => i < 1000 || i > 1100)) , "WaveData.json: ArrowWaveData has" },
        { "ScoreAddVerticalSpeed.json", text => text.Replace("\"Score\":1000000", "\"Score\":20000"), "ScoreAddVerticalSpeed.json: ScoreAdd[40].Score is 20000" },
        { "MobChessData.json", text => text.Replace("\"twoStarValue\": 1, \"threeStarValue\": 2}", "\"twoStarValue\": 1, \"threeStarValue\": 4}"),
            "ArrowFrequencyData.json: ArrowFrequency has" },
        { "UpgradesData.json", text => text.Replace("\"MaxLevel\": 3, \"Price\": 150", "\"MaxLevel\": 4, \"Price\": 150"), "ChooseAwardBoss.json: Crit has 4 rows but needs 5" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_table_stops_loading_with_one_message_naming_the_file_and_the_row(string file, Func<string, string> spoil, string expected)
    {
        string path = Path.Combine(folder, file);
        string? spoiled = spoil(File.ReadAllText(path));
        if (spoiled is null) File.Delete(path);
        else File.WriteAllText(path, spoiled);

        var fault = Assert.Throws<ContentException>(() => GameTables.Load(folder));

        // Only the start is compared, so the details after it, such as a line number, may vary.
        Assert.StartsWith(expected, fault.Message);
    }

    private static void AssertFileIs(string expected, string file) =>
        Assert.True(expected == File.ReadAllText(Path.Combine(ShippedTables.Folder, file)),
            $"{file} differs from what the formulas give; run dotnet run --project tools/WaveTableGenerator");
}
