using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class ComponentListTests
{
    /// <summary>Which ticker of the frame ticked last; the toggler, made last, starts each frame afresh.</summary>
    private sealed class Turn
    {
        public int Last = -1;
    }

    private sealed class Ticker : Component, IUpdatable
    {
        public Turn Turn = null!;
        public int Index;
        public int Ticks;
        public bool InOrder = true;

        /// <summary>Every frame while enabled: notes whether a ticker made after it has already ticked.</summary>
        public void Update()
        {
            Ticks++;
            if (Turn.Last > Index) InOrder = false;
            Turn.Last = Index;
        }
    }

    private sealed class Toggler : Component, IUpdatable
    {
        public Turn Turn = null!;
        public Ticker[] Targets = [];

        private bool on = true;

        /// <summary>Every frame: switches the targets off, or on again, so each return waits to be put back in order.</summary>
        public void Update()
        {
            Turn.Last = -1;
            on = !on;
            for (int i = Targets.Length - 1; i >= 0; i--) Targets[i].Enabled = on;
        }
    }

    /// <summary>Six tickers in a row and a toggler of every <paramref name="toggledEvery"/>-th, so the returning ones land between kept ones.</summary>
    private static (Harness Harness, Ticker[] Tickers) Build(int toggledEvery)
    {
        var h = new Harness();
        var tickers = new Ticker[6];
        var turn = new Turn();
        h.Build(() =>
        {
            for (int i = 0; i < tickers.Length; i++)
            {
                int index = i;
                tickers[i] = new GameObject("ticker").AddComponent<Ticker>(t => (t.Turn, t.Index) = (turn, index));
            }
            Ticker[] toggled = tickers.Where((_, i) => i % toggledEvery == 0).ToArray();
            new GameObject("toggler").AddComponent<Toggler>(t => (t.Turn, t.Targets) = (turn, toggled));
        });
        return (h, tickers);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Components_enabled_again_keep_ticking_in_creation_order_without_allocating(int toggledEvery)
    {
        (Harness h, Ticker[] tickers) = Build(toggledEvery);
        h.Step(0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(0.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(tickers, t => Assert.True(t.Ticks > 0 && t.InOrder));
    }

    private sealed class Visits : Component, IUpdatable, ILateUpdatable, IFixedUpdatable
    {
        public int Updates, LateUpdates, FixedUpdates;

        public void Update() => Updates++;

        public void LateUpdate() => LateUpdates++;

        public void FixedUpdate() => FixedUpdates++;
    }

    /// <summary>Made before the visited one, so its switch lands in the same phase, just before the visit.</summary>
    private sealed class Switch : Component, IUpdatable
    {
        public GameObject Target = null!;
        public bool? Next;

        public void Update()
        {
            if (Next is { } on) Target.SetActive(on);
            Next = null;
        }
    }

    [Fact]
    public void A_component_switched_off_is_never_visited_and_switched_on_is_visited_from_the_next_phase()
    {
        var h = new Harness();
        Switch flip = null!;
        Visits visits = null!;
        h.Build(() =>
        {
            GameObject parent = new("parent");
            flip = new GameObject("switch").AddComponent<Switch>(s => s.Target = parent);
            visits = GameObject.Create("visited", parent.Transform).AddComponent<Visits>();
        });
        h.Step(0.1f);

        // Switched off by an earlier update of the same frame: neither that update nor any later phase reaches it.
        (int updates, int fixedUpdates) = (visits.Updates, visits.FixedUpdates);
        int lateUpdates = visits.LateUpdates;
        flip.Next = false;
        h.Step(0.5f);
        Assert.Equal((updates, lateUpdates, fixedUpdates), (visits.Updates, visits.LateUpdates, visits.FixedUpdates));

        // Switched on during the updates: its late update runs that frame, its update from the next one.
        flip.Next = true;
        h.Frame();
        Assert.Equal((updates, lateUpdates + 1), (visits.Updates, visits.LateUpdates));
        h.Frame();
        Assert.Equal(updates + 1, visits.Updates);
    }

    /// <summary>Switches its target's object through a script of states, all within one update.</summary>
    private sealed class Flicker : Component, IUpdatable
    {
        public GameObject Target = null!;
        public bool[] Script = [];

        public void Update()
        {
            foreach (bool on in Script) Target.SetActive(on);
            Script = [];
        }
    }

    [Theory]
    [InlineData(new[] { false, true }, true)]
    [InlineData(new[] { false, true, false }, false)]
    [InlineData(new[] { false, false, true, true }, true)]
    public void A_component_switched_off_and_on_within_one_phase_is_visited_as_its_last_switch_left_it_and_its_neighbours_keep_theirs(bool[] script, bool visited)
    {
        var h = new Harness();
        Flicker flicker = null!;
        var row = new Visits[5];
        h.Build(() =>
        {
            flicker = new GameObject("flicker").AddComponent<Flicker>();
            for (int i = 0; i < row.Length; i++) row[i] = new GameObject("visited").AddComponent<Visits>();
            flicker.Target = row[2].GameObject;
        });
        h.Step(0.1f);
        flicker.Script = script;
        h.Frame();

        int[] updates = row.Select(v => v.Updates).ToArray(), lateUpdates = row.Select(v => v.LateUpdates).ToArray();
        h.Frame();
        h.Frame();
        for (int i = 0; i < row.Length; i++)
        {
            int expected = i != 2 || visited ? 2 : 0;
            Assert.Equal((expected, expected), (row[i].Updates - updates[i], row[i].LateUpdates - lateUpdates[i]));
        }
    }

    [Fact]
    public void Fixed_updates_switched_off_and_on_many_times_while_paused_follow_their_last_switch_after_the_pause()
    {
        var h = new Harness(frameTime: 0.02f); // one fixed step per frame while running
        var row = new Visits[3];
        h.Build(() =>
        {
            for (int i = 0; i < row.Length; i++) row[i] = new GameObject("visited").AddComponent<Visits>();
        });
        h.Step(0.1f);

        // No fixed step runs while paused, so the list is not committed and more leave than it holds.
        h.Runtime.Clock.TimeScale = 0f;
        for (int i = 0; i < 100; i++)
        {
            row[1].GameObject.SetActive(false);
            row[1].GameObject.SetActive(true);
            row[2].GameObject.SetActive(false);
        }
        row[2].GameObject.SetActive(true);
        row[1].GameObject.SetActive(false);
        h.Step(0.1f);
        h.Runtime.Clock.TimeScale = 1f;
        int[] before = row.Select(v => v.FixedUpdates).ToArray();
        h.Step(0.1f);

        Assert.Equal([5, 0, 5], row.Select((v, i) => v.FixedUpdates - before[i]).ToArray());
    }
}
