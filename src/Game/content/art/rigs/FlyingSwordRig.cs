using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;
using static Quiverline.Game.Content.Art.Rigs.Curves;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// Poses a flying sword's blade pivot: "SwordIdle1" bobs and sways it from side to side,
/// "SwordIdle2" spins it a full turn about the blade each cycle while bobbing twice.
/// </summary>
public sealed class FlyingSwordRig : ModelRig
{
    private AnimState spin = null!;
    private RigPart pivot;

    /// <summary>Adds the sword's animator and rig to a built flying sword.</summary>
    public static Animator Attach(GameObject swordRoot) => AttachTo<FlyingSwordRig>(swordRoot, FlyingSwordAnimation.Controller);

    protected override void Bind()
    {
        spin = State(FlyingSwordAnimation.SwordIdle2);
        pivot = Part("BladePivot");
    }

    protected override void Pose(AnimState state, float t)
    {
        if (state == spin)
            pivot.Pose(new Vector3(0f, 0.06f * Wave(t, 2f), 0f), new Vector3(0f, 0f, 360f * t));
        else
            pivot.Pose(new Vector3(0.04f * Wave(t, 2f), 0.08f * Wave(t), 0f), new Vector3(6f * Wave(t, 2f), 10f * Wave(t), 15f * Wave(t)));
    }
}
