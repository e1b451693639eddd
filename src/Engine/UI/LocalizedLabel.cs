using Quiverline.Engine.Localization;

namespace Quiverline.Engine.UI;

/// <summary>
/// Keeps the <see cref="Label"/> on its object showing a localised entry. The table, the entry key
/// and the named arguments may change at run time; the text follows them and the selected language.
/// </summary>
public sealed class LocalizedLabel : Component
{
    private readonly Action<string> apply;
    private Label? label;

    public LocalizedLabel() => apply = text =>
    {
        if (label is not null) label.Text = text;
    };

    public LocalizedString Text { get; } = new();

    public string Table
    {
        get => Text.Table;
        set => Text.Table = value;
    }

    public string Key
    {
        get => Text.Key;
        set => Text.Key = value;
    }

    public void SetArgument(string name, object? value) => Text.SetArgument(name, value);

    protected internal override void Awake() => label = GetComponent<Label>();

    /// <summary>Subscribes while shown, so hidden screens cost nothing on a language change.</summary>
    protected internal override void OnEnable()
    {
        Text.Changed += apply;
        apply(Text.Value);
    }

    protected internal override void OnDisable() => Text.Changed -= apply;
}
