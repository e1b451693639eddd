/*
 * Renders one sustained note by summing a centre, a sharp and a flat oscillator through a resonant
 * low-pass, then shaping it with an envelope and adding it to the buffer. A slow sine moves the
 * cutoff in steps. The seed decides where all four oscillators start, so equal seeds give equal
 * notes.
 */
using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Instruments;

/// <summary>Slow, wide chord bed: three detuned oscillators behind a low-pass that drifts open and shut.</summary>
internal sealed class PadSynth : Instrument
{
    /// <summary>
    /// Samples between cutoff updates; 64 gives about 689 updates a second.
    /// </summary>
    private const int ControlRate = 64;

    public Waveform Wave { get; init; } = Waveform.Saw;
    public Adsr Envelope { get; init; } = new(0.6f, 0.8f, 0.8f, 1.2f);
    public float DetuneCents { get; init; } = 9f;
    public float CutoffHz { get; init; } = 1400f;
    public float DriftHz { get; init; } = 500f;
    public float DriftRate { get; init; } = 0.15f;
    public float Resonance { get; init; } = 0.8f;

    public override float Release => Envelope.Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Play(Span<float> into, float hz, float velocity, int gateSamples, uint seed)
    {
        var noise = new Noise(seed);
        float spread = MathF.Pow(2f, DetuneCents / 1200f);
        var centre = new Oscillator(Wave, noise.Unit());
        var sharp = new Oscillator(Wave, noise.Unit());
        var flat = new Oscillator(Wave, noise.Unit());
        var drift = new Oscillator(Waveform.Sine, noise.Unit());
        var filter = new StateVariableFilter(CutoffHz, Resonance);
        float gate = gateSamples * Dsp.SampleTime;
        // The drift oscillator is stepped once per 64 samples, so its rate is scaled up to match:
        // 0.15 Hz is passed as 9.6 Hz.
        float driftStep = DriftRate * ControlRate;
        float level = velocity / 3f;
        for (int i = 0; i < into.Length; i++)
        {
            // PERF: the drift LFO runs at the control rate only, as a tangent per sample would double the cost.
            if (i % ControlRate == 0) filter.Set(CutoffHz + DriftHz * drift.Next(driftStep), Resonance);
            float s = centre.Next(hz) + sharp.Next(hz * spread) + flat.Next(hz / spread);
            into[i] += level * Envelope.At(i * Dsp.SampleTime, gate) * filter.LowPass(s);
        }
    }
}
