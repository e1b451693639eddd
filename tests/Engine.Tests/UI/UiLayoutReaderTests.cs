/*
 * Checks the widget list that ReadLayout produces for a rendered scene, and the colour contrast
 * arithmetic. The first test lays out overlapping widgets on a half-scale canvas, runs a frame so
 * that their rectangles are settled, and compares what is reported with what a player would see
 * and could press. The second needs no scene.
 */
using System.Numerics;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class UiLayoutReaderTests
{
    [Fact]
    public void Widgets_come_with_their_screen_rectangle_reach_text_and_the_colours_seen()
    {
        var scene = new UiScene(540, 960);
        var clicks = new List<string>();
        Button play = UiScene.AddButton("Play", scene.Canvas.Transform, new Vector2(540, 960), new Vector2(400, 200), clicks);
        play.GetComponent<Image>()!.Color = new Color(0f, 0.5f, 0f);
        Label caption = UiScene.Element("Caption", play.Transform, new Vector2(200, 100), new Vector2(400, 200)).AddComponent<Label>();
        caption.Text = "PLAY";
        caption.FontSize = 60;
        caption.Color = new Color(1f, 1f, 1f, 0.5f);
        Button under = UiScene.AddButton("Under", scene.Canvas.Transform, new Vector2(540, 300), new Vector2(400, 200), clicks);
        Button off = UiScene.AddButton("Off", scene.Canvas.Transform, new Vector2(540, 1600), new Vector2(400, 200), clicks);
        off.Interactable = false;
        // A half-black dim over the lower part catches the pointer before the button under it.
        Image dim = UiScene.Element("Dim", scene.Canvas.Transform, new Vector2(540, 300), new Vector2(1080, 600)).AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.5f);
        scene.H.Frame();

        var widgets = new List<UiWidgetInfo>();
        scene.UI.ReadLayout(widgets);

        UiWidgetInfo shownPlay = widgets.Single(w => w.Name == "Play");
        // The 540-pixel screen shows the 1080-unit canvas at half scale: centre (540, 960) and
        // size (400, 200) become (270, 480) and (200, 100), whose lower-left corner is (170, 430).
        // The caption's font size of 60 becomes 30 likewise.
        Assert.Equal(("Button", new RectF(170, 430, 200, 100), true), (shownPlay.Kind, shownPlay.Rect, shownPlay.Interactable));
        Assert.Equal("PLAY", shownPlay.Text);
        UiWidgetInfo shownCaption = widgets.Single(w => w.Name == "Caption");
        Assert.Equal(("Label", 30f, new Color(0f, 0.5f, 0f)), (shownCaption.Kind, shownCaption.FontSize, shownCaption.BackColor!.Value));
        // Half-transparent white over the green is seen as their mix.
        Assert.Equal(new Color(0.5f, 0.75f, 0.5f), shownCaption.TextColor!.Value);
        // Under is enabled but covered by the dim, while Off is uncovered but disabled; either
        // reason makes a widget report as not interactable.
        Assert.False(widgets.Single(w => w.Name == "Under").Interactable);
        Assert.False(widgets.Single(w => w.Name == "Off").Interactable);
        Assert.Equal(["Play", "Caption", "Under", "Off", "Dim"], widgets.Select(w => w.Name));
    }

    /// <summary>
    /// The ratio is (lighter + 0.05) / (darker + 0.05) in relative luminance, so white on black
    /// gives 1.05 / 0.05 = 21 and equal colours give 1. Swapping the arguments must not change it.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21f)]
    [InlineData("#FFFFFF", "#4CC766", 2.17f)]
    [InlineData("#FFFFFF", "#F2CC40", 1.56f)]
    [InlineData("#777777", "#777777", 1f)]
    public void Contrast_ratios_follow_relative_luminance_either_way_round(string a, string b, float expected)
    {
        Assert.True(Color.TryParseHex(a, out Color first));
        Assert.True(Color.TryParseHex(b, out Color second));
        Assert.Equal(expected, Color.ContrastRatio(first, second), 2);
        Assert.Equal(expected, Color.ContrastRatio(second, first), 2);
        Assert.Equal(a, first.ToHexRgb());
    }
}
