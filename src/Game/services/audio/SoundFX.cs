namespace Quiverline.Game.Services.Audio;

/// <summary>
/// The one-shot sound effects. Values are fixed: each is also the index of its clip in the
/// audio manager's effect list.
/// </summary>
public enum SoundFX
{
    BossWalk = 0,
    BossSwordAttack = 1,
    Award = 2,
    BowAcross = 3,
    Dog = 4,
    DragonIdle = 5,
    EnemyGetHit = 6,
    GetHit = 7,
    MergePet = 8,
    UpgradeWeapons2To4Star = 9,
    UpgradeWeapons1Star = 10,
    Reroll = 11,
    SwordMoveToEnemy = 12,
    SwordSpawn = 13,
    BossE1DragonBullet = 14,
    BossE1DragonDie = 15,
    SwordHit = 16,
    Dragon = 17,
}
