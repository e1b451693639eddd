using System.Numerics;

namespace Quiverline.Desktop.Ui;

/// <summary>Triangulates a simple polygon, convex or concave, by cutting off ears one at a time.</summary>
public static class EarClipper
{
    /// <summary>Appends the polygon's triangles to <paramref name="triangles"/>, three points each.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> polygon, List<Vector2> triangles)
    {
        int n = polygon.Length;
        if (n < 3) return;
        var ring = new List<int>(n);
        // Walk the points in counter-clockwise order (positive area) so "convex" has one sign.
        bool reversed = SignedArea(polygon) < 0f;
        for (int i = 0; i < n; i++) ring.Add(reversed ? n - 1 - i : i);

        int guard = 0;
        int at = 0;
        while (ring.Count > 3 && guard < ring.Count)
        {
            int count = ring.Count;
            int prev = ring[(at + count - 1) % count], cur = ring[at % count], next = ring[(at + 1) % count];
            if (MathF.Abs(Cross(polygon[cur] - polygon[prev], polygon[next] - polygon[cur])) <= 1e-9f)
            {
                ring.RemoveAt(at % count); // a point on a straight edge adds nothing
                guard = 0;
            }
            else if (IsEar(polygon, ring, prev, cur, next))
            {
                Emit(triangles, polygon[prev], polygon[cur], polygon[next]);
                ring.RemoveAt(at % count);
                guard = 0;
            }
            else
            {
                at = (at + 1) % count;
                guard++;
            }
        }
        if (ring.Count == 3)
        {
            Emit(triangles, polygon[ring[0]], polygon[ring[1]], polygon[ring[2]]);
            return;
        }
        // No ear left means the outline crosses itself; a fan still covers most of what was meant.
        for (int i = 1; i + 1 < ring.Count; i++) Emit(triangles, polygon[ring[0]], polygon[ring[i]], polygon[ring[i + 1]]);
    }

    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float area = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            area += polygon[j].X * polygon[i].Y - polygon[i].X * polygon[j].Y;
        }
        return area * 0.5f;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> ring, int prev, int cur, int next)
    {
        Vector2 a = p[prev], b = p[cur], c = p[next];
        if (Cross(b - a, c - b) < 0f) return false; // reflex corner
        for (int i = 0; i < ring.Count; i++)
        {
            int k = ring[i];
            if (k == prev || k == cur || k == next) continue;
            if (p[k] == a || p[k] == b || p[k] == c) continue;
            if (Inside(p[k], a, b, c)) return false;
        }
        return true;
    }

    private static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, point - a) >= 0f && Cross(c - b, point - b) >= 0f && Cross(a - c, point - c) >= 0f;

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static void Emit(List<Vector2> triangles, Vector2 a, Vector2 b, Vector2 c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
