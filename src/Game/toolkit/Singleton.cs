using Quiverline.Engine;

namespace Quiverline.Game.Toolkit;

/// <summary>
/// Base of the game's scene services: the first live object of a class becomes <see cref="Instance"/>,
/// later ones destroy themselves. Unless <see cref="IsDestroy"/> is set, the service outlives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // Per thread, as the runtime is: games run side by side on their own threads (the soak test) keep their own services.
    [ThreadStatic] private static T? instance;

    private static readonly string ServiceName = typeof(T).Name;

    /// <summary>The live instance. Never cleared: a destroyed instance reads as no instance to the next object.</summary>
    public static T? Instance
    {
        get
        {
            StaticServices.Reached(ServiceName);
            return instance;
        }
    }

    /// <summary>Set with the scene: when true the service dies with its scene.</summary>
    public bool IsDestroy;

    /// <summary>True when <see cref="Instance"/> is set, not destroyed, and belongs to the running game.</summary>
    public static bool HasInstance => IsLiveIn(Instance, Runtime.Current);

    /// <summary>True when this object is the instance; for the service's own hooks, which may run during play.</summary>
    protected bool IsInstance => instance == this;

    /// <summary>The live instance of the running game, for the service's own hooks, which may run during play.</summary>
    protected static T? LiveInstance => IsLiveIn(instance, Runtime.Current) ? instance : null;

    /// <summary>
    /// Runs when the object is created. A subclass that overrides it calls this first; its own steps
    /// still run after this has destroyed a duplicate.
    /// </summary>
    protected override void Awake()
    {
        if (IsLiveIn(instance, GameObject.Runtime) && instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = (T)this;
        Initial();
        if (!IsDestroy) GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Runs once, when this object becomes the instance, before it is kept across loads.</summary>
    protected virtual void Initial() { }

    // An instance left behind by another runtime (an earlier game in the same process) is no instance here.
    private static bool IsLiveIn(T? candidate, Runtime runtime) =>
        EngineObject.IsAlive(candidate) && EngineObject.IsAlive(candidate.GameObject) && candidate.GameObject.Runtime == runtime;
}
