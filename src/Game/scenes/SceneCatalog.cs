using Quiverline.Engine;

namespace Quiverline.Game.Scenes;

/// <summary>The game's scenes, in build order; the host registers them through this one entry point.</summary>
public static class SceneCatalog
{
    /// <summary>The scene the host starts in when no --scene is given.</summary>
    public const string DefaultScene = GalleryScene.Name;

    public static void Register(Runtime runtime)
    {
        runtime.Scenes.Register(GalleryScene.Name, GalleryScene.Build);
    }
}
