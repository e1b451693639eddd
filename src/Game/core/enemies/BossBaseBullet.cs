using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// A pooled boss bullet: flies along its forward axis until it hits the archer or passes behind the
/// track's start (world z below 0), and goes back to the pool either way.
/// </summary>
public sealed class BossBaseBullet : Component, IFixedUpdatable, ITriggerEnterHandler
{
    public Rigidbody rb = null!;

    /// <summary>The run's services, handed over by the boss that fires it.</summary>
    public RunServices services = null!;

    /// <summary>Damage dealt to the archer.</summary>
    public float damage;

    public int moveSpeed = 11;

    /// <summary>Speed multiplier given by the boss that fired it.</summary>
    public float multipelParameterSpeed;

    public BOOSBULLETTYPE bulletType;

    /// <summary>The kind of boss that fired it, so a hit names its striker.</summary>
    public BossType firedBy;

    public void GetInfo(BOOSBULLETTYPE bulletType, float damage, float speed)
    {
        this.bulletType = bulletType;
        this.damage = damage;
        multipelParameterSpeed = speed;
    }

    /// <summary>Runs every physics step: the range check, then the flight.</summary>
    public void FixedUpdate()
    {
        if (Transform.Position.Z < 0f)
        {
            GameObject.Runtime.Pool.Recycle(GameObject);
            return;
        }
        Vector3 velocity = Transform.Forward * moveSpeed * multipelParameterSpeed;
        rb.Velocity = velocity;
        if (velocity != Vector3.Zero) Transform.LookAt(Transform.Position + velocity);
    }

    private HitSource Source => bulletType == BOOSBULLETTYPE.DRAGONE1 || firedBy == BossType.BOSSE1 ? HitSource.FinalBossBullet
        : firedBy == BossType.DRAGON ? HitSource.DragonBossBullet
        : firedBy == BossType.BOSSSWARD ? HitSource.SwordBossBullet
        : HitSource.StandingBossBullet;

    /// <summary>Runs in the physics step in which another collider enters the bullet's trigger.</summary>
    public void OnTriggerEnter(Collider other)
    {
        // A bullet already back in the pool this step hurts nobody.
        if (!GameObject.ActiveInHierarchy || !other.GameObject.CompareTag(KeyGame.PLAYER_TAG)) return;
        if (!other.GameObject.TryGetComponent(out PlayerInfo player)) return;
        player.TakeDamage(damage, Source);
        if (bulletType == BOOSBULLETTYPE.DRAGONE1) services.Progress.UnlockAchievement(AchievementIds.HitByFinalBoss);
        GameObject.Runtime.Pool.Recycle(GameObject);
    }
}
