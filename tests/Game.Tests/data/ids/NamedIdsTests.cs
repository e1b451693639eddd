/*
 * Compares the integer constants of the id classes with the shipped game tables, so that a
 * renamed, moved or added row fails a test instead of silently shifting an id. Named reads the
 * constants by reflection, and each test sets them against the names, ids or row count of its
 * table.
 */
using System.Reflection;
using Quiverline.Game.Content;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Data.Ids;

/// <summary>The named ids say what the shipped tables hold under each id.</summary>
public class NamedIdsTests
{
    private static GameTables Tables => GameContent.Tables;

    /// <summary>
    /// Takes only public int constants. Last and Count are skipped because they describe the range
    /// and are not ids themselves.
    /// </summary>
    private static Dictionary<string, int> Named(Type ids) => ids
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(int) && f.Name != "Last" && f.Name != "Count")
        .ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);

    [Fact]
    public void Every_upgrade_id_is_named_after_its_row_in_the_upgrades_table()
    {
        var rows = Tables.UpgradesData.UpgradeDataList;
        // Spaces are removed because a constant's name cannot contain them. ToDictionary throws if
        // two rows end up with the same name.
        var byName = rows.ToDictionary(r => r.UpgradeName.Replace(" ", ""), r => r.ID);
        Assert.Equal(byName.OrderBy(p => p.Value), Named(typeof(UpgradeIds)).OrderBy(p => p.Value));
        Assert.Equal(UpgradeIds.Last, rows.Count - 1);
    }

    [Fact]
    public void Every_booster_choice_id_is_named_after_its_row_and_the_dog_is_the_chests_own()
    {
        var byName = Tables.DataChoices.DataChoice.ToDictionary(r => r.DataChoices, r => r.ID);
        Dictionary<string, int> named = Named(typeof(ChoiceIds));
        // Both sides are sorted by id, as a dictionary promises no order. Dog is left out because
        // its row is in the chess table, checked next.
        Assert.Equal(byName.OrderBy(p => p.Value), named.Where(p => p.Key != nameof(ChoiceIds.Dog)).OrderBy(p => p.Value));
        Assert.Contains(Tables.MobChessData.MobChessDataList, r => r.ID == ChoiceIds.Dog && r.twoStarTextValue == "Dog");
    }

    [Fact]
    public void Achievement_ids_are_distinct_and_cover_the_achievements_table()
    {
        Dictionary<string, int> named = Named(typeof(AchievementIds));
        // Field names are unique by nature, but two constants could still share a value, which
        // this count reveals.
        Assert.Equal(named.Count, named.Values.Distinct().Count());
        Assert.Equal(AchievementIds.Count, Tables.AchievementData.AchievementDataList.Count);
        Assert.All(named.Values, id => Assert.InRange(id, 0, AchievementIds.Last));
    }
}
