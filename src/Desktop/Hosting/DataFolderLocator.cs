namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Finds the folder for saves and crash reports: the --data-dir override, then the
/// QUIVERLINE_DATA_DIR variable, then the system's usual place for application data.
/// The one spot to switch over to the engine's storage once it resolves the folder itself.
/// </summary>
public static class DataFolderLocator
{
    public const string EnvironmentVariable = "QUIVERLINE_DATA_DIR";
    private const string FolderName = "Quiverline";

    /// <summary>Returns the full path of a folder that exists and can be written; throws <see cref="HostStartupException"/> otherwise.</summary>
    public static string Resolve(string? overridePath)
    {
        string chosen = Choose(overridePath);
        string full;
        try
        {
            full = Path.GetFullPath(chosen);
            Directory.CreateDirectory(full);
            // Creating the folder can succeed on a read-only mount; only a real write proves it works.
            string probe = Path.Combine(full, ".write-test-" + Environment.ProcessId);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new HostStartupException($"Cannot use data folder \"{chosen}\": {e.Message}");
        }
        return full;
    }

    private static string Choose(string? overridePath)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return overridePath;
        string? fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return fromEnvironment;
        return Path.Combine(SystemDefault(), FolderName);
    }

    private static string SystemDefault()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }
}
