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
}
