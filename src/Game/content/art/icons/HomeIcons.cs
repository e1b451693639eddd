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
    public const int UpgradeCount = 13;

    public static Sprite Upgrade(int id)
    {
        var p = new IconPainter();
        Tile(p, C.Sky);
        using (p.In(0.47f, 0.47f, 0.62f)) UpgradePictogram(p, id);
        using (p.In(0.78f, 0.78f, 0.26f)) GearPictograms.UpArrow(p, C.Green);
        return p.ToSprite($"Icon/Upgrade/{id}");
    }

    private static void UpgradePictogram(IconPainter p, int id)
    {
        W.Tones steel = W.Tones.Plain with { Base = C.SteelDark };
        switch (id)
        {
            case 0: GearPictograms.Heart(p, C.Red); break;
            case 1:
                using (p.In(0.72f, 0.28f, 0.44f)) GearPictograms.Burst(p, C.Orange);
                using (p.In(0.45f, 0.55f, 0.9f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case 2:
                using (p.In(0.22f, 0.6f, 0.44f)) GearPictograms.SpeedLines(p, C.White);
                using (p.In(0.58f, 0.5f, 0.9f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case 3:
                using (p.In(0.42f, 0.5f, 0.9f, 30f)) W.Sword(p, steel, 1);
                using (p.In(0.76f, 0.26f, 0.4f)) GearPictograms.Plus(p, C.Gold);
                break;
            case 4:
                using (p.In(0.2f, 0.64f, 0.4f)) GearPictograms.SpeedLines(p, C.White);
                using (p.In(0.58f, 0.5f, 0.92f, 90f)) W.Sword(p, steel, 2);
                break;
            case 5:
                using (p.In(0.34f, 0.46f, 0.56f)) CreaturePictograms.GoblinHead(p, C.Green);
                using (p.In(0.66f, 0.54f, 0.56f)) CreaturePictograms.GoblinHead(p, Lighter(C.Green, 0.2f));
                break;
            case 6: GearPictograms.Glasses(p, C.Cyan); break;
            case 7: GearPictograms.Belt(p); break;
            case 8: GearPictograms.Cape(p, C.Red); break;
            case 9: GearPictograms.Drop(p, C.Crimson); break;
            case 10: GearPictograms.Glove(p); break;
            case 11: CreaturePictograms.DogHead(p, C.Wood, C.WoodDark); break;
            case 12: CreaturePictograms.DragonHead(p, Lighter(C.Green, 0.15f), C.Bone); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, $"Upgrade ids are 0 to {UpgradeCount - 1}.");
        }
    }

    public static Sprite Achievement(int id)
    {
        if ((uint)id >= AchievementIds.Count)
            throw new ArgumentOutOfRangeException(nameof(id), id, $"Achievement ids are 0 to {AchievementIds.Count - 1}.");
        var p = new IconPainter();
        (int tier, int pips) = Tier(id);
        Medal(p, C.Tiers[tier]);
        using (p.In(0.5f, 0.43f, 0.44f)) AchievementPictogram(p, id);
        if (pips > 0) Pips(p, pips, 0.68f, C.Tiers[tier]);
        return p.ToSprite($"Icon/Achievement/{id}");
    }

    /// <summary>The medal tier and the number of pips: goals of one kind climb in tier and count.</summary>
    private static (int Tier, int Pips) Tier(int id) => id switch
    {
        3 or 5 or 16 or 18 => (0, 1),
        4 or 6 or 17 or 19 => (1, 2),
        7 or 20 => (2, 3),
        >= 26 and <= 30 => (id - 26, id - 25),
        0 or 2 or 8 or 10 or 12 or 13 or 14 or 21 or 24 or 25 or 31 => (1, 0),
        _ => (2, 0),
    };

    private static void AchievementPictogram(IconPainter p, int id)
    {
        W.Tones steel = W.Tones.Plain with { Base = C.SteelDark };
        switch (id)
        {
            case 0: CreaturePictograms.Skull(p, C.Bone, C.Red); break;
            case 1: CreaturePictograms.DragonHead(p, C.Red, C.Bone); break;
            case 2: ThingPictograms.Tombstone(p); break;
            case 3: W.ArrowFan(p, W.Tones.Plain, 3); break;
            case 4: W.ArrowFan(p, W.Tones.Plain, 5); break;
            case 5: case 6: case 7: W.SwordFan(p, steel, id - 4, id - 4); break;
            case 8: case 9: CreaturePictograms.DogHead(p, C.Wood, C.WoodDark, crown: id == 9); break;
            case 10: case 11: CreaturePictograms.DragonHead(p, Lighter(C.Green, 0.15f), C.Bone, crown: id == 11); break;
            case 12: case 13: case 14:
                ColourFamily family = id == 12 ? ColourFamily.Red : id == 13 ? ColourFamily.Blue : ColourFamily.Violet;
                using (p.In(0.5f, 0.5f, 1f, -45f)) W.Bow(p, W.Tones.Of(family), W.Tones.Of(family));
                break;
            case 15:
                GearPictograms.Heart(p, C.Red);
                using (p.In(0.74f, 0.72f, 0.4f)) GearPictograms.Plus(p, C.Gold);
                break;
            case 16: case 17:
                using (p.In(0.3f, 0.5f, 0.6f)) GearPictograms.Bolt(p, C.Gold);
                using (p.In(0.6f, 0.5f, 0.95f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case 18: case 19: case 20:
                using (p.In(0.7f, 0.3f, 0.5f)) GearPictograms.Burst(p, C.Orange);
                using (p.In(0.45f, 0.55f, 0.95f, 45f)) W.Arrow(p, W.Tones.Plain);
                break;
            case 21: ThingPictograms.Gift(p); break;
            case 22: using (p.In(0.5f, 0.5f, 1f, 40f)) W.Sword(p, W.Tones.Of(ColourFamily.Violet), 4); break;
            case 23:
                GearPictograms.UpArrow(p, C.Green);
                using (p.In(0.5f, 0.62f, 0.44f)) ThingPictograms.Star(p, filled: true);
                break;
            case 24:
                using (p.In(0.36f, 0.6f, 0.64f)) ThingPictograms.Coin(p);
                using (p.In(0.64f, 0.42f, 0.64f)) ThingPictograms.Coin(p);
                break;
            case 25: ThingPictograms.Reroll(p, C.Green); break;
            case >= 26 and <= 30: ThingPictograms.Trophy(p, C.Tiers[id - 26]); break;
            case 31:
                using (p.In(0.32f, 0.46f, 0.6f)) CreaturePictograms.GoblinHead(p, C.Green);
                using (p.In(0.68f, 0.54f, 0.6f)) CreaturePictograms.GoblinHead(p, Lighter(C.Green, 0.2f));
                break;
            default: ThingPictograms.Flame(p, C.Violet, Lighter(C.Violet, 0.6f)); break;
        }
    }
}
