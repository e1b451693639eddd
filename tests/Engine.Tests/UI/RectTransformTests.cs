using System.Numerics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

public class RectTransformTests
{
    // Screen rectangles (x, y, width, height; origin bottom-left) of: a full stretch with offsets,
    // a box pinned to the top-right corner by its top-right pivot, and a horizontally stretched
    // child of that box with a left pivot. The second size is narrower in pixels but wider in
    // aspect, so the canvas is 1440 units wide there. A safe area follows the screen's.
    public static TheoryData<int, int, float[]> Sizes() => new()
    {
        { 1080, 1920, [20, 30, 1020, 1840, 870, 1810, 200, 100, 880, 1840, 180, 40] },
        { 720, 960, [10, 15, 690, 920, 615, 905, 100, 50, 620, 920, 90, 20] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Anchors_pivots_and_offsets_place_rectangles_and_follow_a_resized_game_area(int width, int height, float[] expected)
    {
        var scene = new UiScene(1080, 1920);
        Transform root = scene.Canvas.Transform;
        RectTransform stretched = GameObject.CreateUI("Stretched", root).RectTransform;
        stretched.StretchToParent();
        stretched.OffsetMin = new Vector2(20, 30);
        stretched.OffsetMax = new Vector2(-40, -50);

        RectTransform corner = GameObject.CreateUI("Corner", root).RectTransform;
        RectTransform bar = GameObject.CreateUI("Bar", corner).RectTransform;
        bar.SetLayout(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(-20, 40));
        // Set after the child exists, pivot last, so each change must reach the child.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        corner.SizeDelta = new Vector2(200, 100);
        corner.AnchoredPosition = new Vector2(-10, -10);
        corner.Pivot = Vector2.One;

        GameObject safe = GameObject.CreateUI("Safe", root);
        safe.AddComponent<SafeArea>();
        var safeRect = new RectF(0, height * 0.05f, width, height * 0.9f);

        scene.Runtime.Application.SetScreenSize(width, height, safeRect);
        scene.H.Frame();

        AssertRect(expected, 0, stretched.WorldRect);
        AssertRect(expected, 4, corner.WorldRect);
        AssertRect(expected, 8, bar.WorldRect);
        AssertRect([safeRect.X, safeRect.Y, safeRect.Width, safeRect.Height], 0, safe.RectTransform.WorldRect);
        Assert.Equal(new Vector2(-10, -10), corner.AnchoredPosition); // the layout keeps what was set
    }

    [Fact]
    public void World_moves_and_reparenting_keep_anchored_values_in_step()
    {
        var scene = new UiScene(540, 960);
        Transform root = scene.Canvas.Transform;
        RectTransform a = UiScene.Element("A", root, new Vector2(300, 300), new Vector2(200, 200)).RectTransform;
        RectTransform b = UiScene.Element("B", root, new Vector2(800, 1200), new Vector2(400, 400)).RectTransform;
        RectTransform item = UiScene.Element("Item", a, new Vector2(100, 100), new Vector2(50, 50)).RectTransform;

        // World positions of UI are screen pixels; a tween moving one updates the anchored position.
        item.Position = new Vector3(200, 150, 0);
        Assert.Equal(new Vector2(200, 150), Vec2(item.Position));
        Assert.Equal(new Vector2(400, 300) - new Vector2(200, 200), item.AnchoredPosition);

        RectF before = item.WorldRect;
        item.SetParent(b, worldPositionStays: true);
        AssertRect([before.X, before.Y, before.Width, before.Height], 0, item.WorldRect);

        item.SetParent(a, worldPositionStays: false);
        Assert.Equal(new Vector2(400, 300) - new Vector2(600, 1000), item.AnchoredPosition);
        Assert.Equal(new Vector2(-12.5f, -262.5f), WorldMin(item)); // A's corner (100, 100) px plus (-200, -700) units, less half the size
    }

    [Fact]
    public void Rotation_and_scale_are_honoured_by_hit_testing_and_drawing()
    {
        var scene = new UiScene();
        GameObject go = UiScene.Element("Icon", scene.Canvas.Transform, new Vector2(500, 500), new Vector2(200, 100));
        go.AddComponent<Image>();
        go.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.True(go.RectTransform.ContainsScreenPoint(new Vector2(500, 590)));
        Assert.False(go.RectTransform.ContainsScreenPoint(new Vector2(590, 500)));
        Assert.Same(go.GetComponent<Image>(), scene.UI.Raycast(new Vector2(505, 590)));

        go.Transform.LocalScale = new Vector3(2, 2, 1);
        var list = new UiDrawList();
        scene.UI.BuildDrawList(list);
        UiDrawCommand c = Assert.Single(list.Items.ToArray());
        // The unrotated rectangle (doubled, about the centre) turned a quarter anticlockwise on screen.
        AssertRect([300, 1920 - 600, 400, 200], 0, c.Rect);
        Assert.Equal(-90f, c.Rotation, 3);
        Assert.Equal(new Vector2(0.5f, 0.5f), c.Pivot);
        Assert.True(go.RectTransform.ContainsScreenPoint(new Vector2(500, 690)));
    }

    private static Vector2 Vec2(Vector3 v) => new(v.X, v.Y);

    private static Vector2 WorldMin(RectTransform rt) => rt.WorldRect.Min;

    private static void AssertRect(float[] expected, int at, RectF actual)
    {
        float[] seen = [actual.X, actual.Y, actual.Width, actual.Height];
        for (int i = 0; i < 4; i++) Assert.True(MathF.Abs(expected[at + i] - seen[i]) < 0.01f, $"expected ({string.Join(", ", expected[at..(at + 4)])}), saw ({string.Join(", ", seen)})");
    }
}
