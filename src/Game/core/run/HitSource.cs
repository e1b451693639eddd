namespace Quiverline.Game.Core.Run;

/// <summary>What struck the archer: an enemy's or a boss's body, a boss's bullet by the boss's kind, or the final boss.</summary>
public enum HitSource
{
    /// <summary>A blow whose striker nobody named.</summary>
    Unnamed,
    EnemyBody,
    BossBody,
    StandingBossBullet,
    SwordBossBullet,
    DragonBossBullet,
    FinalBossBlow,
    FinalBossBullet,
}
