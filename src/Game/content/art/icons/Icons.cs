using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Content.Art.Icons;

/// <summary>
/// Every icon the screens show, made once (on first use) and shared: the host rasterises each sprite
/// once, so look-ups always hand out the same instance. Ids and stars out of range throw, naming
/// the range; callers that must tolerate bad ids (the saved data's icon queries) guard themselves.
/// </summary>
public static class Icons
{
    /// <summary>Award stars run 0 to 4.</summary>
    public const int AwardStarCount = 5;

    public const int PetStarCount = 5;

    public const int UpgradeCount = HomeIcons.UpgradeCount;

    public const int TabCount = UiIcons.TabCount;

    /// <summary>Build lines, by the value of the build entry type (0 bow to 23 double enemy).</summary>
    public const int BuildEntryCount = 24;

    // By palette (0 default, 1 colour-blind friendly), family and star.
    private static readonly Sprite[][,] arrowAwards = [ByFamilyAndStar(AwardIcons.Arrow, false), ByFamilyAndStar(AwardIcons.Arrow, true)];
    private static readonly Sprite[][,] swordAwards = [ByFamilyAndStar(AwardIcons.Sword, false), ByFamilyAndStar(AwardIcons.Sword, true)];
    private static readonly Sprite[] otherAwards = Make(Enum.GetValues<AwardIcon>().Length, i => AwardIcons.Other((AwardIcon)i));
    private static readonly Sprite[] finalAwards = Make(Enum.GetValues<FinalAwardIcon>().Length, i => AwardIcons.Final((FinalAwardIcon)i));
    private static readonly Sprite[] dogs = Make(PetStarCount, i => AwardIcons.Dog(i + 1));
    private static readonly Sprite[] dragons = Make(PetStarCount, i => AwardIcons.Dragon(i + 1));
    private static readonly Sprite plainBow = AwardIcons.PlainBow();
    private static readonly Sprite plainSword = AwardIcons.PlainSword();
    private static readonly Sprite[] upgrades = Make(UpgradeCount, HomeIcons.Upgrade);
    // By palette; only the medals of a family's bow differ between the two.
    private static readonly Sprite[][] achievements = Achievements();
    private static readonly Sprite[] tabs = Make(TabCount, UiIcons.Tab);
    private static readonly Sprite[] buttons = Make(Enum.GetValues<ButtonIcon>().Length, i => UiIcons.Button((ButtonIcon)i));
    private static readonly Sprite[][] buildEntries = [BuildEntries(false), BuildEntries(true)];

    public static Sprite Gold { get; } = UiIcons.Gold();

    public static Sprite Diamond { get; } = UiIcons.Diamond();

    public static Sprite StarFilled { get; } = UiIcons.Star(filled: true);

    public static Sprite StarEmpty { get; } = UiIcons.Star(filled: false);

    /// <summary>Points up; the tutorial turns the image for the other directions.</summary>
    public static Sprite TutorialHand { get; } = UiIcons.Hand();

    /// <summary>White; the revive countdown tints it and fills it round.</summary>
    public static Sprite Ring { get; } = UiIcons.Ring();

    /// <summary>The program's icon, for the release packages (not one of the screens' icons).</summary>
    public static Sprite App { get; } = AppIcon.Make();

    /// <summary>Upgrade icons indexed by upgrade id.</summary>
    public static IReadOnlyList<Sprite> Upgrades => upgrades;

    /// <summary>Achievement icons indexed by achievement id, in the default palette or the colour-blind friendly one.</summary>
    public static IReadOnlyList<Sprite> AchievementsIn(bool friendly) => achievements[friendly ? 1 : 0];

    /// <summary>The arrow award of a family at a star (0 to 4): star 0 is the bow of the colour pick, later stars show more arrows.</summary>
    public static Sprite ArrowAward(ColourFamily family, int star) => arrowAwards[PaletteIndex][(int)family, CheckStar(star)];

    /// <summary>The sword award of a family at a star (0 to 4): the blade grows, then multiplies.</summary>
    public static Sprite SwordAward(ColourFamily family, int star) => swordAwards[PaletteIndex][(int)family, CheckStar(star)];

    public static Sprite Award(AwardIcon icon) => otherAwards[(int)icon];

    public static Sprite FinalAward(FinalAwardIcon icon) => finalAwards[(int)icon];

    public static Sprite Dog(int star) => dogs[CheckPetStar(star) - 1];

    public static Sprite Dragon(int star) => dragons[CheckPetStar(star) - 1];

    public static Sprite Upgrade(int id) => upgrades[Check(id, UpgradeCount, "Upgrade ids")];

