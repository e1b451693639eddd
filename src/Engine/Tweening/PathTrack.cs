using System.Numerics;

namespace Quiverline.Engine.Tweening;

/// <summary>
/// A path from a start point through the caller's points, walked at constant speed. The length
/// table is sampled once when the tween starts and its buffer is kept for the next use.
/// </summary>
internal sealed class PathTrack
{
    private float[] lengths = new float[16];
    private Vector3[] points = Array.Empty<Vector3>();
    private Vector3 start;
    private PathType type;
    private int samplesPerSegment;
    private int sampleCount;

    internal void Set(Vector3[] pathPoints, PathType pathType, int resolution)
    {
        points = pathPoints;
        type = pathType;
        samplesPerSegment = pathType == PathType.Linear ? 1 : Math.Max(1, resolution);
    }

    internal void Clear() => points = Array.Empty<Vector3>();

    internal Vector3 End => points[^1];

    internal Vector3 Start => start;

    /// <summary>Measures the path from <paramref name="from"/>; called once when the tween starts.</summary>
    internal void Build(Vector3 from)
    {
        start = from;
        int segments = points.Length;
        sampleCount = segments * samplesPerSegment + 1;
        if (lengths.Length < sampleCount) lengths = new float[Math.Max(sampleCount, lengths.Length * 2)];
        lengths[0] = 0f;
        Vector3 previous = start;
        int s = 1;
        for (int segment = 0; segment < segments; segment++)
        {
            for (int i = 1; i <= samplesPerSegment; i++, s++)
            {
                Vector3 p = PointOnSegment(segment, (float)i / samplesPerSegment);
                lengths[s] = lengths[s - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        }
    }

    /// <summary>The point at a fraction of the path's length (clamped to 0..1).</summary>
    internal Vector3 Evaluate(float progress)
    {
        if (progress >= 1f) return points[^1];
        float total = lengths[sampleCount - 1];
        if (progress <= 0f || total <= 0f) return start;
        float wanted = progress * total;
        int hi = Array.BinarySearch(lengths, 0, sampleCount, wanted);
        if (hi < 0) hi = Math.Min(~hi, sampleCount - 1);
        if (hi == 0) return start;
        int lo = hi - 1;
        float span = lengths[hi] - lengths[lo];
        float within = span > 0f ? (wanted - lengths[lo]) / span : 0f;
        int segment = lo / samplesPerSegment;
        float t = (lo % samplesPerSegment + within) / samplesPerSegment;
        return PointOnSegment(segment, t);
    }

    private Vector3 PointOnSegment(int segment, float t)
    {
        Vector3 p1 = Point(segment);
        Vector3 p2 = Point(segment + 1);
        if (type == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        Vector3 p0 = Point(Math.Max(segment - 1, 0));
        Vector3 p3 = Point(Math.Min(segment + 2, points.Length));
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>Point 0 is the start; point i is the caller's point i - 1.</summary>
    private Vector3 Point(int index) => index == 0 ? start : points[index - 1];
}
