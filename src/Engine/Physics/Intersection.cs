/*
 * Answers whether two collider shapes overlap and where a ray enters one, working only on the
 * values passed in and keeping no state. Overlap and Raycast pick a routine by shape kind: sphere
 * pairs compare centre distance, sphere and box go through ColliderShape.ClosestPoint, box pairs
 * run a separating axis test, and rays use a quadratic or slabs. PhysicsWorld's sweep calls
 * Overlap once the bounds intersect, while its queries call Raycast and OverlapSphere. Ray
 * directions must already be unit length, which PhysicsWorld.TryNormalize sees to before each
 * query.
 */
using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>Exact overlap and ray tests between world shapes. Touching counts as overlapping.</summary>
internal static class Intersection
{
    /// <summary>
    /// Serves both as padding on the box axis dot products and as the limit below which a ray
    /// counts as parallel to a slab.
    /// </summary>
    private const float ParallelEpsilon = 1e-6f;

    public static bool Overlap(in ColliderShape a, in ColliderShape b)
    {
        if (a.IsSphere && b.IsSphere)
        {
            float r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsSphere) return SphereBox(a.Center, a.Radius, b);
        // Overlap is symmetric, so swapping the arguments lets one sphere-box routine cover both
        // orders.
        if (b.IsSphere) return SphereBox(b.Center, b.Radius, a);
        return BoxBox(a, b);
    }

    /// <summary>
    /// ClosestPoint returns the centre itself when it lies inside the shape, so the distance is
    /// then zero and the test passes.
    /// </summary>
    public static bool OverlapSphere(in ColliderShape shape, Vector3 center, float radius) =>
        Vector3.DistanceSquared(shape.ClosestPoint(center), center) <= radius * radius;

    private static bool SphereBox(Vector3 center, float radius, in ColliderShape box) =>
        Vector3.DistanceSquared(box.ClosestPoint(center), center) <= radius * radius;

    /// <summary>Separating axis test over the 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool BoxBox(in ColliderShape a, in ColliderShape b)
    {
        // r[i, j] = dot(a axis i, b axis j), expressed with a's axes as the frame.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                // The epsilon keeps near-parallel edges from producing a false separating axis.
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelEpsilon;
            }
        }
        Vector3 d = b.Center - a.Center;
        // The offset between centres in a's frame, so the tests below need only r and these three
        // numbers.
        Span<float> t = stackalloc float[] { Vector3.Dot(d, a.AxisX), Vector3.Dot(d, a.AxisY), Vector3.Dot(d, a.AxisZ) };
        Span<float> ha = stackalloc float[] { a.Half.X, a.Half.Y, a.Half.Z };
        Span<float> hb = stackalloc float[] { b.Half.X, b.Half.Y, b.Half.Z };

        for (int i = 0; i < 3; i++)
        {
            // Half the width of b's shadow on a's axis i; a gap exists when the centres lie
            // further apart than both half widths, such as 3 against 1 + 1.5.
            float rb = hb[0] * absR[i * 3] + hb[1] * absR[i * 3 + 1] + hb[2] * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb) return false;
        }
        for (int j = 0; j < 3; j++)
        {
            float ra = ha[0] * absR[j] + ha[1] * absR[3 + j] + ha[2] * absR[6 + j];
            // Column j of r turns the offset from a's frame onto b's axis j.
            float proj = t[0] * r[j] + t[1] * r[3 + j] + t[2] * r[6 + j];
            if (MathF.Abs(proj) > ra + hb[j]) return false;
        }
        for (int i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (int j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // For the axis a[i] × b[j], each box's own edge direction is perpendicular to it
                // and adds nothing, leaving two terms per box. The axis is not normalised, but
                // both sides of the comparison scale by its length.
                float ra = ha[i1] * absR[i2 * 3 + j] + ha[i2] * absR[i1 * 3 + j];
                float rb = hb[j1] * absR[i * 3 + j2] + hb[j2] * absR[i * 3 + j1];
                float proj = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(proj) > ra + rb) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Distance along a unit-direction ray to the shape's surface and the outward normal there.
    /// A ray that starts inside the shape does not hit it.
    /// </summary>
    public static bool Raycast(in ColliderShape shape, in Ray ray, out float distance, out Vector3 normal)
    {
        return shape.IsSphere ? RaySphere(shape, ray, out distance, out normal) : RayBox(shape, ray, out distance, out normal);
    }

    private static bool RaySphere(in ColliderShape s, in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = ray.Origin - s.Center;
        // Positive only when the origin is strictly outside, so a start on the surface is also a
        // miss.
        float c = m.LengthSquared() - s.Radius * s.Radius;
        if (c <= 0f) return false;
        float b = Vector3.Dot(m, ray.Direction);
        // The origin is outside here, so a direction leading away from the centre can't reach the
        // sphere.
        if (b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        // The smaller root is the entry point: from 5 units away, aimed at the centre of a sphere
        // of radius 2, b = -5, c = 21, disc = 4 and the distance is 3.
        distance = -b - MathF.Sqrt(disc);
        normal = Vector3.Normalize(ray.GetPoint(distance) - s.Center);
        return true;
    }

    /// <summary>Slab test in the box's own frame.</summary>
    private static bool RayBox(in ColliderShape box, in Ray ray, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 rel = ray.Origin - box.Center;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0f;
        for (int i = 0; i < 3; i++)
        {
            Vector3 axis = box.Axis(i);
            float half = i == 0 ? box.Half.X : i == 1 ? box.Half.Y : box.Half.Z;
            float o = Vector3.Dot(rel, axis);
            float dir = Vector3.Dot(ray.Direction, axis);
            if (MathF.Abs(dir) < ParallelEpsilon)
            {
                // A parallel ray never crosses this slab's faces, so it either misses outright or
                // the slab puts no limit on it; skipping also avoids dividing by nearly zero.
                if (MathF.Abs(o) > half) return false;
                continue;
            }
            // With half = 1, o = 3 and dir = -1 these are 4 and 2, so the swap below makes t1 the
            // entry.
            float t1 = (-half - o) / dir, t2 = (half - o) / dir;
            // The near face is the one the ray meets first; its normal points against the ray.
            float sign = -MathF.Sign(dir);
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            if (t2 < tExit) tExit = t2;
            // The ray is inside the box only while inside all slabs at once, so leaving one before
            // entering another is a miss.
            if (tEnter > tExit) return false;
        }
        // A negative entry means the origin is inside the box or the box lies behind it; an entry
        // of exactly 0 still counts as a hit.
        if (enterAxis < 0 || tEnter < 0f) return false;
        distance = tEnter;
        normal = box.Axis(enterAxis) * enterSign;
        return true;
    }
}
