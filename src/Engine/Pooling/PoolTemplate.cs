namespace Quiverline.Engine.Pooling;

/// <summary>
/// A recipe for pooled copies: a function that builds one fresh object. The pool runs it inside a
/// build, so every field the recipe sets is wired before the copy's creation hooks run. Copies are
/// never cloned from each other.
/// </summary>
public sealed class PoolTemplate
{
    private readonly Func<GameObject> build;

    public PoolTemplate(string name, Func<GameObject> build)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A pool template needs a name.", nameof(name));
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    internal GameObject Build()
    {
        GameObject? made = build();
        if (!EngineObject.IsAlive(made))
            throw new InvalidOperationException($"The recipe of pool template \"{Name}\" returned no living object.");
        return made;
    }

    public override string ToString() => $"PoolTemplate \"{Name}\"";
}
