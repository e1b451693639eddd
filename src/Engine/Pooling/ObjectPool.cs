using System.Numerics;

namespace Quiverline.Engine.Pooling;

/// <summary>
/// TemplateCopies of templates spawned and recycled during play. A spawn reuses a free (inactive) copy, or
/// builds a new one when none is free. A recycled copy is switched off where it is and waits for
/// the next spawn. TemplateCopies belong to the scene they were built in (or the one of the parent they
/// were moved under): when that scene unloads they are destroyed with it and the pool forgets them.
/// </summary>
public sealed class ObjectPool
{
    private readonly Runtime runtime;
    private readonly Dictionary<PoolTemplate, TemplateCopies> byTemplate = new();
    private readonly Dictionary<GameObject, PooledCopy> states = new();
    private readonly List<IPoolable> hookScratch = new(8);

    internal ObjectPool(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Scenes.SceneUnloaded += OnSceneUnloaded;
    }

    /// <summary>Activates a copy at a world position and rotation, optionally under a parent, with the template's scale.</summary>
    public GameObject Spawn(PoolTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        SpawnAt(template, position, rotation, parent).GameObject;

    /// <summary>Activates a copy under <paramref name="parent"/> with the template's own local pose.</summary>
    public GameObject Spawn(PoolTemplate template, Transform parent) => SpawnUnder(template, parent).GameObject;

    /// <summary>Like the untyped spawn, handing out the copy's component kept since the copy was built.</summary>
    public T Spawn<T>(PoolTemplate<T> template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component =>
        (T)SpawnAt(template, position, rotation, parent).Main!;

    /// <summary>Like the untyped spawn under a parent, handing out the copy's component kept since the copy was built.</summary>
    public T Spawn<T>(PoolTemplate<T> template, Transform parent) where T : Component =>
        (T)SpawnUnder(template, parent).Main!;

    private PooledCopy SpawnAt(PoolTemplate template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        CheckParent(parent);
        GameObject go = Take(template, out PooledCopy state);
        Transform t = go.Transform;
        t.SetParent(parent, worldPositionStays: false);
        t.LocalScale = state.Owner.LocalScale;
        t.SetPositionAndRotation(position, rotation);
        Activate(go, state);
        return state;
    }

    private PooledCopy SpawnUnder(PoolTemplate template, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        CheckParent(parent);
        GameObject go = Take(template, out PooledCopy state);
        Transform t = go.Transform;
        t.SetParent(parent, worldPositionStays: false);
        TemplateCopies owner = state.Owner;
        t.SetLocalPositionAndRotation(owner.LocalPosition, owner.LocalRotation);
        t.LocalScale = owner.LocalScale;
        Activate(go, state);
        return state;
    }

    /// <summary>
    /// Switches a copy off and keeps it for reuse. An object the pool did not make is destroyed
    /// instead; recycling a copy that is already free does nothing.
    /// </summary>
    public void Recycle(GameObject copy)
    {
        if (copy is null) return;
        if (!states.TryGetValue(copy, out PooledCopy? state))
        {
            GameObject.Destroy(copy);
            return;
        }
        if (state.Free) return;
        if (copy.IsDestroyed)
        {
            Forget(copy, state);
            return;
        }
        state.Free = true;
        state.SpawnPending = false;
        Component[] hooks = state.Hooks;
        for (int i = 0; i < hooks.Length; i++)
        {
            Component c = hooks[i];
            if (c.IsActiveAndEnabled && c.EnabledCalled) Call(c, spawned: false);
        }
        copy.SetActive(false);
        state.Owner.Free.Add(copy);
    }

    /// <summary>Builds copies until at least <paramref name="count"/> of the template are free.</summary>
    public void Prewarm(PoolTemplate template, int count)
    {
        TemplateCopies owner = OwnerOf(template);
        DropDestroyed(owner);
        while (owner.Free.Count < count) owner.Free.Add(Build(owner));
    }

    /// <summary>Living copies of the template that are in use.</summary>
    public int CountActive(PoolTemplate template)
    {
        if (!byTemplate.TryGetValue(template, out TemplateCopies? owner)) return 0;
        int n = 0;
        for (int i = 0; i < owner.All.Count; i++)
        {
            GameObject go = owner.All[i];
            if (!go.IsDestroyed && !states[go].Free) n++;
        }
        return n;
    }

    /// <summary>Living copies of the template waiting for reuse.</summary>
    public int CountFree(PoolTemplate template)
    {
        if (!byTemplate.TryGetValue(template, out TemplateCopies? owner)) return 0;
        int n = 0;
        for (int i = 0; i < owner.Free.Count; i++)
        {
            if (!owner.Free[i].IsDestroyed) n++;
        }
        return n;
    }

    /// <summary>True for a living copy made by this pool, in use or free.</summary>
    public bool IsPooled(GameObject go) => go is not null && !go.IsDestroyed && states.ContainsKey(go);

    /// <summary>TemplateCopies the pool still holds records of, dead ones not yet dropped included.</summary>
    internal int TrackedCopyCount => states.Count;

    private TemplateCopies OwnerOf(PoolTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!byTemplate.TryGetValue(template, out TemplateCopies? owner))
        {
            owner = new TemplateCopies(template);
            byTemplate.Add(template, owner);
        }
        return owner;
    }

    private GameObject Take(PoolTemplate template, out PooledCopy state)
    {
        TemplateCopies owner = OwnerOf(template);
        // PERF: the free list is a stack, so the most recently recycled copy (warm in cache) goes out first.
        while (owner.Free.Count > 0)
        {
            GameObject go = owner.Free[^1];
            owner.Free.RemoveAt(owner.Free.Count - 1);
            state = states[go];
            if (!go.IsDestroyed) return go;
            Forget(go, state);
        }
        GameObject made = Build(owner);
        state = states[made];
        return made;
    }

    /// <summary>Runs the recipe with creation hooks deferred and leaves the copy switched off, free.</summary>
    private GameObject Build(TemplateCopies owner)
    {
        GameObject go;
        Component? main;
        runtime.BeginBuild();
        try
        {
            go = owner.Template.Build(out main);
            go.SetActive(false);
        }
        finally
        {
            runtime.EndBuild();
        }
        if (owner.All.Count == 0)
        {
            Transform t = go.Transform;
            owner.LocalPosition = t.LocalPosition;
            owner.LocalRotation = t.LocalRotation;
            owner.LocalScale = t.LocalScale;
        }
        hookScratch.Clear();
        go.GetComponentsInChildren(hookScratch, includeInactive: true);
        var hooks = new Component[hookScratch.Count];
        for (int i = 0; i < hooks.Length; i++) hooks[i] = (Component)hookScratch[i];
        hookScratch.Clear();

        var record = new PooledCopy { Pool = this, Owner = owner, Hooks = hooks, Main = main };
        go.AddComponent(record);
        states.Add(go, record);
        owner.All.Add(go);
        return go;
    }

    private static void Activate(GameObject go, PooledCopy state)
    {
        state.Free = false;
        state.SpawnPending = true;
        state.Activating = true;
        try
        {
            go.SetActive(true);
        }
        finally
        {
            state.Activating = false;
        }
        // Inside a build the enable hooks wait for its end; the record's own enable hook finishes then.
        if (state.EnabledCalled) state.Pool.FinishSpawn(state);
    }

    /// <summary>Calls the spawn hooks of a copy whose enable hooks have all run.</summary>
    internal void FinishSpawn(PooledCopy state)
    {
        if (!state.SpawnPending) return;
        state.SpawnPending = false;
        Component[] hooks = state.Hooks;
        for (int i = 0; i < hooks.Length; i++)
        {
            // An enable hook or an earlier spawn hook may already have recycled or destroyed the copy.
            if (state.Free || state.IsDestroyed) return;
            Component c = hooks[i];
            if (c.IsActiveAndEnabled && c.EnabledCalled) Call(c, spawned: true);
        }
    }

    private void Call(Component c, bool spawned)
    {
        try
        {
            if (spawned) ((IPoolable)c).OnSpawned();
            else ((IPoolable)c).OnRecycled();
        }
        catch (Exception e) when (!runtime.RethrowComponentExceptions)
        {
            Log.Error($"Exception in {c.GetType().Name}.{(spawned ? "OnSpawned" : "OnRecycled")} on \"{c.GameObject.Name}\": {e}");
        }
    }

    private static void CheckParent(Transform? parent)
    {
        if (parent is not null && parent.GameObject.IsDestroyed)
            throw new ArgumentException($"Cannot spawn under destroyed {parent.GameObject}.", nameof(parent));
    }

    private void OnSceneUnloaded(Scene scene)
    {
        foreach (TemplateCopies owner in byTemplate.Values) DropDestroyed(owner);
    }

    private void DropDestroyed(TemplateCopies owner)
    {
        for (int i = owner.All.Count - 1; i >= 0; i--)
        {
            GameObject go = owner.All[i];
            if (!go.IsDestroyed) continue;
            states.Remove(go);
            owner.All.RemoveAt(i);
        }
        owner.Free.RemoveAll(static go => go.IsDestroyed);
    }

    private void Forget(GameObject go, PooledCopy state)
    {
        states.Remove(go);
        state.Owner.All.Remove(go);
        state.Owner.Free.Remove(go);
    }
}
