using Quiverline.Engine;
using Quiverline.Game.Data;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace Quiverline.Game.UI.Home;

/// <summary>The short notices of the home screen: "not enough gold" pops up and goes again by itself.</summary>
public sealed class UINotiEvent : Component
{
    /// <summary>With reduced motion the animation is toned down; set with the scene.</summary>
    public PlayerSettings? settings;

    public const float PopSeconds = 0.2f;
    public const float HoldSeconds = 0.5f;

    public RectTransform _notEnoughGold = null!;

    private Action? shown, hide;

    /// <summary>Runs when the object is created: the callbacks are made once, not per notice.</summary>
    protected override void Awake()
    {
        hide = () =>
        {
            _notEnoughGold.GameObject.SetActive(false);
            _notEnoughGold.LocalScale = System.Numerics.Vector3.One;
        };
        shown = () => Tweens.DelayedCall(HoldSeconds, hide, realtime: true);
    }

    public void NotiNotEnoughGold()
    {
        if (_notEnoughGold.GameObject.ActiveSelf) return;
        _notEnoughGold.LocalScale = System.Numerics.Vector3.Zero;
        _notEnoughGold.GameObject.SetActive(true);
        // Reduced motion: the notice grows once instead of flashing in.
        Ease ease = settings is { IsMotionReduced: true } ? Ease.OutQuad : Ease.InFlash;
        _notEnoughGold.TweenLocalScale(1f, PopSeconds).SetEase(ease).SetRealtime().OnComplete(shown);
    }
}
