using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Instruments;

/// <summary>
/// One drum: a pitched body that drops onto the note's pitch, plus a filtered noise layer, each with its own
/// decay. Kicks are mostly body, hats all noise, snares both; claps repeat the noise in quick bursts.
/// </summary>
internal sealed class DrumVoice : Instrument
{
    public float BodyLevel { get; init; }
    /// <summary>The body starts this many times above the note's pitch and falls onto it.</summary>
    public float BodyDrop { get; init; } = 2.5f;
    public float BodyDropSeconds { get; init; } = 0.04f;
    public float BodyDecaySeconds { get; init; } = 0.3f;
    public float Drive { get; init; } = 1f;
    public float NoiseLevel { get; init; }
    public float NoiseHz { get; init; } = 5000f;
    public float NoiseResonance { get; init; } = 0.7f;
    /// <summary>High-pass the noise instead of band-passing it: airy cymbals rather than a snare's rattle.</summary>
    public bool NoiseHighPass { get; init; }
    public float NoiseDecaySeconds { get; init; } = 0.15f;
    public int Bursts { get; init; } = 1;
    public float AttackSeconds { get; init; } = 0.001f;
    /// <summary>How long the drum rings; the last quarter fades so long decays end in silence.</summary>
    public float LengthSeconds { get; init; } = 0.5f;

    public override float Release => LengthSeconds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Play(Span<float> into, float hz, float velocity, int gateSamples, uint seed)
    {
        var body = new Oscillator(Waveform.Sine);
        var overdrive = new Overdrive(Drive);
        var pitch = Ramp.Sweep(hz * BodyDrop, hz, BodyDropSeconds);
        var bodyLevel = Ramp.Decay(BodyDecaySeconds, BodyLevel);
        var noiseLevel = Ramp.Decay(NoiseDecaySeconds, NoiseLevel);
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(NoiseHz, NoiseResonance);
        int attack = Math.Max(1, Dsp.Samples(AttackSeconds));
        int burstSpacing = Dsp.Samples(0.011f);
        int length = Math.Min(into.Length, Dsp.Samples(LengthSeconds));
        for (int i = 0; i < length; i++)
        {
            float tone = overdrive.Apply(body.Next(pitch.Next()));
            float hiss = NoiseHighPass ? filter.HighPass(noise.White()) : filter.BandPass(noise.White());
            // A clap is a few hands a few milliseconds apart: each burst strikes and fades before the next.
            float burst = i < burstSpacing * (Bursts - 1) ? 1f - 0.7f * (i % burstSpacing) / burstSpacing : 1f;
            float rise = i < attack ? (float)i / attack : 1f;
            float fall = MathF.Min(1f, (length - i) / (0.25f * length));
            into[i] += velocity * rise * fall * (tone * bodyLevel.Next() + hiss * burst * noiseLevel.Next());
        }
    }
}
