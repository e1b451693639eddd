using Quiverline.Engine;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The game's scenes by build index; the host registers them through this one entry point: 0 the
/// loading scene, 1 the home screen, 2 the game scene "Main", then the showcase and the gallery.
/// Every builder first makes sure the persistent services exist, so any scene can be the first one.
/// </summary>
public static class SceneCatalog
{
    public const int LoadingBuildIndex = 0;
    public const int HomeBuildIndex = 1;
    public const int MainBuildIndex = 2;
    public const int ShowcaseBuildIndex = 3;
    public const int GalleryBuildIndex = 4;

    /// <summary>The scene the host starts in when no --scene is given.</summary>
    public const string DefaultScene = LoadingScene.Name;

    /// <summary>The game's scene names in build order, for the host's help.</summary>
    public static readonly string[] Names = [LoadingScene.Name, HomeScene.Name, MainScene.Name, ShowcaseScene.Name, GalleryScene.Name];

    public static void Register(Runtime runtime, GameOptions options)
    {
        Register(runtime, LoadingBuildIndex, LoadingScene.Name, options, s => LoadingScene.Build(s, options));
        Register(runtime, HomeBuildIndex, HomeScene.Name, options, s => HomeScene.Build(s, options));
        Register(runtime, MainBuildIndex, MainScene.Name, options, s => MainScene.Build(s, options));
        // The showcase stands alone: no save, no advertisements, no services.
        runtime.Scenes.Register(ShowcaseBuildIndex, ShowcaseScene.Name, ShowcaseScene.Build);
        Register(runtime, GalleryBuildIndex, GalleryScene.Name, options, s => GalleryScene.Build(s, options));
    }

    private static void Register(Runtime runtime, int buildIndex, string name, GameOptions options, Action<Scene> build) =>
        runtime.Scenes.Register(buildIndex, name, scene =>
        {
            PersistentServices.Ensure(options);
            build(scene);
        });
}
