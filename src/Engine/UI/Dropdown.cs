using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Engine.UI;

/// <summary>
/// A choice among text options. A click opens the list over everything (its own top canvas); a
/// click on an option picks it and closes the list, a click anywhere else just closes it. Built
/// from code: without art of its own it makes its background, caption and arrow when created.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    private static readonly Sprite ArrowSprite = new("Dropdown Arrow",
        new[] { IconShape.Polygon(Color.White, new Vector2(0.1f, 0.2f), new Vector2(0.9f, 0.2f), new Vector2(0.5f, 0.8f)) }, aspect: 1.4f);

    private readonly List<string> options = new();
    private int value;
    private DropdownList? list;

    public IReadOnlyList<string> Options => options;

    /// <summary>Index of the chosen option; setting it raises <see cref="OnValueChanged"/> when it changes. Kept within the options.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>Shows the chosen option's text; made when the widget is created if not given.</summary>
    public Label? CaptionLabel { get; set; }

    /// <summary>Height of one row of the list in canvas units; 0 uses the dropdown's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Rows shown before the list scrolls.</summary>
    public int MaxVisibleItems { get; set; } = 6;

    public Color ListColor { get; set; } = new(0.12f, 0.13f, 0.18f, 0.97f);

    public Color ItemColor { get; set; } = new(0.22f, 0.24f, 0.31f);

    public Color SelectedItemColor { get; set; } = new(0.30f, 0.50f, 0.90f);

    public Color TextColor { get; set; } = Color.White;

    public bool IsExpanded => list is not null && list.IsShown;

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (string text in texts) options.Add(text ?? "");
        OptionsChanged();
    }

    public void ClearOptions()
    {
        options.Clear();
        OptionsChanged();
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Writes the chosen option's text into the caption.</summary>
    public void RefreshShownValue()
    {
        if (CaptionLabel is not null) CaptionLabel.Text = value < options.Count ? options[value] : "";
    }

    /// <summary>Opens the list of options over everything.</summary>
    public void Show()
    {
        if (options.Count == 0 || IsDestroyed) return;
        if (list is null || list.IsDestroyed) list = new DropdownList(this);
        list.Show(options, value);
    }

    public void Hide() => list?.Hide();

    /// <summary>Makes the missing background, caption and arrow, then shows the value.</summary>
    protected internal override void Awake()
    {
        if (GetComponent<Graphic>() is null)
        {
            Image background = GameObject.AddComponent<Image>();
            background.Color = new Color(0.2f, 0.22f, 0.28f);
            background.CornerRadius = 16f;
        }
        base.Awake();
        CaptionLabel ??= MakeCaption();
        RefreshShownValue();
    }

    /// <summary>Closes the list along with the widget.</summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    /// <summary>Takes the list down with the widget.</summary>
    protected internal override void OnDestroy() => list?.Destroy();

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => ShowOrHide();

    void ISubmitHandler.OnSubmit() => ShowOrHide();

    private void ShowOrHide()
    {
        if (!IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Called by the list when an option is clicked.</summary>
    internal void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private void Set(int index, bool notify)
    {
        index = Math.Clamp(index, 0, Math.Max(0, options.Count - 1));
        if (index == value) return;
        value = index;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(index);
    }

    private void OptionsChanged()
    {
        value = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        list?.Invalidate();
        RefreshShownValue();
    }

    private Label MakeCaption()
    {
        GameObject captionObject = GameObject.CreateUI("Label", Transform);
        captionObject.RectTransform.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-24f, 0f), new Vector2(-96f, 0f));
        Label caption = captionObject.AddComponent<Label>();
        caption.Alignment = TextAlign.Left;
        caption.Wrap = false;
        caption.AutoSize = true;
        caption.MaxFontSize = 44f;
        caption.Color = TextColor;

        GameObject arrowObject = GameObject.CreateUI("Arrow", Transform);
        arrowObject.RectTransform.SetLayout(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(42f, 30f));
        Image arrow = arrowObject.AddComponent<Image>();
        arrow.Sprite = ArrowSprite;
        arrow.PreserveAspect = true;
        arrow.RaycastTarget = false;
        return caption;
    }
}
