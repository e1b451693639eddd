using Quiverline.Engine;
using static Quiverline.Game.Content.Art.Icons.Pt;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>
/// The backgrounds that give every icon the same family look: a rounded tile, a round button and a
/// medal, each in two tones (a lighter upper half) with the dark outline. Pictograms go on top,
/// inside the box returned by <see cref="Inner"/>.
/// </summary>
internal static class IconFrames
{
    /// <summary>Centre and size of the area a pictogram fills on any frame.</summary>
    public const float Inner = 0.7f;

    public static void Tile(IconPainter p, Color c)
    {
        p.Rect(Darker(c, 0.15f), 0.05f, 0.05f, 0.95f, 0.95f, 0.16f);
        p.Rect(c, 0.09f, 0.08f, 0.91f, 0.88f, 0.13f, outline: false);
        p.Rect(Lighter(c, 0.25f), 0.09f, 0.08f, 0.91f, 0.45f, 0.13f, outline: false);
        p.Rect(Lighter(c, 0.55f), 0.16f, 0.11f, 0.84f, 0.15f, 0.02f, outline: false);
    }

    public static void Round(IconPainter p, Color c)
    {
        p.Circle(Darker(c, 0.2f), 0.5f, 0.5f, 0.45f);
        p.Circle(c, 0.5f, 0.47f, 0.41f, outline: false);
        p.Ellipse(Lighter(c, 0.25f), 0.5f, 0.34f, 0.33f, 0.2f, outline: false);
    }

    /// <summary>A medal with two ribbon tails in the tier colour.</summary>
    public static void Medal(IconPainter p, Color tier)
    {
        p.Polygon(IconColours.Sky, P(0.28f, 0.62f), P(0.42f, 0.66f), P(0.36f, 0.97f), P(0.27f, 0.9f), P(0.18f, 0.94f));
        p.Polygon(IconColours.Red, P(0.72f, 0.62f), P(0.58f, 0.66f), P(0.64f, 0.97f), P(0.73f, 0.9f), P(0.82f, 0.94f));
        p.Circle(Darker(tier, 0.25f), 0.5f, 0.45f, 0.42f);
        p.Circle(tier, 0.5f, 0.45f, 0.38f, outline: false);
        p.Circle(IconColours.Night, 0.5f, 0.45f, 0.3f);
        p.Ellipse(Lighter(IconColours.Night, 0.15f), 0.5f, 0.34f, 0.24f, 0.14f, outline: false);
    }

    /// <summary>Small "tier pips" under a pictogram: <paramref name="count"/> dots in a row.</summary>
    public static void Pips(IconPainter p, int count, float y, Color c)
    {
        const float gap = 0.1f;
        float x0 = 0.5f - (count - 1) * gap * 0.5f;
        for (int i = 0; i < count; i++) p.Circle(c, x0 + gap * i, y, 0.035f);
    }
}
