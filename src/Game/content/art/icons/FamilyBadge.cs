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
    // Large enough that the three shapes still read on the records' small build cells.
    private const float X = 0.25f, Y = 0.26f, R = 0.15f, Rim = 1.4f;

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
                p.Polygon(c, false, P(X, Y - r * 1.15f), P(X + r, Y), P(X, Y + r * 1.15f), P(X - r, Y));
                break;
            default:
                p.Polygon(c, false, P(X, Y - r * 1.15f), P(X + r * 1.15f, Y + r * 0.9f), P(X - r * 1.15f, Y + r * 0.9f));
                break;
        }
    }
}
