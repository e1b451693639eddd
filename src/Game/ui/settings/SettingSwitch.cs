using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Data;

namespace Quiverline.Game.UI.Settings;

/// <summary>An on/off setting (0 or 1 in the preferences) on a switch; each change is written at once and announced.</summary>
public sealed class SettingSwitch : Component
{
    public PlayerSettings settings = null!;
    public IntSetting setting = null!;
    public Toggle toggle = null!;

    /// <summary>Raised after a change, with the setting written.</summary>
    public UIEvent OnChanged { get; } = new();

    /// <summary>Runs when the row is created: the switch writes the setting.</summary>
    protected override void Awake() => toggle.OnValueChanged.AddListener(on =>
    {
        settings.Set(setting, on ? 1 : 0);
        OnChanged.Invoke();
    });

    /// <summary>Runs each time the row is shown: it shows the stored value without writing it back.</summary>
    protected override void OnEnable() => toggle.SetIsOnWithoutNotify(settings.IsOn(setting));
}
