using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>
/// Colliders, bodies and triggers of one runtime. Each fixed step, after the fixed updates, bodies
/// move by their velocity, then overlapping trigger pairs are found with a sort-and-sweep along the
/// axis the colliders spread out most, layer by layer for the layers that may meet
/// (<see cref="Layers"/>), and turned into enter, stay and exit callbacks. Queries (ray casts,
/// overlaps) read the transforms as they are at the moment of the call.
/// </summary>
public sealed partial class PhysicsWorld
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    // In the order they came. Slots of colliders that leave are nulled and compacted at a later step,
    // so a collider may leave during a query or a callback without disturbing the loop that is running.
    private readonly List<Collider?> colliders = new(512);
    private int holes;
    private readonly SlotList<Rigidbody> bodies = new(128);
    private readonly List<Collider> subtreeScratch = new(16);
    private readonly TriggerTracker triggers;
    private int nextStamp;
    private int count;

    /// <summary>How many items ahead the step's passes start loading the objects they will visit.</summary>
    private const int PrefetchStride = 8;

    internal PhysicsWorld(Runtime runtime) => triggers = new TriggerTracker(runtime, Layers);

    /// <summary>Which layers may form trigger pairs; every layer meets every layer until a scene says otherwise.</summary>
    public LayerCollisionMatrix Layers { get; } = new();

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
        for (int i = 0; i < bodies.Count; i++)
        {
            // The body two strides ahead, and the transform and collider of the one a stride ahead (its body is in by now).
            if (i + 2 * PrefetchStride < bodies.Count) CachePrefetch.Object(bodies[i + 2 * PrefetchStride]);
            if (i + PrefetchStride < bodies.Count) PrefetchMoved(bodies[i + PrefetchStride]);
            Rigidbody body = bodies[i];
            // PERF: the shape of a collider on the body's object is brought up to date while the moved
            // transform is still in the cache; the ordering pass below then finds it current and
            // reads no more of the transform than its versions.
            if (body.Integrate(dt, Gravity)) body.OwnCollider?.RefreshStepShape();
        }
        CompactWhenSparse();
        Order();
        SweepLayers();
        triggers.Dispatch();
    }

    internal void Add(Collider c)
    {
        if (c.WorldIndex >= 0) return;
        c.Stamp = ++nextStamp;
        c.WorldIndex = colliders.Count;
        colliders.Add(c);
        arrivals.Add(new SweepEntry(c));
        count++;
        Attach(c, FindBody(c, exclude: null));
    }

    internal void Remove(Collider c)
    {
        if (c.WorldIndex < 0) return;
        colliders[c.WorldIndex] = null;
        c.WorldIndex = -1;
        c.Stamp = 0;
        Attach(c, null);
        count--;
        holes++;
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
            if (c.WorldIndex >= 0) Attach(c, FindBody(c, exclude: null));
        }
        subtreeScratch.Clear();
    }

    // Bodies move independently, so their order does not matter. The colliders a body carries are
    // all on its object or below, so only that subtree is looked at.
    internal void RemoveBody(Rigidbody body)
    {
        if (!body.InWorld) return;
        bodies.Remove(body);
        subtreeScratch.Clear();
        body.GameObject.GetComponentsInChildren(subtreeScratch, includeInactive: true);
        for (int i = 0; i < subtreeScratch.Count; i++)
        {
            Collider c = subtreeScratch[i];
            if (c.WorldIndex >= 0 && c.AttachedRigidbody == body) Attach(c, FindBody(c, exclude: body));
        }
        subtreeScratch.Clear();
    }

    /// <summary>Makes <paramref name="body"/> the collider's body, and the body's own collider when they share an object and it has none yet.</summary>
    private static void Attach(Collider c, Rigidbody? body)
    {
        Rigidbody? old = c.AttachedRigidbody;
        if (old is not null && old.OwnCollider == c) old.OwnCollider = null;
        c.AttachedRigidbody = body;
        if (body is not null && body.OwnCollider is null && body.GameObject == c.GameObject) body.OwnCollider = c;
    }

    private static void PrefetchMoved(Rigidbody body)
    {
        CachePrefetch.Object(body.Transform);
        if (body.OwnCollider is { } own) CachePrefetch.Object(own);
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

    // PERF: compacting renumbers every collider after the first hole, so it waits until a quarter
    // of the slots are holes (pooled projectiles leave every step).
    private void CompactWhenSparse()
    {
        if (holes * 4 <= colliders.Count) return;
        int write = 0;
        for (int read = 0; read < colliders.Count; read++)
        {
            Collider? c = colliders[read];
            if (c is null) continue;
            c.WorldIndex = write;
            colliders[write++] = c;
        }
        colliders.RemoveRange(write, colliders.Count - write);
        holes = 0;
    }
}
