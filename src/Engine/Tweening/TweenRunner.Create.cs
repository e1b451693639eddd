/*
 * Starts tweens by renting a pooled one, filling in what to animate and returning a handle stamped
 * with its current version. The accessor overloads pack their end value and meet in Start, the
 * delegate overloads meet in FromDelegates, and timers rent a tween directly. Renting puts the
 * tween in the runner's active list at once, so arguments are checked before that point: an
 * exception thrown later would leave a half-configured tween running. No property is read or
 * written here; the first advance after any delay does that, which leaves the caller time to chain
 * setters.
 */
using System.Numerics;
using static Quiverline.Engine.Tweening.TweenValues;

namespace Quiverline.Engine.Tweening;

/// <summary>Starting tweens: over accessors (the allocation-free path of shortcuts), over delegates, and timers.</summary>
public sealed partial class TweenRunner
{
    /// <summary>Animates the property behind <paramref name="accessor"/> of <paramref name="target"/> to <paramref name="end"/> (packed as <see cref="TweenAccessor"/> says).</summary>
    public Tween To<TTarget>(TTarget target, TweenAccessor<TTarget> accessor, Vector4 end, float duration) where TTarget : class =>
        new(Start(target, accessor, TweenMotion.To, end, duration));

    /// <summary>
    /// Packing yields a Vector4, which selects the overload above; the accessor must use the same
    /// components that Pack fills.
    /// </summary>
    public Tween To<TTarget>(TTarget target, TweenAccessor<TTarget> accessor, float end, float duration) where TTarget : class =>
        To(target, accessor, Pack(end), duration);

    public Tween To<TTarget>(TTarget target, TweenAccessor<TTarget> accessor, Vector2 end, float duration) where TTarget : class =>
        To(target, accessor, Pack(end), duration);

    public Tween To<TTarget>(TTarget target, TweenAccessor<TTarget> accessor, Vector3 end, float duration) where TTarget : class =>
        To(target, accessor, Pack(end), duration);

    public Tween To<TTarget>(TTarget target, TweenAccessor<TTarget> accessor, Color end, float duration) where TTarget : class =>
        To(target, accessor, Pack(end), duration);

