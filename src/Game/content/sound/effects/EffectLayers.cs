using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Effects;

/// <summary>
/// Building blocks the effect recipes stack: each adds one layer into a span, which the recipe slices to
/// place the layer in time. Every layer starts from silence and dies away by itself, so none clicks.
/// </summary>
internal static class EffectLayers
{
    /// <summary>Samples between filter coefficient updates in sweeps; finer steps are inaudible.</summary>
    private const int ControlRate = 32;
    private const float AttackSeconds = 0.002f;

    /// <summary>The buffer from <paramref name="seconds"/> on, for placing a layer later in the sound.</summary>
    public static Span<float> At(float[] buffer, float seconds) => buffer.AsSpan(Math.Min(Dsp.Samples(seconds), buffer.Length));

    /// <summary>Sine body whose pitch drops fast: kicks, footsteps, impacts. Drive above 1 adds weight.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thud(Span<float> into, float fromHz, float toHz, float sweepSeconds, float decaySeconds, float gain, float drive = 1f)
    {
        var pitch = Ramp.Sweep(fromHz, toHz, sweepSeconds);
        var amplitude = Ramp.Decay(decaySeconds);
        var sine = new Oscillator(Waveform.Sine);
        var overdrive = new Overdrive(drive);
        int length = Math.Min(into.Length, Dsp.Samples(decaySeconds));
        for (int i = 0; i < length; i++)
        {
            float s = overdrive.Apply(sine.Next(pitch.Next()));
            into[i] += gain * Edges(i, length) * amplitude.Next() * s;
        }
    }

    /// <summary>A band of noise whose centre glides: whooshes, air, breath, fire.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NoiseSweep(Span<float> into, uint seed, float fromHz, float toHz, float resonance, Adsr envelope, float gate, float gain, bool pink = false)
    {
        int length = Math.Min(into.Length, Dsp.Samples(envelope.Length(gate)));
        var noise = new Noise(seed);
        var centre = Ramp.Sweep(fromHz, toHz, envelope.Length(gate));
        var filter = new StateVariableFilter(fromHz, resonance);
        for (int i = 0; i < length; i++)
        {
            float hz = centre.Next();
            if (i % ControlRate == 0) filter.Set(hz, resonance);
            float source = pink ? noise.Pink() : noise.White();
            into[i] += gain * envelope.At(i * Dsp.SampleTime, gate) * filter.BandPass(source);
        }
    }

    /// <summary>FM bell or metal ring: the brightness fades faster than the ring, as a struck bar does.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bell(Span<float> into, float hz, float ratio, float index, float decaySeconds, float gain)
    {
        var fm = new FmOperator(ratio);
        var amplitude = Ramp.Decay(decaySeconds);
        var brightness = Ramp.Decay(decaySeconds * 0.35f, index);
        int length = Math.Min(into.Length, Dsp.Samples(decaySeconds));
        for (int i = 0; i < length; i++)
            into[i] += gain * Edges(i, length) * amplitude.Next() * fm.Next(hz, brightness.Next());
    }

    /// <summary>Plucked string: a bright wave behind a low-pass that closes as the note dies, with an optional pitch settle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Pluck(Span<float> into, Waveform wave, float hz, float decaySeconds, float brightHz, float gain, float bendFromHz = 0f)
    {
        var oscillator = new Oscillator(wave);
        var pitch = Ramp.Sweep(bendFromHz > 0f ? bendFromHz : hz, hz, 0.03f);
        var amplitude = Ramp.Decay(decaySeconds);
        var cutoff = Ramp.Decay(decaySeconds * 0.6f, brightHz);
        var filter = new StateVariableFilter(brightHz, 1.2f);
        int length = Math.Min(into.Length, Dsp.Samples(decaySeconds));
        for (int i = 0; i < length; i++)
        {
            float hzNow = pitch.Next();
            float cut = cutoff.Next();
            if (i % ControlRate == 0) filter.Set(MathF.Max(cut, hz), 1.2f);
            into[i] += gain * Edges(i, length) * amplitude.Next() * filter.LowPass(oscillator.Next(hzNow));
        }
    }

    /// <summary>Held tone with an envelope, a pitch glide and optional vibrato, softened by a fixed low-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Tone(Span<float> into, Waveform wave, float fromHz, float toHz, float glideSeconds, Adsr envelope, float gate, float gain,
        float toneHz = 8000f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var oscillator = new Oscillator(wave);
        var lfo = new Oscillator(Waveform.Sine);
        var pitch = Ramp.Sweep(fromHz, toHz, glideSeconds);
        var filter = new StateVariableFilter(toneHz);
        int length = Math.Min(into.Length, Dsp.Samples(envelope.Length(gate)));
        for (int i = 0; i < length; i++)
        {
            float wobble = vibratoDepth > 0f ? 1f + vibratoDepth * lfo.Next(vibratoHz) : 1f;
            float s = oscillator.Next(pitch.Next() * wobble);
            into[i] += gain * envelope.At(i * Dsp.SampleTime, gate) * filter.LowPass(s);
        }
    }

    /// <summary>A few milliseconds of high-passed noise: the transient that makes a hit read as a hit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Click(Span<float> into, uint seed, float seconds, float highPassHz, float gain)
    {
        var noise = new Noise(seed);
        var filter = new StateVariableFilter(highPassHz);
        var amplitude = Ramp.Decay(seconds);
        int length = Math.Min(into.Length, Dsp.Samples(seconds));
        for (int i = 0; i < length; i++)
            into[i] += gain * Edges(i, length) * amplitude.Next() * filter.HighPass(noise.White());
    }

    /// <summary>Runs the whole buffer through a room or echo and mixes its tail in; the recipe leaves room at the end for it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddWet(Span<float> buffer, ISendEffect effect, float mix)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] += mix * effect.Process(buffer[i]);
    }

    /// <summary>
    /// A 2 ms rise, and a fade over the last fifth of a decaying layer: the decay alone stops at -60 dB,
    /// which after loudness matching is still an audible tick.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Edges(int sample, int length)
    {
        const float attackSamples = AttackSeconds * Dsp.SampleRate;
        float rise = sample < attackSamples ? sample / attackSamples : 1f;
        float left = (length - sample) / (0.2f * length);
        return left < 1f ? rise * left : rise;
    }
}
