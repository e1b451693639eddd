namespace Quiverline.Engine;

/// <summary>
/// Base of everything the engine can reference by identity: scene objects, components and assets.
/// A destroyed object stays a valid C# reference but reports <see cref="IsDestroyed"/>, so
/// callers test liveness with <see cref="IsAlive"/> instead of comparing with null.
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    /// <summary>Unique per process; the save format writes object references with this id.</summary>
    public int InstanceID { get; } = Interlocked.Increment(ref nextInstanceId);

    public string Name { get; set; } = "";

    public bool IsDestroyed { get; internal set; }

    /// <summary>True when <paramref name="obj"/> is set and not destroyed.</summary>
    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) =>
        obj is not null && !obj.IsDestroyed;

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
