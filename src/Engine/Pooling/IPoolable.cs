namespace Quiverline.Engine.Pooling;

/// <summary>Lets a component of a pooled copy (or of its children) re-arm and tidy itself around reuse.</summary>
public interface IPoolable
{
    /// <summary>Called on each spawn, after the copy is placed and activated (so after its enable hooks).</summary>
    void OnSpawned();

    /// <summary>Called on recycle, while the copy is still active, just before it is switched off.</summary>
    void OnRecycled();
}
