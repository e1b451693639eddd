/*
 * Draws award and pet icons in code, each method starting a new IconPainter, laying the tile or
 * round ground first, then the pictograms, then the badge, caption or stars, and returning the
 * sprite under a path-like name. The shapes themselves come from the pictogram classes; this class
 * picks shapes, colours and placement from the award, family and star. Star numbers start at 0 for
 * weapons but at 1 for pets. No state is kept between calls, and nothing here caches a sprite, so
 * each call draws again.
 */
using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using static Quiverline.Game.Content.Art.Icons.IconFrames;
using static Quiverline.Game.Content.Art.Icons.Pt;
using C = Quiverline.Game.Content.Art.Icons.IconColours;
using W = Quiverline.Game.Content.Art.Icons.WeaponPictograms;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>Draws the award icons: weapons per family and star, the other awards, the final-boss awards and the pets.</summary>
internal static class AwardIcons
{
    /// <summary>An arrow award in the default palette or the colour-blind friendly one, with the family's badge.</summary>
    public static Sprite Arrow(ColourFamily family, int star, bool friendly)
    {
        var p = new IconPainter();
        W.Tones t = W.Tones.Of(family, friendly);
        Tile(p, t.Base);
        // Star 0 is the bow itself (the colour pick); each star after shows one more arrow.
        if (star == 0)
        {
            // The bow takes two tone sets: the family's own, which also colours the tile, and the
            // on-tile set that the arrow fan below uses.
            using (p.In(0.5f, 0.5f, Inner, -45f)) W.Bow(p, t, W.Tones.OnTile(family, friendly));
        }
        else
        {
            // The fan is given star + 1, so star 1 passes 2 and star 3 passes 4.
            using (p.In(0.5f, 0.5f, Inner)) W.ArrowFan(p, W.Tones.OnTile(family, friendly), star + 1);
        }
        FamilyBadge.Draw(p, family);
        // Family and star are part of the name, so every variant gets its own, such as
        // "Icon/Award/Arrow/Blue/2/Friendly"; the default palette has no ending.
        return p.ToSprite($"Icon/Award/Arrow/{family}/{star}{Suffix(friendly)}");
    }

    /// <summary>
    /// Stars first improve a single sword and then add swords. As level and count, stars 0 to 4
    /// give 1 and 1, 2 and 1, 3 and 1, 4 and 2, 4 and 3.
    /// </summary>
    public static Sprite Sword(ColourFamily family, int star, bool friendly)
    {
        var p = new IconPainter();
        W.Tones t = W.Tones.Of(family, friendly);
        Tile(p, Darker(t.Base, 0.05f));
        // The level stops at 4, reached at star 3, the same star at which the count starts to
        // grow.
        int level = Math.Min(star + 1, 4);
        int count = star >= 3 ? star - 1 : 1;
        // A lone sword is tilted by 35; a fan gets 0 because it already spreads its swords.
        using (p.In(0.5f, 0.52f, Inner, count == 1 ? 35f : 0f)) W.SwordFan(p, t, level, count);
        FamilyBadge.Draw(p, family);
        return p.ToSprite($"Icon/Award/Sword/{family}/{star}{Suffix(friendly)}");
    }

    /// <summary>
    /// Keeps the names of the two palettes apart; without it both versions of an icon would carry
    /// the same name.
    /// </summary>
    private static string Suffix(bool friendly) => friendly ? "/Friendly" : "";

    /// <summary>The bow before any colour is chosen (a build line that has not turned yet).</summary>
    public static Sprite PlainBow()
    {
        var p = new IconPainter();
        Tile(p, C.Wood);
        // Placed like the star 0 bow in Arrow, but with the plain tones in both roles and no
        // family badge.
        using (p.In(0.5f, 0.5f, Inner, -45f)) W.Bow(p, W.Tones.Plain, W.Tones.Plain);
        return p.ToSprite("Icon/Award/Bow");
    }

