using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Tweening;

namespace TarnCore;

/// <summary>Animations of scene transforms (world units).</summary>
public static partial class TarnTween
{
    /// <summary>Number of samples per segment a path is measured with.</summary>
    public const int PathResolution = 10;

    /// <summary>Moves along the points of <paramref name="path"/> in full 3D; leave the array unchanged while it runs.</summary>
    public static void MoveTransfTweenPath(Transform transf, Vector3[] path, PathType pathType, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(transf.TweenPath(path, times, pathType, PathResolution), ease, callback);

    /// <summary>Shakes the position by up to <paramref name="strength"/> on each axis, fading out.</summary>
    public static void TransfShakePos(Transform transf, float dur, int vibrato, Vector3 strength, float randomness = 90f, Ease ease = Ease.Unset,
        int numLoop = 1, LoopType loopType = LoopType.Restart, Action? callback = null) =>
        Finish(transf.ShakePosition(dur, strength, vibrato, randomness, fadeOut: true), ease, numLoop, loopType, callback);

    public static void TransfPunchPos(Transform transf, float dur, Vector3 punch, int vibrato = 10, float elascity = 1f, Ease ease = Ease.Unset,
        int numLoop = 1, LoopType loopType = LoopType.Restart, Action? callback = null) =>
        Finish(transf.PunchPosition(punch, dur, vibrato, elascity), ease, numLoop, loopType, callback);

    public static void MoveTransfTween(Transform transf, Vector3 endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(transf.TweenPosition(endpos, times), ease, callback);

    public static void MoveTransfTweenLocal(Transform transf, Vector3 endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(transf.TweenLocalPosition(endpos, times), ease, callback);

    public static void MoveTransfTweenX(Transform transf, float endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(transf.TweenPositionX(endpos, times), ease, callback);

    public static void MoveTransfTweenY(Transform transf, float endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(transf.TweenPositionY(endpos, times), ease, callback);

    /// <summary>Moves the world x, <paramref name="loop"/> times (-1 endless).</summary>
    public static void MoveTransfTweenXLoop(Transform transf, float endpos, float times, Ease ease, int loop, LoopType loopType, Action? callback = null) =>
        Finish(transf.TweenPositionX(endpos, times), ease, loop, loopType, callback);

    public static void MoveTransfTweenYLoop(Transform transf, float endpos, float times, Ease ease, int loop, LoopType loopType, Action? callback = null) =>
        Finish(transf.TweenPositionY(endpos, times), ease, loop, loopType, callback);

    /// <summary>Turns the world rotation to the Euler angles <paramref name="rot"/>.</summary>
    public static void TransfRotate(Transform transf, Vector3 rot, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(transf.TweenRotation(rot, times), ease, callback);

    /// <summary>Sets the scale to nothing when <paramref name="isIn"/> (else to 1), then scales to <paramref name="endVal"/>.</summary>
    public static void TransfScaleInOut(Transform transf, Vector3 endVal, bool isIn, float dur, bool active = false, Ease ease = Ease.Unset, Action? callback = null)
    {
        Activate(transf.GameObject, active);
        transf.LocalScale = isIn ? Vector3.Zero : Vector3.One;
        Finish(transf.TweenLocalScale(endVal, dur), ease, callback);
    }

    public static void TransfScaleBase(Transform transf, Vector3 endVal, float dur, bool active = false, Ease ease = Ease.Unset, Action? callback = null)
    {
        Activate(transf.GameObject, active);
        Finish(transf.TweenLocalScale(endVal, dur), ease, callback);
    }

    /// <summary>The same as <see cref="TransfScaleBase"/>: both animate the local scale.</summary>
    public static void TransfScaleBaseLocal(Transform transf, Vector3 endVal, float dur, bool active = false, Ease ease = Ease.Unset, Action? callback = null) =>
        TransfScaleBase(transf, endVal, dur, active, ease, callback);

    /// <summary>Punches the scale; on completion the callback runs, then the scale is put back to what it was at the call.</summary>
    public static void TransfPunchScale(Transform transf, Vector3 punch, float dur, int vibrator = 10, float elasticity = 1f, Ease ease = Ease.Unset,
        Action? callback = null) =>
        TransfPunchScaleLoop(transf, punch, dur, vibrator, elasticity, ease, 1, LoopType.Restart, callback);

    /// <summary>As <see cref="TransfPunchScale"/>, <paramref name="loop"/> times (-1 endless).</summary>
    public static void TransfPunchScaleLoop(Transform transf, Vector3 punch, float dur, int vibrator, float elasticity, Ease ease, int loop, LoopType loopType,
        Action? callback = null)
    {
        Vector3 scaleAtCall = transf.LocalScale;
        Finish(transf.PunchScale(punch, dur, vibrator, elasticity), ease, loop, loopType, () =>
        {
            callback?.Invoke();
            transf.LocalScale = scaleAtCall;
        });
    }

    /// <summary><paramref name="numJum"/> hops of height <paramref name="jumPow"/> that end at <paramref name="jump"/>.</summary>
    public static void TransfJump(Transform transf, Vector3 jump, float dur, float jumPow, int numJum = 1, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(transf.Jump(jump, jumPow, numJum, dur), ease, callback);
}
