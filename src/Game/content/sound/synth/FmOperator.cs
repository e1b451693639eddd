using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// Two-operator FM: a sine carrier whose phase a sine modulator pushes around. Integer ratios give
/// electric-piano and brass tones; odd ratios such as 1.41 or 3.5 give bells and metal.
/// </summary>
public struct FmOperator
{
    private float carrierPhase;
    private float modulatorPhase;

    public FmOperator(float ratio)
    {
        Ratio = ratio;
        carrierPhase = modulatorPhase = 0f;
    }

    /// <summary>Modulator frequency as a multiple of the carrier.</summary>
    public float Ratio { get; set; }

    /// <summary>Next sample; <paramref name="index"/> is the modulation depth in radians (0 = pure sine).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next(float hz, float index)
    {
        float modulator = MathF.Sin(modulatorPhase * MathF.Tau);
        float value = MathF.Sin(carrierPhase * MathF.Tau + index * modulator);
        carrierPhase = Wrap(carrierPhase + hz * Dsp.SampleTime);
        modulatorPhase = Wrap(modulatorPhase + hz * Ratio * Dsp.SampleTime);
        return value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;
}
