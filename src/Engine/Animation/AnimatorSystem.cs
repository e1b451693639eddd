namespace Quiverline.Engine.Animation;

/// <summary>
/// Advances every enabled animator once per frame, in the order they were enabled, on the clock
/// each one asks for. Animators enabled during the pass start in the next frame; disabled ones
/// are dropped after it.
/// </summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> animators = new(64);

    internal AnimatorSystem(Runtime runtime) { }

    /// <summary>Animators taking updates.</summary>
    public int Count
    {
        get
        {
            int count = 0;
            for (int i = 0; i < animators.Count; i++)
            {
                if (animators[i].WantsUpdates) count++;
            }
            return count;
        }
    }

    internal void Add(Animator animator)
    {
        animator.WantsUpdates = true;
        if (animator.InSystem) return;
        animator.InSystem = true;
        animators.Add(animator);
    }

    internal void Remove(Animator animator) => animator.WantsUpdates = false;

    internal void Update(float scaledDelta, float unscaledDelta)
    {
        int count = animators.Count;
        for (int i = 0; i < count; i++)
        {
            Animator a = animators[i];
            if (!a.WantsUpdates || !a.IsActiveAndEnabled) continue;
            a.Advance(a.UpdateMode == AnimatorUpdateMode.Unscaled ? unscaledDelta : scaledDelta);
        }

        int write = 0;
        for (int read = 0; read < animators.Count; read++)
        {
            Animator a = animators[read];
            if (a.WantsUpdates) animators[write++] = a;
            else a.InSystem = false;
        }
        if (write < animators.Count) animators.RemoveRange(write, animators.Count - write);
    }
}
