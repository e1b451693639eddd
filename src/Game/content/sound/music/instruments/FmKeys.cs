using System.Runtime.CompilerServices;
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Content.Sound.Music.Instruments;

/// <summary>
/// FM keys: ratio 1 gives a warm electric piano, ratios like 3.5 a bell. The modulation fades faster than
/// the note, so the strike is bright and the sustain round.
/// </summary>
internal sealed class FmKeys : Instrument
{
    public float Ratio { get; init; } = 1f;
    public float Index { get; init; } = 2f;
    public float DecaySeconds { get; init; } = 1.6f;
    public float BrightnessDecaySeconds { get; init; } = 0.4f;
    public float ReleaseSeconds { get; init; } = 0.25f;

    public override float Release => ReleaseSeconds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override void Play(Span<float> into, float hz, float velocity, int gateSamples, uint seed)
    {
        var fm = new FmOperator(Ratio);
        var amplitude = Ramp.Decay(DecaySeconds);
        var brightness = Ramp.Decay(BrightnessDecaySeconds, Index * (0.5f + 0.5f * velocity));
        int attack = Dsp.Samples(0.004f);
        for (int i = 0; i < into.Length; i++)
        {
            into[i] += velocity * Edge(i, attack, gateSamples, into.Length) * amplitude.Next() * fm.Next(hz, 0.2f + brightness.Next());
        }
    }
}
