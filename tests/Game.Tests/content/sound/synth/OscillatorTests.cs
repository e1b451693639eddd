/*
 * Checks the oscillator's waves in time and in frequency. One test renders a second of each wave
 * and looks at pitch, level, offset and starting point. The other renders saw and square beside a
 * formula with hard jumps and compares how much energy lands away from the harmonics.
 */
using Quiverline.Game.Content.Sound.Synth;

namespace Quiverline.Game.Tests.Content.Sound.Synth;

public sealed class OscillatorTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Every_wave_runs_at_its_pitch_at_full_scale_without_drift(Waveform wave)
    {
        var oscillator = new Oscillator(wave);
        // One second of samples, so the count of rising crossings below equals the frequency in
        // Hz.
        var x = new float[Dsp.SampleRate];
        for (int i = 0; i < x.Length; i++) x[i] = oscillator.Next(441f);

        int rising = 0;
        for (int i = 1; i < x.Length; i++) if (x[i - 1] < 0f && x[i] >= 0f) rising++;
        Assert.InRange(rising, 440, 442);
        Assert.InRange(x.Max(MathF.Abs), 0.9f, 1.1f);
        Assert.InRange(x.Average(), -0.01f, 0.01f);
        Assert.True(MathF.Abs(x[0]) < 0.05f, $"a {wave} note starts at {x[0]} instead of at its zero crossing");
    }

    [Theory]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Square)]
    public void Bright_notes_alias_far_less_than_a_naive_wave(Waveform wave)
    {
        // 300 cycles in 4096 samples: true harmonics fall on multiples of bin 300, aliases elsewhere.
        const int size = 4096, cycles = 300;
        // Chosen so that exactly 300 cycles fill the buffer.
        float hz = (float)cycles * Dsp.SampleRate / size;
        var oscillator = new Oscillator(wave);
        var smooth = new float[size];
        var naive = new float[size];
        for (int i = 0; i < size; i++)
        {
            smooth[i] = oscillator.Next(hz);
            // Taken from the index in double precision, so no rounding error builds up over the
            // buffer.
            float phase = (float)(i * (double)cycles / size % 1.0);
            naive[i] = wave == Waveform.Saw ? 2f * phase - 1f : phase < 0.5f ? 1f : -1f;
        }

        Assert.True(AliasDb(smooth, cycles) < AliasDb(naive, cycles) - 10f,
            $"aliases at {AliasDb(smooth, cycles):F1} dB against {AliasDb(naive, cycles):F1} dB for a naive {wave}");
    }

    /// <summary>Energy away from the harmonics, relative to all energy, in dB.</summary>
    private static float AliasDb(float[] x, int fundamentalBin)
    {
        double[] power = Spectrum.Power(x);
        double harmonic = 0, alias = 0;
        for (int bin = 1; bin < power.Length; bin++)
        {
            // Bins within 3 of a multiple count as harmonic: with 300, bin 602 gives offset 2 and
            // bin 598 gives 298, so both pass, while bin 650 counts as alias. The loop starts at 1
            // to leave out DC.
            int offset = bin % fundamentalBin;
            bool nearHarmonic = offset <= 3 || offset >= fundamentalBin - 3;
            if (nearHarmonic) harmonic += power[bin];
            else alias += power[bin];
        }
        return (float)(10 * Math.Log10(alias / (harmonic + alias)));
    }
}
