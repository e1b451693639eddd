using System.Numerics;
using Quiverline.Desktop.Rendering;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quiverline.Desktop.Ui;

/// <summary>The visible part of a partly filled image: a strip for linear fills, a pie for radial ones.</summary>
public static class ImageFill
{
    /// <summary>The part of <paramref name="rect"/> (y down) a horizontal or vertical fill shows; the whole rectangle otherwise.</summary>
    public static RectF Linear(RectF rect, FillMethod fill, float amount, int origin)
    {
        switch (fill)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                return new RectF(origin == 1 ? rect.XMax - w : rect.X, rect.Y, w, rect.Height);
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                // Origin 0 fills from the bottom, which is the rectangle's far edge with y down.
                return new RectF(rect.X, origin == 1 ? rect.Y : rect.YMax - h, rect.Width, h);
            }
            default:
                return rect;
        }
    }

    /// <summary>
    /// Draws the pie of <paramref name="rect"/> from the origin side (0 top, 1 right, 2 bottom,
    /// 3 left) clockwise through <paramref name="amount"/> of a turn: the (bottom-up) texture
    /// stretched over the rectangle, or with <paramref name="solid"/> the texture's colour at that one point.
    /// </summary>
    public static void Radial(RectF rect, float amount, int origin, uint textureId, Vector2? solid, Color tint, RenderStats stats)
    {
        Span<float> angles = stackalloc float[8];
        float start = (origin & 3) * 90f;
        float sweep = amount * 360f;
        int count = 0;
        angles[count++] = start;
        // The pie's edge bends at the rectangle's corners, so every corner it passes is a point.
        float corner = MathF.Atan2(rect.Width, rect.Height) * 180f / MathF.PI;
        ReadOnlySpan<float> corners = [corner, 180f - corner, 180f + corner, 360f - corner];
        for (int turn = 0; turn < 2; turn++)
        {
            foreach (float c in corners)
            {
                float a = c + turn * 360f;
                if (a > start && a < start + sweep && count < angles.Length - 1) angles[count++] = a;
            }
        }
        angles[count++] = start + sweep;

        Vector2 centre = rect.Center;
        // Quads with a repeated corner, like raylib's own triangles, keep one batch mode for the whole UI.
        Rlgl.CheckRenderBatchLimit(count * 4);
        stats.Quads(textureId, count - 1);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < count; i++)
        {
            Vector2 edge = EdgePoint(rect, angles[i + 1]);
            Vertex(rect, centre, solid);
            Vertex(rect, EdgePoint(rect, angles[i]), solid);
            Vertex(rect, edge, solid);
            Vertex(rect, edge, solid);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // Where a ray from the centre at this angle (0 up, clockwise) leaves the rectangle.
    private static Vector2 EdgePoint(RectF rect, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float halfW = rect.Width * 0.5f, halfH = rect.Height * 0.5f;
        float tx = MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.MaxValue;
        return rect.Center + direction * MathF.Min(tx, ty);
    }

    private static void Vertex(RectF rect, Vector2 p, Vector2? solid)
    {
        if (solid is { } texel) Rlgl.TexCoord2f(texel.X, texel.Y);
        else Rlgl.TexCoord2f((p.X - rect.X) / rect.Width, 1f - (p.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
