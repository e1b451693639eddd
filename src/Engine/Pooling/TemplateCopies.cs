using System.Numerics;

namespace Quiverline.Engine.Pooling;

/// <summary>Every copy the pool built from one template, the free ones among them, and the recipe's own pose.</summary>
internal sealed class TemplateCopies
{
    public readonly List<GameObject> All = new(16);

    /// <summary>Free copies, used as a stack.</summary>
    public readonly List<GameObject> Free = new(16);

    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;
    public Vector3 LocalScale = Vector3.One;

    public TemplateCopies(PoolTemplate template) => Template = template;

    public PoolTemplate Template { get; }
}
