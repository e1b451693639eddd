namespace Quiverline.Engine.Pooling;

/// <summary>
/// The pool's record on each copy it built, added after the recipe's own components so that its
/// enable hook runs after theirs. That lets a copy spawned while a scene is being built (when
/// every creation and enable hook waits for the build to end) get its spawn hooks right after them.
/// </summary>
internal sealed class PooledCopy : Component
{
    internal ObjectPool Pool = null!;
    internal TemplateCopies Owner = null!;

    /// <summary>Components implementing <see cref="IPoolable"/> on the copy and its children, found once when built.</summary>
    internal Component[] Hooks = Array.Empty<Component>();

    /// <summary>The component a typed template's recipe returned, handed out by every spawn of this copy.</summary>
    internal Component? Main;

    internal bool Free = true;
    internal bool SpawnPending;
    internal bool Activating;

    /// <summary>Runs the spawn hooks a build deferred, once the copy's own enable hooks have run.</summary>
    protected internal override void OnEnable()
    {
        if (SpawnPending && !Activating) Pool.FinishSpawn(this);
    }
}
