using System.Numerics;
using static Quiverline.Engine.Tweening.TransformAccessors;
using static Quiverline.Engine.Tweening.TweenValues;

namespace Quiverline.Engine.Tweening;

/// <summary>
/// Tween shortcuts on transforms. Each starts one tween in the transform's own runtime with the
/// transform as its target (so <see cref="TweenRunner.Kill"/> of the transform stops it, and so
/// does destroying its object). Start values are read when the tween first plays. Punch and shake
/// move the local values and always end exactly where they started.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenPosition(this Transform t, Vector3 end, float duration) => To(t, Position, Pack(end), duration);

    public static Tween TweenLocalPosition(this Transform t, Vector3 end, float duration) => To(t, LocalPosition, Pack(end), duration);

    public static Tween TweenPositionX(this Transform t, float end, float duration) => To(t, PositionAxis(0, local: false), Pack(end), duration);

    public static Tween TweenPositionY(this Transform t, float end, float duration) => To(t, PositionAxis(1, local: false), Pack(end), duration);

    public static Tween TweenPositionZ(this Transform t, float end, float duration) => To(t, PositionAxis(2, local: false), Pack(end), duration);

    public static Tween TweenLocalPositionX(this Transform t, float end, float duration) => To(t, PositionAxis(0, local: true), Pack(end), duration);

    public static Tween TweenLocalPositionY(this Transform t, float end, float duration) => To(t, PositionAxis(1, local: true), Pack(end), duration);

    public static Tween TweenLocalPositionZ(this Transform t, float end, float duration) => To(t, PositionAxis(2, local: true), Pack(end), duration);

    /// <summary>Turns the world rotation to Euler angles (degrees) as <paramref name="mode"/> says.</summary>
    public static Tween TweenRotation(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(t).Rotate(t, WorldRotation, eulerDegrees, mode, duration);

    /// <summary>Turns the world rotation the shortest way to <paramref name="end"/>.</summary>
    public static Tween TweenRotation(this Transform t, Quaternion end, float duration) =>
        To(t, WorldRotation, Pack(Quaternion.Normalize(end)), duration);

    /// <summary>Turns the local rotation to Euler angles (degrees) as <paramref name="mode"/> says.</summary>
    public static Tween TweenLocalRotation(this Transform t, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        Runner(t).Rotate(t, LocalRotation, eulerDegrees, mode, duration);

    public static Tween TweenLocalRotation(this Transform t, Quaternion end, float duration) =>
        To(t, LocalRotation, Pack(Quaternion.Normalize(end)), duration);

    public static Tween TweenLocalScale(this Transform t, Vector3 end, float duration) => To(t, LocalScale, Pack(end), duration);

    public static Tween TweenLocalScale(this Transform t, float end, float duration) => To(t, LocalScale, Pack(new Vector3(end)), duration);

    /// <summary>
    /// Swings the local position towards <paramref name="punch"/> and back, <paramref name="vibrato"/>
    /// times, fading out; <paramref name="elasticity"/> (0 to 1) sets how far it swings past the start.
    /// </summary>
    public static Tween PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(t, LocalPosition, punch, duration, vibrato, elasticity);

    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(t, LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by Euler degrees about the object's own axes.</summary>
    public static Tween PunchRotation(this Transform t, Vector3 punchDegrees, float duration, int vibrato = 10, float elasticity = 1f) =>
        Runner(t).Punch(t, LocalRotation, punchDegrees, duration, vibrato, elasticity);

    /// <summary>
    /// Shakes the local position through <paramref name="vibrato"/> random points at most
    /// <paramref name="strength"/> away; <paramref name="randomness"/> (0 to 180 degrees) lets the
    /// direction wander from plain back-and-forth, and <paramref name="fadeOut"/> shrinks the shake
    /// towards the end. Random draws come from the runtime's seeded source.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakePosition(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>As the float overload, with a strength per axis.</summary>
    public static Tween ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(t).Shake(t, LocalPosition, strength, duration, vibrato, randomness, fadeOut, planar: false);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees on each axis.</summary>
    public static Tween ShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeRotation(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(t).Shake(t, LocalRotation, strength, duration, vibrato, randomness, fadeOut, planar: false);

    public static Tween ShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        ShakeScale(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Runner(t).Shake(t, LocalScale, strength, duration, vibrato, randomness, fadeOut, planar: false);

    /// <summary>
    /// Moves the world position to <paramref name="end"/> in <paramref name="jumps"/> hops of
    /// <paramref name="power"/> along world y (a negative power dips down instead).
    /// </summary>
    public static Tween Jump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Runner(t).Jump(t, Position, Pack(end), power, jumps, duration);

    /// <summary>As <see cref="Jump"/>, on the local position and the parent's y axis.</summary>
    public static Tween JumpLocal(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        Runner(t).Jump(t, LocalPosition, Pack(end), power, jumps, duration);

    /// <summary>
    /// Moves the world position from where it is through <paramref name="points"/> at constant
    /// speed; a Catmull-Rom path samples each segment <paramref name="resolution"/> times to measure
    /// it. The array is read while the tween runs, so leave it unchanged.
    /// </summary>
    public static Tween TweenPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Runner(t).Path(t, Position, points, type, resolution, duration);

    /// <summary>As <see cref="TweenPath"/>, with the points in the parent's space.</summary>
    public static Tween TweenLocalPath(this Transform t, Vector3[] points, float duration, PathType type = PathType.Linear, int resolution = 10) =>
        Runner(t).Path(t, LocalPosition, points, type, resolution, duration);

    internal static TweenRunner Runner(Transform t) => t.GameObject.Runtime.Tweens;

    private static Tween To(Transform t, TweenAccessor accessor, Vector4 end, float duration) =>
        new(Runner(t).Start(t, accessor, TweenMotion.To, end, duration));
}
