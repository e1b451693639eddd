/*
 * Checks the object pool's contract: recycled copies are reused before new ones are built, hooks
 * run in a fixed order, counts follow copies through scene loads, and a spawn from free stock
 * allocates nothing. The two template helpers supply recipes that raise a shared counter on each
 * build and hand each arrow the shared log, so a test can tell reuse from building and read the
 * hook order as text. xUnit makes a new instance of the class for each test case, so the harness,
 * log and counter start fresh.
 */
using System.Numerics;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Pooling;

public class ObjectPoolTests
{
    private sealed class Arrow : Component, IPoolable
    {
        public List<string> Log = null!;
        public float Damage;
        public bool Armed;

        /// <summary>
        /// The line records damage and position because both must already be set when Awake runs; a
        /// late assignment would show up as 0.
        /// </summary>
        protected internal override void Awake() => Log.Add($"Awake damage={Damage} at {Transform.Position.X}");
        protected internal override void OnEnable() => Log.Add("OnEnable");
        protected internal override void OnDisable() => Log.Add("OnDisable");
        public void OnSpawned()
        {
            Armed = true;
            Log.Add("OnSpawned");
        }
        public void OnRecycled()
        {
            Armed = false;
            Log.Add("OnRecycled");
        }
    }

    private readonly Harness h = new();
    private readonly List<string> log = new();
    /// <summary>
    /// Rises only when a recipe of either template runs, so an unchanged value after a spawn means
    /// a copy was reused.
    /// </summary>
    private int built;

    private ObjectPool Pool => h.Runtime.Pool;

    private PoolTemplate ArrowTemplate() => new("Arrow", () =>
    {
        built++;
        var go = new GameObject("Arrow");
        go.Transform.LocalScale = new Vector3(0.5f);
        // The fields are set in this callback because Awake appends to Log, which is null until
        // then; assigning it after AddComponent returns would be too late on an active object.
        go.AddComponent<Arrow>(a =>
        {
            a.Log = log;
            a.Damage = 7;
        });
        GameObject.Create("Tip", go.Transform);
        return go;
    });

