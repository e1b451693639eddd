using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>
/// A volume the physics world knows about while the component is enabled and its object is active.
/// A trigger raises enter, stay and exit with colliders that overlap it when at least one of the two
/// belongs to a <see cref="Rigidbody"/> (on the collider's object or an ancestor). Ray casts and
/// overlap queries see triggers and solid colliders alike unless asked otherwise.
/// </summary>
public abstract class Collider : Component
{
    private PhysicsWorld? world;

    private protected Collider() { }

    private Vector3 center;

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the volume's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// The body this collider moves with: the nearest enabled one on its object or an ancestor. It is
    /// found when the collider enters the world and again when a body above it enters or leaves; an
    /// enabled collider moved under another body keeps its old one until then (the pool re-enters
    /// copies on every spawn, so pooled objects always match).
    /// </summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>World-space box around the volume, from the transform as it is now.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    /// <summary>The nearest point of the volume to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => ComputeShape().ClosestPoint(point);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!PhysicsWorld.TryNormalize(ref ray)) return false;
        ColliderShape shape = ComputeShape();
        if (!Intersection.Raycast(shape, ray, out float distance, out Vector3 normal) || distance > maxDistance) return false;
        hit = new RaycastHit(this, ray.GetPoint(distance), normal, distance);
        return true;
    }

    // World membership: position in the world's list (-1 when out) and a stamp that changes on every
    // entry, so pairs recorded before the collider left never match it again.
    internal int WorldIndex = -1;
    internal int Stamp;

    // This step's volume and box.
    internal ColliderShape StepShape;
    internal Bounds StepBounds;

    /// <summary>
    /// The object's layer, kept here by <see cref="GameObject.Layer"/>. PERF: like the transform
    /// (see <see cref="Component.Transform"/>), held by the collider so the step's pass over every
    /// collider touches no other object.
    /// </summary>
    internal int ObjectLayer;


    // The transform's world version the step shape was computed at; -1 when a size changed since.
    private int shapeVersion = -1;

    internal abstract ColliderShape ComputeShape();

    /// <summary>
    /// Brings this step's shape and box up to date. PERF: most colliders of a scene stand still, so
    /// the shape is recomputed only when the pose or a size changed since the last step.
    /// </summary>
    internal void RefreshStepShape()
    {
        int version = Transform.WorldVersion;
        if (version == shapeVersion) return;
        StepShape = ComputeShape();
        StepBounds = StepShape.Bounds;
        shapeVersion = version;
    }

    /// <summary>Called by every setter of a size or offset, so the next step recomputes the shape.</summary>
    private protected void ShapeChanged() => shapeVersion = -1;

    /// <summary>Enters the physics world when the component becomes active and enabled.</summary>
    protected internal override void OnEnable()
    {
        world = GameObject.Runtime.Physics;
        ObjectLayer = GameObject.Layer;
        ShapeChanged();
        world.Add(this);
    }

    /// <summary>Leaves the world at once when switched off, disabled or destroyed; its pairs are dropped without exit.</summary>
    protected internal override void OnDisable() => world?.Remove(this);
}
