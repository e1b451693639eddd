using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Instruments;

/// <summary>Plucked or struck notes for arpeggios and bass lines: a bright wave whose filter snaps shut as it decays.</summary>
internal sealed class PluckSynth : Instrument
{
    private const int ControlRate = 16;

    public Waveform Wave { get; init; } = Waveform.Saw;
    /// <summary>Optional second wave an octave down, for a fuller bass.</summary>
    public float SubLevel { get; init; }
    public float DecaySeconds { get; init; } = 0.6f;
    public float ReleaseSeconds { get; init; } = 0.06f;
    /// <summary>How far above its base the cutoff opens at the strike, before closing over <see cref="FilterDecaySeconds"/>.</summary>
    public float BrightHz { get; init; } = 3000f;
    public float BaseCutoffHz { get; init; } = 300f;
    public float FilterDecaySeconds { get; init; } = 0.2f;
    public float Resonance { get; init; } = 1f;
    public float Drive { get; init; } = 1f;

    public override float Release => ReleaseSeconds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Play(Span<float> into, float hz, float velocity, int gateSamples, uint seed)
    {
        var main = new Oscillator(Wave);
        var sub = new Oscillator(Waveform.Triangle);
        var overdrive = new Overdrive(Drive);
        var amplitude = Ramp.Decay(DecaySeconds);
        var brightness = Ramp.Decay(FilterDecaySeconds, BrightHz * (0.6f + 0.4f * velocity));
        var filter = new StateVariableFilter(BaseCutoffHz + BrightHz, Resonance);
        int attack = Dsp.Samples(0.003f);
        for (int i = 0; i < into.Length; i++)
        {
            float cut = BaseCutoffHz + brightness.Next();
            if (i % ControlRate == 0) filter.Set(cut, Resonance);
            float s = overdrive.Apply(main.Next(hz) + SubLevel * sub.Next(hz * 0.5f));
            into[i] += velocity * Edge(i, attack, gateSamples, into.Length) * amplitude.Next() * filter.LowPass(s);
        }
    }
}