    /// <summary>The sword before any colour is chosen.</summary>
    public static Sprite PlainSword()
    {
        var p = new IconPainter();
        Tile(p, C.SteelDark);
        // The with expression copies the plain tones and replaces just the base, so the shared set
        // stays as it is. Level 1 matches the sword of star 0.
        using (p.In(0.5f, 0.52f, Inner, 35f)) W.Sword(p, W.Tones.Plain with { Base = C.SteelDark }, 1);
        return p.ToSprite("Icon/Award/Sword");
    }

    /// <summary>
    /// Each case lays its own tile before its pictograms, so a new case must do the same. The
    /// sprite name ends in the enum member's name, and renaming a member renames its sprite.
    /// </summary>
    public static Sprite Other(AwardIcon icon)
    {
        var p = new IconPainter();
        switch (icon)
        {
            case AwardIcon.Crit:
                Tile(p, C.Orange);
                using (p.In(0.68f, 0.3f, 0.34f)) GearPictograms.Burst(p, C.Gold);
                using (p.In(0.48f, 0.56f, 0.62f)) GearPictograms.Glasses(p, C.Cyan);
                break;
            case AwardIcon.Lifesteal:
                Tile(p, C.Crimson);
                using (p.In(0.44f, 0.5f, 0.6f)) GearPictograms.Drop(p, C.Red);
                using (p.In(0.7f, 0.68f, 0.3f)) GearPictograms.Heart(p, C.Pink);
                break;
            case AwardIcon.Piercing:
                Tile(p, C.Cyan);
                using (p.In(0.5f, 0.52f, Inner)) GearPictograms.Glove(p);
                break;
            case AwardIcon.ImpactBelt:
                Tile(p, C.Tan);
                using (p.In(0.5f, 0.5f, Inner)) GearPictograms.Belt(p);
                break;
            case AwardIcon.SpeedyCape:
                Tile(p, C.Violet);
                using (p.In(0.24f, 0.5f, 0.36f)) GearPictograms.SpeedLines(p, C.White);
                using (p.In(0.56f, 0.5f, 0.62f)) GearPictograms.Cape(p, C.Red);
                break;
            case AwardIcon.DoubleEnemy:
                Tile(p, C.GreenDark);
                using (p.In(0.34f, 0.44f, 0.44f)) CreaturePictograms.GoblinHead(p, C.Green);
                // The second head is lightened by 0.2 so that the two overlapping goblins can be
                // told apart.
                using (p.In(0.62f, 0.5f, 0.44f)) CreaturePictograms.GoblinHead(p, Lighter(C.Green, 0.2f));
                StrokeGlyphs.Write(p, "x2", 0.62f, 0.8f, 0.16f, C.White);
                break;
            case AwardIcon.Health:
                Tile(p, C.Red);
                using (p.In(0.48f, 0.52f, Inner)) GearPictograms.Heart(p, C.Pink);
                using (p.In(0.72f, 0.72f, 0.26f)) GearPictograms.Plus(p, C.White);
                break;
            case AwardIcon.Dog:
                Tile(p, C.Tan);
                using (p.In(0.5f, 0.5f, Inner)) CreaturePictograms.DogHead(p, C.Wood, C.WoodDark);
                break;
            case AwardIcon.Dragon:
                Tile(p, C.Green);
                using (p.In(0.5f, 0.5f, Inner)) CreaturePictograms.DragonHead(p, Lighter(C.Green, 0.15f), C.Bone);
                break;
            case AwardIcon.DragonBoss:
                Tile(p, C.Crimson);
                // The same head as the pet dragon's, set apart by its red scales, crimson tile and
                // crown.
                using (p.In(0.5f, 0.52f, Inner)) CreaturePictograms.DragonHead(p, C.Red, C.Bone, crown: true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(icon), icon, "Unknown award icon.");
        }
        return p.ToSprite("Icon/Award/" + icon);
    }

