using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Settings;

/// <summary>
/// An on/off setting (0 or 1 in the preferences) on a switch; each change is written at once and
/// announced. The switch also follows the setting when something else changes it (F11 and fullscreen).
/// </summary>
public sealed class SettingSwitch : Component, IUpdatable
{
    public PlayerSettings settings = null!;
    public IntSetting setting = null!;
    public Toggle toggle = null!;

    /// <summary>The switch's knob, moved to the end that says on or off.</summary>
    public RectTransform knob = null!;

    /// <summary>Raised after a change, with the setting written.</summary>
    public UIEvent OnChanged { get; } = new();

    /// <summary>Runs when the row is created: the switch writes the setting.</summary>
    protected override void Awake() => toggle.OnValueChanged.AddListener(on =>
    {
        settings.Set(setting, on ? 1 : 0);
        PlaceKnob();
        OnChanged.Invoke();
    });

    /// <summary>Runs each time the row is shown: it shows the stored value without writing it back.</summary>
    protected override void OnEnable()
    {
        toggle.SetIsOnWithoutNotify(settings.IsOn(setting));
        PlaceKnob();
    }

    /// <summary>Every frame while shown: a setting changed elsewhere moves the switch, without writing it back.</summary>
    public void Update()
    {
        bool on = settings.IsOn(setting);
        if (on == toggle.IsOn) return;
        toggle.SetIsOnWithoutNotify(on);
        PlaceKnob();
    }

    // At once rather than slid: the screen also opens over a paused run, where game time stands still.
    private void PlaceKnob()
    {
        var end = new Vector2(toggle.IsOn ? 1f : 0f, 0.5f);
        knob.AnchorMin = knob.AnchorMax = knob.Pivot = end;
        knob.AnchoredPosition = Vector2.Zero;
    }
}
