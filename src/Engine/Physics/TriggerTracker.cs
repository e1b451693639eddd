using System.Runtime.InteropServices;

namespace Quiverline.Engine.Physics;

/// <summary>
/// Turns the overlapping trigger pairs of each fixed step into enter, stay and exit callbacks by
/// comparing them with the pairs of the step before. A pair remembers the stamps its colliders had
/// when it was recorded; once either collider leaves the world the stamps no longer match and the
/// pair is dropped without an exit. A pair whose layers may no longer meet (a layer or the matrix
/// changed) is dropped without an exit too: pairs that may not meet raise nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly struct Pair
    {
        public readonly Collider A, B;
        public readonly int StampA, StampB;

        /// <summary>The pair overlapped in the step before too.</summary>
        public readonly bool Stays;

        public Pair(Collider a, Collider b, bool stays)
        {
            A = a;
            B = b;
            StampA = a.Stamp;
            StampB = b.Stamp;
            Stays = stays;
        }

        public long Key => TriggerPairKey.Of(StampA, StampB);

        public bool Valid => A.Stamp == StampA && B.Stamp == StampB;
    }

    private readonly Runtime runtime;
    private readonly LayerCollisionMatrix layers;
    // PERF: two generations of pairs are reused every step. One table holds the step in which each
    // live pair was last recorded, so finding out whether a pair is new costs one look-up and no
    // table is cleared per step (clearing costs its capacity, not its count).
    private List<Pair> current = new(256);
    private List<Pair> previous = new(256);
    private readonly Dictionary<long, int> lastSeen = new(512, TriggerPairKey.Comparer.Instance);
    private int step;
    private readonly List<Component> handlers = new(8);

    public TriggerTracker(Runtime runtime, LayerCollisionMatrix layers)
    {
        this.runtime = runtime;
        this.layers = layers;
    }

    public int PairCount => previous.Count;

    /// <summary>Notes an overlapping trigger pair found by this step's sweep.</summary>
    public void Record(Collider a, Collider b)
    {
        ref int seen = ref CollectionsMarshal.GetValueRefOrAddDefault(lastSeen, TriggerPairKey.Of(a.Stamp, b.Stamp), out bool known);
        if (known && seen == step) return;
        // A known pair was last seen in the step before: pairs that go unseen for a step leave the table.
        seen = step;
        current.Add(new Pair(a, b, stays: known));
    }

    /// <summary>Raises this step's exits, then enters and stays, then keeps the surviving pairs for the next step.</summary>
    public void Dispatch()
    {
        for (int i = 0; i < previous.Count; i++)
        {
            Pair p = previous[i];
            if (lastSeen[p.Key] == step) continue;
            lastSeen.Remove(p.Key);
            if (layers.CanMeet(p.A.ObjectLayer, p.B.ObjectLayer)) Deliver(p, Kind.Exit);
        }
        for (int i = 0; i < current.Count; i++)
        {
            Pair p = current[i];
            Deliver(p, p.Stays ? Kind.Stay : Kind.Enter);
        }

        (previous, current) = (current, previous);
        current.Clear();
        step++;
        // Pairs whose colliders left during the callbacks are forgotten, so a return raises enter again.
        int write = 0;
        for (int read = 0; read < previous.Count; read++)
        {
            Pair p = previous[read];
            if (p.Valid) previous[write++] = p;
            else lastSeen.Remove(p.Key);
        }
        previous.RemoveRange(write, previous.Count - write);
    }

    /// <summary>Forgets every pair without callbacks.</summary>
    public void Clear()
    {
        current.Clear();
        previous.Clear();
        lastSeen.Clear();
    }

    private void Deliver(in Pair p, Kind kind)
    {
        DeliverSide(p, p.A, p.B, kind);
        DeliverSide(p, p.B, p.A, kind);
    }

    private void DeliverSide(in Pair p, Collider self, Collider other, Kind kind)
    {
        if (!p.Valid) return;
        GameObject own = self.GameObject;
        DeliverTo(p, own, other, kind);
        Rigidbody? body = self.AttachedRigidbody;
        if (body is not null && body.GameObject != own && p.Valid) DeliverTo(p, body.GameObject, other, kind);
    }

    private void DeliverTo(in Pair p, GameObject target, Collider other, Kind kind)
    {
        // Handlers are gathered first, so callbacks may add or destroy components of this object.
        handlers.Clear();
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsActiveAndEnabled && Handles(c, kind)) handlers.Add(c);
        }
        for (int i = 0; i < handlers.Count; i++)
        {
            if (!p.Valid) break;
            Component c = handlers[i];
            if (c.IsActiveAndEnabled) Invoke(c, other, kind);
        }
        handlers.Clear();
    }

    private static bool Handles(Component c, Kind kind) => kind switch
    {
        Kind.Enter => c is ITriggerEnterHandler,
        Kind.Stay => c is ITriggerStayHandler,
        _ => c is ITriggerExitHandler,
    };

    private void Invoke(Component c, Collider other, Kind kind)
    {
        try
        {
            switch (kind)
            {
                case Kind.Enter:
                    ((ITriggerEnterHandler)c).OnTriggerEnter(other);
                    break;
                case Kind.Stay:
                    ((ITriggerStayHandler)c).OnTriggerStay(other);
                    break;
                default:
                    ((ITriggerExitHandler)c).OnTriggerExit(other);
                    break;
            }
        }
        catch (Exception e) when (!runtime.RethrowComponentExceptions)
        {
            Log.Error($"Exception in {c.GetType().Name}.OnTrigger{kind} on \"{c.GameObject.Name}\": {e}");
        }
    }
}
