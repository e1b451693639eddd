/*
 * Checks which object a pointer press reaches and what widgets make of it: clicks, drags,
 * scrolling, toggles and dropdowns. Each test builds a UiScene, places elements by centre and size
 * in canvas units with Y pointing up, and sends the pointer to chosen points. Buttons add their
 * names to a shared list, so one comparison shows which were clicked, in what order, and that no
 * other was. MakeList builds the scroll list that the two scrolling tests share.
 */
using System.Numerics;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class PointerEventTests
{
    private static readonly Vector2 Size = new(300, 300);

    [Fact]
    public void The_topmost_target_gets_the_click_by_canvas_order_then_sibling_order()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        Canvas top = scene.AddCanvas("Top", sortOrder: 5);
        // Shares its place with "Under" and is created first, so it wins through its canvas's sort
        // order and not by being added later.
        UiScene.AddButton("Above", top.Transform, new Vector2(500, 500), Size, clicks);
        UiScene.AddButton("Under", scene.Canvas.Transform, new Vector2(500, 500), Size, clicks);
        // These two overlap between x = 150 and 350. The click at 250 hits both, and the later
        // sibling gets it.
        UiScene.AddButton("Earlier", scene.Canvas.Transform, new Vector2(200, 1200), Size, clicks);
        UiScene.AddButton("Later", scene.Canvas.Transform, new Vector2(300, 1200), Size, clicks);
        // A label on a button passes the press to the button, its nearest handler.
        Label caption = UiScene.Element("Caption", top.Transform.GetChild(0), new Vector2(150, 150), new Vector2(100, 50)).AddComponent<Label>();
        caption.RaycastTarget = true;

        scene.Click(new Vector2(500, 500));
        scene.Click(new Vector2(250, 1200));
        // Hits nothing, and as the last pointer position it also decides the check that the
        // pointer is not over the UI.
        scene.Click(new Vector2(900, 1700));

        Assert.Equal(["Above", "Later"], clicks);
        Assert.False(scene.UI.IsPointerOverUI);
    }

    [Theory]
    [InlineData(false, true, "Beneath")] // passes through a group that does not block
    [InlineData(true, false, "")]        // a non-interactable group still catches the press
    public void Canvas_groups_decide_whether_the_pointer_passes_and_whether_widgets_act(bool blocksRaycasts, bool interactable, string expected)
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        UiScene.AddButton("Beneath", scene.Canvas.Transform, new Vector2(500, 500), Size, clicks);
        GameObject panel = UiScene.Element("Panel", scene.Canvas.Transform, new Vector2(500, 500), Size);
        CanvasGroup group = panel.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = blocksRaycasts;
        group.Interactable = interactable;
        // (150, 150) is the middle of the 300-unit panel, so this button lies exactly over
        // "Beneath". It is missing from both expected results: it is either passed through or
        // catches the press without acting.
        UiScene.AddButton("Inside", panel.Transform, new Vector2(150, 150), Size, clicks);

        scene.Click(new Vector2(500, 500));

        Assert.Equal(expected, string.Join(",", clicks));
    }

    [Fact]
    public void The_cutout_overlay_lets_a_click_through_its_hole_only()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        Button target = UiScene.AddButton("Target", scene.Canvas.Transform, new Vector2(300, 300), new Vector2(200, 100), clicks);
        UiScene.AddButton("Other", scene.Canvas.Transform, new Vector2(800, 300), new Vector2(200, 100), clicks);
        // Added after both buttons, the dim lies over them, so a click can reach a button through
        // the hole alone.
        GameObject dim = GameObject.CreateUI("Dim", scene.Canvas.Transform);
        dim.RectTransform.StretchToParent();
        dim.AddComponent<CutoutOverlay>().Target = target.RectTransform;

        scene.Click(new Vector2(800, 300));
        // The hole follows the target's rectangle, 200 to 400 across and 250 to 350 up: y = 340 is
        // inside and y = 400 outside.
        scene.Click(new Vector2(300, 300));
        scene.Click(new Vector2(300, 340)); // still inside the hole near its edge
        scene.Click(new Vector2(300, 400)); // just above it

        Assert.Equal(["Target", "Target"], clicks);
    }

    [Theory]
    [InlineData(8f, true)]    // a wobble under the threshold is still a click
    [InlineData(120f, false)] // a scroll drag is not, even when it comes back over the same row
    public void A_press_that_turns_into_a_scroll_does_not_click(float dragDistance, bool clicked)
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        MakeList(scene, rows: 10, clicks);
        Vector2 start = new(540, 960); // the middle of row 2

        scene.Press(start);
        scene.MoveTo(start + new Vector2(0, dragDistance));
        // Comes back to the starting point before the release, so press and release positions are
        // equal in both cases. The difference has to come from how far the pointer strayed in
        // between.
        scene.MoveTo(start);
        scene.Release(start);

        // Row 2 is under the pointer in both cases, so a missing click is not down to the release
        // landing on another row.
        Assert.Equal("Row 2", scene.UI.HoveredObject?.Name);
        Assert.Equal(clicked ? ["Row 2"] : [], clicks);
    }

    [Fact]
    public void A_scroll_list_glides_after_a_flick_springs_back_past_the_end_and_follows_the_wheel()
    {
        var scene = new UiScene();
        ScrollList list = MakeList(scene, rows: 10, new List<string>());
        Assert.Equal(1f, list.NormalizedPosition);

        // Dragging up by 300 moves the content up, which raises its anchored Y. The 1000-unit
        // content in a 500-unit viewport leaves 500 units to scroll.
        scene.Drag(new Vector2(540, 800), new Vector2(540, 1100), steps: 3);
        float released = list.Content!.AnchoredPosition.Y;
        scene.H.Step(0.1f);
        Assert.True(list.Content.AnchoredPosition.Y > released, "keeps gliding after the flick");
        scene.H.Step(3f);
        // Exactly zero: the glide has to come to a full stop, not just fade towards one.
        Assert.Equal(0f, list.Velocity);

        list.NormalizedPosition = 1f;
        scene.Drag(new Vector2(540, 1000), new Vector2(540, 700), steps: 3); // pulled down past the top
        // Y is 0 at the top, so a negative value means the content was pulled past its edge; a
        // second later it must be back at exactly 0.
        Assert.True(list.Content.AnchoredPosition.Y < 0f);
        scene.H.Step(1f);
        Assert.Equal(0f, list.Content.AnchoredPosition.Y);

        // The pointer has to be over the list for the wheel to reach it. Two units of scroll
        // downwards move the content by 160, which is 80 each.
        scene.Runtime.Input.SetPointer(new Vector2(540, 1000), false, true);
        scene.Runtime.Input.AddScroll(-2f);
        scene.H.Frame();
        Assert.Equal(160f, list.Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_can_be_set_without_notifying()
    {
        var scene = new UiScene();
        GameObject go = UiScene.Element("Toggle", scene.Canvas.Transform, new Vector2(500, 500), Size);
        go.AddComponent<Image>();
        Toggle toggle = go.AddComponent<Toggle>();
        Image check = UiScene.Element("Check", go.Transform, new Vector2(150, 150), new Vector2(50, 50)).AddComponent<Image>();
        toggle.Checkmark = check;
        var changes = new List<bool>();
        toggle.OnValueChanged.AddListener(changes.Add);

        scene.Click(new Vector2(500, 500));
        Assert.True(toggle.IsOn && check.Enabled);
        // The silent set still updates the checkmark; it is the listener that is left out, so
        // changes holds just the one click.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.Enabled);
        toggle.Interactable = false;
        // A toggle that is not interactable ignores the click, so it stays off and reports
        // nothing.
        scene.Click(new Vector2(500, 500));

        Assert.Equal([true], changes);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void A_dropdown_opens_over_everything_picks_an_option_and_closes_on_a_click_outside()
    {
        var scene = new UiScene();
        GameObject go = UiScene.Element("Language", scene.Canvas.Transform, new Vector2(540, 1200), new Vector2(600, 100));
        Dropdown dropdown = go.AddComponent<Dropdown>();
        dropdown.AddOptions(["English", "Français", "Deutsch"]);
        var picked = new List<int>();
        dropdown.OnValueChanged.AddListener(picked.Add);
        Assert.Equal("English", dropdown.CaptionLabel!.Text);
        // Something under the place where the list opens must not get the choosing click.
        var clicks = new List<string>();
        // Spans y from 800 to 1100, which includes the point of the choosing click below, so a
        // click falling through the open list would be recorded.
        UiScene.AddButton("Beneath", scene.Canvas.Transform, new Vector2(540, 950), new Vector2(600, 300), clicks);

        scene.Click(new Vector2(540, 1200));
        Assert.True(dropdown.IsExpanded);
        // 1150 is the bottom edge of the dropdown, and 250 below the top of the list is the middle
        // of the third row, so the click at y = 892 picks index 2.
        scene.Click(new Vector2(540, 1150 - 8 - 250)); // the third row of 100-unit rows below the dropdown
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Deutsch", dropdown.CaptionLabel.Text);
        Assert.False(dropdown.IsExpanded);

        scene.Click(new Vector2(540, 1200));
        // Closes the list without choosing: no further entry appears in picked.
        scene.Click(new Vector2(100, 300));
        Assert.False(dropdown.IsExpanded);

        // Goes back to 0 silently, so the next assignment is a real change. 7 is brought down to
        // 2, the last index, and is reported as 2, which gives the second entry in picked.
        dropdown.SetValueWithoutNotify(0);
        dropdown.Value = 7; // kept within the options
        Assert.Equal([2, 2], picked);
        Assert.Empty(clicks);
    }

    /// <summary>A 500-unit viewport at the middle of the screen with rows of 100 units, each a button.</summary>
    private static ScrollList MakeList(UiScene scene, int rows, List<string> clicks)
    {
        // Reaches from y = 710 to 1210, so with the content at the top, row 0 covers 1110 to 1210
        // and the middle of row 2 is at 960.
        GameObject viewport = UiScene.Element("Viewport", scene.Canvas.Transform, new Vector2(540, 960), new Vector2(800, 500));
        ScrollList list = viewport.AddComponent<ScrollList>();
        RectTransform content = GameObject.CreateUI("Content", viewport.Transform).RectTransform;
        // Anchored to the viewport's top edge over its full width, with the pivot at the top, so
        // an anchored Y of 0 means scrolled to the top and a width of 0 means as wide as the
        // viewport.
        content.SetLayout(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, rows * 100));
        for (int i = 0; i < rows; i++)
        {
            GameObject row = GameObject.CreateUI($"Row {i}", content);
            row.RectTransform.SetLayout(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -i * 100), new Vector2(0, 100));
            row.AddComponent<Image>();
            // A new local in each pass for the listener to capture. The loop variable i is shared
            // by all passes, so a listener reading it would see its final value.
            string name = row.Name;
            row.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        }
        list.Content = content;
        return list;
    }
}
