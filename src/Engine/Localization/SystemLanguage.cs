using System.Globalization;

namespace Quiverline.Engine.Localization;

/// <summary>The language the player's system is set to, as a two-letter code.</summary>
public static class SystemLanguage
{
    /// <summary>
    /// On Linux the usual locale variables decide, in their order of precedence (LC_ALL, LC_MESSAGES,
    /// LANG; "C" and "POSIX" name no language); elsewhere the user's interface culture (its name, for
    /// example "fr-FR"). Null when none is known.
    /// </summary>
    public static string? Detect(Func<string, string?> environment, bool isLinux, string uiCultureName)
    {
        if (isLinux)
        {
            foreach (string name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
            {
                string? value = environment(name);
                if (string.IsNullOrEmpty(value)) continue;
                return CodeOf(value);
            }
            return null;
        }
        return uiCultureName.Length == 0 ? null : CodeOf(uiCultureName);
    }

    /// <summary>The system's language for this process.</summary>
    public static string? Detect() =>
        Detect(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), CultureInfo.CurrentUICulture.Name);

    // "de_DE.UTF-8", "fr_CA@euro", "es" → "de", "fr", "es".
    private static string? CodeOf(string locale)
    {
        int end = locale.IndexOfAny(['_', '.', '@', '-']);
        string code = (end < 0 ? locale : locale[..end]).ToLowerInvariant();
        return code.Length is 2 or 3 && code != "c" ? code : null;
    }
}
