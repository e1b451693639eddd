/*
 * Checks which upgrade pieces stand on the home stage for a given save, and that the stage is
 * visible only with the home tab. Each test puts levels or gold into the save before the scene
 * loads, then compares the ids returned by Shown with the expected ones. The ids index the upgrade
 * levels, the shop rows and the models alike.
 */
using Quiverline.Engine;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class HomeStageTests : IDisposable
{
    /// <summary>
    /// DoubleEnemy is the odd one out: it is an upgrade without a piece, so its model entry is
    /// null.
    /// </summary>
    private const int CritGlasses = 6, Dog = 11, Dragon = 12, DoubleEnemy = 5;

    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    private static List<int> Shown(HomeSceneRun run)
    {
        var shown = new List<int>();
        for (int id = 0; id < run.Home._upgradeModels.Count; id++)
        {
            // The pattern also fails on null, so upgrades without a piece are skipped. ActiveSelf
            // ignores the parents, so a piece counts as shown even while another tab hides the
            // stage.
            if (run.Home._upgradeModels[id] is { ActiveSelf: true }) shown.Add(id);
        }
        return shown;
    }

    [Fact]
    public void A_fresh_save_shows_the_archer_alone_and_only_while_the_home_tab_is_shown()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.5f);

        Assert.Equal(run.Data.UpgradesData.UpgradeDataList.Count, run.Home._upgradeModels.Count);
        Assert.Empty(Shown(run));
        Assert.Null(run.Home._upgradeModels[DoubleEnemy]);
        // The stage is two levels above a piece, and is found through the Dog model although that
        // model itself is inactive.
        GameObject stage = run.Home._upgradeModels[Dog]!.Transform.Parent!.Parent!.GameObject;
        Assert.True(stage.ActiveInHierarchy);

        run.Select(ETabSelectType.UPGRADE);
        Assert.False(stage.ActiveInHierarchy);
        run.Select(ETabSelectType.HOME);
        Assert.True(stage.ActiveInHierarchy);
    }

    [Fact]
    public void Buying_an_upgrade_with_a_piece_shows_it_on_the_stage()
    {
        var run = new HomeSceneRun(d => d.GameData.SetPlayerGold(1000));
        run.Harness.Step(0.5f);
        run.Select(ETabSelectType.UPGRADE);

        run.Home.UpgradeTab.UpgradeItemList[CritGlasses]._btnUpgrade.Click();
        run.Harness.Step(0.1f);

        Assert.Equal([CritGlasses], Shown(run));
    }

    [Fact]
    public void A_save_owning_upgrades_shows_their_pieces_when_the_upgrades_tab_fills()
    {
        var run = new HomeSceneRun(d =>
        {
            List<int> levels = d.GameData.PlayerData.Upgrade.UpgradeLevel;
            levels[DoubleEnemy] = 1;
            levels[Dog] = 1;
            levels[Dragon] = 1;
        });
        run.Harness.Step(0.5f);

        // DoubleEnemy is owned too but has no model, so only 11 and 12 are left.
        Assert.Equal([Dog, Dragon], Shown(run));
    }
}
