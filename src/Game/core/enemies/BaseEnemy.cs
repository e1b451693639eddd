using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Tweening;
using Quiverline.Engine.UI;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Toolkit;
using TarnCore.Game.Model;

namespace Quiverline.Game.Core.Enemies;

/// <summary>
/// An ordinary enemy standing on a wave section, and the base of the bosses: health, the one damage
/// entry, hit feedback, the run's damage sums, lifesteal, the health label and the death chest.
/// </summary>
public class BaseEnemy : Component, IUpdatable
{
    public const float ResetHp = 100f;

    public float hp = ResetHp;
    public bool isScaling;
    public float scaleFactor = 1.15f;
    public float scaleTime = 0.1f;
    public float showEffectCooldown = 0.1f;
    public float currentCooldown;
    public Vector3 originalScale;

    /// <summary>The model node that pulses on a hit.</summary>
    public Transform modelScale = null!;

    /// <summary>Slots where dogs cling to the enemy.</summary>
    public Transform[] dogContains = [];

    /// <summary>Anchors of the damage numbers (at least one).</summary>
    public Transform[] damageUIContainer = [];

    public Enviroment Enviroment = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;
    public WorldLabel? hpTxt;

    private (int, double) shownHealthKey = (-1, 0d);
    private Action? endPulse;
    private Action? pulseBack;

    public float HP
    {
        get => hp;
        set => hp = value;
    }

    /// <summary>Runs each time the enemy is switched on: remembers the model's scale for the hit pulse.</summary>
    protected override void OnEnable()
    {
        originalScale = modelScale.LocalScale;
    }

    /// <summary>Runs every frame: counts the spacing of hit effects.</summary>
    public virtual void Update()
    {
        if (currentCooldown <= showEffectCooldown) currentCooldown += Time.DeltaTime;
    }

    public virtual void SetInfo(float health) => hp = health;

    /// <summary>The one entry for damage: arrows, swords, dogs, dragon bullets and body contact (<see cref="BulletType.None"/>).</summary>
    public virtual void TakeDamage(float damage, BulletType bulletType)
    {
        hp -= damage;
        SpawnDamagePopup(bulletType, damage);
        LifestealVsRecord(damage, bulletType);
        ShowEffect();
        ScaleObject();
        UpdateHPUI();
        if (hp > 0f) return;
        SpawnChess();
        // Switched off before the reset, so whatever reacts to it still sees the enemy dead.
        GameObject.SetActive(false);
        hp = ResetHp;
    }

    public void SpawnDamagePopup(BulletType bulletType, float damage)
    {
        // Body contact has no number colour and shows none.
        if (bulletType == BulletType.None || damageUIContainer.Length == 0) return;
        Transform anchor = damageUIContainer[GameObject.Runtime.Random.Range(0, damageUIContainer.Length)];
        Enviroment.GameManager.services.Feedback.ShowDamage(anchor, damage, bulletType);
    }

    /// <summary>Adds the hit to the run's sum of its weapon; plain arrow hits also feed the archer's lifesteal.</summary>
    public void LifestealVsRecord(float damage, BulletType bulletType)
    {
        GameManager run = Enviroment.GameManager;
        Record? record = run.recordManager?.CurrentRecord;
        switch (bulletType)
        {
            case BulletType.Arrow:
                if (record is not null) record.ArrowDamage += damage;
                // The killing hit heals only from the health the enemy had left.
                run.playerInfo.LifeSteal(hp > 0f ? damage : damage + hp);
                break;
            case BulletType.Sword:
                if (record is not null) record.SwordDamage += damage;
                break;
            case BulletType.Dog:
                if (record is not null) record.DogDamage += damage;
                break;
            case BulletType.Dragon:
                if (record is not null) record.DragonDamage += damage;
                break;
        }
    }

    /// <summary>An impact effect and the hit sound, at most once per <see cref="showEffectCooldown"/> for this enemy.</summary>
    public void ShowEffect()
    {
        if (currentCooldown <= showEffectCooldown) return;
        Rng random = GameObject.Runtime.Random;
        Vector3 at = Transform.Position - Vector3.UnitZ + Vector3.UnitY * random.Range(1f, 1.2f) + Vector3.UnitX * random.Range(-0.2f, 0.2f);
        services.Progress.SpawnImpactEffect(at);
        Enviroment.GameManager.services.Feedback.PlaySound(SoundFX.EnemyGetHit);
        currentCooldown = 0f;
    }

    private void ScaleObject()
    {
        if (isScaling) return;
        isScaling = true;
        // PERF: the two halves of the pulse are made once per enemy, so a hit allocates no closure.
        endPulse ??= () => isScaling = false;
        pulseBack ??= () => modelScale.TweenLocalScale(originalScale, scaleTime).SetEase(Ease.OutQuad).OnComplete(endPulse);
        modelScale.TweenLocalScale(originalScale * scaleFactor, scaleTime).SetEase(Ease.OutQuad).OnComplete(pulseBack);
    }

    /// <summary>Shows the health rounded up, in the short number format.</summary>
    public void UpdateHPUI()
    {
        if (hpTxt is null) return;
        // Kept as a float: health may pass the range of an int.
        float whole = MathF.Ceiling(hp);
        // PERF: the text is rebuilt only when what it shows changes.
        (int, double) key = ShortNumberKey.Of(whole);
        if (key == shownHealthKey) return;
        shownHealthKey = key;
        hpTxt.Text = Utils.ConvertMoneyToString(whole);
    }

    /// <summary>
    /// Takes a dog setting off to attack into the last free dog slot (none free: the dog stays put)
    /// and moves it there; on arrival it attacks, and it runs back if the pack lost its enemy meanwhile.
    /// </summary>
    public void SetDogParent(Dog dog)
    {
        Transform? slot = null;
        for (int i = dogContains.Length - 1; i >= 0; i--)
        {
            if (dogContains[i].ChildCount != 0) continue;
            slot = dogContains[i];
            break;
        }
        if (slot is null) return;
        Transform t = dog.Transform;
        t.SetParent(slot, worldPositionStays: true);
        t.LookAt(slot);
        dog.moveTween = t.TweenLocalPosition(DogSlotOffset, DogMoveSeconds)
            .OnUpdate(dog.WhileMovingToSlot)
            .OnComplete(dog.ArrivedInSlot);
    }

    public static readonly Vector3 DogSlotOffset = new(0f, 0.1f, 0f);
    public const float DogMoveSeconds = 0.5f;

    /// <summary>The death reward: an ordinary chest where the enemy stood. Bosses drop their own.</summary>
    public virtual void SpawnChess() => Enviroment.SpawnChess(Transform.Position);
}
