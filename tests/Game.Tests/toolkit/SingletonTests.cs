/*
 * Compares two singleton bases: the game's own, through Counter, and TarnCore's, through Broker.
 * The tests load scenes back and forth so that second copies appear, then check which copy holds
 * the slot and which objects are still alive. Counter can be kept across scenes or, with IsDestroy
 * set, die with its scene.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Tests.Toolkit;

public class SingletonTests
{
    private sealed class Counter : Singleton<Counter>
    {
        public int Value;
        public int OwnCreationSteps;

        /// <summary>
        /// The base call comes first and may destroy this copy as a duplicate, but it still returns
        /// here, so the counter goes up for rejected copies too.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            OwnCreationSteps++;
        }
    }

    private sealed class Broker : TarnCore.System.Singleton<Broker>
    {
    }

    /// <summary>
    /// The order of registration gives the indices used by the tests: 0 is "loading", which runs
    /// the given build action on each load, and 1 is "home", which holds no service.
    /// </summary>
    private static Harness WithScenes(Action build)
    {
        var h = new Harness();
        h.Runtime.Scenes.Register("loading", _ => build());
        h.Runtime.Scenes.Register("home", _ => new GameObject("home-root"));
        return h;
    }

    [Fact]
    public void Reloading_the_scene_of_a_kept_service_destroys_the_copy_and_keeps_the_first_state()
    {
        var copies = new List<Counter>();
        var h = WithScenes(() => copies.Add(new GameObject("counter").AddComponent<Counter>()));
        h.Runtime.Scenes.LoadImmediately(0);
        Counter first = copies[0];
        first.Value = 7;

        // Leaving and coming back runs the build action again, which makes a second Counter while
        // the first is still alive.
        h.Runtime.Scenes.LoadImmediately(1);
        h.Runtime.Scenes.LoadImmediately(0);

        Assert.Same(first, Counter.Instance);
        Assert.True(EngineObject.IsAlive(first.GameObject));
        Assert.Equal(7, first.Value);
        Assert.False(EngineObject.IsAlive(copies[1].GameObject));
        // The duplicate's own creation step still ran after the base destroyed it.
        Assert.Equal(1, copies[1].OwnCreationSteps);
    }

    [Fact]
    public void A_service_that_dies_with_its_scene_is_replaced_by_the_next_copy()
    {
        var copies = new List<Counter>();
        var h = WithScenes(() => copies.Add(new GameObject("counter").AddComponent<Counter>(c => c.IsDestroy = true)));
        h.Runtime.Scenes.LoadImmediately(0);

        h.Runtime.Scenes.LoadImmediately(1);
        // The slot has to be empty at this point, or the copy made by the next load would be taken
        // for a duplicate.
        Assert.False(Counter.HasInstance);
        h.Runtime.Scenes.LoadImmediately(0);

        Assert.Same(copies[1], Counter.Instance);
        Assert.True(EngineObject.IsAlive(copies[1].GameObject));
    }

    [Fact]
    public void The_toolkit_singleton_keeps_its_root_frees_its_slot_when_destroyed_and_refuses_duplicates()
    {
        var h = new Harness();
        h.Runtime.Scenes.Register("loading", _ => { });
        h.Runtime.Scenes.Register("home", _ => { });
        h.Runtime.Scenes.LoadImmediately(0);
        var root = new GameObject("services");
        // The broker sits below a root object. To outlive the scene change it needs its whole root
        // kept, which is checked after the load.
        Broker first = GameObject.Create("broker", root.Transform).AddComponent<Broker>();
        Broker duplicate = new GameObject("other").AddComponent<Broker>();

        h.Runtime.Scenes.LoadImmediately(1);

        Assert.Same(first, Broker.I);
        Assert.True(EngineObject.IsAlive(root));
        Assert.False(EngineObject.IsAlive(duplicate.GameObject));

        // Destroying the root takes the broker with it and must clear the slot; otherwise the next
        // broker would be refused as a duplicate.
        GameObject.Destroy(root);
        Assert.Null(Broker.I);
        Broker next = new GameObject("broker").AddComponent<Broker>();
        Assert.Same(next, Broker.I);
    }
}
