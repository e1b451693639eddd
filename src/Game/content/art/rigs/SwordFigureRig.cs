using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// Poses the final boss's walking sword figure: "Idle" breathes, "Walk" strides, and the swing
/// "attack" steps in, raises the great sword overhead with both arms, brings it down at the blow
/// and straightens up by its end.
/// </summary>
public sealed class SwordFigureRig : HumanoidRig
{
    private static readonly float[] Times =
        [0f, FinalBossAnimation.StepTime, FinalBossAnimation.RaisedTime, FinalBossAnimation.BlowTime, 0.7f, 1f];

    private static readonly StrikeTracks Swing = new(
        HipDrop: [0f, 0f, 0.04f, -0.16f, -0.16f, 0f],
        TorsoPitch: [0f, 0f, -14f, 22f, 22f, 0f],
        TorsoYaw: [0f, 0f, -8f, 4f, 4f, 0f],
        ArmLPitch: [0f, -10f, -150f, -60f, -60f, 0f],
        ArmLYaw: [0f, 0f, 15f, 20f, 20f, 0f],
        ArmRPitch: [0f, -20f, -170f, -50f, -50f, 0f],
        ArmRYaw: [0f, 0f, -10f, -15f, -15f, 0f],
        WristPitch: [0f, 0f, 60f, 90f, 90f, 0f],
        LegLPitch: [0f, -25f, -25f, -25f, -10f, 0f]);

    private AnimState walk = null!, swing = null!;

    protected override void Bind()
    {
        base.Bind();
        walk = State(FinalBossAnimation.Walk);
        swing = State(FinalBossAnimation.Swing);
    }

    protected override void Pose(AnimState state, float t)
    {
        if (state == swing) Keyed(t, Times, Swing);
        else if (state == walk) Walk(t);
        else Breathe(t);
    }
}
