using Quiverline.Engine;

namespace TarnCore.System;

/// <summary>
/// The core toolkit's singleton base: <see cref="I"/> is the live instance and is cleared when that
/// instance is destroyed. Unless <see cref="m_IsNeedDestroy"/> is set, the root of its hierarchy outlives scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    // Per thread, as the runtime is: games played side by side on worker threads keep their own services.
    [ThreadStatic] private static T? instance;

    private static readonly string ServiceName = typeof(T).Name;

    public static T? I
    {
        get
        {
            Quiverline.Game.Toolkit.StaticServices.Reached(ServiceName);
            return instance;
        }
    }

    /// <summary>Set with the scene: when true the object dies with its scene.</summary>
    internal bool m_IsNeedDestroy;

    /// <summary>Runs when the object is created; an override calls this first.</summary>
    protected override void Awake()
    {
        if (instance == this) return;
        if (instance is not null && IsLiveIn(instance, GameObject.Runtime))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        instance = (T)this;
        if (!m_IsNeedDestroy) GameObject.DontDestroyOnLoad(Transform.Root.GameObject);
    }

    /// <summary>Runs when the object is destroyed; frees <see cref="I"/> for the next object of the class.</summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // An instance of another runtime (an earlier game in this process) was never destroyed but is gone for us.
    private static bool IsLiveIn(T candidate, Runtime runtime) => !candidate.IsDestroyed && candidate.GameObject.Runtime == runtime;
}