    public static Sprite Achievement(int id) => achievements[PaletteIndex][Check(id, AchievementIds.Count, "Achievement ids")];

    /// <summary>A home tab by the tab's value: 0 home, 1 upgrades, 2 shop, 3 achievements, 4 leaderboard.</summary>
    public static Sprite Tab(int tab) => tabs[Check(tab, TabCount, "Tabs")];

    public static Sprite Button(ButtonIcon button) => buttons[(int)button];

    /// <summary>The icon of a build line by the value of its entry type; coloured lines share the award icons.</summary>
    public static Sprite BuildEntry(int type) => buildEntries[PaletteIndex][Check(type, BuildEntryCount, "Build entry types")];

    // A family's icons come in the palette the models wear (the "colour_blind" setting).
    private static int PaletteIndex => Palette.IsFriendly ? 1 : 0;

    /// <summary>Every distinct icon, for the gallery and the checks.</summary>
    public static IReadOnlyList<Sprite> All { get; } = Everything();

    private static Sprite[] BuildEntries(bool friendly)
    {
        Sprite[,] arrows = arrowAwards[friendly ? 1 : 0], swords = swordAwards[friendly ? 1 : 0];
        int blue = (int)ColourFamily.Blue, red = (int)ColourFamily.Red, violet = (int)ColourFamily.Violet;
        return
        [
            plainBow, arrows[blue, 0], arrows[red, 0], arrows[violet, 0],
            plainSword, swords[blue, 0], swords[red, 0], swords[violet, 0],
            Award(AwardIcon.Crit), Award(AwardIcon.SpeedyCape), Award(AwardIcon.ImpactBelt), Award(AwardIcon.Lifesteal),
            Award(AwardIcon.Piercing), Award(AwardIcon.Dragon), Award(AwardIcon.Dog),
            FinalAward(FinalAwardIcon.SwordDamage), FinalAward(FinalAwardIcon.SwordCount), FinalAward(FinalAwardIcon.ArrowDamage),
            FinalAward(FinalAwardIcon.ArrowCount), FinalAward(FinalAwardIcon.Health), FinalAward(FinalAwardIcon.PetCount),
            FinalAward(FinalAwardIcon.Gold), Award(AwardIcon.Health), Award(AwardIcon.DoubleEnemy),
        ];
    }

    private static Sprite[] Everything()
    {
        var all = new List<Sprite>(200);
        foreach (Sprite[,] set in arrowAwards)
        {
            foreach (Sprite s in set) all.Add(s);
        }
        foreach (Sprite[,] set in swordAwards)
        {
            foreach (Sprite s in set) all.Add(s);
        }
        all.AddRange(otherAwards);
        all.AddRange(finalAwards);
        all.AddRange(dogs);
        all.AddRange(dragons);
        all.Add(plainBow);
        all.Add(plainSword);
        all.AddRange(upgrades);
        all.AddRange(achievements[0]);
        for (int id = 0; id < AchievementIds.Count; id++)
        {
            if (HomeIcons.BowFamily(id) is not null) all.Add(achievements[1][id]);
        }
        all.AddRange([Gold, Diamond, StarFilled, StarEmpty, TutorialHand, Ring]);
        all.AddRange(tabs);
        all.AddRange(buttons);
        return all.ToArray();
    }

    private static Sprite[][] Achievements()
    {
        Sprite[] plain = Make(AchievementIds.Count, id => HomeIcons.Achievement(id, friendly: false));
        Sprite[] friendly = Make(AchievementIds.Count, id => HomeIcons.BowFamily(id) is null ? plain[id] : HomeIcons.Achievement(id, friendly: true));
        return [plain, friendly];
    }

    private static Sprite[,] ByFamilyAndStar(Func<ColourFamily, int, bool, Sprite> make, bool friendly)
    {
        var sprites = new Sprite[Palette.Families.Count, AwardStarCount];
        for (int f = 0; f < sprites.GetLength(0); f++)
        {
            for (int s = 0; s < AwardStarCount; s++) sprites[f, s] = make((ColourFamily)f, s, friendly);
        }
        return sprites;
    }

    private static Sprite[] Make(int count, Func<int, Sprite> make)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = make(i);
        return sprites;
    }

    private static int CheckStar(int star) => Check(star, AwardStarCount, "Award stars");

    private static int CheckPetStar(int star) =>
        star is >= 1 and <= PetStarCount ? star : throw new ArgumentOutOfRangeException(nameof(star), star, $"Pet stars are 1 to {PetStarCount}.");

    private static int Check(int value, int count, string what) =>
        (uint)value < (uint)count ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"{what} are 0 to {count - 1}.");
}
