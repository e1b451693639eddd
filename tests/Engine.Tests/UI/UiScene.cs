using System.Numerics;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;

namespace Quiverline.Engine.Tests.UI;

/// <summary>A harness with one canvas and a scripted primary pointer, for UI tests. Positions are screen pixels, origin bottom-left.</summary>
internal sealed class UiScene
{
    public UiScene(int screenWidth = 1080, int screenHeight = 1920)
    {
        H = new Harness(screenWidth: screenWidth, screenHeight: screenHeight);
        H.Runtime.MakeCurrent();
        Canvas = AddCanvas("Canvas", sortOrder: 0);
    }

    public Harness H { get; }

    public Canvas Canvas { get; }

    public Runtime Runtime => H.Runtime;

    public UISystem UI => H.Runtime.UI;

    public Canvas AddCanvas(string name, int sortOrder)
    {
        Runtime.MakeCurrent();
        Canvas canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A UI object anchored at the parent's lower-left corner, centred on <paramref name="center"/> (canvas units).</summary>
    public static GameObject Element(string name, Transform parent, Vector2 center, Vector2 size)
    {
        GameObject go = GameObject.CreateUI(name, parent);
        go.RectTransform.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), center, size);
        return go;
    }

    /// <summary>A button with an image, counting its clicks in <paramref name="clicks"/>.</summary>
    public static Button AddButton(string name, Transform parent, Vector2 center, Vector2 size, List<string> clicks)
    {
        GameObject go = Element(name, parent, center, size);
        go.AddComponent<Image>();
        Button button = go.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Press(Vector2 at) => Feed(at, held: true);

    public void MoveTo(Vector2 at) => Feed(at, held: true);

    public void Release(Vector2 at) => Feed(at, held: false);

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over a few frames and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Press(from);
        for (int i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        Release(to);
    }

    private void Feed(Vector2 at, bool held)
    {
        Runtime.Input.SetPointer(at, held, inside: true);
        H.Frame();
    }
}
