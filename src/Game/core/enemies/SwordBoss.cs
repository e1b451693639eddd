using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Game.Core.Run;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// A standing boss that shoots on its attack animation's strike: half of its volleys one bullet from
/// the first muzzle, half one from every muzzle. Each one met later in a run is a little faster.
/// </summary>
public sealed class SwordBoss : BaseBoss
{
    public const string AttackSpeedParameter = "AttackSpeed";

    /// <summary>Per boss of the kind met in a run: the n-th runs at this to the power n.</summary>
    public const float SpeedUpPerBoss = 1.001f;

    /// <summary>Muzzles (at least one), their forward axes towards the archer.</summary>
    public Transform[] attackPoint = [];

    public float AttackSpeed = 1f;
    public float bulletSpeed = 1f;
    public Animator animator = null!;

    /// <summary>Runs each time the boss is switched on: this boss of the kind runs a little faster than the last.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        MapManager map = Enviroment.mapManager;
        float x = MathF.Pow(SpeedUpPerBoss, map.SwordBossCount);
        AttackSpeed = bulletSpeed = x;
        animator.SetFloat(AttackSpeedParameter, x);
        map.SwordBossCount++;
    }

    /// <summary>One volley; called by the attack animation's strike event.</summary>
    public void Attack()
    {
        if (!CanAttack()) return;
        if (GameObject.Runtime.Random.Value < 0.5f)
        {
            Fire(attackPoint[0], bulletSpeed, BOOSBULLETTYPE.SWORD);
            return;
        }
        for (int i = 0; i < attackPoint.Length; i++) Fire(attackPoint[i], bulletSpeed, BOOSBULLETTYPE.SWORD);
    }
}
