using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Content.Art.Models;

namespace Quiverline.Game.Content.Art.Rigs;

/// <summary>
/// Base of the rigs: the art follows the animator. A rig sits beside an <see cref="Animator"/> on a
/// built model (or a form inside one) and, after the animators have advanced each frame, poses the
/// model's named parts for the current state and its time in the cycle, relative to the rest pose
/// the model recorded (<see cref="RestPose"/>).
/// </summary>
public abstract class ModelRig : Component, ILateUpdatable
{
    private Animator? animator;
    private RestPose? rest;

    protected Animator Animator => animator!;

    /// <summary>Called once before the first frame: finds the animator, the rest pose and the parts, so frames only pose.</summary>
    protected override void Start()
    {
        animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\" needs an Animator on the same object.");
        rest = GetComponentInParent<RestPose>()
            ?? throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\" needs a built model with a RestPose.");
        Bind();
    }

    /// <summary>Runs every frame after the animators: poses the parts for the current state and time.</summary>
    public void LateUpdate()
    {
        AnimState? state = animator!.State;
        if (state is null) return;
        Pose(state, animator.StateTime);
    }

    /// <summary>Looks up the parts and the states the rig poses; called once at start.</summary>
    protected abstract void Bind();

    /// <summary>Sets every part the rig owns for <paramref name="state"/> at <paramref name="t"/> (0 to 1 of its cycle).</summary>
    protected abstract void Pose(AnimState state, float t);

    /// <summary>The part named <paramref name="name"/> below this object, or a clear error naming the model.</summary>
    private protected RigPart Part(string name)
    {
        IReadOnlyList<PartPose> parts = rest!.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Part.Name == name && parts[i].Part.IsChildOf(Transform)) return new RigPart(parts[i]);
        }
        throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\" found no part \"{name}\" below it.");
    }

    /// <summary>Every part named <paramref name="name"/> below this object (the strings of all the bows).</summary>
    private protected RigPart[] PartsNamed(string name)
    {
        var found = new List<RigPart>();
        IReadOnlyList<PartPose> parts = rest!.Parts;
        for (int i = 0; i < parts.Count; i++)
        {
            if (parts[i].Part.Name == name && parts[i].Part.IsChildOf(Transform)) found.Add(new RigPart(parts[i]));
        }
        return found.ToArray();
    }

    /// <summary>The state of the animator's controller named <paramref name="name"/>, or a clear error.</summary>
    protected AnimState State(string name) =>
        animator!.Controller?.FindState(name)
        ?? throw new InvalidOperationException($"{GetType().Name} on \"{GameObject.Name}\": the animator's controller has no state \"{name}\".");

    /// <summary>Adds an animator playing <paramref name="controller"/> and the rig <typeparamref name="TRig"/> to <paramref name="model"/>.</summary>
    internal static Animator AttachTo<TRig>(GameObject model, AnimatorController controller) where TRig : ModelRig, new()
    {
        Animator animator = model.AddComponent<Animator>(a => a.Controller = controller);
        model.AddComponent<TRig>();
        return animator;
    }
}
