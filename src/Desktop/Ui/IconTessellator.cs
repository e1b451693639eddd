/*
 * Appends triangles, three points each, for one vector shape per call, and leaves what the list
 * already holds. Positions are fractions of the picture and are multiplied by its size before any
 * geometry is built. Rounded rectangles and ellipses become an outline that Fan joins to a centre,
 * rings become a strip of quads, polygons go to EarClipper, and polylines are built from discs and
 * quads. The outline list is shared scratch space, so an instance can serve only one call at a
 * time.
 */
using System.Numerics;
using Quiverline.Engine.Rendering;

namespace Quiverline.Desktop.Ui;

/// <summary>
/// Turns a sprite's vector shapes into triangles in pixels (x right, y down) of a picture of the
/// given size. Radii and thicknesses scale with the picture's smaller side, so corners stay round
/// on sprites that are not square.
/// </summary>
public sealed class IconTessellator
{
    /// <summary>
    /// Kept between calls to avoid a new list per shape; each user clears it before filling it.
    /// </summary>
    private readonly List<Vector2> outline = new(64);

    public void Tessellate(in IconShape shape, float width, float height, List<Vector2> triangles)
    {
        var size = new Vector2(width, height);
        float unit = MathF.Min(width, height);
        switch (shape.Kind)
        {
            case IconShapeKind.Rect:
                AddRoundedRect(shape.A * size, shape.B * size, shape.Radius * unit, triangles);
                break;
            case IconShapeKind.Ellipse:
                // Both radii scale with their own axis, so an ellipse stretches with the picture,
                // while the ring below takes a single radius from the smaller side and stays
                // circular.
                AddEllipse(shape.A * size, shape.B * size, triangles);
                break;
            case IconShapeKind.Ring:
                AddArc(shape.A * size, shape.B.X * unit, shape.Thickness * unit, shape.StartDegrees, shape.SweepDegrees, triangles);
                break;
            case IconShapeKind.Polygon:
                if (shape.Points is null) break;
                outline.Clear();
                foreach (Vector2 p in shape.Points) outline.Add(p * size);
                // The span points straight into the list's storage, so outline must not grow or
                // shrink until Triangulate returns.
                EarClipper.Triangulate(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(outline), triangles);
                break;
            case IconShapeKind.Polyline:
                if (shape.Points is null) break;
                AddPolyline(shape.Points, size, shape.Thickness * unit, triangles);
                break;
        }
    }

    /// <summary>Segments for a curve of this radius: about one every 3 pixels, never fewer than 12.</summary>
    private static int SegmentsFor(float radius, float sweepDegrees) =>
        Math.Clamp((int)MathF.Ceiling(2f * MathF.PI * radius * (MathF.Abs(sweepDegrees) / 360f) / 3f), 12, 256);

    // 0 degrees is up and angles grow clockwise on screen (y down).
    private static Vector2 OnCircle(Vector2 centre, Vector2 radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        // Sine goes to x and negated cosine to y: 0 degrees gives (0, -1), which is up, and 90
        // gives (1, 0), which is right.
        return centre + new Vector2(MathF.Sin(a) * radius.X, -MathF.Cos(a) * radius.Y);
    }

