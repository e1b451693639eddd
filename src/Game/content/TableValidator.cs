/*
 * Walks the loaded content tables and throws a ContentException at the first value that breaks a
 * rule. Validate runs its checks in a fixed order, and a check proves through RequireRows that a
 * list is long enough before it indexes rows and tests their values through Require. The order
 * also matters between checks, since the award check reads upgrade rows by index. The class holds
 * no changing state; the sizes it demands come from its own constants, RunReach, GameStaticData
 * and the id classes.
 */
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Content;

/// <summary>
/// Checks that the loaded tables hold every row their readers reach and that the values the game relies
/// on make sense. The first fault found stops start-up with a message naming the file and the row.
/// </summary>
public static class TableValidator
{
    /// <summary>Ordinary chests draw from this many leading rows.</summary>
    public const int DrawnChestRows = 11;

    public const int ArrowRows = 12;
    /// <summary>
    /// Three bow colours with three stars each make 3 × 3 = 9 rows, one star fewer per colour than
    /// the 3 × 4 = 12 of the arrow award.
    /// </summary>
    public const int SwordRows = 9;
    public const int PetLevels = 5;

    /// <summary>Equipment awards leave the offers at star 4, so stars 0–3 read rows 0–3.</summary>
    public const int EquipmentStars = 4;

    /// <summary>
    /// Ids start at 0, so the count is the last id plus one: a last id of 12 gives 13 rows. The id
    /// range in the message of CheckUpgrades is plain text and has to be edited by hand when the
    /// last id moves.
    /// </summary>
    public const int UpgradeCount = UpgradeIds.Last + 1;

    /// <summary>
    /// CheckOffer matches these exactly and with case, so "yellow" is refused.
    /// </summary>
    private static readonly string[] ColourNames = ["Yellow", "Blue", "Green", "Red"];

    // Upgrade ids whose level is the starting star of an equipment award, with that award's list.
    private static readonly (int UpgradeId, string List, Func<ChooseAwardBoss, int> Rows)[] EquipmentUpgrades =
    [
        (6, nameof(ChooseAwardBoss.Crit), a => a.Crit.Count),
        (7, nameof(ChooseAwardBoss.Impact), a => a.Impact.Count),
        (8, nameof(ChooseAwardBoss.SpeedyCape), a => a.SpeedyCape.Count),
        (9, nameof(ChooseAwardBoss.Lifesteal), a => a.Lifesteal.Count),
        (10, nameof(ChooseAwardBoss.Piercing), a => a.Piercing.Count),
    ];

    /// <summary>
    /// Returns silently when every rule holds. CheckUpgrades has to stay ahead of CheckAwards,
    /// which fetches upgrade rows 6 to 10 by index and relies on their MaxLevel.
    /// CheckArrowFrequencies runs last, so the tables it hands to RunReach have already passed
    /// their own checks.
    /// </summary>
    public static void Validate(GameTables t)
    {
        CheckUpgrades(t.UpgradesData);
        CheckAchievements(t.AchievementData);
        CheckWaves(t.WaveData);
        CheckSpeedSteps(t.ScoreAddVerticalSpeed);
        CheckBoosters(t.DataChoices, t.FirstChessData);
        CheckChests(t.MobChessData);
        CheckAwards(t.ChooseAwardBoss, t.UpgradesData);
        CheckArrowFrequencies(t);
    }

    private static void CheckUpgrades(UpgradesData table)
    {
        const string file = nameof(UpgradesData) + ".json";
        List<UpgradeDataElement> rows = table.UpgradeDataList;
        RequireRows(file, nameof(table.UpgradeDataList), rows.Count, UpgradeCount, "upgrade ids 0 to 12");
        for (int i = 0; i < rows.Count; i++)
        {
            string at = $"{nameof(table.UpgradeDataList)}[{i}]";
            // The id must equal the row's index, which is what lets CheckAwards fetch an upgrade
            // by plain indexing. Two swapped rows fail here even though both ids are present.
            Require(rows[i].ID == i, file, $"{at}.ID is {rows[i].ID}; row i must hold upgrade id i");
            Require(rows[i].MaxLevel >= 1, file, $"{at}.MaxLevel must be at least 1");
            Require(rows[i].Price > 0, file, $"{at}.Price must be above 0");
        }
    }

    private static void CheckAchievements(AchievementData table)
    {
        const string file = nameof(AchievementData) + ".json";
        List<AchievementDataElement> rows = table.AchievementDataList;
        RequireRows(file, nameof(table.AchievementDataList), rows.Count, AchievementIds.Count, "achievement ids 0 to 32");
        // The loop runs to the actual count, not the required one, so a surplus row is held to the
        // same rules and must also carry its own index as id.
        for (int i = 0; i < rows.Count; i++)
        {
            string at = $"{nameof(table.AchievementDataList)}[{i}]";
            Require(rows[i].ID == i, file, $"{at}.ID is {rows[i].ID}; row i must hold achievement id i");
            Require(rows[i].GoldRewardAmount > 0, file, $"{at}.GoldRewardAmount must be above 0");
        }
    }

