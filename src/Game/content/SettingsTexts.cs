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
    public const string MuteUnfocused = "MuteUnfocused";

    public const string Fullscreen = "Fullscreen";
    public const string VSync = "VSync";
    public const string FrameCap = "FrameCap";
    public const string RenderScale = "RenderScale";
    public const string Unlimited = "Unlimited";
    public const string Automatic = "Automatic";

    /// <summary>A value in percent, "{0}".</summary>
    public const string Percent = "Percent";

    public const string TextSize = "TextSize";
    public const string ColourBlind = "ColourBlind";
    public const string ReducedMotion = "ReducedMotion";
    public const string GameSpeed = "GameSpeed";

    /// <summary>Under the game speed: when it takes effect, and that records and achievements count at any speed.</summary>
    public const string GameSpeedNote = "GameSpeedNote";

    /// <summary>A stored run's mark in the records tab: played at "{0}" percent speed.</summary>
    public const string SpeedMark = "SpeedMark";

    /// <summary>Captions of the controls page by <see cref="Data.ControlAction"/> value.</summary>
    public static readonly string[] Actions = ["ActionSteerLeft", "ActionSteerRight", "ActionPause", "ActionSlot1", "ActionSlot2", "ActionSlot3", "ActionReroll", "ActionTake"];

    public const string Keyboard = "Keyboard";
    public const string Gamepad = "Gamepad";
    public const string ResetControls = "ResetControls";
    public const string ResetDone = "ResetDone";
    public const string PressKey = "PressKey";
    public const string PressButton = "PressButton";

    /// <summary>A refused binding: key or button "{0}" is already bound to the action "{1}".</summary>
    public const string KeyTaken = "KeyTaken";

    /// <summary>A key no action may take, "{0}".</summary>
    public const string KeyReserved = "KeyReserved";

    /// <summary>A frame rate, "{0}" frames a second.</summary>
    public const string FramesPerSecond = "FramesPerSecond";

    public static string[] All =>
    [
        Title, Back, AllSettings, .. Tabs, MasterVolume, MusicVolume, EffectsVolume, MuteUnfocused,
        Fullscreen, VSync, FrameCap, RenderScale, Unlimited, Automatic, Percent, FramesPerSecond,
        TextSize, ColourBlind, ReducedMotion, GameSpeed, GameSpeedNote, SpeedMark,
        .. Actions, Keyboard, Gamepad, ResetControls, ResetDone, PressKey, PressButton, KeyTaken, KeyReserved,
    ];

    /// <summary>How many numbered arguments ("{0}") an entry takes.</summary>
    public static int ArgumentsOf(string entry) => entry switch
    {
        Percent or FramesPerSecond or SpeedMark or KeyReserved => 1,
        KeyTaken => 2,
        _ => 0,
    };
}
