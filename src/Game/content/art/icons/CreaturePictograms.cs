/*
 * Draws creature heads, a paw and a crown from simple shapes, with coordinates from 0 to 1 and y
 * growing downwards. Callers choose place and size by opening a box on the painter first, as
 * AwardIcons does. Shapes are painted from back to front, so moving a call changes what is
 * covered. The dog, dragon and goblin share Eyes, and the first two can wear a Crown, drawn last.
 */
using Quiverline.Engine;
using static Quiverline.Game.Content.Art.Icons.Pt;
using C = Quiverline.Game.Content.Art.Icons.IconColours;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>Heads of the pets and foes, facing the viewer, in their unit box.</summary>
internal static class CreaturePictograms
{
    public static void DogHead(IconPainter p, Color fur, Color ears, bool crown = false)
    {
        p.Ellipse(ears, 0.2f, 0.42f, 0.13f, 0.24f);
        p.Ellipse(ears, 0.8f, 0.42f, 0.13f, 0.24f);
        p.Circle(fur, 0.5f, 0.5f, 0.33f);
        p.Ellipse(C.Paper, 0.5f, 0.68f, 0.2f, 0.15f);
        p.Ellipse(C.Night, 0.5f, 0.6f, 0.08f, 0.055f, outline: false);
        // One line cannot fork, so this one runs from the nose to the left corner of the mouth and
        // the next adds the right corner.
        p.Line(C.Night, 0.025f, false, P(0.5f, 0.65f), P(0.5f, 0.72f), P(0.44f, 0.76f));
        p.Line(C.Night, 0.025f, false, P(0.5f, 0.72f), P(0.56f, 0.76f));
        Eyes(p, 0.37f, 0.63f, 0.45f, 0.055f, C.Night);
        // The crown's base falls at 0.235 and the face begins at 0.17, so it sits on the brow
        // instead of floating above it.
        if (crown) Crown(p, 0.5f, 0.16f, 0.3f);
    }

    public static void DragonHead(IconPainter p, Color scales, Color horns, bool crown = false)
    {
        p.Polygon(horns, P(0.26f, 0.32f), P(0.1f, 0.04f), P(0.38f, 0.24f));
        p.Polygon(horns, P(0.74f, 0.32f), P(0.9f, 0.04f), P(0.62f, 0.24f));
        p.Ellipse(scales, 0.5f, 0.44f, 0.32f, 0.28f);
        p.Rect(scales, 0.28f, 0.5f, 0.72f, 0.86f, 0.12f);
        p.Rect(C.Paper, 0.34f, 0.74f, 0.66f, 0.84f, 0.05f, outline: false);
        // Nostrils are darkened from the scale colour, so they suit whatever palette the caller
        // passes.
        p.Circle(Darker(scales, 0.45f), 0.41f, 0.62f, 0.035f, outline: false);
        p.Circle(Darker(scales, 0.45f), 0.59f, 0.62f, 0.035f, outline: false);
        // The fangs start inside the snout, which ends at 0.86, and stick out below it to 0.92.
        p.Polygon(C.White, P(0.36f, 0.84f), P(0.4f, 0.92f), P(0.44f, 0.84f));
        p.Polygon(C.White, P(0.56f, 0.84f), P(0.6f, 0.92f), P(0.64f, 0.84f));
        Eyes(p, 0.36f, 0.64f, 0.4f, 0.06f, C.Night, C.Gold);
        if (crown) Crown(p, 0.5f, 0.13f, 0.28f);
    }

    public static void GoblinHead(IconPainter p, Color skin)
    {
        // The ears reach the box edges at 0 and 1, and their inner corners lie within the face
        // circle, which then hides the joins.
        p.Polygon(skin, P(0.24f, 0.42f), P(0.0f, 0.26f), P(0.2f, 0.58f));
        p.Polygon(skin, P(0.76f, 0.42f), P(1.0f, 0.26f), P(0.8f, 0.58f));
        p.Circle(skin, 0.5f, 0.52f, 0.32f);
        Eyes(p, 0.39f, 0.61f, 0.46f, 0.07f, C.Night, C.Gold);
        p.Ellipse(Darker(skin, 0.15f), 0.5f, 0.6f, 0.07f, 0.05f, outline: false);
        p.Line(C.Night, 0.03f, false, P(0.38f, 0.72f), P(0.5f, 0.76f), P(0.62f, 0.72f));
    }

    public static void Skull(IconPainter p, Color bone, Color eyes)
    {
        p.Circle(bone, 0.5f, 0.44f, 0.36f);
        p.Rect(bone, 0.32f, 0.6f, 0.68f, 0.88f, 0.08f);
        p.Ellipse(C.Night, 0.37f, 0.48f, 0.1f, 0.11f, outline: false);
        p.Ellipse(C.Night, 0.63f, 0.48f, 0.1f, 0.11f, outline: false);
        p.Circle(eyes, 0.37f, 0.5f, 0.035f, outline: false);
        p.Circle(eyes, 0.63f, 0.5f, 0.035f, outline: false);
        p.Polygon(C.Night, false, P(0.5f, 0.6f), P(0.46f, 0.68f), P(0.54f, 0.68f));
        // Three tooth lines at 0.41, 0.50 and 0.59, ending at the jaw's lower edge.
        for (int i = 0; i < 3; i++) p.Line(C.Night, 0.025f, false, P(0.41f + 0.09f * i, 0.76f), P(0.41f + 0.09f * i, 0.88f));
    }

    public static void Paw(IconPainter p, Color c)
    {
        p.Ellipse(c, 0.5f, 0.64f, 0.24f, 0.2f);
        p.Circle(c, 0.22f, 0.4f, 0.09f);
        p.Circle(c, 0.4f, 0.24f, 0.1f);
        p.Circle(c, 0.6f, 0.24f, 0.1f);
        p.Circle(c, 0.78f, 0.4f, 0.09f);
    }

    public static void Crown(IconPainter p, float cx, float cy, float width)
    {
        // Both are half the width, so height follows width. The valleys lie at cy, the base h ×
        // 0.5 below and the middle tip h × 0.7 above: width 0.3 at cy 0.16 spans 0.055 to 0.235.
        float h = width * 0.5f, w = width * 0.5f;
        p.Polygon(C.Gold, P(cx - w, cy + h * 0.5f), P(cx - w, cy - h * 0.4f), P(cx - w * 0.5f, cy), P(cx, cy - h * 0.7f),
            P(cx + w * 0.5f, cy), P(cx + w, cy - h * 0.4f), P(cx + w, cy + h * 0.5f));
        p.Circle(C.Red, cx, cy + h * 0.1f, width * 0.07f, outline: false);
    }

    private static void Eyes(IconPainter p, float xl, float xr, float y, float r, Color pupil, Color? iris = null)
    {
        // The iris colour fills the whole eyeball; without one it is white.
        Color white = iris ?? C.White;
        p.Circle(white, xl, y, r);
        p.Circle(white, xr, y, r);
        // Pupils shift towards the nose by 0.15 of the radius. With their own 0.55 they reach 0.7,
        // so they stay inside the eye.
        p.Circle(pupil, xl + r * 0.15f, y, r * 0.55f, outline: false);
        p.Circle(pupil, xr - r * 0.15f, y, r * 0.55f, outline: false);
    }
}
