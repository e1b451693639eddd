/*
 * Checks the home screen's upgrade tab: its rows, stars, prices, locks, the dot on the tab button
 * and the gold spent or gained. Open writes gold and any extra data in the scene's setup callback,
 * then steps half a second so the opening state is in place. The tests buy through the row's
 * button or call the row's handler directly, and compare the screen with the player data and,
 * where saving matters, with the save text held by the test environment.
 */
using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class UpgradeTabTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// The optional callback runs after the gold is set and in the same setup, so it can add to the
    /// player data or override the gold before the scene is used.
    /// </summary>
    private static HomeSceneRun Open(int gold, Action<GameDataManager>? more = null)
    {
        var run = new HomeSceneRun(d =>
        {
            d.GameData.SetPlayerGold(gold);
            more?.Invoke(d);
        });
        run.Harness.Step(0.5f);
        return run;
    }

    [Fact]
    public void Rows_follow_the_table_with_a_star_per_level_filled_to_the_level_owned()
    {
        var run = Open(0, d => d.GameData.PlayerData.Upgrade.UpgradeLevel[1] = 2);
        var rows = run.Home.UpgradeTab.UpgradeItemList;
        var table = run.Data.UpgradesData.UpgradeDataList;

        Assert.Equal(table.Count, rows.Length);
        // A row carries as many stars as its table entry has levels; the ones owned differ only by
        // sprite, which is why the filled ones are counted by comparing sprites.
        for (int i = 0; i < rows.Length; i++) Assert.Equal(table[i].MaxLevel, rows[i]._starList.Count);
        Assert.Equal(2, rows[1]._starList.Count(s => s.Sprite == run.Data.GameResources._StarFillSprite));
        Assert.Equal(table[1].Price.ToString(), rows[1]._txtPrice.Text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("es")]
    public void Every_row_says_what_its_upgrade_does_in_a_line_or_two_that_fit_the_row(string language)
    {
        var run = Open(0);
        run.Select(ETabSelectType.UPGRADE);
        // The language changes after the tab is open, so rows already on screen have to pick up
        // the new text.
        Localization.Select(language);
        var seen = new HashSet<string>();
        foreach (UIUpgradeItem row in run.Home.UpgradeTab.UpgradeItemList)
        {
            Label description = row._txtDes!;
            RectF box = description.RectTransform.Rect;
            Assert.False(string.IsNullOrWhiteSpace(description.Text));
            Assert.NotEqual(row._titleLocalize.Text.Value, description.Text);
            // Add returns false for a text already in the set, which catches two upgrades sharing
            // one description.
            Assert.True(seen.Add(description.Text), $"two upgrades say \"{description.Text}\"");
            // Measures the plain text without its markup, at the label's own font size, against
            // the box the row gives it.
            Assert.True(TextFitter.Fits(description.RichText.Plain, description.FontSize, box.Width, box.Height, true, EstimatedTextMeasurer.Instance),
                $"\"{description.Text}\" overflows its {box.Width} x {box.Height} box");
        }
    }

    [Fact]
    public void Too_little_gold_shows_the_notice_once_spends_nothing_and_the_notice_goes_after_seven_tenths_of_a_second()
    {
        var run = Open(10);
        UIUpgradeItem health = run.Home.UpgradeTab.UpgradeItemList[0];
        Assert.True(health._locked.ActiveSelf);
        Assert.False(run.Tab(ETabSelectType.UPGRADE)._dot!.ActiveSelf);

        // Calls the handler directly, three times with no frame between, so the refusal has to
        // come from the handler and repeated presses must leave gold and level alone.
        for (int i = 0; i < 3; i++) health.OnUpgraded();
        var notice = GamePoolUI.Instance!.UINotiEvent._notEnoughGold.GameObject;

        Assert.True(notice.ActiveSelf);
        Assert.Equal(10, run.Data.GameData.GetPlayerGold());
        Assert.Equal(0, run.Data.GameData.GetUpgradeLevel(0));
        // The two steps bracket the 0.7 second life of the notice: still there at 0.6, gone by
        // 0.8.
        run.Harness.Step(0.6f);
        Assert.True(notice.ActiveSelf);
        run.Harness.Step(0.2f);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_gold_saves_and_locks_the_rows_and_the_dot_goes()
    {
        // Starts with no gold and raises it afterwards, so the rows have to be rechecked and the
        // dot lit by hand before the purchase can be seen to clear it.
        var run = Open(0);
        int price = run.Data.UpgradesData.UpgradeDataList[3].Price;
        run.Data.GameData.SetPlayerGold(price);
        Assert.True(run.Home.UpgradeTab.CheckAllUpgradeState());
        run.Menu.ShowDotOnTab(ETabSelectType.UPGRADE, true);
        UIUpgradeItem row = run.Home.UpgradeTab.UpgradeItemList[3];
        run.Select(ETabSelectType.UPGRADE);

        row._btnUpgrade.Click();

        Assert.Equal(0, run.Data.GameData.GetPlayerGold());
        Assert.Equal(1, run.Data.GameData.GetUpgradeLevel(3));
        Assert.Equal(run.Data.GameResources._StarFillSprite, row._starList[0].Sprite);
        Assert.False(run.Tab(ETabSelectType.UPGRADE)._dot!.ActiveSelf);
        // With the gold at zero a row is either locked or already at its last level; none may
        // still offer a purchase.
        Assert.All(run.Home.UpgradeTab.UpgradeItemList, r => Assert.True(r._locked.ActiveSelf || r._upgraded.ActiveSelf));
        // No frame runs between the click and this check, so the purchase itself must write the
        // save. Row 3 is the fourth entry, hence the 1 after three zeros.
        Assert.Contains("\"UpgradeLevel\":[0,0,0,1", env.SaveText());
        Assert.Equal("0", run.Home.CurrencyControl.UIGoldInfo.TxtValue!.Text);
    }

    [Fact]
    public void The_last_level_turns_the_row_maxed_and_a_further_press_does_nothing()
    {
        var run = Open(100000);
        UIUpgradeItem row = run.Home.UpgradeTab.UpgradeItemList[4];
        int max = row._dataElement!.MaxLevel;

        for (int i = 0; i < max; i++) row.OnUpgraded();
        int gold = run.Data.GameData.GetPlayerGold();
        // The button is hidden at the last level, so the handler is called directly to show that
        // it refuses by itself and takes no gold.
        row.OnUpgraded();

        Assert.Equal(max, run.Data.GameData.GetUpgradeLevel(4));
        Assert.Equal(gold, run.Data.GameData.GetPlayerGold());
        Assert.False(row._btnUpgrade.GameObject.ActiveSelf);
        Assert.True(row._upgraded.ActiveSelf);
        Assert.Equal(run.Data.GameResources._StarFillSprite, row._starList[^1].Sprite);
        Assert.True(run.Data.GameData.CheckUpgradeOwned(4));
    }

    [Fact]
    public void The_dot_shows_at_start_when_a_row_is_affordable()
    {
        var run = Open(1000);
        Assert.True(run.Tab(ETabSelectType.UPGRADE)._dot!.ActiveSelf);
    }

    [Fact]
    public void Rewarded_gold_adds_twenty_saves_flies_twenty_icons_and_unlocks_rows_while_the_dot_waits()
    {
        var run = Open(run0Gold);
        Assert.True(run.Home.UpgradeTab.UpgradeItemList[1]._locked.ActiveSelf);
        // 30 gold plus the reward of 20 makes exactly the 50 that row 1 costs, so its lock opens
        // at once. The dot stays off even though a row can now be bought.
        run.Home.UpgradeTab.GetAdsGold();

        Assert.Equal(run0Gold + UIUpgradeTab.AdsGold, run.Data.GameData.GetPlayerGold());
        Assert.False(run.Home.UpgradeTab.UpgradeItemList[1]._locked.ActiveSelf);
        Assert.False(run.Tab(ETabSelectType.UPGRADE)._dot!.ActiveSelf);
        ImageUIPool pool = GamePoolUI.Instance!.UIIMGPool;
        // One icon flies for each piece of gold, and two seconds later they must all be inactive
        // again.
        Assert.Equal(UIUpgradeTab.AdsGold, pool.ItemPool[0].Count(i => i.GameObject.ActiveSelf));
        run.Harness.Step(2f);
        Assert.Equal(0, pool.ItemPool[0].Count(i => i.GameObject.ActiveSelf));
        Assert.Contains($"\"Gold\":{run0Gold + UIUpgradeTab.AdsGold}", env.SaveText());
    }

    // The arrow damage row (50 gold) becomes affordable only with the reward.
    private const int run0Gold = 30;
}
