namespace Quiverline.Engine.Physics;

/// <summary>
/// The key of a trigger pair: the two colliders' stamps, the smaller in the high half, so either
/// order gives the same key.
/// </summary>
internal static class TriggerPairKey
{
    public static long Of(int stampA, int stampB) =>
        stampA < stampB ? ((long)stampA << 32) | (uint)stampB : ((long)stampB << 32) | (uint)stampA;

    /// <summary>
    /// PERF: the runtime's own hash of a long XORs its halves, so the keys of small stamps pile onto a
    /// few buckets ((1, 6) and (2, 5) share one); this mixes every bit of both halves instead.
    /// </summary>
    public sealed class Comparer : IEqualityComparer<long>
    {
        public static readonly Comparer Instance = new();

        public bool Equals(long x, long y) => x == y;

        // The finaliser of SplitMix64: a few multiplies and shifts spread each input bit over the whole word.
        public int GetHashCode(long key)
        {
            ulong z = (ulong)key;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            return (int)z ^ (int)(z >> 32);
        }
    }
}
