using System.Numerics;
using Quiverline.Engine;
using static Quiverline.Game.Content.Art.Icons.Pt;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>
/// A tiny stroke font for the few characters icons carry ("x2", "+50"): digits, 'x' and '+', drawn
/// as thick outlined lines in a cell 0.6 wide and 1 tall.
/// </summary>
internal static class StrokeGlyphs
{
    private static readonly Dictionary<char, Vector2[][]> glyphs = new()
    {
        ['0'] = [[P(0.3f, 0.05f), P(0.55f, 0.25f), P(0.55f, 0.75f), P(0.3f, 0.95f), P(0.05f, 0.75f), P(0.05f, 0.25f), P(0.3f, 0.05f)]],
        ['1'] = [[P(0.12f, 0.22f), P(0.34f, 0.05f), P(0.34f, 0.95f)]],
        ['2'] = [[P(0.06f, 0.25f), P(0.3f, 0.05f), P(0.54f, 0.25f), P(0.06f, 0.95f), P(0.56f, 0.95f)]],
        ['5'] = [[P(0.54f, 0.05f), P(0.1f, 0.05f), P(0.06f, 0.45f), P(0.4f, 0.42f), P(0.56f, 0.66f), P(0.4f, 0.93f), P(0.04f, 0.88f)]],
        ['x'] = [[P(0.06f, 0.35f), P(0.54f, 0.95f)], [P(0.54f, 0.35f), P(0.06f, 0.95f)]],
        ['+'] = [[P(0.3f, 0.3f), P(0.3f, 0.9f)], [P(0.0f, 0.6f), P(0.6f, 0.6f)]],
    };

    /// <summary>Writes <paramref name="text"/> with its cells <paramref name="height"/> tall, centred on (cx, cy).</summary>
    public static void Write(IconPainter p, string text, float cx, float cy, float height, Color c)
    {
        // All outlines first, then all fills, so strokes that cross keep their colour.
        Pass(p, text, cx, cy, height, c, ink: true);
        Pass(p, text, cx, cy, height, c, ink: false);
    }

    private static void Pass(IconPainter p, string text, float cx, float cy, float height, Color c, bool ink)
    {
        const float thickness = 0.24f;
        float advance = 0.72f * height;
        float x = cx - advance * text.Length * 0.5f + 0.06f * height;
        for (int i = 0; i < text.Length; i++)
        {
            if (!glyphs.TryGetValue(text[i], out Vector2[][]? strokes))
                throw new ArgumentException($"No stroke glyph for '{text[i]}'.", nameof(text));
            using (p.In(x + 0.3f * height, cy, height))
            {
                foreach (Vector2[] stroke in strokes)
                {
                    if (ink) p.InkLine(thickness, Shift(stroke));
                    else p.Line(c, thickness, outline: false, Shift(stroke));
                }
            }
            x += advance;
        }
    }

    // Glyph cells are 0.6 wide; centre them in the painter's unit box.
    private static Vector2[] Shift(Vector2[] stroke)
    {
        var shifted = new Vector2[stroke.Length];
        for (int i = 0; i < stroke.Length; i++) shifted[i] = stroke[i] + new Vector2(0.2f, 0f);
        return shifted;
    }
}
