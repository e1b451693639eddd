using Quiverline.Engine.UI;

namespace Quiverline.Engine;

/// <summary>
/// A node of the scene: name, tag, layer, an active flag, a transform and its components.
/// New objects go into the scene being built, or the active scene outside a build.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string UntaggedTag = "Untagged";

    private readonly List<Component> components = new(4);
    private bool activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, rect: false) { }

    private GameObject(string name, bool rect)
    {
        Name = name;
        Runtime = Runtime.Current;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        Scene = Runtime.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
    }

    /// <summary>Creates an object with a <see cref="RectTransform"/>, for UI, optionally under a parent.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, rect: true);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    /// <summary>Creates a plain object under a parent, at the parent's origin.</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    public Runtime Runtime { get; }

    public Transform Transform { get; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The scene this object's root belongs to.</summary>
    public Scene Scene { get; internal set; }

    public string Tag { get; set; } = UntaggedTag;

    private int layer;

    /// <summary>Physics layer, 0 to 31; ray casts filter on it with a bit mask, trigger pairs with the layer matrix.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or >= Physics.LayerMask.LayerCount)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Layers run from 0 to {Physics.LayerMask.LayerCount - 1}.");
            layer = value;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Physics.Collider c) c.ObjectLayer = value;
            }
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Adds a component and runs <paramref name="setup"/> on it before its creation hook.</summary>
    public T AddComponent<T>(Action<T> setup) where T : Component, new()
    {
        Runtime.BeginBuild();
        try
        {
            T component = AddComponent<T>();
            setup(component);
            return component;
        }
        finally
        {
            Runtime.EndBuild();
        }
    }

    /// <summary>Adds an already made component (for components without a parameterless constructor).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed {this}.");
        component.GameObject = this;
        component.Name = Name;
        components.Add(component);
        Runtime.OnComponentAdded(component);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) return match;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed) results.Add(match);
        }
    }

    /// <summary>Depth-first search of this object and its descendants (active ones unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        T? own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            T? found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            T? found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Destroys an object (with its children) or a single component, at once.</summary>
    public static void Destroy(EngineObject? target)
    {
        switch (target)
        {
            case GameObject go when !go.IsDestroyed:
                go.Runtime.DestroyObject(go);
                break;
            case Component c when !c.IsDestroyed:
                c.GameObject.Runtime.DestroyComponent(c);
                break;
        }
    }

    /// <summary>Keeps the root of <paramref name="target"/>'s hierarchy alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.Runtime.Scenes.KeepAcrossLoads(target.Transform.Root.GameObject);

    /// <summary>The first active object with this name in any loaded scene, or null.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindObject(name);

    /// <summary>The first active component of type <typeparamref name="T"/> in any loaded scene, or null.</summary>
    public static T? FindObjectOfType<T>() where T : class => Runtime.Current.Scenes.FindComponent<T>();

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>Recomputes the hierarchy flag for this subtree and drives the enable/disable hooks.</summary>
    internal void RefreshActive()
    {
        bool parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        bool now = activeSelf && parentActive && !IsDestroyed;
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        Runtime.OnActiveChanged(this);
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.RefreshActive();
    }
}