    private void AddRoundedRect(Vector2 min, Vector2 max, float radius, List<Vector2> triangles)
    {
        // Sorting the coordinates lets the two corners come in any order.
        Vector2 lo = Vector2.Min(min, max), hi = Vector2.Max(min, max);
        // Half the shorter side is the largest radius that fits: a 100 by 40 rectangle with radius
        // 30 gets 20, which makes its short ends half circles.
        float r = Math.Clamp(radius, 0f, MathF.Min(hi.X - lo.X, hi.Y - lo.Y) * 0.5f);
        if (r <= 0.5f)
        {
            Quad(lo, new Vector2(hi.X, lo.Y), hi, new Vector2(lo.X, hi.Y), triangles);
            return;
        }
        outline.Clear();
        // For small corners the minimum decides: radius 8 needs only 5 segments by length, so it
        // gets 12.
        int steps = SegmentsFor(r, 90f);
        var radii = new Vector2(r);
        // Corner centres clockwise from the top right, each sweeping its own quarter.
        ReadOnlySpan<Vector2> centres = [new(hi.X - r, lo.Y + r), new(hi.X - r, hi.Y - r), new(lo.X + r, hi.Y - r), new(lo.X + r, lo.Y + r)];
        for (int corner = 0; corner < 4; corner++)
        {
            // Both ends of each quarter are included; the straight sides arise where one corner's
            // last point joins the next one's first.
            for (int s = 0; s <= steps; s++) outline.Add(OnCircle(centres[corner], radii, corner * 90f + 90f * s / steps));
        }
        Fan((lo + hi) * 0.5f, outline, triangles);
    }

    private void AddEllipse(Vector2 centre, Vector2 radii, List<Vector2> triangles)
    {
        outline.Clear();
        int steps = SegmentsFor(MathF.Max(radii.X, radii.Y), 360f);
        // Stops short of 360 degrees because Fan links the last point back to the first.
        for (int s = 0; s < steps; s++) outline.Add(OnCircle(centre, radii, 360f * s / steps));
        Fan(centre, outline, triangles);
    }

    private static void AddArc(Vector2 centre, float outer, float thickness, float start, float sweep, List<Vector2> triangles)
    {
        // A thickness of the whole radius or more brings the inner edge to the centre, turning the
        // ring into a pie slice.
        float inner = MathF.Max(0f, outer - thickness);
        // More than a full turn would cover the same area twice; a negative sweep runs
        // counter-clockwise.
        sweep = Math.Clamp(sweep, -360f, 360f);
        int steps = SegmentsFor(outer, sweep);
        for (int s = 0; s < steps; s++)
        {
            // Both angles are computed from the step number, not summed up, so a1 equals the next
            // step's a0 and no gap opens between quads.
            float a0 = start + sweep * s / steps, a1 = start + sweep * (s + 1) / steps;
            Quad(OnCircle(centre, new Vector2(inner), a0), OnCircle(centre, new Vector2(outer), a0),
                OnCircle(centre, new Vector2(outer), a1), OnCircle(centre, new Vector2(inner), a1), triangles);
        }
    }

    private void AddPolyline(Vector2[] points, Vector2 size, float thickness, List<Vector2> triangles)
    {
        float half = thickness * 0.5f;
        if (half <= 0f) return;
        for (int i = 0; i < points.Length; i++)
        {
            Vector2 p = points[i] * size;
            // A disc at every point makes round joints and round ends.
            AddEllipse(p, new Vector2(half), triangles);
            // The last point gets its disc but starts no segment, so a single point becomes a dot.
            if (i + 1 == points.Length) break;
            Vector2 q = points[i + 1] * size;
            Vector2 along = q - p;
            // Repeated points have no direction, and normalizing a zero vector would give NaN; the
            // disc alone covers them.
            if (along.LengthSquared() < 1e-6f) continue;
            // The perpendicular, half a thickness long: from (0, 0) to (10, 0) with thickness 4 it
            // is (0, 2).
            Vector2 side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            Quad(p + side, q + side, q - side, p - side, triangles);
        }
    }

    /// <summary>
    /// Works only for outlines wholly visible from the centre, as the convex ones built here are;
    /// the modulo closes the ring.
    /// </summary>
    private static void Fan(Vector2 centre, List<Vector2> ring, List<Vector2> triangles)
    {
        for (int i = 0; i < ring.Count; i++)
        {
            triangles.Add(centre);
            triangles.Add(ring[i]);
            triangles.Add(ring[(i + 1) % ring.Count]);
        }
    }

    /// <summary>
    /// Corners must follow the outline in order, since the quad is split along a to c.
    /// </summary>
    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, List<Vector2> triangles)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
        triangles.Add(a);
        triangles.Add(c);
        triangles.Add(d);
    }
}
