namespace Quiverline.Game.UI.Home;

/// <summary>A settings toggle: its look follows every change of its value.</summary>
public sealed class UIToggleHandleSetting : UIToggleHandle
{
    /// <summary>Runs before the first update: listens to the toggle.</summary>
    protected override void Start() => _toggle.OnValueChanged.AddListener(_ => OnToggle());

    public override void OnToggle()
    {
        if (isToggleIcon) ControlSwitchIcon();
        if (isToggleObject) ControlSwitchObject();
        if (isToggleSlide) MoveTweenAnchor();
    }
}
