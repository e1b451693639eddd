using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// The dragon boss: on each breath of its attack animation it aims at the archer, within a narrow
/// cone, and fires a volley of bullets half a second apart. It leaves the dragon chest.
/// </summary>
public sealed class DragonBoss : BaseBoss
{
    public const float ShotSpacing = 0.5f;

    /// <summary>Limits of the muzzle's local yaw, in degrees; the muzzle's mount faces the archer at about 270.</summary>
    public const float MinYaw = 255f;
    public const float MaxYaw = 280f;

    public Transform attackPoint = null!;
    public int maxBulletCount = 3;
    public float bulletSpeed = 1f;
    public Animator animator = null!;
    public float attackSpeed = 1f;

    /// <summary>Not read: the aim limits are <see cref="MinYaw"/> and <see cref="MaxYaw"/>.</summary>
    public float minAngle = -120f;
    public float maxAngle = -60f;

    /// <summary>Runs each time the boss is switched on: this dragon boss runs a little faster than the last.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        MapManager map = Enviroment.mapManager;
        float x = MathF.Pow(SwordBoss.SpeedUpPerBoss, map.DragonBossCount);
        bulletSpeed = attackSpeed = x;
        animator.SetFloat(SwordBoss.AttackSpeedParameter, x);
        map.DragonBossCount++;
    }

    public override void SpawnChess() => Enviroment.SpawnChessBossDragon(Transform.Position);

    /// <summary>One volley; called by the breath event of the attack animation.</summary>
    public void Attack()
    {
        if (!CanAttack()) return;
        RotateToPlayer();
        for (int i = 0; i < maxBulletCount; i++) FireLater(i * ShotSpacing, attackPoint, bulletSpeed, BOOSBULLETTYPE.SWORD);
    }

    /// <summary>Turns the muzzle to the archer, its yaw held within <see cref="MinYaw"/> to <see cref="MaxYaw"/>.</summary>
    public void RotateToPlayer()
    {
        attackPoint.LookAt(Enviroment.GameManager.playerTrans);
        var euler = attackPoint.LocalEulerAngles;
        euler.Y = Math.Clamp(euler.Y, MinYaw, MaxYaw);
        attackPoint.LocalEulerAngles = euler;
    }
}
