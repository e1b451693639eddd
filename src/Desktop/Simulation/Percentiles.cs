namespace Quiverline.Desktop.Simulation;

/// <summary>The 10th, 50th and 90th percentiles of a set of figures (nearest rank, so every value is one a run really reached).</summary>
public readonly record struct Percentiles(double P10, double P50, double P90)
{
    public static Percentiles Of(IEnumerable<double> values)
    {
        double[] sorted = values.ToArray();
        if (sorted.Length == 0) return default;
        Array.Sort(sorted);
        return new Percentiles(Rank(sorted, 0.1), Rank(sorted, 0.5), Rank(sorted, 0.9));
    }

    private static double Rank(double[] sorted, double share)
    {
        int index = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
