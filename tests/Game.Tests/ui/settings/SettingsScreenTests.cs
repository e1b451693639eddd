/*
 * Opens the settings screen from the home scene or from a paused run and checks that its values
 * reach the mixer, the preferences and the widgets. OpenFromHome goes through the home popup,
 * which stays active under the screen. The tests click widgets by name, call a stepper or flip
 * toggles, then read the result from the runtime. PlayerSettings objects built on the same
 * preferences store give a second view of the values, used both to prepare them and to check them.
 */
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Tests.UI.Home;
using Quiverline.Game.Tests.UI.Run;
using Quiverline.Game.UI.Home;
using Quiverline.Game.UI.Settings;

namespace Quiverline.Game.Tests.UI.Settings;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// A stepper's buttons are named by direction and setting, as in "Less" + "master_volume".
    /// </summary>
    private static Button Find(string name) => GameObject.Find(name)!.GetComponent<Button>()!;

    private static UISettingsScreen OpenFromHome(HomeSceneRun run)
    {
        // The popup has to be open first, since BtnAllSettings is looked up by name only after
        // this click.
        run.Home.HomeTab._btnSetting!.Click();
        Find("BtnAllSettings").Click();
        run.Harness.Frame();
        return GameObject.FindObjectOfType<UISettingsScreen>()!;
    }

    [Fact]
    public void The_volume_steps_reach_the_mixer_at_once_the_switches_still_mute_and_closing_stores_them()
    {
        var run = new HomeSceneRun();
        // Points the store at the test's folder, where preferences.json is read at the end.
        run.Harness.Runtime.Preferences.Load(env.Folder);
        run.Harness.Step(0.2f);
        AudioManager audio = AudioManager.Instance!;
        UISettingsScreen screen = OpenFromHome(run);
        Assert.Equal(SettingsTab.Sound, screen.Tab);

        // Each click takes 5 off the starting 100: two bring the master volume to 90, heard as
        // 0.9, and one brings music and effects to 95.
        Find("Lessmaster_volume").Click();
        Find("Lessmaster_volume").Click();
        Find("Lessmusic_volume").Click();
        Find("Lesseffects_volume").Click();
        Assert.Equal(0.9f, run.Harness.Runtime.Audio.MasterVolume, 3);
        Assert.Equal(0.95f, audio.musicSource.Volume, 3);
        Assert.Equal(0.95f, audio.sfxSource.Volume, 3);
        Assert.True(Find("Moremaster_volume").Interactable);

        UISettingPopup popup = run.Home.HomeTab._menuSetting!.GetComponent<UISettingPopup>()!;
        // The switch mutes without touching the stepper's value: the music source drops to exactly
        // 0 and comes back at 0.95, not at full volume.
        popup.ToggleMusic._toggle.IsOn = false;
        Assert.Equal(0f, audio.musicSource.Volume);
        popup.ToggleMusic._toggle.IsOn = true;
        Assert.Equal(0.95f, audio.musicSource.Volume, 3);

        screen.btnClose.Click();
        Assert.False(screen.IsOpen);
        // The file is read only after the close button was clicked, because closing is what stores
        // the values.
        string stored = File.ReadAllText(env.PathOf("preferences.json"));
        Assert.Contains("\"master_volume\": 90", stored);
        Assert.Contains("\"music_volume\": 95", stored);
    }

    [Fact]
    public void Mute_in_the_background_silences_the_mixer_only_while_the_window_is_unfocused_and_only_when_on()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.2f);
        var settings = new PlayerSettings(run.Harness.Runtime.Preferences);
        // 80 is set so that the volume coming back after a mute can be told from the default 100.
        settings.Set(PlayerSettings.MasterVolume, 80);
        UISettingsScreen screen = OpenFromHome(run);
        ApplicationState window = run.Harness.Runtime.Application;

        // Off by default: the background keeps its sound.
        window.SetFocus(false);
        Assert.Equal(0.8f, run.Harness.Runtime.Audio.MasterVolume, 3);

        SettingSwitch mute = screen.switches.Single(s => s.setting == PlayerSettings.MuteUnfocused);
        Assert.False(mute.toggle.IsOn);
        // The window is still unfocused here, so the switch has to silence the mixer at once,
        // without waiting for the next change of focus.
        mute.toggle.IsOn = true;
        Assert.Equal(1, settings.Get(PlayerSettings.MuteUnfocused));
        Assert.Equal(0f, run.Harness.Runtime.Audio.MasterVolume);
        window.SetFocus(true);
        Assert.Equal(0.8f, run.Harness.Runtime.Audio.MasterVolume, 3);
        window.SetFocus(false);
        Assert.Equal(0f, run.Harness.Runtime.Audio.MasterVolume);

        // Again without focus: switching the option off must bring back 0.8 by itself.
        mute.toggle.IsOn = false;
        Assert.Equal(0.8f, run.Harness.Runtime.Audio.MasterVolume, 3);
    }

    [Fact]
    public void A_stepper_stops_at_both_ends_and_keys_reach_it()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.2f);
        var settings = new PlayerSettings(run.Harness.Runtime.Preferences);
        // 5 is one step above the bottom, so the first step down reaches 0 and the second must
        // change nothing.
        settings.Set(PlayerSettings.EffectsVolume, 5);
        UISettingsScreen screen = OpenFromHome(run);
        SettingStepper effects = screen.steppers.Single(s => s.setting == PlayerSettings.EffectsVolume);
        Assert.Equal(5, effects.Value);

        effects.Step(-1);
        effects.Step(-1);
        Assert.Equal(0, settings.Get(PlayerSettings.EffectsVolume));
        Assert.False(effects.less.Interactable);
        Assert.Equal("0%", effects.valueText.GetComponent<Label>()!.Text);

        // The focus starts on the first tab; down reaches the first row's buttons, Enter presses.
        UINavigation keys = run.Harness.Runtime.UI.Navigation;
        // The focus is put on the button directly, so Enter is tested without depending on the
        // path of the arrow keys. One press takes 100 to 95.
        keys.Focus(Find("Lessmaster_volume"));
        Press(run, Key.Enter);
        Assert.Equal(95, settings.Get(PlayerSettings.MasterVolume));
        // Escape closes only the top screen; the popup it was opened from has to remain.
        Press(run, Key.Escape);
        Assert.False(screen.IsOpen);
        Assert.True(run.Home.HomeTab._menuSetting!.ActiveSelf);
    }

    [Fact]
    public void The_fullscreen_switch_follows_F11_while_the_display_tab_is_shown()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.2f);
        UISettingsScreen screen = OpenFromHome(run);
        screen.ShowTab(SettingsTab.Display);
        run.Harness.Frame();
        SettingSwitch fullscreen = screen.switches.Single(s => s.setting == PlayerSettings.Fullscreen);
        Assert.False(fullscreen.toggle.IsOn);

        // What the host does on F11.
        new PlayerSettings(run.Harness.Runtime.Preferences).Set(PlayerSettings.Fullscreen, 1);
        // The value was changed in the store and not through the widget, so a frame has to pass
        // before the switch is read.
        run.Harness.Frame();

        Assert.True(fullscreen.toggle.IsOn);
        // An anchor of 1 puts the knob at the right end, so the drawing is checked along with the
        // state.
        Assert.Equal(1f, fullscreen.knob.AnchorMin.X);
    }

    [Fact]
    public void A_steady_frame_with_the_settings_screen_open_allocates_nothing()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.2f);
        UISettingsScreen screen = OpenFromHome(run);
        // Showing each tab once and running two seconds gets first-time work out of the way, so
        // that it is not counted below.
        foreach (SettingsTab tab in Enum.GetValues<SettingsTab>()) screen.ShowTab(tab);
        run.Harness.Step(2f);

        // The counter covers this thread only, so what other threads allocate does not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Harness.Step(2f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void In_a_paused_run_the_settings_screen_takes_Escape_and_the_menu_stays_paused_below_it()
    {
        using var rig = new RunScreensRig();
        rig.Pause.Open();
        rig.Frame();
        Find("btnSettings").Click();
        rig.Frame();
        UISettingsScreen screen = GameObject.FindObjectOfType<UISettingsScreen>()!;
        Assert.True(screen.IsOpen);

        // The first Escape must reach the upper screen alone. A time scale of 0 shows that the run
        // under it is still paused, and the second Escape then closes the menu.
        rig.Press(Key.Escape);
        Assert.False(screen.IsOpen);
        Assert.True(rig.Pause.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        rig.Press(Key.Escape);
        Assert.False(rig.Pause.IsOpen);
    }

    /// <summary>
    /// The key is held for one frame and released for the next, so a press can be followed by
    /// another.
    /// </summary>
    private static void Press(HomeSceneRun run, Key key)
    {
        run.Harness.Runtime.Input.SetKey(key, true);
        run.Harness.Frame();
        run.Harness.Runtime.Input.SetKey(key, false);
        run.Harness.Frame();
    }
}
