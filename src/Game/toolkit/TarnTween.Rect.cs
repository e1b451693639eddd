using System.Numerics;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;

namespace TarnCore;

/// <summary>Animations of UI rectangles (positions and sizes in canvas units).</summary>
public static partial class TarnTween
{
    /// <summary>
    /// Slides the rectangle in from one game-area height away on the side <paramref name="apPos"/> (the
    /// height for left and right too) back to where it stands now. The height is taken in canvas units, the
    /// units of anchored positions: canvases scale to fit the height, so that is always the reference height
    /// and the rectangle starts just off screen at any window size.
    /// </summary>
    public static void UIAppearPos(RectTransform rectTransf, AppearPos apPos, float dur, Ease ease = Ease.Unset, Action? callback = null, bool active = false)
    {
        Vector2 place = rectTransf.AnchoredPosition;
        Vector2 side = apPos switch
        {
            AppearPos.UP => Vector2.UnitY,
            AppearPos.DOWN => -Vector2.UnitY,
            AppearPos.LEFT => -Vector2.UnitX,
            AppearPos.RIGHT => Vector2.UnitX,
            _ => Vector2.Zero,
        };
        rectTransf.AnchoredPosition = place + Canvas.ReferenceHeight * side;
        Activate(rectTransf.GameObject, active);
        Finish(rectTransf.TweenAnchoredPosition(place, dur), ease, callback);
    }

    /// <summary>
    /// <see cref="ScaleType.NORMAL"/>: grows from nothing to <paramref name="punch"/>; <see cref="ScaleType.PUNCH"/>:
    /// punches the scale by <paramref name="punch"/>; <see cref="ScaleType.SHAKE"/>: shakes the scale by
    /// <paramref name="strength"/>, fading out. Any other type animates nothing and never calls back.
    /// </summary>
    public static void UIAppearScale(RectTransform rectTransf, ScaleType scaleType, float dur, float punch = 1f, int vibrato = 10, float elastic = 1f,
        float strength = 1f, float randomness = 90f, Ease ease = Ease.Unset, Action? callback = null, bool active = false)
    {
        Activate(rectTransf.GameObject, active);
        switch (scaleType)
        {
            case ScaleType.NORMAL:
                rectTransf.LocalScale = Vector3.Zero;
                Finish(rectTransf.TweenLocalScale(punch, dur), ease, callback);
                break;
            case ScaleType.PUNCH:
                Finish(rectTransf.PunchScale(new Vector3(punch), dur, vibrato, elastic), ease, callback);
                break;
            case ScaleType.SHAKE:
                Finish(rectTransf.ShakeScale(dur, strength, vibrato, randomness, fadeOut: true), ease, callback);
                break;
        }
    }

    /// <summary>Shakes the position by up to <paramref name="strength"/> on each axis, fading out.</summary>
    public static void UIShakePos(RectTransform rectTransf, float dur, int vibrato, Vector3 strength, float randomness = 90f, Ease ease = Ease.Unset,
        int numLoop = 1, LoopType loopType = LoopType.Restart, Action? callback = null, bool active = false)
    {
        Activate(rectTransf.GameObject, active);
        Finish(rectTransf.ShakePosition(dur, strength, vibrato, randomness, fadeOut: true), ease, numLoop, loopType, callback);
    }

    /// <summary>Shakes the rotation by up to <paramref name="strength"/> degrees on each axis, fading out.</summary>
    public static void UIShakeRot(RectTransform rectTransf, float dur, int vibrato, Vector3 strength, float randomness = 90f, Ease ease = Ease.Unset,
        int numLoop = 1, LoopType loopType = LoopType.Restart, Action? callback = null, bool active = false)
    {
        Activate(rectTransf.GameObject, active);
        Finish(rectTransf.ShakeRotation(dur, strength, vibrato, randomness, fadeOut: true), ease, numLoop, loopType, callback);
    }

    public static void UIAppearPunchPos(RectTransform rectTransf, float dur, Vector3 punch, int vibrato = 10, float elastcity = 1f, Ease ease = Ease.Unset,
        Action? callback = null, bool active = false)
    {
        Activate(rectTransf.GameObject, active);
        Finish(rectTransf.PunchPosition(punch, dur, vibrato, elastcity), ease, callback);
    }

