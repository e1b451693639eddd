using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The game's scenes by build index; the host registers them through this one entry point. Index 0
/// is kept for the loading scene and 1 for the home screen; the game scene "Main" is 2 and the
/// gallery follows.
/// </summary>
public static class SceneCatalog
{
    public const int HomeBuildIndex = 1;
    public const int MainBuildIndex = 2;
    public const int GalleryBuildIndex = 3;

    /// <summary>The scene the host starts in when no --scene is given (the run, until the home screen exists).</summary>
    public const string DefaultScene = MainScene.Name;

    /// <summary>
    /// Creates the services that outlive every scene, before the first scene is built, so they exist
    /// before any scene's routine runs: the ads and analytics broker with its adapters, and the audio
    /// manager with every synthesised clip (read from the data folder's sound cache when it is current).
    /// </summary>
    public static void CreatePersistentServices()
    {
        SDKCallerRecipe.CreateForGame();
        AudioManagerRecipe.Create(SoundBank.Load(Path.Combine(DataFolder.Path, SoundCacheFolder)));
    }

    private const string SoundCacheFolder = "sound-cache";

    /// <summary>Goes to the home screen; a build without it goes to the start scene instead.</summary>
    public static void LoadHome(Runtime runtime)
    {
        SceneManager scenes = runtime.Scenes;
        scenes.LoadScene(scenes.HasScene(HomeBuildIndex) ? HomeBuildIndex : scenes.IndexOf(DefaultScene));
    }

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(MainBuildIndex, MainScene.Name, MainScene.Build);
        runtime.Scenes.Register(GalleryBuildIndex, GalleryScene.Name, GalleryScene.Build);
    }
}
