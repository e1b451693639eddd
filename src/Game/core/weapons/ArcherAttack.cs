using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// The bow: each release of the attack animation fires a fan of up to eleven arrows over which the
/// archer's arrow units are spread; the animation's speed is the firing rate.
/// </summary>
public sealed class ArcherAttack : Component, IUpdatable
{
    public const string AttackSpeedParameter = "AttackSpeed";

    public GameManager gameManager = null!;

    /// <summary>The arrow template spawned for each arrow; replaced by bow switches.</summary>
    public PoolTemplate<Arrow> currentArrowPrefab = null!;

    public PlayerInfo playerInfo = null!;

    /// <summary>The archer's animator; absent in a scene without the model.</summary>
    public Animator? animator;

    public Bow? currentBow;

    /// <summary>Launch points, at least eleven: straight ahead first, then alternating left and right.</summary>
    public Transform[] attackPointArr = [];

    public Bow[] bowList = [];
    public PoolTemplate<Arrow>[] arrowBlueList = [];
    public PoolTemplate<Arrow>[] arrowVioletList = [];
    public PoolTemplate<Arrow>[] arrowRedList = [];

    /// <summary>Glow colours: 0 blue, 1 purple, 2 red.</summary>
    public Color[] bowColorEffect = [];

    public int maxArrow = 11;
    public float maxAttackSpeed = 6f;
    public float timeSpawnSoundAttack = 0.5f;
    public float cooldown = 0.5f;

    /// <summary>Runs every frame: the bow sound's spacing.</summary>
    public void Update()
    {
        if (cooldown < timeSpawnSoundAttack) cooldown += Time.DeltaTime;
    }

    public void SetAttackSpeed(float arrowFrequency) =>
        animator?.SetFloat(AttackSpeedParameter, MathF.Min(maxAttackSpeed, arrowFrequency / 10f));

    /// <summary>Fires one shot; called by the release event of the attack animation.</summary>
    public void Shoot()
    {
        if (!gameManager.IsPlayGame) return;
        if (cooldown >= timeSpawnSoundAttack)
        {
            gameManager.services.Feedback.PlaySound(SoundFX.BowAcross);
            cooldown = 0f;
        }
        int units = playerInfo.ArrowCount;
        int perArrow = units / maxArrow;
        int extra = units % maxArrow;
        int count = Math.Min(units, maxArrow);
        if (count <= 0) return;
        float unitDamage = playerInfo.ArrowDamage;
        Rng random = GameObject.Runtime.Random;
        ObjectPool pool = GameObject.Runtime.Pool;
        for (int i = 0; i < count; i++)
        {
            Transform point = attackPointArr[i];
            Arrow arrow = pool.Spawn(currentArrowPrefab, point.Position, point.WorldRotation, gameManager.poolContainer);
            // Units beyond eleven are folded into damage: the first arrows carry one unit more.
            float damage = unitDamage * (i < extra ? perArrow + 1 : perArrow);
            BulletType type = BulletType.Arrow;
            if (random.Value < playerInfo.CritChance)
            {
                type = BulletType.ArrowCrit;
                damage *= playerInfo.CritDamage;
            }
            arrow.GetInfo(damage, playerInfo.ArrowSpeed, playerInfo.MaxDistance, playerInfo.PierceDamage, type);
        }
    }

    /// <summary>Shows the bow of <paramref name="level"/> (the last one beyond the list) and picks its arrows.</summary>
    public void SwithBow(int level, ArrowType arrowType)
    {
        for (int i = 0; i < bowList.Length; i++)
        {
            Bow bow = bowList[i];
            bow.GameObject.SetActive(i == level);
            ChangeArrowPrefab(level, arrowType);
            if (level > bowList.Length - 1 && i == bowList.Length - 1) bow.GameObject.SetActive(true);
            if (i != level) continue;
            currentBow = bow;
            bow.SetBowMat(arrowType, bowColorEffect);
        }
    }

    public void ChangeArrowPrefab(int level, ArrowType arrowType)
    {
        PoolTemplate<Arrow>[]? list = arrowType switch
        {
            ArrowType.ArrowPurple => arrowVioletList,
            ArrowType.ArrowBlue => arrowBlueList,
            ArrowType.ArrowRed => arrowRedList,
            _ => null,
        };
        if (list is not null) FindArrowPrefab(level, list);
    }

    public void FindArrowPrefab(int level, PoolTemplate<Arrow>[] list)
    {
        if (level <= 0 || list.Length == 0) return;
        currentArrowPrefab = list[Math.Min(level - 1, list.Length - 1)];
    }
}