    [Fact]
    public void Spawn_reuses_recycled_copies_and_grows_when_none_is_free()
    {
        PoolTemplate t = ArrowTemplate();
        GameObject a = Pool.Spawn(t, new Vector3(1, 2, 3), Rotation.Euler(0, 90, 0));
        GameObject b = Pool.Spawn(t, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Equal(2, built);
        Assert.Equal((2, 0), (Pool.CountActive(t), Pool.CountFree(t)));
        Assert.Equal(new Vector3(1, 2, 3), a.Transform.Position);
        Assert.Equal(90f, a.Transform.EulerAngles.Y, 3);

        a.Transform.LocalScale = new Vector3(9); // whatever a user did to it is undone by the next spawn
        Pool.Recycle(a);
        // A second recycle must not list the copy as free twice, or two later spawns could receive
        // the same object; the counts below stay (1, 1), not (1, 2).
        Pool.Recycle(a); // harmless
        Assert.False(a.ActiveSelf);
        Assert.Equal((1, 1), (Pool.CountActive(t), Pool.CountFree(t)));

        var parent = new GameObject("Container");
        parent.Transform.Position = new Vector3(0, 0, 10);
        GameObject again = Pool.Spawn(t, parent.Transform);
        Assert.Same(a, again);
        Assert.Equal(2, built);
        Assert.True(again.ActiveInHierarchy);
        Assert.Same(parent.Transform, again.Transform.Parent);
        // The copy last stood at (1, 2, 3), so z = 10 with x and y at 0 shows that its old
        // position was dropped and only the parent's offset remains.
        Assert.Equal(new Vector3(0, 0, 10), again.Transform.Position); // the recipe's own local pose
        Assert.Equal(new Vector3(0.5f), again.Transform.LocalScale);

        // Both copies are in use and none is free, so three more are built: 2 + 3 = 5, with the
        // active count unchanged.
        Pool.Prewarm(t, 3);
        Assert.Equal((2, 3), (Pool.CountActive(t), Pool.CountFree(t)));
        Assert.Equal(5, built);
    }

    private PoolTemplate<Arrow> TypedArrowTemplate() => new("TypedArrow", () =>
    {
        built++;
        // AddComponent returns the arrow itself, which ties the typed template to that component;
        // Damage is left at 0 here.
        return new GameObject("Arrow").AddComponent<Arrow>(a => a.Log = log);
    });

    [Fact]
    public void A_typed_template_hands_out_the_component_each_copy_was_built_with()
    {
        PoolTemplate<Arrow> t = TypedArrowTemplate();
        var parent = new GameObject("Container");
        Arrow a = Pool.Spawn(t, Vector3.UnitX, Quaternion.Identity);
        Arrow b = Pool.Spawn(t, parent.Transform);
        Assert.NotSame(a, b);
        Assert.Same(parent.Transform, b.Transform.Parent);
        Assert.True(a.Armed && b.Armed);

        Pool.Recycle(a.GameObject);
        // The recycled copy comes back as the very same component, so nothing is built and the
        // counter stays at 2.
        Assert.Same(a, Pool.Spawn(t, Vector3.Zero, Quaternion.Identity));
        Assert.Equal(2, built);
    }

    [Theory]
    [InlineData(false, "returned no living object")]
    [InlineData(true, "not on the copy's root object")]
    public void A_typed_recipe_without_its_component_on_the_root_is_refused_by_name(bool onChild, string reason)
    {
        // The first recipe returns a living arrow that sits on a child of Holder, the second
        // returns null; each must fail with its own reason.
        Func<Arrow> recipe = onChild
            ? () => GameObject.Create("Tip", new GameObject("Holder").Transform).AddComponent<Arrow>(a => a.Log = log)
            : () => null!;
        var t = new PoolTemplate<Arrow>("Broken", recipe);
        var e = Assert.Throws<InvalidOperationException>(() => Pool.Spawn(t, Vector3.Zero, Quaternion.Identity));
        Assert.Contains("\"Broken\"", e.Message);
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Poolable_hooks_frame_each_use_and_a_recipe_wires_fields_before_awake()
    {
        PoolTemplate t = ArrowTemplate();
        GameObject go = Pool.Spawn(t, new Vector3(4, 0, 0), Quaternion.Identity);
        Arrow arrow = go.GetComponent<Arrow>()!;
        // Position 4 in the Awake line shows that the spawn pose is applied before the hooks run,
        // not after.
        Assert.Equal(new[] { "Awake damage=7 at 4", "OnEnable", "OnSpawned" }, log);
        Assert.True(arrow.Armed);

        log.Clear();
        Pool.Recycle(go);
        // The recycle hook comes before OnDisable, so it still sees the object enabled.
        Assert.Equal(new[] { "OnRecycled", "OnDisable" }, log);
        Assert.False(arrow.Armed);

        log.Clear();
        Pool.Spawn(t, Vector3.Zero, Quaternion.Identity);
        // Awake is missing because it runs once in a copy's life; a reused copy only gets the
        // per-use hooks.
        Assert.Equal(new[] { "OnEnable", "OnSpawned" }, log);

        // Inside a scene build every hook waits for the build's end, the spawn hook last.
        log.Clear();
        h.Build(() =>
        {
            // The earlier copy is still in use, so this spawn builds a new one, which is why an
            // Awake line is expected again.
            Pool.Spawn(t, new Vector3(2, 0, 0), Quaternion.Identity);
            Assert.Empty(log);
        });
        Assert.Equal(new[] { "Awake damage=7 at 2", "OnEnable", "OnSpawned" }, log);
    }

    [Fact]
    public void Recycling_an_object_the_pool_did_not_make_destroys_it()
    {
        var stray = new GameObject("Stray");
        Assert.False(Pool.IsPooled(stray));
        // With no template to return to, a stray object cannot be kept for reuse.
        Pool.Recycle(stray);
        Assert.True(stray.IsDestroyed);
    }

    [Fact]
    public void Copies_die_with_their_scene_unless_kept_and_the_pool_forgets_the_dead()
    {
        PoolTemplate t = ArrowTemplate();
        GameObject? inScene = null, kept = null, free = null;
        h.Runtime.Scenes.Register("Run", _ =>
        {
            var keeper = new GameObject("Keeper");
            // The keeper outlives the scene, and the copy spawned under it survives as its child.
            GameObject.DontDestroyOnLoad(keeper);
            inScene = Pool.Spawn(t, Vector3.Zero, Quaternion.Identity);
            kept = Pool.Spawn(t, keeper.Transform);
            free = Pool.Spawn(t, Vector3.Zero, Quaternion.Identity);
        });
        h.Runtime.Scenes.Register("Home", _ => { });
        h.Runtime.Scenes.LoadImmediately(0);
        // One copy is left free, so the scene change is tested on idle copies as well as active
        // ones.
        Pool.Recycle(free!);
        Assert.Equal((2, 1), (Pool.CountActive(t), Pool.CountFree(t)));

        h.Runtime.Scenes.LoadScene("Home");
        // A frame runs before the checks so that the requested scene load has been carried out.
        h.Frame();

        Assert.True(inScene!.IsDestroyed);
        Assert.True(free!.IsDestroyed);
        Assert.False(Pool.IsPooled(inScene));
        Assert.True(Pool.IsPooled(kept!));
        Assert.Equal((1, 0), (Pool.CountActive(t), Pool.CountFree(t)));
        Assert.Equal(1, Pool.TrackedCopyCount); // no records of dead copies are left behind

        GameObject fresh = Pool.Spawn(t, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(h.Runtime.Scenes.ActiveScene, fresh.Scene);
        // The free copy died with its scene, so this spawn had to build: three in the first scene
        // plus one.
        Assert.Equal(4, built);
    }

    [Fact]
    public void Spawning_a_free_copy_allocates_nothing()
    {
        PoolTemplate t = ArrowTemplate();
        PoolTemplate<Arrow> typed = TypedArrowTemplate();
        var parent = new GameObject("Container");
        // Each round logs eight lines, four per arrow, so the ten measured rounds need 80 and the
        // list never has to grow; clearing it keeps the capacity.
        log.Capacity = 128;
        Pool.Prewarm(t, 2);
        Pool.Prewarm(typed, 2);
        // Unmeasured rounds come first so that one-time costs, such as compiling the methods, stay
        // out of the figure.
        for (int i = 0; i < 4; i++) SpawnAndRecycleBoth(t, typed, parent.Transform);
        // The fixture's log is the only thing that grows; give it room first so only the pool is measured.
        log.Clear();

        // The counter covers the current thread only, so tests running in parallel do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) SpawnAndRecycleBoth(t, typed, parent.Transform);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private void SpawnAndRecycleBoth(PoolTemplate plain, PoolTemplate<Arrow> typed, Transform parent)
    {
        // Each copy goes back at once, so the next round finds a free one, and two different spawn
        // overloads are measured.
        Pool.Recycle(Pool.Spawn(plain, Vector3.One, Quaternion.Identity, parent));
        Pool.Recycle(Pool.Spawn(typed, parent).GameObject);
    }
}
