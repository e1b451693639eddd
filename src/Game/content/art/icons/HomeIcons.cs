/*
 * Builds the home screen's upgrade and achievement sprites by stacking vector shapes on a fresh
 * IconPainter. Both entry points work alike: the background frame first, then a pictogram chosen
 * by id inside a scaled box, then small marks on top, and finally ToSprite under a name made from
 * the id. Shapes are kept in call order, so moving a call changes what covers what. Nothing is
 * cached here; Icons calls these methods once per id and shares the results. Icons also uses
 * BowFamily to decide which achievements need a second sprite for the colour-blind friendly
 * palette.
 */
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data.Ids;
using static Quiverline.Game.Content.Art.Icons.IconFrames;
using static Quiverline.Game.Content.Art.Icons.Pt;
using C = Quiverline.Game.Content.Art.Icons.IconColours;
using W = Quiverline.Game.Content.Art.Icons.WeaponPictograms;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>
/// The home screen's icons: one per permanent upgrade (a blue tile with a green "up" badge) and one
/// per achievement (a medal whose rim shows its tier: bronze, silver, gold, platinum, diamond).
/// </summary>
internal static class HomeIcons
{
    /// <summary>
    /// Icons builds ids 0 to this count minus one while its static fields initialise, so ids must
    /// run without gaps from 0 to UpgradeIds.Last.
    /// </summary>
    public const int UpgradeCount = UpgradeIds.Last + 1;

    public static Sprite Upgrade(int id)
    {
        var p = new IconPainter();
        Tile(p, C.Sky);
        // The box spans 0.16 to 0.78 on both axes. Disposing the scope at the end of the statement
        // restores the full tile, so the next box is again measured in tile units.
        using (p.In(0.47f, 0.47f, 0.62f)) UpgradePictogram(p, id);
        // This box spans 0.65 to 0.91, so it overlaps the pictogram's lower right corner and has
        // to be drawn after it.
        using (p.In(0.78f, 0.78f, 0.26f)) GearPictograms.UpArrow(p, C.Green);
        return p.ToSprite($"Icon/Upgrade/{id}");
    }

