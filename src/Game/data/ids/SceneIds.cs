namespace Quiverline.Game.Data.Ids;

/// <summary>
/// The game's scenes by name and build index, in build order: 0 the loading scene, 1 the home screen,
/// 2 the game scene "Main", then the showcase and the gallery. A leaf: the screens that switch scenes
/// and the builders that register them both read it, so neither imports the other.
/// </summary>
public static class SceneIds
{
    public const string Loading = "loading";
    public const string Home = "home";
    public const string Main = "Main";
    public const string Showcase = "showcase";
    public const string Gallery = "gallery";

    public const int LoadingBuildIndex = 0;
    public const int HomeBuildIndex = 1;
    public const int MainBuildIndex = 2;
    public const int ShowcaseBuildIndex = 3;
    public const int GalleryBuildIndex = 4;
}
