namespace Quiverline.Engine.Physics;

/// <summary>
/// Which layers' colliders may form trigger pairs. Every layer meets every layer until a scene says
/// otherwise; the matrix belongs to the runtime's physics world, so a scene sets what it needs when
/// it is built. Ray casts and overlap queries go by their own layer masks and ignore it.
/// </summary>
public sealed class LayerCollisionMatrix
{
    // Bit b of row a is set when layer a meets layer b; the rows stay symmetric.
    private readonly int[] meets = new int[LayerMask.LayerCount];

    public LayerCollisionMatrix() => Array.Fill(meets, LayerMask.Everything);

    /// <summary>Stops (or with <paramref name="ignore"/> false, restarts) contacts between the two layers, either way round.</summary>
    public void Ignore(int layerA, int layerB, bool ignore = true)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        if (ignore)
        {
            meets[layerA] &= ~(1 << layerB);
            meets[layerB] &= ~(1 << layerA);
        }
        else
        {
            meets[layerA] |= 1 << layerB;
            meets[layerB] |= 1 << layerA;
        }
    }

    /// <summary>True when colliders on the two layers may form a trigger pair.</summary>
    public bool CanMeet(int layerA, int layerB) => (meets[layerA] & (1 << layerB)) != 0;

    private static void Check(int layer, string name)
    {
        if (layer is < 0 or >= LayerMask.LayerCount)
            throw new ArgumentOutOfRangeException(name, layer, $"Layers run from 0 to {LayerMask.LayerCount - 1}.");
    }
}
