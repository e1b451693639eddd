/*
 * Checks the rules SOGameData applies to the data it holds: the ranking and limits of stored runs,
 * the unlocking and claiming of achievements, and the link between upgrades and the store
 * achievement. It also checks which icon SOGameResources returns for a bad index or an empty list.
 * Tests build these objects directly, without a scene or a save file, and the two helpers turn
 * runs into short strings so that a whole ranking fits in one comparison.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Data;
using Record = TarnCore.Game.Model.Record;

namespace Quiverline.Game.Tests.Data;

public class SOGameDataTests
{
    /// <summary>
    /// The tag travels in Time, which lets runs with equal scores be told apart in the output of
    /// Order.
    /// </summary>
    private static Record Run(int score, string tag) => new() { Score = score, Time = tag };

    private static string Order(SOGameData data) => string.Join(" ", data.GetRecordData().Select(r => $"{r.Score}{r.Time}"));

    [Fact]
    public void Records_stay_sorted_best_first_with_equal_scores_in_insertion_order()
    {
        var data = new SOGameData();
        data.SaveRecord(Run(50, "a"));
        data.SaveRecord(Run(80, "b"));
        data.SaveRecord(Run(50, "c"));
        data.SaveRecord(Run(80, "d"));

        Assert.Equal("80b 80d 50a 50c", Order(data));
    }

    /// <summary>
    /// The full list runs from 5000 down to 4991. A score of 4991 only ties the tenth and is left
    /// out; 4992 goes in behind the older 4992 and pushes 4991 off the end.
    /// </summary>
    [Theory]
    [InlineData(302, "5000 4999 4998 4997 4996 4995 4994 4993 4992 4991")]
    [InlineData(4991, "5000 4999 4998 4997 4996 4995 4994 4993 4992 4991")]
    [InlineData(4992, "5000 4999 4998 4997 4996 4995 4994 4993 4992 4992new")]
    [InlineData(6000, "6000new 5000 4999 4998 4997 4996 4995 4994 4993 4992")]
    public void With_ten_records_a_run_goes_in_only_when_it_beats_the_tenth(int score, string expected)
    {
        var data = new SOGameData();
        for (int i = 0; i < 10; i++) data.SaveRecord(Run(5000 - i, ""));

        data.SaveRecord(Run(score, "new"));

        Assert.Equal(expected, Order(data));
    }

    [Fact]
    public void A_stored_run_keeps_its_figures_within_what_the_records_tab_shows()
    {
        var data = new SOGameData();
        // One bad figure of each sort: negatives and NaN become 0, infinity and 3.4e38 drop to
        // their maximums, and 12 passes through unchanged.
        data.SaveRecord(new Record { Score = -5, Duration = float.PositiveInfinity, ArrowDamage = float.NaN, SwordDamage = 3.4e38f, DogDamage = -1f, DragonDamage = 12f });

        Record stored = data.GetRecordData()[0];
        Assert.Equal((0, SaveFigureRanges.MaxDurationSeconds, 0f, SaveFigureRanges.MaxDamage, 0f, 12f),
            (stored.Score, stored.Duration, stored.ArrowDamage, stored.SwordDamage, stored.DogDamage, stored.DragonDamage));
    }

    [Fact]
    public void Achievements_unlock_and_claim_once_and_all_but_the_upgrade_one_count_as_all()
    {
        var data = new SOGameData();
        // Repeating an unlock or a claim must not add a second entry, as the lists are compared
        // whole below.
        data.UnlockAchievement(3);
        data.UnlockAchievement(3);
        data.AchievementClaimed(3);
        data.AchievementClaimed(3);
        Assert.Equal([3], data.PlayerData.Achievement.AchievementUnlocked);
        Assert.Equal([3], data.PlayerData.Achievement.AchievementClaimed);

        // Leaves out 23 and 30. The check fails while 30 is missing and passes once it is added,
        // with 23 still locked, so 23 is the one that does not count.
        for (int id = 0; id <= 32; id++)
        {
            if (id != 23 && id != 30) data.UnlockAchievement(id);
        }
        Assert.False(data.CheckUnlockAllAchievement());
        data.UnlockAchievement(30);
        Assert.True(data.CheckUnlockAllAchievement());
    }

    [Fact]
    public void Every_upgrade_at_its_maximum_unlocks_the_store_achievement()
    {
        var data = new SOGameData { UpgradesData = ShippedTables.Tables.UpgradesData };
        // Levels are appended in table order, so a level's index matches its row.
        foreach (UpgradeDataElement row in data.UpgradesData.UpgradeDataList) data.PlayerData.Upgrade.UpgradeLevel.Add(row.MaxLevel);
        // One level short at index 12 keeps the achievement locked; UpgradeLevel(12) then restores
        // the maximum and the repeated check unlocks it.
        data.PlayerData.Upgrade.UpgradeLevel[12]--;

        data.CheckUnlockAllStoreItemArchievemnt();
        Assert.False(data.CheckAchievementUnlock(23));
        data.UpgradeLevel(12);
        data.CheckUnlockAllStoreItemArchievemnt();
        Assert.True(data.CheckAchievementUnlock(23));
    }

    /// <summary>
    /// With three icons the valid indexes are 0 to 2, so both -1 and 3 fall back to index 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 0)]
    [InlineData(3, 0)]
    public void Icons_out_of_range_give_the_first_icon(int id, int expected)
    {
        var icons = new SOGameResources();
        for (int i = 0; i < 3; i++) icons._achievementIconRescources.Add(PlaceholderIcons.Numbered("a", i, Color.White));

        Assert.Same(icons._achievementIconRescources[expected], icons.GetAchievementIcon(id, friendly: false));
    }

    [Fact]
    public void An_empty_icon_list_gives_no_icon_and_warns()
    {
        // Needed here because the test reads log lines, which the environment collects.
        using var env = new TestEnvironment();
        Sprite? icon = new SOGameResources().GetUpgradeIcon(0);

        Assert.Null(icon);
        Assert.Contains(env.LogLines, l => l.Line == "Resource list is empty");
    }
}
