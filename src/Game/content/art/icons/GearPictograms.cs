/*
 * Draws stat signs and gear as layered vector shapes, each in a unit box whose x runs right and y
 * runs down. The methods keep no state: they append shapes to the painter they are given, and the
 * caller sets place, size and turn beforehand by opening a frame with In. Within a method the call
 * order is the layer order, silhouette first, then shades, highlights and fittings.
 */
using Quiverline.Engine;
using static Quiverline.Game.Content.Art.Icons.Pt;
using C = Quiverline.Game.Content.Art.Icons.IconColours;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>The archer's equipment and the small signs of stats (hearts, drops, bursts, speed) in their unit box.</summary>
internal static class GearPictograms
{
    /// <summary>
    /// The size reaches only the silhouette; the highlight keeps its fixed place and radii. To
    /// shrink the whole sign, open a smaller frame instead.
    /// </summary>
    public static void Heart(IconPainter p, Color c, float size = 0.86f)
    {
        p.Polygon(c, Outlines.Heart(0.5f, 0.52f, size));
        p.Ellipse(Lighter(c, 0.5f), 0.34f, 0.34f, 0.08f, 0.05f, outline: false);
    }

    public static void Drop(IconPainter p, Color c)
    {
        p.Polygon(c, Outlines.Drop(0.5f, 0.52f, 0.86f));
        p.Ellipse(Lighter(c, 0.5f), 0.4f, 0.62f, 0.05f, 0.09f, outline: false);
    }

    public static void Burst(IconPainter p, Color c, int spikes = 8)
    {
        p.Polygon(c, Outlines.Star(0.5f, 0.5f, 0.48f, 0.26f, spikes));
        // Shares centre and spike count with the body, and its larger radius repeats the body's
        // 0.26, so change these values in both calls.
        p.Polygon(Lighter(c, 0.5f), false, Outlines.Star(0.5f, 0.5f, 0.26f, 0.14f, spikes));
    }

    public static void Bolt(IconPainter p, Color c) =>
        p.Polygon(c, P(0.6f, 0.04f), P(0.22f, 0.56f), P(0.48f, 0.56f), P(0.38f, 0.96f), P(0.8f, 0.4f), P(0.53f, 0.4f));

    public static void Plus(IconPainter p, Color c)
    {
        // The corners run once round the edge; Polygon closes the outline itself, so the first
        // point is not repeated.
        p.Polygon(c, P(0.38f, 0.1f), P(0.62f, 0.1f), P(0.62f, 0.38f), P(0.9f, 0.38f), P(0.9f, 0.62f), P(0.62f, 0.62f),
            P(0.62f, 0.9f), P(0.38f, 0.9f), P(0.38f, 0.62f), P(0.1f, 0.62f), P(0.1f, 0.38f), P(0.38f, 0.38f));
    }

    /// <summary>A fat arrow pointing up: upgrades and "more".</summary>
    public static void UpArrow(IconPainter p, Color c) =>
        p.Polygon(c, P(0.5f, 0.06f), P(0.92f, 0.5f), P(0.66f, 0.5f), P(0.66f, 0.94f), P(0.34f, 0.94f), P(0.34f, 0.5f), P(0.08f, 0.5f));

    public static void SpeedLines(IconPainter p, Color c)
    {
        // All three strokes are 0.34 long, the middle one shifted 0.06 left. They stay in the left
        // half of the box.
        p.Line(c, 0.07f, P(0.08f, 0.3f), P(0.42f, 0.3f));
        p.Line(c, 0.07f, P(0.02f, 0.5f), P(0.36f, 0.5f));
        p.Line(c, 0.07f, P(0.08f, 0.7f), P(0.42f, 0.7f));
    }

    public static void Glasses(IconPainter p, Color lens)
    {
        p.Line(C.Night, 0.06f, P(0.06f, 0.42f), P(0.18f, 0.5f));
        p.Line(C.Night, 0.06f, P(0.94f, 0.42f), P(0.82f, 0.5f));
        p.Line(C.Night, 0.07f, P(0.38f, 0.5f), P(0.5f, 0.45f), P(0.62f, 0.5f));
        foreach (float x in (float[])[0.3f, 0.7f])
        {
            // Painted after the arms and bridge to cover their inner ends; the 0.15 lens then
            // leaves a dark rim 0.05 wide.
            p.Circle(C.Night, x, 0.55f, 0.2f);
            p.Circle(lens, x, 0.55f, 0.15f, outline: false);
            p.Ellipse(Lighter(lens, 0.6f), x - 0.05f, 0.5f, 0.05f, 0.03f, outline: false);
        }
    }

    public static void Belt(IconPainter p)
    {
        p.Rect(C.Leather, 0.04f, 0.38f, 0.96f, 0.62f, 0.05f);
        p.Rect(Darker(C.Leather), 0.04f, 0.47f, 0.96f, 0.53f, outline: false);
        p.Rect(C.Gold, 0.33f, 0.26f, 0.67f, 0.74f, 0.07f);
        // Strap leather over the gold plate reads as the buckle's opening, leaving gold 0.09 wide
        // at each side.
        p.Rect(C.Leather, 0.42f, 0.37f, 0.58f, 0.63f, 0.03f);
        p.Circle(C.Steel, 0.15f, 0.5f, 0.04f);
        p.Circle(C.Steel, 0.85f, 0.5f, 0.04f);
    }

    public static void Cape(IconPainter p, Color c)
    {
        p.Polygon(c, P(0.36f, 0.1f), P(0.64f, 0.1f), P(0.8f, 0.5f), P(0.95f, 0.88f), P(0.72f, 0.8f), P(0.55f, 0.93f),
            P(0.38f, 0.8f), P(0.12f, 0.9f), P(0.24f, 0.5f));
        p.Polygon(Darker(c, 0.2f), false, P(0.5f, 0.2f), P(0.58f, 0.82f), P(0.5f, 0.88f), P(0.44f, 0.8f));
        p.Rect(C.Gold, 0.3f, 0.06f, 0.7f, 0.16f, 0.04f);
    }

    /// <summary>An armoured glove with spikes on its knuckles.</summary>
    public static void Glove(IconPainter p)
    {
        p.Rect(C.SteelDark, 0.3f, 0.68f, 0.72f, 0.94f, 0.04f);
        p.Rect(C.Leather, 0.24f, 0.3f, 0.76f, 0.72f, 0.12f);
        p.Ellipse(C.Leather, 0.2f, 0.56f, 0.1f, 0.15f);
        p.Rect(C.Steel, 0.26f, 0.28f, 0.74f, 0.42f, 0.05f);
        for (int i = 0; i < 3; i++)
        {
            // Gives spike centres 0.34, 0.5 and 0.66; the bases at y 0.3 sit on the steel plate,
            // which starts at 0.28.
            float x = 0.34f + 0.16f * i;
            p.Polygon(C.Steel, P(x - 0.05f, 0.3f), P(x, 0.08f), P(x + 0.05f, 0.3f));
        }
    }
}
