using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class WorldLabelDepthTests
{
    /// <summary>Font size drawn for a 40-unit label at half canvas scale (20 px at full size); 0 when not drawn.</summary>
    [Theory]
    [InlineData(0f, float.PositiveInfinity, 80f, 20f)] // the defaults: same size at any depth
    [InlineData(10f, float.PositiveInfinity, 5f, 20f)] // nearer than the full-size depth: not enlarged
    [InlineData(10f, float.PositiveInfinity, 10f, 20f)]
    [InlineData(10f, float.PositiveInfinity, 40f, 5f)] // four times as far: a quarter of the size
    [InlineData(0f, 30f, 30f, 20f)] // at the limit: still drawn
    [InlineData(0f, 30f, 31f, 0f)] // beyond it: hidden
    [InlineData(10f, 30f, 31f, 0f)]
    public void Far_labels_shrink_with_depth_or_hide_beyond_their_limit(float fullSizeDepth, float maxDepth, float depth, float drawnSize)
    {
        var scene = new UiScene(540, 960);
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        WorldLabel label = new GameObject("Health") { Transform = { Position = new Vector3(0, 0, depth) } }.AddComponent<WorldLabel>();
        label.Text = "11";
        label.FontSize = 40f;
        label.FullSizeDepth = fullSizeDepth;
        label.MaxDepth = maxDepth;

        var list = new UiDrawList();
        scene.UI.BuildDrawList(list);

        float drawn = 0f;
        for (int i = 0; i < list.Count; i++)
        {
            if (list.Items[i].Kind == UiDrawKind.Text) drawn = list.Items[i].FontSize;
        }
        Assert.Equal(drawnSize, drawn, 3);
    }
}
