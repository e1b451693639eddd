/*
 * Checks that noise is repeatable from its seed and has the right spectral balance, judged by
 * comparing the average power of a low and a high band.
 */
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Tests.Content.Sound.Synth;

public sealed class NoiseTests
{
    [Fact]
    public void A_seed_always_gives_the_same_noise_and_other_seeds_other_noise()
    {
        var a = new Noise(7);
        var again = new Noise(7);
        var other = new Noise(8);
        int same = 0, differs = 0;
        for (int i = 0; i < 1000; i++)
        {
            float x = a.White();
            if (x == again.White()) same++;
            if (x != other.White()) differs++;
        }

        Assert.Equal(1000, same);
        // Leaves room for a few samples that happen to coincide between the two seeds.
        Assert.True(differs > 990);
    }

    [Fact]
    public void White_noise_is_flat_and_pink_noise_leans_to_the_lows()
    {
        const int size = 16384;
        var noise = new Noise(3);
        var white = new float[size];
        var pink = new float[size];
        for (int i = 0; i < size; i++) white[i] = noise.White();
        for (int i = 0; i < size; i++) pink[i] = noise.Pink();

        Assert.InRange(white.Max(MathF.Abs), 0.9f, 1f);
        Assert.InRange(LowToHighDb(white), -3f, 3f);
        Assert.InRange(LowToHighDb(pink), 10f, 20f); // about 3 dB per octave over the 5 octaves between the bands
    }

    /// <summary>Power per bin in the third-octave around 200 Hz against that around 6.4 kHz.</summary>
    private static double LowToHighDb(float[] x)
    {
        double[] power = Spectrum.Power(x);
        double Band(double hz)
        {
            // A frequency falls in bin hz * length / SampleRate; 0.89 and 1.12 are about a sixth
            // of an octave down and up.
            int from = (int)(hz * 0.89 * x.Length / Dsp.SampleRate), to = (int)(hz * 1.12 * x.Length / Dsp.SampleRate);
            return power[from..(to + 1)].Average();
        }
        // Averaging matters: the upper band has about 32 times as many bins, so plain sums would
        // favour it by 15 dB even for white noise.
        return 10 * Math.Log10(Band(200) / Band(6400));
    }
}
