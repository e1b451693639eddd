/*
 * Renders one melody note sample by sample: two oscillators follow a shared, vibrato-bent pitch,
 * optional noise is mixed in, and a low-pass filter and the envelope shape the sum. The result is
 * added to the buffer, so overlapping notes mix. Play creates its oscillators and filters afresh,
 * so nothing but the init settings carries over between notes.
 */
using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Instruments;

/// <summary>Singing melody voice: two waves, vibrato that arrives after the note has settled, optional breath.</summary>
internal sealed class LeadSynth : Instrument
{
    public Waveform Wave { get; init; } = Waveform.Saw;
    public Waveform SecondWave { get; init; } = Waveform.Square;
    public float SecondLevel { get; init; } = 0.5f;
    public float DetuneCents { get; init; } = 6f;
    public Adsr Envelope { get; init; } = new(0.02f, 0.2f, 0.7f, 0.2f);
    public float CutoffHz { get; init; } = 2500f;
    public float VibratoHz { get; init; } = 5.5f;
    public float VibratoDepth { get; init; } = 0.006f;
    public float VibratoDelaySeconds { get; init; } = 0.25f;
    /// <summary>Level of band-passed noise riding on the tone, for flutes and whistles.</summary>
    public float Breath { get; init; }

    /// <summary>
    /// Taken from the envelope so that the buffer sized by Length ends as the envelope reaches
    /// zero.
    /// </summary>
    public override float Release => Envelope.Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Play(Span<float> into, float hz, float velocity, int gateSamples, uint seed)
    {
        var first = new Oscillator(Wave);
        var second = new Oscillator(SecondWave);
        var vibrato = new Oscillator(Waveform.Sine);
        var noise = new Noise(seed);
        var tone = new StateVariableFilter(CutoffHz);
        // Tuned an octave above the note, so the breath follows the melody's pitch.
        var breath = new StateVariableFilter(hz * 2f, 1.5f);
        float detune = MathF.Pow(2f, DetuneCents / 1200f);
        float gate = gateSamples * Dsp.SampleTime;
        int vibratoStart = Dsp.Samples(VibratoDelaySeconds);
        float vibratoRamp = 1f / Dsp.Samples(0.3f);
        for (int i = 0; i < into.Length; i++)
        {
            // With the defaults the depth is zero until sample 11025 (0.25 s), then climbs over
            // 13230 samples to full at 0.55 s.
            float depth = i < vibratoStart ? 0f : MathF.Min(1f, (i - vibratoStart) * vibratoRamp) * VibratoDepth;
            float pitch = hz * (1f + depth * vibrato.Next(VibratoHz));
            float s = first.Next(pitch) + SecondLevel * second.Next(pitch * detune);
            if (Breath > 0f) s += Breath * breath.BandPass(noise.White());
            into[i] += velocity * Envelope.At(i * Dsp.SampleTime, gate) * tone.LowPass(s);
        }
    }
}
