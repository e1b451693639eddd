using System.Numerics;
using static Quiverline.Engine.Tweening.TweenValues;

namespace Quiverline.Engine.Tweening;

/// <summary>
/// A single tween: one property animated by one <see cref="TweenMotion"/>. The start value is read
/// through the accessor when the tween is first played, so a delayed tween starts where its
/// target is by then. Everything a motion needs is stored here, so no closure is made.
/// </summary>
internal sealed class ValueTween : TweenCore
{
    internal TweenAccessor? Accessor;

    /// <summary>The object the accessor reads and writes (the tween itself for delegate tweens).</summary>
    internal object? AccessTarget;

    internal object? Getter, Setter;
    internal TweenMotion Motion;

    /// <summary>The end value, the punch vector, the shake strength or the Euler angles to add.</summary>
    internal Vector4 EndValue;

    internal Vector4 StartValue;
    internal int Vibrato;
    internal float Elasticity;
    internal float Randomness;
    internal bool FadeOut;
    internal bool Planar;
    internal int Seed;
    internal float JumpPower;
    internal int JumpCount;
    internal ColorGradient? Gradient;
    internal readonly PathTrack Path = new();

    protected override void ResetKind()
    {
        Accessor = null;
        AccessTarget = Getter = Setter = null;
        Motion = TweenMotion.None;
        EndValue = StartValue = Vector4.Zero;
        Vibrato = 0;
        Elasticity = Randomness = JumpPower = 0f;
        FadeOut = Planar = false;
        Seed = JumpCount = 0;
        Gradient = null;
        Path.Clear();
    }

    protected override void Begin()
    {
        if (Accessor is null) return;
        StartValue = Accessor.Read(this);
        if (Motion == TweenMotion.EulerAngles) StartValue = Pack(Rotation.ToEuler(ToQuaternion(StartValue)));
        else if (Motion == TweenMotion.Path) Path.Build(ToVector3(StartValue));
    }

    protected override void Render(int cycle, double localTime)
    {
        if (Accessor is null) return;
        float t = Duration > 0f ? (float)(localTime / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) t = 1f - t;
        float eased = EaseProgress(t);
        int repeats = LoopType == LoopType.Incremental ? cycle : 0;
        Accessor.Write(this, Evaluate(eased, repeats));
    }

    /// <summary>The value at eased progress <paramref name="e"/>, after <paramref name="repeats"/> incremental cycles.</summary>
    private Vector4 Evaluate(float e, int repeats)
    {
        float progress = e + repeats;
        switch (Motion)
        {
            case TweenMotion.To when Accessor!.IsRotation:
                return Pack(TurnTowards(ToQuaternion(StartValue), ToQuaternion(EndValue), progress));
            case TweenMotion.To:
                return StartValue + (EndValue - StartValue) * progress;
            case TweenMotion.EulerAngles:
                return Pack(Rotation.Euler(ToVector3(StartValue + (EndValue - StartValue) * progress)));
            case TweenMotion.AddWorldAxes:
                return Pack(Rotation.Euler(ToVector3(EndValue) * progress) * ToQuaternion(StartValue));
            case TweenMotion.AddLocalAxes:
                return Pack(ToQuaternion(StartValue) * Rotation.Euler(ToVector3(EndValue) * progress));
            case TweenMotion.Punch:
                return Offset(Oscillation.Punch(ToVector3(EndValue), e, Vibrato, Elasticity));
            case TweenMotion.Shake:
                return Offset(Oscillation.Shake(ToVector3(EndValue), e, Vibrato, Randomness, FadeOut, Planar, Seed));
            case TweenMotion.Jump:
                Vector4 ground = StartValue + (EndValue - StartValue) * progress;
                ground.Y += Oscillation.JumpHeight(e, JumpPower, JumpCount);
                return ground;
            case TweenMotion.Path:
                return Pack(Path.Evaluate(e) + (Path.End - Path.Start) * repeats);
            case TweenMotion.Gradient:
                return Pack(Gradient!.Evaluate(e));
            default:
                return StartValue;
        }
    }

    /// <summary>The start moved by an offset: added, or for rotations turned by Euler degrees about the object's axes.</summary>
    private Vector4 Offset(Vector3 offset) =>
        Accessor!.IsRotation ? Pack(ToQuaternion(StartValue) * Rotation.Euler(offset)) : StartValue + Pack(offset);

    /// <summary>
    /// The shortest turn from <paramref name="from"/> to <paramref name="to"/>, scaled by
    /// <paramref name="progress"/> (which may pass 1 for overshooting eases and incremental loops).
    /// </summary>
    private static Quaternion TurnTowards(Quaternion from, Quaternion to, float progress)
    {
        if (progress == 1f) return to;
        Quaternion delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = -delta;
        float halfAngle = MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float sinHalf = MathF.Sin(halfAngle);
        if (sinHalf < 1e-6f) return from;
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / sinHalf;
        return Quaternion.CreateFromAxisAngle(axis, 2f * halfAngle * progress) * from;
    }
}
