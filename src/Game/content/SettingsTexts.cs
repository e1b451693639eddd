namespace Quiverline.Game.Content;

/// <summary>Entries of the settings screen in <see cref="LocaleTables.Settings"/>.</summary>
public static class SettingsTexts
{
    public const string Title = "Title";
    public const string Back = "Back";

    /// <summary>The home popup's way into the settings screen.</summary>
    public const string AllSettings = "AllSettings";

    /// <summary>Tab captions by <see cref="UI.Settings.SettingsTab"/> value.</summary>
    public static readonly string[] Tabs = ["TabSound", "TabDisplay", "TabControls", "TabAccessibility"];

    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";

    /// <summary>A value in percent, "{0}".</summary>
    public const string Percent = "Percent";

    public static string[] All => [Title, Back, AllSettings, .. Tabs, MasterVolume, MusicVolume, EffectsVolume, Percent];

    /// <summary>How many numbered arguments ("{0}") an entry takes.</summary>
    public static int ArgumentsOf(string entry) => entry == Percent ? 1 : 0;
}
