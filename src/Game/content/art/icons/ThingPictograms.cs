/*
 * Draws pictograms for an IconPainter as stacks of shapes in a box from 0 to 1, with y growing
 * downwards. Later shapes cover earlier ones, so the order of calls in a method is its layering,
 * and overlaps hide seams. Shapes passed false for the outline are details lying on a body that
 * already has one. The methods keep no state of their own; the caller picks position and size
 * through the painter's frame, as UiIcons does with In. Stars and gear wheels get their points
 * from Outlines.
 */
using Quiverline.Engine;
using static Quiverline.Game.Content.Art.Icons.Pt;
using C = Quiverline.Game.Content.Art.Icons.IconColours;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>Treasure, trophies and the signs on buttons and tabs, in their unit box.</summary>
internal static class ThingPictograms
{
    /// <summary>
    /// The dark disc sits 0.04 lower than the gold one of the same radius, so only a crescent shows
    /// below it and reads as the coin's thickness.
    /// </summary>
    public static void Coin(IconPainter p)
    {
        p.Circle(C.GoldDark, 0.5f, 0.54f, 0.42f);
        p.Circle(C.Gold, 0.5f, 0.5f, 0.42f);
        p.Ring(C.GoldDark, 0.5f, 0.5f, 0.32f, 0.05f, outline: false);
        p.Polygon(Lighter(C.Gold, 0.5f), Outlines.Star(0.5f, 0.5f, 0.2f, 0.09f));
        p.Ellipse(Lighter(C.Gold, 0.7f), 0.34f, 0.28f, 0.08f, 0.05f, outline: false);
    }

    /// <summary>
    /// The facets reuse corners of the first polygon, such as (0.04, 0.38) and (0.5, 0.94), so a
    /// corner moved there must move in the facets and lines too.
    /// </summary>
    public static void Diamond(IconPainter p)
    {
        Color c = C.Cyan;
        p.Polygon(c, P(0.24f, 0.14f), P(0.76f, 0.14f), P(0.96f, 0.38f), P(0.5f, 0.94f), P(0.04f, 0.38f));
        p.Polygon(Lighter(c, 0.5f), false, P(0.24f, 0.14f), P(0.5f, 0.14f), P(0.36f, 0.38f), P(0.04f, 0.38f));
        p.Polygon(Darker(c, 0.2f), false, P(0.64f, 0.38f), P(0.96f, 0.38f), P(0.5f, 0.94f));
        p.Line(Darker(c, 0.35f), 0.02f, false, P(0.04f, 0.38f), P(0.96f, 0.38f));
        p.Line(Darker(c, 0.35f), 0.02f, false, P(0.36f, 0.38f), P(0.5f, 0.94f), P(0.64f, 0.38f), P(0.5f, 0.14f), P(0.36f, 0.38f));
    }

    public static void Star(IconPainter p, bool filled)
    {
        Color c = filled ? C.Gold : C.Shadow;
        // The centre is below the middle because a five-pointed star reaches further up than down:
        // with radius 0.46 it spans y from 0.07 to about 0.90.
        p.Polygon(c, Outlines.Star(0.5f, 0.53f, 0.46f, 0.2f));
        if (filled) p.Polygon(Lighter(c, 0.5f), false, Outlines.Star(0.46f, 0.48f, 0.2f, 0.09f));
    }

    /// <summary>
    /// The lid ends at 0.44 and covers the top of the body, which starts at 0.42. The straps come
    /// after both so they run unbroken across the seam, and the lock plate straddles it.
    /// </summary>
    public static void Chest(IconPainter p, Color wood)
    {
        p.Rect(wood, 0.1f, 0.42f, 0.9f, 0.88f, 0.06f);
        p.Rect(Lighter(wood, 0.15f), 0.1f, 0.2f, 0.9f, 0.44f, 0.14f);
        p.Rect(C.Gold, 0.22f, 0.2f, 0.3f, 0.88f, outline: false);
        p.Rect(C.Gold, 0.7f, 0.2f, 0.78f, 0.88f, outline: false);
        p.Rect(C.Gold, 0.42f, 0.36f, 0.58f, 0.56f, 0.04f);
        p.Circle(C.Night, 0.5f, 0.46f, 0.03f, outline: false);
    }

