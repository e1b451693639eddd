/*
 * Checks the achievement tab of the home scene: the order of its rows, its unlock count, the dot
 * on its menu button and the paying of rewards. Open seeds the save before the scene is built, and
 * ShownOrder reads the rows as they stand on screen. The tests then claim through the rows and
 * compare the gold in memory, in the save and on the label.
 */
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class AchievementTabTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Seeds the save through the prepare callback, which runs before the home scene loads, so the
    /// tab builds its rows from these lists. Gold is set even when it is 0, which lets the tests
    /// compare whole balances.
    /// </summary>
    private static HomeSceneRun Open(int[] unlocked, int[]? claimed = null, int gold = 0)
    {
        var run = new HomeSceneRun(d =>
        {
            d.GameData.SetPlayerGold(gold);
            // Level 2 of health keeps the guided tutorial out of these tests.
            d.GameData.PlayerData.Upgrade.UpgradeLevel[0] = 2;
            d.GameData.PlayerData.Achievement.AchievementUnlocked.AddRange(unlocked);
            d.GameData.PlayerData.Achievement.AchievementClaimed.AddRange(claimed ?? []);
        });
        run.Harness.Step(0.5f);
        return run;
    }

    /// <summary>
    /// Reads the child order under the scroller, which changes as rows move. The tab's
    /// _achievementItemList keeps table order instead, so tests can index it by achievement id.
    /// </summary>
    private static int[] ShownOrder(HomeSceneRun run)
    {
        var content = run.Home.AchievementTab.itemScrollerParent;
        var ids = new int[content.ChildCount];
        for (int i = 0; i < ids.Length; i++) ids[i] = content.GetChild(i).GameObject.GetComponent<UIAchievementItem>()!._dataElement!.ID;
        return ids;
    }

    [Fact]
    public void With_nothing_unlocked_the_count_is_zero_no_row_moves_and_the_dot_stays_off()
    {
        var run = Open([]);
        int rows = run.Data.AchievementData.AchievementDataList.Count;

        Assert.Equal($"UNLOCK: 0/{rows}", run.Home.AchievementTab._txtStatus!.Text.Value);
        Assert.Equal(Enumerable.Range(0, rows), ShownOrder(run));
        Assert.False(run.Tab(ETabSelectType.ACHIVEMENT)._dot!.ActiveSelf);
        Assert.All(run.Home.AchievementTab._achievementItemList, r => Assert.True(r._locked.ActiveSelf));
    }

    [Fact]
    public void Unclaimed_rows_go_on_top_highest_id_first_then_the_rest_in_table_order()
    {
        var run = Open([4, 9, 12], claimed: [12]);

        int[] order = ShownOrder(run);
        // 9 and 4 are unlocked and unclaimed, so they lead, highest first; the rest follows as 0,
        // 1, 2, 3, 5, with 4 missing because it has moved up. Id 12 is already claimed and gets no
        // place on top.
        Assert.Equal([9, 4, 0, 1, 2, 3, 5], order[..7]);
        Assert.True(run.Tab(ETabSelectType.ACHIVEMENT)._dot!.ActiveSelf);
        Assert.True(run.Home.AchievementTab._achievementItemList[12]._claimed.ActiveSelf);
    }

    [Theory]
    [InlineData(4, 20)]
    [InlineData(2, 10)]
    public void A_claim_pays_once_saves_before_the_icons_fly_and_moves_the_row_to_the_bottom(int id, int icons)
    {
        // Id 9 stays unclaimed beside the tested row, so the dot has a reason to remain on until
        // the last lines claim it too.
        var run = Open([id, 9]);
        UIAchievementItem row = run.Home.AchievementTab._achievementItemList[id];
        int reward = row._dataElement!.GoldRewardAmount;

        row.OnClaim();
        // The save is read before any frame runs, which shows that the claim itself wrote it. The
        // second claim must then add nothing.
        string saved = env.SaveText();
        row.OnClaim();

        Assert.Equal(reward, run.Data.GameData.GetPlayerGold());
        Assert.Contains($"\"Gold\":{reward}", saved);
        // One icon flies per gold piece up to the row's limit, so a reward below the limit shows
        // only as many icons as it pays.
        Assert.Equal(Math.Min(reward, icons), GamePoolUI.Instance!.UIIMGPool.ItemPool[0].Count(i => i.GameObject.ActiveSelf));
        Assert.True(row._claimed.ActiveSelf);
        Assert.False(row._btnClaim.GameObject.ActiveSelf);
        Assert.Equal(id, ShownOrder(run)[^1]);
        Assert.True(run.Tab(ETabSelectType.ACHIVEMENT)._dot!.ActiveSelf);
        Assert.Equal(reward.ToString(), run.Home.CurrencyControl.UIGoldInfo.TxtValue!.Text);

        run.Home.AchievementTab._achievementItemList[9].OnClaim();
        Assert.False(run.Tab(ETabSelectType.ACHIVEMENT)._dot!.ActiveSelf);
    }

    [Fact]
    public void A_claim_and_a_purchase_in_the_same_frame_leave_consistent_gold_in_a_loadable_save()
    {
        var run = Open([4], gold: 100);
        int reward = run.Home.AchievementTab._achievementItemList[4]._dataElement!.GoldRewardAmount;
        int price = run.Data.UpgradesData.UpgradeDataList[1].Price;

        run.Select(ETabSelectType.ACHIVEMENT);
        run.Home.AchievementTab._achievementItemList[4]._btnClaim.Click();
        run.Home.UpgradeTab.UpgradeItemList[1].OnUpgraded();
        run.Harness.Frame();

        Assert.Equal(100 + reward - price, run.Data.GameData.GetPlayerGold());
        // Loading replaces the data in memory with the saved data, so the same sum must come out
        // again: 100 plus the reward minus the price.
        run.Data.LoadData();
        Assert.Equal(100 + reward - price, run.Data.GameData.GetPlayerGold());
        Assert.Equal(1, run.Data.GameData.GetUpgradeLevel(1));
        Assert.True(run.Data.GameData.CheckAchievementClaimed(4));
    }
}
