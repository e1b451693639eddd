using Quiverline.Engine;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Core.Player;

/// <summary>
/// The archer's combat numbers for one run: health and its peak, dodge, crits, lifesteal, damage
/// reduction and every arrow stat. Starts from the permanent upgrades; nothing here is saved.
/// </summary>
public sealed partial class PlayerInfo : Component, ITakeDamageable
{
    public const float HealthPerLevel = 100f;
    public const float StartMaxDistance = 13f;
    public const float ReviveHealthShare = 0.7f;
    public const float ImmortalSeconds = 3f;
    public const string MissText = "MISS";

    public PlayerAnimatorController animatorController = null!;

    /// <summary>The equipment pieces on the model; absent in a scene without them.</summary>
    public PlayerEquipmentManager? playerEquipmentManager;

    /// <summary>Shown while a revive keeps the archer immortal.</summary>
    public GameObject? shieldFX;

    /// <summary>Anchors of lifesteal numbers; one is picked at random for each.</summary>
    public Transform[] lifestealContainer = [];

    public Transform? bossLookAtPoint;
    /// <summary>The bow; absent in a scene without it.</summary>
    public ArcherAttack? archerAttack;

    public GameManager GameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;

    /// <summary>The sword the archer rides; while it is active the archer owns the flying sword.</summary>
    public GameObject swordFly = null!;

    public PlayeUI? playerUI;

    private float hp;
    private int dodge;
    private float dodgeRate;
    private bool immortal;
    private float critChance;
    private float critDamage;
    private float arrowDamageRate;
    private float arrowFrequency;
    public ArrowType ArrowType;
    private float arrowDistance;
    private float pierceDamage;
    private float arrowDamage;
    private float arrowSpeed;
    private float lifesteal;
    private int arrowCount;
    private float maxHP;
    private float reduceImpactDamage;
    private float speedyCape;
    private float maxDistance = StartMaxDistance;

    private string shownHealth = "";
    private (int, double) shownHealthKey = (-1, 0d);

    public float HP
    {
        get => hp;
        set
        {
            hp = value;
            if (value > 10000f) UnlockAchievement(AchievementIds.TenThousandHealth);
            if (value > maxHP) maxHP = value;
            UpdateHPUI();
        }
    }

    public float MaxHP => maxHP;
    public bool Immortal => immortal;
    public int Dodge => dodge;
    public float DodgeRate => dodgeRate;

    public float Lifesteal { get => lifesteal; set => lifesteal = value; }
    public float SpeedyCape { get => speedyCape; set => speedyCape = value; }
    public float PierceDamage { get => pierceDamage; set => pierceDamage = value; }
    public float CritChance { get => critChance; set => critChance = value; }
    public float CritDamage { get => critDamage; set => critDamage = value; }
    public float ReduceImpactDamage { get => reduceImpactDamage; set => reduceImpactDamage = value; }

    public float ArrowFrequency
    {
        get => arrowFrequency;
        set
        {
            arrowFrequency = value;
            if (value >= 40f) UnlockAchievement(AchievementIds.ArrowFrequencyForty);
            if (value >= 80f) UnlockAchievement(AchievementIds.ArrowFrequencyEighty);
            archerAttack?.SetAttackSpeed(arrowFrequency);
        }
    }

    /// <summary>Range in whole steps; growing it lengthens <see cref="MaxDistance"/> in proportion.</summary>
    public float ArrowDistance
    {
        get => arrowDistance;
        set => (arrowDistance, maxDistance) = GrowRange(arrowDistance, maxDistance, value - arrowDistance);
    }

    public float MaxDistance => maxDistance;
    public int ArrowCount => arrowCount;
    public float ArrowSpeed => arrowSpeed;
    public float ArrowDamageRate => arrowDamageRate;
    public float BaseArrowDamage => arrowDamage;

    /// <summary>Damage of one arrow unit before a crit, speedy-cape bonus included.</summary>
    public float ArrowDamage => arrowDamageRate * (arrowDamage + arrowSpeed * speedyCape);

    public float ArrowDamageForUI => arrowDamage * arrowDamageRate;

    public float SpeedyCapeDamage => arrowSpeed * speedyCape * arrowDamageRate;

    /// <summary>Runs before the first frame: the start of the run from the permanent upgrades.</summary>
    protected override void Start()
    {
        immortal = false;
        ArrowType = ArrowType.None;
        hp = maxHP = UpgradeLevel(UpgradeIds.Health) * HealthPerLevel + HealthPerLevel;
        dodge = 0;
        dodgeRate = 0f;
        arrowDamage = UpgradeLevel(UpgradeIds.ArrowDamage) + 10;
        arrowSpeed = 6f;
        arrowDistance = 10f;
        arrowFrequency = UpgradeLevel(UpgradeIds.ArrowFrequency) + 10;
        arrowCount = 1;
        arrowDamageRate = 1f;
        archerAttack?.SetAttackSpeed(arrowFrequency);
        bool ownsRiding = UpgradeLevel(UpgradeIds.SwordRiding) != 0;
        swordFly.SetActive(ownsRiding);
        if (ownsRiding) TakeSwordFly();
        UpdateHPUI();
    }

