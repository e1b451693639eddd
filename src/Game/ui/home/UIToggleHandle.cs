using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using TarnCore;

namespace Quiverline.Game.UI.Home;

/// <summary>The look of a toggle: an icon per state, objects per state and a sliding knob, in any combination.</summary>
public class UIToggleHandle : Component
{
    public const float SlideSeconds = 0.1f;

    public RectTransform _toggleTransf = null!;
    public Toggle _toggle = null!;
    public GameObject? _objOn, _objOff;
    public Image? _imgIcon;
    public Sprite? _imgOn, _imgOff;
    public RectTransform? _imgSlideDot;
    public Image? _imgSlide;
    public Sprite? _imgSlideOn, _imgSlideOff;
    public bool isToggleIcon, isToggleObject, isToggleSlide;

    /// <summary>Runs when the object is destroyed: nobody listens to the toggle any more.</summary>
    protected override void OnDestroy() => _toggle.OnValueChanged.RemoveAllListeners();

    public virtual void ControlSwitchObject()
    {
        _objOff?.SetActive(!_toggle.IsOn);
        _objOn?.SetActive(_toggle.IsOn);
    }

    public virtual void ControlSwitchIcon()
    {
        if (_imgIcon is null) return;
        _imgIcon.Sprite = _toggle.IsOn ? _imgOn : _imgOff;
        _imgIcon.SetNativeSize();
    }

    public virtual void MoveTweenAnchor()
    {
        var end = new Vector2(_toggle.IsOn ? 1f : 0f, 0.5f);
        if (_imgSlideDot is not null) TarnTween.MoveRectTweenAnchorMinMaxPivot(_imgSlideDot, end, end, end, SlideSeconds, Ease.Linear);
        if (_imgSlide is not null) _imgSlide.Sprite = _toggle.IsOn ? _imgSlideOn : _imgSlideOff;
    }

    public virtual void OnToggle() { }
}
