using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;
using static Quiverline.Game.Content.Art.Rigs.Curves;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// Poses a dragon (pet, boss or the final boss's flying form): the wings beat the whole time, the
/// body rising on each down-beat and the tail swaying; in "Attack" the head rears back, lunges with
/// the jaw open at the fire time and settles back by the end.
/// </summary>
public sealed class DragonRig : ModelRig
{
    private const float FlapAngle = 38f;

    // Key times of the breath: start, reared back, lunged at the fire time, held, back at rest.
    private static readonly float[] Times = [0f, 0.35f, DragonAnimation.FireTime, 0.7f, 1f];
    private static readonly float[] HeadPitch = [0f, -24f, 18f, 18f, 0f];
    private static readonly float[] HeadReach = [0f, -0.06f, 0.12f, 0.12f, 0f];
    private static readonly float[] JawOpen = [0f, 10f, 38f, 30f, 0f];
    private static readonly float[] BodyPitch = [0f, -6f, 6f, 6f, 0f];

    private AnimState attack = null!;
    private RigPart body, head, jaw, wingL, wingR, tail, legL, legR;

    /// <summary>Adds a dragon animator (the pets' unless another is given) and the rig to a built dragon.</summary>
    public static Animator Attach(GameObject dragonRoot, AnimatorController? controller = null) =>
        AttachTo<DragonRig>(dragonRoot, controller ?? DragonAnimation.Pet);

    protected override void Bind()
    {
        attack = State(DragonAnimation.Attack);
        body = Part("Body");
        head = Part("Head");
        jaw = Part("Jaw");
        wingL = Part("WingL");
        wingR = Part("WingR");
        tail = Part("Tail");
        legL = Part("LegL");
        legR = Part("LegR");
    }

    protected override void Pose(AnimState state, float t)
    {
        bool breathing = state == attack;
        // Two beats per hover cycle, three while breathing fire: the wings work harder.
        float beat = Wave(t, breathing ? 3f : 2f);
        wingL.Turn(0f, 0f, -FlapAngle * beat);
        wingR.Turn(0f, 0f, FlapAngle * beat);
        tail.Turn(4f * beat, 10f * Wave(t), 0f);
        legL.Turn(-8f * beat);
        legR.Turn(-8f * beat);

        float lift = -0.06f * beat;
        if (!breathing)
        {
            body.Pose(new Vector3(0f, lift, 0f), Vector3.Zero);
            head.Turn(-4f * Wave(t));
            jaw.Rest();
            return;
        }
        body.Pose(new Vector3(0f, lift, 0f), new Vector3(Keys(t, Times, BodyPitch), 0f, 0f));
        head.Pose(new Vector3(0f, 0f, Keys(t, Times, HeadReach)), new Vector3(Keys(t, Times, HeadPitch), 0f, 0f));
        jaw.Turn(Keys(t, Times, JawOpen));
    }
}