    private static void UpgradePictogram(IconPainter p, int id)
    {
        // The with expression makes a changed copy, so the shared Plain tones keep their own base
        // colour for the arrows.
        W.Tones steel = W.Tones.Plain with { Base = C.SteelDark };
        switch (id)
        {
            case UpgradeIds.Health: GearPictograms.Heart(p, C.Red); break;
            case UpgradeIds.ArrowDamage:
                // The burst goes in before the arrow so that the arrow lies over it where their
                // boxes overlap.
                using (p.In(0.72f, 0.28f, 0.44f)) GearPictograms.Burst(p, C.Orange);
                using (p.In(0.45f, 0.55f, 0.9f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case UpgradeIds.ArrowFrequency:
                using (p.In(0.22f, 0.6f, 0.44f)) GearPictograms.SpeedLines(p, C.White);
                using (p.In(0.58f, 0.5f, 0.9f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case UpgradeIds.StartingSwords:
                using (p.In(0.42f, 0.5f, 0.9f, 30f)) W.Sword(p, steel, 1);
                using (p.In(0.76f, 0.26f, 0.4f)) GearPictograms.Plus(p, C.Gold);
                break;
            case UpgradeIds.SwordRiding:
                using (p.In(0.2f, 0.64f, 0.4f)) GearPictograms.SpeedLines(p, C.White);
                using (p.In(0.58f, 0.5f, 0.92f, 90f)) W.Sword(p, steel, 2);
                break;
            case UpgradeIds.DoubleEnemy:
                using (p.In(0.34f, 0.46f, 0.56f)) CreaturePictograms.GoblinHead(p, C.Green);
                // The two heads' boxes overlap between x 0.38 and 0.62; the 20% lighter green
                // keeps the front one distinct from the one behind.
                using (p.In(0.66f, 0.54f, 0.56f)) CreaturePictograms.GoblinHead(p, Lighter(C.Green, 0.2f));
                break;
            case UpgradeIds.CritGlasses: GearPictograms.Glasses(p, C.Cyan); break;
            case UpgradeIds.ImpactBelt: GearPictograms.Belt(p); break;
            case UpgradeIds.SpeedyCape: GearPictograms.Cape(p, C.Red); break;
            case UpgradeIds.Lifesteal: GearPictograms.Drop(p, C.Crimson); break;
            case UpgradeIds.PiercingGloves: GearPictograms.Glove(p); break;
            case UpgradeIds.Dog: CreaturePictograms.DogHead(p, C.Wood, C.WoodDark); break;
            case UpgradeIds.Dragon: CreaturePictograms.DragonHead(p, Lighter(C.Green, 0.15f), C.Bone); break;
            // An id without a case ends here instead of getting a fallback picture. Since Icons
            // draws the whole range up front, a new upgrade id without a pictogram makes Icons
            // fail on first use, not just that one icon.
            default: throw new ArgumentOutOfRangeException(nameof(id), id, $"Upgrade ids are 0 to {UpgradeCount - 1}.");
        }
    }

    /// <summary>The medal of an achievement; one that shows a family's bow wears the family's badge, in the palette asked for.</summary>
    public static Sprite Achievement(int id, bool friendly)
    {
        // The cast turns a negative id into a huge number (-1 becomes 4294967295), so one
        // comparison covers both ends. The check is needed because Tier and AchievementPictogram
        // both have a default arm and would draw a medal for any number.
        if ((uint)id >= AchievementIds.Count)
            throw new ArgumentOutOfRangeException(nameof(id), id, $"Achievement ids are 0 to {AchievementIds.Count - 1}.");
        var p = new IconPainter();
        (int tier, int pips) = Tier(id);
        Medal(p, C.Tiers[tier]);
        // This one lookup decides three things below: the bow in place of a pictogram, the family
        // badge, and the suffix in the name.
        ColourFamily? family = BowFamily(id);
        using (p.In(0.5f, 0.43f, 0.44f))
        {
            if (family is { } f)
            {
                // Centre 0.5 and size 1 leave the enclosing box as it is, so this inner scope only
                // turns the bow 45 degrees anticlockwise.
                using (p.In(0.5f, 0.5f, 1f, -45f)) W.Bow(p, W.Tones.Of(f, friendly), W.Tones.Of(f, friendly));
            }
            else AchievementPictogram(p, id);
        }
        // Drawn after the pictogram's scope has closed, because 0.68 is a height on the whole
        // medal; inside that scope it would land at about 0.51, in the middle of the picture.
        if (pips > 0) Pips(p, pips, 0.68f, C.Tiers[tier]);
        if (family is { } badge) FamilyBadge.Draw(p, badge);
        // The suffix keeps a bow medal's two palette versions apart by name. Other medals get the
        // same name whatever the flag, as their drawing does not depend on it.
        return p.ToSprite($"Icon/Achievement/{id}{(family is not null && friendly ? "/Friendly" : "")}");
    }

    /// <summary>The family whose bow an achievement shows, or null for the others.</summary>
    public static ColourFamily? BowFamily(int id) => id switch
    {
        AchievementIds.RedBowArrows => ColourFamily.Red,
        AchievementIds.BlueBowArrows => ColourFamily.Blue,
        AchievementIds.PurpleBowArrows => ColourFamily.Violet,
        _ => null,
    };

    /// <summary>The medal tier and the number of pips: goals of one kind climb in tier and count.</summary>
    private static (int Tier, int Pips) Tier(int id) => id switch
    {
        AchievementIds.FifteenArrowsPerShot or AchievementIds.FortySwords or AchievementIds.ArrowFrequencyForty or AchievementIds.ArrowDamageFifty => (0, 1),
        AchievementIds.ThirtyArrowsPerShot or AchievementIds.EightySwords or AchievementIds.ArrowFrequencyEighty or AchievementIds.ArrowDamageHundred => (1, 2),
        AchievementIds.HundredTwentySwords or AchievementIds.ArrowDamageTwoHundred => (2, 3),
        >= AchievementIds.FirstScore and < AchievementIds.DoubleEnemyAward => (id - AchievementIds.FirstScore, id - AchievementIds.FirstScore + 1),
        AchievementIds.BossDefeated or AchievementIds.FellInBattle or AchievementIds.ThreeStarDog or AchievementIds.ThreeStarDragon
            or AchievementIds.RedBowArrows or AchievementIds.BlueBowArrows or AchievementIds.PurpleBowArrows or AchievementIds.BowColourChosen
            or AchievementIds.FiveHundredGold or AchievementIds.FiftyRerolls or AchievementIds.DoubleEnemyAward => (1, 0),
        _ => (2, 0),
    };

    /// <summary>
    /// Bow achievements do not come through here, since Achievement draws them itself when
    /// BowFamily returns a family.
    /// </summary>
    private static void AchievementPictogram(IconPainter p, int id)
    {
        W.Tones steel = W.Tones.Plain with { Base = C.SteelDark };
        switch (id)
        {
            case AchievementIds.BossDefeated: CreaturePictograms.Skull(p, C.Bone, C.Red); break;
            case AchievementIds.DragonBossDefeated: CreaturePictograms.DragonHead(p, C.Red, C.Bone); break;
            case AchievementIds.FellInBattle: ThingPictograms.Tombstone(p); break;
            case AchievementIds.FifteenArrowsPerShot: W.ArrowFan(p, W.Tones.Plain, 3); break;
            case AchievementIds.ThirtyArrowsPerShot: W.ArrowFan(p, W.Tones.Plain, 5); break;
            case AchievementIds.FortySwords: case AchievementIds.EightySwords: case AchievementIds.HundredTwentySwords:
                // The count is the distance from FortySwords plus one, giving 1, 2 and 3, which
                // holds only while the three ids stay consecutive in this order.
                W.SwordFan(p, steel, id - AchievementIds.FortySwords + 1, id - AchievementIds.FortySwords + 1);
                break;
            // Both dog goals share one drawing; only PackOfDogs adds the crown. The dragon pair
            // below works the same way.
            case AchievementIds.ThreeStarDog: case AchievementIds.PackOfDogs: CreaturePictograms.DogHead(p, C.Wood, C.WoodDark, crown: id == AchievementIds.PackOfDogs); break;
            case AchievementIds.ThreeStarDragon: case AchievementIds.FlightOfDragons: CreaturePictograms.DragonHead(p, Lighter(C.Green, 0.15f), C.Bone, crown: id == AchievementIds.FlightOfDragons); break;
            case AchievementIds.TenThousandHealth:
                GearPictograms.Heart(p, C.Red);
                using (p.In(0.74f, 0.72f, 0.4f)) GearPictograms.Plus(p, C.Gold);
                break;
            case AchievementIds.ArrowFrequencyForty: case AchievementIds.ArrowFrequencyEighty:
                using (p.In(0.3f, 0.5f, 0.6f)) GearPictograms.Bolt(p, C.Gold);
                using (p.In(0.6f, 0.5f, 0.95f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case AchievementIds.ArrowDamageFifty: case AchievementIds.ArrowDamageHundred: case AchievementIds.ArrowDamageTwoHundred:
                using (p.In(0.7f, 0.3f, 0.5f)) GearPictograms.Burst(p, C.Orange);
                using (p.In(0.45f, 0.55f, 0.95f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case AchievementIds.BowColourChosen: ThingPictograms.Gift(p); break;
            case AchievementIds.StruckByFinalBossSword: using (p.In(0.5f, 0.5f, 1f, 40f)) W.Sword(p, W.Tones.Of(ColourFamily.Violet), 4); break;
            case AchievementIds.AllUpgradesMaxed:
                GearPictograms.UpArrow(p, C.Green);
                using (p.In(0.5f, 0.62f, 0.44f)) ThingPictograms.Star(p, filled: true);
                break;
            case AchievementIds.FiveHundredGold:
                using (p.In(0.36f, 0.6f, 0.64f)) ThingPictograms.Coin(p);
                using (p.In(0.64f, 0.42f, 0.64f)) ThingPictograms.Coin(p);
                break;
            case AchievementIds.FiftyRerolls: ThingPictograms.Reroll(p, C.Green); break;
            // The trophy takes the same tier index as the medal's rim in Tier: FirstScore + 3
            // gives Tiers[3] for both, with four pips. Tiers therefore needs an entry for each id
            // in this range.
            case >= AchievementIds.FirstScore and < AchievementIds.DoubleEnemyAward: ThingPictograms.Trophy(p, C.Tiers[id - AchievementIds.FirstScore]); break;
            case AchievementIds.DoubleEnemyAward:
                using (p.In(0.32f, 0.46f, 0.6f)) CreaturePictograms.GoblinHead(p, C.Green);
                using (p.In(0.68f, 0.54f, 0.6f)) CreaturePictograms.GoblinHead(p, Lighter(C.Green, 0.2f));
                break;
            // Unlike upgrades, an achievement without a case does not throw: it gets this flame,
            // and if Tier does not list it either, a tier 2 medal without pips.
            default: ThingPictograms.Flame(p, C.Violet, Lighter(C.Violet, 0.6f)); break;
        }
    }
}
