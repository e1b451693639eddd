/*
 * Copies values component by component into and out of one Vector4, so a single tween path can
 * animate numbers, vectors, colours and rotations.
 */
using System.Numerics;

namespace Quiverline.Engine.Tweening;

/// <summary>Packing of tweened values into the <see cref="Vector4"/> that tweens carry.</summary>
public static class TweenValues
{
    public static Vector4 Pack(float value) => new(value, 0f, 0f, 0f);

    public static Vector4 Pack(Vector2 value) => new(value, 0f, 0f);

    /// <summary>
    /// The zero W lets ValueTween add a packed offset without changing the start value's fourth
    /// component.
    /// </summary>
    public static Vector4 Pack(Vector3 value) => new(value, 0f);

    public static Vector4 Pack(Color value) => new(value.R, value.G, value.B, value.A);

    public static Vector4 Pack(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static Vector2 ToVector2(Vector4 value) => new(value.X, value.Y);

    public static Vector3 ToVector3(Vector4 value) => new(value.X, value.Y, value.Z);

    public static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    /// <summary>
    /// Does not normalize, so four components blended linearly generally give a non-unit rotation.
    /// </summary>
    public static Quaternion ToQuaternion(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
