/*
 * Sample arrays are reduced to a few figures that the sound tests compare with limits: peak, mean,
 * loudness, step sizes and a fingerprint. Levels are worked out as linear gain and turned into
 * decibels by Db at the end. Fingerprint gets its frequency half from Spectrum.Fft, and Distance
 * compares two such fingerprints.
 */
using System.Numerics;

namespace Quiverline.Game.Tests.Content.Sound;

/// <summary>Numbers a listener would notice, measured independently of the synthesis code.</summary>
internal static class ClipMeasures
{
    /// <summary>
    /// The floor of 1e-9 makes silence come out as -180 dB instead of minus infinity. A gain of 0.5
    /// gives about -6 dB.
    /// </summary>
    public static float Db(double gain) => (float)(20 * Math.Log10(Math.Max(gain, 1e-9)));

    public static float Peak(float[] x) => x.Max(MathF.Abs);

    public static double Mean(float[] x) => x.Average(v => (double)v);

    /// <summary>RMS of the loudest 100 ms.</summary>
    public static double LoudestRms(float[] x, int sampleRate)
    {
        // A clip shorter than 100 ms is measured whole, as a single window.
        int window = Math.Min(x.Length, sampleRate / 10);
        double best = 0;
        // Windows overlap by three quarters, so a short burst is not missed by falling across a
        // boundary. The maximum is kept as a mean square, and the root is taken once at the end.
        for (int start = 0; start + window <= x.Length; start += window / 4)
        {
            double sum = 0;
            for (int i = start; i < start + window; i++) sum += x[i] * x[i];
            best = Math.Max(best, sum / window);
        }
        return Math.Sqrt(best);
    }

    /// <summary>Absolute sample-to-sample steps, sorted.</summary>
    public static float[] SortedSteps(float[] x)
    {
        var steps = new float[x.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(x[i + 1] - x[i]);
        Array.Sort(steps);
        return steps;
    }

    /// <summary>
    /// A coarse fingerprint: the energy in ten octave-wide bands (shape only, in dB relative to the mean band)
    /// followed by the level of ten equal stretches of time (in dB relative to the loudest).
    /// </summary>
    public static float[] Fingerprint(float[] x, int sampleRate)
    {
        const int size = 2048;
        var bands = new double[10];
        var frame = new Complex[size];
        for (int start = 0; start + size <= x.Length; start += size / 2)
        {
            // The Hann window fades each frame to zero at its edges, which limits leakage between
            // bands. Frames advance by half their size, so samples faded in one count fully in the
            // next.
            for (int i = 0; i < size; i++) frame[i] = x[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size));
            Spectrum.Fft(frame);
            // Bin 0 is the constant offset and has no octave, as its logarithm would be minus
            // infinity.
            for (int bin = 1; bin < size / 2; bin++)
            {
                double hz = (double)bin * sampleRate / size;
                // Band 0 starts at 20 Hz and each band doubles the last: 440 Hz is 22 times 20,
                // log2 is 4.46, so band 4. Clamping puts anything lower into band 0 and anything
                // from 10240 Hz up into band 9.
                int band = Math.Clamp((int)Math.Floor(Math.Log2(hz / 20.0)), 0, bands.Length - 1);
                bands[band] += frame[bin].Magnitude * frame[bin].Magnitude;
            }
        }
        float[] spectrum = bands.Select(e => Db(Math.Sqrt(e))).ToArray();
        float meanBand = spectrum.Average();
        var fingerprint = new List<float>();
        // Subtracting the mean removes overall loudness, so a louder copy of a sound gets the same
        // shape. The floor keeps near-empty bands from dominating Distance.
        fingerprint.AddRange(spectrum.Select(b => Math.Max(b - meanBand, -40f)));

        var stretches = new double[10];
        for (int s = 0; s < stretches.Length; s++)
        {
            // Multiplying before dividing spreads the remainder over the stretches, so together
            // they cover every sample once.
            int from = s * x.Length / stretches.Length, to = (s + 1) * x.Length / stretches.Length;
            double sum = 0;
            for (int i = from; i < to; i++) sum += x[i] * x[i];
            stretches[s] = Math.Sqrt(sum / Math.Max(1, to - from));
        }
        double loudest = stretches.Max();
        fingerprint.AddRange(stretches.Select(r => Math.Max(Db(r / loudest), -40f)));
        return [.. fingerprint];
    }

    /// <summary>
    /// Root mean square of the differences, so the result stays in dB whatever the length. Both
    /// arrays must be equally long. For (3, 4) against (0, 0) it is the root of 25 / 2, about 3.5.
    /// </summary>
    public static float Distance(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = 0; i < a.Length; i++) sum += (a[i] - b[i]) * (a[i] - b[i]);
        return (float)Math.Sqrt(sum / a.Length);
    }
}
