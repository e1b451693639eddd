namespace Quiverline.Game.Core.Enemies;

/// <summary>What fired a boss bullet. Only the final boss's dragon bullets change what a hit does (an achievement).</summary>
public enum BOOSBULLETTYPE
{
    SWORD = 0,
    DRAGON = 1,
    DRAGONE1 = 2,
}
