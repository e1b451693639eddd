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

    /// <summary>The scene the host starts in when no --scene is given.</summary>
    public const string DefaultScene = HomeScene.Name;

    /// <summary>
    /// Creates the services that outlive every scene, before the first scene is built, so they exist
    /// before any scene's routine runs: the ads and analytics broker with its adapters, and the audio
    /// manager with every synthesised clip (read from the data folder's sound cache when it is current).
    /// </summary>
    public static void CreatePersistentServices() => CreatePersistentServices(LoadSoundBank());

    /// <summary>As <see cref="CreatePersistentServices()"/>, with sounds already loaded (many headless games share one bank).</summary>
    public static void CreatePersistentServices(SoundBank bank)
    {
        SDKCallerRecipe.CreateForGame();
        AudioManagerRecipe.Create(bank);
    }

    /// <summary>Every synthesised clip, read from the data folder's sound cache when it is current.</summary>
    public static SoundBank LoadSoundBank() => SoundBank.Load(Path.Combine(DataFolder.Path, SoundCacheFolder));

    private const string SoundCacheFolder = "sound-cache";

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(HomeBuildIndex, HomeScene.Name, HomeScene.Build);
        runtime.Scenes.Register(MainBuildIndex, MainScene.Name, MainScene.Build);
        runtime.Scenes.Register(GalleryBuildIndex, GalleryScene.Name, GalleryScene.Build);
    }
}
