using Quiverline.Engine.Testing;

namespace Quiverline.Engine.Tests.Core;

public class ComponentListTests
{
    private sealed class Ticker : Component, IUpdatable
    {
        public Ticker? Previous;
        public int Ticks;
        public bool InOrder = true;

        /// <summary>Every frame while enabled: notes whether the ticker made before it has already ticked.</summary>
        public void Update()
        {
            Ticks++;
            if (Previous is not null && Previous.Ticks != Ticks) InOrder = false;
        }
    }

    private sealed class Toggler : Component, IUpdatable
    {
        public Ticker[] Targets = [];

        private bool on = true;

        /// <summary>Every frame: switches the targets off, or on again, so each return waits to be put back in order.</summary>
        public void Update()
        {
            on = !on;
            for (int i = Targets.Length - 1; i >= 0; i--) Targets[i].Enabled = on;
        }
    }

    private static (Harness Harness, Ticker[] Tickers) Build()
    {
        var h = new Harness();
        var tickers = new Ticker[6];
        h.Build(() =>
        {
            for (int i = 0; i < tickers.Length; i++)
            {
                Ticker? previous = i > 0 ? tickers[i - 1] : null;
                tickers[i] = new GameObject("ticker").AddComponent<Ticker>(t => t.Previous = previous);
            }
            new GameObject("toggler").AddComponent<Toggler>(t => t.Targets = tickers);
        });
        return (h, tickers);
    }

    [Fact]
    public void Components_enabled_again_keep_ticking_in_creation_order_without_allocating()
    {
        (Harness h, Ticker[] tickers) = Build();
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