    /// <summary>Animates a colour property through the keys of <paramref name="gradient"/>.</summary>
    public Tween ToGradient<TTarget>(TTarget target, TweenAccessor<TTarget> accessor, ColorGradient gradient, float duration) where TTarget : class
    {
        // Checked before Start, because a tween rented without its gradient would already be in
        // the active list.
        ArgumentNullException.ThrowIfNull(gradient);
        // The end value stays at its default because the gradient supplies the colours.
        ValueTween t = Start(target, accessor, TweenMotion.Gradient, default, duration);
        t.Gradient = gradient;
        return new Tween(t);
    }

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        FromDelegates(getter, setter, DelegateAccessors.Float, Pack(end), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        FromDelegates(getter, setter, DelegateAccessors.Vector2Value, Pack(end), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        FromDelegates(getter, setter, DelegateAccessors.Vector3Value, Pack(end), duration);

    /// <summary>
    /// The end is already in packed form, so it goes through unchanged.
    /// </summary>
    public Tween To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        FromDelegates(getter, setter, DelegateAccessors.Vector4Value, end, duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        FromDelegates(getter, setter, DelegateAccessors.ColorValue, Pack(end), duration);

    /// <summary>Turns a rotation the shortest way to <paramref name="end"/>.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        FromDelegates(getter, setter, DelegateAccessors.QuaternionValue, Pack(Quaternion.Normalize(end)), duration);

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds (of real time when <paramref name="realtime"/>).</summary>
    public Tween DelayedCall(float delay, Action callback, bool realtime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Written as a negated comparison so that NaN is rejected along with negative delays.
        if (!(delay >= 0f)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay must be zero seconds or more.");
        // With zero duration the tween completes on the first advance that uses up the delay. A
        // delay of 0.5 with frames of 0.2 leaves 0.3, then 0.1, then runs the callback in the
        // third frame.
        ValueTween t = RentTween(0f);
        // The callback takes the completion slot: completing the handle early runs it, a plain
        // kill drops it, and OnComplete on the handle replaces it.
        t.Completed = callback;
        return new Tween(t).SetDelay(delay).SetRealtime(realtime);
    }

    /// <summary>Starts an empty sequence; build it before the next frame.</summary>
    public Sequence Sequence() => new(RentSequence());

    /// <summary>Starts a tween of <paramref name="target"/> through <paramref name="accessor"/>; the target becomes its kill key.</summary>
    internal ValueTween Start(object target, TweenAccessor accessor, TweenMotion motion, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        ValueTween t = RentTween(duration);
        // Set after renting, since Init resets the tween's state on the way out of the pool.
        t.Accessor = accessor;
        t.AccessTarget = target;
        t.Motion = motion;
        // What the end means depends on the motion: a destination for To, but the punch vector for
        // Punch and the strength for Shake.
        t.EndValue = end;
        // Also derives the engine object, if any, whose destruction kills the tween.
        t.SetTarget(target);
        return t;
    }

    /// <summary>Turns to Euler angles <paramref name="degrees"/> the way <paramref name="mode"/> says.</summary>
    internal Tween Rotate(object target, TweenAccessor rotation, Vector3 degrees, RotateMode mode, float duration)
    {
        (TweenMotion motion, Vector4 end) = mode switch
        {
            RotateMode.FastBeyond360 => (TweenMotion.EulerAngles, Pack(degrees)),
            RotateMode.WorldAxisAdd => (TweenMotion.AddWorldAxes, Pack(degrees)),
            RotateMode.LocalAxisAdd => (TweenMotion.AddLocalAxes, Pack(degrees)),
            _ => (TweenMotion.To, Pack(Rotation.Euler(degrees))),
        };
        // Motion and end are chosen as a pair: the Euler motions take raw degrees, To takes a
        // quaternion. From 0 to 350 degrees about one axis, FastBeyond360 turns the full 350,
        // while the default mode turns 10 the other way.
        return new Tween(Start(target, rotation, motion, end, duration));
    }

    internal Tween Punch(object target, TweenAccessor accessor, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        ValueTween t = Start(target, accessor, TweenMotion.Punch, Pack(punch), duration);
        // Zero or negative counts become 1.
        t.Vibrato = Math.Max(1, vibrato);
        t.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return new Tween(t);
    }

    internal Tween Shake(object target, TweenAccessor accessor, Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut, bool planar)
    {
        ValueTween t = Start(target, accessor, TweenMotion.Shake, Pack(strength), duration);
        t.Vibrato = Math.Max(1, vibrato);
        t.Randomness = randomness;
        t.FadeOut = fadeOut;
        t.Planar = planar;
        // Each shake takes one draw from the runtime's random source, so starting one shifts the
        // numbers later callers get.
        t.Seed = runtime.Random.Range(int.MinValue, int.MaxValue);
        return new Tween(t);
    }

    internal Tween Jump(object target, TweenAccessor accessor, Vector4 end, float power, int jumps, float duration)
    {
        ValueTween t = Start(target, accessor, TweenMotion.Jump, end, duration);
        t.JumpPower = power;
        // At least one hop, so a count of 0 acts as 1.
        t.JumpCount = Math.Max(1, jumps);
        return new Tween(t);
    }

    internal Tween Path(object target, TweenAccessor accessor, Vector3[] points, PathType type, int resolution, float duration)
    {
        ArgumentNullException.ThrowIfNull(points);
        // An empty path is refused before renting, for the same reason as a null one.
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        ValueTween t = Start(target, accessor, TweenMotion.Path, default, duration);
        t.Path.Set(points, type, resolution);
        return new Tween(t);
    }

    private Tween FromDelegates(Delegate getter, Delegate setter, TweenAccessor accessor, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ValueTween t = RentTween(duration);
        t.Accessor = accessor;
        // The tween is its own access target, so one shared accessor can serve every delegate
        // tween and find the getter and setter on the tween it is handed. The kill key stays null:
        // kills by target and object destruction pass this tween by until SetTarget is called.
        t.AccessTarget = t;
        // Stored as plain Delegate, so the getter, setter and accessor must agree on the value
        // type; the typed public overloads ensure that.
        t.Getter = getter;
        t.Setter = setter;
        t.Motion = TweenMotion.To;
        t.EndValue = end;
        return new Tween(t);
    }
}
