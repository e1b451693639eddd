/*
 * Each sample moves one stored value towards the input by a fraction that SetCutoff derives from
 * the cutoff frequency.
 */
using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>A gentle 6 dB per octave filter: low-pass output, and high-pass as what the low-pass removes.</summary>
public struct OnePole
{
    private float coefficient;
    private float state;

    public OnePole(float cutoffHz)
    {
        coefficient = 0f;
        state = 0f;
        SetCutoff(cutoffHz);
    }

    /// <summary>
    /// At 0 Hz the coefficient is 0 and the state holds still; the cap limits it to about 0.94.
    /// </summary>
    public void SetCutoff(float hz) =>
        coefficient = 1f - MathF.Exp(-MathF.Tau * MathF.Min(hz, 0.45f * Dsp.SampleRate) * Dsp.SampleTime);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    /// <summary>
    /// Advances the same state as LowPass, so calling both for one sample steps the filter twice.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input) => input - LowPass(input);
}
