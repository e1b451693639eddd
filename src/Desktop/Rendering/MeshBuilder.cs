using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// Builds the primitive meshes at the unit sizes documented on <see cref="ShapeRenderer"/>.
/// Triangles are wound so their face normal points along the vertex normals (outwards). Round
/// shapes come in three levels of detail: smooth for the foreground, coarse for small distant ones
/// and coarser still for the specks near the horizon.
/// </summary>
public sealed class MeshBuilder
{
    private readonly int segments;
    private readonly int rings;

    private MeshBuilder(MeshDetail detail)
    {
        (segments, rings) = detail switch
        {
            MeshDetail.High => (24, 12),
            MeshDetail.Low => (12, 6),
            _ => (8, 4),
        };
    }

    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<ushort> Indices { get; } = new();

    public static MeshBuilder For(Shape shape, MeshDetail detail)
    {
        var b = new MeshBuilder(detail);
        switch (shape)
        {
            case Shape.Box: b.AddBox(); break;
            case Shape.Sphere: b.AddRoundBody(0.5f, 0f, 0f); break;
            case Shape.Capsule: b.AddRoundBody(0.5f, 0.5f, -0.5f); break;
            case Shape.Cylinder: b.AddCylinder(); break;
            case Shape.Cone: b.AddCone(); break;
            case Shape.Plane: b.AddQuad(Vector3.Zero, Vector3.UnitX * 0.5f, Vector3.UnitZ * 0.5f, Vector3.UnitY); break;
            default: throw new ArgumentOutOfRangeException(nameof(shape), shape, "No mesh for this shape.");
        }
        return b;
    }

    private int Vertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(Vector3.Normalize(normal));
        return Positions.Count - 1;
    }

    private void Triangle(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        Vector3 outward = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    private void AddQuad(Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal)
    {
        int a = Vertex(centre - halfU - halfV, normal);
        int b = Vertex(centre + halfU - halfV, normal);
        int c = Vertex(centre + halfU + halfV, normal);
        int d = Vertex(centre - halfU + halfV, normal);
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private void AddBox()
    {
        Vector3 x = Vector3.UnitX * 0.5f, y = Vector3.UnitY * 0.5f, z = Vector3.UnitZ * 0.5f;
        AddQuad(x, y, z, Vector3.UnitX);
        AddQuad(-x, y, z, -Vector3.UnitX);
        AddQuad(y, x, z, Vector3.UnitY);
        AddQuad(-y, x, z, -Vector3.UnitY);
        AddQuad(z, x, y, Vector3.UnitZ);
        AddQuad(-z, x, y, -Vector3.UnitZ);
    }

    /// <summary>A sphere of <paramref name="radius"/>, its upper half raised by <paramref name="upperLift"/> and lower by <paramref name="lowerLift"/> (a capsule when they differ).</summary>
    private void AddRoundBody(float radius, float upperLift, float lowerLift)
    {
        int first = Positions.Count;
        // An extra ring at the equator lets the two halves part to make the capsule's straight middle.
        int ringCount = rings + 2;
        for (int ring = 0; ring < ringCount; ring++)
        {
            bool upper = ring <= rings / 2;
            int latitudeStep = upper ? ring : ring - 1;
            float theta = MathF.PI * latitudeStep / rings;
            float lift = upper ? upperLift : lowerLift;
            for (int s = 0; s <= segments; s++)
            {
                float phi = 2f * MathF.PI * s / segments;
                var normal = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                Vertex(normal * radius + new Vector3(0, lift, 0), normal);
            }
        }
        for (int ring = 0; ring < ringCount - 1; ring++)
        {
            if (ring == rings / 2 && upperLift == lowerLift) continue; // the sphere's halves touch
            for (int s = 0; s < segments; s++)
            {
                int a = first + ring * (segments + 1) + s;
                int b = a + segments + 1;
                if (ring > 0) Triangle(a, b, a + 1);
                if (ring < ringCount - 2) Triangle(a + 1, b, b + 1);
            }
        }
    }

    private void AddCylinder()
    {
        AddSide(0.5f, 0.5f, 0f);
        AddCap(0.5f, true);
        AddCap(-0.5f, false);
    }

    private void AddCone()
    {
        AddSide(0.5f, 0f, 0.5f);
        AddCap(-0.5f, false);
    }

    /// <summary>The side from radius <paramref name="bottomRadius"/> at y -0.5 to <paramref name="topRadius"/> at y 0.5; <paramref name="slope"/> tilts the normals (0 for a cylinder).</summary>
    private void AddSide(float bottomRadius, float topRadius, float slope)
    {
        int first = Positions.Count;
        for (int s = 0; s <= segments; s++)
        {
            float phi = 2f * MathF.PI * s / segments;
            // A cone's apex gets the normal of its face's middle, so the tip shades smoothly.
            float apexPhi = 2f * MathF.PI * (s + 0.5f) / segments;
            var around = new Vector3(MathF.Cos(phi), 0, MathF.Sin(phi));
            var apexAround = topRadius == 0f ? new Vector3(MathF.Cos(apexPhi), 0, MathF.Sin(apexPhi)) : around;
            Vertex(around * bottomRadius + new Vector3(0, -0.5f, 0), around + new Vector3(0, slope, 0));
            Vertex(apexAround * topRadius + new Vector3(0, 0.5f, 0), apexAround + new Vector3(0, slope, 0));
        }
        for (int s = 0; s < segments; s++)
        {
            int a = first + s * 2;
            Triangle(a, a + 1, a + 2);
            if (topRadius > 0f) Triangle(a + 1, a + 3, a + 2);
        }
    }

    private void AddCap(float y, bool facesUp)
    {
        var normal = new Vector3(0, facesUp ? 1 : -1, 0);
        int centre = Vertex(new Vector3(0, y, 0), normal);
        for (int s = 0; s <= segments; s++)
        {
            float phi = 2f * MathF.PI * s / segments;
            Vertex(new Vector3(MathF.Cos(phi) * 0.5f, y, MathF.Sin(phi) * 0.5f), normal);
        }
        for (int s = 0; s < segments; s++) Triangle(centre, centre + 1 + s, centre + 2 + s);
    }
}

public enum MeshDetail
{
    High = 0,
    Low = 1,
    Tiny = 2,
}
