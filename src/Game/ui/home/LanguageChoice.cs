using Quiverline.Engine;
using Quiverline.Engine.Localization;
using TarnCore.Game.Model;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// Applies the language stored in the settings. The first time (no language in the preferences yet)
/// the system's language is chosen when the game has it, English otherwise; a stored index outside
/// the list falls back to the first language with a warning.
/// </summary>
public static class LanguageChoice
{
    public const string LanguagePreference = "language";

    public static void Apply(Runtime runtime, PlayerIngameSetting setting, string? systemCode)
    {
        LocalizationSystem texts = runtime.Localization;
        IReadOnlyList<LanguageInfo> languages = texts.Languages;
        if (languages.Count == 0) return;
        if (!runtime.Preferences.HasKey(LanguagePreference))
        {
            setting.SelectLanguageID = Math.Max(0, IndexOf(languages, systemCode ?? LocalizationSystem.EnglishCode));
        }
        else if (setting.SelectLanguageID < 0 || setting.SelectLanguageID >= languages.Count)
        {
            Log.Warning($"The saved language {setting.SelectLanguageID} is not one of the {languages.Count} languages; using {languages[0].Name}.");
            setting.SelectLanguageID = 0;
        }
        Select(runtime, setting.SelectLanguageID);
    }

    /// <summary>Makes language <paramref name="index"/> the selected one and remembers its code.</summary>
    public static void Select(Runtime runtime, int index)
    {
        IReadOnlyList<LanguageInfo> languages = runtime.Localization.Languages;
        if ((uint)index >= (uint)languages.Count) return;
        runtime.Localization.Select(languages[index].Code);
        runtime.Preferences.SetString(LanguagePreference, languages[index].Code);
    }

    private static int IndexOf(IReadOnlyList<LanguageInfo> languages, string code)
    {
        for (int i = 0; i < languages.Count; i++)
        {
            if (string.Equals(languages[i].Code, code, StringComparison.OrdinalIgnoreCase)) return i;
        }
        return -1;
    }
}
