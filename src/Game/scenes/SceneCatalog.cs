using Quiverline.Engine;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Game.Scenes;

/// <summary>The game's scenes, in build order; the host registers them through this one entry point.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the host starts in when no --scene is given.</summary>
    public const string DefaultScene = GalleryScene.Name;

    /// <summary>
    /// Creates the services that outlive every scene, before the first scene is built, so they exist
    /// before any scene's routine runs (the ads and analytics broker with its adapters).
    /// </summary>
    public static void CreatePersistentServices() => SDKCallerRecipe.CreateForGame();

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
    }
}
