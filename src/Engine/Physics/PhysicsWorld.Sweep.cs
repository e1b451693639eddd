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
    /// A collider's place in the sweep order, with what the sweep needs to turn most candidates down.
    /// PERF: the sort and the sweep read these from one array instead of following a reference per
    /// collider, which stops paying off once thousands of colliders no longer fit the caches; only
    /// pairs that may form a trigger pair and whose boxes meet look at the colliders themselves. The
    /// start and end along the sweep are the box's own x (no copies beside it) and the layer is a
    /// byte, so an entry is 48 bytes, not 64: the ordering, the sort and the sweep move a quarter less.
    /// </summary>
    private struct SweepEntry(Collider collider)
    {
        /// <summary>The collider's box with the sweep axis turned into its x, so its start and end along the sweep are read first.</summary>
        public Bounds Box;
        public Rigidbody? Body;
        public readonly Collider Collider = collider;
        public readonly int Stamp = collider.Stamp;
        public byte Layer;
        public bool IsTrigger;

        public readonly float Min => Box.Min.X;

        public readonly float Max => Box.Max.X;

        /// <summary>False once the collider left the world (it may be back already, with a new stamp and entry).</summary>
        public readonly bool Current => Collider.Stamp == Stamp;

        public void Measure(int axis)
        {
            Bounds box = Collider.StepBounds;
            Box = new Bounds(AxisFirst(box.Min, axis), AxisFirst(box.Max, axis));
            Layer = (byte)Collider.ObjectLayer;
            Body = Collider.AttachedRigidbody;
            IsTrigger = Collider.IsTrigger;
        }
    }

    /// <summary>One layer's colliders in sweep order, and the ones that joined it since the last step.</summary>
    private sealed class Lane
    {
        public SweepEntry[] Entries = [];
        public int Count;
        public readonly List<SweepEntry> Fresh = new(16);

        public Span<SweepEntry> Ordered => Entries.AsSpan(0, Count);
    }

    private int sweepAxis = -1;
    private SweepEntry[] merged = new SweepEntry[64];
    private readonly List<SweepEntry> arrivals = new(64);
    private readonly Lane[] lanes = CreateLanes();
    // Layers whose lane holds colliders (bit per layer).
    private uint usedLanes;

    /// <summary>The axis of the last step's sweep: 0 x, 1 y, 2 z.</summary>
    internal int SweepAxis => sweepAxis;

    private static Lane[] CreateLanes()
    {
        var lanes = new Lane[LayerMask.LayerCount];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = new Lane();
        return lanes;
    }

    // PERF: sweeping along the axis the colliders spread out most keeps the sweep near linear; on a
    // long narrow track that is the track's length, where sweeping across it would test nearly every pair.
    private static int WidestAxis(Vector3 spread) =>
        spread.Z > spread.X ? (spread.Z > spread.Y ? 2 : 1) : (spread.X > spread.Y ? 0 : 1);

    // Swapping the sweep axis with x keeps every box test the same, as long as both boxes are swapped alike.
    private static Vector3 AxisFirst(Vector3 v, int axis) => axis == 0 ? v : axis == 1 ? new Vector3(v.Y, v.X, v.Z) : new Vector3(v.Z, v.Y, v.X);

    /// <summary>
    /// Brings every collider's shape up to date and puts each layer's colliders in order along the
    /// axis they spread out most: last step's order, less the colliders that left or changed layer,
    /// sorted again, with the newcomers merged in.
    /// </summary>
    private void Order()
    {
        // Measured along last step's axis; the few steps on which the axis changes measure again.
        int axis = Math.Max(sweepAxis, 0);
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (uint used = usedLanes; used != 0; used &= used - 1)
        {
            int layer = BitOperations.TrailingZeroCount(used);
            Lane lane = lanes[layer];
            Span<SweepEntry> kept = lane.Ordered;
            int keptCount = 0;
            for (int i = 0; i < kept.Length; i++)
            {
                if (i + 2 * PrefetchStride < kept.Length) CachePrefetch.Object(kept[i + 2 * PrefetchStride].Collider);
                if (i + PrefetchStride < kept.Length) CachePrefetch.Object(kept[i + PrefetchStride].Collider.Transform);
                ref SweepEntry e = ref kept[i];
                if (!e.Current) continue;
                Measure(ref e, axis, ref low, ref high);
                if (e.Layer != layer) lanes[e.Layer].Fresh.Add(e);
                else if (keptCount++ != i) kept[keptCount - 1] = e;
            }
            lane.Count = keptCount;
        }
        Span<SweepEntry> newcomers = CollectionsMarshal.AsSpan(arrivals);
        for (int i = 0; i < newcomers.Length; i++)
        {
            SweepEntry e = newcomers[i];
            if (!e.Current) continue;
            Measure(ref e, axis, ref low, ref high);
            lanes[e.Layer].Fresh.Add(e);
        }
        arrivals.Clear();

        int widest = WidestAxis(high - low);
        bool axisChanged = widest != sweepAxis;
        sweepAxis = widest;
        uint filled = 0;
        for (int layer = 0; layer < lanes.Length; layer++)
        {
            Lane lane = lanes[layer];
            if (lane.Count == 0 && lane.Fresh.Count == 0) continue;
            Span<SweepEntry> kept = lane.Ordered;
            Span<SweepEntry> fresh = CollectionsMarshal.AsSpan(lane.Fresh);
            if (axisChanged)
            {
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
            if (fresh.Length > 0)
            {
                fresh.Sort(ByMin);
                Merge(lane, fresh);
                lane.Fresh.Clear();
            }
            if (lane.Count > 0) filled |= 1u << layer;
        }
        usedLanes = filled;
    }

    private static void Measure(ref SweepEntry e, int axis, ref Vector3 low, ref Vector3 high)
    {
        Collider c = e.Collider;
        c.RefreshStepShape();
        low = Vector3.Min(low, c.StepBounds.Min);
        high = Vector3.Max(high, c.StepBounds.Max);
        e.Measure(axis);
    }

    /// <summary>Entries that go back at most this far are moved one by one: a block move costs a call.</summary>
    private const int ShortMove = 8;

    // The order barely changes between steps, so this is close to linear. PERF: an entry that goes
    // further back is put in place with one block move; moved one by one, it paid a write barrier
    // per reference of every entry it passed, and arrows overtaking each other pass many.
    private static void InsertionSort(Span<SweepEntry> entries)
    {
        for (int i = 1; i < entries.Length; i++)
        {
            float min = entries[i].Min;
            if (entries[i - 1].Min <= min) continue;
            int at = i - 1;
            while (at > 0 && entries[at - 1].Min > min) at--;
            SweepEntry e = entries[i];
            if (i - at > ShortMove) entries[at..i].CopyTo(entries[(at + 1)..]);
            else for (int j = i; j > at; j--) entries[j] = entries[j - 1];
            entries[at] = e;
        }
    }

    private void Merge(Lane lane, Span<SweepEntry> fresh)
    {
        Span<SweepEntry> kept = lane.Ordered;
        int n = kept.Length + fresh.Length;
        if (merged.Length < n) merged = new SweepEntry[Math.Max(n, merged.Length * 2)];
        int i = 0, j = 0;
        for (int k = 0; k < n; k++)
            merged[k] = j >= fresh.Length || (i < kept.Length && kept[i].Min <= fresh[j].Min) ? kept[i++] : fresh[j++];
        // The lane takes the merged array and hands its own over as the next merge's room.
        (lane.Entries, merged) = (merged, lane.Entries);
        lane.Count = n;
    }

    /// <summary>Sweeps every pair of layers that may meet.</summary>
    private void SweepLayers()
    {
        for (uint a = usedLanes; a != 0; a &= a - 1)
        {
            int layerA = BitOperations.TrailingZeroCount(a);
            for (uint b = a; b != 0; b &= b - 1)
            {
                int layerB = BitOperations.TrailingZeroCount(b);
                if (!Layers.CanMeet(layerA, layerB)) continue;
                if (layerA == layerB) SweepWithin(lanes[layerA].Ordered);
                else SweepBetween(lanes[layerA].Ordered, lanes[layerB].Ordered);
            }
        }
    }

    private void SweepWithin(Span<SweepEntry> lane)
    {
        for (int i = 0; i < lane.Length; i++)
        {
            float max = lane[i].Max;
            for (int j = i + 1; j < lane.Length && lane[j].Min <= max; j++) Test(ref lane[i], ref lane[j]);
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
                for (int k = j; k < second.Length && second[k].Min <= a.Max; k++) Test(ref a, ref second[k]);
            }
            else
            {
                ref SweepEntry b = ref second[j++];
                for (int k = i; k < first.Length && first[k].Min <= b.Max; k++) Test(ref first[k], ref b);
            }
        }
    }

    private void Test(ref SweepEntry a, ref SweepEntry b)
    {
        if (FormsTriggerPair(ref a, ref b) && a.Box.Intersects(b.Box) && Intersection.Overlap(a.Collider.StepShape, b.Collider.StepShape))
            triggers.Record(a.Collider, b.Collider);
    }

    /// <summary>One side is a trigger, at least one side has a body, and they do not share the body.</summary>
    private static bool FormsTriggerPair(ref SweepEntry a, ref SweepEntry b) =>
        (a.IsTrigger || b.IsTrigger) && (a.Body is not null || b.Body is not null) && a.Body != b.Body;

    // PERF: a delegate made once; sorting with a comparer object makes a delegate of it on every call.
    private static readonly Comparison<SweepEntry> ByMin = (x, y) => x.Min.CompareTo(y.Min);
}
