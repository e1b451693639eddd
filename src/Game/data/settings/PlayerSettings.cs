using Quiverline.Engine;
using Quiverline.Engine.Storage;

namespace Quiverline.Game.Data;

/// <summary>
/// The player's settings of the settings screen, kept in the preferences store (<c>preferences.json</c>)
/// under the keys below. A stored value of the wrong kind or out of its range is dropped with one log
/// line and reads as its default; the other settings stay as they are. Only a view: any number of
/// these over one store agree, so each screen may hold its own.
/// </summary>
public sealed class PlayerSettings
{
    public static readonly IntSetting MasterVolume = new("master_volume", 100, 0, 100);
    public static readonly IntSetting MusicVolume = new("music_volume", 100, 0, 100);
    public static readonly IntSetting EffectsVolume = new("effects_volume", 100, 0, 100);
    public static readonly IntSetting TextScale = IntSetting.OneOf("text_scale", 100, 100, 125, 150);
    public static readonly IntSetting ColourBlind = IntSetting.Switch("colour_blind");
    public static readonly IntSetting ReducedMotion = IntSetting.Switch("reduced_motion");
    public static readonly IntSetting GameSpeed = new("game_speed", 100, 70, 100);

    /// <summary>Sliders move in steps of this many percent.</summary>
    public const int VolumeStep = 5;

    private readonly PreferencesStore store;

    public PlayerSettings(PreferencesStore store) => this.store = store;

    public PreferencesStore Store => store;

    /// <summary>The stored value of <paramref name="setting"/>, or its default when none or a bad one is stored.</summary>
    public int Get(IntSetting setting)
    {
        if (!store.HasKey(setting.Key)) return setting.Default;
        if (store.TryGetInt(setting.Key, out int value) && setting.Allows(value)) return value;
        // Dropped, so the next read is quiet and the next save holds the default rather than the fault.
        Log.Error($"The preference \"{setting.Key}\" holds {store.Describe(setting.Key)}, not {Range(setting)}; it is back at its default, {setting.Default}.");
        store.DeleteKey(setting.Key);
        return setting.Default;
    }

    /// <exception cref="ArgumentOutOfRangeException">The value is not one the setting may hold.</exception>
    public void Set(IntSetting setting, int value)
    {
        if (!setting.Allows(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{setting.Key}\" takes {Range(setting)}.");
        store.SetInt(setting.Key, value);
    }

    public bool IsOn(IntSetting setting) => Get(setting) != 0;

    /// <summary>A percent setting as a share, 0 to 1.</summary>
    public float Share(IntSetting setting) => Get(setting) / 100f;

    /// <summary>Drops every stored value that <see cref="Get"/> would not accept, each with its log line.</summary>
    public void CheckAll()
    {
        foreach (IntSetting setting in All) Get(setting);
    }

    public static IReadOnlyList<IntSetting> All { get; } = [MasterVolume, MusicVolume, EffectsVolume, TextScale, ColourBlind, ReducedMotion, GameSpeed];

    private static string Range(IntSetting setting) =>
        setting.Choices is { } choices ? "one of " + string.Join(", ", choices) : $"a whole number from {setting.Min} to {setting.Max}";
}
