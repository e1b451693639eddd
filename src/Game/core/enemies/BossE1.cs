using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// The final boss that closes each loop. It flies as a dragon firing one of three bullet patterns on
/// each breath; when the dragon falls it comes back, at full health, as a sword figure that walks,
/// grows, steps from side to side and swings at the archer. When the figure falls the run goes on
/// in a new loop. It shows no damage numbers and does not pulse when hit.
/// </summary>
public sealed partial class BossE1 : BaseBoss
{
    public const string AttackSpeedParameter = "AttackSpeed";

    /// <summary>Per final boss met in a run: the n-th runs at this to the power n (slower each time).</summary>
    public const float SlowDownPerBoss = 0.999f;

    /// <summary>Bullets of the first pattern, half a second apart.</summary>
    public const int AimedShots = 3;

    public static readonly Vector3 FightPosition = new(-0.07f, 0f, 5.32f);
    public const float FacingYaw = 180f;

    public E1BOSSSTATETYPE bossState;

    /// <summary>Muzzles of the second pattern and of <see cref="Attack"/>.</summary>
    public Transform[] attackPoint = [];

    /// <summary>Muzzles of the third pattern.</summary>
    public Transform[] attackPoint2Arr = [];

    /// <summary>Aiming nodes of the three patterns; the first pattern also fires from its own.</summary>
    public Transform attackPoint1 = null!;
    public Transform attackPoint2 = null!;
    public Transform attackPoint3 = null!;

    /// <summary>Not used by the fight.</summary>
    public ParticleEmitter? attackVFX;
    public Transform? swordAttackPoint;

    /// <summary>The health of each phase.</summary>
    public float maxHp;

    public GameObject dragonModel = null!;

    /// <summary>The walking figure.</summary>
    public Transform bossModel = null!;

    /// <summary>Moves, turns and scales the walking figure.</summary>
    public Transform modelContains = null!;

    /// <summary>The walking figure's animator; its object is the figure's model.</summary>
    public Animator bossAnimator = null!;
    public Animator dragonAnimator = null!;

    public float bulletSpeed = 1f;

    /// <summary>Mirrors the animation rate; nothing reads it.</summary>
    public float attacSpeed = 1f;

    /// <summary>Runs each time the boss is switched on: the dragon, at its place on the section, a little slower than the last final boss.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        bossState = E1BOSSSTATETYPE.FLY;
        MapManager map = Enviroment.mapManager;
        float x = MathF.Pow(SlowDownPerBoss, map.BossE1Count);
        bulletSpeed = attacSpeed = x;
        dragonAnimator.SetFloat(AttackSpeedParameter, x);
        map.BossE1Count++;
        Transform.SetLocalPositionAndRotation(FightPosition, Rotation.Euler(0f, FacingYaw, 0f));
        bossModel.LocalPosition = Vector3.Zero;
        bossAnimator.GameObject.SetActive(false);
        dragonModel.SetActive(true);
        modelContains.LocalRotation = Quaternion.Identity;
        bossAnimator.Transform.LocalRotation = Quaternion.Identity;
        modelContains.LocalScale = Vector3.One;
        modelContains.LocalPosition = Vector3.Zero;
    }

    /// <summary>Both phases get the wave's boss health.</summary>
    public override void SetInfo(float health)
    {
        maxHp = health;
        hp = health;
    }

    /// <summary>The final boss's own damage: counted and healed from before the health drops, no number, no pulse.</summary>
    public override void TakeDamage(float damage, BulletType bulletType)
    {
        // A fallen boss keeps its spent health until its next wave, so a second blow landing in the
        // same step (two arrows, a sword and a dog) would end the fight and the loop a second time.
        if (!GameObject.ActiveInHierarchy) return;
        LifestealVsRecord(damage, bulletType);
        ShowEffect();
        hp -= damage;
        UpdateHPUI();
        // Exactly 0 is not enough: the phase ends on the hit that takes it below.
        if (hp >= 0f) return;
        if (bossState == E1BOSSSTATETYPE.FLY)
        {
            ChangeState();
            return;
        }
        GameManager run = Enviroment.GameManager;
        run.ContinueGameAfterAttackBossE1();
        SpawnChess();
        GameObject.SetActive(false);
        run.ResetLoop();
    }

    public override void SpawnChess() => Enviroment.SpawnChessBossE1(Transform.Position);

    /// <summary>The dragon falls and the walking figure takes its place with full health.</summary>
    public void ChangeState()
    {
        Enviroment.GameManager.services.Feedback.PlaySound(SoundFX.BossE1DragonDie);
        bossState = E1BOSSSTATETYPE.WALK;
        hp = maxHp;
        // The label would otherwise show the dragon's last, negative health until the next hit.
        UpdateHPUI();
        bossModel.SetParent(modelContains, worldPositionStays: false);
        bossModel.LocalPosition = Vector3.Zero;
        dragonModel.SetActive(false);
        StartRoutine(Approach());
    }

    /// <summary>On each breath of the dragon: one of the three patterns, about a third each.</summary>
    public void DragonAttack()
    {
        if (!Enviroment.GameManager.IsPlayGame) return;
        float r = GameObject.Runtime.Random.Value;
        if (r < 0.33f) DragonAttackType1();
        else if (r > 0.66f) DragonAttackType2();
        else DragonAttackType3();
    }

    /// <summary>Three aimed bullets half a second apart, only once the boss's wave is near.</summary>
    public void DragonAttackType1()
    {
        if (!CanAttack()) return;
        AimAtArcher(attackPoint1);
        for (int i = 0; i < AimedShots; i++) FireLater(i * DragonBoss.ShotSpacing, attackPoint1, bulletSpeed, BOOSBULLETTYPE.DRAGONE1);
    }

    /// <summary>One bullet from every muzzle of the second pattern at once.</summary>
    public void DragonAttackType2()
    {
        AimAtArcher(attackPoint2);
        FireAll(attackPoint);
    }

    /// <summary>One bullet from every muzzle of the third pattern at once.</summary>
    public void DragonAttackType3()
    {
        AimAtArcher(attackPoint3);
        FireAll(attackPoint2Arr);
    }

    /// <summary>An extra volley of the flying phase, for an animation event: half the time one bullet, else one from each muzzle.</summary>
    public void Attack()
    {
        if (bossState != E1BOSSSTATETYPE.FLY || attackPoint.Length == 0) return;
        if (GameObject.Runtime.Random.Value < 0.5f) Fire(attackPoint[0], bulletSpeed, BOOSBULLETTYPE.DRAGONE1);
        else FireAll(attackPoint);
    }

    /// <summary>Kept for animation events; the swing's own events do the work.</summary>
    public void SwordAttack() { }

    /// <summary>Kept for animation events; the patterns aim their own nodes.</summary>
    public void AttackPointLookAtPlayer(Transform point, bool needRotateYZ) { }

    private void AimAtArcher(Transform node)
    {
        Transform? target = Enviroment.GameManager.playerInfo.bossLookAtPoint;
        node.LookAt(target ?? Enviroment.GameManager.playerTrans);
    }

    private void FireAll(Transform[] muzzles)
    {
        for (int i = 0; i < muzzles.Length; i++) Fire(muzzles[i], bulletSpeed, BOOSBULLETTYPE.DRAGONE1);
    }
}
