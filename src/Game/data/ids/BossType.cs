namespace Quiverline.Game.Data.Ids;

/// <summary>
/// The kind of a boss object, matched against the wave's boss code: "N1" shows one of the two
/// standing bosses, "N2" the sword boss, "N3" the dragon boss, "E1" the final boss.
/// </summary>
public enum BossType
{
    BOOSIDLE = 0,
    BOSSPICKARROW = 1,
    BOSSSWARD = 2,
    DRAGON = 3,
    BOSSE1 = 4,
}
