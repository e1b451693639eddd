using Quiverline.Engine;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Icons.Pt;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>
/// The family's shape on the top left of its weapon icons: a circle, a diamond or a triangle, white
/// on a wide dark rim so it reads on light and dark tiles alike.
/// </summary>
internal static class FamilyBadge
{
    // Large enough that the three shapes still read on the records' small build cells (about 20 px).
    private const float X = 0.27f, Y = 0.28f, R = 0.18f, Rim = 1.3f;

    // The diamond is much taller than wide with sharp points: a square one blurs into the circle at small sizes.
    private const float DiamondHeight = 1.15f, DiamondWidth = 0.74f;

    public static void Draw(IconPainter p, ColourFamily family)
    {
        Shape(p, family, IconPainter.Ink, R * Rim);
        Shape(p, family, IconColours.White, R);
    }

    private static void Shape(IconPainter p, ColourFamily family, Color c, float r)
    {
        switch (FamilyShapes.Of(family))
        {
            case FamilyShape.Round:
                p.Circle(c, X, Y, r, outline: false);
                break;
            case FamilyShape.Diamond:
                p.Polygon(c, false, P(X, Y - r * DiamondHeight), P(X + r * DiamondWidth, Y), P(X, Y + r * DiamondHeight), P(X - r * DiamondWidth, Y));
                break;
            default:
                p.Polygon(c, false, P(X, Y - r * 1.15f), P(X + r * 1.15f, Y + r * 0.9f), P(X - r * 1.15f, Y + r * 0.9f));
                break;
        }
    }
}
