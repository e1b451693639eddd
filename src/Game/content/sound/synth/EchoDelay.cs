using System.Runtime.CompilerServices;

namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>Feedback echo whose repeats darken through a one-pole low-pass, like a tape delay.</summary>
public sealed class EchoDelay : ISendEffect
{
    private readonly float[] line;
    private readonly float feedback;
    private OnePole tone;
    private int position;

    public EchoDelay(float seconds, float feedback, float toneHz = 4000f)
    {
        line = new float[Math.Max(1, Dsp.Samples(seconds))];
        this.feedback = feedback;
        tone = new OnePole(toneHz);
    }

    /// <summary>Seconds until the repeats have fallen by 60 dB.</summary>
    public float TailSeconds => line.Length * Dsp.SampleTime * (3f / -MathF.Log10(MathF.Max(feedback, 0.01f)) + 1f);

    /// <summary>Wet output only: the echoes, without the input itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        float delayed = line[position];
        line[position] = input + feedback * tone.LowPass(delayed);
        position = position + 1 == line.Length ? 0 : position + 1;
        return delayed;
    }
}