    private static void CheckWaves(WaveData table)
    {
        const string file = nameof(WaveData) + ".json";
        List<WaveDataElement> rows = table.ArrowWaveData;
        RequireRows(file, nameof(table.ArrowWaveData), rows.Count, RunReach.WaveRows,
            $"every wave of {RunReach.LoopsCovered} loops of {RunReach.WavesPerLoop} waves and the {RunReach.SectionsLoadedAhead} sections loaded ahead");
        for (int w = 0; w < rows.Count; w++)
        {
            WaveDataElement row = rows[w];
            string at = $"{nameof(table.ArrowWaveData)}[{w}]";
            Require(row.bossType is "0" or "N1" or "N2" or "N3" or "E1", file,
                $"{at}.bossType is \"{row.bossType}\"; it must be \"0\", \"N1\", \"N2\", \"N3\" or \"E1\"");
            // Comparing the two conditions with == tests both directions at once: an "E1" in
            // mid-loop fails, and so does a loop's last wave with any other type. With loops of 10
            // waves, for example, rows 9, 19 and 29 would need "E1" and no others could have it.
            Require((row.bossType == "E1") == RunReach.IsLoopEnd(w), file,
                $"{at}.bossType: the final boss \"E1\" closes every loop, at waves {RunReach.WavesPerLoop - 1}, {2 * RunReach.WavesPerLoop - 1}, … and nowhere else");
            Require(row.mobNumber >= 0, file, $"{at}.mobNumber must not be negative");
            Require(row.hpMob > 0, file, $"{at}.hpMob must be above 0");
            Require(row.health > 0, file, $"{at}.health must be above 0");
            Require(row.Gold >= 0, file, $"{at}.Gold must not be negative");
            // Type "0" is a wave without a boss, so its boss columns go unchecked and may be zero.
            // The mob columns above are checked on boss waves too.
            if (row.bossType != "0")
            {
                Require(row.hpBoss > 0, file, $"{at}.hpBoss must be above 0 on a boss wave");
                Require(row.attackBoss > 0, file, $"{at}.attackBoss must be above 0 on a boss wave");
            }
        }
    }

    private static void CheckSpeedSteps(ScoreAddVerticalSpeed table)
    {
        const string file = nameof(ScoreAddVerticalSpeed) + ".json";
        List<ScoreAddVerticalSpeedElemet> rows = table.ScoreAdd;
        RequireRows(file, nameof(table.ScoreAdd), rows.Count, 1, "the first speed step");
        for (int k = 0; k < rows.Count; k++)
        {
            string at = $"{nameof(table.ScoreAdd)}[{k}]";
            Require(rows[k].Velocity > 0, file, $"{at}.Velocity must be above 0");
            // Scores must rise strictly: 100, 200, 200 fails at row 2. Row 0 has no row before it
            // to compare with.
            if (k > 0) Require(rows[k].Score > rows[k - 1].Score, file, $"{at}.Score must be above the score of the row before");
        }
        // The row count was proven to be at least 1, so this index cannot be -1. In a table with a
        // single row, that row must itself lie beyond the highest score.
        int last = rows.Count - 1;
        Require(rows[last].Score > RunReach.MaxScore, file,
            $"{nameof(table.ScoreAdd)}[{last}].Score is {rows[last].Score}; the last row is read as the next threshold and must lie beyond any score of {RunReach.LoopsCovered} loops ({RunReach.MaxScore})");
    }

    private static void CheckBoosters(DataChoices boosters, FirstChessData firstBoosters)
    {
        const string file = nameof(DataChoices) + ".json", firstFile = nameof(FirstChessData) + ".json";
        RequireRows(file, nameof(boosters.DataChoice), boosters.DataChoice.Count, GameStaticData.DrawnChoiceRows, "the rows boosters draw from");
        RequireRows(firstFile, nameof(firstBoosters.FirstChessDataList), firstBoosters.FirstChessDataList.Count,
            GameStaticData.DrawnChoiceRows, "the rows the boosters of wave 1 draw from");
        // Just the leading rows that draws reach are checked; later rows may break the limits
        // without stopping start-up. One index serves both lists because both counts were proven
        // above.
        for (int i = 0; i < GameStaticData.DrawnChoiceRows; i++)
        {
            DataChoiceElement b = boosters.DataChoice[i];
            CheckOffer(file, $"{nameof(boosters.DataChoice)}[{i}]", b.ID, b.TextColor, nameof(b.TextColor), maxChoiceId: 10);
            FirstChessDataElement f = firstBoosters.FirstChessDataList[i];
            CheckOffer(firstFile, $"{nameof(firstBoosters.FirstChessDataList)}[{i}]", f.ID, f.textColor, nameof(f.textColor), maxChoiceId: 10);
        }
    }

