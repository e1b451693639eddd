using Quiverline.Engine;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace TarnCore;

/// <summary>
/// One-call animations over the engine's tweens, for the screens: each function activates its target first
/// where it has an <c>active</c> flag that is set, starts one animation towards the end value in game time,
/// applies the ease (<see cref="Ease.Unset"/> is the engine's default) and any loops, and calls
/// <c>callback</c> when the animation completes after all its loops; endless ones never complete. Nothing is
/// tracked and earlier animations of the same target keep running. A kill (<see cref="KillAllTween"/>,
/// <see cref="KillTargetTween"/>) stops an animation where it stands and never calls its callback.
/// </summary>
public static partial class TarnTween
{
    /// <summary>Stops every running animation of the running game where it stands.</summary>
    public static void KillAllTween() => Tweens.KillAll();

    /// <summary>Stops the animations of each target given.</summary>
    public static void KillTargetTween(Transform? transform, RectTransform? rtransform)
    {
        if (transform is not null) Kill(transform);
        if (rtransform is not null) Kill(rtransform);
    }

    /// <summary>Stops the animations of a text label, its <see cref="FloatingTextTween"/> move included.</summary>
    public static void KillTextTween(Label tmp) => Kill(tmp);

    /// <summary>Makes room for <paramref name="tween"/> animations and <paramref name="sequence"/> sequences up front.</summary>
    public static void IncreaseTween(int tween, int sequence) => Tweens.SetCapacity(tween, sequence);

    private static void Kill(Component target) => target.GameObject.Runtime.Tweens.Kill(target);

    private static void Kill(Transform target) => target.GameObject.Runtime.Tweens.Kill(target);

    private static void Activate(GameObject go, bool active)
    {
        if (active) go.SetActive(true);
    }

    private static Tween Finish(Tween tween, Ease ease, Action? callback)
    {
        tween.SetEase(ease);
        if (callback is not null) tween.OnComplete(callback);
        return tween;
    }

    private static Tween Finish(Tween tween, Ease ease, int loops, LoopType loopType, Action? callback) =>
        Finish(tween.SetLoops(loops, loopType), ease, callback);

    /// <summary>Start and end of a fade, or false for a value that is neither way.</summary>
    private static bool FadeEnds(AppearType type, out float from, out float to)
    {
        (from, to) = type switch
        {
            AppearType.FADEOUT => (1f, 0f),
            AppearType.FADEIN => (0f, 1f),
            _ => (float.NaN, float.NaN),
        };
        return !float.IsNaN(from);
    }
}
