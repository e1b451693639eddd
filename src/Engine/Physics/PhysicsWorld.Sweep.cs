using System.Numerics;
using System.Runtime.InteropServices;

namespace Quiverline.Engine.Physics;

/// <summary>
/// The broad phase: the colliders are kept sorted by where they start along the sweep axis, split
/// by layer, and each pair of layers that may meet is swept on its own, so colliders whose layers
/// ignore each other are never even compared.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A collider's place in the sweep order. PERF: the sort and the sweep read these from one
    /// array instead of following a reference per collider, which stops paying off once thousands
    /// of colliders no longer fit the caches.
    /// </summary>
    private struct SweepEntry(Collider collider)
    {
        public float Min, Max;
        public int Layer;
        public readonly int Stamp = collider.Stamp;
        public readonly Collider Collider = collider;

        /// <summary>False once the collider left the world (it may be back already, with a new stamp and entry).</summary>
        public readonly bool Current => Collider.Stamp == Stamp;

        public void Measure(int axis)
        {
            Min = Along(Collider.StepBounds.Min, axis);
            Max = Along(Collider.StepBounds.Max, axis);
            Layer = Collider.ObjectLayer;
        }
    }

    private int sweepAxis = -1;
    private SweepEntry[] order = new SweepEntry[512];
    private int orderCount;
    private SweepEntry[] merged = new SweepEntry[512];
    private readonly List<SweepEntry> arrivals = new(64);
    private readonly List<SweepEntry>[] lanes = CreateLanes();
    private uint usedLanes;

    /// <summary>The axis of the last step's sweep: 0 x, 1 y, 2 z.</summary>
    internal int SweepAxis => sweepAxis;

    private static List<SweepEntry>[] CreateLanes()
    {
        var lanes = new List<SweepEntry>[LayerMask.LayerCount];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = new List<SweepEntry>(0);
        return lanes;
    }

    // PERF: sweeping along the axis the colliders spread out most keeps the sweep near linear; on a
    // long narrow track that is the track's length, where sweeping across it would test nearly every pair.
    private static int WidestAxis(Vector3 spread) =>
        spread.Z > spread.X ? (spread.Z > spread.Y ? 2 : 1) : (spread.X > spread.Y ? 0 : 1);

    private static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>
    /// Brings every collider's shape up to date and puts them in order along the axis they spread
    /// out most: last step's order, less the colliders that left, sorted again, with the newcomers merged in.
    /// </summary>
    private void Order()
    {
        // Measured along last step's axis; the few steps on which the axis changes measure again.
        int axis = Math.Max(sweepAxis, 0);
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        Span<SweepEntry> kept = order.AsSpan(0, orderCount);
        int keptCount = 0;
        for (int i = 0; i < kept.Length; i++)
        {
            if (i + 2 * PrefetchStride < kept.Length) CachePrefetch.Object(kept[i + 2 * PrefetchStride].Collider);
            if (i + PrefetchStride < kept.Length) CachePrefetch.Object(kept[i + PrefetchStride].Collider.Transform);
            SweepEntry e = kept[i];
            if (!e.Current) continue;
            Measure(ref e, axis, ref low, ref high);
            kept[keptCount++] = e;
        }
        kept = kept[..keptCount];
        Span<SweepEntry> fresh = CollectionsMarshal.AsSpan(arrivals);
        int freshCount = 0;
        for (int i = 0; i < fresh.Length; i++)
        {
            SweepEntry e = fresh[i];
            if (!e.Current) continue;
            Measure(ref e, axis, ref low, ref high);
            fresh[freshCount++] = e;
        }
        fresh = fresh[..freshCount];

        int widest = WidestAxis(high - low);
        if (widest != sweepAxis)
        {
            sweepAxis = widest;
            for (int i = 0; i < kept.Length; i++) kept[i].Measure(widest);
            for (int i = 0; i < fresh.Length; i++) fresh[i].Measure(widest);
            kept.Sort(ByMin);
        }
        else
        {
            InsertionSort(kept);
        }
        // PERF: newcomers (a pool's copies come back every step) are sorted apart and merged in;
        // sorting them in one by one would walk each across the whole order.
        fresh.Sort(ByMin);
        Merge(kept, fresh);
        arrivals.Clear();
    }

    private static void Measure(ref SweepEntry e, int axis, ref Vector3 low, ref Vector3 high)
    {
        Collider c = e.Collider;
        c.RefreshStepShape();
        low = Vector3.Min(low, c.StepBounds.Min);
        high = Vector3.Max(high, c.StepBounds.Max);
        e.Measure(axis);
    }

    // The order barely changes between steps, so this is close to linear.
    private static void InsertionSort(Span<SweepEntry> entries)
    {
        for (int i = 1; i < entries.Length; i++)
        {
            SweepEntry e = entries[i];
            int j = i - 1;
            while (j >= 0 && entries[j].Min > e.Min)
            {
                entries[j + 1] = entries[j];
                j--;
            }
            entries[j + 1] = e;
        }
    }

    private void Merge(Span<SweepEntry> kept, Span<SweepEntry> fresh)
    {
        int n = kept.Length + fresh.Length;
        if (merged.Length < n) merged = new SweepEntry[Math.Max(n, merged.Length * 2)];
        int i = 0, j = 0;
        for (int k = 0; k < n; k++)
            merged[k] = j >= fresh.Length || (i < kept.Length && kept[i].Min <= fresh[j].Min) ? kept[i++] : fresh[j++];
        (order, merged) = (merged, order);
        orderCount = n;
    }

    /// <summary>Splits the ordered colliders by layer, then sweeps every pair of layers that may meet.</summary>
    private void SweepLayers()
    {
        for (uint used = usedLanes; used != 0; used &= used - 1) lanes[BitOperations.TrailingZeroCount(used)].Clear();
        usedLanes = 0;
        for (int i = 0; i < orderCount; i++)
        {
            ref SweepEntry e = ref order[i];
            lanes[e.Layer].Add(e);
            usedLanes |= 1u << e.Layer;
        }
        for (uint a = usedLanes; a != 0; a &= a - 1)
        {
            int layerA = BitOperations.TrailingZeroCount(a);
            for (uint b = a; b != 0; b &= b - 1)
            {
                int layerB = BitOperations.TrailingZeroCount(b);
                if (!Layers.CanMeet(layerA, layerB)) continue;
                if (layerA == layerB) SweepWithin(CollectionsMarshal.AsSpan(lanes[layerA]));
                else SweepBetween(CollectionsMarshal.AsSpan(lanes[layerA]), CollectionsMarshal.AsSpan(lanes[layerB]));
            }
        }
    }

    private void SweepWithin(Span<SweepEntry> lane)
    {
        for (int i = 0; i < lane.Length; i++)
        {
            float max = lane[i].Max;
            for (int j = i + 1; j < lane.Length && lane[j].Min <= max; j++) Test(lane[i].Collider, lane[j].Collider);
        }
    }

    // Walks both lanes in order like a merge: each entry taken is tested against the other lane's
    // entries that start before it ends, so every overlapping pair is met exactly once.
    private void SweepBetween(Span<SweepEntry> first, Span<SweepEntry> second)
    {
        int i = 0, j = 0;
        while (i < first.Length && j < second.Length)
        {
            if (first[i].Min <= second[j].Min)
            {
                ref SweepEntry a = ref first[i++];
                for (int k = j; k < second.Length && second[k].Min <= a.Max; k++) Test(a.Collider, second[k].Collider);
            }
            else
            {
                ref SweepEntry b = ref second[j++];
                for (int k = i; k < first.Length && first[k].Min <= b.Max; k++) Test(first[k].Collider, b.Collider);
            }
        }
    }

    private void Test(Collider a, Collider b)
    {
        if (FormsTriggerPair(a, b) && a.StepBounds.Intersects(b.StepBounds) && Intersection.Overlap(a.StepShape, b.StepShape))
            triggers.Record(a, b);
    }

    /// <summary>One side is a trigger, at least one side has a body, and they do not share the body.</summary>
    private static bool FormsTriggerPair(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        Rigidbody? ra = a.AttachedRigidbody, rb = b.AttachedRigidbody;
        return (ra is not null || rb is not null) && ra != rb;
    }

    // PERF: a delegate made once; sorting with a comparer object makes a delegate of it on every call.
    private static readonly Comparison<SweepEntry> ByMin = (x, y) => x.Min.CompareTo(y.Min);
}
