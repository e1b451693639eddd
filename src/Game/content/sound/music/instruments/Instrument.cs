namespace Quiverline.Game.Content.Sound.Music.Instruments;

/// <summary>A voice that renders one note at a time, from silence back to silence.</summary>
internal abstract class Instrument
{
    /// <summary>Seconds a note keeps sounding after its key is released.</summary>
    public abstract float Release { get; }

    /// <summary>Samples one note occupies: the held gate plus the release.</summary>
    public int Length(int gateSamples) => gateSamples + Synth.Dsp.Samples(Release);

    /// <summary>
    /// Adds one note into <paramref name="into"/>, which is <see cref="Length"/> samples long. Called while a
    /// track is composed into its loop, once per note; <paramref name="seed"/> makes its noise repeatable.
    /// </summary>
    public abstract void Play(Span<float> into, float hz, float velocity, int gateSamples, uint seed);

    /// <summary>Gain of a decaying note's edges: a short linear rise, full while held, a linear fall over the release.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    protected static float Edge(int sample, int attackSamples, int gateSamples, int length)
    {
        if (sample < attackSamples) return (float)sample / attackSamples;
        if (sample < gateSamples) return 1f;
        return (float)(length - sample) / (length - gateSamples);
    }
}