    /// <summary>Called by obstacle contact, boss projectiles and the final boss's blow, each naming itself.</summary>
    public void TakeDamage(float damage, HitSource source = HitSource.Unnamed)
    {
        if (!GameManager.IsPlayGame || immortal) return;
        float lost = damage - reduceImpactDamage * damage;
        if (lost > 0f) GameManager.watch?.ArcherHit(source, lost, hp);
        HP = hp - lost;
        if (hp > 0f) return;
        animatorController.Die();
        UnlockAchievement(AchievementIds.FellInBattle);
        GameManager.OpenUIWhenPlayerDie();
    }

    /// <summary>Rolls a dodge against an obstacle; a dodge shows "MISS" in red.</summary>
    public bool CanDodge()
    {
        if (GameObject.Runtime.Random.Value >= dodgeRate) return false;
        playerUI?.ShowTakeAwardPopup(Color.Red, MissText);
        return true;
    }

    public bool CanCrit() => GameObject.Runtime.Random.Value < critChance;

    public float GetDamageCrit(float damage) => critDamage * damage;

    /// <summary>Heals a share of the arrow damage just dealt; only a real heal shows a number.</summary>
    public void LifeSteal(float damage)
    {
        float amount = lifesteal * damage;
        HP = hp + amount;
        if (amount <= 0f || lifestealContainer.Length == 0) return;
        Transform anchor = lifestealContainer[GameObject.Runtime.Random.Range(0, lifestealContainer.Length)];
        GameManager.services.Feedback.ShowLifesteal(anchor, amount);
    }

    public void UpdateHPUI()
    {
        if (playerUI is null) return;
        // Kept as a float: health has no upper bound and may pass the range of an int.
        float whole = MathF.Truncate(hp);
        // PERF: the text is rebuilt only when what it shows changes.
        (int, double) key = ShortNumberKey.Of(whole);
        if (key != shownHealthKey)
        {
            shownHealthKey = key;
            shownHealth = Utils.ConvertMoneyToString(whole);
        }
        playerUI.UpdatePlayerHP(shownHealth);
    }

    /// <summary>Called by the run controller after the revive offer was taken.</summary>
    public void Revive()
    {
        HP = maxHP * ReviveHealthShare;
        if (swordFly.ActiveSelf) animatorController.PlayIdleAttackAnim();
        else animatorController.PlayRunAttackAnim();
        immortal = true;
        shieldFX?.SetActive(true);
        StartRoutine(EndImmortality());
    }

    private IEnumerator<object?> EndImmortality()
    {
        yield return Wait.Seconds(ImmortalSeconds);
        immortal = false;
        shieldFX?.SetActive(false);
    }

    public void ShowDieAnim() => animatorController.Die();

    public bool OwnerFlyingSword() => swordFly.ActiveInHierarchy;

    public void TakeSwordFly()
    {
        swordFly.SetActive(true);
        animatorController.ChangeToAnimIdleAttack();
    }

    public void CheckUnlockArrowDamageAchievement()
    {
        if (arrowDamage < 50f) return;
        UnlockAchievement(AchievementIds.ArrowDamageFifty);
        if (arrowDamage < 100f) return;
        UnlockAchievement(AchievementIds.ArrowDamageHundred);
        if (arrowDamage >= 200f) UnlockAchievement(AchievementIds.ArrowDamageTwoHundred);
    }

    /// <summary>Adds whole dodge points and recomputes the dodge rate from them.</summary>
    public void AddDodge(int points)
    {
        dodge += points;
        dodgeRate = (MathF.Log(dodge) * 0.03f + 0.007f) / 100f;
    }

    /// <summary>
    /// Grows the range one whole step at a time (a fractional excess counts as a step); each step
    /// scales the flight distance by the new range over the old, so it stays in proportion.
    /// </summary>
    public static (float Distance, float MaxDistance) GrowRange(float distance, float maxDistance, float excess)
    {
        while (excess > 0f)
        {
            excess -= 1f;
            distance += 1f;
            maxDistance = maxDistance * distance / (distance - 1f);
        }
        return (distance, maxDistance);
    }

    private int UpgradeLevel(int id) => services.Progress.GetUpgradeLevel(id);

    private void UnlockAchievement(int id) => services.Progress.UnlockAchievement(id);
}
