/*
 * Gives static access to the LocalizationSystem of whichever runtime is current at the moment of
 * the call, and keeps no state of its own.
 */
namespace Quiverline.Engine.Localization;

/// <summary>The localisation of the current runtime (<see cref="Runtime.Current"/>).</summary>
public static class Localization
{
    private static LocalizationSystem System => Runtime.Current.Localization;

    public static IReadOnlyList<LanguageInfo> Languages => System.Languages;

    public static string SelectedCode => System.SelectedCode;

    /// <summary>How the selected language writes numbers (its decimal mark).</summary>
    public static System.Globalization.NumberFormatInfo NumberFormat => System.NumberFormat;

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
