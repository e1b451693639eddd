namespace Quiverline.Engine.Pooling;

/// <summary>Copies of templates spawned and recycled during play. (Placeholder until the pool lands.)</summary>
public sealed class ObjectPool
{
    internal ObjectPool(Runtime runtime) { }
}