    private static void CheckChests(MobChessData chests)
    {
        const string file = nameof(MobChessData) + ".json";
        RequireRows(file, nameof(chests.MobChessDataList), chests.MobChessDataList.Count, DrawnChestRows, "the rows chests draw from");
        for (int i = 0; i < DrawnChestRows; i++)
        {
            MobChessDataElement c = chests.MobChessDataList[i];
            // Chests accept choice id 11 as well, while both booster tables stop at 10.
            CheckOffer(file, $"{nameof(chests.MobChessDataList)}[{i}]", c.ID, c.textColor, nameof(c.textColor), maxChoiceId: 11);
        }
    }

    /// <summary>
    /// Shared by boosters and chests. The caller passes the colour field's name because the tables
    /// spell it differently (TextColor, textColor) and the message should show the one at fault.
    /// </summary>
    private static void CheckOffer(string file, string at, int id, string colour, string colourField, int maxChoiceId)
    {
        Require(id >= 1 && id <= maxChoiceId, file, $"{at}.ID is {id}; choice ids run from 1 to {maxChoiceId} here");
        // IndexOf gives -1 for a name not in the list, and for null, so a missing colour is
        // refused as well.
        Require(Array.IndexOf(ColourNames, colour) >= 0, file, $"{at}.{colourField} is \"{colour}\"; it must be Yellow, Blue, Green or Red");
    }

    private static void CheckAwards(ChooseAwardBoss awards, UpgradesData upgrades)
    {
        const string file = nameof(ChooseAwardBoss) + ".json";
        RequireRows(file, nameof(awards.Arrow), awards.Arrow.Count, ArrowRows, "four stars of each of the three bow colours");
        RequireRows(file, nameof(awards.Sword), awards.Sword.Count, SwordRows, "three stars of each of the three bow colours");
        RequireRows(file, nameof(awards.Dog), awards.Dog.Count, PetLevels, "dog levels 1 to 5");
        RequireRows(file, nameof(awards.Dragon), awards.Dragon.Count, PetLevels, "dragon stars 1 to 5");
        RequireRows(file, nameof(awards.DoubleEnemy), awards.DoubleEnemy.Count, 1, "its description row");
        RequireRows(file, nameof(awards.Health), awards.Health.Count, 1, "its description row");
        foreach ((int upgradeId, string list, Func<ChooseAwardBoss, int> rows) in EquipmentUpgrades)
        {
            int startingStar = upgrades.UpgradeDataList[upgradeId].MaxLevel;
            // The starting star is itself a row index, so it needs one row more than its number. A
            // MaxLevel of 3 gives max(4, 4) = 4 rows, while a MaxLevel of 5 gives max(4, 6) = 6.
            // Raising an upgrade's MaxLevel can therefore demand new rows in the award list.
            int needed = Math.Max(EquipmentStars, startingStar + 1);
            RequireRows(file, list, rows(awards), needed,
                $"stars 0 to 3 and the text of the starting star {startingStar} that upgrade {upgradeId} can buy");
        }
    }

    private static void CheckArrowFrequencies(GameTables t)
    {
        const string file = nameof(ArrowFrequencyData) + ".json";
        int reach = RunReach.MaxArrowFrequency(t.WaveData, t.DataChoices, t.FirstChessData, t.MobChessData, t.ChooseAwardBoss, t.UpgradesData);
        // Rows are counted from the base frequency, with both ends included. If the base were 3
        // and the reach 10, the table would need 10 - 3 + 1 = 8 rows. More waves, awards or
        // upgrades can raise the reach and with it this demand.
        RequireRows(file, nameof(t.ArrowFrequencyData.ArrowFrequency), t.ArrowFrequencyData.ArrowFrequency.Count,
            reach - RunReach.BaseArrowFrequency + 1, $"every arrow frequency up to {reach}, the most {RunReach.LoopsCovered} loops can give");
    }

    /// <summary>
    /// Accepts surplus rows. Indexes start at 0, so the count is also the index of the first
    /// missing row: 11 rows where 12 are needed lack row 11.
    /// </summary>
    private static void RequireRows(string file, string list, int count, int needed, string why) =>
        Require(count >= needed, file, $"{list} has {count} rows but needs {needed} ({why}); row {count} is the first missing one");

    /// <summary>
    /// The message is built before the call even when the condition holds, so whatever a caller
    /// puts into it must be readable for good rows too.
    /// </summary>
    private static void Require(bool condition, string file, string problem)
    {
        if (!condition) throw new ContentException(file, problem);
    }
}
