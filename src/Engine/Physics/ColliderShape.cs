using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>
/// A collider's volume in world space: a sphere, or an oriented box given by its centre, three
/// unit axes and the half extent along each.
/// </summary>
internal readonly struct ColliderShape
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 Half;
    public readonly float Radius;
    public readonly bool IsSphere;

    private ColliderShape(Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, float radius, bool isSphere)
    {
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        Half = half;
        Radius = radius;
        IsSphere = isSphere;
    }

    public static ColliderShape Sphere(Vector3 center, float radius) =>
        new(center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(radius), radius, isSphere: true);

    public static ColliderShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
        return new ColliderShape(center, new Vector3(m.M11, m.M12, m.M13), new Vector3(m.M21, m.M22, m.M23),
            new Vector3(m.M31, m.M32, m.M33), half, 0f, isSphere: false);
    }

    public Bounds Bounds
    {
        get
        {
            if (IsSphere) return new Bounds(Center - Half, Center + Half);
            // Projection of the box on each world axis.
            Vector3 extent = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Bounds(Center - extent, Center + extent);
        }
    }

    /// <summary>The point of the box (or sphere) nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 d = point - Center;
        if (IsSphere)
        {
            float length = d.Length();
            return length <= Radius ? point : Center + d * (Radius / length);
        }
        return Center
            + AxisX * Math.Clamp(Vector3.Dot(d, AxisX), -Half.X, Half.X)
            + AxisY * Math.Clamp(Vector3.Dot(d, AxisY), -Half.Y, Half.Y)
            + AxisZ * Math.Clamp(Vector3.Dot(d, AxisZ), -Half.Z, Half.Z);
    }

    internal Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
}
