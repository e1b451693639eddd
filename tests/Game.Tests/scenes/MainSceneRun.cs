using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>The game scene built by its builder in a headless harness of its own, from its start or from a later wave.</summary>
public sealed class MainSceneRun
{
    public MainSceneRun(int seed = 1, bool autopilot = false, float frameTime = 1f / 60f, int startWave = 0)
    {
        Harness = new Harness(seed, frameTime);
        Runtime runtime = Harness.Runtime;
        runtime.MakeCurrent();
        MainScene.WithAutopilot = autopilot;
        MainScene.StartWave = startWave;
        try
        {
            runtime.Scenes.Register(MainSceneConfig.Name, MainScene.Build);
            runtime.Scenes.LoadImmediately(runtime.Scenes.IndexOf(MainSceneConfig.Name));
        }
        finally
        {
            MainScene.WithAutopilot = false;
            MainScene.StartWave = 0;
        }
        Game = GameObject.FindObjectOfType<GameManager>()!;
    }

    public Harness Harness { get; }

    public GameManager Game { get; }

    public MapManager Map => Game.MapManager;

    public PlayerInfo Player => Game.playerInfo;
}
