namespace Quiverline.Game.Core.Rewards;

/// <summary>The kinds of award the sword and dragon bosses offer; the value is the award's place in the pool.</summary>
public enum ItemType
{
    Arrow = 0,
    Sword = 1,
    DoubleEnemy = 2,
    Lifesteal = 3,
    Crit = 4,
    ImpactBelt = 5,
    SpeedyCape = 6,
    PiercingGloves = 7,
    Dog = 8,
    Dragon = 9,
    Health = 10,
}
