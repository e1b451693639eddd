/*
 * Locates the repository's tables from wherever the benchmark binary runs; each read of Tables
 * repeats the walk up the folders.
 */
namespace Quiverline.Bench;

/// <summary>The repository's assets folder, found by walking up from the running benchmark.</summary>
internal static class RepositoryAssets
{
    public static string Tables => Path.Combine(Root, "tables");

    private static string Root
    {
        get
        {
            for (DirectoryInfo? d = new(AppContext.BaseDirectory); d is not null; d = d.Parent)
            {
                // Testing for assets/tables, not just assets, steps past a nearer folder that
                // merely shares the name.
                string candidate = Path.Combine(d.FullName, "assets", "tables");
                if (Directory.Exists(candidate)) return Path.Combine(d.FullName, "assets");
            }
            throw new DirectoryNotFoundException($"No assets/tables folder above {AppContext.BaseDirectory}.");
        }
    }
}
