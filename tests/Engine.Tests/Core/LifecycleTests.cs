/*
 * Pins down the order and timing of the component hooks by having probes write each call to a
 * shared log, which the tests compare with the expected sequence. A test builds its probes, runs
 * frames through the harness and often clears the log first, so that only the calls under test
 * remain. The last two tests cover how frame time becomes fixed steps and where it is capped.
 */
using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Probe : Component, IUpdatable, ILateUpdatable, IFixedUpdatable
    {
        public List<string> Log = null!;
        public Action<Probe>? OnUpdate;

        protected internal override void Awake() => Log.Add($"{Name}.Awake");
        protected internal override void OnEnable() => Log.Add($"{Name}.OnEnable");
        protected internal override void Start() => Log.Add($"{Name}.Start");
        protected internal override void OnDisable() => Log.Add($"{Name}.OnDisable");
        protected internal override void OnDestroy() => Log.Add($"{Name}.OnDestroy");
        public void Update()
        {
            Log.Add($"{Name}.Update");
            OnUpdate?.Invoke(this);
        }
        public void LateUpdate() => Log.Add($"{Name}.LateUpdate");
        public void FixedUpdate() => Log.Add($"{Name}.FixedUpdate");
    }

    private static Probe Make(List<string> log, string name)
    {
        // The log is handed over in the initialiser because Awake and OnEnable already write to it
        // while the component is being added.
        return new GameObject(name).AddComponent<Probe>(p => p.Log = log);
    }

    [Fact]
    public void Built_objects_run_hooks_in_creation_order_and_objects_made_mid_frame_start_next_frame()
    {
        var h = new Harness(frameTime: 0.02f);
        var log = new List<string>();
        Probe? spawned = null;
        h.Build(() =>
        {
            var a = Make(log, "A");
            Make(log, "B");
            a.OnUpdate = _ =>
            {
                // A updates every frame, so the null check keeps it to a single C.
                if (spawned is null) spawned = Make(log, "C");
            };
        });
        Assert.Equal(new[] { "A.Awake", "A.OnEnable", "B.Awake", "B.OnEnable" }, log);

        log.Clear();
        h.Frame();
        // C wakes and is enabled inside A's update, ahead of B's, but gets no Update or LateUpdate
        // until its Start has run at the head of the next frame.
        Assert.Equal(new[]
        {
            "A.Start", "B.Start", "A.FixedUpdate", "B.FixedUpdate",
            "A.Update", "C.Awake", "C.OnEnable", "B.Update", "A.LateUpdate", "B.LateUpdate",
        }, log);

        log.Clear();
        h.Frame();
        Assert.Equal(new[]
        {
            "C.Start", "A.FixedUpdate", "B.FixedUpdate", "C.FixedUpdate",
            "A.Update", "B.Update", "C.Update", "A.LateUpdate", "B.LateUpdate", "C.LateUpdate",
        }, log);
    }

    [Fact]
    public void Switching_off_disables_children_and_reenabling_keeps_creation_order()
    {
        var h = new Harness();
        var log = new List<string>();
        var parent = Make(log, "P");
        var child = Make(log, "K");
        child.Transform.SetParent(parent.Transform);
        var later = Make(log, "L");
        h.Frame();

        log.Clear();
        parent.GameObject.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "K.OnDisable" }, log);
        Assert.False(child.GameObject.ActiveInHierarchy);

        parent.GameObject.SetActive(true);
        log.Clear();
        h.Frame();
        // The default frame is 1/60 s, so this second one brings the total to about 0.033 s,
        // enough for one 0.02 s fixed step. P and K must return ahead of L, which stayed enabled.
        Assert.Equal(new[] { "P.FixedUpdate", "K.FixedUpdate", "L.FixedUpdate" }, log.GetRange(0, 3));
        Assert.Contains("P.Update", log);
        Assert.Equal(log.IndexOf("P.Update") + 1, log.IndexOf("K.Update"));
        Assert.True(later.Started);
    }

    [Fact]
    public void A_running_component_follows_its_object_switched_off_and_on_in_a_build_that_gives_the_object_a_new_component()
    {
        var h = new Harness();
        var log = new List<string>();
        var old = Make(log, "O");
        h.Frame();

        // One build gives the object a new component and switches it; then a frame runs.
        void AddAndSwitch(string added, bool active)
        {
            log.Clear();
            h.Build(() =>
            {
                // Naming the component itself keeps the probes on this one object apart in the
                // log.
                old.GameObject.AddComponent<Probe>(p => (p.Log, p.Name) = (log, added));
                old.GameObject.SetActive(active);
            });
            h.Frame();
        }

        AddAndSwitch("N", active: false);
        // N, added to an object left inactive, has run no hook, not even Awake.
        Assert.Equal(new[] { "O.OnDisable" }, log);
        Assert.False(old.Runs);

        AddAndSwitch("M", active: true);
        // The running O is enabled first; N's delayed Awake comes only now, each new component
        // finishing its Awake and OnEnable before the next begins.
        Assert.Equal(new[] { "O.OnEnable", "N.Awake", "N.OnEnable", "M.Awake", "M.OnEnable" }, log.GetRange(0, 5));
        Assert.Contains("O.Update", log);
    }

    [Fact]
    public void Destroy_runs_disable_then_destroy_and_marks_the_object_dead()
    {
        var h = new Harness();
        var log = new List<string>();
        var p = Make(log, "D");
        h.Frame();
        log.Clear();
        GameObject.Destroy(p.GameObject);
        // Both hooks have run by the time Destroy returns, with no frame in between.
        Assert.Equal(new[] { "D.OnDisable", "D.OnDestroy" }, log);
        Assert.False(EngineObject.IsAlive(p.GameObject));
        h.Frame();
        Assert.DoesNotContain("D.Update", log);
    }

    /// <summary>
    /// With a 0.02 s step, a 0.04 s frame holds two steps, the same frame at scale 0 holds none,
    /// and 0.01 s falls short of one.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 1f, 2)]
    [InlineData(0.04f, 0f, 0)]
    [InlineData(0.01f, 1f, 0)]
    public void Fixed_steps_follow_scaled_time(float frame, float scale, int expectedSteps)
    {
        var h = new Harness();
        var log = new List<string>();
        Make(log, "F");
        h.Runtime.Clock.TimeScale = scale;
        h.Frame(frame);
        Assert.Equal(expectedSteps, log.Count(l => l == "F.FixedUpdate"));
    }

    [Fact]
    public void A_stalled_frame_is_capped()
    {
        var h = new Harness();
        h.Frame(5f);
        // The 5 s frame must come out as exactly the maximum, so this relies on that maximum being
        // below 5 s.
        Assert.Equal(h.Runtime.Clock.MaximumDeltaTime, h.Runtime.Clock.DeltaTime, 4);
    }
}
