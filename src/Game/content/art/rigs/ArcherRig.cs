using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;
using static Quiverline.Game.Content.Art.Rigs.Curves;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// Poses the archer: in both attack states the right arm draws the string back until the release
/// and the string snaps forward and quivers out, the bow arm kicking up a little; "RunAttack" adds
/// two strides per cycle (leg swing and a bob), "IdleAttack" a gentle sway on the flying sword, and
/// "Die" a fall onto the back that holds at its end.
/// </summary>
public sealed class ArcherRig : ModelRig
{
    private const float StringPull = 0.2f;

    private AnimState idle = null!, run = null!, die = null!;
    private RigPart hips, torso, head, armL, armR, legL, legR;
    private RigPart[] strings = [];

    /// <summary>Adds the archer's animator and rig to a built archer; set "AttackSpeed" and "IsIdleAttack" on the animator it returns.</summary>
    public static Animator Attach(GameObject archerRoot) => AttachTo<ArcherRig>(archerRoot, ArcherAnimation.Controller);

    protected override void Bind()
    {
        idle = State(ArcherAnimation.IdleAttack);
        run = State(ArcherAnimation.RunAttack);
        die = State(ArcherAnimation.Die);
        hips = Part("Hips");
        torso = Part("Torso");
        head = Part("Head");
        armL = Part("ArmL");
        armR = Part("ArmR");
        legL = Part("LegL");
        legR = Part("LegR");
        strings = PartsNamed("String");
    }

    protected override void Pose(AnimState state, float t)
    {
        if (state == die)
        {
            PoseFall(t);
            return;
        }
        bool running = state == run;
        PoseShot(t);
        float stride = running ? Wave(t, 2f) : 0f;
        float bob = running ? 0.05f * Hump(t, 4f) : state == idle ? 0.02f * Wave(t) : 0f;
        hips.Pose(new Vector3(0f, bob, 0f), new Vector3(0f, running ? 6f * stride : 0f, 0f));
        legL.Turn(-32f * stride);
        legR.Turn(32f * stride);
        head.Turn(running ? -3f * Hump(t, 4f) : 0f);
    }

    /// <summary>Draw until the release, then the snap and a quiver of the string that dies out by the cycle's end.</summary>
    private void PoseShot(float t)
    {
        float release = ArcherAnimation.ReleaseTime;
        float draw = t < release ? Ease(t / release) : 1f - Ease((t - release) / 0.08f);
        float after = t < release ? 0f : (t - release) / (1f - release);
        float quiver = t < release ? 0f : 0.05f * MathF.Sin(after * MathF.PI * 5f) * (1f - after) * (1f - after);
        float recoil = t < release ? 0f : Hump(MathF.Min(after * 1.6f, 1f));

        armR.Turn(-8f * draw, -38f * draw, 14f * draw);
        armL.Turn(-7f * recoil, 0f, 0f);
        torso.Turn(0f, -6f * draw, 0f);
        Vector3 pull = new(0f, 0f, -StringPull * draw + quiver);
        for (int i = 0; i < strings.Length; i++) strings[i].Pose(pull, Vector3.Zero);
    }

    /// <summary>Topples backwards from the hips, dropping to the ground with the arms flung out, and lies still.</summary>
    private void PoseFall(float t)
    {
        float fall = EaseIn(t / 0.7f);
        float settle = t > 0.7f ? 0.06f * MathF.Sin(MathF.PI * (t - 0.7f) / 0.3f) : 0f;
        hips.Pose(new Vector3(0f, -0.55f * fall + settle, -0.15f * fall), new Vector3(-82f * fall, 0f, 0f));
        torso.Rest();
        head.Turn(-20f * Ease(t / 0.9f));
        armL.Turn(-30f * fall, 0f, -55f * fall);
        armR.Turn(-30f * fall, 0f, 55f * fall);
        legL.Turn(8f * fall, 0f, 6f * fall);
        legR.Turn(-4f * fall, 0f, -6f * fall);
        for (int i = 0; i < strings.Length; i++) strings[i].Rest();
    }
}
