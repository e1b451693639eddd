using Quiverline.Engine.UI;

namespace Quiverline.Engine;

/// <summary>
/// A piece of behaviour attached to a <see cref="GameObject"/>. The scene sets its public fields.
/// Lifecycle, per object in creation order across objects:
/// <see cref="Awake"/> once, when the object is first active in the hierarchy (after the scene or
/// recipe that built it has finished wiring fields); <see cref="OnEnable"/> each time it becomes
/// active and enabled; <see cref="Start"/> once, before its first frame update; then the opt-in
/// frame interfaces (<see cref="IUpdatable"/>, <see cref="ILateUpdatable"/>, <see cref="IFixedUpdatable"/>);
/// <see cref="OnDisable"/> when switched off; <see cref="OnDestroy"/> when destroyed.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    internal long Sequence;
    internal bool Awoken;

    // Added during a build: its hooks wait for the build's end.
    internal bool AwakeDeferred;
    internal bool Started;
    internal bool EnabledCalled;
    internal byte ListFlags;

    private GameObject gameObject = null!;
    private Transform transform = null!;

    public GameObject GameObject
    {
        get => gameObject;
        internal set
        {
            gameObject = value;
            transform = value.Transform;
        }
    }

    /// <summary>The object's transform. PERF: held here, so the many reads of it in frame code do not go through the object.</summary>
    public Transform Transform => transform;

    /// <summary>Shortcut to the object's rectangle transform; only valid on UI objects.</summary>
    public RectTransform RectTransform => (RectTransform)GameObject.Transform;

    /// <summary>A disabled component receives no frame callbacks; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject.Runtime.RefreshComponent(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>
    /// Whether the frame phases call it now: enabled (its enable hook ran, and no disable hook since)
    /// and started. PERF: the enable flag is set and cleared with the hooks, so it follows
    /// <see cref="IsActiveAndEnabled"/> without a visit to the object.
    /// </summary>
    internal bool Runs => EnabledCalled && Started;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Called once, when the object is first active after being built.</summary>
    protected internal virtual void Awake() { }

    /// <summary>Called each time the component becomes active and enabled, right after <see cref="Awake"/> the first time.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Called once before the first frame update of this component, at the start of the next update phase.</summary>
    protected internal virtual void Start() { }

    /// <summary>Called when the component stops being active and enabled; its routines are stopped just before.</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Called when the component or its object is destroyed (after <see cref="OnDisable"/>).</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<object?> routine) => GameObject.Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => GameObject.Runtime.Routines.Stop(routine);

    public void StopAllRoutines() => GameObject.Runtime.Routines.StopAll(this);
}

/// <summary>Opt-in per-frame update, run after the fixed steps of the frame.</summary>
public interface IUpdatable
{
    void Update();
}

/// <summary>Opt-in late update, run after routines, tweens and animators of the frame.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}

/// <summary>Opt-in physics step, run every fixed step (0.02 s of scaled time) before the bodies move.</summary>
public interface IFixedUpdatable
{
    void FixedUpdate();
}

/// <summary>Application notifications, delivered to every active component that implements it.</summary>
public interface IApplicationListener
{
    void OnApplicationFocus(bool hasFocus) { }
    void OnApplicationPause(bool paused) { }
    void OnApplicationQuit() { }
}
