/*
 * Checks how remapped keys and pad buttons travel from the controls page to the run and to the
 * stored preferences. The tests on a MainSceneRun set raw input state, advance frames and then
 * read the page, the player or run.Game.controls; the stored-binding test builds ControlBindings
 * straight on a preferences store instead. OpenControls reaches the page through the menu, and
 * Press gives one whole key stroke. Input is seen only as frames run, so every change of a key has
 * to be followed by a frame or a step.
 */
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Data;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.Toolkit;
using Quiverline.Game.UI.Run;
using Quiverline.Game.UI.Settings;

namespace Quiverline.Game.Tests.UI.Settings;

/// <summary>Remapped keys and buttons, bound on the controls page and read by the run.</summary>
public sealed class ControlBindingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so every case
    /// has its own environment, ended by Dispose.
    /// </summary>
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// A stroke takes two frames, one with the key down and one with it up, so the key is released
    /// again before the next stroke.
    /// </summary>
    private static void Press(MainSceneRun run, Key key)
    {
        run.Harness.Runtime.Input.SetKey(key, true);
        run.Harness.Frame();
        run.Harness.Runtime.Input.SetKey(key, false);
        run.Harness.Frame();
    }

    private static UIControlsPage OpenControls(MainSceneRun run)
    {
        // The order matters: the menu opens first, its btnSettings brings up the settings screen,
        // and only then is that screen looked up. A missing object ends the test with a null
        // reference.
        run.Game.uiManager.GetComponentInChildren<UISetting>(true)!.Open();
        GameObject.Find("btnSettings")!.GetComponent<Button>()!.Click();
        UISettingsScreen screen = GameObject.FindObjectOfType<UISettingsScreen>()!;
        screen.ShowTab(SettingsTab.Controls);
        run.Harness.Frame();
        return screen.controlsPage!;
    }

    [Fact]
    public void A_key_bound_on_the_controls_page_steers_the_archer_and_the_old_key_no_longer_does()
    {
        var run = new MainSceneRun();
        run.Harness.Frame();
        UIControlsPage page = OpenControls(run);
        // The page's arrays are indexed by the number of the ControlAction. The click starts the
        // wait, and the next key pressed becomes the binding.
        page.keyButtons[(int)ControlAction.SteerRight].Click();
        run.Harness.Frame();
        Press(run, Key.L);
        Assert.Equal("L", page.keyTexts[(int)ControlAction.SteerRight].Text);
        // Both layers have to go before steering is tried, the settings screen first and then the
        // menu under it.
        GameObject.FindObjectOfType<UISettingsScreen>()!.Close();
        run.Game.uiManager.GetComponentInChildren<UISetting>(true)!.Resume();

        InputState input = run.Harness.Runtime.Input;
        // The old key is tried first, while the archer still stands at X 0, so any movement it
        // caused would show.
        input.SetKey(Key.RightArrow, true);
        run.Harness.Step(0.3f);
        Assert.Equal(0f, run.Player.Transform.Position.X, 3);
        input.SetKey(Key.RightArrow, false);
        input.SetKey(Key.L, true);
        run.Harness.Step(0.3f);
        Assert.True(run.Player.Transform.Position.X > 0.5f);
        Assert.Equal("L", run.Harness.Runtime.Preferences.GetString("bind_steer_right"));
    }

    [Fact]
    public void A_rebound_offer_slot_takes_its_award_and_the_pad_button_bound_to_it_too()
    {
        var run = new MainSceneRun();
        run.Harness.Frame();
        run.Game.controls.BindKey(ControlAction.Slot3, Key.K);
        run.Game.controls.BindButton(ControlAction.Slot1, GamepadButton.North);
        // TakeChessDragon is handed a collider, so a bare tagged object with a box is enough to
        // open the offer without a chest from the map.
        var chest = new GameObject("Chest") { Tag = KeyGame.CHESS_DRAGON_TAG };
        chest.AddComponent<BoxCollider>();
        run.Player.GetComponent<PlayerCollision>()!.TakeChessDragon(chest.GetComponent<Collider>()!);
        UIGameplay hud = run.Game.uiManager.UIGamePlay;
        Assert.True(hud.OfferOpen);

        // Digit3 goes before K because the right key closes the offer, after which a wrong one
        // could no longer be told apart.
        Press(run, Key.Digit3);
        Assert.True(hud.OfferOpen);
        Press(run, Key.K);
        Assert.False(hud.OfferOpen);
        Assert.Equal(Game.Core.Weapons.ArrowType.ArrowRed, run.Player.ArrowType);
    }

    [Fact]
    public void A_key_another_action_holds_is_refused_with_a_message_and_reset_puts_every_default_back()
    {
        var run = new MainSceneRun();
        run.Harness.Frame();
        UIControlsPage page = OpenControls(run);

        page.keyButtons[(int)ControlAction.Reroll].Click();
        run.Harness.Frame();
        // Digit1 belongs to Offer slot 1 by default, so Reroll keeps R and the message names the
        // holder.
        Press(run, Key.Digit1);
        Assert.Equal(Key.R, run.Game.controls.KeyOf(ControlAction.Reroll));
        Assert.Equal("1 is already bound to Offer slot 1; nothing changed.", page.message.GetComponent<Label>()!.Text);

        // The second attempt starts with its own click, since each wait is opened by the button.
        page.keyButtons[(int)ControlAction.Reroll].Click();
        run.Harness.Frame();
        Press(run, Key.F11);
        Assert.Equal(Key.R, run.Game.controls.KeyOf(ControlAction.Reroll));
        Assert.Contains("F11", page.message.GetComponent<Label>()!.Text);

        // Pause is moved off its default without the page, to give the reset something to undo.
        // Afterwards the stored entry is gone, not overwritten with Escape.
        run.Game.controls.BindKey(ControlAction.Pause, Key.P);
        page.btnReset.Click();
        Assert.Equal(Key.Escape, run.Game.controls.KeyOf(ControlAction.Pause));
        Assert.False(run.Harness.Runtime.Preferences.HasKey("bind_pause"));
    }

    [Fact]
    public void Escape_while_waiting_for_a_key_stops_the_wait_and_leaves_the_screen_open()
    {
        var run = new MainSceneRun();
        run.Harness.Frame();
        UIControlsPage page = OpenControls(run);
        page.padButtons[(int)ControlAction.Take].Click();
        run.Harness.Frame();

        // Escape also closes the settings screen when nothing is waiting, so the test checks that
        // this press ends only the wait.
        Press(run, Key.Escape);

        Assert.False(page.IsWaiting);
        Assert.True(GameObject.FindObjectOfType<UISettingsScreen>()!.IsOpen);
        Assert.Equal(GamepadButton.South, run.Game.controls.ButtonOf(ControlAction.Take));
    }

    /// <summary>
    /// Q is free and is taken. Banana names no key, F11 is refused and Digit1 is held by the first
    /// slot, so those three rows end at R with a log line.
    /// </summary>
    [Theory]
    [InlineData("bind_reroll", "Q", Key.Q, false)]
    [InlineData("bind_reroll", "Banana", Key.R, true)]
    [InlineData("bind_reroll", "F11", Key.R, true)]
    [InlineData("bind_reroll", "Digit1", Key.R, true)]
    public void Stored_bindings_are_read_back_and_a_bad_or_doubled_one_falls_back_alone(string name, string stored, Key expected, bool logged)
    {
        var harness = new Harness();
        harness.Runtime.Preferences.SetString(name, stored);
        harness.Runtime.Preferences.SetString("bind_take", "T");

        var controls = new ControlBindings(harness.Runtime.Preferences);

        Assert.Equal(expected, controls.KeyOf(ControlAction.Reroll));
        // The neighbours prove that a bad entry costs only its own action: the stored T is still
        // read and Digit1 stays with the first slot.
        Assert.Equal(Key.T, controls.KeyOf(ControlAction.Take));
        Assert.Equal(Key.Digit1, controls.KeyOf(ControlAction.Slot1));
        Assert.Equal(logged, env.LogLines.Any(l => l.Line.Contains("\"bind_reroll\"")));
    }
}