    /// <summary>
    /// Ring angles are degrees clockwise from up: 180 plus a sweep of 180 gives the left handle, 0
    /// plus 180 the right. Shades derive from the passed colour, so any metal works.
    /// </summary>
    public static void Trophy(IconPainter p, Color c)
    {
        p.Ring(c, 0.2f, 0.34f, 0.15f, 0.06f, 180f, 180f);
        p.Ring(c, 0.8f, 0.34f, 0.15f, 0.06f, 0f, 180f);
        p.Polygon(c, P(0.2f, 0.12f), P(0.8f, 0.12f), P(0.74f, 0.44f), P(0.58f, 0.6f), P(0.42f, 0.6f), P(0.26f, 0.44f));
        p.Rect(Darker(c, 0.15f), 0.44f, 0.6f, 0.56f, 0.76f);
        p.Rect(Darker(c, 0.25f), 0.28f, 0.76f, 0.72f, 0.92f, 0.04f);
        p.Polygon(Lighter(c, 0.6f), false, Outlines.Star(0.5f, 0.32f, 0.12f, 0.05f));
    }

    public static void Tombstone(IconPainter p)
    {
        p.Rect(C.Green, 0.06f, 0.82f, 0.94f, 0.94f, 0.05f);
        // The corner radius of 0.26 is almost half the width of 0.56, which turns the top into an
        // arch. Drawn after the grass, the stone stands in front of it.
        p.Rect(C.Grey, 0.22f, 0.1f, 0.78f, 0.86f, 0.26f);
        p.Rect(C.Shadow, 0.46f, 0.24f, 0.54f, 0.62f, outline: false);
        p.Rect(C.Shadow, 0.34f, 0.34f, 0.66f, 0.42f, outline: false);
    }

    public static void Flame(IconPainter p, Color outer, Color inner)
    {
        p.Polygon(outer, P(0.5f, 0.04f), P(0.66f, 0.3f), P(0.74f, 0.2f), P(0.86f, 0.52f), P(0.8f, 0.8f), P(0.5f, 0.96f),
            P(0.2f, 0.8f), P(0.14f, 0.52f), P(0.28f, 0.26f), P(0.36f, 0.38f));
        p.Polygon(inner, false, P(0.5f, 0.4f), P(0.66f, 0.64f), P(0.62f, 0.84f), P(0.5f, 0.9f), P(0.38f, 0.84f), P(0.34f, 0.64f));
    }

    /// <summary>
    /// The lid is 0.06 wider than the box on each side and overlaps its top; the ribbon follows so
    /// that it crosses both.
    /// </summary>
    public static void Gift(IconPainter p)
    {
        p.Rect(C.Pink, 0.12f, 0.4f, 0.88f, 0.92f, 0.05f);
        p.Rect(Lighter(C.Pink, 0.2f), 0.06f, 0.28f, 0.94f, 0.44f, 0.05f);
        p.Rect(C.Gold, 0.44f, 0.28f, 0.56f, 0.92f, outline: false);
        p.Ellipse(C.Gold, 0.36f, 0.2f, 0.13f, 0.08f);
        p.Ellipse(C.Gold, 0.64f, 0.2f, 0.13f, 0.08f);
    }

    /// <summary>
    /// Only the roof takes the given colour. It is drawn after the wall and hides the wall's top
    /// edge, from 0.46 to 0.5.
    /// </summary>
    public static void House(IconPainter p, Color c)
    {
        p.Rect(C.Paper, 0.2f, 0.46f, 0.8f, 0.9f, 0.04f);
        p.Polygon(c, P(0.5f, 0.08f), P(0.96f, 0.5f), P(0.04f, 0.5f));
        p.Rect(C.Wood, 0.42f, 0.62f, 0.58f, 0.9f, 0.03f);
    }

    public static void Bag(IconPainter p, Color c)
    {
        // The handle is the upper half circle, from 270 degrees over the top to 90. Its ends lie
        // at y 0.34, just under the bag's top edge at 0.32, so the bag must be drawn second.
        p.Ring(C.WoodDark, 0.5f, 0.34f, 0.2f, 0.06f, 270f, 180f);
        p.Rect(c, 0.14f, 0.32f, 0.86f, 0.92f, 0.1f);
        p.Polygon(C.Gold, Outlines.Star(0.5f, 0.62f, 0.16f, 0.07f));
    }

