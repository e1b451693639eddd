using Raylib_cs;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// The copies of one mesh (a primitive, or a merged set of them) gathered during a frame and drawn
/// with one instanced call. Its GPU buffer only grows, so a steady frame allocates nothing.
/// </summary>
public sealed unsafe class InstanceBatch : IDisposable
{
    // Attribute locations of the per-instance data in the world shader; 0 to 7 are raylib's.
    public const int ModelLocation = 8;
    public const int ColorLocation = 12;
    public const int EmissionLocation = 13;

    private readonly uint vertexArray;
    private readonly int triangles;
    private ShapeInstance[] instances = new ShapeInstance[64];
    private float[] depths = new float[64];
    private uint buffer;
    private int bufferCapacity;

    public InstanceBatch(in Mesh mesh) : this(mesh.VaoId, mesh.TriangleCount) { }

    /// <param name="vertexArray">The mesh's vertex array, its indices 16-bit.</param>
    public InstanceBatch(uint vertexArray, int triangles)
    {
        this.vertexArray = vertexArray;
        this.triangles = triangles;
        CreateBuffer(instances.Length);
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds an instance <paramref name="depth"/> in front of the camera; fill in the returned slot.</summary>
    public ref ShapeInstance Add(float depth)
    {
        if (Count == instances.Length)
        {
            Array.Resize(ref instances, instances.Length * 2);
            Array.Resize(ref depths, instances.Length);
        }
        depths[Count] = depth;
        return ref instances[Count++];
    }

    /// <summary>
    /// Orders the instances nearest first, so the depth test rejects hidden pixels before they are
    /// shaded (opaque shapes), or farthest first, so blending layers them right (see-through ones).
    /// </summary>
    public void Sort(bool nearestFirst)
    {
        if (Count < 2) return;
        if (!nearestFirst)
        {
            for (int i = 0; i < Count; i++) depths[i] = -depths[i];
        }
        Array.Sort(depths, instances, 0, Count);
    }

    /// <summary>Uploads this frame's instances and draws them; the world shader must be enabled.</summary>
    public void Draw(RenderStats stats)
    {
        if (Count == 0) return;
        stats.Draw((long)triangles * Count);
        if (Count > bufferCapacity)
        {
            Rlgl.UnloadVertexBuffer(buffer);
            CreateBuffer(instances.Length);
        }
        Rlgl.EnableVertexArray(vertexArray);
        fixed (ShapeInstance* data = instances) Rlgl.UpdateVertexBuffer(buffer, data, Count * ShapeInstance.Size, 0);
        // The attribute pointers live in the mesh's vertex array, which other batches of the same
        // mesh share, so they are pointed at this batch's buffer on every draw.
        Rlgl.EnableVertexBuffer(buffer);
        for (int column = 0; column < 4; column++) Attribute(ModelLocation + column, column * 16);
        Attribute(ColorLocation, 64);
        Attribute(EmissionLocation, 80);
        Rlgl.DrawVertexArrayElementsInstanced(0, triangles * 3, null, Count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    private void CreateBuffer(int capacity)
    {
        buffer = Rlgl.LoadVertexBuffer(null, capacity * ShapeInstance.Size, true);
        Rlgl.DisableVertexBuffer();
        bufferCapacity = capacity;
    }

    private static void Attribute(int location, int offset)
    {
        Rlgl.SetVertexAttribute((uint)location, 4, Rlgl.FLOAT, false, ShapeInstance.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
        Rlgl.SetVertexAttributeDivisor((uint)location, 1);
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
