using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Settings;

/// <summary>
/// One setting shown as its value between a "less" and a "more" button: a click, Enter or the pad's
/// bottom button on either steps through <see cref="values"/>, stopping at both ends. Each step is
/// written to the preferences at once and announced through <see cref="OnChanged"/>.
/// </summary>
public sealed class SettingStepper : Component
{
    public PlayerSettings settings = null!;
    public IntSetting setting = null!;

    /// <summary>The values offered, in the order the buttons step through them; a stored value between two shows as the lower.</summary>
    public int[] values = [];

    /// <summary>The text entry of each value (<see cref="Content.SettingsTexts.Percent"/> and the like take the value as "{0}").</summary>
    public string[] entries = [];

    public Button less = null!;
    public Button more = null!;
    public LocalizedLabel valueText = null!;

    /// <summary>Raised after a step, with the setting written.</summary>
    public UIEvent OnChanged { get; } = new();

    public int Index { get; private set; }

    public int Value => values[Index];

    /// <summary>Runs when the row is created: binds the two buttons.</summary>
    protected override void Awake()
    {
        less.OnClick.AddListener(() => Step(-1));
        more.OnClick.AddListener(() => Step(1));
    }

    /// <summary>Runs each time the row is shown: it shows the stored value.</summary>
    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        int stored = settings.Get(setting);
        Index = Array.IndexOf(values, stored);
        if (Index < 0)
        {
            // A value between two steps (a volume of 37) shows as the step below it.
            Index = 0;
            for (int i = 0; i < values.Length; i++)
            {
                if (values[i] <= stored && values[i] >= values[Index]) Index = i;
            }
        }
        Show();
    }

    public void Step(int direction)
    {
        int next = Math.Clamp(Index + direction, 0, values.Length - 1);
        if (next == Index) return;
        Index = next;
        settings.Set(setting, Value);
        Show();
        OnChanged.Invoke();
    }

    private void Show()
    {
        valueText.Key = entries[Index];
        valueText.SetArgument("0", Value);
        less.Interactable = Index > 0;
        more.Interactable = Index < values.Length - 1;
    }
}
