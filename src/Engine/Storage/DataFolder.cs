namespace Quiverline.Engine.Storage;

/// <summary>
/// The folder where the game keeps its save, preferences and crash reports. The host resolves it at
/// start (<c>DataFolder.Use(DataFolder.Resolve(dataDirArgument))</c>); tests use temporary folders.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "QUIVERLINE_DATA_DIR";

    public const string ApplicationFolderName = "Quiverline";

    private static volatile string? current;

    // Games run side by side on worker threads (the simulator) each keep their save in a folder of their own.
    [ThreadStatic] private static string? threadFolder;

    /// <summary>The folder in use on this thread: its own one when set, else the one of the whole process.</summary>
    /// <exception cref="InvalidOperationException">No folder has been chosen with <see cref="Use"/>.</exception>
    public static string Path =>
        threadFolder ?? current ?? throw new InvalidOperationException("No data folder has been chosen; the host calls DataFolder.Use(DataFolder.Resolve(...)) at start.");

    public static bool IsChosen => threadFolder is not null || current is not null;

    /// <summary>Makes <paramref name="path"/> the folder of the calling thread only, creating it; null goes back to the process's folder.</summary>
    public static void UseOnThisThread(string? path)
    {
        if (path is null)
        {
            threadFolder = null;
            return;
        }
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        threadFolder = full;
    }

    /// <summary>Makes <paramref name="path"/> the folder in use for the whole process, creating it if needed.</summary>
    public static void Use(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(full);
        current = full;
    }

    /// <summary>
    /// The data folder: <paramref name="overridePath"/> when given (the host's <c>--data-dir</c>), else
    /// <see cref="EnvironmentVariable"/>, else the system's place for application data. Creates it and
    /// checks that a file can be written there, and removes what interrupted writes of earlier runs left.
    /// </summary>
    /// <exception cref="DataFolderException">The folder cannot be created or written.</exception>
    public static string Resolve(string? overridePath)
    {
        HostSystem system = OperatingSystem.IsWindows() ? HostSystem.Windows
            : OperatingSystem.IsMacOS() ? HostSystem.MacOS
            : HostSystem.Linux;
        string folder = Choose(overridePath, Environment.GetEnvironmentVariable, system);
        Prepare(folder);
        StaleWrites.Remove(folder);
        return folder;
    }

    internal enum HostSystem
    {
        Linux,
        MacOS,
        Windows,
    }

    /// <summary>Picks the folder without touching the disk; <paramref name="environment"/> reads environment variables.</summary>
    internal static string Choose(string? overridePath, Func<string, string?> environment, HostSystem system)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return System.IO.Path.GetFullPath(overridePath);
        string? fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return System.IO.Path.GetFullPath(fromEnvironment);

        switch (system)
        {
            case HostSystem.Windows:
                string appData = NonEmpty(environment("APPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
                if (appData.Length == 0) throw NoDefault("%APPDATA% is not set");
                return System.IO.Path.Combine(appData, ApplicationFolderName);
            case HostSystem.MacOS:
                return System.IO.Path.Combine(Home(environment), "Library", "Application Support", ApplicationFolderName);
            default:
                // The XDG rules ignore a relative data home.
                string? dataHome = NonEmpty(environment("XDG_DATA_HOME"));
                if (dataHome is null || !System.IO.Path.IsPathRooted(dataHome)) dataHome = System.IO.Path.Combine(Home(environment), ".local", "share");
                return System.IO.Path.Combine(dataHome, ApplicationFolderName);
        }
    }

    /// <summary>Creates the folder and proves it writable with a probe file that deletes itself.</summary>
    public static void Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new DataFolderException($"The data folder \"{folder}\" cannot be created: {e.Message}", e);
        }
        string probe = System.IO.Path.Combine(folder, $".write-probe-{Guid.NewGuid():N}");
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder \"{folder}\" is not writable: {e.Message}", e);
        }
    }

    private static string Home(Func<string, string?> environment)
    {
        string? home = NonEmpty(environment("HOME")) ?? NonEmpty(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        return home ?? throw NoDefault("the home folder is unknown");
    }

    private static DataFolderException NoDefault(string why) =>
        new($"There is no default data folder ({why}); pass --data-dir or set {EnvironmentVariable}.");

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
