using System.Numerics;

namespace Quiverline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The nearest collider the ray meets within <paramref name="maxDistance"/> on the layers of
    /// <paramref name="layerMask"/>. A collider that contains the ray's origin is not hit.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        hit = default;
        if (!TryNormalize(ref ray)) return false;
        bool found = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider? c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!Intersection.Raycast(c.ComputeShape(), ray, out float distance, out Vector3 normal)) continue;
            if (distance > maxDistance || (found && distance >= hit.Distance)) continue;
            hit = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
            found = true;
        }
        return found;
    }

    /// <summary>
    /// Every collider the ray meets, nearest first, written into <paramref name="results"/>; when
    /// there are more hits than room, the nearest ones are kept. Returns the number written.
    /// </summary>
    public int RaycastAll(Ray ray, float maxDistance, int layerMask, Span<RaycastHit> results, bool hitTriggers = true)
    {
        if (results.IsEmpty || !TryNormalize(ref ray)) return 0;
        int n = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider? c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!Intersection.Raycast(c.ComputeShape(), ray, out float distance, out Vector3 normal) || distance > maxDistance) continue;
            if (n == results.Length && distance >= results[n - 1].Distance) continue;
            // Insert in distance order, dropping the farthest when full.
            int at = n < results.Length ? n++ : n - 1;
            while (at > 0 && results[at - 1].Distance > distance)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = new RaycastHit(c, ray.GetPoint(distance), normal, distance);
        }
        return n;
    }

    /// <summary>Clears <paramref name="results"/> and fills it with every hit, nearest first. Returns the count.</summary>
    public int RaycastAll(Ray ray, float maxDistance, int layerMask, List<RaycastHit> results, bool hitTriggers = true)
    {
        results.Clear();
        if (!TryNormalize(ref ray)) return 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider? c = colliders[i];
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            if (!Intersection.Raycast(c.ComputeShape(), ray, out float distance, out Vector3 normal) || distance > maxDistance) continue;
            int at = results.Count;
            while (at > 0 && results[at - 1].Distance > distance) at--;
            results.Insert(at, new RaycastHit(c, ray.GetPoint(distance), normal, distance));
        }
        return results.Count;
    }

    /// <summary>Clears <paramref name="results"/> and fills it with the colliders touching the sphere. Returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider? c = colliders[i];
            if (Accepts(c, layerMask, hitTriggers) && Intersection.OverlapSphere(c.ComputeShape(), center, radius)) results.Add(c);
        }
        return results.Count;
    }

    private static bool Accepts([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Collider? c, int layerMask, bool hitTriggers) =>
        c is not null && (hitTriggers || !c.IsTrigger) && LayerMask.Contains(layerMask, c.GameObject.Layer);

    /// <summary>Makes the ray's direction unit length; false for a zero or broken direction.</summary>
    internal static bool TryNormalize(ref Ray ray)
    {
        float lengthSquared = ray.Direction.LengthSquared();
        if (!(lengthSquared > Mathf.Epsilon) || !float.IsFinite(lengthSquared)) return false;
        if (MathF.Abs(lengthSquared - 1f) > 1e-5f) ray = ray with { Direction = ray.Direction / MathF.Sqrt(lengthSquared) };
        return true;
    }
}
