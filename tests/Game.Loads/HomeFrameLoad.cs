using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Scenes;

/// <summary>The home screen headless, for the frame benchmark and the test that a steady frame allocates nothing.</summary>
public static class HomeFrameLoad
{
    public static Harness Build()
    {
        var harness = new Harness();
        Runtime runtime = harness.Runtime;
        runtime.MakeCurrent();
        SceneCatalog.Register(runtime, GameOptions.Default);
        runtime.Scenes.LoadImmediately(SceneIds.HomeBuildIndex);
        // The first frame starts the screen: the pool makes its icons.
        harness.Frame();
        return harness;
    }

    /// <summary>A claim's collect effect: 20 gold icons from the middle of the screen into the gold display.</summary>
    public static void Collect()
    {
        Vector3 target = UIHome.Instance!.CurrencyControl.UIGoldInfo.Icon.Transform.Position;
        GamePoolUI.Instance!.UIIMGPool.CollectReousces((int)ImagePoolType.GOLD, UIAchievementItem.MostIcons, new Vector3(540f, 960f, 0f), target, UIAchievementItem.IconSpread);
    }
}
