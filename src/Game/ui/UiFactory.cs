using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI;

/// <summary>
/// Builds the widgets screens are made of, in the game's look. Positions and sizes are canvas
/// units (1080 x 1920, y up); <c>anchor</c> arguments are points of the parent (0 to 1).
/// </summary>
public static class UiFactory
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        Canvas canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rectangle placed at <paramref name="anchor"/> of its parent, offset by <paramref name="position"/>.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        GameObject go = GameObject.CreateUI(name, parent);
        go.RectTransform.SetLayout(anchor, anchor, Centre, position, size);
        return go.RectTransform;
    }

    /// <summary>A rectangle that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(string name, Transform parent, float inset = 0f)
    {
        GameObject go = GameObject.CreateUI(name, parent);
        go.RectTransform.StretchToParent();
        go.RectTransform.OffsetMin = new Vector2(inset, inset);
        go.RectTransform.OffsetMax = new Vector2(-inset, -inset);
        return go.RectTransform;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float radius = UiTheme.Radius)
    {
        Image image = Rect(name, parent, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color ?? UiTheme.Panel;
        image.CornerRadius = radius;
        return image;
    }

    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite sprite)
    {
        Image image = Rect(name, parent, anchor, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A label filling its parent (or a given rectangle), outlined for legibility over the 3D view.</summary>
    public static Label Text(string name, Transform parent, string text, float size = UiTheme.BodySize, TextAlign align = TextAlign.Center, Color? color = null)
    {
        Label label = Fill(name, parent).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = align;
        label.Color = color ?? UiTheme.Text;
        label.OutlineWidth = 3f;
        label.OutlineColor = UiTheme.Outline;
        label.RaycastTarget = false;
        label.AutoSize = true;
        label.MinFontSize = size * 0.6f;
        label.MaxFontSize = size;
        return label;
    }

    public static Label Text(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize = UiTheme.BodySize, TextAlign align = TextAlign.Center)
    {
        RectTransform rect = Rect(name, parent, anchor, position, size);
        return Text("Text", rect, text, fontSize, align);
    }

    /// <summary>A label filling its parent that shows a localised entry and follows the chosen language.</summary>
    public static LocalizedLabel LocalizedText(string name, Transform parent, string table, string key, float size = UiTheme.BodySize, TextAlign align = TextAlign.Center)
    {
        Label label = Text(name, parent, "", size, align);
        return label.GameObject.AddComponent<LocalizedLabel>(l =>
        {
            l.Table = table;
            l.Key = key;
        });
    }

    /// <summary>A rounded button with a caption; the caption label is the button's first child.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color? color = null)
    {
        Image background = Panel(name, parent, anchor, position, size, color ?? UiTheme.Primary, size.Y * 0.3f);
        Button button = background.GameObject.AddComponent<Button>();
        Text("Caption", background.Transform, caption, MathF.Min(UiTheme.BodySize, size.Y * 0.45f));
        return button;
    }

    /// <summary>Makes a button's caption a localised entry at <paramref name="size"/>.</summary>
    public static void LocalizedCaption(Button button, string table, string key, float size)
    {
        Label label = button.Transform.GetChild(0).GameObject.GetComponent<Label>()!;
        label.FontSize = label.MaxFontSize = size;
        label.GameObject.AddComponent<LocalizedLabel>(l =>
        {
            l.Table = table;
            l.Key = key;
        });
    }

    /// <summary>A sliding on/off switch: the green fill shows while on.</summary>
    public static Toggle Switch(string name, Transform parent, Vector2 anchor, Vector2 position, bool isOn)
    {
        var size = new Vector2(150f, 76f);
        Image track = Panel(name, parent, anchor, position, size, UiTheme.PanelLight, size.Y / 2f);
        Image on = Fill("On", track.Transform, 0f).GameObject.AddComponent<Image>();
        on.Color = UiTheme.Positive;
        on.CornerRadius = size.Y / 2f;
        on.RaycastTarget = false;
        Image knob = Panel("Knob", track.Transform, new Vector2(isOn ? 1f : 0f, 0.5f), new Vector2(isOn ? -38f : 38f, 0f), new Vector2(62f, 62f), Color.White, 31f);
        knob.RaycastTarget = false;
        Toggle toggle = track.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Checkmark = on;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Dropdown Dropdown(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, IEnumerable<string> options)
    {
        Image background = Panel(name, parent, anchor, position, size, UiTheme.PanelLight, 20f);
        Dropdown dropdown = background.GameObject.AddComponent<Dropdown>();
        dropdown.ItemHeight = size.Y;
        dropdown.AddOptions(options);
        return dropdown;
    }

    /// <summary>A vertical scroll list; add rows under <see cref="ScrollList.Content"/>, they stack by themselves.</summary>
    public static ScrollList ScrollList(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float spacing = 16f)
    {
        Image viewport = Panel(name, parent, anchor, position, size, UiTheme.Panel, 24f);
        GameObject content = GameObject.CreateUI("Content", viewport.Transform);
        content.RectTransform.SetLayout(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        VerticalLayout layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.PaddingTop = layout.PaddingBottom = layout.PaddingLeft = layout.PaddingRight = spacing;
        ScrollList list = viewport.GameObject.AddComponent<ScrollList>();
        list.Content = content.RectTransform;
        return list;
    }
}
