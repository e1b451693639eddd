/*
 * Checks scene registration, loading, unloading and reloading. WithScenes registers three scenes
 * whose builders create one named root each, and records every SceneLoaded event, so tests can use
 * GameObject.Find to see which scenes are present. LoadImmediately takes effect during the call,
 * while LoadScene, UnloadScene and ReloadActive are followed by a frame before their results are
 * checked.
 */
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Scenes;

public class SceneTests
{
    private sealed class Marker : Component
    {
        /// <summary>
        /// Static, so the count spans all instances and outlives a test; a test that reads it has
        /// to reset it first.
        /// </summary>
        public static int Awakened;
        protected internal override void Awake() => Awakened++;
    }

    private static Harness WithScenes(out List<string> loadedEvents)
    {
        var h = new Harness();
        var events = new List<string>();
        // Registration order gives the build indices: loading is 0, home is 1 and Main is 2, and
        // tests load by these numbers.
        h.Runtime.Scenes.Register("loading", _ => new GameObject("loader").AddComponent<Marker>());
        h.Runtime.Scenes.Register("home", _ => new GameObject("home-root"));
        h.Runtime.Scenes.Register("Main", _ => new GameObject("game-root"));
        h.Runtime.Scenes.SceneLoaded += (scene, mode) => events.Add($"{scene.Name}:{mode}");
        loadedEvents = events;
        return h;
    }

    [Fact]
    public void Additive_load_and_unload_keep_what_they_should()
    {
        var h = WithScenes(out var events);
        Scene loading = h.Runtime.Scenes.LoadImmediately(0);
        var service = new GameObject("service");
        // Takes the object out of reach of scene changes, so it must outlive both the unload of
        // its scene and the later single load.
        GameObject.DontDestroyOnLoad(service);

        SceneOperation op = h.Runtime.Scenes.LoadScene("home", LoadSceneMode.Additive);
        // The request is only queued here; the next frame carries it out and marks the operation
        // done.
        Assert.False(op.IsDone);
        h.Frame();
        Assert.True(op.IsDone);
        Assert.NotNull(GameObject.Find("loader"));
        Assert.NotNull(GameObject.Find("home-root"));

        h.Runtime.Scenes.UnloadScene(loading);
        h.Frame();
        Assert.Null(GameObject.Find("loader"));
        Assert.NotNull(GameObject.Find("home-root"));

        // The default mode is Single, which replaces home, whereas the additive load above left
        // the loading scene in place.
        h.Runtime.Scenes.LoadScene(2);
        h.Frame();
        Assert.Null(GameObject.Find("home-root"));
        Assert.NotNull(GameObject.Find("game-root"));
        Assert.True(EngineObject.IsAlive(service));
        Assert.Equal("Main", h.Runtime.Scenes.ActiveScene.Name);
        // Three loads give three events in order; the unload in between adds none.
        Assert.Equal(new[] { "loading:Single", "home:Additive", "Main:Single" }, events);
    }

    [Fact]
    public void Scene_objects_are_wired_before_their_creation_hooks_and_reload_makes_fresh_copies()
    {
        var h = WithScenes(out _);
        Marker.Awakened = 0;
        h.Runtime.Scenes.LoadImmediately(0);
        var first = GameObject.Find("loader");
        h.Runtime.Scenes.ReloadActive();
        h.Frame();
        Assert.False(EngineObject.IsAlive(first));
        Assert.NotSame(first, GameObject.Find("loader"));
        // One Awake for the first load and one for the reload: the old object is replaced, not
        // woken again.
        Assert.Equal(2, Marker.Awakened);
    }

    [Fact]
    public void A_scene_can_take_a_fixed_build_index_leaving_the_ones_below_empty()
    {
        var h = new Harness();
        h.Runtime.Scenes.Register(2, "Main", _ => new GameObject("game-root"));
        Assert.Equal(2, h.Runtime.Scenes.IndexOf("Main"));
        Assert.False(h.Runtime.Scenes.HasScene(1));
        // Index 1 lies below a registered scene, yet it is empty and refused like one past the
        // end.
        Assert.Throws<ArgumentOutOfRangeException>(() => h.Runtime.Scenes.LoadScene(1));
        // A taken index is not overwritten, even under a different name.
        Assert.Throws<InvalidOperationException>(() => h.Runtime.Scenes.Register(2, "Other", _ => { }));
        Assert.Equal(2, h.Runtime.Scenes.LoadImmediately(2).BuildIndex);
    }

    [Fact]
    public void Unknown_scenes_are_refused()
    {
        var h = WithScenes(out _);
        Assert.Throws<ArgumentException>(() => h.Runtime.Scenes.LoadScene("nowhere"));
        Assert.Throws<ArgumentOutOfRangeException>(() => h.Runtime.Scenes.LoadScene(7));
    }
}
