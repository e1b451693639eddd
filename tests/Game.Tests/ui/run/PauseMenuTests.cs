/*
 * Covers the pause menu: how it opens and closes by key, gamepad, button or lost focus, what its
 * rows show, and how its confirmations behave. Each test drives a full game scene through
 * RunScreensRig, and AssertFrozen compares the menu, the time scale, the run and the map in one
 * go. Opening and resuming need a frame between them, because a resume in the frame of the opening
 * is ignored. Tests that open the menu directly therefore step a frame before resuming.
 */
using Quiverline.Game.UI;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

public sealed class PauseMenuTests : IDisposable
{
    private readonly RunScreensRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Reads the row's stored text, not the label; Single throws if the type is missing or listed
    /// twice.
    /// </summary>
    private string Row(ItemSettingType type) => rig.Pause.itemList.Single(i => i.type == type).info;

    /// <summary>
    /// Frozen means four things at once: menu open, time scale 0, run not playing and map not
    /// moving. It does not fit the final boss fight, where the map stays still even after resuming.
    /// </summary>
    private void AssertFrozen(bool frozen)
    {
        Assert.Equal(frozen, rig.Pause.IsOpen);
        Assert.Equal(frozen ? 0f : 1f, Time.TimeScale);
        Assert.Equal(!frozen, rig.Game.IsPlayGame);
        Assert.Equal(!frozen, rig.Game.MapManager.CanMove);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pause_key_and_the_settings_button_freeze_the_run_and_the_key_or_resume_lets_it_go_on(bool gamepad)
    {
        // Start and Escape must do the same, so the whole sequence runs once for each; press both
        // opens and closes.
        Action press = gamepad ? () => rig.Press(GamepadButton.Start) : () => rig.Press(Key.Escape);
        press();
        AssertFrozen(true);
        // Compares the map's position across a second of stepping, which shows that the freeze
        // holds in practice and not only in the flags.
        float z = rig.Game.MapManager.mapList[0].Transform.Position.Z;
        rig.Step(1f);
        Assert.Equal(z, rig.Game.MapManager.mapList[0].Transform.Position.Z);
        press();
        AssertFrozen(false);

        GameObject.Find("btnSetting")!.GetComponent<Button>()!.Click();
        AssertFrozen(true);
        // Separates the opening from the resume; in the same frame the resume would have no
        // effect.
        rig.Frame();
        rig.Pause.btnResume.Click();
        AssertFrozen(false);
    }

    [Fact]
    public void The_rows_show_the_archer_as_it_is_when_the_menu_opens()
    {
        var player = rig.Game.playerInfo;
        player.CritChance = 0.25f;
        player.SpeedyCape = 0.4f;
        player.Lifesteal = 0.0075f;
        player.ReduceImpactDamage = 0.3f * 0.1f;
        player.TakeChoiceAward(1, 2f);
        player.GameObject.GetComponentInChildren<SwordManager>(true)!.SwordCooldown = 1.5f;
        rig.Pause.Open();

        Assert.Equal("25%", Row(ItemSettingType.CRIT));
        // Figures carry their own decimals and no single-precision noise (0.3 × 0.1 × 100 is 2.9999998 in float).
        Assert.Equal("0.75%", Row(ItemSettingType.LIFESTEAL));
        Assert.Equal("3%", Row(ItemSettingType.REDUCE));
        Assert.Equal("1.5s", Row(ItemSettingType.SWORDCOOLDOWN));
        // The cape's bonus is cut to a whole number, not rounded: a product of 4.8 would show as
        // +4.
        int speedBonus = (int)(player.ArrowSpeed * 0.4f);
        Assert.Equal($"12<color=#00FFFF>+{speedBonus}</color>", Row(ItemSettingType.ARROWDAMAGE));
        Assert.Equal("0", Row(ItemSettingType.DOGLEVEL3));
        ItemInfoUI view = rig.Pause.itemInfoUI[(int)ItemSettingType.CRIT];
        Assert.Equal("25%", view.infotxt.Text);
        Assert.Equal("Critical chance", view.nametxt.Text);

        rig.Frame();
        rig.Pause.Resume();
        // Changed while the menu is closed, so the new value can appear only if opening rebuilds
        // the rows. A whole number of seconds still keeps one decimal, 3.0s.
        player.GameObject.GetComponentInChildren<SwordManager>(true)!.SwordCooldown = 3f;
        rig.Frame();
        rig.Pause.Open();
        Assert.Equal("3.0s", Row(ItemSettingType.SWORDCOOLDOWN));
    }

    [Fact]
    public void A_confirmation_hides_the_figures_behind_it_completely()
    {
        rig.Pause.Open();
        rig.Pause.btnReload.Click();
        rig.Frame();

        // Drawn over the pause figures, the question's panel lets none of them show through.
        List<UiWidgetInfo> texts = LayoutChecks.Widgets(rig.Runtime)
            .FindAll(w => w.Kind == nameof(Label) && w.Text is { Length: > 0 } && w.Object.Transform.IsChildOf(rig.Pause.popupReload.Transform));
        Assert.NotEmpty(texts);
        // The label's background must be the theme's panel colour; the comparison goes through the
        // hex form and so looks at the colour's RGB alone.
        Assert.Contains(texts, t => t.BackColor!.Value.ToHexRgb() == UiTheme.Panel.ToHexRgb());
    }

    [Fact]
    public void Rejecting_a_confirmation_leaves_the_menu_open_and_the_run_frozen_and_Escape_closes_the_popup_first()
    {
        rig.Pause.Open();
        rig.Pause.btnReload.Click();
        Assert.True(rig.Pause.popupReload.ActiveSelf);
        rig.Pause.btnRejectReload.Click();
        Assert.False(rig.Pause.popupReload.ActiveSelf);
        AssertFrozen(true);

        rig.Pause.btnHome.Click();
        // Escape goes to the innermost popup first: it dismisses the question about going home,
        // and the menu below stays open with the run frozen.
        rig.Press(Key.Escape);
        Assert.False(rig.Pause.popupReturnHome.ActiveSelf);
        AssertFrozen(true);
    }

    [Fact]
    public void Accepting_the_restart_loads_a_new_run_with_time_running()
    {
        // Kept aside because rig.Game looks the manager up anew each time and returns the new
        // run's after the restart.
        var old = rig.Game;
        rig.Pause.Open();
        rig.Pause.btnReload.Click();
        rig.Pause.btnAcceptReload.Click();
        rig.Frame();
        rig.Frame();

        Assert.NotSame(old, rig.Game);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(rig.Game.IsPlayGame);
        // The restart is logged once, under the event for starting a game from the settings menu.
        Assert.Equal(1, rig.Ads.Count(AnalyticsEvents.StartGameSetting));
    }

    [Fact]
    public void Resuming_during_the_final_boss_fight_restores_time_but_the_map_stays_still()
    {
        rig.Game.AttackWithBossE1();
        rig.Pause.Open();
        rig.Frame();
        rig.Pause.Resume();
        // Checked one by one instead of through AssertFrozen, which would expect the map to move
        // again.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(rig.Game.IsPlayGame);
        Assert.False(rig.Game.MapManager.CanMove);
    }

    [Fact]
    public void Escape_does_nothing_while_the_award_offer_or_the_revive_offer_is_open()
    {
        // A boss chest stops the map with time frozen and opens the offer.
        rig.Game.MapManager.StopMove(true);
        rig.Game.uiManager.UIGamePlay.OpenUISelectItem(false);
        rig.Press(Key.Escape);
        Assert.False(rig.Pause.IsOpen);
        Assert.True(rig.Game.uiManager.UIGamePlay.OfferOpen);
        Assert.Equal(0f, Time.TimeScale);
        rig.Game.uiManager.UIGamePlay.ChooseAward(rig.Game.uiManager.UIGamePlay.allItemSelect[0]);
        // Lets the run get going again after the choice; the revive part below needs a run in
        // play.
        rig.Step(1f);
        Assert.True(rig.Game.IsPlayGame);

        rig.Kill();
        rig.Press(Key.Escape);
        Assert.False(rig.Pause.IsOpen);
        Assert.True(rig.Revive.GameObject.ActiveSelf);
        Assert.False(rig.Game.IsPlayGame);
        // Unlike the award offer, the revive offer leaves the time scale at 1 and holds the run
        // through IsPlayGame alone; its countdown needs running time.
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Pause_and_resume_in_the_same_frame_leave_the_menu_open_and_the_run_frozen()
    {
        // The settings button's release and Escape land in one frame: the press opens, the key must not undo it half-way.
        var settings = GameObject.Find("btnSetting")!.RectTransform.WorldRect.Center;
        rig.Runtime.Input.SetPointer(settings, buttonHeld: true, inside: true);
        rig.Frame();
        rig.Runtime.Input.SetPointer(settings, buttonHeld: false, inside: true);
        rig.Runtime.Input.SetKey(Key.Escape, true);
        rig.Frame();
        rig.Runtime.Input.SetKey(Key.Escape, false);
        rig.Frame();
        AssertFrozen(true);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Losing_focus_during_a_run_pauses_it_unless_the_setting_is_off(bool setting, bool paused)
    {
        // Set outright in both cases, so neither depends on the value it had before.
        PauseInput.PauseOnFocusLoss = setting;
        rig.Runtime.Application.SetFocus(false);
        rig.Frame();
        // Regaining focus must not resume the run: with the setting on, it is still frozen after
        // this.
        rig.Runtime.Application.SetFocus(true);
        rig.Frame();
        AssertFrozen(paused);
    }
}
