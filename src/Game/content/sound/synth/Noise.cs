using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// Seeded noise (xorshift32), so every render of a sound is the same sample for sample.
/// Pink noise uses a three-pole approximation of a -3 dB per octave slope.
/// </summary>
public struct Noise
{
    private uint state;
    private float pink0, pink1, pink2;

    public Noise(uint seed)
    {
        // Mix the seed so that neighbouring seeds start far apart; zero would lock xorshift at zero.
        state = (seed ^ 0x9E3779B9u) * 0x85EBCA6Bu;
        if (state == 0) state = 0x6D2B79F5u;
        pink0 = pink1 = pink2 = 0f;
    }

    /// <summary>Uniform white noise in [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float White()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (int)x * (1f / int.MaxValue);
    }

    /// <summary>Uniform in [0, 1), for random choices inside a recipe.</summary>
    public float Unit() => White() * 0.5f + 0.5f;

    /// <summary>Pink noise, roughly in [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Pink()
    {
        float white = White();
        pink0 = 0.99765f * pink0 + white * 0.0990460f;
        pink1 = 0.96300f * pink1 + white * 0.2965164f;
        pink2 = 0.57000f * pink2 + white * 1.0526913f;
        return (pink0 + pink1 + pink2 + white * 0.1848f) * 0.22f;
    }
}