    /// <summary>Resizes the rectangle (its size delta) to <paramref name="endVal"/>.</summary>
    public static void UIStretch(RectTransform rectTransf, Vector2 endVal, float dur, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenSizeDelta(endVal, dur), ease, callback);

    /// <summary>Moves the world position (screen pixels for UI) with the default ease.</summary>
    public static void MoveRectTween(RectTransform rectTransf, Vector3 endpos, float times, Action? callback = null) =>
        Finish(rectTransf.TweenPosition(endpos, times), Ease.Unset, callback);

    public static void MoveRectTweenX(RectTransform rectTransf, float endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenPositionX(endpos, times), ease, callback);

    public static void MoveRectTweenY(RectTransform rectTransf, float endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenPositionY(endpos, times), ease, callback);

    /// <summary>Moves the anchored x, <paramref name="loop"/> times (-1 endless).</summary>
    public static void MoveRectTweenXLoop(RectTransform rectTransf, float endpos, float times, Ease ease, int loop, LoopType loopType, Action? callback = null) =>
        Finish(rectTransf.TweenAnchoredPositionX(endpos, times), ease, loop, loopType, callback);

    public static void MoveRectTweenYLoop(RectTransform rectTransf, float endpos, float times, Ease ease, int loop, LoopType loopType, Action? callback = null) =>
        Finish(rectTransf.TweenAnchoredPositionY(endpos, times), ease, loop, loopType, callback);

    public static void MoveRectTweenAnchorPos(RectTransform rectTransf, Vector2 endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenAnchoredPosition(endpos, times), ease, callback);

    public static void MoveRectTweenAnchorPosX(RectTransform rectTransf, float endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenAnchoredPositionX(endpos, times), ease, callback);

    public static void MoveRectTweenAnchorPosY(RectTransform rectTransf, float endpos, float times, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenAnchoredPositionY(endpos, times), ease, callback);

    /// <summary>Moves pivot, maximum and minimum anchor together; the callback follows the minimum anchor's animation.</summary>
    public static void MoveRectTweenAnchorMinMaxPivot(RectTransform rectTransf, Vector2 min, Vector2 max, Vector2 pivot, float times, Ease ease = Ease.Unset,
        Action? callback = null)
    {
        Finish(rectTransf.TweenPivot(pivot, times), ease, null);
        Finish(rectTransf.TweenAnchorMax(max, times), ease, null);
        Finish(rectTransf.TweenAnchorMin(min, times), ease, callback);
    }

    /// <summary>
    /// Turns the rectangle to the Euler angles <paramref name="endVal"/> as <paramref name="rotateMode"/> says:
    /// endlessly when <paramref name="isloop"/>, else <paramref name="numLoop"/> times (once for less than 1).
    /// </summary>
    public static void RectRotate(RectTransform rectTransf, Vector3 endVal, float dur, RotateMode rotateMode = RotateMode.Fast, bool isloop = false,
        LoopType loopType = LoopType.Restart, int numLoop = 1, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenRotation(endVal, dur, rotateMode), ease, RotationLoops(isloop, numLoop), loopType, callback);

    public static void RectRotateQuaternion(RectTransform rectTransf, Quaternion endVal, float dur, bool isloop = false, LoopType loopType = LoopType.Restart,
        int numLoop = 1, Ease ease = Ease.Unset, Action? callback = null) =>
        Finish(rectTransf.TweenRotation(endVal, dur), ease, RotationLoops(isloop, numLoop), loopType, callback);

    /// <summary>Scales to the current scale times <paramref name="multi"/>, endlessly (so the callback never runs).</summary>
    public static void RectScaleLoop(RectTransform rectTransf, float multi, float times, Ease ease = Ease.Unset, LoopType loopType = LoopType.Yoyo,
        Action? callback = null) =>
        Finish(rectTransf.TweenLocalScale(rectTransf.LocalScale * multi, times), ease, -1, loopType, callback);

    private static int RotationLoops(bool isloop, int numLoop) => isloop ? -1 : Math.Max(1, numLoop);
}
