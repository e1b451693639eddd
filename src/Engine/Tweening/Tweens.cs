using System.Numerics;

namespace Quiverline.Engine.Tweening;

/// <summary>
/// Static entry to the tweens of the current runtime (<see cref="Runtime.Current"/>). Shortcuts on
/// transforms and rectangles use their object's runtime instead; see <see cref="TransformTweens"/>.
/// </summary>
public static class Tweens
{
    private static TweenRunner Runner => Runtime.Current.Tweens;

    /// <summary>Top-level tweens and sequences alive in the current runtime.</summary>
    public static int ActiveCount => Runner.ActiveCount;

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) => Runner.To(getter, setter, end, duration);

    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) => Runner.To(getter, setter, end, duration);

    /// <inheritdoc cref="TweenRunner.To{TTarget}(TTarget, TweenAccessor{TTarget}, Vector4, float)"/>
    public static Tween To<TTarget>(TTarget target, TweenAccessor<TTarget> accessor, Vector4 end, float duration) where TTarget : class =>
        Runner.To(target, accessor, end, duration);

    /// <inheritdoc cref="TweenRunner.DelayedCall"/>
    public static Tween DelayedCall(float delay, Action callback, bool realtime = false) => Runner.DelayedCall(delay, callback, realtime);

    /// <inheritdoc cref="TweenRunner.Sequence"/>
    public static Sequence Sequence() => Runner.Sequence();

    /// <inheritdoc cref="TweenRunner.Kill"/>
    public static int Kill(object target, bool complete = false) => Runner.Kill(target, complete);

    /// <inheritdoc cref="TweenRunner.KillAll"/>
    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    /// <inheritdoc cref="TweenRunner.IsTweening"/>
    public static bool IsTweening(object target) => Runner.IsTweening(target);

    /// <inheritdoc cref="TweenRunner.SetCapacity"/>
    public static void SetCapacity(int tweens, int sequences) => Runner.SetCapacity(tweens, sequences);
}
