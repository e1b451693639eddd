using System.Numerics;

namespace Quiverline.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, scaled and rotated with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    internal override ColliderShape ComputeShape()
    {
        Transform t = Transform;
        Vector3 half = Vector3.Abs(Size * t.LossyScale) * 0.5f;
        return ColliderShape.Box(t.TransformPoint(Center), t.WorldRotation, half);
    }
}
