using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Scenes;

/// <summary>The game scene with the default options, loaded in a headless harness of its own: where the measured loads start.</summary>
public static class MainSceneHarness
{
    public static Harness Load(int seed = 1)
    {
        var harness = new Harness(seed);
        Runtime runtime = harness.Runtime;
        runtime.MakeCurrent();
        runtime.Scenes.Register(SceneIds.Main, s => MainScene.Build(s, GameOptions.Default));
        runtime.Scenes.LoadImmediately(runtime.Scenes.IndexOf(SceneIds.Main));
        return harness;
    }
}
