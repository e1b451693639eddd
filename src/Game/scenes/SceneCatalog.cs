using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.Scenes;

/// <summary>The game's scenes, in build order; the host registers them through this one entry point.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the host starts in when no --scene is given.</summary>
    public const string DefaultScene = GalleryScene.Name;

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

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
    }
}
