/*
 * Checks which lines the run's build summary shows and the number on each, first from saved
 * upgrade levels alone and then after awards are taken through the item pool. Both tests build a
 * main scene run and step one frame before they change anything. They call ShowBuildGroupItemUI
 * last, so that it sees the changed state, and read the visible rows back through Shown.
 */
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.UI.Run;
using TarnCore.Game.Model;

namespace Quiverline.Game.Tests.UI.Run;

public sealed class BuildSummaryTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Keeps array order and skips inactive rows. An active row whose text is not a whole number
    /// makes int.Parse throw, which fails the test here.
    /// </summary>
    private static (ItemBuildType Type, int Info)[] Shown(BuildGroupItemUIController build) =>
        build.itemBuildElementArr.Where(v => v.GameObject.ActiveSelf).Select(v => (v.ItemBuildType, int.Parse(v.infotxt.Text))).ToArray();

    [Fact]
    public void Before_any_award_only_the_upgraded_awards_and_the_pets_show()
    {
        var run = new MainSceneRun();
        List<int> upgrades = GameDataManager.Instance!.GameData.PlayerData.Upgrade.UpgradeLevel;
        // Index 6 at level 2 is expected back as CRIT 2, and index 11 at level 1 as DOG 1.
        upgrades[6] = 2;
        upgrades[11] = 1;
        run.Harness.Frame();
        BuildGroupItemUIController build = run.Game.uiManager.UIGamePlay.itemBuildController;

        build.ShowBuildGroupItemUI();

        Assert.Equal([(ItemBuildType.CRIT, 2), (ItemBuildType.DOG, 1)], Shown(build));
        // The build keeps its full length of 18 although only two rows are visible.
        Assert.Equal(18, build.GetBuild().Length);
    }

    [Fact]
    public void The_bow_line_turns_red_with_the_red_bow_and_counts_every_pick()
    {
        var run = new MainSceneRun();
        run.Harness.Frame();
        ItemManager pool = run.Game.ItemManager;
        BuildGroupItemUIController build = run.Game.uiManager.UIGamePlay.itemBuildController;

        // The bow's colour comes from the ArrowRed argument, whereas the sword below is taken with
        // ArrowType.None and still counts as SWORDRED.
        pool.PlayerSelectItem(pool.RandomItem()[2], ArrowType.ArrowRed);
        BossItemInfo sword = pool.ItemList[(int)ItemType.Sword];
        pool.PlayerSelectItem(sword, ArrowType.None);
        pool.PlayerSelectE1Item(pool.bossE1ItemInfos[(int)E1ItemType.Gold]);
        build.ShowBuildGroupItemUI();

        Assert.Equal([(ItemBuildType.BOWRED, 1), (ItemBuildType.SWORDRED, 1), (ItemBuildType.RINGGOLD, 1)], Shown(build));
        Assert.Same(Icons.ArrowAward(ColourFamily.Red, 0), build.itemElemtArr[0].icon);
        Assert.Same(Icons.SwordAward(ColourFamily.Red, 0), build.itemElemtArr[1].icon);
        // The run record stores these same entries as the run's build.
        Assert.Same(build, ((RecordManager)run.Game.recordManager!).buildSummary);
    }
}
