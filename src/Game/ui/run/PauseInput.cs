using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Data;
using Quiverline.Game.UI.Settings;

namespace Quiverline.Game.UI.Run;

/// <summary>
/// Opens and closes the pause menu from the keyboard and the gamepad, and pauses a run whose window loses focus
/// (a setting kept in the preferences, on unless the player turned it off).
/// </summary>
public sealed class PauseInput : Component, IUpdatable, IApplicationListener
{
    public const string PauseOnFocusLossPreference = "SETTING_PAUSE_ON_FOCUS_LOSS";

    public UISetting menu = null!;

    /// <summary>The player's pause key and button (Escape and Start by default); set with the scene.</summary>
    public ControlBindings controls = null!;

    /// <summary>The settings screen opened from the menu; while it is up, Escape and Start are its own.</summary>
    public UISettingsScreen? settingsScreen;

    /// <summary>Off under the autopilot: nobody would come back to resume, and a demo should not stop when another window is clicked.</summary>
    public bool followFocus = true;

    public static bool PauseOnFocusLoss
    {
        get => Preferences.GetInt(PauseOnFocusLossPreference, 1) != 0;
        set
        {
            Preferences.SetInt(PauseOnFocusLossPreference, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>Every frame: the pause key or button toggles the menu (the menu itself refuses while the run is not in play).</summary>
    public void Update()
    {
        if (settingsScreen is { HoldsKeys: true }) return;
        if (controls.Pressed(GameObject.Runtime.Input, ControlAction.Pause)) menu.Toggle();
    }

    /// <summary>When the window loses focus mid-run, the run waits in the pause menu.</summary>
    void IApplicationListener.OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && followFocus && PauseOnFocusLoss) menu.Open();
    }
}
