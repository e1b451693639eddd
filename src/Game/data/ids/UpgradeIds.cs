namespace Quiverline.Game.Data.Ids;

/// <summary>The permanent upgrades by their id in the upgrades table (and their slot in the save's levels).</summary>
public static class UpgradeIds
{
    public const int Health = 0;
    public const int ArrowDamage = 1;
    public const int ArrowFrequency = 2;
    public const int StartingSwords = 3;
    public const int SwordRiding = 4;
    public const int DoubleEnemy = 5;
    public const int CritGlasses = 6;
    public const int ImpactBelt = 7;
    public const int SpeedyCape = 8;
    public const int Lifesteal = 9;
    public const int PiercingGloves = 10;
    public const int Dog = 11;
    public const int Dragon = 12;

    public const int Last = Dragon;
}
