using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using Quiverline.Game.Toolkit;
using TarnCore;

namespace Quiverline.Game.UI.Home;

/// <summary>
/// The pointing hand and the cut-out overlay of guided steps. It outlives scene loads, and every
/// load clears whatever it shows, so a guide never lingers on the next screen.
/// </summary>
public sealed class TutorialHand : Singleton<TutorialHand>, IGuideHand
{
    public const float BobSeconds = 0.5f;

    public RectTransform? _handTut;
    public GameObject _maskControl = null!;
    public CutoutOverlay _maskTut = null!;

    private Action<Scene, LoadSceneMode>? onSceneLoaded;

    public bool CanGuide => true;

    /// <summary>Runs before the first update: from now on every scene load cancels the guide.</summary>
    protected override void Start()
    {
        onSceneLoaded = (_, _) => CancelTutorial();
        GameObject.Runtime.Scenes.SceneLoaded += onSceneLoaded;
    }

    /// <summary>Runs when the object is destroyed: stops listening to scene loads.</summary>
    protected override void OnDestroy()
    {
        if (onSceneLoaded is not null) GameObject.Runtime.Scenes.SceneLoaded -= onSceneLoaded;
    }

    /// <summary>Shows the hand at world position <paramref name="pos"/>, pointing <paramref name="rotate"/> and bobbing by <paramref name="offset"/>.</summary>
    public void ShowTutorialHand(HandRotate rotate, Vector3 pos, float offset)
    {
        if (_handTut is null) return;
        if (!_handTut.GameObject.ActiveSelf) _handTut.GameObject.SetActive(true);
        _handTut.Position = pos;
        float degrees = rotate switch
        {
            HandRotate.DOWN => 180f,
            HandRotate.LEFT => 90f,
            HandRotate.RIGHT => -90f,
            _ => 0f,
        };
        _handTut.LocalEulerAngles = new Vector3(0f, 0f, degrees);
        if (rotate is HandRotate.UP or HandRotate.DOWN)
            TarnTween.MoveTransfTweenYLoop(_handTut, pos.Y + offset, BobSeconds, Ease.OutSine, -1, LoopType.Yoyo);
        else
            TarnTween.MoveTransfTweenXLoop(_handTut, pos.X + offset, BobSeconds, Ease.OutSine, -1, LoopType.Yoyo);
    }

    public void ShowMaskTutorial(RectTransform rect)
    {
        _maskControl.SetActive(true);
        _maskTut.Target = rect;
        // Keys follow the guide: Enter presses what the hole shows, never what the last step left focused.
        if (rect.GameObject.GetComponentInChildren<Selectable>() is { } widget) GameObject.Runtime.UI.Navigation.MoveFocus(widget);
    }

    public void KillHandTutTween()
    {
        if (_handTut is not null) TarnTween.KillTargetTween(_handTut, null);
    }

    public void DisableHandTut()
    {
        if (_handTut is null) return;
        _handTut.GameObject.SetActive(false);
        _handTut.Position = Vector3.Zero;
    }

    public void DisableMaskTut() => _maskControl.SetActive(false);

    public void CancelTutorial()
    {
        KillHandTutTween();
        DisableHandTut();
        DisableMaskTut();
    }
}