    /// <summary>
    /// Final-boss awards stand on a round ground with a gold ring instead of a tile, and share one
    /// caption step after the switch. An unknown value throws before any sprite is made.
    /// </summary>
    public static Sprite Final(FinalAwardIcon icon)
    {
        var p = new IconPainter();
        Round(p, C.Night);
        p.Ring(C.Gold, 0.5f, 0.5f, 0.45f, 0.06f, outline: false);
        // Used by both sword cases; the arrow cases keep the plain tones unchanged.
        W.Tones steel = W.Tones.Plain with { Base = C.SteelDark };
        using (p.In(0.5f, 0.46f, 0.56f))
        {
            switch (icon)
            {
                case FinalAwardIcon.SwordDamage:
                    using (p.In(0.72f, 0.28f, 0.45f)) GearPictograms.Burst(p, C.Orange);
                    using (p.In(0.45f, 0.55f, 0.9f, 35f)) W.Sword(p, steel, 3);
                    break;
                case FinalAwardIcon.SwordCount:
                    W.SwordFan(p, steel, 2, 3);
                    break;
                case FinalAwardIcon.ArrowCount:
                    W.ArrowFan(p, W.Tones.Plain, 3);
                    break;
                case FinalAwardIcon.Health:
                    GearPictograms.Heart(p, C.Red);
                    break;
                case FinalAwardIcon.PetCount:
                    CreaturePictograms.Paw(p, C.Tan);
                    break;
                case FinalAwardIcon.ArrowDamage:
                    using (p.In(0.72f, 0.28f, 0.45f)) GearPictograms.Burst(p, C.Orange);
                    using (p.In(0.45f, 0.55f, 0.9f, 45f)) W.Arrow(p, W.Tones.Plain);
                    break;
                case FinalAwardIcon.Gold:
                    ThingPictograms.Coin(p);
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(icon), icon, "Unknown final award icon.");
            }
        }
        // The captions are fixed text, not read from the award tables: "+50" for gold and "x2" for
        // all the others.
        StrokeGlyphs.Write(p, icon == FinalAwardIcon.Gold ? "+50" : "x2", 0.5f, 0.76f, 0.13f, C.Gold);
        return p.ToSprite("Icon/FinalAward/" + icon);
    }

    /// <summary>
    /// Stars run from 1. The tile lookup uses star - 1, so star 0 would ask for index -1 and throw
    /// before anything is drawn.
    /// </summary>
    public static Sprite Dog(int star)
    {
        var p = new IconPainter();
        Tile(p, C.PetStars[star - 1]);
        (Color fur, Color ears) = star switch
        {
            1 => (C.Wood, C.WoodDark),
            2 => (C.Grey, Darker(C.Grey)),
            3 => (C.Paper, C.Grey),
            4 => (C.Gold, C.Leather),
            _ => (C.Night, Darker(C.Night)),
        };
        // The crown appears at star 5 alone, the star whose fur comes from the default arm above.
        using (p.In(0.5f, 0.44f, 0.62f)) CreaturePictograms.DogHead(p, fur, ears, crown: star == 5);
        StarRow(p, star);
        return p.ToSprite($"Icon/Dog/{star}");
    }

    public static Sprite Dragon(int star)
    {
        var p = new IconPainter();
        Tile(p, C.PetStars[star - 1]);
        Color scales = star switch
        {
            1 => Lighter(C.Green, 0.2f),
            2 => C.Sky,
            3 => C.Red,
            4 => Lighter(C.Violet, 0.15f),
            _ => C.Gold,
        };
        // Two steps mark the high stars: the bone colour turns to gold from star 4, and the crown
        // is added at star 5.
        using (p.In(0.5f, 0.44f, 0.62f)) CreaturePictograms.DragonHead(p, scales, star >= 4 ? C.Gold : C.Bone, crown: star == 5);
        StarRow(p, star);
        return p.ToSprite($"Icon/Dragon/{star}");
    }

    /// <summary>
    /// Draws a centred row of gold stars, one per pet star; a count of 0 draws nothing.
    /// </summary>
    private static void StarRow(IconPainter p, int count)
    {
        const float gap = 0.14f;
        // Moves the start left by half the row's span. One star sits at 0.5, two at 0.43 and 0.57,
        // and five run from 0.22 to 0.78.
        float x0 = 0.5f - (count - 1) * gap * 0.5f;
        for (int i = 0; i < count; i++) p.Polygon(C.Gold, Outlines.Star(x0 + gap * i, 0.83f, 0.065f, 0.028f));
    }
}
