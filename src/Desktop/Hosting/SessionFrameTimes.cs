using System.Diagnostics;
using System.Text.Json;

namespace Quiverline.Desktop.Hosting;

/// <summary>
/// Frame durations of a whole session of any length, kept as a histogram of 0.05 ms bins, so marking a
/// frame allocates nothing and the memory stays fixed however long the session runs.
/// </summary>
public sealed class SessionFrameTimes
{
    public const double BinMilliseconds = 0.05;
    public const int Bins = 4000;

    private readonly int[] histogram = new int[Bins + 1];
    private long last;
    private int seen;
    private double sum;
    private double max;

    public int Count { get; private set; }

    /// <summary>Called once per frame, at the same point of the loop; the first frames (warm-up) are not counted.</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (last != 0 && ++seen > FrameStats.WarmUpFrames) Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
        last = now;
    }

    public void Add(double milliseconds)
    {
        Count++;
        sum += milliseconds;
        if (milliseconds > max) max = milliseconds;
        histogram[Math.Min(Bins, (int)(milliseconds / BinMilliseconds))]++;
    }

    /// <summary>The upper edge of the bin holding the given share of the frames (the slowest frame for the last bin).</summary>
    public double Percentile(double share)
    {
        if (Count == 0) return 0;
        int rank = Math.Max(1, (int)Math.Ceiling(Count * share));
        int below = 0;
        for (int i = 0; i < Bins; i++)
        {
            below += histogram[i];
            if (below >= rank) return Math.Min(max, (i + 1) * BinMilliseconds);
        }
        return max;
    }

    public void WriteReport(Utf8JsonWriter json)
    {
        json.WriteStartObject("frameTimes");
        json.WriteNumber("frames", Count);
        json.WriteNumber("warmUpFrames", FrameStats.WarmUpFrames);
        json.WriteNumber("meanMs", Math.Round(Count == 0 ? 0 : sum / Count, 3));
        json.WriteNumber("p50Ms", Math.Round(Percentile(0.5), 3));
        json.WriteNumber("p99Ms", Math.Round(Percentile(0.99), 3));
        json.WriteNumber("maxMs", Math.Round(max, 3));
        json.WriteEndObject();
    }
}
