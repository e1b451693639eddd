using System.Numerics;

namespace Quiverline.Game.Tests.Content.Sound;

/// <summary>A plain radix-2 FFT, so the tests measure spectra without trusting the code under test.</summary>
internal static class Spectrum
{
    /// <summary>Power of each bin up to half the rate, of a Hann-windowed stretch whose length is a power of two.</summary>
    public static double[] Power(ReadOnlySpan<float> x)
    {
        var frame = new Complex[x.Length];
        for (int i = 0; i < x.Length; i++) frame[i] = x[i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / x.Length));
        Fft(frame);
        var power = new double[x.Length / 2];
        for (int i = 0; i < power.Length; i++) power[i] = frame[i].Magnitude * frame[i].Magnitude;
        return power;
    }

    /// <summary>In-place transform; the length must be a power of two.</summary>
    public static void Fft(Complex[] data)
    {
        int n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        for (int length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (int i = 0; i < n; i += length)
            {
                Complex w = Complex.One;
                for (int k = 0; k < length / 2; k++)
                {
                    Complex even = data[i + k], odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
