/*
 * Builds a mesh for every pair of shape and detail, uploads it and keeps it in one flat array. The
 * constructor fills the array through the same slot formula that callers use to index it.
 * Construction needs a live graphics context, and batches copy the mesh handles, so they must stop
 * drawing before disposal.
 */
using Quiverline.Engine.Rendering;
using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>The uploaded GPU meshes, one per <see cref="Shape"/> and <see cref="MeshDetail"/>, made once at start.</summary>
public sealed class MeshLibrary : IDisposable
{
    public static readonly int ShapeCount = Enum.GetValues<Shape>().Length;
    public static readonly int DetailCount = Enum.GetValues<MeshDetail>().Length;

    /// <summary>
    /// Shape values must run from 0 without gaps: with three details, shape 2 at Low lands in slot
    /// 2 * 3 + 1 = 7.
    /// </summary>
    private readonly Mesh[] meshes = new Mesh[ShapeCount * DetailCount];

    public MeshLibrary()
    {
        foreach (Shape shape in Enum.GetValues<Shape>())
        {
            foreach (MeshDetail detail in Enum.GetValues<MeshDetail>()) meshes[Slot(shape, detail)] = Upload(MeshBuilder.For(shape, detail));
        }
    }

    /// <summary>Index of a shape at a level of detail, for arrays that follow this library's layout.</summary>
    public static int Slot(Shape shape, MeshDetail detail) => (int)shape * DetailCount + (int)detail;

    public ref readonly Mesh this[int slot] => ref meshes[slot];

    private static unsafe Mesh Upload(MeshBuilder data)
    {
        // The counts size the allocations below; a box has 24 vertices and 36 indices, so 12
        // triangles.
        var mesh = new Mesh(data.Positions.Count, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        Span<float> vertices = mesh.VerticesAs<float>();
        Span<float> normals = mesh.NormalsAs<float>();
        for (int i = 0; i < data.Positions.Count; i++)
        {
            vertices[i * 3] = data.Positions[i].X;
            vertices[i * 3 + 1] = data.Positions[i].Y;
            vertices[i * 3 + 2] = data.Positions[i].Z;
            normals[i * 3] = data.Normals[i].X;
            normals[i * 3 + 1] = data.Normals[i].Y;
            normals[i * 3 + 2] = data.Normals[i].Z;
        }
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        // Fills in the GPU handles by reference, so it must precede the return.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        for (int i = 0; i < meshes.Length; i++)
        {
            if (meshes[i].VaoId != 0) Raylib.UnloadMesh(meshes[i]);
            // Zeroes the handle, so a second Dispose skips this slot.
            meshes[i] = default;
        }
    }
}
