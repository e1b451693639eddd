using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Physics;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Popups;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Scenes;

/// <summary>
/// Builds a section's boss objects, one per boss kind and all switched off until a wave names
/// them, and its three boss chests. Bosses stand in the middle of the track, between the two lanes.
/// </summary>
public static class MainSceneBosses
{
    /// <summary>Local z of the standing bosses: past the first enemies, before the boosters.</summary>
    public const float BossZ = 3f;
    public const float BossWidth = 2.6f;

    /// <summary>Health label of a boss: bigger than an enemy's, tinted by its kind.</summary>
    public const float BossLabelSize = 56f;

    public static void Build(Transform section, Enviroment owner)
    {
        owner.bossArr =
        [
            Standing(section, owner, BossType.BOOSIDLE, new Color(1f, 0.72f, 0.45f)),
            Shooter(section, owner, BossType.BOSSPICKARROW, new Color(0.6f, 1f, 0.45f), [0f]),
            Shooter(section, owner, BossType.BOSSSWARD, new Color(0.7f, 0.85f, 1f), [0f, -12f, 12f]),
            DragonBossObject(section, owner),
            MainSceneFinalBoss.Build(section, owner),
        ];
        owner.chessBoss = BossChest(section, ChestKind.SwordBoss, KeyGame.CHESS_BOSS_TAG).AddComponent<ChessBoss>();
        owner.chessBoss.label = ChestLabel(owner.chessBoss.GameObject);
        owner.chessDragon = BossChest(section, ChestKind.DragonBoss, KeyGame.CHESS_DRAGON_TAG).AddComponent<ChessBossDragon>();
        owner.chessBossE1 = BossChest(section, ChestKind.FinalBoss, KeyGame.CHESS_BOSS_E1_TAG).AddComponent<ChessBossE1>();
    }

    /// <summary>A boss that only strikes for show: the brute.</summary>
    private static BaseBoss Standing(Transform section, Enviroment owner, BossType type, Color tint)
    {
        GameObject boss = Body(section, type, out GameObject model, out Animator _);
        BaseBoss made = boss.AddComponent<BaseBoss>(b => Wire(b, boss, model, owner, type, tint));
        model.AddComponent<BossAnimatorController>(r => r.boss = made);
        return made;
    }

    /// <summary>A boss that shoots on its strike, from muzzles fanned by the given yaws (the first straight at the archer).</summary>
    private static BaseBoss Shooter(Transform section, Enviroment owner, BossType type, Color tint, float[] fanYaws)
    {
        GameObject boss = Body(section, type, out GameObject model, out Animator animator);
        var muzzles = new Transform[fanYaws.Length];
        for (int i = 0; i < muzzles.Length; i++)
        {
            muzzles[i] = GameObject.Create("AttackPoint" + i, boss.Transform).Transform;
            // Facing the archer (world -z), the fan spread about it.
            muzzles[i].SetLocalPositionAndRotation(new Vector3(0f, 1.3f, -1f), Rotation.Euler(0f, 180f + fanYaws[i], 0f));
        }
        SwordBoss made = boss.AddComponent<SwordBoss>(b =>
        {
            Wire(b, boss, model, owner, type, tint);
            b.bossBullet = MainSceneBossTemplates.SwordBullet;
            b.attackPoint = muzzles;
            b.animator = animator;
        });
        model.AddComponent<BossSwordAttack>(r => r.swordBoss = made);
        return made;
    }

    private static BaseBoss DragonBossObject(Transform section, Enviroment owner)
    {
        GameObject boss = Body(section, BossType.DRAGON, out GameObject model, out Animator animator);
        // The mount turns the muzzle's frame so that straight at the archer is a local yaw of 270,
        // the middle of the aiming limits.
        Transform mount = GameObject.Create("MuzzleMount", boss.Transform).Transform;
        mount.SetLocalPositionAndRotation(new Vector3(0f, 2f, -1.2f), Rotation.Euler(0f, 270f, 0f));
        Transform muzzle = GameObject.Create("AttackPoint", mount).Transform;
        muzzle.LocalRotation = Rotation.Euler(0f, 270f, 0f);
        DragonBoss made = boss.AddComponent<DragonBoss>(b =>
        {
            Wire(b, boss, model, owner, BossType.DRAGON, new Color(1f, 0.55f, 0.5f));
            b.bossBullet = MainSceneBossTemplates.DragonBullet;
            b.attackPoint = muzzle;
            b.animator = animator;
        });
        model.AddComponent<BossDragonAttack>(r => r.dragon = made);
        return made;
    }

