/*
 * Gives the rig tests a ready model: Create builds it by name in a new Harness, attaches its rig
 * and runs one frame. A test then drives the Animator itself, or calls PoseAt to freeze a moment
 * of a state, and reads the result with Part, Parts and Offset. Offsets are measured against the
 * RestPose stored with the model.
 */
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Testing;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Tests.Content.Art.Rigs;

/// <summary>Builds one model family with its animator and rig in a fresh runtime, by the names the tests use.</summary>
internal sealed class RigFixture
{
    /// <summary>
    /// Each name here must have a case in Create, which throws an ArgumentException for a name it
    /// does not know.
    /// </summary>
    public static readonly string[] Models =
        ["Archer", "FlyingSword", "Brute", "GoblinChief", "SwordKnight", "DragonBoss", "Dragon", "Dog", "SwordFigure", "DragonE1"];

    private RigFixture(Harness harness, GameObject root, Animator animator)
    {
        Harness = harness;
        Root = root;
        Animator = animator;
    }

    public Harness Harness { get; }

    public GameObject Root { get; }

    public Animator Animator { get; }

    /// <summary>
    /// Searched for upwards from Root, so the rest pose may belong to a larger model that the
    /// animated root is a part of.
    /// </summary>
    public RestPose Rest => Root.GetComponentInParent<RestPose>()!;

    public static RigFixture Create(string model)
    {
        var harness = new Harness();
        GameObject root = null!;
        Animator animator = null!;
        // Model and rig are made in the same build callback, so both belong to this harness's
        // runtime.
        harness.Build(() =>
        {
            (root, animator) = model switch
            {
                "Archer" => With(ArcherModel.Build(null), ArcherRig.Attach),
                "FlyingSword" => With(FlyingSwordModels.Build(null, 3), FlyingSwordRig.Attach),
                "Brute" => With(BossModels.Build(null, BossType.BOOSIDLE), r => BossRig.Attach(r, BossType.BOOSIDLE)),
                "GoblinChief" => With(BossModels.Build(null, BossType.BOSSPICKARROW), r => BossRig.Attach(r, BossType.BOSSPICKARROW)),
                "SwordKnight" => With(BossModels.Build(null, BossType.BOSSSWARD), r => BossRig.Attach(r, BossType.BOSSSWARD)),
                "DragonBoss" => With(BossModels.Build(null, BossType.DRAGON), r => BossRig.Attach(r, BossType.DRAGON)),
                "Dragon" => With(DragonModels.Build(null, 3), r => DragonRig.Attach(r)),
                "Dog" => With(DogModels.Build(null, 4), DogRig.Attach),
                "SwordFigure" => With(FinalBossModels.BuildSwordFigure(null), FinalBossRig.AttachFigure),
                "DragonE1" => With(FinalBossModels.BuildDragon(null), r => DragonRig.Attach(r, FinalBossAnimation.Dragon)),
                _ => throw new ArgumentException(model),
            };
        });
        // One frame lets the animator enter its first state, so that tests can read CurrentState
        // straight away.
        harness.Frame();
        return new RigFixture(harness, root, animator);
    }

    /// <summary>Jumps to <paramref name="t"/> of <paramref name="state"/> and lets the rig pose it, without advancing time.</summary>
    public void PoseAt(string state, float t)
    {
        // States left at once unless their parameter says to stay.
        if (state == "IdleAttack") Animator.SetBool("IsIdleAttack", true);
        // The dog's state follows this number, so it has to agree with the state asked for: 2
        // keeps it attacking, and 0 is used for its other states.
        if (Root.Name.StartsWith("Dog", StringComparison.Ordinal)) Animator.SetInteger("DogState", state == "Attack" ? 2 : 0);
        // Comes after the parameters are set, or the next frame could leave the state again.
        Animator.Play(state, t);
        // A frame of zero length makes the rig apply the pose while t stays where it was put.
        Harness.Frame(0f);
    }

    /// <summary>
    /// Takes the first match when several parts share the name, and throws when there is none.
    /// </summary>
    public Transform Part(string name) => Parts(name).First();

    /// <summary>
    /// The rest pose can cover more than this rig, so parts that do not lie under Root are left
    /// out.
    /// </summary>
    public IEnumerable<Transform> Parts(string name) =>
        Rest.Parts.Where(p => p.Part.Name == name && p.Part.IsChildOf(Root.Transform)).Select(p => p.Part);

    /// <summary>How far the part is from its rest pose: position in units, rotation in degrees.</summary>
    public (float Distance, float Degrees) Offset(Transform part)
    {
        // Matched by the transform itself and not by name, as names can repeat. A part without a
        // stored pose throws.
        PartPose rest = Rest.Parts.First(p => p.Part == part);
        // Both values are local, so movement of a parent does not count. A part shifted by (0.3,
        // 0, 0.4) is 0.5 units away.
        return ((part.LocalPosition - rest.Position).Length(), Rotation.Angle(part.LocalRotation, rest.Rotation));
    }

    /// <summary>
    /// Attaches the rig to the finished model and returns both, so that each case of the switch
    /// stays a single expression.
    /// </summary>
    private static (GameObject, Animator) With(GameObject root, Func<GameObject, Animator> attach) => (root, attach(root));
}
