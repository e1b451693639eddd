/*
 * Drives the home screen by keyboard and gamepad alone and checks where the focus goes. Key and
 * Pad each feed one press into the harness input, and Nav exposes the navigation whose Focused
 * control the tests compare. The focus has to land on a control before a confirming press can act
 * on it.
 */
using Quiverline.Engine.Input;
using Quiverline.Engine.UI;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class HomeKeysTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Holds the key for exactly one frame, so it counts as a single press, then steps a quarter
    /// second for whatever it started.
    /// </summary>
    private static void Key(HomeSceneRun run, Key key)
    {
        run.Harness.Runtime.Input.SetKey(key, true);
        run.Harness.Frame();
        run.Harness.Runtime.Input.SetKey(key, false);
        run.Harness.Step(0.25f);
    }

    private static void Pad(HomeSceneRun run, GamepadButton button)
    {
        run.Harness.Runtime.Input.SetGamepadButton(button, true);
        run.Harness.Frame();
        run.Harness.Runtime.Input.SetGamepadButton(button, false);
        run.Harness.Step(0.25f);
    }

    private static UINavigation Nav(HomeSceneRun run) => run.Harness.Runtime.UI.Navigation;

    [Fact]
    public void The_first_key_lands_on_play_and_enter_starts_the_run()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.3f);

        // The key is written with its namespace because plain Key in an expression means the
        // helper method above.
        Key(run, Engine.Input.Key.DownArrow);
        Assert.Same(run.Home.HomeTab._btnPlay, Nav(run).Focused);
        Key(run, Engine.Input.Key.Enter);

        Assert.Equal(SceneIds.Main, run.Harness.Runtime.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_pad_reaches_the_menu_opens_a_tab_and_b_goes_back_home()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.3f);

        Pad(run, GamepadButton.DPadDown);
        for (int i = 0; i < 3; i++) Pad(run, GamepadButton.DPadDown);
        // Any menu tab will do here; the four presses to the left then bring the focus to the home
        // tab, whose right neighbour is the upgrade tab.
        Assert.Contains(Nav(run).Focused, run.Menu._mainTabList.Select(t => (Selectable)t._BT));
        for (int i = 0; i < 4; i++) Pad(run, GamepadButton.DPadLeft);
        Assert.Same(run.Tab(ETabSelectType.HOME)._BT, Nav(run).Focused);
        Pad(run, GamepadButton.DPadRight);
        Pad(run, GamepadButton.South);
        Assert.Same(run.Tab(ETabSelectType.UPGRADE), run.Menu._currentTab);

        Pad(run, GamepadButton.East);
        Assert.Same(run.Tab(ETabSelectType.HOME), run.Menu._currentTab);
    }

    [Fact]
    public void The_settings_open_from_the_keys_take_the_focus_and_escape_closes_them_back_to_the_gear()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.3f);
        // A first key press wakes the key navigation; the focus is then put on the gear directly,
        // so the test does not depend on the path to it.
        Key(run, Engine.Input.Key.Tab);
        Nav(run).Focus(run.Home.HomeTab._btnSetting);

        Key(run, Engine.Input.Key.Enter);
        UISettingPopup popup = run.Home.HomeTab._menuSetting!.GetComponent<UISettingPopup>()!;
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Same(popup.ToggleSound._toggle, Nav(run).Focused);
        // The sound switch has the focus, so Enter flips it from on to off.
        Key(run, Engine.Input.Key.Enter);
        Assert.False(run.Data.GameData.PlayerData.GameSetting.SoundOn);

        Key(run, Engine.Input.Key.Escape);
        Assert.False(popup.GameObject.ActiveSelf);
        Assert.Same(run.Home.HomeTab._btnSetting, Nav(run).Focused);
        // Escape closes just the popup: the focus returns to the gear that opened it and the tab
        // behind stays the same.
        Assert.Same(run.Tab(ETabSelectType.HOME), run.Menu._currentTab);
    }
}
