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
    /// <summary>Every sound silent while the window has not the focus.</summary>
    public static readonly IntSetting MuteUnfocused = IntSetting.Switch("mute_unfocused");
    public static readonly IntSetting TextScale = IntSetting.OneOf("text_scale", 100, 100, 125, 150);
    public static readonly IntSetting ColourBlind = IntSetting.Switch("colour_blind");
    /// <summary>Without a stored value, what the system asks for (<see cref="SystemMotion"/>).</summary>
    public static readonly IntSetting ReducedMotion = IntSetting.Switch("reduced_motion");
    public static readonly IntSetting GameSpeed = new("game_speed", 100, 70, 100);

    public static readonly IntSetting Fullscreen = IntSetting.Switch("fullscreen");
    public static readonly IntSetting VSync = IntSetting.Switch("vsync", defaultOn: true);

    /// <summary>Frames a second at most; 0 is no cap.</summary>
    public static readonly IntSetting FrameCap = IntSetting.OneOf("frame_cap", 60, 30, 60, 120, 0);

    /// <summary>The world's render scale in percent, 0 for automatic; stored as a share under its older float key.</summary>
    public static readonly IntSetting RenderScale = IntSetting.OneOf("render_scale", 0, 0, 70, 75, 80, 85, 90, 95, 100);

    /// <summary>The window as it was last left, in desktop pixels; nothing stored until the game first quits windowed.</summary>
    public static readonly IntSetting WindowX = new("window_x", 0, -65536, 65536);
    public static readonly IntSetting WindowY = new("window_y", 0, -65536, 65536);
    public static readonly IntSetting WindowWidth = new("window_width", 540, 90, 65536);
    public static readonly IntSetting WindowHeight = new("window_height", 960, 160, 65536);

    /// <summary>With reduced motion, the share of their length the gold flight and the lottery keep.</summary>
    public const float ReducedMotionShare = 0.3f;

    /// <summary>Sliders move in steps of this many percent.</summary>
    public const int VolumeStep = 5;

    private readonly PreferencesStore store;

    public PlayerSettings(PreferencesStore store) => this.store = store;

    public PreferencesStore Store => store;

    /// <summary>The stored value of <paramref name="setting"/>, or its default when none or a bad one is stored.</summary>
    public int Get(IntSetting setting) => TryGet(setting, out int value) ? value : DefaultOf(setting);

    public bool IsMotionReduced => IsOn(ReducedMotion);

    /// <summary>The share of their length moving effects keep: 1, or <see cref="ReducedMotionShare"/> with reduced motion.</summary>
    public float MotionShare => IsMotionReduced ? ReducedMotionShare : 1f;

    private static int DefaultOf(IntSetting setting) =>
        setting == ReducedMotion ? (SystemMotion.PrefersReducedMotion ? 1 : 0) : setting.Default;

    /// <summary>False, with <paramref name="value"/> the default, when nothing or a bad value is stored.</summary>
    public bool TryGet(IntSetting setting, out int value)
    {
        value = setting.Default;
        if (!store.HasKey(setting.Key)) return false;
        if (setting == RenderScale ? TryGetRenderScale(out int percent) : store.TryGetInt(setting.Key, out percent) && setting.Allows(percent))
        {
            value = percent;
            return true;
        }
        // Dropped, so the next read is quiet and the next save holds the default rather than the fault.
        Log.Error($"The preference \"{setting.Key}\" holds {store.Describe(setting.Key)}, not {Range(setting)}; it is back at its default, {setting.Default}.");
        store.DeleteKey(setting.Key);
        return false;
    }

    /// <exception cref="ArgumentOutOfRangeException">The value is not one the setting may hold.</exception>
    public void Set(IntSetting setting, int value)
    {
        if (!setting.Allows(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"\"{setting.Key}\" takes {Range(setting)}.");
        if (setting != RenderScale) store.SetInt(setting.Key, value);
        else if (value == 0) store.DeleteKey(setting.Key);
        else store.SetFloat(setting.Key, value / 100f);
    }

    public bool IsOn(IntSetting setting) => Get(setting) != 0;

    /// <summary>A percent setting as a share, 0 to 1.</summary>
    public float Share(IntSetting setting) => Get(setting) / 100f;

    /// <summary>Drops every stored value that <see cref="Get"/> would not accept, each with its log line.</summary>
    public void CheckAll()
    {
        foreach (IntSetting setting in All) Get(setting);
    }

    public static IReadOnlyList<IntSetting> All { get; } =
    [
        MasterVolume, MusicVolume, EffectsVolume, TextScale, ColourBlind, ReducedMotion, GameSpeed, MuteUnfocused,
        Fullscreen, VSync, FrameCap, RenderScale, WindowX, WindowY, WindowWidth, WindowHeight,
    ];

    // Any share the command line's --render-scale takes is a good stored value, not only the screen's steps.
    private bool TryGetRenderScale(out int percent)
    {
        float share = store.GetFloat(RenderScale.Key, float.NaN);
        bool good = share == 0f || Engine.Rendering.RenderScale.IsAllowed(share);
        percent = good ? (int)MathF.Round(share * 100f) : 0;
        return good;
    }

    private static string Range(IntSetting setting) =>
        setting.Choices is { } choices ? "one of " + string.Join(", ", choices) : $"a whole number from {setting.Min} to {setting.Max}";
}
