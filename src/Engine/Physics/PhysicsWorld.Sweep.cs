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
    private int sweepAxis = -1;
    private List<Collider?> mergeScratch = new(512);
    private readonly List<Collider> arrivals = new(64);
    private readonly List<Collider>[] lanes = CreateLanes();
    private uint usedLanes;

    /// <summary>The axis of the last step's sweep: 0 x, 1 y, 2 z.</summary>
    internal int SweepAxis => sweepAxis;

    private static List<Collider>[] CreateLanes()
    {
        var lanes = new List<Collider>[LayerMask.LayerCount];
        for (int i = 0; i < lanes.Length; i++) lanes[i] = new List<Collider>(0);
        return lanes;
    }

    // PERF: sweeping along the axis the colliders spread out most keeps the sweep near linear; on a
    // long narrow track that is the track's length, where sweeping across it would test nearly every pair.
    private static int WidestAxis(Vector3 spread) =>
        spread.Z > spread.X ? (spread.Z > spread.Y ? 2 : 1) : (spread.X > spread.Y ? 0 : 1);

    private static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    /// <summary>Drops the holes left by colliders that left and puts every collider in order along <paramref name="axis"/>.</summary>
    private void Order(int axis)
    {
        bool axisChanged = axis != sweepAxis;
        sweepAxis = axis;
        arrivals.Clear();
        int kept = 0;
        for (int read = 0; read < colliders.Count; read++)
        {
            Collider? c = colliders[read];
            if (c is null) continue;
            c.SweepMin = Along(c.StepBounds.Min, axis);
            c.SweepMax = Along(c.StepBounds.Max, axis);
            if (c.Sorted) colliders[kept++] = c;
            else arrivals.Add(c);
        }
        colliders.RemoveRange(kept, colliders.Count - kept);
        Span<Collider?> order = CollectionsMarshal.AsSpan(colliders);
        if (axisChanged) order.Sort(BySweepMin);
        else InsertionSort(order);
        // PERF: newcomers (a pool's copies come back at the end of the list) are sorted apart and
        // merged in; sorting them in one by one would walk each across the whole list.
        arrivals.Sort(BySweepMin);
        MergeArrivals();
    }

    // The order barely changes between steps, so this is close to linear.
    private static void InsertionSort(Span<Collider?> order)
    {
        for (int i = 1; i < order.Length; i++)
        {
            Collider c = order[i]!;
            float key = c.SweepMin;
            int j = i - 1;
            while (j >= 0 && order[j]!.SweepMin > key)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = c;
        }
    }

    private void MergeArrivals()
    {
        int n = colliders.Count + arrivals.Count;
        mergeScratch.Clear();
        CollectionsMarshal.SetCount(mergeScratch, n);
        Span<Collider?> merged = CollectionsMarshal.AsSpan(mergeScratch);
        Span<Collider?> old = CollectionsMarshal.AsSpan(colliders);
        Span<Collider> fresh = CollectionsMarshal.AsSpan(arrivals);
        int i = 0, j = 0;
        for (int k = 0; k < n; k++)
        {
            Collider next = j >= fresh.Length || (i < old.Length && old[i]!.SweepMin <= fresh[j].SweepMin) ? old[i++]! : fresh[j++];
            next.WorldIndex = k;
            next.Sorted = true;
            merged[k] = next;
        }
        (colliders, mergeScratch) = (mergeScratch, colliders);
        mergeScratch.Clear();
        arrivals.Clear();
    }

    /// <summary>Splits the ordered colliders by layer, then sweeps every pair of layers that may meet.</summary>
    private void SweepLayers()
    {
        for (uint used = usedLanes; used != 0; used &= used - 1) lanes[BitOperations.TrailingZeroCount(used)].Clear();
        usedLanes = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i]!;
            lanes[c.ObjectLayer].Add(c);
            usedLanes |= 1u << c.ObjectLayer;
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

    private void SweepWithin(Span<Collider> lane)
    {
        for (int i = 0; i < lane.Length; i++)
        {
            Collider a = lane[i];
            float max = a.SweepMax;
            for (int j = i + 1; j < lane.Length; j++)
            {
                Collider b = lane[j];
                if (b.SweepMin > max) break;
                Test(a, b);
            }
        }
    }

    // Walks both lanes in order like a merge: each collider taken is tested against the other lane's
    // colliders that start before it ends, so every overlapping pair is met exactly once.
    private void SweepBetween(Span<Collider> first, Span<Collider> second)
    {
        int i = 0, j = 0;
        while (i < first.Length && j < second.Length)
        {
            if (first[i].SweepMin <= second[j].SweepMin)
            {
                Collider a = first[i++];
                for (int k = j; k < second.Length && second[k].SweepMin <= a.SweepMax; k++) Test(a, second[k]);
            }
            else
            {
                Collider b = second[j++];
                for (int k = i; k < first.Length && first[k].SweepMin <= b.SweepMax; k++) Test(first[k], b);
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
    private static readonly Comparison<Collider?> BySweepMin = (x, y) => x!.SweepMin.CompareTo(y!.SweepMin);
}
