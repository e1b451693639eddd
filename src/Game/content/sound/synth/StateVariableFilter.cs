using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// Resonant 12 dB per octave filter in trapezoidal (zero-delay feedback) form: stays stable while its
/// cutoff moves every few samples, which the filter sweeps of plucks and whooshes need.
/// </summary>
public struct StateVariableFilter
{
    private float a1, a2, a3, damping;
    private float ic1, ic2;
    private float band, low;

    public StateVariableFilter(float cutoffHz, float resonance = 0.707f)
    {
        a1 = a2 = a3 = damping = ic1 = ic2 = band = low = 0f;
        Set(cutoffHz, resonance);
    }

    /// <summary>Sets cutoff and Q (0.5 is soft, 0.707 flat, above 2 rings). Costs a tangent: update sparingly.</summary>
    public void Set(float cutoffHz, float resonance = 0.707f)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(cutoffHz, 10f, 0.45f * Dsp.SampleRate) * Dsp.SampleTime);
        damping = 1f / MathF.Max(resonance, 0.1f);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        Process(input);
        return low;
    }

    /// <summary>Band-pass scaled to unity gain at the cutoff, whatever the resonance.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandPass(float input)
    {
        Process(input);
        return band * damping;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input)
    {
        Process(input);
        return input - damping * band - low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Process(float input)
    {
        float v3 = input - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * band - ic1;
        ic2 = 2f * low - ic2;
    }
}
