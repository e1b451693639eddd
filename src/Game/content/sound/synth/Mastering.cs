namespace Quiverline.Game.Content.Sound.Synth;

/// <summary>
/// Final touches shared by every clip: DC removal, loudness matching with a soft peak limit, and
/// click-free edges. None of these keep state across the buffer's end, so a seamless loop stays seamless.
/// </summary>
public static class Mastering
{
    /// <summary>Window of the short-term loudness measure: long enough to hear, short enough for a click.</summary>
    public const float LoudnessWindowSeconds = 0.1f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>RMS of the loudest window: how loud a short sound seems, not diluted by its tail.</summary>
    public static float LoudestRms(ReadOnlySpan<float> samples, float windowSeconds = LoudnessWindowSeconds)
    {
        int window = Math.Clamp(Dsp.Samples(windowSeconds), 1, Math.Max(1, samples.Length));
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1 && sum > loudest) loudest = sum;
        }
        return (float)Math.Sqrt(Math.Max(0, loudest) / window);
    }

    public static void RemoveDc(Span<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s;
        float mean = samples.Length == 0 ? 0f : (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>
    /// Brings the loudest window to <paramref name="loudnessDb"/> RMS, then bends peaks above the knee
    /// smoothly under <paramref name="ceilingDb"/>: the curve meets the straight line with equal slope.
    /// </summary>
    public static void Normalize(Span<float> samples, float loudnessDb, float ceilingDb, float windowSeconds = LoudnessWindowSeconds)
    {
        float loudness = LoudestRms(samples, windowSeconds);
        if (loudness <= 0f) return;
        float gain = Dsp.DbToGain(loudnessDb) / loudness;
        float ceiling = Dsp.DbToGain(ceilingDb);
        float knee = ceiling * 0.7f;
        float range = ceiling - knee;
        for (int i = 0; i < samples.Length; i++)
        {
            float x = samples[i] * gain;
            float magnitude = MathF.Abs(x);
            if (magnitude > knee) x = MathF.CopySign(knee + range * Shaper.SoftClip((magnitude - knee) / range), x);
            samples[i] = x;
        }
    }

    /// <summary>Raised-cosine fade in and out; the first and last samples become exactly zero.</summary>
    public static void FadeEdges(Span<float> samples, float fadeInSeconds, float fadeOutSeconds)
    {
        if (samples.Length == 0) return;
        int fadeIn = Math.Min(Dsp.Samples(fadeInSeconds), samples.Length);
        int fadeOut = Math.Min(Dsp.Samples(fadeOutSeconds), samples.Length);
        for (int i = 0; i < fadeIn; i++) samples[i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeIn);
        int last = samples.Length - 1;
        for (int i = 0; i < fadeOut; i++) samples[last - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fadeOut);
        samples[0] = 0f;
        samples[last] = 0f;
    }
}
