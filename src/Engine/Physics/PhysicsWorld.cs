using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>
/// Colliders, bodies and triggers of one runtime. Each fixed step, after the fixed updates, bodies
/// move by their velocity, then overlapping trigger pairs are found with a sort-and-sweep along the
/// axis the colliders spread out most, kept to the layers that may meet (<see cref="Layers"/>),
/// and turned into enter, stay and exit callbacks. Queries (ray casts, overlaps) read the
/// transforms as they are at the moment of the call.
/// </summary>
public sealed partial class PhysicsWorld
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // Slots of colliders that leave are nulled and compacted at the next step, so a collider may
    // leave during a query or a callback without disturbing the loop that is running.
    private readonly List<Collider?> colliders = new(512);
    private int sweepAxis;
    private readonly SlotList<Rigidbody> bodies = new(128);
    private readonly List<Collider> subtreeScratch = new(16);
    private readonly TriggerTracker triggers;
    private int nextStamp;
    private int count;
    private bool hasHoles;

    internal PhysicsWorld(Runtime runtime) => triggers = new TriggerTracker(runtime, Layers);

    /// <summary>Which layers may form trigger pairs; every layer meets every layer until a scene says otherwise.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

    /// <summary>The axis of the last step's sweep: 0 x, 1 y, 2 z.</summary>
    internal int SweepAxis => sweepAxis;

    /// <summary>Acceleration given to bodies with <see cref="Rigidbody.UseGravity"/>, in units/s².</summary>
    public Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Colliders currently in the world.</summary>
    public int ColliderCount => count;

    public int BodyCount => bodies.Count;

    /// <summary>Trigger pairs that overlapped at the end of the last step.</summary>
    public int TriggerPairCount => triggers.PairCount;

    /// <summary>Moves bodies by their velocity and raises trigger enter, stay and exit for this step.</summary>
    internal void FixedStep(float dt)
    {
        for (int i = 0; i < bodies.Count; i++) bodies[i].Integrate(dt, Gravity);
        Compact();
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i]!;
            c.StepShape = c.ComputeShape();
            c.StepBounds = c.StepShape.Bounds;
            c.StepLayer = c.GameObject.Layer;
            low = Vector3.Min(low, c.StepBounds.Min);
            high = Vector3.Max(high, c.StepBounds.Max);
        }
        sweepAxis = WidestAxis(high - low);
        SortAlongSweepAxis();
        Sweep();
        triggers.Dispatch();
    }

    internal void Add(Collider c)
    {
        if (c.WorldIndex >= 0) return;
        c.Stamp = ++nextStamp;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        count++;
        c.AttachedRigidbody = FindBody(c, exclude: null);
    }

    internal void Remove(Collider c)
    {
        if (c.WorldIndex < 0) return;
        colliders[c.WorldIndex] = null;
        c.WorldIndex = -1;
        c.Stamp = 0;
        c.AttachedRigidbody = null;
        count--;
        hasHoles = true;
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.InWorld) return;
        bodies.Add(body);
        // Colliders already in the world below the new body may now belong to it.
        subtreeScratch.Clear();
        body.GameObject.GetComponentsInChildren(subtreeScratch);
        for (int i = 0; i < subtreeScratch.Count; i++)
        {
            Collider c = subtreeScratch[i];
            if (c.WorldIndex >= 0) c.AttachedRigidbody = FindBody(c, exclude: null);
        }
        subtreeScratch.Clear();
    }

    // Bodies move independently, so their order does not matter.
    internal void RemoveBody(Rigidbody body)
    {
        if (!body.InWorld) return;
        bodies.Remove(body);
        for (int k = 0; k < colliders.Count; k++)
        {
            Collider? c = colliders[k];
            if (c is not null && c.AttachedRigidbody == body) c.AttachedRigidbody = FindBody(c, exclude: body);
        }
    }

    /// <summary>The nearest active, enabled body on the collider's object or an ancestor.</summary>
    private static Rigidbody? FindBody(Collider c, Rigidbody? exclude)
    {
        for (Transform? t = c.Transform; t is not null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody rb && rb != exclude && rb.IsActiveAndEnabled) return rb;
            }
        }
        return null;
    }

    private void Compact()
    {
        if (!hasHoles) return;
        int write = 0;
        for (int read = 0; read < colliders.Count; read++)
        {
            Collider? c = colliders[read];
            if (c is null) continue;
            c.WorldIndex = write;
            colliders[write++] = c;
        }
        colliders.RemoveRange(write, colliders.Count - write);
        hasHoles = false;
    }

    // PERF: insertion sort; objects move little between steps, so the order is nearly sorted already.
    // PERF: sweeping along the axis the colliders spread out most keeps the sweep near linear; on a
    // long narrow track that is the track's length, where sweeping across it would test nearly every pair.
    private static int WidestAxis(Vector3 spread) =>
        spread.Z > spread.X ? (spread.Z > spread.Y ? 2 : 1) : (spread.X > spread.Y ? 0 : 1);

    private float MinAlong(Collider c) => Along(c.StepBounds.Min, sweepAxis);

    private static float Along(Vector3 v, int axis) => axis == 0 ? v.X : axis == 1 ? v.Y : v.Z;

    // Insertion sort: the order barely changes between steps, so this is close to linear.
    private void SortAlongSweepAxis()
    {
        for (int i = 1; i < colliders.Count; i++)
        {
            Collider c = colliders[i]!;
            float key = MinAlong(c);
            int j = i - 1;
            while (j >= 0 && MinAlong(colliders[j]!) > key)
            {
                Collider moved = colliders[j]!;
                colliders[j + 1] = moved;
                moved.WorldIndex = j + 1;
                j--;
            }
            colliders[j + 1] = c;
            c.WorldIndex = j + 1;
        }
    }

    private void Sweep()
    {
        int n = colliders.Count;
        for (int i = 0; i < n; i++)
        {
            Collider a = colliders[i]!;
            float max = Along(a.StepBounds.Max, sweepAxis);
            for (int j = i + 1; j < n; j++)
            {
                Collider b = colliders[j]!;
                if (MinAlong(b) > max) break;
                if (!Layers.CanMeet(a.StepLayer, b.StepLayer) || !FormsTriggerPair(a, b) || !a.StepBounds.Intersects(b.StepBounds)) continue;
                if (Intersection.Overlap(a.StepShape, b.StepShape)) triggers.Record(a, b);
            }
        }
    }

    /// <summary>One side is a trigger, at least one side has a body, and they do not share the body.</summary>
    private static bool FormsTriggerPair(Collider a, Collider b)
    {
        if (!a.IsTrigger && !b.IsTrigger) return false;
        Rigidbody? ra = a.AttachedRigidbody, rb = b.AttachedRigidbody;
        return (ra is not null || rb is not null) && ra != rb;
    }
}
