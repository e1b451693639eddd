using System.Globalization;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// A share of runs with its 95 % interval (Wilson's score interval, which stays inside 0 to 1 and is
/// sound for shares near either end and for a few hundred runs).
/// </summary>
public readonly record struct ShareInterval(int Count, int Total)
{
    private const double Z = 1.959964;

    public double Share => Total == 0 ? 0 : (double)Count / Total;

    public (double Low, double High) Interval
    {
        get
        {
            if (Total == 0) return (0, 0);
            double n = Total, p = Share, z2 = Z * Z;
            double centre = (p + z2 / (2 * n)) / (1 + z2 / n);
            double half = Z * Math.Sqrt(p * (1 - p) / n + z2 / (4 * n * n)) / (1 + z2 / n);
            return (Math.Max(0, centre - half), Math.Min(1, centre + half));
        }
    }

    public static ShareInterval Of<T>(IReadOnlyCollection<T> runs, Func<T, bool> counted) => new(runs.Count(counted), runs.Count);

    /// <summary>"82 % (74–88)": the share and its interval in whole percent.</summary>
    public override string ToString()
    {
        (double low, double high) = Interval;
        return string.Create(CultureInfo.InvariantCulture, $"{Share * 100:0} % ({low * 100:0}–{high * 100:0})");
    }
}
