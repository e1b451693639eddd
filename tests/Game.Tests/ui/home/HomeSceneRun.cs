using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

/// <summary>The home scene built by its builder in a headless harness, with every scene of the game registered.</summary>
public sealed class HomeSceneRun
{
    /// <param name="prepare">Changes the save before the home screen starts (runs after the player data is loaded).</param>
    public HomeSceneRun(Action<GameDataManager>? prepare = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        Harness = new Harness(screenWidth: screenWidth, screenHeight: screenHeight);
        Runtime runtime = Harness.Runtime;
        runtime.MakeCurrent();
        SceneCatalog.Register(runtime, GameOptions.Default);
        if (prepare is not null)
        {
            PlayerDataRecipe.Ensure();
            prepare(GameDataManager.Instance!);
        }
        runtime.Scenes.LoadImmediately(SceneIds.HomeBuildIndex);
        Home = UIHome.Instance!;
    }

    public Harness Harness { get; }

    public UIHome Home { get; }

    public UIMenuHomeControl Menu => Home.MenuHomeControl;

    public GameDataManager Data => GameDataManager.Instance!;

    public UIMenuHomeSelect Tab(ETabSelectType type) => Menu.FindTab(type)!;

    /// <summary>Presses a tab's button and lets its animations finish.</summary>
    public void Select(ETabSelectType type)
    {
        Tab(type)._BT.Click();
        Harness.Step(0.3f);
    }
}
