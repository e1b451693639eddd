namespace Quiverline.Engine.Audio;

/// <summary>A sound as mono PCM samples in [-1, 1] at <see cref="SampleRate"/>.</summary>
public sealed class AudioClip : EngineObject
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => (float)Samples.Length / SampleRate;
}
