/*
 * Builds UI draw lists from small scenes and checks the commands that come out: their order,
 * screen rectangles, colours and clips, and that rebuilding allocates nothing once warm. UiScene
 * supplies the runtime and a first canvas, the tests add elements and cameras, and BuildDrawList
 * fills a UiDrawList that is then read back. At 540 by 960 pixels a canvas unit is half a pixel.
 * Command rectangles measure y from the top of the screen, so expected values subtract a bottom-up
 * top edge from the screen height.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class UiDrawListTests
{
    [Fact]
    public void Commands_come_in_canvas_then_hierarchy_order_with_group_alpha_clips_and_world_items()
    {
        // The popup canvas is created before the hud but sorts after it, so the expected order
        // can't come from creation order.
        var scene = new UiScene(540, 960);
        Canvas popup = scene.AddCanvas("Popup", sortOrder: 10);
        // Moves the popup's image behind the world label in the list, hence on top of it on
        // screen; the other two canvases come before that label.
        popup.DrawOverWorldItems = true;
        Canvas hud = scene.AddCanvas("Hud", sortOrder: 1);
        Named(UiScene.Element("PopupPanel", popup.Transform, new Vector2(540, 960), new Vector2(400, 400)).AddComponent<Image>());

        GameObject faded = UiScene.Element("Faded", hud.Transform, new Vector2(300, 300), new Vector2(200, 200));
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Image fadedImage = faded.AddComponent<Image>();
        // The group's alpha multiplies in: 0.8 * 0.5 gives the expected 0.4, and the caption
        // beneath, with no alpha of its own set, comes out at 0.5.
        fadedImage.Color = new Color(1, 0, 0, 0.8f);
        Label caption = UiScene.Element("Caption", faded.Transform, new Vector2(100, 100), new Vector2(200, 60)).AddComponent<Label>();
        caption.Text = "<color=#00ff00>9</color> left";
        caption.FontSize = 40;

        GameObject viewport = UiScene.Element("Viewport", scene.Canvas.Transform, new Vector2(540, 1500), new Vector2(600, 200));
        RectTransform content = GameObject.CreateUI("Content", viewport.Transform).RectTransform;
        // Hangs 1000 units of content from the viewport's top edge at y 1600, so it spans 600 to
        // 1600. Row then covers 1500 to 1600, inside the viewport's 1400 to 1600, while FarRow
        // covers 650 to 750 and yields no command.
        content.SetLayout(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
        viewport.AddComponent<ScrollList>().Content = content;
        Named(UiScene.Element("Row", content, new Vector2(300, 950), new Vector2(600, 100)).AddComponent<Image>());
        Named(UiScene.Element("FarRow", content, new Vector2(300, 100), new Vector2(600, 100)).AddComponent<Image>()); // clipped away

        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        WorldLabel ahead = new GameObject("Ahead") { Transform = { Position = new Vector3(0, 0, 10) } }.AddComponent<WorldLabel>();
        ahead.Text = "-12";
        new GameObject("Behind") { Transform = { Position = new Vector3(0, 0, -10) } }.AddComponent<WorldLabel>().Text = "hidden";

        var list = new UiDrawList();
        scene.UI.BuildDrawList(list);
        UiDrawCommand[] c = list.Items.ToArray();

        // The clip pair encloses the one visible row, then come the hud's image and caption, the
        // label ahead of the camera and the popup. The label behind the camera adds nothing.
        Assert.Equal(
            [UiDrawKind.PushClip, UiDrawKind.Image, UiDrawKind.PopClip, UiDrawKind.Image, UiDrawKind.Text, UiDrawKind.Text, UiDrawKind.Image],
            c.Select(x => x.Kind));
        // The viewport's own invisible target draws nothing; its clip is its screen rectangle.
        Assert.Equal(new RectF(120, 960 - 800, 300, 100), c[0].Rect);
        Assert.Equal(new Color(1, 0, 0, 0.4f), c[3].Color);
        Assert.Equal(0.5f, c[4].Color.A);
        Assert.Equal(20f, c[4].FontSize); // 40 units at half scale
        // The command refers to the label's own RichText instance, so identity shows which label a
        // text command came from.
        Assert.Same(caption.RichText, c[4].Text);
        Assert.Same(ahead.RichText, c[5].Text);
        Assert.Equal(new Vector2(270, 480), c[5].Rect.Center);
        // The panel's top edge is at 960 + 200 = 1160 units, or 580 pixels from the bottom.
        Assert.Equal(new RectF(170, 960 - 580, 200, 200), c[6].Rect);
    }

    [Fact]
    public void A_world_anchored_subtree_sits_on_its_targets_projection_and_hides_with_it()
    {
        var scene = new UiScene(540, 960);
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var enemy = new GameObject("Enemy");
        enemy.Transform.Position = new Vector3(0, 0, 10);
        enemy.Transform.LocalScale = new Vector3(3, 3, 3); // the 3D scale must not reach the bar

        // The bar hangs under a plain 3D object with no canvas above it; WorldAnchor is what gives
        // it a place on screen.
        GameObject bar = GameObject.CreateUI("HealthBar", enemy.Transform);
        bar.RectTransform.SizeDelta = new Vector2(200, 20);
        bar.AddComponent<WorldAnchor>().WorldOffset = new Vector3(0, 0, 0);
        Image fill = GameObject.CreateUI("Fill", bar.Transform).AddComponent<Image>();
        fill.RectTransform.StretchToParent();
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.25f;

        var list = new UiDrawList();
        scene.UI.BuildDrawList(list);
        UiDrawCommand drawn = Assert.Single(list.Items.ToArray());
        // 200 by 20 units at half scale is 100 by 10 pixels, centred on the projected point (270,
        // 480). The enemy's scale of 3 would have made it 300 wide.
        Assert.Equal(new RectF(270 - 50, 480 - 5, 100, 10), drawn.Rect);
        // The fill travels as a separate value; the rectangle keeps its full width instead of
        // being cut to a quarter.
        Assert.Equal(0.25f, drawn.FillAmount);

        enemy.SetActive(false);
        // Reuses the same list, so a count of zero also shows that a build replaces the earlier
        // commands.
        scene.UI.BuildDrawList(list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void A_held_button_draws_tinted_and_pressed_in_then_returns()
    {
        // The default screen is 1080 wide, so units equal pixels here and the width of 200 needs
        // no scaling.
        var scene = new UiScene();
        Button button = UiScene.AddButton("Play", scene.Canvas.Transform, new Vector2(500, 500), new Vector2(200, 100), new List<string>());
        var list = new UiDrawList();

        scene.Press(new Vector2(500, 500));
        // Lets time pass while the pointer is held, so the pressed tint and scale are reached
        // before the list is built.
        scene.H.Step(0.1f);
        scene.UI.BuildDrawList(list);
        Assert.Equal(button.PressedColor, list.Items[0].Color);
        Assert.Equal(200f * button.PressScale, list.Items[0].Rect.Width, 3);

        scene.Release(new Vector2(500, 500));
        scene.H.Step(0.1f);
        // Disabled after the release has settled, so the last build shows the disabled colour at
        // full width.
        button.Interactable = false;
        scene.UI.BuildDrawList(list);
        Assert.Equal(button.DisabledColor, list.Items[0].Color);
        Assert.Equal(200f, list.Items[0].Rect.Width, 3);
    }

    [Fact]
    public void Building_a_screen_of_200_elements_allocates_nothing_once_warm()
    {
        var scene = new UiScene(540, 960);
        var clicks = new List<string>();
        for (int i = 0; i < 50; i++)
        {
            // Lays out ten columns 90 units apart and rows 150 apart by integer division: button
            // 23 lands at (370, 400).
            Button button = UiScene.AddButton($"Button {i}", scene.Canvas.Transform, new Vector2(100 + i % 10 * 90, 100 + i / 10 * 150), new Vector2(80, 120), clicks);
            Label label = UiScene.Element("Label", button.Transform, new Vector2(40, 60), new Vector2(80, 40)).AddComponent<Label>();
            label.Text = $"<color=#ffcc00>{i}</color> gold";
            label.AutoSize = true;
            Image icon = UiScene.Element("Icon", button.Transform, new Vector2(40, 90), new Vector2(40, 40)).AddComponent<Image>();
            icon.FillMethod = FillMethod.Radial360;
            icon.FillAmount = 0.5f;
            UiScene.Element("Badge", icon.Transform, new Vector2(20, 20), new Vector2(10, 10)).AddComponent<Image>().CornerRadius = 5;
        }
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        for (int i = 0; i < 20; i++)
        {
            new GameObject("Damage") { Transform = { Position = new Vector3(i - 10, 0, 10 + i) } }.AddComponent<WorldLabel>().Text = "-35";
        }
        var list = new UiDrawList();
        // The pointer hovers without being held. Pixel (100, 100) is canvas point (200, 200),
        // inside Button 11, so the measured ProcessInput calls have something to hit.
        scene.Runtime.Input.SetPointer(new Vector2(100, 100), false, true);
        scene.H.Frame();
        // One frame and one build run before measuring, so first-time growth of buffers and caches
        // isn't counted.
        scene.UI.BuildDrawList(list);

        // Counts this thread's allocations alone, so tests running in parallel don't disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            scene.Runtime.UI.ProcessInput();
            scene.UI.BuildDrawList(list);
        }
        // Read before the assertions, which may allocate themselves.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 50 buttons with four commands apiece (plate, label, icon, badge) plus 20 world labels;
        // the count proves the measured builds weren't skipping work.
        Assert.Equal(220, list.Count);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Sets just the colour, which no assertion on these images reads.
    /// </summary>
    private static void Named(Image image) => image.Color = Color.Gray;
}
