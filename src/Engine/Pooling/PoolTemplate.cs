namespace Quiverline.Engine.Pooling;

/// <summary>
/// A recipe for pooled copies: a function that builds one fresh object. The pool runs it inside a
/// build, so every field the recipe sets is wired before the copy's creation hooks run. Copies are
/// never cloned from each other.
/// </summary>
public class PoolTemplate
{
    private readonly Func<GameObject>? build;

    public PoolTemplate(string name, Func<GameObject> build) : this(name) =>
        this.build = build ?? throw new ArgumentNullException(nameof(build));

    private protected PoolTemplate(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A pool template needs a name.", nameof(name));
        Name = name;
    }

    public string Name { get; }

    /// <summary>Builds one copy; <paramref name="main"/> is the component spawns of a typed template hand out.</summary>
    internal virtual GameObject Build(out Component? main)
    {
        main = null;
        GameObject? made = build!();
        if (!EngineObject.IsAlive(made)) throw NothingBuilt();
        return made;
    }

    private protected InvalidOperationException NothingBuilt() =>
        new($"The recipe of pool template \"{Name}\" returned no living object.");

    public override string ToString() => $"PoolTemplate \"{Name}\"";
}

/// <summary>
/// A recipe whose copies are used through one component on their root object: the recipe returns
/// that component, the pool keeps it with the copy, and every spawn hands it out without a look-up.
/// </summary>
public sealed class PoolTemplate<T> : PoolTemplate where T : Component
{
    private readonly Func<T> build;

    public PoolTemplate(string name, Func<T> build) : base(name) =>
        this.build = build ?? throw new ArgumentNullException(nameof(build));

    internal override GameObject Build(out Component? main)
    {
        T? made = build();
        if (!EngineObject.IsAlive(made) || made.GameObject.IsDestroyed) throw NothingBuilt();
        if (made.Transform.Parent is not null)
            throw new InvalidOperationException($"The recipe of pool template \"{Name}\" returned a {typeof(T).Name} that is not on the copy's root object.");
        main = made;
        return made.GameObject;
    }
}
