namespace Quiverline.Engine;

/// <summary>
/// Whether the system asks applications to keep motion down. On Linux the desktop's GTK setting
/// (<c>gtk-enable-animations=false</c> in <c>gtk-3.0/settings.ini</c> or <c>gtk-4.0/settings.ini</c>
/// under the XDG config folder); other systems report nothing we read, so the answer there is no.
/// </summary>
public static class SystemMotion
{
    private static readonly Lazy<bool> current = new(() => PrefersReduced(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), ReadOrNull));

    /// <summary>The answer for this process, read once.</summary>
    public static bool PrefersReducedMotion => current.Value;

    public static bool PrefersReduced(Func<string, string?> environment, bool linux, Func<string, string?> readFile)
    {
        if (!linux) return false;
        string? config = environment("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config) && environment("HOME") is { Length: > 0 } home) config = Path.Combine(home, ".config");
        if (string.IsNullOrEmpty(config)) return false;
        foreach (string gtk in new[] { "gtk-4.0", "gtk-3.0" })
        {
            if (readFile(Path.Combine(config, gtk, "settings.ini")) is not { } text) continue;
            foreach (string line in text.Split('\n'))
            {
                string[] pair = line.Split('=', 2, StringSplitOptions.TrimEntries);
                if (pair.Length == 2 && pair[0] == "gtk-enable-animations") return pair[1] is "false" or "0";
            }
        }
        return false;
    }

    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
