/*
 * Takes a component from being added to being destroyed and keeps its hooks in order: Awake once,
 * OnEnable and OnDisable in turn, then OnDestroy. Activate does the first wake and hands over to
 * RefreshComponent, which compares the wanted state with EnabledCalled and acts only on a
 * difference. Enabling queues Start and joins the lists that Frame walks; disabling or destroying
 * leaves them and stops the component's routines. During a build, waking waits in pendingAwake for
 * the outermost EndBuild.
 */
namespace Quiverline.Engine;

/// <summary>Creation, activation and destruction hooks: how objects and components enter and leave the frame.</summary>
public sealed partial class Runtime
{
    internal void OnComponentAdded(Component c)
    {
        c.Sequence = ++nextSequence;
        if (buildDepth > 0)
        {
            c.AwakeDeferred = true;
            pendingAwake.Add(c);
            return;
        }
        Activate(c);
    }

    internal void OnActiveChanged(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            // Those added in the build still going wait for its end; the object's older ones follow at once.
            if (c.AwakeDeferred) continue;
            if (go.ActiveInHierarchy) Activate(c);
            else RefreshComponent(c);
        }
    }

    internal void RefreshComponent(Component c)
    {
        if (c.AwakeDeferred) return;
        bool wanted = c.Awoken && c.IsActiveAndEnabled;
        if (wanted && !c.EnabledCalled)
        {
            // Set before the hook, so a nested refresh during OnEnable cannot run it twice.
            c.EnabledCalled = true;
            // Disabling and re-enabling before Start queues the component twice; RunPendingStarts
            // skips the second entry because Started is set by then.
            if (!c.Started) pendingStarts.Add(c);
            if (c is IUpdatable) updatables.Add(c);
            if (c is ILateUpdatable) lateUpdatables.Add(c);
            if (c is IFixedUpdatable) fixedUpdatables.Add(c);
            Invoke(c, static x => x.OnEnable());
        }
        else if (!wanted && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            NoteLeaving(c);
            Routines.StopAll(c);
            Invoke(c, static x => x.OnDisable());
        }
    }

    internal void DestroyObject(GameObject go)
    {
        // Children first, so a parent's destroy hook still sees its own object whole.
        for (int i = go.Transform.ChildCount - 1; i >= 0; i--) DestroyObject(go.Transform.GetChild(i).GameObject);
        var components = go.Components;
        for (int i = components.Count - 1; i >= 0; i--) DestroyComponentCore(components[i]);
        go.IsDestroyed = true;
        go.Transform.DetachForDestroy();
        Tweens.OnObjectDestroyed(go);
    }

    internal void DestroyComponent(Component c)
    {
        DestroyComponentCore(c);
        c.GameObject.RemoveComponent(c);
    }

    private void DestroyComponentCore(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            NoteLeaving(c);
            Routines.StopAll(c);
            Invoke(c, static x => x.OnDisable());
        }
        // Set between the hooks: OnDisable still sees a live component, while a destroy requested
        // from OnDestroy returns at the check above.
        c.IsDestroyed = true;
        if (c.Awoken) Invoke(c, static x => x.OnDestroy());
    }

    // The lists it is in take it out at their next commit.
    private void NoteLeaving(Component c)
    {
        if ((c.ListFlags & UpdateFlag) != 0) updatables.NoteLeaving(c);
        if ((c.ListFlags & LateFlag) != 0) lateUpdatables.NoteLeaving(c);
        if ((c.ListFlags & FixedFlag) != 0) fixedUpdatables.NoteLeaving(c);
    }

    private void Activate(Component c)
    {
        // On an inactive object Awake waits until OnActiveChanged calls back here.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Invoke(c, static x => x.Awake());
            if (c.IsDestroyed) return;
        }
        // Reads the enabled state after Awake, so a component that Awake disabled gets no
        // OnEnable.
        RefreshComponent(c);
    }
}
