using Quiverline.Engine;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The game's scenes by build index (their names and indexes are in <see cref="SceneIds"/>); the host
/// registers them through this one entry point.
/// Every builder first makes sure the persistent services exist, so any scene can be the first one.
/// </summary>
public static class SceneCatalog
{
    /// <summary>The scene the host starts in when no --scene is given.</summary>
    public const string DefaultScene = SceneIds.Loading;

    /// <summary>The game's scene names in build order, for the host's help.</summary>
    public static readonly string[] Names = [SceneIds.Loading, SceneIds.Home, SceneIds.Main, SceneIds.Showcase, SceneIds.Gallery];

    public static void Register(Runtime runtime, GameOptions options)
    {
        Register(runtime, SceneIds.LoadingBuildIndex, SceneIds.Loading, options, s => LoadingScene.Build(s, options));
        Register(runtime, SceneIds.HomeBuildIndex, SceneIds.Home, options, s => WithAds(() => HomeScene.Build(s, options)));
        Register(runtime, SceneIds.MainBuildIndex, SceneIds.Main, options, s => WithAds(() => MainScene.Build(s, options)));
        // The showcase stands alone: no save, no advertisements, no services.
        runtime.Scenes.Register(SceneIds.ShowcaseBuildIndex, SceneIds.Showcase, s => StaticServices.OpenWhile(() => ShowcaseScene.Build(s)));
        Register(runtime, SceneIds.GalleryBuildIndex, SceneIds.Gallery, options, s => GalleryScene.Build(s, options));
    }

    // The home screen and the run offer advertisements however the session started; the broker made
    // with the scene wakes once the build is over, so the set-up waits for the first frame.
    private static void WithAds(Action build)
    {
        build();
        Runtime.Current.Post(() => StaticServices.OpenWhile(PersistentServices.StartAdsPastLoading));
    }

    private static void Register(Runtime runtime, int buildIndex, string name, GameOptions options, Action<Scene> build) =>
        runtime.Scenes.Register(buildIndex, name, scene => StaticServices.OpenWhile(() =>
        {
            PersistentServices.Ensure(options);
            build(scene);
        }));
}
