using System.Numerics;

namespace Quiverline.Engine.Tweening;

/// <summary>Offsets of punch and shake tweens; both are exactly zero at the end.</summary>
internal static class Oscillation
{
    /// <summary>
    /// A punch: <paramref name="vibrato"/> oscillations towards <paramref name="punch"/>, shrinking
    /// linearly to nothing. Swings past the start are scaled by <paramref name="elasticity"/> (0 to 1).
    /// </summary>
    public static Vector3 Punch(Vector3 punch, float progress, int vibrato, float elasticity)
    {
        if (progress >= 1f || progress <= 0f) return Vector3.Zero;
        float wave = MathF.Sin(MathF.Tau * vibrato * progress);
        if (wave < 0f) wave *= elasticity;
        return punch * ((1f - progress) * wave);
    }

    /// <summary>
    /// A shake: straight moves between <paramref name="vibrato"/> random points within
    /// <paramref name="strength"/> on each axis, from and back to zero. Successive points swing to
    /// opposite sides; <paramref name="randomness"/> (0 to 180 degrees) lets their directions wander.
    /// Points are a pure function of the seed, so any position can be shown again exactly.
    /// </summary>
    public static Vector3 Shake(Vector3 strength, float progress, int vibrato, float randomness, bool fadeOut, bool planar, int seed)
    {
        int points = Math.Max(1, vibrato);
        float at = Math.Clamp(progress, 0f, 1f) * points;
        int from = Math.Min((int)at, points);
        if (from >= points) return Vector3.Zero;
        Vector3 a = ShakePoint(from, points, strength, randomness, fadeOut, planar, seed);
        Vector3 b = ShakePoint(from + 1, points, strength, randomness, fadeOut, planar, seed);
        return Vector3.Lerp(a, b, at - from);
    }

    private static Vector3 ShakePoint(int index, int points, Vector3 strength, float randomness, bool fadeOut, bool planar, int seed)
    {
        if (index <= 0 || index >= points) return Vector3.Zero;
        float wander = Math.Clamp(randomness, 0f, 180f) / 180f;
        Vector3 main = RandomDirection(seed, 0, planar);
        if ((index & 1) == 0) main = -main;
        Vector3 direction = main * (1f - wander) + RandomDirection(seed, index, planar) * wander;
        float length = direction.Length();
        direction = length > Mathf.Epsilon ? direction / length : main;
        float amplitude = fadeOut ? 1f - (float)index / points : 1f;
        return direction * strength * amplitude;
    }

    /// <summary>A unit vector from a hash of the seed and index (in the xy plane when planar).</summary>
    private static Vector3 RandomDirection(int seed, int index, bool planar)
    {
        uint h = Hash((uint)seed ^ Hash((uint)index + 0x9E3779B9u));
        float u = (h & 0xFFFF) / 65535f;
        float v = (h >> 16) / 65535f;
        float angle = MathF.Tau * v;
        if (planar) return new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
        float z = 2f * u - 1f;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    private static uint Hash(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    /// <summary>Height of a hop: <paramref name="jumps"/> parabolic arcs of <paramref name="power"/> over the progress.</summary>
    public static float JumpHeight(float progress, float power, int jumps)
    {
        if (progress <= 0f || progress >= 1f) return 0f;
        float hops = progress * Math.Max(1, jumps);
        float f = hops - MathF.Floor(hops);
        return 4f * f * (1f - f) * power;
    }
}
