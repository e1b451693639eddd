using Quiverline.Engine;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Icons.Pt;
using C = Quiverline.Game.Content.Art.Icons.IconColours;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>Bows, arrows and swords in their unit box, upright; callers tilt them with the painter.</summary>
internal static class WeaponPictograms
{
    /// <summary>The colours a weapon pictogram wears: its family's tones, or wood and steel when plain.</summary>
    public readonly record struct Tones(Color Base, Color Light, Color Glow)
    {
        public static readonly Tones Plain = new(C.Wood, C.Steel, C.White);

        public static Tones Of(ColourFamily f, bool friendly = false)
        {
            FamilyTones t = FamilyTones.Of(f, friendly);
            return new Tones(t.Base, t.Light, t.Glow);
        }

        /// <summary>Lighter tones of a family, for weapons drawn on a tile of the family's own colour.</summary>
        public static Tones OnTile(ColourFamily f, bool friendly = false)
        {
            FamilyTones t = FamilyTones.Of(f, friendly);
            return new Tones(t.Light, C.White, t.Glow);
        }
    }

    /// <summary>An arrow pointing up, head at the top.</summary>
    public static void Arrow(IconPainter p, Tones t, bool rich = false)
    {
        p.Line(t.Base, 0.08f, P(0.5f, 0.93f), P(0.5f, 0.22f));
        p.Polygon(t.Light, P(0.5f, 0.04f), P(0.66f, 0.3f), P(0.5f, 0.25f), P(0.34f, 0.3f));
        p.Polygon(t.Light, P(0.5f, 0.72f), P(0.36f, 0.82f), P(0.36f, 0.98f), P(0.5f, 0.9f));
        p.Polygon(t.Light, P(0.5f, 0.72f), P(0.64f, 0.82f), P(0.64f, 0.98f), P(0.5f, 0.9f));
        if (rich) p.Circle(t.Glow, 0.5f, 0.2f, 0.05f, outline: false);
    }

    /// <summary>A bow drawn with an arrow nocked, aiming right.</summary>
    public static void Bow(IconPainter p, Tones bow, Tones arrow)
    {
        p.Line(C.Paper, 0.025f, P(0.6f, 0.08f), P(0.3f, 0.5f), P(0.6f, 0.92f));
        p.Ring(bow.Base, 0.05f, 0.5f, 0.72f, 0.12f, 52f, 76f);
        p.Ring(bow.Light, 0.05f, 0.5f, 0.69f, 0.03f, 62f, 56f, outline: false);
        p.Rect(C.Leather, 0.68f, 0.43f, 0.79f, 0.57f, 0.02f);
        using (p.In(0.62f, 0.5f, 0.66f, 90f)) Arrow(p, arrow);
    }

    /// <summary>A sword pointing up; its blade and guard grow with <paramref name="level"/> (0 to 4), and glow from level 2.</summary>
    public static void Sword(IconPainter p, Tones t, int level, bool halo = true)
    {
        float w = 0.07f + 0.018f * level;
        float guard = 0.18f + 0.035f * level;
        if (level >= 2 && halo) p.Ellipse(t.Glow.WithAlpha(0.3f), 0.5f, 0.36f, w * 1.7f, 0.34f, outline: false);
        p.Polygon(t.Light, P(0.5f, 0.04f), P(0.5f + w, 0.16f), P(0.5f + w, 0.68f), P(0.5f - w, 0.68f), P(0.5f - w, 0.16f));
        p.Polygon(t.Base, false, P(0.5f, 0.14f), P(0.5f + w * 0.35f, 0.2f), P(0.5f + w * 0.35f, 0.64f), P(0.5f - w * 0.35f, 0.64f), P(0.5f - w * 0.35f, 0.2f));
        if (level >= 3)
        {
            p.Polygon(t.Base, P(0.5f + w, 0.3f), P(0.5f + w + 0.06f, 0.36f), P(0.5f + w, 0.42f));
            p.Polygon(t.Base, P(0.5f - w, 0.3f), P(0.5f - w - 0.06f, 0.36f), P(0.5f - w, 0.42f));
        }
        Color guardColour = level == 0 ? C.SteelDark : C.Gold;
        if (level >= 4)
        {
            p.Polygon(guardColour, P(0.5f - guard, 0.62f), P(0.5f - guard - 0.08f, 0.58f), P(0.5f - guard + 0.02f, 0.74f));
            p.Polygon(guardColour, P(0.5f + guard, 0.62f), P(0.5f + guard + 0.08f, 0.58f), P(0.5f + guard - 0.02f, 0.74f));
        }
        p.Rect(guardColour, 0.5f - guard, 0.67f, 0.5f + guard, 0.74f, 0.03f);
        p.Rect(C.Leather, 0.46f, 0.74f, 0.54f, 0.88f);
        p.Circle(level == 0 ? C.SteelDark : t.Light, 0.5f, 0.92f, 0.05f);
        if (level >= 2) p.Circle(t.Glow, 0.5f, 0.705f, 0.035f, outline: false);
    }

    /// <summary><paramref name="count"/> arrows (1 to 5) fanned out from the bottom centre.</summary>
    public static void ArrowFan(IconPainter p, Tones t, int count)
    {
        float step = count > 3 ? 17f : 24f;
        for (int i = 0; i < count; i++)
        {
            float angle = (i - (count - 1) * 0.5f) * step;
            float rad = angle * MathF.PI / 180f;
            // Turn each arrow about a point below the box so the fan opens at the heads.
            using (p.In(0.5f + 0.45f * MathF.Sin(rad), 0.95f - 0.45f * MathF.Cos(rad), 0.84f, angle)) Arrow(p, t, rich: count >= 4);
        }
    }

    /// <summary><paramref name="count"/> swords (1 to 3) fanned like a hand of cards; halos only on a lone sword, where they stay readable.</summary>
    public static void SwordFan(IconPainter p, Tones t, int level, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = (i - (count - 1) * 0.5f) * 36f;
            using (p.In(0.5f + 0.3f * MathF.Sin(angle * MathF.PI / 180f), 0.54f, count == 1 ? 0.86f : 0.74f, angle)) Sword(p, t, level, halo: count == 1);
        }
    }
}
