using System.Numerics;
using Quiverline.Desktop.Ui;
using Quiverline.Engine;
using Quiverline.Engine.Rendering;

namespace Quiverline.Tools.Package.Icons;

/// <summary>
/// Draws a square sprite into RGBA pixels on the CPU, with no window or GPU: the host's tessellator
/// turns each shape into triangles, every pixel is sampled 4 x 4 times, and shapes are laid over one
/// another in order like the game's own drawing.
/// </summary>
public static class IconRaster
{
    private const int Samples = 4;

    /// <summary>Straight (not premultiplied) RGBA bytes, <paramref name="size"/> rows of <paramref name="size"/> pixels.</summary>
    public static byte[] Draw(Sprite sprite, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        var tessellator = new IconTessellator();
        var triangles = new List<Vector2>(512);
        var premultiplied = new float[size * size * 4];
        int side = size * Samples;
        var covered = new bool[side * side];
        foreach (IconShape shape in sprite.Shapes)
        {
            triangles.Clear();
            tessellator.Tessellate(shape, size, size, triangles);
            var box = new Box(side, side, -1, -1);
            for (int i = 0; i + 2 < triangles.Count; i += 3) Cover(triangles[i], triangles[i + 1], triangles[i + 2], covered, side, ref box);
            if (box.X1 < box.X0) continue;
            Blend(shape.Color, covered, premultiplied, size, box);
        }
        return Unpremultiply(premultiplied);
    }

    /// <summary>The samples a shape touched, inclusive.</summary>
    private record struct Box(int X0, int Y0, int X1, int Y1);

    // A sample counts once however many of the shape's triangles hold it, so seams never show darker.
    private static void Cover(Vector2 a, Vector2 b, Vector2 c, bool[] covered, int side, ref Box box)
    {
        float area = Cross(b - a, c - a);
        if (area == 0f) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)) * Samples));
        int x1 = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)) * Samples));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) * Samples));
        int y1 = Math.Min(side - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) * Samples));
        if (x1 < x0 || y1 < y0) return;
        box = new Box(Math.Min(box.X0, x0), Math.Min(box.Y0, y0), Math.Max(box.X1, x1), Math.Max(box.Y1, y1));
        float sign = MathF.Sign(area);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) / Samples, (y + 0.5f) / Samples);
                if (sign * Cross(b - a, p - a) >= 0f && sign * Cross(c - b, p - b) >= 0f && sign * Cross(a - c, p - c) >= 0f)
                    covered[y * side + x] = true;
            }
        }
    }

    // Lays the shape's coverage over the picture and clears it for the next shape, inside its box only.
    private static void Blend(Color color, bool[] covered, float[] premultiplied, int size, Box box)
    {
        int side = size * Samples;
        for (int py = box.Y0 / Samples; py <= box.Y1 / Samples; py++)
        {
            for (int px = box.X0 / Samples; px <= box.X1 / Samples; px++)
            {
                int hits = 0;
                for (int sy = 0; sy < Samples; sy++)
                {
                    int row = (py * Samples + sy) * side + px * Samples;
                    for (int sx = 0; sx < Samples; sx++)
                    {
                        hits += covered[row + sx] ? 1 : 0;
                        covered[row + sx] = false;
                    }
                }
                if (hits == 0) continue;
                float alpha = color.A * hits / (Samples * Samples);
                int i = (py * size + px) * 4;
                premultiplied[i] = color.R * alpha + premultiplied[i] * (1f - alpha);
                premultiplied[i + 1] = color.G * alpha + premultiplied[i + 1] * (1f - alpha);
                premultiplied[i + 2] = color.B * alpha + premultiplied[i + 2] * (1f - alpha);
                premultiplied[i + 3] = alpha + premultiplied[i + 3] * (1f - alpha);
            }
        }
    }

    private static byte[] Unpremultiply(float[] premultiplied)
    {
        var rgba = new byte[premultiplied.Length];
        for (int i = 0; i < premultiplied.Length; i += 4)
        {
            float alpha = premultiplied[i + 3];
            if (alpha <= 0f) continue;
            for (int k = 0; k < 3; k++) rgba[i + k] = ToByte(premultiplied[i + k] / alpha);
            rgba[i + 3] = ToByte(alpha);
        }
        return rgba;
    }

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
