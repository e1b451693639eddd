using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Animation;
using static Quiverline.Game.Content.Art.Rigs.Curves;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// Poses a dog: "Idle" breathes and wags; "Run" gallops (front legs together against the back
/// legs, the body rocking and bobbing, ears flapping); "Attack" rears, lunges with a snap of the
/// jaw once per bite and settles back.
/// </summary>
public sealed class DogRig : ModelRig
{
    // Key times of a bite: start, reared with the jaw open, lunged and snapped shut, settled.
    private static readonly float[] Times = [0f, 0.3f, 0.45f, 0.7f, 1f];
    private static readonly float[] HeadPitch = [0f, -18f, 22f, 0f, 0f];
    private static readonly float[] JawOpen = [0f, 34f, 0f, 0f, 0f];
    private static readonly float[] Lunge = [0f, -0.04f, 0.14f, 0f, 0f];
    private static readonly float[] BodyPitch = [0f, -8f, 10f, 0f, 0f];

    private AnimState run = null!, attack = null!;
    private RigPart body, head, jaw, earL, earR, tail, legFL, legFR, legBL, legBR;

    /// <summary>Adds the dog's animator and rig to a built dog; set "DogState" on the animator it returns.</summary>
    public static Animator Attach(GameObject dogRoot) => AttachTo<DogRig>(dogRoot, DogAnimation.Controller);

    /// <summary>Adds an animator playing <paramref name="controller"/> (a dog controller, such as the resting one) and the rig.</summary>
    public static Animator Attach(GameObject dogRoot, AnimatorController controller) => AttachTo<DogRig>(dogRoot, controller);

    protected override void Bind()
    {
        run = State(DogAnimation.Run);
        attack = State(DogAnimation.Attack);
        body = Part("Body");
        head = Part("Head");
        jaw = Part("Jaw");
        earL = Part("EarL");
        earR = Part("EarR");
        tail = Part("Tail");
        legFL = Part("LegFL");
        legFR = Part("LegFR");
        legBL = Part("LegBL");
        legBR = Part("LegBR");
    }

    protected override void Pose(AnimState state, float t)
    {
        if (state == run) Gallop(t);
        else if (state == attack) Bite(t);
        else Rest(t);
    }

    private void Gallop(float t)
    {
        float stride = Wave(t);
        body.Pose(new Vector3(0f, 0.05f * Hump(t, 2f), 0f), new Vector3(7f * stride, 0f, 0f));
        head.Turn(-6f * stride);
        jaw.Turn(8f * Hump(t, 2f));
        Legs(-40f * stride, 40f * stride);
        earL.Turn(0f, 0f, -15f * stride);
        earR.Turn(0f, 0f, 15f * stride);
        tail.Turn(-10f * stride, 12f * Wave(t, 2f), 0f);
    }

    private void Bite(float t)
    {
        body.Pose(new Vector3(0f, 0f, Keys(t, Times, Lunge)), new Vector3(Keys(t, Times, BodyPitch), 0f, 0f));
        head.Turn(Keys(t, Times, HeadPitch));
        jaw.Turn(Keys(t, Times, JawOpen));
        // The hind legs push off into the lunge while the front legs reach.
        float push = Keys(t, Times, BodyPitch);
        Legs(-2f * push, 2f * push);
        earL.Turn(0f, 0f, 0.8f * push);
        earR.Turn(0f, 0f, -0.8f * push);
        tail.Turn(0f, 20f * Wave(t, 3f), 0f);
    }

    private void Rest(float t)
    {
        body.Pose(new Vector3(0f, 0.015f * Hump(t), 0f), Vector3.Zero);
        head.Turn(-3f * Hump(t), 0f, 4f * Wave(t));
        jaw.Turn(6f * Hump(t, 2f));
        Legs(0f, 0f);
        earL.Rest();
        earR.Rest();
        tail.Turn(0f, 22f * Wave(t, 4f), 0f);
    }

    private void Legs(float front, float back)
    {
        legFL.Turn(front);
        legFR.Turn(front);
        legBL.Turn(back);
        legBR.Turn(back);
    }
}
