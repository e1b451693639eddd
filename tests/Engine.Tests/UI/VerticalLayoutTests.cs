/*
 * Checks that VerticalLayout stacks child rows downwards in sibling order, skips inactive ones and
 * sizes its parent to fit, re-running after a frame.
 */
using System.Numerics;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class VerticalLayoutTests
{
    [Fact]
    public void Rows_stack_from_the_top_close_gaps_when_hidden_and_the_content_fits_them()
    {
        var scene = new UiScene();
        RectTransform content = GameObject.CreateUI("Content", scene.Canvas.Transform).RectTransform;
        content.SetLayout(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 50));
        VerticalLayout layout = content.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        layout.PaddingTop = 20;
        layout.PaddingBottom = 30;
        layout.PaddingLeft = 40;
        var rows = new RectTransform[3];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = GameObject.CreateUI($"Row {i}", content).RectTransform;
            rows[i].SizeDelta = new Vector2(100, 100 + i * 50);
        }

        scene.H.Frame();
        // Top edges start at 1920 - 20 = 1900, then drop by the row height plus spacing: 1900 -
        // 100 - 10 = 1790, and 1790 - 150 - 10 = 1630.
        Assert.Equal([1900f, 1790f, 1630f], rows.Select(r => r.WorldRect.YMax));
        Assert.Equal(20 + 100 + 10 + 150 + 10 + 200 + 30, content.Size.Y);
        // The width becomes 1080 - 40 = 1040, replacing the 100 set on the row.
        Assert.Equal(new RectF(40, 1800, 1040, 100), rows[0].WorldRect);

        rows[1].GameObject.SetActive(false);
        rows[0].SetAsLastSibling();
        scene.H.Frame();
        // Row 2 now leads at 1900, and row 0 follows at 1900 - 200 - 10 = 1690.
        Assert.Equal([1690f, 1900f], new[] { rows[0], rows[2] }.Select(r => r.WorldRect.YMax));
        Assert.Equal(20 + 200 + 10 + 100 + 30, content.Size.Y);
    }
}
