/*
 * Lets a tween move a value it reaches only through a caller's delegates, with every value type
 * carried as a Vector4. Get casts the tween's getter to the accessor's own delegate type, calls it
 * and widens the result; Set narrows the vector and calls the setter. The delegates stay on the
 * ValueTween, so one static instance per value type can be shared. The accessor must match the
 * delegate types, or the cast throws.
 */
using System.Numerics;

namespace Quiverline.Engine.Tweening;

/// <summary>Accessors over the getter and setter delegates a caller passes to the generic tweens.</summary>
internal static class DelegateAccessors
{
    internal static readonly TweenAccessor Float = new FloatAccessor();
    internal static readonly TweenAccessor Vector2Value = new Vector2Accessor();
    internal static readonly TweenAccessor Vector3Value = new Vector3Accessor();
    internal static readonly TweenAccessor Vector4Value = new Vector4Accessor();
    internal static readonly TweenAccessor ColorValue = new ColorAccessor();
    internal static readonly TweenAccessor QuaternionValue = new QuaternionAccessor();

    private sealed class FloatAccessor : TweenAccessor<ValueTween>
    {
        /// <summary>
        /// The float travels in X: 2.5 becomes (2.5, 0, 0, 0), and Set hands back X alone.
        /// </summary>
        public override Vector4 Get(ValueTween t) => new(((Func<float>)t.Getter!)(), 0f, 0f, 0f);
        public override void Set(ValueTween t, Vector4 v) => ((Action<float>)t.Setter!)(v.X);
    }

    private sealed class Vector2Accessor : TweenAccessor<ValueTween>
    {
        public override Vector4 Get(ValueTween t) => new(((Func<Vector2>)t.Getter!)(), 0f, 0f);
        public override void Set(ValueTween t, Vector4 v) => ((Action<Vector2>)t.Setter!)(new Vector2(v.X, v.Y));
    }

    private sealed class Vector3Accessor : TweenAccessor<ValueTween>
    {
        public override Vector4 Get(ValueTween t) => new(((Func<Vector3>)t.Getter!)(), 0f);
        public override void Set(ValueTween t, Vector4 v) => ((Action<Vector3>)t.Setter!)(new Vector3(v.X, v.Y, v.Z));
    }

    private sealed class Vector4Accessor : TweenAccessor<ValueTween>
    {
        public override Vector4 Get(ValueTween t) => ((Func<Vector4>)t.Getter!)();
        public override void Set(ValueTween t, Vector4 v) => ((Action<Vector4>)t.Setter!)(v);
    }

    private sealed class ColorAccessor : TweenAccessor<ValueTween>
    {
        /// <summary>
        /// Pack and ToColor must agree on the channel order, or colours would change between
        /// reading and writing.
        /// </summary>
        public override Vector4 Get(ValueTween t) => TweenValues.Pack(((Func<Color>)t.Getter!)());
        public override void Set(ValueTween t, Vector4 v) => ((Action<Color>)t.Setter!)(TweenValues.ToColor(v));
    }

    private sealed class QuaternionAccessor : TweenAccessor<ValueTween>
    {
        /// <summary>
        /// A quaternion's four numbers look like any Vector4, so this flag marks them as a
        /// rotation.
        /// </summary>
        public QuaternionAccessor() : base(isRotation: true) { }
        public override Vector4 Get(ValueTween t) => TweenValues.Pack(((Func<Quaternion>)t.Getter!)());
        public override void Set(ValueTween t, Vector4 v) => ((Action<Quaternion>)t.Setter!)(TweenValues.ToQuaternion(v));
    }
}
