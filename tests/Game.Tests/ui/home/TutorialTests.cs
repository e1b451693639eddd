/*
 * Drives the home screen's tutorial hand through a whole scene and checks what it points at. Open
 * prepares the player's data and builds the scene; the tests then claim achievements, buy health
 * levels and switch tabs, stepping the harness after an action so the guide can move on. PointsAt
 * reads the result from the single TutorialHand instance, so a scene has to be opened before Hand
 * is used. The path under test runs from the achievement tab through its claims to the upgrade
 * tab, then home and play, with early exits when gold is short.
 */
using System.Numerics;
using Quiverline.Game.UI.Home;
using Tables = Quiverline.Game.Data;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class TutorialTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// The unlocked ids become achievements that are earned but not yet claimed, so their gold is
    /// still waiting and is not part of the gold argument. The data is written in the callback
    /// handed to the scene, and the 0.2 second step lets the guide settle on its first target
    /// before a test looks.
    /// </summary>
    private static HomeSceneRun Open(int[] unlocked, int gold = 0, int healthLevel = 0, int? healthPrice = null)
    {
        var run = new HomeSceneRun(d =>
        {
            // Both references must change together: the manager and the player's game data each
            // hold the table, and a copy given to just one would leave two different prices in
            // play.
            if (healthPrice is { } price) d.UpgradesData = d.GameData.UpgradesData = WithHealthPrice(d.UpgradesData, price);
            d.GameData.SetPlayerGold(gold);
            d.GameData.PlayerData.Upgrade.UpgradeLevel[0] = healthLevel;
            d.GameData.PlayerData.Achievement.AchievementUnlocked.AddRange(unlocked);
        });
        run.Harness.Step(0.2f);
        return run;
    }

    // The shipped tables are shared by every test, so a changed price goes into a copy.
    private static Tables.UpgradesData WithHealthPrice(Tables.UpgradesData shipped, int price)
    {
        var copy = new Tables.UpgradesData();
        foreach (var row in shipped.UpgradeDataList)
            copy.UpgradeDataList.Add(new Tables.UpgradeDataElement { ID = row.ID, MaxLevel = row.MaxLevel, Price = row.ID == 0 ? price : row.Price });
        return copy;
    }

    private static TutorialHand Hand => TutorialHand.Instance!;

    /// <summary>
    /// The mask has to be showing as well as aimed, so a target left over from an earlier step does
    /// not count as pointing.
    /// </summary>
    private static bool PointsAt(Engine.UI.RectTransform target) => Hand._maskControl.ActiveSelf && Hand._maskTut.Target == target;

    [Theory]
    [InlineData(new[] { 0 }, 0, true)]         // exactly 20 gold waiting
    [InlineData(new[] { 2 }, 0, false)]        // 10
    [InlineData(new[] { 0, 7 }, 2, false)]     // health already at level 2
    public void The_guide_starts_with_twenty_gold_waiting_and_health_below_level_two(int[] unlocked, int healthLevel, bool guided)
    {
        var run = Open(unlocked, healthLevel: healthLevel);

        Assert.Equal(guided, PointsAt(run.Tab(ETabSelectType.ACHIVEMENT)._btRectT));
        Assert.Equal(guided, Hand._handTut!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_guide_walks_the_claims_highest_first_then_the_health_upgrade_then_play()
    {
        var run = Open([2, 5, 7]);
        Assert.Equal(180f, Hand._handTut!.LocalEulerAngles.Z, 1);

        run.Select(ETabSelectType.ACHIVEMENT);
        // Unlocked as 2, 5, 7 but expected as 7, 5, 2, so the order has to come from the guide and
        // not from the order in the saved list.
        foreach (int id in new[] { 7, 5, 2 })
        {
            UIAchievementItem row = run.Home.AchievementTab._achievementItemList[id];
            Assert.True(PointsAt(row._bgRTransf), $"row {id}");
            Assert.Equal(row._ClaimRect.Position.X, Hand._handTut.Position.X, 1);
            row._btnClaim.Click();
            run.Harness.Step(0.1f);
        }

        // 390 gold now: enough for the second health level too.
        Assert.True(PointsAt(run.Tab(ETabSelectType.UPGRADE)._btRectT));
        run.Select(ETabSelectType.UPGRADE);
        UIUpgradeItem health = run.Home.UpgradeTab.UpgradeItemList[0];
        Assert.True(PointsAt(health._bgRTransf));
        health._btnUpgrade.Click();
        run.Harness.Step(0.1f);
        Assert.True(PointsAt(health._bgRTransf));
        health._btnUpgrade.Click();
        run.Harness.Step(0.1f);
        // With 390 gold the guide holds out for level 3, so a third purchase is needed before it
        // turns to the home tab.
        health._btnUpgrade.Click();
        run.Harness.Step(0.1f);

        Assert.True(PointsAt(run.Tab(ETabSelectType.HOME)._btRectT));
        run.Select(ETabSelectType.HOME);
        Assert.True(PointsAt(run.Home.HomeTab.btPlayRect));
        run.Home.HomeTab._btnPlay!.Click();
        run.Harness.Step(0.1f);
        Assert.False(Hand._maskControl.ActiveSelf);
        // Pressing play ends the guide: the mask goes off and the hand is put back at the origin.
        Assert.Equal(Vector3.Zero, Hand._handTut.Position);
    }

    [Fact]
    public void The_keyboard_focus_follows_the_guide_so_enter_presses_what_the_hole_shows()
    {
        // The claim brings 20 gold and a health level costs 8, so two purchases use 16 and leave
        // 4. Five Enter presses make the trip: open achievements, claim, open upgrades, buy, buy.
        // No test code sets the focus, so a press lands right only if the guide moved it.
        var run = Open([0], healthPrice: 8);
        Engine.UI.UINavigation keys = run.Harness.Runtime.UI.Navigation;
        Assert.Same(run.Tab(ETabSelectType.ACHIVEMENT)._BT, keys.Focused);
        Press(run, Engine.Input.Key.Enter);
        Assert.Same(run.Tab(ETabSelectType.ACHIVEMENT), run.Menu._currentTab);
        run.Harness.Step(0.1f);
        UIAchievementItem row = run.Home.AchievementTab._achievementItemList[0];
        Assert.Same(row._btnClaim, keys.Focused);
        Press(run, Engine.Input.Key.Enter);
        run.Harness.Step(0.1f);
        Assert.Same(run.Tab(ETabSelectType.UPGRADE)._BT, keys.Focused);
        Press(run, Engine.Input.Key.Enter);
        run.Harness.Step(0.1f);
        Press(run, Engine.Input.Key.Enter);
        run.Harness.Step(0.1f);
        Press(run, Engine.Input.Key.Enter);
        run.Harness.Step(0.1f);
        Assert.Equal(2, run.Data.GameData.GetUpgradeLevel(0));

        // The guide moved on to the home tab: Enter goes home and buys nothing more.
        Assert.Same(run.Tab(ETabSelectType.HOME)._BT, keys.Focused);
        int gold = run.Data.GameData.GetPlayerGold();
        Press(run, Engine.Input.Key.Enter);
        run.Harness.Step(0.3f);
        Assert.Same(run.Tab(ETabSelectType.HOME), run.Menu._currentTab);
        Assert.Equal(gold, run.Data.GameData.GetPlayerGold());
        Assert.Same(run.Home.HomeTab._btnPlay, keys.Focused);
    }

    /// <summary>
    /// One frame down and one frame up, so that a following call with the same key counts as a new
    /// press and not as a key still held.
    /// </summary>
    private static void Press(HomeSceneRun run, Engine.Input.Key key)
    {
        run.Harness.Runtime.Input.SetKey(key, true);
        run.Harness.Frame();
        run.Harness.Runtime.Input.SetKey(key, false);
        run.Harness.Frame();
    }

    [Theory]
    [InlineData(0, 2)]  // 20 gold after the claim: up to level 2
    [InlineData(4, 3)]  // 24 gold: up to level 3
    public void The_upgrade_step_waits_for_level_two_or_three_by_the_gold_after_the_claims(int extraGold, int levels)
    {
        // At 8 gold a level, 20 gold pays for two levels with 4 left, while 24 pays for exactly
        // three. The single extra purchase is what moves the guide's goal from level 2 to level 3.
        var run = Open([0], gold: extraGold, healthPrice: 8);
        run.Select(ETabSelectType.ACHIVEMENT);
        run.Home.AchievementTab._achievementItemList[0]._btnClaim.Click();
        run.Harness.Step(0.1f);
        run.Select(ETabSelectType.UPGRADE);
        UIUpgradeItem health = run.Home.UpgradeTab.UpgradeItemList[0];

        for (int i = 0; i < levels; i++)
        {
            Assert.True(PointsAt(health._bgRTransf));
            health._btnUpgrade.Click();
            run.Harness.Step(0.1f);
        }

        Assert.True(PointsAt(run.Tab(ETabSelectType.HOME)._btRectT));
    }

    [Fact]
    public void With_less_than_sixteen_gold_after_the_claims_the_guide_ends_there()
    {
        var run = Open([0]);
        run.Select(ETabSelectType.ACHIVEMENT);
        // Set only after the guide has started, since it needs the 20 gold waiting to appear. The
        // claim then lifts the balance from -10 to 10, which is below sixteen.
        run.Data.GameData.SetPlayerGold(-10);
        run.Home.AchievementTab._achievementItemList[0]._btnClaim.Click();
        run.Harness.Step(0.3f);

        Assert.False(PointsAt(run.Tab(ETabSelectType.UPGRADE)._btRectT));
        // Opening the upgrade tab by hand must not wake the guide again.
        run.Select(ETabSelectType.UPGRADE);
        Assert.False(PointsAt(run.Home.UpgradeTab.UpgradeItemList[0]._bgRTransf));
    }
}
