using System.Numerics;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>Point lists for the curved silhouettes the pictograms share (stars, hearts, drops, bursts, gears).</summary>
internal static class Outlines
{
    /// <summary>A star of <paramref name="points"/> tips, first tip straight up.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI * i / points;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Sin(a), cy - r * MathF.Cos(a));
        }
        return pts;
    }

    /// <summary>The classic heart curve fitted to a box of <paramref name="size"/> centred at (cx, cy).</summary>
    public static Vector2[] Heart(float cx, float cy, float size)
    {
        const int n = 36;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = MathF.Tau * i / n;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3);
            float y = 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t);
            pts[i] = new Vector2(cx + x / 34f * size, cy - (y + 2.5f) / 34f * size);
        }
        return pts;
    }

    /// <summary>A drop with its point up, <paramref name="size"/> tall.</summary>
    public static Vector2[] Drop(float cx, float cy, float size)
    {
        const int n = 28;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = MathF.Tau * i / n;
            // Round bottom, pinched top: radius shrinks towards the tip.
            float x = MathF.Sin(t) * MathF.Pow(MathF.Sin(t * 0.5f), 1.2f);
            float y = -MathF.Cos(t);
            pts[i] = new Vector2(cx + x * size * 0.38f, cy + y * size * 0.5f);
        }
        return pts;
    }

    /// <summary>A gear wheel with <paramref name="teeth"/> square teeth.</summary>
    public static Vector2[] Gear(float cx, float cy, float outer, float inner, int teeth)
    {
        var pts = new Vector2[teeth * 4];
        for (int i = 0; i < teeth; i++)
        {
            float a = MathF.Tau * i / teeth;
            float w = MathF.Tau / teeth * 0.25f;
            pts[i * 4] = Polar(cx, cy, inner, a - 2f * w);
            pts[i * 4 + 1] = Polar(cx, cy, outer, a - w);
            pts[i * 4 + 2] = Polar(cx, cy, outer, a + w);
            pts[i * 4 + 3] = Polar(cx, cy, inner, a + 2f * w);
        }
        return pts;
    }

    /// <summary>A point at angle <paramref name="a"/> radians from up, clockwise (y down).</summary>
    public static Vector2 Polar(float cx, float cy, float r, float a) => new(cx + r * MathF.Sin(a), cy - r * MathF.Cos(a));
}
