using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// A pooled projectile that hurts the enemies it touches: the first with its full damage, each later
/// one with <see cref="pierceDamage"/> of it; with no pierce it is recycled at the first hit.
/// </summary>
public class BaseBullet : Component, ITriggerEnterHandler
{
    public Rigidbody rb = null!;
    public BulletType bulletType;
    public float moveSpeed;
    public float pierceDamage;

    /// <summary>Range, compared with the local z in the projectile container.</summary>
    public float maxDistance;

    public float damage;
    public int collisonCount;

    /// <summary>Arms a freshly spawned projectile.</summary>
    public void GetInfo(float damage, float moveSpeed, float maxDistance, float pierceDamage, BulletType bulletType)
    {
        this.damage = damage;
        this.moveSpeed = moveSpeed;
        this.maxDistance = maxDistance;
        this.pierceDamage = pierceDamage;
        this.bulletType = bulletType;
        collisonCount = 0;
    }

    /// <summary>Runs in the physics step in which another collider enters the projectile's trigger.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(KeyGame.ENEMY_TAG)) ApplyDamage(other);
    }

    public void ApplyDamage(Collider other)
    {
        // A projectile already back in the pool this step hurts nobody else.
        if (!GameObject.ActiveInHierarchy || !other.GameObject.TryGetComponent(out BaseEnemy enemy)) return;
        if (collisonCount == 0)
        {
            enemy.TakeDamage(damage, bulletType);
            if (pierceDamage == 0f) GameObject.Runtime.Pool.Recycle(GameObject);
        }
        else
        {
            enemy.TakeDamage(damage * pierceDamage, bulletType);
        }
        collisonCount++;
    }
}
