/*
 * Measures each filter's gain by running one second of a sine through it and comparing output
 * energy with input energy in dB. A second test moves the cutoff of a resonant low-pass while
 * noise runs through it and checks that the output stays bounded.
 */
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Tests.Content.Sound.Synth;

public sealed class FilterTests
{
    public enum Kind { SvfLow, SvfBand, SvfHigh, OnePoleLow, OnePoleHigh }

    /// <summary>Filters set to 1 kHz, fed a tone a decade below, at, and a decade above the cutoff.</summary>
    [Theory]
    [InlineData(Kind.SvfLow, 100f, -1f, 1f)]
    [InlineData(Kind.SvfLow, 10000f, -60f, -35f)]
    [InlineData(Kind.SvfBand, 1000f, -1f, 1f)]
    [InlineData(Kind.SvfBand, 100f, -30f, -15f)]
    [InlineData(Kind.SvfBand, 10000f, -30f, -15f)]
    [InlineData(Kind.SvfHigh, 10000f, -1f, 1f)]
    [InlineData(Kind.SvfHigh, 100f, -60f, -35f)]
    [InlineData(Kind.OnePoleLow, 100f, -1f, 0.5f)]
    [InlineData(Kind.OnePoleLow, 10000f, -25f, -15f)]
    [InlineData(Kind.OnePoleHigh, 10000f, -1f, 0.5f)]
    [InlineData(Kind.OnePoleHigh, 100f, -25f, -15f)]
    public void Filters_pass_and_stop_the_right_frequencies(Kind kind, float toneHz, float minDb, float maxDb)
    {
        var svf = new StateVariableFilter(1000f);
        var onePole = new OnePole(1000f);
        var tone = new Oscillator(Waveform.Sine);
        double input = 0, output = 0;
        for (int i = 0; i < Dsp.SampleRate; i++)
        {
            float x = tone.Next(toneHz);
            float y = kind switch
            {
                Kind.SvfLow => svf.LowPass(x),
                Kind.SvfBand => svf.BandPass(x),
                Kind.SvfHigh => svf.HighPass(x),
                Kind.OnePoleLow => onePole.LowPass(x),
                _ => onePole.HighPass(x),
            };
            // The filter has already processed this sample, so its state advances while the
            // start-up transient stays out of both sums.
            if (i < Dsp.SampleRate / 10) continue; // let the filter settle
            input += x * x;
            output += y * y;
        }

        // The sums are energies, hence 10 and not 20: a tone cut to 1/100 of its amplitude has
        // 1/10000 of its energy, which is -40 dB.
        Assert.InRange(10 * Math.Log10(output / input), minDb, maxDb);
    }

    [Fact]
    public void A_cutoff_swept_every_few_samples_stays_stable()
    {
        var filter = new StateVariableFilter(200f, 4f);
        var noise = new Noise(1);
        float peak = 0f;
        for (int i = 0; i < Dsp.SampleRate; i++)
        {
            // The sine term spans 0 to 1, so the cutoff moves between 200 and 15200 Hz.
            if (i % 16 == 0) filter.Set(200f + 15000f * (0.5f + 0.5f * MathF.Sin(i * 0.001f)), 4f);
            peak = MathF.Max(peak, MathF.Abs(filter.LowPass(noise.White())));
        }

        // The lower bound catches a filter gone silent. NaN fails too, since MathF.Max keeps it
        // and it compares below 0.1.
        Assert.InRange(peak, 0.1f, 20f);
    }
}
