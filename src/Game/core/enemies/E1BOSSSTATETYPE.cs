namespace Quiverline.Game.Core.Enemies;

/// <summary>The final boss's phase: the flying dragon, then the walking sword figure.</summary>
public enum E1BOSSSTATETYPE
{
    FLY = 0,
    WALK = 1,
}
