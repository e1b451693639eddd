using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// The open list of a <see cref="Dropdown"/>: a root object with its own canvas above everything,
/// a full-screen catcher that closes the list when clicked, and a panel of option rows placed under
/// the dropdown (or above it when there is no room below). Made on first open and reused; the rows
/// are rebuilt only when the options changed.
/// </summary>
internal sealed class DropdownList
{
    /// <summary>Sort order of open lists: above every screen.</summary>
    public const int SortOrder = 30000;

    private const float Padding = 8f;

    private readonly Dropdown owner;
    private readonly GameObject root;
    private readonly RectTransform panel;
    private readonly ScrollList scroll;
    private readonly RectTransform content;
    private readonly List<Image> rows = new();
    private readonly List<Button> rowButtons = new();
    private readonly NavigationScope scope;
    private bool rowsValid;

    public DropdownList(Dropdown owner)
    {
        this.owner = owner;
        root = GameObject.CreateUI($"{owner.GameObject.Name} List");
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.DrawOverWorldItems = true;

        GameObject catcher = GameObject.CreateUI("Outside", root.Transform);
        catcher.RectTransform.StretchToParent();
        catcher.AddComponent<Image>().Color = Color.Clear;
        catcher.AddComponent<Button>().OnClick.AddListener(owner.Hide);

        GameObject panelObject = GameObject.CreateUI("Panel", root.Transform);
        panel = panelObject.RectTransform;
        // The options are reachable by keys and pad; Escape closes the list (the outside catcher is no stop).
        scope = panelObject.AddComponent<NavigationScope>();
        scope.OnCancel.AddListener(owner.Hide);
        Image panelImage = panelObject.AddComponent<Image>();
        panelImage.CornerRadius = 12f;
        panelImage.Color = owner.ListColor;

        GameObject viewport = GameObject.CreateUI("Viewport", panel);
        viewport.RectTransform.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-2f * Padding, -2f * Padding));
        scroll = viewport.AddComponent<ScrollList>();
        content = GameObject.CreateUI("Content", viewport.Transform).RectTransform;
        scroll.Content = content;
        root.SetActive(false);
    }

    public bool IsShown => root.ActiveSelf && !root.IsDestroyed;

    /// <summary>The list went with a scene that was unloaded; the dropdown makes a new one.</summary>
    public bool IsDestroyed => root.IsDestroyed;

    public void Invalidate() => rowsValid = false;

    public void Show(List<string> options, int selected)
    {
        float scale = owner.GameObject.Runtime.UI.ScaleFactor;
        RectF below = owner.RectTransform.WorldRect;
        float rowHeight = owner.ItemHeight > 0f ? owner.ItemHeight : below.Height / scale;
        if (!rowsValid) BuildRows(options, rowHeight);

        for (int i = 0; i < rows.Count; i++) rows[i].Color = i == selected ? owner.SelectedItemColor : owner.ItemColor;
        scope.FirstSelected = selected < rowButtons.Count ? rowButtons[selected] : null;
        int visible = Math.Clamp(options.Count, 1, Math.Max(1, owner.MaxVisibleItems));
        float height = visible * rowHeight + 2f * Padding;
        float left = below.X / scale, top = below.Y / scale;
        // Open downwards from the dropdown's bottom edge, or upwards from its top when that would leave the screen.
        bool upwards = top - height < 0f;
        panel.SetLayout(Vector2.Zero, Vector2.Zero, new Vector2(0f, upwards ? 0f : 1f),
            new Vector2(left, upwards ? below.YMax / scale : top), new Vector2(below.Width / scale, height));
        root.SetActive(true);
        scroll.NormalizedPosition = options.Count > visible ? 1f - (float)selected / (options.Count - 1) : 1f;
    }

    public void Hide()
    {
        if (!root.IsDestroyed) root.SetActive(false);
    }

    public void Destroy() => GameObject.Destroy(root);

    private void BuildRows(List<string> options, float rowHeight)
    {
        for (int i = content.ChildCount - 1; i >= 0; i--) GameObject.Destroy(content.GetChild(i).GameObject);
        rows.Clear();
        rowButtons.Clear();
        content.SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, options.Count * rowHeight));
        for (int i = 0; i < options.Count; i++)
        {
            GameObject row = GameObject.CreateUI($"Item {i}", content);
            row.RectTransform.SetLayout(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -i * rowHeight), new Vector2(0f, rowHeight - 4f));
            Image background = row.AddComponent<Image>();
            background.CornerRadius = 8f;
            rows.Add(background);
            int index = i;
            Button button = row.AddComponent<Button>();
            button.OnClick.AddListener(() => owner.Choose(index));
            rowButtons.Add(button);

            GameObject text = GameObject.CreateUI("Label", row.Transform);
            text.RectTransform.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40f, 0f));
            Label label = text.AddComponent<Label>();
            label.Text = options[i];
            label.Color = owner.TextColor;
            label.Alignment = TextAlign.Left;
            label.Wrap = false;
            label.AutoSize = true;
            label.MaxFontSize = 44f;
        }
        rowsValid = true;
    }
}
