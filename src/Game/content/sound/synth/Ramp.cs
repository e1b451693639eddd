using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// A value that moves geometrically by a fixed ratio each sample: an exponential decay when it heads
/// for zero (amplitude, filter cutoff) or a pitch sweep between two frequencies. Costs one multiply.
/// </summary>
public struct Ramp
{
    private float value;
    private readonly float ratio;
    private readonly float target;

    private Ramp(float start, float ratio, float target)
    {
        value = start;
        this.ratio = ratio;
        this.target = target;
    }

    /// <summary>Starts at <paramref name="start"/> and falls 60 dB every <paramref name="seconds"/>.</summary>
    public static Ramp Decay(float seconds, float start = 1f) =>
        new(start, MathF.Pow(0.001f, Dsp.SampleTime / MathF.Max(seconds, 1e-4f)), 0f);

    /// <summary>Glides from <paramref name="from"/> to <paramref name="to"/> in <paramref name="seconds"/>, then holds.</summary>
    public static Ramp Sweep(float from, float to, float seconds) =>
        new(from, MathF.Pow(to / from, Dsp.SampleTime / MathF.Max(seconds, 1e-4f)), to);

    public readonly float Value => value;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        float current = value;
        float next = value * ratio;
        // A decay has target 0 and never crosses it; a sweep stops when it would pass its target.
        value = target != 0f && (ratio > 1f ? next > target : next < target) ? target : next;
        return current;
    }
}
