using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>
/// Collects the vector shapes of one icon. Pictograms are drawn in their own unit box and placed
/// with <see cref="In"/> (centre, size, turn), so a sword is drawn once and reused tilted, small
/// or large. Every shape gets the house outline (a dark rim of constant width) unless asked not to.
/// </summary>
internal sealed class IconPainter
{
    public static readonly Color Ink = FamilyTones.Hex("#2B2140");

    /// <summary>Outline width in the icon's unit box: about 3 px at 96 px.</summary>
    public const float Stroke = 0.03f;

    private readonly List<IconShape> shapes = new(48);
    private Matrix3x2 frame = Matrix3x2.Identity;
    private float frameScale = 1f;
    private bool turned;

    /// <summary>Draws into the box of side <paramref name="size"/> centred at (cx, cy) of the current frame, turned clockwise by <paramref name="degrees"/>.</summary>
    public Scope In(float cx, float cy, float size, float degrees = 0f)
    {
        var saved = new Scope(this, frame, frameScale, turned);
        Matrix3x2 local = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(size)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(cx, cy);
        frame = local * frame;
        frameScale *= size;
        turned |= degrees % 360f != 0f;
        return saved;
    }

    public void Rect(Color c, float x0, float y0, float x1, float y1, float radius = 0f, bool outline = true)
    {
        if (turned)
        {
            Polygon(c, outline, new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1));
            return;
        }
        Vector2 a = Map(x0, y0), b = Map(x1, y1);
        float r = radius * frameScale;
        if (outline) shapes.Add(IconShape.Rect(Ink, a.X - Stroke, a.Y - Stroke, b.X + Stroke, b.Y + Stroke, r > 0 ? r + Stroke : 0f));
        shapes.Add(IconShape.Rect(c, a.X, a.Y, b.X, b.Y, r));
    }

    public void Circle(Color c, float cx, float cy, float r, bool outline = true) => Ellipse(c, cx, cy, r, r, outline);

    public void Ellipse(Color c, float cx, float cy, float rx, float ry, bool outline = true)
    {
        Vector2 p = Map(cx, cy);
        float sx = rx * frameScale, sy = ry * frameScale;
        if (outline) shapes.Add(IconShape.Ellipse(Ink, p.X, p.Y, sx + Stroke, sy + Stroke));
        shapes.Add(IconShape.Ellipse(c, p.X, p.Y, sx, sy));
    }

    /// <summary>A ring or arc of outer radius <paramref name="r"/>; angles from up, clockwise.</summary>
    public void Ring(Color c, float cx, float cy, float r, float thickness, float start = 0f, float sweep = 360f, bool outline = true)
    {
        Vector2 p = Map(cx, cy);
        float sr = r * frameScale, st = thickness * frameScale;
        float turn = Rotation(frame);
        if (outline) shapes.Add(IconShape.Ring(Ink, p.X, p.Y, sr + Stroke, st + 2f * Stroke, start + turn, sweep));
        shapes.Add(IconShape.Ring(c, p.X, p.Y, sr, st, start + turn, sweep));
    }

    public void Polygon(Color c, bool outline, params Vector2[] points)
    {
        Vector2[] mapped = MapAll(points);
        if (outline)
        {
            Vector2[] closed = new Vector2[mapped.Length + 1];
            mapped.CopyTo(closed, 0);
            closed[^1] = mapped[0];
            shapes.Add(IconShape.Polyline(Ink, 2f * Stroke, closed));
        }
        shapes.Add(IconShape.Polygon(c, mapped));
    }

    public void Polygon(Color c, params Vector2[] points) => Polygon(c, true, points);

    /// <summary>A stroke of <paramref name="thickness"/> (in the current frame) through the points.</summary>
    public void Line(Color c, float thickness, bool outline, params Vector2[] points)
    {
        Vector2[] mapped = MapAll(points);
        float t = thickness * frameScale;
        if (outline) shapes.Add(IconShape.Polyline(Ink, t + 2f * Stroke, mapped));
        shapes.Add(IconShape.Polyline(c, t, mapped));
    }

    public void Line(Color c, float thickness, params Vector2[] points) => Line(c, thickness, true, points);

    /// <summary>Only the outline of a stroke; draw every outline of a group first so crossings stay clean.</summary>
    public void InkLine(float thickness, params Vector2[] points) =>
        shapes.Add(IconShape.Polyline(Ink, thickness * frameScale + 2f * Stroke, MapAll(points)));

    public Sprite ToSprite(string name) => new(name, shapes.ToArray());

    private Vector2 Map(float x, float y) => Vector2.Transform(new Vector2(x, y), frame);

    private Vector2[] MapAll(Vector2[] points)
    {
        var mapped = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++) mapped[i] = Vector2.Transform(points[i], frame);
        return mapped;
    }

    private static float Rotation(Matrix3x2 m) => MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;

    /// <summary>Restores the enclosing frame when disposed.</summary>
    public readonly struct Scope(IconPainter painter, Matrix3x2 frame, float scale, bool turned) : IDisposable
    {
        public void Dispose()
        {
            painter.frame = frame;
            painter.frameScale = scale;
            painter.turned = turned;
        }
    }
}

/// <summary>Points for pictograms, written short.</summary>
internal static class Pt
{
    public static Vector2 P(float x, float y) => new(x, y);

    public static Color Lighter(Color c, float t = 0.35f) => Color.Lerp(c, Color.White, t);

    public static Color Darker(Color c, float t = 0.3f) => Color.Lerp(c, Color.Black, t);
}
