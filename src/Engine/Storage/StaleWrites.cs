using System.Text.RegularExpressions;

namespace Quiverline.Engine.Storage;

/// <summary>
/// Removes what interrupted writes leave behind: the temporary files of <see cref="AtomicFile"/> and the
/// data folder's write probes, in the folder and the folders directly inside it (the sound cache). A
/// killed game leaves one per file it was writing, and nothing else ever reads them.
/// </summary>
internal static partial class StaleWrites
{
    [GeneratedRegex(@"^(\..+\.[0-9a-f]{32}\.tmp|\.write-probe-[0-9a-f]{32})$")]
    private static partial Regex LeftOver();

    /// <summary>Removes the left-overs and returns how many; one that cannot be removed is logged and kept.</summary>
    public static int Remove(string folder)
    {
        int removed = 0;
        try
        {
            removed += RemoveDirectlyIn(folder);
            foreach (string inner in Directory.EnumerateDirectories(folder)) removed += RemoveDirectlyIn(inner);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not look for left-over temporary files in \"{folder}\": {e.Message}");
        }
        return removed;
    }

    private static int RemoveDirectlyIn(string folder)
    {
        int removed = 0;
        foreach (string path in Directory.EnumerateFiles(folder, ".*"))
        {
            if (!LeftOver().IsMatch(Path.GetFileName(path))) continue;
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not remove the left-over temporary file \"{path}\": {e.Message}");
            }
        }
        return removed;
    }
}
