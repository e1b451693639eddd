using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// One opaque shape of a <see cref="ShapeSet"/>: its primitive, its pose in the merging object's
/// space and the colour, glow and lighting its renderer had when it was merged.
/// </summary>
public readonly record struct MergedPiece(Shape Shape, Matrix4x4 Pose, Color Color, Color Emission, bool Unlit)
{
    /// <summary>Radius of the sphere around the piece, in the merging object's space.</summary>
    public float Radius => ViewFrustum.RadiusOf(Shape) * ViewFrustum.LargestScale(Pose);
}
