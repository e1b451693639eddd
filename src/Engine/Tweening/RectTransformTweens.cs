using System.Numerics;
using Quiverline.Engine.UI;
using static Quiverline.Engine.Tweening.TransformAccessors;
using static Quiverline.Engine.Tweening.TweenValues;

namespace Quiverline.Engine.Tweening;

/// <summary>
/// Tween shortcuts on UI rectangles, in canvas units. Scale and rotation use the transform
/// shortcuts (<see cref="TransformTweens"/>), which rectangles share.
/// </summary>
public static class RectTransformTweens
{
    public static Tween TweenAnchoredPosition(this RectTransform r, Vector2 end, float duration) => To(r, AnchoredPosition, end, duration);

    public static Tween TweenAnchoredPositionX(this RectTransform r, float end, float duration) =>
        new(TransformTweens.Runner(r).Start(r, AnchoredAxis(0), TweenMotion.To, Pack(end), duration));

    public static Tween TweenAnchoredPositionY(this RectTransform r, float end, float duration) =>
        new(TransformTweens.Runner(r).Start(r, AnchoredAxis(1), TweenMotion.To, Pack(end), duration));

    public static Tween TweenSizeDelta(this RectTransform r, Vector2 end, float duration) => To(r, SizeDelta, end, duration);

    public static Tween TweenAnchorMin(this RectTransform r, Vector2 end, float duration) => To(r, AnchorMin, end, duration);

    public static Tween TweenAnchorMax(this RectTransform r, Vector2 end, float duration) => To(r, AnchorMax, end, duration);

    public static Tween TweenPivot(this RectTransform r, Vector2 end, float duration) => To(r, Pivot, end, duration);

    /// <summary>Punches the anchored position; see <see cref="TransformTweens.PunchPosition"/>.</summary>
    public static Tween PunchAnchoredPosition(this RectTransform r, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        TransformTweens.Runner(r).Punch(r, AnchoredPosition, new Vector3(punch, 0f), duration, vibrato, elasticity);

    /// <summary>Shakes the anchored position in the canvas plane; see <see cref="TransformTweens.ShakePosition(Transform, float, float, int, float, bool)"/>.</summary>
    public static Tween ShakeAnchoredPosition(this RectTransform r, float duration, float strength = 100f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeAnchoredPosition(r, duration, new Vector2(strength), vibrato, randomness, fadeOut);

    public static Tween ShakeAnchoredPosition(this RectTransform r, float duration, Vector2 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        TransformTweens.Runner(r).Shake(r, AnchoredPosition, new Vector3(strength, 0f), duration, vibrato, randomness, fadeOut, planar: true);

    /// <summary>Moves the anchored position to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="power"/> canvas units.</summary>
    public static Tween JumpAnchored(this RectTransform r, Vector2 end, float power, int jumps, float duration) =>
        TransformTweens.Runner(r).Jump(r, AnchoredPosition, Pack(end), power, jumps, duration);

    private static Tween To(RectTransform r, TweenAccessor accessor, Vector2 end, float duration) =>
        new(TransformTweens.Runner(r).Start(r, accessor, TweenMotion.To, Pack(end), duration));
}
