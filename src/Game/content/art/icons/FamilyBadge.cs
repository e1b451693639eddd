using Quiverline.Engine;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Icons.Pt;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>The family's shape in white on the top left of its weapon icons: a circle, a diamond or a triangle.</summary>
internal static class FamilyBadge
{
    private const float X = 0.22f, Y = 0.22f, R = 0.11f;

    public static void Draw(IconPainter p, ColourFamily family)
    {
        Color c = IconColours.White;
        switch (FamilyShapes.Of(family))
        {
            case FamilyShape.Round:
                p.Circle(c, X, Y, R);
                break;
            case FamilyShape.Diamond:
                p.Polygon(c, P(X, Y - R * 1.25f), P(X + R, Y), P(X, Y + R * 1.25f), P(X - R, Y));
                break;
            default:
                p.Polygon(c, P(X, Y - R * 1.15f), P(X + R * 1.15f, Y + R * 0.9f), P(X - R * 1.15f, Y + R * 0.9f));
                break;
        }
    }
}
