using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Audio;

namespace Quiverline.Game.Core.Weapons;

/// <summary>
/// The cloud of flying swords around the archer: picks one target by rays cast ahead along the
/// track for all swords; at most 40 sword objects, swords beyond that raise each sword's damage.
/// </summary>
public sealed class SwordManager : Component, IUpdatable, ISwordAwards
{
    public const float RayLengthFactor = 1.0865f;

    /// <summary>Layers hit by the target rays.</summary>
    public int _enemyLayer;

    /// <summary>The sword template spawned from the pool.</summary>
    public PoolTemplate<Sword> swordPrefab = null!;

    public GameManager gameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;
    public BaseEnemy? enemyTarget;
    public List<Sword> swordList = new();
    public SwordType swordType;

    /// <summary>Parent of the swords; their posts are local to it.</summary>
    public Transform swordContains = null!;

    public Transform[] raycastCheckPointArr = [];
    public float swordCooldown;
    public int currentStar;
    public float swordDamage;
    public float swordDistance;
    public float swordSpeed;
    public int swordCount;
    public float swordSpeedPerSword;
    public int maxSwordDisplay = 40;

    public float SwordCooldown
    {
        get => swordCooldown;
        set => swordCooldown = value;
    }

    public int SwordCount
    {
        get => swordCount;
        set
        {
            swordCount = value;
            if (value < 40) return;
            UnlockAchievement(AchievementIds.FortySwords);
            if (value < 80) return;
            UnlockAchievement(AchievementIds.EightySwords);
            if (value >= 120) UnlockAchievement(AchievementIds.HundredTwentySwords);
        }
    }

    /// <summary>The stat shown to the player; each point above 4 adds 0.2 to the flight speed.</summary>
    public float SwordSpeed
    {
        get => swordSpeed;
        set
        {
            swordSpeed = value;
            swordSpeedPerSword = (value - 4f) * 0.2f + 10f;
        }
    }

    public float SwordSpeedPerSword => swordSpeedPerSword;

    /// <summary>Damage of one hit: swords owned beyond the objects shown multiply it.</summary>
    public float SwordDamegePerSword => swordCount > maxSwordDisplay ? swordDamage * (swordCount / maxSwordDisplay) : swordDamage;

    public BaseEnemy? EnemyTarget => enemyTarget;

    /// <summary>Runs before the first frame: the run's starting swords from the permanent upgrade.</summary>
    protected override void Start()
    {
        swordList.Clear();
        swordType = SwordType.None;
        maxSwordDisplay = 40;
        swordCooldown = 12f;
        currentStar = 0;
        swordDamage = 10f;
        swordDistance = 10f;
        swordSpeed = 4f;
        swordSpeedPerSword = 10f;
        int level = services.Progress.GetUpgradeLevel(UpgradeIds.StartingSwords);
        SpawnSword(level + 1);
    }

    public void SpawnSword(int count)
    {
        gameManager.services.Feedback.PlaySound(SoundFX.SwordSpawn);
        ObjectPool pool = GameObject.Runtime.Pool;
        for (int i = 0; i < count; i++)
        {
            SwordCount = swordCount + 1;
            if (swordCount > maxSwordDisplay) continue;
            Sword sword = pool.Spawn(swordPrefab, swordContains);
            sword.swordManager = this;
            sword.Transform.LocalScale = Vector3.One;
            SwitchArrowModel(sword, currentStar, true);
            RandomPoint(sword.Transform);
            sword.startPos = sword.Transform.LocalPosition;
            swordList.Add(sword);
        }
    }

    public void ScaleCooldown(float factor) => swordCooldown *= factor;

    public void AddSwordDamage(float value) => swordDamage += value;

    public void AddSwordDistance(float value) => swordDistance += value;

    public void SetSwordType(SwordType type) => swordType = type;

    public void LevelUp()
    {
        currentStar++;
        ChangeAllModel(currentStar);
    }

    public void ScaleSwordDamage(float factor) => swordDamage *= factor;

    public void AddSwordSpeed(float value) => SwordSpeed = swordSpeed + value;

    public int GetCurrentSwordDisplay()
    {
        int shown = 0;
        for (int i = 0; i < swordList.Count; i++) if (swordList[i].GameObject.ActiveSelf) shown++;
        return shown;
    }

    /// <summary>Runs every frame: keeps a target ahead of the swords, or calls them back.</summary>
    public void Update()
    {
        if (enemyTarget is null)
        {
            FindTarget();
            return;
        }
        if (enemyTarget.GameObject.ActiveInHierarchy && Transform.Position.Z <= enemyTarget.Transform.Position.Z - 3f) return;
        CheckContinueMove();
    }

    public void CheckContinueMove()
    {
        enemyTarget = null;
        FindTarget();
        if (enemyTarget is null) DisableAllSword();
    }

    /// <summary>The first enemy hit by a ray from the check points, at least 1 unit ahead of the swords.</summary>
    public void FindTarget()
    {
        Vector3 forward = Transform.Forward;
        float length = swordDistance * RayLengthFactor;
        for (int i = 0; i < raycastCheckPointArr.Length; i++)
        {
            if (!Physics.Raycast(new Ray(raycastCheckPointArr[i].Position, forward), out RaycastHit hit, length, _enemyLayer)) continue;
            if (swordContains.Position.Z > hit.Transform.Position.Z - 1f) continue;
            enemyTarget = hit.Collider.GameObject.GetComponent<BaseEnemy>();
            return;
        }
    }

    public void DisableAllSword()
    {
        for (int i = 0; i < swordList.Count; i++) swordList[i].SwordDisable();
    }

    public void RandomPoint(Transform sword) => sword.LocalPosition = RandomBetweenRadius3D(0.9f, 1.6f);

    /// <summary>A post 0.9 to 1.6 units from the container, never below it and at most 0.2 behind it.</summary>
    public Vector3 RandomBetweenRadius3D(float minRad, float maxRad)
    {
        Rng random = GameObject.Runtime.Random;
        Vector3 point;
        do point = InsideUnitSphere(random);
        while (point == Vector3.Zero || MathF.Abs(point.Y) > 0.5f);
        float length = point.Length();
        Vector3 direction = length > 0.00001f ? point / length : Vector3.Zero;
        Vector3 p = direction * (minRad + (maxRad - minRad) * random.Value);
        return new Vector3(p.X, MathF.Abs(p.Y), p.Z >= -0.2f ? p.Z : MathF.Abs(p.Z));
    }

    private static Vector3 InsideUnitSphere(Rng random)
    {
        Vector3 p;
        do p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
        while (p.LengthSquared() > 1f);
        return p;
    }

    /// <summary>Restyles every sword for <paramref name="level"/>; from level 5 on, existing swords keep their look.</summary>
    public void ChangeAllModel(int level)
    {
        for (int i = 0; i < swordList.Count; i++) SwitchArrowModel(swordList[i], level, false);
    }

    public void SwitchArrowModel(Sword sword, int level, bool forceSelectMatVsMesh)
    {
        if (level >= 5 && !forceSelectMatVsMesh) return;
        if (level <= 0) return;
        FlyingSwordModels.SetLook(sword.model, Math.Min(level, 4), Family(swordType));
    }

    private static ColourFamily? Family(SwordType type) => type switch
    {
        SwordType.Blue => ColourFamily.Blue,
        SwordType.Violet => ColourFamily.Violet,
        SwordType.Red => ColourFamily.Red,
        _ => null,
    };

    private void UnlockAchievement(int id) => services.Progress.UnlockAchievement(id);
}
