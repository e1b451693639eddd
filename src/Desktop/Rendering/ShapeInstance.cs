using System.Numerics;
using System.Runtime.InteropServices;

namespace Quiverline.Desktop.Rendering;

/// <summary>
/// What the world shader reads per drawn shape. The matrix is stored as System.Numerics keeps it
/// (row-vector rows), which is exactly the column layout a GLSL mat4 attribute expects.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ShapeInstance
{
    public const int Size = 96;

    public Matrix4x4 World;
    public Vector4 Color;

    /// <summary>Glow in rgb; w is 1 for unlit surfaces.</summary>
    public Vector4 Emission;
}
