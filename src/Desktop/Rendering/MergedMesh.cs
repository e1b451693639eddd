using System.Numerics;
using Quiverline.Engine.Rendering;
using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// One <see cref="ShapeSet"/> baked into GPU meshes, every piece's triangles placed by its pose and each
/// vertex carrying its piece's colour and glow, so one instanced draw shows every copy of the set. It
/// comes in a level for each mix of its pieces' details: a copy takes the level its pieces would have
/// one by one if they stood at its nearest point, so none is coarser than it would be alone.
/// </summary>
public sealed unsafe class MergedMesh : IDisposable
{
    // Attribute locations of the per-vertex colour and glow (rgb, and 1 when unlit) in the world shader.
    public const int ColorLocation = 14;
    public const int GlowLocation = 15;

    private const int FloatsPerVertex = 14;
    private const int Stride = FloatsPerVertex * sizeof(float);

    private readonly List<uint> vertexArrays = new();
    private readonly List<uint> buffers = new();
    private readonly InstanceBatch[] levels;

    // The scales (pixels a unit spans) where some piece changes detail, largest first.
    private readonly float[] steps;

    public MergedMesh(ShapeSet set)
    {
        steps = Steps(set);
        levels = new InstanceBatch[steps.Length + 1];
        var primitives = new MeshBuilder?[MeshLibrary.ShapeCount * MeshLibrary.DetailCount];
        for (int level = 0; level < levels.Length; level++)
        {
            // The level's largest scale, just below the step that opens it: any scale in a level gives its details.
            float scale = level == 0 ? float.PositiveInfinity : steps[level - 1] * JustBelow;
            (float[] vertices, ushort[] indices) = Bake(set, scale, primitives);
            levels[level] = new InstanceBatch(Upload(vertices, indices), indices.Length / 3);
        }
    }

    public IReadOnlyList<InstanceBatch> Batches => levels;

    /// <summary>This frame's copies whose nearest point shows a unit <paramref name="pixelsPerUnit"/> pixels long.</summary>
    public InstanceBatch For(float pixelsPerUnit)
    {
        int level = 0;
        while (level < steps.Length && pixelsPerUnit < steps[level]) level++;
        return levels[level];
    }

    private const float JustBelow = 0.9999f;

    private static float[] Steps(ShapeSet set)
    {
        var steps = new SortedSet<float>();
        foreach (MergedPiece piece in set.Pieces)
        {
            if (piece.Shape is Shape.Box or Shape.Plane) continue; // one mesh at every detail
            (float coarse, float tiny) = DetailLevels.Steps(piece.Radius);
            steps.Add(coarse);
            steps.Add(tiny);
        }
        steps.Remove(0f);
        return steps.Reverse().ToArray();
    }

    /// <summary>The vertices (position, normal, colour, glow) and triangles of every piece, each with the detail it has where a unit spans <paramref name="pixelsPerUnit"/> pixels.</summary>
    public static (float[] Vertices, ushort[] Indices) Bake(ShapeSet set, float pixelsPerUnit, MeshBuilder?[] primitives)
    {
        var vertices = new List<float>(4096);
        var indices = new List<ushort>(4096);
        // PERF: small pieces first. They lie on or in front of the large ones (stripes and tiles on the
        // slab, kerbs beside it), so the depth test turns away the large ones' pixels beneath them
        // before they are shaded, instead of shading them and then painting them over.
        MergedPiece[] pieces = set.Pieces.ToArray();
        float[] radii = Array.ConvertAll(pieces, p => p.Radius);
        Array.Sort(radii, pieces);
        foreach (MergedPiece piece in pieces)
        {
            MeshDetail detail = DetailLevels.For(piece.Radius * pixelsPerUnit);
            MeshBuilder mesh = primitives[MeshLibrary.Slot(piece.Shape, detail)] ??= MeshBuilder.For(piece.Shape, detail);
            int first = vertices.Count / FloatsPerVertex;
            if (first + mesh.Positions.Count > ushort.MaxValue + 1)
                throw new InvalidOperationException($"A merged look of {set.Pieces.Length} pieces needs more than {ushort.MaxValue + 1} vertices; split it.");
            Matrix4x4 pose = piece.Pose;
            Matrix4x4 normals = Matrix4x4.Invert(pose, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : pose;
            Vector4 glow = new(piece.Emission.R, piece.Emission.G, piece.Emission.B, piece.Unlit ? 1f : 0f);
            for (int i = 0; i < mesh.Positions.Count; i++)
            {
                Vector3 p = Vector3.Transform(mesh.Positions[i], pose);
                Vector3 n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normals));
                vertices.AddRange([p.X, p.Y, p.Z, n.X, n.Y, n.Z, piece.Color.R, piece.Color.G, piece.Color.B, piece.Color.A, glow.X, glow.Y, glow.Z, glow.W]);
            }
            // A mirroring pose turns the triangles over; they are wound back so they still face out.
            bool mirrored = pose.GetDeterminant() < 0f;
            for (int i = 0; i < mesh.Indices.Count; i += 3)
            {
                indices.Add((ushort)(first + mesh.Indices[i]));
                indices.Add((ushort)(first + mesh.Indices[mirrored ? i + 2 : i + 1]));
                indices.Add((ushort)(first + mesh.Indices[mirrored ? i + 1 : i + 2]));
            }
        }
        return (vertices.ToArray(), indices.ToArray());
    }

    private uint Upload(float[] vertices, ushort[] indices)
    {
        uint array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        fixed (float* data = vertices) buffers.Add(Rlgl.LoadVertexBuffer(data, vertices.Length * sizeof(float), false));
        Attribute(0, 3, 0);
        Attribute(2, 3, 3);
        Attribute(ColorLocation, 4, 6);
        Attribute(GlowLocation, 4, 10);
        fixed (ushort* data = indices) buffers.Add(Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(ushort), false));
        // The array first: unbinding the index buffer while it is bound would take the indices out of it.
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        vertexArrays.Add(array);
        return array;
    }

    private static void Attribute(int location, int size, int firstFloat)
    {
        Rlgl.SetVertexAttribute((uint)location, size, Rlgl.FLOAT, false, Stride, firstFloat * sizeof(float));
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        foreach (InstanceBatch batch in levels) batch.Dispose();
        foreach (uint array in vertexArrays) Rlgl.UnloadVertexArray(array);
        foreach (uint buffer in buffers) Rlgl.UnloadVertexBuffer(buffer);
        vertexArrays.Clear();
        buffers.Clear();
    }
}
