/*
 * Turns registered builders into loaded scenes and tracks which scene receives new objects.
 * LoadScene and UnloadScene only queue a request and return its operation; ProcessRequests later
 * carries the queue out through LoadImmediately and UnloadNow and finishes each operation. New
 * objects go to the scene being built, else the active one, else an untitled fallback made on
 * demand. The kept scene is not in the loaded list, so a single-mode load passes over it, while
 * searches visit it last.
 */
namespace Quiverline.Engine;

/// <summary>
/// Scenes by build index and name. A scene is made by its builder, which creates and wires objects
/// the way a scene file would. Loads and unloads requested during a frame are carried out at its end.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    /// <summary>
    /// The position is the build index; null marks an index that nothing has claimed.
    /// </summary>
    private readonly List<SceneDefinition?> definitions = new();
    private readonly List<Scene> loaded = new();
    /// <summary>
    /// Loads use index and mode; unloads use only target.
    /// </summary>
    private readonly List<(SceneOperation op, int index, LoadSceneMode mode, bool unload, Scene? target)> requests = new();
    private readonly Scene kept = new("DontDestroyOnLoad", -1) { IsLoaded = true };
    /// <summary>
    /// Set only while a builder runs.
    /// </summary>
    private Scene? building;
    private Scene? active;
    private Scene? fallback;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    /// <summary>Raised after a scene is built and its objects have run their creation hooks.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>The scene new objects go into outside a build, and the one <see cref="ReloadActive"/> reloads.</summary>
    public Scene ActiveScene => active ?? Fallback;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public int SceneCountInBuild => definitions.Count;

    internal Scene SceneForNewObjects => building ?? active ?? Fallback;

    // Objects made before any scene is loaded (tests, tools) live in an untitled scene.
    private Scene Fallback => fallback ??= CreateFallback();

    /// <summary>
    /// The fallback joins the loaded list, so searches see it and a single-mode load unloads it
    /// like any other scene.
    /// </summary>
    private Scene CreateFallback()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    /// <summary>Adds a scene at the next build index.</summary>
    public void Register(string name, Action<Scene> build) => definitions.Add(new SceneDefinition(name, build));

    /// <summary>Puts a scene at a fixed build index; indices below it that nothing claims stay empty.</summary>
    public void Register(int buildIndex, string name, Action<Scene> build)
    {
        while (definitions.Count <= buildIndex) definitions.Add(null);
        // Registering index 3 in an empty list has just grown it to four slots, 0 to 2 being null;
        // the overload without an index would then append at 4.
        if (definitions[buildIndex] is not null) throw new InvalidOperationException($"Build index {buildIndex} already holds \"{definitions[buildIndex]!.Name}\".");
        definitions[buildIndex] = new SceneDefinition(name, build);
    }

    public bool HasScene(int buildIndex) => buildIndex >= 0 && buildIndex < definitions.Count && definitions[buildIndex] is not null;

    /// <summary>
    /// The first match wins when names repeat; the comparison is case-sensitive.
    /// </summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < definitions.Count; i++)
        {
            if (definitions[i]?.Name == name) return i;
        }
        return -1;
    }

    /// <summary>
    /// Gives an empty string for an unclaimed index but throws for one outside the list.
    /// </summary>
    public string NameOf(int buildIndex) => definitions[buildIndex]?.Name ?? "";

    public SceneOperation LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // Checked now, so a bad index fails at the caller rather than when the queue is processed.
        if (!HasScene(buildIndex))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
        var op = new SceneOperation();
        requests.Add((op, buildIndex, mode, false, null));
        return op;
    }

    public SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"No scene named \"{name}\".", nameof(name));
        return LoadScene(index, mode);
    }

    public SceneOperation UnloadScene(Scene scene)
    {
        var op = new SceneOperation();
        // Holds the scene itself, because additive loads can put several scenes with the same
        // build index in the list.
        requests.Add((op, scene.BuildIndex, LoadSceneMode.Additive, true, scene));
        return op;
    }

    public SceneOperation UnloadScene(int buildIndex)
    {
        Scene? scene = GetLoaded(buildIndex);
        if (scene is null) throw new InvalidOperationException($"Scene {buildIndex} is not loaded.");
        return UnloadScene(scene);
    }

    /// <summary>
    /// A single-mode load, so additively loaded scenes go too. The untitled scene has index -1 and
    /// no builder, so reloading it throws.
    /// </summary>
    public SceneOperation ReloadActive() => LoadScene(ActiveScene.BuildIndex);

    public Scene? GetLoaded(int buildIndex)
    {
        for (int i = 0; i < loaded.Count; i++)
        {
            if (loaded[i].BuildIndex == buildIndex) return loaded[i];
        }
        return null;
    }

    public void SetActiveScene(Scene scene) => active = scene;

    /// <summary>Builds a scene at once; for the host's first scene and for tests.</summary>
    public Scene LoadImmediately(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (mode == LoadSceneMode.Single)
        {
            // Runs backwards because UnloadNow removes the scene from this list.
            for (int i = loaded.Count - 1; i >= 0; i--) UnloadNow(loaded[i]);
        }
        SceneDefinition definition = definitions[buildIndex] ?? throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}.");
        var scene = new Scene(definition.Name, buildIndex);
        // Listed before it is built, so searches made by the builder can find its objects;
        // IsLoaded stays false until the build has ended.
        loaded.Add(scene);
        // An additive load leaves the active scene alone unless there is none or it is the
        // untitled fallback.
        if (mode == LoadSceneMode.Single || active is null || active == fallback) active = scene;

        // Takes precedence over the active scene, so an additive scene's objects land in it and
        // not in the active one.
        building = scene;
        runtime.BeginBuild();
        try
        {
            definition.Build(scene);
        }
        finally
        {
            // Cleared before EndBuild, so objects created during that call go to the active scene.
            // The finally block pairs BeginBuild with EndBuild even when the builder throws.
            building = null;
            runtime.EndBuild();
        }
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    /// <summary>
    /// Expects a root object, since it edits both scenes' root lists directly. The old list must be
    /// updated first, while root.Scene still names the old scene; a repeated call does nothing.
    /// </summary>
    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.Scene == kept) return;
        root.Scene.RemoveRoot(root);
        kept.AddRoot(root);
        root.Transform.SetSceneRecursive(kept);
    }

    internal void ProcessRequests()
    {
        // A load requested by a scene's own creation hooks waits for the next frame.
        if (requests.Count == 0) return;
        // Requests run in the order they were made, so a single load followed by an additive one
        // leaves both scenes loaded.
        var batch = requests.ToArray();
        requests.Clear();
        foreach (var (op, index, mode, unload, target) in batch)
        {
            if (unload)
            {
                // An earlier request in the batch may already have unloaded the target, for
                // example a single load; the operation still finishes with that scene.
                if (target is not null && target.IsLoaded) UnloadNow(target);
                op.Finish(target);
            }
            else
            {
                op.Finish(LoadImmediately(index, mode));
            }
        }
    }

    private void UnloadNow(Scene scene)
    {
        // Loops over a copy, so the scene's root list may change while its objects are destroyed.
        var roots = scene.RootObjects.ToArray();
        foreach (GameObject root in roots) GameObject.Destroy(root);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (scene == fallback) fallback = null;
        // Relies on the removal above: the last scene left in the list takes over, or none, in
        // which case ActiveScene creates a new fallback on demand.
        if (active == scene) active = loaded.Count > 0 ? loaded[^1] : null;
        SceneUnloaded?.Invoke(scene);
    }

    internal GameObject? FindObject(string name)
    {
        foreach (Scene scene in AllScenes())
        {
            foreach (GameObject root in scene.RootObjects)
            {
                GameObject? found = FindIn(root.Transform, name);
                if (found is not null) return found;
            }
        }
        return null;
    }

    internal T? FindComponent<T>() where T : class
    {
        foreach (Scene scene in AllScenes())
        {
            foreach (GameObject root in scene.RootObjects)
            {
                T? found = root.GetComponentInChildren<T>();
                if (found is not null) return found;
            }
        }
        return null;
    }

    internal void CollectComponents<T>(List<T> results) where T : class
    {
        foreach (Scene scene in AllScenes())
        {
            foreach (GameObject root in scene.RootObjects) root.GetComponentsInChildren(results);
        }
    }

    private IEnumerable<Scene> AllScenes()
    {
        // Indexing instead of enumerating keeps a search from throwing if the loaded list changes
        // midway.
        for (int i = 0; i < loaded.Count; i++) yield return loaded[i];
        yield return kept;
    }

    /// <summary>
    /// Searches depth first, testing a parent before its children, so the outermost match on a
    /// branch wins. An inactive object hides its whole subtree.
    /// </summary>
    private static GameObject? FindIn(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy) return null;
        if (t.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject? found = FindIn(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    private sealed record SceneDefinition(string Name, Action<Scene> Build);
}
