namespace Quiverline.Game.Data.Ids;

/// <summary>The achievements by their id in the achievements table (and their slot in the save).</summary>
public static class AchievementIds
{
    public const int BossDefeated = 0;
    public const int DragonBossDefeated = 1;
    public const int FellInBattle = 2;

    /// <summary>More than 14 arrow units in one shot.</summary>
    public const int FifteenArrowsPerShot = 3;
    public const int ThirtyArrowsPerShot = 4;

    public const int FortySwords = 5;
    public const int EightySwords = 6;
    public const int HundredTwentySwords = 7;

    public const int ThreeStarDog = 8;
    public const int PackOfDogs = 9;
    public const int ThreeStarDragon = 10;
    public const int FlightOfDragons = 11;

    /// <summary>The arrow award taken eight times with the red, blue or purple bow.</summary>
    public const int RedBowArrows = 12;
    public const int BlueBowArrows = 13;
    public const int PurpleBowArrows = 14;

    public const int TenThousandHealth = 15;
    public const int ArrowFrequencyForty = 16;
    public const int ArrowFrequencyEighty = 17;
    public const int ArrowDamageFifty = 18;
    public const int ArrowDamageHundred = 19;
    public const int ArrowDamageTwoHundred = 20;

    /// <summary>The bow colour chosen in more than five runs.</summary>
    public const int BowColourChosen = 21;

    public const int StruckByFinalBossSword = 22;
    /// <summary>Every upgrade at its highest level; itself not needed for "all achievements".</summary>
    public const int AllUpgradesMaxed = 23;
    public const int FiveHundredGold = 24;
    public const int FiftyRerolls = 25;

    /// <summary>The first of five score achievements, one per thousand from 1000 to 5000.</summary>
    public const int FirstScore = 26;

    public const int DoubleEnemyAward = 31;
    public const int HitByFinalBoss = 32;

    public const int Last = HitByFinalBoss;
    public const int Count = Last + 1;
}
