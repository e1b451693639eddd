/*
 * Opens the gallery's model pages at 540 by 960 pixels and checks their layout in two ways. Names
 * are taken from the interface draw list and must be on screen without overlapping, while models
 * are projected through the main camera and must stay below the page bar. Both tests run once per
 * model page and start from the same helper.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Gallery;
using Quiverline.Game.Scenes;

namespace Quiverline.Game.Tests.Gallery;

public sealed class GalleryModelPageTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Page numbers start at 1, so the loop includes ModelPages itself.
    /// </summary>
    public static TheoryData<int> ModelPages()
    {
        var pages = new TheoryData<int>();
        for (int page = 1; page <= GalleryBook.ModelPages; page++) pages.Add(page);
        return pages;
    }

    /// <summary>
    /// Registers the gallery as the harness's scene 0 with the wanted page, then steps 0.2 seconds
    /// so that the page has run before its layout is read.
    /// </summary>
    private static Harness OpenAt540x960(int page)
    {
        var h = new Harness(screenWidth: 540, screenHeight: 960);
        h.Runtime.Scenes.Register("gallery", s => GalleryScene.Build(s, new GameOptions { GalleryPage = page }));
        h.Runtime.Scenes.LoadImmediately(0);
        h.Step(0.2f);
        return h;
    }

    [Theory]
    [MemberData(nameof(ModelPages))]
    public void Every_name_on_a_model_page_is_whole_on_screen_and_clear_of_the_others_at_540_x_960(int page)
    {
        Harness h = OpenAt540x960(page);
        var list = new UiDrawList();
        h.Runtime.UI.BuildDrawList(list);

        // Picks model names out of the drawn text, so titles and buttons are not measured.
        var names = new HashSet<string>(ModelCatalog.All.Select(m => m.Name));
        var shown = new List<(string Name, RectF Rect)>();
        for (int i = 0; i < list.Count; i++)
        {
            UiDrawCommand c = list.Items[i];
            if (c.Kind == UiDrawKind.Text && c.Text is { } text && names.Contains(text.Source)) shown.Add((text.Source, c.Rect));
        }

        // Without this check, a page that drew no names would pass, as the loop would have nothing
        // to test.
        Assert.NotEmpty(shown);
        foreach ((string name, RectF rect) in shown)
        {
            Assert.True(rect.X >= 0f && rect.XMax <= 540f && rect.Y >= 0f && rect.YMax <= 960f, $"{name} at {rect.X:0}..{rect.XMax:0}");
            // The name comparison keeps a label from being tested against its own rectangle.
            Assert.DoesNotContain(shown, o => o.Name != name && o.Rect.Overlaps(rect));
        }
    }

    [Theory]
    [MemberData(nameof(ModelPages))]
    public void No_model_on_a_model_page_reaches_under_the_page_bar_at_540_x_960(int page)
    {
        Harness h = OpenAt540x960(page);
        Camera camera = h.Runtime.Rendering.MainCamera!;
        // Screen pixels with the origin at the bottom left, as the camera projects.
        float barBottom = GameObject.Find("Page Bar")!.RectTransform.WorldRect.Y;

        var renderers = new List<ShapeRenderer>();
        GameObject.Find("Model Page")!.GetComponentsInChildren(renderers);
        Assert.NotEmpty(renderers);
        foreach (ShapeRenderer r in renderers)
        {
            // Vectors are multiplied from the left here, so the shape's own offset applies first
            // and the object's world transform second.
            Matrix4x4 m = r.LocalOffset * r.Transform.WorldMatrix;
            // A capsule is two units high before scaling, the other shapes one.
            float halfHeight = r.Shape == Shape.Capsule ? 1f : 0.5f;
            for (int c = 0; c < 8; c++)
            {
                // The three low bits of c choose the side on x, y and z: c = 5 gives (0.5,
                // -halfHeight, 0.5). The eight corners enclose the shape, so the test may
                // overstate a rounded outline but not understate it.
                var corner = new Vector3((c & 1) == 0 ? -0.5f : 0.5f, (c & 2) == 0 ? -halfHeight : halfHeight, (c & 4) == 0 ? -0.5f : 0.5f);
                float y = camera.WorldToScreenPoint(Vector3.Transform(corner, m)).Y;
                Assert.True(y < barBottom, $"{r.Transform.Parent?.GameObject.Name} reaches {y:0} px up, the bar starts at {barBottom:0}");
            }
        }
    }
}
