using Quiverline.Engine.Storage;

namespace Quiverline.Bench;

/// <summary>
/// A throwaway data folder for one benchmark launch. The game fills it (the sound cache alone is 27 MiB),
/// so every benchmark that makes one removes it in its global clean-up.
/// </summary>
internal static class BenchDataFolder
{
    /// <summary>Makes a fresh folder under <paramref name="root"/> (the temporary folder by default) the process's data folder.</summary>
    public static string Use(string? root = null)
    {
        string folder = Path.Combine(root ?? Path.GetTempPath(), "quiverline-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Use(folder);
        return folder;
    }

    public static void Remove(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