    /// <summary>
    /// The tops at 0.3, 0.46 and 0.58 rank the steps centre, left, right. The centre step comes
    /// last and overlaps each neighbour by 0.02, leaving no gap.
    /// </summary>
    public static void Podium(IconPainter p)
    {
        p.Rect(C.Tiers[1], 0.06f, 0.46f, 0.36f, 0.92f, 0.03f);
        p.Rect(C.Tiers[0], 0.64f, 0.58f, 0.94f, 0.92f, 0.03f);
        p.Rect(C.Gold, 0.34f, 0.3f, 0.66f, 0.92f, 0.03f);
        p.Polygon(C.White, Outlines.Star(0.5f, 0.14f, 0.12f, 0.05f));
    }

    public static void Gear(IconPainter p, Color c)
    {
        p.Polygon(c, Outlines.Gear(0.5f, 0.5f, 0.46f, 0.34f, 8));
        // The hub is a darker disc and not a hole, so the background does not show through it.
        p.Circle(Darker(c, 0.25f), 0.5f, 0.5f, 0.14f);
    }

    public static void Pause(IconPainter p, Color c)
    {
        p.Rect(c, 0.22f, 0.14f, 0.42f, 0.86f, 0.06f);
        p.Rect(c, 0.58f, 0.14f, 0.78f, 0.86f, 0.06f);
    }

    /// <summary>Two arrows chasing each other round a circle.</summary>
    public static void Reroll(IconPainter p, Color c)
    {
        p.Ring(c, 0.5f, 0.5f, 0.38f, 0.13f, 20f, 130f);
        p.Ring(c, 0.5f, 0.5f, 0.38f, 0.13f, 200f, 130f);
        // The arcs run from 20 to 150 and from 200 to 330 degrees, leaving gaps for the heads. The
        // second head is the first turned half round, each point (x, y) becoming (1 - x, 1 - y),
        // so edit them as a pair.
        p.Polygon(c, P(0.66f, 0.84f), P(0.94f, 0.7f), P(0.94f, 0.98f));
        p.Polygon(c, P(0.34f, 0.16f), P(0.06f, 0.3f), P(0.06f, 0.02f));
    }

    /// <summary>A screen with a play sign: the rewarded video.</summary>
    public static void Video(IconPainter p, Color c)
    {
        // The play sign is fixed white, so the screen needs another colour to keep it visible.
        p.Rect(c, 0.08f, 0.2f, 0.92f, 0.8f, 0.1f);
        p.Polygon(C.White, P(0.4f, 0.34f), P(0.66f, 0.5f), P(0.4f, 0.66f));
    }

    public static void Cross(IconPainter p, Color c)
    {
        // Both strokes outlined, then the first filled again so the crossing stays clean.
        p.Line(c, 0.18f, P(0.2f, 0.2f), P(0.8f, 0.8f));
        p.Line(c, 0.18f, P(0.8f, 0.2f), P(0.2f, 0.8f));
        p.Line(c, 0.18f, false, P(0.2f, 0.2f), P(0.8f, 0.8f));
    }

    /// <summary>A gloved hand pointing up with its index finger.</summary>
    public static void Hand(IconPainter p)
    {
        Color glove = C.White, shade = GloveShade;
        // The finger goes first so the palm covers its lower end; its tip, near (0.48, 0.04), is
        // the spot the hand points with.
        p.Rect(glove, 0.4f, 0.04f, 0.56f, 0.56f, 0.08f);
        p.Rect(glove, 0.3f, 0.42f, 0.8f, 0.82f, 0.14f);
        p.Ellipse(glove, 0.28f, 0.58f, 0.1f, 0.15f);
        p.Line(shade, 0.025f, false, P(0.58f, 0.5f), P(0.58f, 0.66f));
        p.Line(shade, 0.025f, false, P(0.69f, 0.5f), P(0.69f, 0.66f));
        p.Rect(C.Sky, 0.34f, 0.8f, 0.78f, 0.96f, 0.04f);
    }

    private static readonly Color GloveShade = Darker(C.Steel, 0.25f);
}
