/*
 * Reads and writes transform and rectangle properties as Vector4 values, so one tween core can
 * drive them all. Each accessor gets its target as an argument and holds only the space, axis or
 * property it serves, which is why the static instances can be shared between tweens. Get packs
 * the current value and Set unpacks the new one and assigns it. Whole-value accessors overwrite
 * every component, while the axis accessors keep the others as they find them.
 */
using System.Numerics;
using Quiverline.Engine.UI;
using static Quiverline.Engine.Tweening.TweenValues;

namespace Quiverline.Engine.Tweening;

/// <summary>The shared accessors behind the transform and rectangle shortcuts.</summary>
internal static class TransformAccessors
{
    internal static readonly TweenAccessor Position = new PositionAccessor(local: false);
    internal static readonly TweenAccessor LocalPosition = new PositionAccessor(local: true);
    internal static readonly TweenAccessor WorldRotation = new RotationAccessor(local: false);
    internal static readonly TweenAccessor LocalRotation = new RotationAccessor(local: true);
    internal static readonly TweenAccessor LocalScale = new LocalScaleAccessor();
    internal static readonly TweenAccessor AnchoredPosition = new RectAccessor(RectProperty.AnchoredPosition);
    internal static readonly TweenAccessor SizeDelta = new RectAccessor(RectProperty.SizeDelta);
    internal static readonly TweenAccessor AnchorMin = new RectAccessor(RectProperty.AnchorMin);
    internal static readonly TweenAccessor AnchorMax = new RectAccessor(RectProperty.AnchorMax);
    internal static readonly TweenAccessor Pivot = new RectAccessor(RectProperty.Pivot);

    /// <summary>
    /// World axes fill slots 0 to 2 and local axes 3 to 5, the order PositionAxis counts on: local
    /// y is 1 + 3 = 4. The axis must be 0 to 2, since world axis 3 would land on local x.
    /// </summary>
    private static readonly TweenAccessor[] PositionAxes =
    {
        new PositionAxisAccessor(0, local: false), new PositionAxisAccessor(1, local: false), new PositionAxisAccessor(2, local: false),
        new PositionAxisAccessor(0, local: true), new PositionAxisAccessor(1, local: true), new PositionAxisAccessor(2, local: true),
    };

    /// <summary>
    /// The slot is the axis number, so 0 and 1 are the only valid ones.
    /// </summary>
    private static readonly TweenAccessor[] AnchoredAxes = { new AnchoredAxisAccessor(0), new AnchoredAxisAccessor(1) };

    /// <summary>One axis (0 x, 1 y, 2 z) of the world or local position, as a float.</summary>
    internal static TweenAccessor PositionAxis(int axis, bool local) => PositionAxes[axis + (local ? 3 : 0)];

    /// <summary>One axis (0 x, 1 y) of the anchored position, as a float.</summary>
    internal static TweenAccessor AnchoredAxis(int axis) => AnchoredAxes[axis];

    /// <summary>
    /// Get and Set must branch on the same flag, because under a parent the same vector names
    /// different places in the two spaces.
    /// </summary>
    private sealed class PositionAccessor(bool local) : TweenAccessor<Transform>
    {
        public override Vector4 Get(Transform t) => Pack(local ? t.LocalPosition : t.Position);

        public override void Set(Transform t, Vector4 v)
        {
            if (local) t.LocalPosition = ToVector3(v);
            else t.Position = ToVector3(v);
        }
    }

    private sealed class PositionAxisAccessor(int axis, bool local) : TweenAccessor<Transform>
    {
        /// <summary>
        /// The chosen component travels in X whichever axis it is, which is where Set looks for it.
        /// </summary>
        public override Vector4 Get(Transform t) => Pack((local ? t.LocalPosition : t.Position)[axis]);

        public override void Set(Transform t, Vector4 v)
        {
            // The position is read afresh on each write, so tweens on different axes of one
            // transform can run together. With (1, 2, 3), axis 1 and a new value of 5, it writes
            // back (1, 5, 3).
            Vector3 p = local ? t.LocalPosition : t.Position;
            p[axis] = v.X;
            if (local) t.LocalPosition = p;
            else t.Position = p;
        }
    }

    /// <summary>
    /// The base flag marks the four numbers as a quaternion rather than a plain vector. The
    /// quaternion shortcuts normalize their end value before it gets here.
    /// </summary>
    private sealed class RotationAccessor(bool local) : TweenAccessor<Transform>(isRotation: true)
    {
        public override Vector4 Get(Transform t) => Pack(local ? t.LocalRotation : t.WorldRotation);

        public override void Set(Transform t, Vector4 v)
        {
            if (local) t.LocalRotation = ToQuaternion(v);
            else t.WorldRotation = ToQuaternion(v);
        }
    }

    private sealed class LocalScaleAccessor : TweenAccessor<Transform>
    {
        public override Vector4 Get(Transform t) => Pack(t.LocalScale);

        public override void Set(Transform t, Vector4 v) => t.LocalScale = ToVector3(v);
    }

    /// <summary>
    /// A new member needs its own case in both Get and Set of RectAccessor, since the fallback in
    /// each is the pivot.
    /// </summary>
    private enum RectProperty
    {
        AnchoredPosition,
        SizeDelta,
        AnchorMin,
        AnchorMax,
        Pivot,
    }

    private sealed class RectAccessor(RectProperty property) : TweenAccessor<RectTransform>
    {
        public override Vector4 Get(RectTransform r) => Pack(property switch
        {
            RectProperty.AnchoredPosition => r.AnchoredPosition,
            RectProperty.SizeDelta => r.SizeDelta,
            RectProperty.AnchorMin => r.AnchorMin,
            RectProperty.AnchorMax => r.AnchorMax,
            _ => r.Pivot,
        });

        public override void Set(RectTransform r, Vector4 v)
        {
            // The five properties are all two-component, so one conversion serves every case.
            Vector2 value = ToVector2(v);
            switch (property)
            {
                case RectProperty.AnchoredPosition: r.AnchoredPosition = value; break;
                case RectProperty.SizeDelta: r.SizeDelta = value; break;
                case RectProperty.AnchorMin: r.AnchorMin = value; break;
                case RectProperty.AnchorMax: r.AnchorMax = value; break;
                default: r.Pivot = value; break;
            }
        }
    }

    private sealed class AnchoredAxisAccessor(int axis) : TweenAccessor<RectTransform>
    {
        public override Vector4 Get(RectTransform r) => Pack(r.AnchoredPosition[axis]);

        public override void Set(RectTransform r, Vector4 v)
        {
            // Only one component of the local copy changes, and the whole vector is then assigned
            // back. From (10, 20), axis 0 and a value of 35 give (35, 20), so a tween on y is left
            // undisturbed.
            Vector2 p = r.AnchoredPosition;
            p[axis] = v.X;
            r.AnchoredPosition = p;
        }
    }
}