    /// <summary>The boss object with its model turned to the archer, rigged, and its body.</summary>
    private static GameObject Body(Transform section, BossType type, out GameObject model, out Animator animator)
    {
        GameObject boss = GameObject.Create("Boss" + type, section);
        // Off while it is built, so nothing of it wakes before the section's refill shows it.
        boss.SetActive(false);
        boss.Tag = KeyGame.ENEMY_TAG;
        boss.Layer = RunLayers.Enemy;
        boss.Transform.LocalPosition = new Vector3(0f, 0f, BossZ);
        model = BossModels.Build(boss.Transform, type);
        // Models face +z; the bosses face the archer.
        model.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        animator = BossRig.Attach(model, type);
        boss.AddComponent<BoxCollider>(c =>
        {
            // Wide enough to take in the inner half of the enemies on the lanes, so an arrow through an
            // escort goes on into the boss; an archer at the track's edge still passes it.
            c.Size = new Vector3(BossWidth, 3.4f, 1.6f);
            c.Center = new Vector3(0f, 1.7f, 0f);
        });
        return boss;
    }

    /// <summary>What every boss shares with an enemy: the pulsing model, dog slots, number anchor and health label.</summary>
    internal static void Wire(BaseBoss boss, GameObject host, GameObject model, Enviroment owner, BossType type, Color tint)
    {
        boss.BossType = type;
        boss.modelScale = model.Transform;
        boss.Enviroment = owner;
        boss.services = owner.GameManager.services;
        var slots = new Transform[3];
        for (int k = 0; k < slots.Length; k++)
        {
            slots[k] = GameObject.Create("DogSlot" + k, host.Transform).Transform;
            slots[k].LocalPosition = new Vector3(-1f + k, 0f, -1f);
            slots[k].ReserveChildren(MainSceneConfig.PlayReservedChildren);
        }
        boss.dogContains = slots;
        float top = host.Transform.InverseTransformPoint(ModelKit.Find(model, "HpAnchor").Position).Y;
        GameObject numbers = GameObject.Create("DamageAnchor", host.Transform);
        numbers.Transform.LocalPosition = new Vector3(0f, top, 0f);
        numbers.Transform.ReserveChildren(MainSceneConfig.PlayReservedChildren);
        boss.damageUIContainer = [numbers.Transform];
        GameObject health = GameObject.Create("HP", host.Transform);
        health.Transform.LocalPosition = new Vector3(0f, top + 0.2f, 0f);
        WorldLabel label = MainSceneSections.TrackLabel(health, BossLabelSize, 4f);
        label.Color = tint;
        boss.hpTxt = label;
        numbers.AddComponent<DamageNumberAnchor>(a => a.healthLabel = label);
    }

    private static GameObject BossChest(Transform section, ChestKind kind, string tag)
    {
        GameObject chest = GameObject.Create("Chess" + kind, section);
        chest.Tag = tag;
        ChestModels.Build(chest.Transform, kind).Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        chest.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1.6f, 1.4f, 1.6f);
        });
        chest.SetActive(false);
        return chest;
    }

    // An offer like the gates' and chests': the same plate behind it, so it reads over the white track.
    private static WorldLabel ChestLabel(GameObject chest)
    {
        GameObject text = GameObject.Create("Offer", chest.Transform);
        text.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        WorldLabel label = MainSceneSections.TrackLabel(text, 34f, 2f);
        label.BackingColor = MainSceneConfig.LabelBacking;
        label.Priority = MainSceneConfig.OfferPriority;
        return label;
    }
}
