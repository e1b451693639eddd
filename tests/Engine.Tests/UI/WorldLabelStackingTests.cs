/*
 * Checks how world labels become screen-space draw commands: their order, stacking, shrinking,
 * wrapping and hiding. Each test opens a 540 by 960 scene with a main camera, places labels by
 * world position, then has the scene's UI build a fresh draw list and reads the text commands
 * back. The order of that list is the draw order, so a later entry covers an earlier one. Command
 * rectangles are in pixels with y growing downwards, whereas DrawnOver takes rectangles measured
 * from the bottom left.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class WorldLabelStackingTests
{
    /// <summary>
    /// The text doubles as the object's name, and the tests look commands up by it, so texts within
    /// one scene need to differ. The font size of 40 units comes out as 20 pixels on this
    /// half-scale screen at full size, the figure the size checks below build on.
    /// </summary>
    private static WorldLabel Label(string text, Vector3 at, int priority, Color? backing = null)
    {
        WorldLabel label = new GameObject(text) { Transform = { Position = at } }.AddComponent<WorldLabel>();
        label.Text = text;
        label.FontSize = 40f;
        label.Priority = priority;
        label.BackingColor = backing ?? Color.Clear;
        return label;
    }

    /// <summary>
    /// Building the list is what counts as drawing a frame here, so a test calls this again after
    /// each change it wants to see. The result keeps the draw order.
    /// </summary>
    private static List<UiDrawCommand> Texts(UiScene scene)
    {
        var list = new UiDrawList();
        scene.UI.BuildDrawList(list);
        var texts = new List<UiDrawCommand>();
        foreach (UiDrawCommand c in list.Items)
        {
            // Backing plates are commands too; leaving them out makes an index in the result count
            // labels only.
            if (c.Kind == UiDrawKind.Text) texts.Add(c);
        }
        return texts;
    }

    private static UiScene Scene()
    {
        var scene = new UiScene(540, 960);
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        return scene;
    }

    [Fact]
    public void Kept_apart_labels_on_one_spot_stack_upwards_with_the_highest_in_place()
    {
        UiScene scene = Scene();
        Label("popup", new Vector3(0, 0, 10), priority: 1);
        Label("lifesteal", new Vector3(0, 0.05f, 10), priority: 1);
        // Half a unit farther away than the other two, yet expected last in the list: priority
        // outranks depth in the draw order.
        Label("100", new Vector3(0, 0, 10.5f), priority: 2);

        List<UiDrawCommand> texts = Texts(scene);

        Assert.Equal(["popup", "lifesteal", "100"], texts.Select(t => t.Text!.Plain).ToArray());
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++) Assert.False(texts[i].Rect.Overlaps(texts[j].Rect), $"{texts[i].Text!.Plain} overlaps {texts[j].Text!.Plain}");
        }
        // The health stays on its anchor (the middle of the screen); the others went up (smaller y).
        Assert.Equal(480f, texts[2].Rect.Y + texts[2].Rect.Height * 0.5f, 1);
        // Read from the bottom up: the lifesteal label ends above the health, and the popup ends
        // above the lifesteal label.
        Assert.True(texts[1].Rect.YMax <= texts[2].Rect.Y && texts[0].Rect.YMax <= texts[1].Rect.Y);
    }

    [Fact]
    public void A_label_tells_whether_it_was_drawn_over_a_screen_rectangle_in_the_last_drawn_frame()
    {
        UiScene scene = Scene();
        WorldLabel label = Label("offer", new Vector3(0, 0, 10), priority: 1);
        // Screen rectangles with the origin at the bottom left: one on the label (the screen's middle), one in a corner.
        var onIt = new RectF(260f, 470f, 20f, 20f);
        var corner = new RectF(0f, 0f, 50f, 50f);
        Assert.False(label.DrawnOver(onIt)); // not drawn yet

        Texts(scene);
        Assert.True(label.DrawnOver(onIt));
        Assert.False(label.DrawnOver(corner));

        label.Transform.Position = new Vector3(0, 0, -10); // behind the camera: left out of the next frame
        Texts(scene);
        Assert.False(label.DrawnOver(onIt));

        label.Transform.Position = new Vector3(0, 0, 10);
        Texts(scene);
        label.GameObject.SetActive(false);
        // The label was drawn again just before it was switched off and no frame followed, so the
        // answer has to reflect the inactive object and not only the last drawn rectangle.
        Assert.False(label.DrawnOver(onIt));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_label_that_stays_above_another_is_lifted_clear_of_it_and_the_other_keeps_its_place(float textScale)
    {
        UiScene scene = Scene();
        // Larger text makes taller rectangles, so a lift of a fixed height that clears at scale 1
        // could still touch at 1.5.
        scene.UI.TextScale = textScale;
        WorldLabel health = Label("120", new Vector3(0, 0, 10), priority: 0);
        WorldLabel number = Label("-35", new Vector3(0.1f, 0.05f, 10), priority: 0);
        // The control: same position and priority as the number but no StaysAbove, which shows
        // that the lift comes from that link alone.
        Label("beside", new Vector3(0.1f, 0.05f, 10), priority: 0);
        number.StaysAbove = health;

        List<UiDrawCommand> texts = Texts(scene);

        RectF under = texts.Single(t => t.Text!.Plain == "120").Rect, over = texts.Single(t => t.Text!.Plain == "-35").Rect;
        // With y growing downwards, the lifted label's bottom edge (YMax) may at most meet the top
        // edge (Y) of the one beneath.
        Assert.True(over.YMax <= under.Y, $"{over} touches {under}");
        Assert.Equal(480f, under.Y + under.Height * 0.5f, 1);
        // A label with nothing to stay above keeps its place, overlap or not.
        Assert.True(texts.Single(t => t.Text!.Plain == "beside").Rect.Overlaps(under));
    }

    [Fact]
    public void A_higher_priority_draws_over_nearer_labels_and_ordinary_labels_keep_their_place()
    {
        UiScene scene = Scene();
        Label("far health", new Vector3(0, 0, 30), priority: 1);
        Label("gate", new Vector3(0, 0, 5), priority: 0);
        Label("chest", new Vector3(0, 0, 6), priority: 0);

        List<UiDrawCommand> texts = Texts(scene);

        // Equal priorities go from far to near, so the chest at depth 6 comes before the gate at
        // 5. The health at depth 30 would come first by depth, but its higher priority puts it
        // last.
        Assert.Equal(["chest", "gate", "far health"], texts.Select(t => t.Text!.Plain).ToArray());
        Assert.True(texts[0].Rect.Overlaps(texts[1].Rect));
        // The health is the only label here with a priority above 0, so it has nothing to be kept
        // apart from and may cover the gate.
        Assert.True(texts[2].Rect.Overlaps(texts[1].Rect));
    }

    [Fact]
    public void A_backing_plate_lies_under_its_text_and_a_label_below_its_smallest_size_hides()
    {
        UiScene scene = Scene();
        Label("+5 Dodge", new Vector3(0, 0, 10), priority: 0, backing: new Color(0f, 0f, 0f, 0.5f));
        WorldLabel far = Label("far", new Vector3(0, 0, 40), priority: 0);
        far.FullSizeDepth = 10f;
        far.MinPixelSize = 8f; // 40 units at half scale, a quarter of the size at four times the depth: 5 px

        var list = new UiDrawList();
        scene.UI.BuildDrawList(list);

        // One plate and one text, both of the near label; the far one would have added a third
        // command.
        Assert.Equal(2, list.Count);
        Assert.Equal(UiDrawKind.Image, list.Items[0].Kind);
        Assert.Equal(UiDrawKind.Text, list.Items[1].Kind);
        RectF plate = list.Items[0].Rect, text = list.Items[1].Rect;
        // Strict on all four sides: the plate has to show a margin around the text, not merely
        // match its rectangle.
        Assert.True(plate.X < text.X && plate.Y < text.Y && plate.XMax > text.XMax && plate.YMax > text.YMax);
    }

    [Fact]
    public void A_text_longer_than_its_world_width_draws_smaller_to_fit()
    {
        UiScene scene = Scene();
        WorldLabel label = Label("+1 Arrow Frequency, a very long offer", new Vector3(0, 0, 10), priority: 0);
        label.MaxWorldWidth = 2f;

        UiDrawCommand text = Texts(scene)[0];

        // Turns world widths into pixels at the label's own depth of 10, the same distance at
        // which it was placed.
        float pixelsPerUnit = Camera.Main!.PixelsPerUnitAt(10f);
        // The lower bound catches a text shrunk far more than needed; the extra half pixel above
        // leaves room for rounding.
        Assert.InRange(text.Rect.Width, 1.5f * pixelsPerUnit, 2f * pixelsPerUnit + 0.5f);
        // 20 pixels is the unshrunk size, 40 units at half scale, so anything less proves that the
        // fit made it smaller.
        Assert.True(text.FontSize < 20f);
    }

    [Theory]
    [InlineData("+1 Arrow Frequency", true)]
    [InlineData("+1ArrowFrequency", false)]
    public void A_text_that_may_wrap_breaks_onto_two_lines_at_a_larger_size_and_one_without_a_space_shrinks(string offer, bool breaks)
    {
        UiScene scene = Scene();
        WorldLabel label = Label(offer, new Vector3(0, 0, 10), priority: 0);
        label.MaxWorldWidth = 1.2f;
        // Measured before wrapping is switched on, as the one-line size that the wrapped result is
        // compared with.
        float shrunk = Texts(scene)[0].FontSize;

        label.WrapToFit = true;
        UiDrawCommand text = Texts(scene)[0];

        Assert.Equal(breaks, text.Wrap);
        // Two lines need only about half the width each, so the font can grow well past the
        // one-line size. The offer without a space has nowhere to break and has to stay below the
        // same bound.
        Assert.Equal(breaks, text.FontSize > shrunk * 1.5f);
        Assert.True(text.Rect.Width <= 1.2f * Camera.Main!.PixelsPerUnitAt(10f) + 0.5f);
        if (breaks) Assert.True(text.Rect.Height >= 2f * text.FontSize, $"{text.Rect.Height} is not two lines of {text.FontSize}");
    }

    [Fact]
    public void Kept_apart_labels_slide_into_the_label_span_and_ordinary_ones_do_not()
    {
        UiScene scene = Scene();
        // The pair is a left edge and a width, not two edges: 20 + 400 puts the right limit at
        // 420, which the check below uses.
        scene.UI.LabelSpan = (20f, 400f);
        Label("popup near the right edge", new Vector3(3.5f, 0, 10), priority: 1);
        Label("enemy", new Vector3(-3.5f, 0, 10), priority: 0);

        List<UiDrawCommand> texts = Texts(scene);

        // The popup comes second because its priority is higher. The extra 0.01 absorbs float
        // error at the right edge.
        Assert.True(texts[1].Rect.XMax <= 420.01f && texts[1].Rect.X >= 20f, $"popup at {texts[1].Rect.X}..{texts[1].Rect.XMax}");
        // The priority 0 label sticks out past the left limit of 20, so the span has not moved it.
        Assert.True(texts[0].Rect.X < 20f);
    }
}
