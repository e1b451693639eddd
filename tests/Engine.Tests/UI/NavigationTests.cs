/*
 * Checks keyboard, gamepad and pointer behaviour of UINavigation on a small canvas of three
 * buttons and a toggle. The constructor builds that canvas afresh for each test, with a
 * NavigationScope whose first widget is the right button. Tests send input through Press and Pad,
 * which run frames, then read Nav.Focused, Nav.ShowFocus, the clicks list and the cancel count.
 * Positions are centres in canvas units, which equal screen pixels at this scene's 1080 by 1920,
 * and the expected arrow moves depend on them.
 */
using System.Numerics;
using Quiverline.Engine.Input;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public sealed class NavigationTests
{
    private readonly UiScene ui = new();
    private readonly List<string> clicks = new();
    private readonly Button left, right, below;
    private readonly Toggle toggle;
    private readonly NavigationScope scope;
    private int cancels;

    public NavigationTests()
    {
        Transform root = ui.Canvas.Transform;
        left = UiScene.AddButton("left", root, new Vector2(300f, 1000f), new Vector2(200f, 100f), clicks);
        right = UiScene.AddButton("right", root, new Vector2(700f, 1000f), new Vector2(200f, 100f), clicks);
        below = UiScene.AddButton("below", root, new Vector2(320f, 600f), new Vector2(200f, 100f), clicks);
        GameObject t = UiScene.Element("toggle", root, new Vector2(700f, 400f), new Vector2(150f, 80f));
        t.AddComponent<Image>();
        toggle = t.AddComponent<Toggle>();
        scope = ui.Canvas.GameObject.AddComponent<NavigationScope>();
        // Deliberately not the first widget in Tab order, which is left, so a test can tell the
        // scope's default from a plain start at the beginning.
        scope.FirstSelected = right;
        scope.OnCancel.AddListener(() => cancels++);
        ui.H.Frame();
    }

    private UINavigation Nav => ui.UI.Navigation;

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that two calls in a row with the
    /// same key count as two presses.
    /// </summary>
    private void Press(Key key)
    {
        ui.Runtime.Input.SetKey(key, true);
        ui.H.Frame();
        ui.Runtime.Input.SetKey(key, false);
        ui.H.Frame();
    }

    private void Pad(GamepadButton button)
    {
        ui.Runtime.Input.SetGamepadButton(button, true);
        ui.H.Frame();
        ui.Runtime.Input.SetGamepadButton(button, false);
        ui.H.Frame();
    }

    [Fact]
    public void The_first_key_shows_the_focus_on_the_scope_s_first_widget_then_arrows_move_to_the_nearest_ahead()
    {
        Press(Key.DownArrow);
        Assert.Same(right, Nav.Focused);
        Assert.True(Nav.ShowFocus);

        Press(Key.LeftArrow);
        Assert.Same(left, Nav.Focused);
        Press(Key.DownArrow);
        Assert.Same(below, Nav.Focused);
        // From below at (320, 600) the toggle at (700, 400) is the only widget lower down, so it
        // is reached although it lies 380 to the side. The next press finds nothing ahead and
        // leaves the focus there.
        Press(Key.DownArrow);
        Assert.Same(toggle, Nav.Focused);
        Press(Key.DownArrow);
        Assert.Same(toggle, Nav.Focused);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Enter_and_the_pad_s_bottom_button_press_the_focused_widget_and_escape_and_the_right_button_cancel()
    {
        Press(Key.Tab);
        Press(Key.Enter);
        Pad(GamepadButton.South);
        Assert.Equal(["right", "right"], clicks);

        // Straight-line distance alone would choose below, about 552 away from right against 600
        // for the toggle. The toggle wins because it lies directly underneath, so sideways offset
        // must weigh more than distance ahead.
        Pad(GamepadButton.DPadDown);
        Assert.Same(toggle, Nav.Focused);
        Press(Key.Enter);
        Assert.True(toggle.IsOn);

        Press(Key.Escape);
        Pad(GamepadButton.East);
        Assert.Equal(2, cancels);
    }

    [Fact]
    public void A_first_enter_presses_the_scope_s_default_widget_and_without_one_only_shows_the_focus()
    {
        Press(Key.Enter);
        Assert.Equal(["right"], clicks);
        Assert.Same(right, Nav.Focused);
        Assert.True(Nav.ShowFocus);

        // A scope with no default: the first Enter shows where the focus is and presses nothing.
        var other = new NavigationTests();
        other.scope.FirstSelected = null;
        other.Press(Key.Enter);
        Assert.Empty(other.clicks);
        Assert.Same(other.left, other.Nav.Focused);
        other.Press(Key.Enter);
        Assert.Equal(["left"], other.clicks);
    }

    [Fact]
    public void Tab_walks_the_widgets_in_order_and_shift_tab_back_wrapping_at_the_ends()
    {
        Press(Key.Tab);
        Assert.Same(right, Nav.Focused);
        Press(Key.Tab);
        Assert.Same(below, Nav.Focused);
        // Shift is set directly because Press would release it again before Tab goes down. From
        // below, three steps back give right, left and, wrapping past the start, toggle.
        ui.Runtime.Input.SetKey(Key.Shift, true);
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Tab);
        ui.Runtime.Input.SetKey(Key.Shift, false);
        Assert.Same(toggle, Nav.Focused);
    }

    [Fact]
    public void The_focus_skips_hidden_and_disabled_widgets_and_a_pointer_press_hides_the_mark()
    {
        below.GameObject.SetActive(false);
        toggle.Interactable = false;
        // Only left and right remain, so the three presses go to right, wrap round to left and
        // return to right.
        Press(Key.Tab);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Same(right, Nav.Focused);

        ui.Click(new Vector2(10f, 10f));
        ui.H.Frame();
        Assert.False(Nav.ShowFocus);
    }

    [Fact]
    public void The_focus_mark_is_a_ring_around_the_widget_and_hover_tints_the_button_under_the_mouse()
    {
        Press(Key.Tab);
        var list = new UiDrawList();
        ui.UI.BuildDrawList(list);

        RectF r = right.RectTransform.WorldRect;
        bool ring = false;
        foreach (UiDrawCommand c in list.Items)
        {
            // The ring is recognised by shape: a cutout whose hole is wider than the button and
            // whose outer edge is wider than the hole, so it surrounds the widget without covering
            // it.
            if (c.Kind == UiDrawKind.Cutout && c.Hole.Width > r.Width && c.Rect.Width > c.Hole.Width) ring = true;
        }
        Assert.True(ring);

        ui.Runtime.Input.SetPointer(new Vector2(300f, 1000f), false, true);
        ui.H.Frame();
        ui.UI.BuildDrawList(list);
        Assert.Equal(left.HighlightedColor, left.TargetGraphic!.StateTint);
        // The untouched button is compared with left's NormalColor, which works because both
        // buttons keep the same default colours.
        Assert.Equal(left.NormalColor, below.TargetGraphic!.StateTint);
    }

    [Fact]
    public void Under_a_guide_s_dim_only_the_widget_in_its_hole_and_the_guide_s_own_buttons_are_reached()
    {
        GameObject dim = UiScene.Element("dim", ui.Canvas.Transform, new Vector2(540f, 960f), new Vector2(1080f, 1920f));
        CutoutOverlay overlay = dim.AddComponent<CutoutOverlay>(o => o.Target = below.RectTransform);
        Button skip = UiScene.AddButton("skip", dim.Transform, new Vector2(900f, 1700f), new Vector2(200f, 100f), clicks);
        ui.H.Frame();

        var reached = new HashSet<Selectable?>();
        // Six presses are more than the five widgets on the canvas, so a wrongly reachable one
        // would turn up in the set. A press that left nothing focused would add null and fail the
        // comparison too.
        for (int i = 0; i < 6; i++)
        {
            Press(Key.Tab);
            reached.Add(Nav.Focused);
        }

        Assert.Equal(new HashSet<Selectable?> { below, skip }, reached);
        // With no target the dim has no hole, so below is cut off as well and skip is the only
        // widget left to reach.
        overlay.Target = null;
        Press(Key.Tab);
        Assert.Same(skip, Nav.Focused);
    }

    [Fact]
    public void A_popup_s_scope_takes_the_keys_and_closing_it_brings_the_focus_back()
    {
        Press(Key.Tab);
        Canvas popupCanvas = ui.AddCanvas("Popup", 10);
        Button ok = UiScene.AddButton("ok", popupCanvas.Transform, new Vector2(540f, 200f), new Vector2(200f, 100f), clicks);
        popupCanvas.GameObject.AddComponent<NavigationScope>();
        ui.H.Frame();
        ui.H.Frame();

        // The popup takes the focus without a key press, and with no FirstSelected it falls to the
        // popup's only button.
        Assert.Same(ok, Nav.Focused);
        Press(Key.Enter);
        Assert.Equal(["ok"], clicks);

        popupCanvas.GameObject.SetActive(false);
        // No frame runs between closing the popup and this check, so the earlier focus has to be
        // back at once.
        Assert.Same(right, Nav.Focused);
    }
}
