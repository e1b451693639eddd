using System.Diagnostics;
using System.Globalization;

namespace Quiverline.Desktop.Hosting;

/// <summary>Frame durations of a benchmark run, recorded into a buffer sized up front.</summary>
public sealed class FrameStats
{
    // The first frames compile shaders, rasterise sprites and warm the JIT; they say nothing about steady play.
    public const int WarmUpFrames = 30;

    private readonly double[] milliseconds;
    private long last;
    private int seen;
    private long allocatedAtStart;
    private long allocatedAtEnd;

    public FrameStats(int frames) => milliseconds = new double[Math.Max(1, frames)];

    public int Count { get; private set; }

    /// <summary>Called once per frame, at the same point of the loop.</summary>
    public void Mark()
    {
        long now = Stopwatch.GetTimestamp();
        if (last != 0 && ++seen > WarmUpFrames && Count < milliseconds.Length)
        {
            if (Count == 0) allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            milliseconds[Count++] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
        }
        last = now;
    }

    /// <param name="renderScale">The share of the game area's size the world was drawn at, at the end.</param>
    public string Summary(int width, int height, float renderScale)
    {
        if (Count == 0) return "Frame times: not enough frames measured.";
        double[] sorted = milliseconds[..Count];
        Array.Sort(sorted);
        double mean = 0;
        foreach (double v in sorted) mean += v;
        mean /= Count;
        double p99 = sorted[Math.Min(Count - 1, (int)Math.Ceiling(Count * 0.99) - 1)];
        return string.Format(CultureInfo.InvariantCulture,
            "Frame times over {0} frames at {1}x{2}: mean {3:0.00} ms, p99 {4:0.00} ms, max {5:0.00} ms ({6:0} fps); {7:0} bytes allocated per frame; world drawn at {8:0.00} of the size",
            Count, width, height, mean, p99, sorted[^1], 1000.0 / mean, (allocatedAtEnd - allocatedAtStart) / (double)Count, renderScale);
    }
}
