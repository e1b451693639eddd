namespace Quiverline.Desktop.Platform;

/// <summary>
/// Finds the programs the game starts (the font matcher, the browser opener) by absolute path in the
/// system's program folders. A bare name would be looked up in the current folder first, so a program
/// of that name in the folder the game is started from would run as the player.
/// </summary>
internal static class SystemPrograms
{
    private static readonly string[] UnixFolders = ["/usr/local/bin", "/usr/bin", "/bin", "/opt/homebrew/bin", "/run/current-system/sw/bin"];

    /// <summary>The program's absolute path, or null when no system folder holds it.</summary>
    public static string? Find(string name) => Find(name, Folders(), Environment.CurrentDirectory);

    /// <summary>The first of <paramref name="folders"/> (absolute ones only, never <paramref name="currentFolder"/>) that holds an executable <paramref name="name"/>.</summary>
    internal static string? Find(string name, IEnumerable<string> folders, string currentFolder)
    {
        string current = Path.TrimEndingDirectorySeparator(Path.GetFullPath(currentFolder));
        foreach (string folder in folders)
        {
            if (!Path.IsPathFullyQualified(folder)) continue;
            if (string.Equals(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)), current, StringComparison.Ordinal)) continue;
            string path = Path.Combine(folder, name);
            if (IsExecutable(path)) return path;
        }
        return null;
    }

    // The system's own folders first, then the absolute folders of PATH (a relative entry means the current folder).
    private static IEnumerable<string> Folders()
    {
        if (OperatingSystem.IsWindows()) yield return Environment.SystemDirectory;
        else
        {
            foreach (string folder in UnixFolders) yield return folder;
        }
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (path is null) yield break;
        foreach (string folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)) yield return folder;
    }

    private static bool IsExecutable(string path)
    {
        if (!File.Exists(path)) return false;
        if (OperatingSystem.IsWindows()) return true;
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
