using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Effects;

/// <summary>
/// An animal call: a saw "throat" whose pitch rises to a peak and falls, shaped by two formant band-passes
/// (the mouth), with breath noise and a growl that shakes pitch and level. Barks and roars differ by range.
/// </summary>
internal readonly struct CreatureVoice
{
    public float StartHz { get; init; }
    public float PeakHz { get; init; }
    public float EndHz { get; init; }
    /// <summary>Share of the call spent rising to the peak.</summary>
    public float Rise { get; init; }
    public float FormantLowHz { get; init; }
    public float FormantHighHz { get; init; }
    /// <summary>0 is a clean tone; 1 is a rough, rattling growl.</summary>
    public float Roughness { get; init; }
    public float Breath { get; init; }
    public Adsr Envelope { get; init; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> into, uint seed, float gate, float gain)
    {
        float length = Envelope.Length(gate);
        int samples = Math.Min(into.Length, Dsp.Samples(length));
        float riseSeconds = MathF.Max(length * Rise, 0.005f);
        var rising = Ramp.Sweep(StartHz, PeakHz, riseSeconds);
        var falling = Ramp.Sweep(PeakHz, EndHz, length - riseSeconds);
        var throat = new Oscillator(Waveform.Saw);
        var growl = new Oscillator(Waveform.Sine);
        var noise = new Noise(seed);
        var jitter = new OnePole(40f);
        var low = new StateVariableFilter(FormantLowHz, 2f);
        var high = new StateVariableFilter(FormantHighHz, 3f);
        var lips = new OnePole(5000f);
        int riseSamples = Dsp.Samples(riseSeconds);
        for (int i = 0; i < samples; i++)
        {
            float hz = i < riseSamples ? rising.Next() : falling.Next();
            float shake = jitter.LowPass(noise.White());
            float wobble = growl.Next(32f + 8f * shake);
            float pitch = hz * (1f + Roughness * (0.25f * shake + 0.03f * wobble));
            float source = throat.Next(pitch) + Breath * noise.White();
            float mouth = low.BandPass(source) + 0.6f * high.BandPass(source);
            float level = Envelope.At(i * Dsp.SampleTime, gate) * (1f - 0.35f * Roughness * (0.5f + 0.5f * wobble));
            into[i] += gain * level * lips.LowPass(mouth);
        }
    }
}
