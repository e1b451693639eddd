using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>Physics queries of the current runtime, for game code.</summary>
public static class Physics
{
    private static PhysicsWorld World => Runtime.Current.Physics;

    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Stops (or restarts) trigger contacts between colliders on the two layers.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Layers.Ignore(layerA, layerB, ignore);

    /// <summary>True when colliders on the two layers raise no trigger contacts.</summary>
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Layers.CanMeet(layerA, layerB);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = true) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll(Ray, float, int, Span{RaycastHit}, bool)"/>
    public static int RaycastAll(Ray ray, float maxDistance, int layerMask, Span<RaycastHit> results, bool hitTriggers = true) =>
        World.RaycastAll(ray, maxDistance, layerMask, results, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.RaycastAll(Ray, float, int, List{RaycastHit}, bool)"/>
    public static int RaycastAll(Ray ray, float maxDistance, int layerMask, List<RaycastHit> results, bool hitTriggers = true) =>
        World.RaycastAll(ray, maxDistance, layerMask, results, hitTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything, bool hitTriggers = true) =>
        World.OverlapSphere(center, radius, results, layerMask, hitTriggers);
}
