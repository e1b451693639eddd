using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>The primitive meshes the host uploads once at start.</summary>
public enum Shape
{
    Box = 0,
    Sphere = 1,
    Cylinder = 2,
    Cone = 3,
    Capsule = 4,
    Plane = 5,
}

/// <summary>
/// Draws one primitive with its object's transform. Unit sizes: box, sphere and capsule fit a
/// 1 x 1 x 1 cube (the capsule is 1 wide and 2 tall, along y); cylinder and cone are 1 wide and 1
/// tall along y, centred; the plane is 1 x 1 in x and z, facing +y.
/// </summary>
public sealed class ShapeRenderer : Component, ISlotted
{
    public Shape Shape { get; set; } = Shape.Box;

    public Material? Material { get; set; }

    /// <summary>Pose of the shape relative to its object, so one object can carry an offset part.</summary>
    public Matrix4x4 LocalOffset { get; set; } = Matrix4x4.Identity;

    /// <summary>Multiplies the material's colour; lets pooled copies share a material yet fade alone.</summary>
    public Color Tint { get; set; } = Color.White;

    private int slot = -1;

    int ISlotted.Slot { get => slot; set => slot = value; }

    public Color EffectiveColor => (Material?.Color ?? Color.White) * Tint;

    /// <summary>The merged mesh that draws this shape, if one took it; it is then not drawn on its own.</summary>
    public MergedShapes? MergedInto { get; internal set; }

    protected internal override void OnEnable()
    {
        if (MergedInto is null) GameObject.Runtime.Rendering.Add(this);
    }

    protected internal override void OnDisable() => GameObject.Runtime.Rendering.Remove(this);
}
