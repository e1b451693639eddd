/*
 * Runs synthetic 220 Hz tones through the mastering steps, which change the array in place, and
 * then measures the result.
 */
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Tests.Content.Sound.Synth;

public sealed class MasteringTests
{
    private static float[] Tone(float seconds, float amplitude, float dc = 0f)
    {
        var sine = new Oscillator(Waveform.Sine);
        var x = new float[Dsp.Samples(seconds)];
        for (int i = 0; i < x.Length; i++) x[i] = dc + amplitude * sine.Next(220f);
        return x;
    }

    [Theory]
    [InlineData(0.01f)] // quiet: lifted to the target
    [InlineData(5f)] // far too hot: lifted nowhere, held under the ceiling
    public void Normalize_meets_the_loudness_target_and_never_passes_the_ceiling(float amplitude)
    {
        float[] x = Tone(0.5f, amplitude);
        // In the quiet case the sine's RMS is about -43 dB. Scaling alone could lift it only until
        // the 0.04 spike met the ceiling, near -16.5 dB, so reaching the range below takes
        // limiting.
        x[1000] = amplitude * 4f; // one spike well above the rest

        Mastering.Normalize(x, loudnessDb: -12f, ceilingDb: -1.5f);

        Assert.True(Mastering.Peak(x) <= Dsp.DbToGain(-1.5f) + 1e-6f, $"peak {ClipMeasures.Db(Mastering.Peak(x)):F2} dB");
        Assert.InRange(ClipMeasures.Db(Mastering.LoudestRms(x)), -14f, -11.5f);
    }

    [Fact]
    public void Dc_removal_and_fades_leave_a_centred_clip_that_starts_and_ends_at_zero()
    {
        float[] x = Tone(0.3f, 0.5f, dc: 0.2f);

        Mastering.RemoveDc(x);
        Mastering.FadeEdges(x, 0.005f, 0.02f);

        // 0.3 s at 220 Hz is 66 whole cycles, so the sine averages out and only a leftover offset
        // would show.
        Assert.InRange(x.Average(), -0.002f, 0.002f);
        Assert.Equal(0f, x[0]);
        Assert.Equal(0f, x[^1]);
        Assert.True(MathF.Abs(x[^20]) < 0.01f && MathF.Abs(x[10]) < 0.05f);
    }
}
