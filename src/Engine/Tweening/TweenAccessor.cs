using System.Numerics;

namespace Quiverline.Engine.Tweening;

/// <summary>
/// How a tween reads and writes one animated property. Values travel packed in a
/// <see cref="Vector4"/>: a float in X, a Vector2 in XY, a Vector3 in XYZ, a colour as RGBA and a
/// rotation as the quaternion's XYZW. Subclass <see cref="TweenAccessor{TTarget}"/> to add shortcuts.
/// </summary>
public abstract class TweenAccessor
{
    private protected TweenAccessor(bool isRotation) => IsRotation = isRotation;

    /// <summary>Rotations interpolate as quaternions and combine offsets by rotating.</summary>
    internal bool IsRotation { get; }

    internal abstract Vector4 Read(ValueTween tween);

    internal abstract void Write(ValueTween tween, Vector4 value);
}

/// <summary>
/// The extension point for shortcuts of other modules: a stateless accessor of one property of
/// <typeparamref name="TTarget"/>, kept in a static field and shared by every tween of it, so a
/// shortcut allocates no delegate. The tween starts from <see cref="Get"/> when it is first played
/// (after its delay) and calls <see cref="Set"/> every frame. Values are packed as
/// <see cref="TweenAccessor"/> describes; only the components the accessor uses matter.
/// <code>
/// sealed class CanvasGroupAlpha : TweenAccessor&lt;CanvasGroup&gt;
/// {
///     public static readonly CanvasGroupAlpha Instance = new();
///     public override Vector4 Get(CanvasGroup group) => new(group.Alpha, 0, 0, 0);
///     public override void Set(CanvasGroup group, Vector4 value) => group.Alpha = value.X;
/// }
///
/// public static Tween TweenAlpha(this CanvasGroup group, float end, float duration) =>
///     group.GameObject.Runtime.Tweens.To(group, CanvasGroupAlpha.Instance, end, duration);
/// </code>
/// The target is also the tween's key for kills by target, and a destroyed target (a component,
/// an object or a transform of one) kills its tweens without completing them.
/// </summary>
public abstract class TweenAccessor<TTarget> : TweenAccessor where TTarget : class
{
    protected TweenAccessor() : base(isRotation: false) { }

    private protected TweenAccessor(bool isRotation) : base(isRotation) { }

    public abstract Vector4 Get(TTarget target);

    public abstract void Set(TTarget target, Vector4 value);

    internal sealed override Vector4 Read(ValueTween tween) => Get((TTarget)tween.AccessTarget!);

    internal sealed override void Write(ValueTween tween, Vector4 value) => Set((TTarget)tween.AccessTarget!, value);
}
