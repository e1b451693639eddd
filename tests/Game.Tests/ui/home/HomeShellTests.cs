/*
 * Checks the frame around the home tabs: switching views, dots, upgrade models, the bonus button,
 * the play button and the tutorial hand. Each test builds its own HomeSceneRun, steps it until the
 * opening animations are over, and then compares the menu's state with the constants of
 * UIMenuHomeSelect or TutorialHand. A second class measures that a settled home frame allocates no
 * memory while collect effects play.
 */
using Quiverline.Game.UI;
using Quiverline.Engine.UI;
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class HomeShellTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void The_home_screen_opens_on_the_home_tab_with_its_icon_raised_and_the_other_views_hidden()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.5f);

        UIMenuHomeSelect home = run.Tab(ETabSelectType.HOME);
        Assert.Same(home, run.Menu._currentTab);
        Assert.True(home._tabView!.ActiveSelf);
        Assert.Equal(UIMenuHomeSelect.SelectedIconY, home._iconBT.AnchoredPosition.Y, 3);
        Assert.Equal(UIMenuHomeSelect.SelectedIconScale, home._iconBT.LocalScale.X, 3);
        // The highlight layer has to stand exactly where the selected tab's button stands.
        Assert.Equal(home._btRectT.AnchoredPosition, run.Menu._selectLayer.RectTransform.AnchoredPosition);
        foreach (UIMenuHomeSelect tab in run.Menu._mainTabList)
        {
            // A tab may have no view of its own, so those are passed over.
            if (tab != home && tab._tabView is not null) Assert.False(tab._tabView.ActiveSelf);
        }
    }

    [Fact]
    public void Choosing_another_tab_swaps_the_views_and_choosing_the_current_one_again_changes_nothing()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.5f);

        run.Select(ETabSelectType.SHOP);
        UIMenuHomeSelect shop = run.Tab(ETabSelectType.SHOP), home = run.Tab(ETabSelectType.HOME);
        Assert.Same(shop, run.Menu._currentTab);
        Assert.True(shop._tabView!.ActiveSelf);
        Assert.False(home._tabView!.ActiveSelf);
        Assert.Equal(0f, home._iconBT.AnchoredPosition.Y, 3);

        // The second press on the same tab must not toggle its view off or lower its icon.
        run.Select(ETabSelectType.SHOP);
        Assert.Same(shop, run.Menu._currentTab);
        Assert.True(shop._tabView.ActiveSelf);
        Assert.Equal(UIMenuHomeSelect.SelectedIconY, shop._iconBT.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_dot_shows_and_hides_on_the_first_tab_of_its_type_and_an_absent_type_is_ignored()
    {
        var run = new HomeSceneRun();
        // With its entry removed, no tab of this type can be found, which is the case the last
        // line tries.
        run.Menu._mainTabList.RemoveAll(t => t.TabType == ETabSelectType.LEADERBOARD);

        run.Menu.ShowDotOnTab(ETabSelectType.UPGRADE, true);
        Assert.True(run.Tab(ETabSelectType.UPGRADE)._dot!.ActiveSelf);
        run.Menu.ShowDotOnTab(ETabSelectType.UPGRADE, false);
        Assert.False(run.Tab(ETabSelectType.UPGRADE)._dot!.ActiveSelf);
        // There is nothing to look at afterwards; the test fails here only if the call throws.
        run.Menu.ShowDotOnTab(ETabSelectType.LEADERBOARD, true);
    }

    /// <summary>
    /// The list below holds two entries, so -1 lies before it, 2 is the first index past its end
    /// and 5 lies well beyond.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(5)]
    public void Showing_an_upgrade_model_beyond_the_list_does_nothing(int id)
    {
        var run = new HomeSceneRun();
        var model = new GameObject("Model");
        model.SetActive(false);
        // The null at index 1 stands for an upgrade without a model, which must be skipped as
        // quietly as an index outside the list.
        run.Home._upgradeModels = [model, null];

        run.Home.ShowUpgradeModel(id);
        run.Home.ShowUpgradeModel(1);

        Assert.False(model.ActiveSelf);
        // A valid index still works after the ignored calls, so the checks above do not pass
        // merely because nothing is ever shown.
        run.Home.ShowUpgradeModel(0);
        Assert.True(model.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bought_bonus_choice_says_it_waits_for_the_next_run_in_full_readable_colour(bool boughtBefore)
    {
        var run = new HomeSceneRun(d => d.GameData.PlayerData.MainProgress.IsBonusFirstChoice = boughtBefore);
        run.Harness.Step(0.2f);
        UIHomeTab tab = run.Home.HomeTab;
        Label caption = tab._bonusCaption!.GetComponent<Label>()!;
        // Both cases must end in the same look: one starts with the choice already in the save,
        // the other makes it while the screen is open and so sees the caption change.
        if (!boughtBefore)
        {
            Assert.Equal("Three-star first choice", caption.Text);
            tab.SetBonusFirstChoice();
        }
        run.Harness.Step(0.1f);

        Button bonus = tab._btnAdsBonusChoice!;
        Assert.False(bonus.Interactable);
        Assert.Equal("Next run: three-star first choice", caption.Text);
        Assert.False(tab._bonusAdMark!.ActiveSelf);
        // As drawn: the caption stands on the full gold, not on a greyed, half-clear button, and reads well on it.
        UiWidgetInfo shown = LayoutChecks.Widgets(run.Harness.Runtime).Find(w => w.Object == caption.GameObject);
        Assert.Equal(UiTheme.Accent.ToHexRgb(), shown.BackColor!.Value.ToHexRgb());
        Assert.DoesNotContain(LayoutChecks.PoorContrast(run.Harness.Runtime), f => f.Contains(caption.Text));
    }

    [Fact]
    public void The_play_button_loads_the_game_scene_and_a_taken_bonus_choice_starts_disabled()
    {
        var run = new HomeSceneRun(d => d.GameData.PlayerData.MainProgress.IsBonusFirstChoice = true);
        run.Harness.Step(0.2f);
        Assert.False(run.Home.HomeTab._btnAdsBonusChoice!.Interactable);

        run.Home.HomeTab._btnPlay!.Click();
        run.Harness.Step(0.2f);

        Assert.Equal(SceneIds.Main, run.Harness.Runtime.Scenes.ActiveScene.Name);
        // The run must start at normal speed, whatever the time scale was on the home screen.
        Assert.Equal(1f, run.Harness.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_tutorial_hand_points_bobs_and_every_scene_load_clears_it()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.1f);
        TutorialHand hand = TutorialHand.Instance!;
        Engine.UI.RectTransform target = run.Home.HomeTab._btnPlay!.RectTransform;

        hand.ShowMaskTutorial(target);
        // LEFT turns the hand by 90 degrees and UP puts it back to 0, so the second call also
        // shows that no earlier turn is kept.
        hand.ShowTutorialHand(HandRotate.LEFT, new Vector3(300f, 400f, 0f), 50f);
        Assert.Equal(90f, hand._handTut!.LocalEulerAngles.Z, 2);
        hand.ShowTutorialHand(HandRotate.UP, new Vector3(300f, 400f, 0f), 50f);
        Assert.Equal(0f, hand._handTut.LocalEulerAngles.Z, 2);
        // After one BobSeconds the hand is at the far end of its movement: the starting height of
        // 400 plus the distance of 50 gives 450.
        run.Harness.Step(TutorialHand.BobSeconds);
        Assert.Equal(450f, hand._handTut.Position.Y, 0);
        Assert.Same(target, hand._maskTut.Target);
        Assert.True(hand._maskControl.ActiveSelf);

        run.Home.HomeTab._btnPlay!.Click();
        run.Harness.Step(0.2f);

        // The hand outlives the scene change as the same object, so its state has to be cleared
        // explicitly: hidden, back at zero and with the mask off.
        Assert.Same(hand, TutorialHand.Instance);
        Assert.False(hand._handTut.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, hand._handTut.Position);
        Assert.False(hand._maskControl.ActiveSelf);
    }
}

/// <summary>
/// Runs the heaviest steady home frame twice, first to let pools and buffers grow and then to
/// measure. It stands apart from the shell tests because it builds its scene with HomeFrameLoad.
/// </summary>
public sealed class HomeFrameAllocationTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Fact]
    public void A_steady_home_frame_with_collect_effects_overlapping_allocates_nothing()
    {
        var harness = HomeFrameLoad.Build();
        // Warm-up: the pools of tweens and bursts grow to what overlapping effects need.
        RunWithEffects(harness, 600);

        // The counter covers this thread alone, so the frames and the draw list must be built on
        // the test's own thread to be counted.
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunWithEffects(harness, 300);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against an empty measurement. The last of the five measured bursts starts at
        // frame 240, and 60 frames later it must still be flying.
        Assert.True(GamePoolUI.Instance!.UIIMGPool.PlayingCount >= 1);
    }

    // A burst of 20 icons every second while each lasts almost two: two effects overlap most of the time.
    private static void RunWithEffects(Engine.Testing.Harness harness, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // The count restarts with each call, so a burst starts on the very first measured
            // frame, then on 60, 120, 180 and 240.
            if (i % 60 == 0) HomeFrameLoad.Collect();
            harness.Frame();
            harness.Runtime.UI.BuildDrawList(DrawList);
        }
    }

    /// <summary>
    /// Shared by the warm-up and the measured run, so the buffers it has grown are reused; a new
    /// list for each frame would show up as allocation.
    /// </summary>
    private static readonly Engine.Rendering.UiDrawList DrawList = new();
}
