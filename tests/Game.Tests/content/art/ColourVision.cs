/*
 * Measures how far apart colours look to people with normal or dichromatic vision. ClosestPair
 * takes a palette, sends every pair through Lab, which simulates the vision and converts to
 * CIELAB, and keeps the smallest DeltaE2000. All of it is pure computation without shared mutable
 * state.
 */
using Quiverline.Engine;

namespace Quiverline.Game.Tests.Content.Art;

/// <summary>
/// How colours look under the three dichromacies (Machado, Oliveira and Fernandes 2009, severity 1,
/// applied to linear RGB) and how far apart two colours are (CIEDE2000 in CIELAB, D65 white).
/// </summary>
public static class ColourVision
{
    public enum Vision
    {
        Normal,
        Protanopia,
        Deuteranopia,
        Tritanopia,
    }

    /// <summary>
    /// Each row of the three matrices sums to 1 within rounding, so greys and white come out
    /// unchanged.
    /// </summary>
    private static readonly float[][] Protanopia = [[0.152286f, 1.052583f, -0.204868f], [0.114503f, 0.786281f, 0.099216f], [-0.003882f, -0.048116f, 1.051998f]];
    private static readonly float[][] Deuteranopia = [[0.367322f, 0.860646f, -0.227968f], [0.280085f, 0.672501f, 0.047413f], [-0.011820f, 0.042940f, 0.968881f]];
    private static readonly float[][] Tritanopia = [[1.255528f, -0.076749f, -0.178779f], [-0.078411f, 0.930809f, 0.147602f], [0.004733f, 0.691367f, 0.303900f]];

    public static (double L, double A, double B) Lab(Color c, Vision vision)
    {
        double[] lin = [Linear(c.R), Linear(c.G), Linear(c.B)];
        if (vision != Vision.Normal)
        {
            // Normal never gets here, so the last arm means Tritanopia; a new enum value would
            // fall into it silently unless given its own arm.
            float[][] m = vision switch { Vision.Protanopia => Protanopia, Vision.Deuteranopia => Deuteranopia, _ => Tritanopia };
            lin = [Simulated(m[0], lin), Simulated(m[1], lin), Simulated(m[2], lin)];
        }
        double x = 0.4124564 * lin[0] + 0.3575761 * lin[1] + 0.1804375 * lin[2];
        double y = 0.2126729 * lin[0] + 0.7151522 * lin[1] + 0.0721750 * lin[2];
        double z = 0.0193339 * lin[0] + 0.1191920 * lin[1] + 0.9503041 * lin[2];
        // Each value is divided by that of the white point; y needs no division because white's is
        // 1.
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static double DeltaE2000((double L, double A, double B) p, (double L, double A, double B) q)
    {
        double c1 = Math.Sqrt(p.A * p.A + p.B * p.B), c2 = Math.Sqrt(q.A * q.A + q.B * q.B), cMean = (c1 + c2) / 2;
        // Stretches the a axis for dull colours: the factor 1 + g is 1.5 at zero chroma, about
        // 1.15 at 25 and close to 1 for vivid colours.
        double g = 0.5 * (1 - Math.Sqrt(Math.Pow(cMean, 7) / (Math.Pow(cMean, 7) + Math.Pow(25, 7))));
        double a1 = (1 + g) * p.A, a2 = (1 + g) * q.A;
        double c1p = Math.Sqrt(a1 * a1 + p.B * p.B), c2p = Math.Sqrt(a2 * a2 + q.B * q.B);
        double h1 = Hue(p.B, a1), h2 = Hue(q.B, a2);
        double dL = q.L - p.L, dC = c2p - c1p;
        // Takes the short way round the hue circle: from 350 to 10 the plain difference is -340,
        // which becomes 20. A colour without chroma has no hue, so the difference is then 0.
        double dh = c1p * c2p == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2));
        double lMean = (p.L + q.L) / 2, cpMean = (c1p + c2p) / 2;
        // The mean has to lie on the short arc too: 350 and 10 give 0, not 180. If one chroma is
        // zero its hue is 0, so the sum is simply the other colour's hue.
        double hMean = c1p * c2p == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(hMean - 30)) + 0.24 * Math.Cos(Radians(2 * hMean)) + 0.32 * Math.Cos(Radians(3 * hMean + 6)) - 0.20 * Math.Cos(Radians(4 * hMean - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        double rc = 2 * Math.Sqrt(Math.Pow(cpMean, 7) / (Math.Pow(cpMean, 7) + Math.Pow(25, 7)));
        double sl = 1 + 0.015 * Math.Pow(lMean - 50, 2) / Math.Sqrt(20 + Math.Pow(lMean - 50, 2));
        double sc = 1 + 0.045 * cpMean, sh = 1 + 0.015 * cpMean * t;
        // Couples the chroma and hue differences for saturated colours around hue 275; elsewhere
        // dTheta fades to nearly 0 and the term with it.
        double rt = -Math.Sin(Radians(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }

    /// <summary>The closest pair of <paramref name="colours"/> under <paramref name="vision"/>.</summary>
    public static double ClosestPair(IReadOnlyList<Color> colours, Vision vision)
    {
        // Fewer than two colours leave this maximum as the result, which passes any minimum
        // distance.
        double closest = double.MaxValue;
        for (int i = 0; i < colours.Count; i++)
        {
            for (int j = i + 1; j < colours.Count; j++) closest = Math.Min(closest, DeltaE2000(Lab(colours[i], vision), Lab(colours[j], vision)));
        }
        return closest;
    }

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);

    /// <summary>
    /// The rows have negative weights and some above 1, so a vivid colour can leave the range: pure
    /// red under Tritanopia gives 1.2555 in the first channel and is clamped to 1.
    /// </summary>
    private static double Simulated(float[] row, double[] lin) => Math.Clamp(row[0] * lin[0] + row[1] * lin[1] + row[2] * lin[2], 0, 1);

    /// <summary>
    /// The straight piece replaces the cube root near black; both give 6/29 at the threshold, so
    /// there is no jump.
    /// </summary>
    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;

    /// <summary>
    /// Atan2 yields -180 to 180, and the shift brings that into 0 up to but not including 360: -90
    /// becomes 270.
    /// </summary>
    private static double Hue(double b, double a) => (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;

    private static double Radians(double degrees) => degrees * Math.PI / 180;
}
