using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Scenes;

/// <summary>The game scene with the default options, loaded in a headless harness of its own: where the measured loads start.</summary>
public static class MainSceneHarness
{
    /// <param name="everyOption">Every setting that changes a run switched on first: the largest text, the colour-blind palette, reduced motion and the slowest game speed.</param>
    public static Harness Load(int seed = 1, bool everyOption = false)
    {
        var harness = new Harness(seed);
        Runtime runtime = harness.Runtime;
        runtime.MakeCurrent();
        if (everyOption) SwitchOnEveryOption(runtime.Preferences);
        runtime.Scenes.Register(SceneIds.Main, s => MainScene.Build(s, GameOptions.Default));
        runtime.Scenes.LoadImmediately(runtime.Scenes.IndexOf(SceneIds.Main));
        return harness;
    }

    private static void SwitchOnEveryOption(Engine.Storage.PreferencesStore preferences)
    {
        var settings = new Data.PlayerSettings(preferences);
        settings.Set(Data.PlayerSettings.TextScale, 150);
        settings.Set(Data.PlayerSettings.ColourBlind, 1);
        settings.Set(Data.PlayerSettings.ReducedMotion, 1);
        settings.Set(Data.PlayerSettings.GameSpeed, 70);
    }
}
