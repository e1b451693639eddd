/*
 * Forwards every call to the object pool of the current runtime, so game code needs no pool
 * reference and no state is kept here.
 */
using System.Numerics;

namespace Quiverline.Engine.Pooling;

/// <summary>The object pool of the current runtime, for game code.</summary>
public static class Pool
{
    /// <summary>
    /// Looked up on each call: a copy recycled while another runtime is current is unknown to that
    /// pool, which destroys it.
    /// </summary>
    private static ObjectPool Current => Runtime.Current.Pool;

    /// <inheritdoc cref="ObjectPool.Spawn(PoolTemplate, Vector3, Quaternion, Transform?)"/>
    public static GameObject Spawn(PoolTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Current.Spawn(template, position, rotation, parent);

    /// <inheritdoc cref="ObjectPool.Spawn(PoolTemplate, Transform)"/>
    public static GameObject Spawn(PoolTemplate template, Transform parent) => Current.Spawn(template, parent);

    /// <inheritdoc cref="ObjectPool.Recycle"/>
    public static void Recycle(GameObject copy) => Current.Recycle(copy);

    /// <inheritdoc cref="ObjectPool.Prewarm"/>
    public static void Prewarm(PoolTemplate template, int count) => Current.Prewarm(template, count);

    /// <summary>
    /// Walks all copies of the template; 0 if it was never spawned or prewarmed.
    /// </summary>
    public static int CountActive(PoolTemplate template) => Current.CountActive(template);

    /// <summary>
    /// Skips destroyed copies still on the free list.
    /// </summary>
    public static int CountFree(PoolTemplate template) => Current.CountFree(template);

    /// <summary>
    /// False for null or destroyed objects.
    /// </summary>
    public static bool IsPooled(GameObject go) => Current.IsPooled(go);
}
