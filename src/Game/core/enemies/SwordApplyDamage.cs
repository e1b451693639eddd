using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Enemies;

/// <summary>The final boss's blow: whatever archer its hit box touches takes 3.5 times the boss's damage.</summary>
public sealed class SwordApplyDamage : Component, ITriggerEnterHandler
{
    public const float DamageFactor = 3.5f;

    public BossE1 bossE1 = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;

    /// <summary>Runs in the physics step in which another collider enters the hit box.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(KeyGame.PLAYER_TAG) || !other.GameObject.TryGetComponent(out ITakeDamageable receiver)) return;
        receiver.TakeDamage(bossE1.damage * DamageFactor, HitSource.FinalBossBlow);
        services.Progress.UnlockAchievement(AchievementIds.HitByFinalBoss);
        services.Progress.UnlockAchievement(AchievementIds.StruckByFinalBossSword);
    }
}
