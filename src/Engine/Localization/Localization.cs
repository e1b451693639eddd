namespace Quiverline.Engine.Localization;

/// <summary>The localisation of the current runtime (<see cref="Runtime.Current"/>).</summary>
public static class Localization
{
    private static LocalizationSystem System => Runtime.Current.Localization;

    public static IReadOnlyList<LanguageInfo> Languages => System.Languages;

    /// <summary>The selected language, or the default language when no runtime exists yet.</summary>
    public static string SelectedCode => Runtime.CurrentOrNone?.Localization.SelectedCode ?? LocalizationSystem.EnglishCode;

    /// <summary>
    /// How the selected language writes numbers (its decimal mark); with no runtime yet, the default language's way,
    /// so the number helpers work when they are called first.
    /// </summary>
    public static global::System.Globalization.NumberFormatInfo NumberFormat =>
        Runtime.CurrentOrNone?.Localization.NumberFormat ?? global::System.Globalization.NumberFormatInfo.InvariantInfo;

    /// <summary>
    /// Adding and removing each look up the current runtime, so a handler must be removed while the
    /// runtime it was added under is still current.
    /// </summary>
    public static event Action? LanguageChanged
    {
        add => System.LanguageChanged += value;
        remove => System.LanguageChanged -= value;
    }

    public static void Select(string code) => System.Select(code);

    public static string Get(string table, string key) => System.Get(table, key);

    public static string Format(string table, string key, object arg0) => System.Format(table, key, arg0);
}
