using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Scenes;

/// <summary>The game scene built by its builder in a headless harness of its own, from its start or from a later wave.</summary>
public sealed class MainSceneRun
{
    /// <param name="preferences">Sets the player's preferences before the scene is built.</param>
    /// <param name="services">Makes services that outlive scenes (a broker) before the scene is built, as the first scene of a session would.</param>
    public MainSceneRun(int seed = 1, bool autopilot = false, float frameTime = 1f / 60f, int startWave = 0, int screenWidth = 1080, int screenHeight = 1920,
        Action<PreferencesStore>? preferences = null, Action<Harness>? services = null)
    {
        Harness = new Harness(seed, frameTime, screenWidth, screenHeight);
        Runtime runtime = Harness.Runtime;
        runtime.MakeCurrent();
        preferences?.Invoke(runtime.Preferences);
        services?.Invoke(Harness);
        var options = new GameOptions { Autopilot = autopilot, StartWave = startWave };
        runtime.Scenes.Register(SceneIds.Main, s => MainScene.Build(s, options));
        runtime.Scenes.LoadImmediately(runtime.Scenes.IndexOf(SceneIds.Main));
        Game = GameObject.FindObjectOfType<GameManager>()!;
    }

    public Harness Harness { get; }

    public GameManager Game { get; }

    public MapManager Map => Game.MapManager;

    public PlayerInfo Player => Game.playerInfo;
}
