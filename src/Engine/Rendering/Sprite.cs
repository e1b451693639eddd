using System.Numerics;

namespace Quiverline.Engine.Rendering;

/// <summary>
/// A picture defined as vector shapes in a unit box (x right, y down, both 0 to 1 across the
/// sprite's bounds). The host rasterises it once, at <see cref="PixelHeight"/>, the first time it is drawn.
/// </summary>
public sealed class Sprite : EngineObject
{
    public Sprite(string name, IReadOnlyList<IconShape> shapes, float aspect = 1f, int pixelHeight = 128)
    {
        Name = name;
        Shapes = shapes;
        Aspect = aspect;
        PixelHeight = pixelHeight;
    }

    public IReadOnlyList<IconShape> Shapes { get; }

    /// <summary>Width divided by height of the sprite's bounds.</summary>
    public float Aspect { get; }

    public int PixelHeight { get; }
}

public enum IconShapeKind
{
    /// <summary>Axis-aligned rectangle from <see cref="IconShape.A"/> (min) to <see cref="IconShape.B"/> (max), corners rounded by <see cref="IconShape.Radius"/>.</summary>
    Rect = 0,

    /// <summary>Ellipse centred at A with radii B.</summary>
    Ellipse = 1,

    /// <summary>Ring centred at A with outer radius B.X and thickness <see cref="IconShape.Thickness"/>; an arc when <see cref="IconShape.SweepDegrees"/> is below 360 (starting at <see cref="IconShape.StartDegrees"/>, 0 = up, clockwise).</summary>
    Ring = 2,

    /// <summary>Filled simple polygon through <see cref="IconShape.Points"/> (convex or not).</summary>
    Polygon = 3,

    /// <summary>Open line through the points with <see cref="IconShape.Thickness"/>, round joints.</summary>
    Polyline = 4,
}

/// <summary>One vector shape of a <see cref="Sprite"/>; coordinates are in the unit box.</summary>
public readonly record struct IconShape(
    IconShapeKind Kind,
    Color Color,
    Vector2 A = default,
    Vector2 B = default,
    float Radius = 0f,
    float Thickness = 0f,
    Vector2[]? Points = null,
    float StartDegrees = 0f,
    float SweepDegrees = 360f)
{
    public static IconShape Rect(Color color, float x0, float y0, float x1, float y1, float cornerRadius = 0f) =>
        new(IconShapeKind.Rect, color, new Vector2(x0, y0), new Vector2(x1, y1), cornerRadius);

    public static IconShape Circle(Color color, float cx, float cy, float r) =>
        new(IconShapeKind.Ellipse, color, new Vector2(cx, cy), new Vector2(r, r));

    public static IconShape Ellipse(Color color, float cx, float cy, float rx, float ry) =>
        new(IconShapeKind.Ellipse, color, new Vector2(cx, cy), new Vector2(rx, ry));

    public static IconShape Ring(Color color, float cx, float cy, float r, float thickness, float startDegrees = 0f, float sweepDegrees = 360f) =>
        new(IconShapeKind.Ring, color, new Vector2(cx, cy), new Vector2(r, r), 0f, thickness, null, startDegrees, sweepDegrees);

    public static IconShape Polygon(Color color, params Vector2[] points) => new(IconShapeKind.Polygon, color, Points: points);

    public static IconShape Polyline(Color color, float thickness, params Vector2[] points) =>
        new(IconShapeKind.Polyline, color, Thickness: thickness, Points: points);
}
