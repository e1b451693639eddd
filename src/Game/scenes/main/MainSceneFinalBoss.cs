using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Data;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;

namespace Quiverline.Game.Scenes;

/// <summary>
/// Builds a section's final boss: the flying dragon with its three patterns' muzzles, and the walking
/// sword figure inside the container that moves, turns and grows it, with the reach of its blow.
/// </summary>
public static class MainSceneFinalBoss
{
    /// <summary>
    /// How far the dragon hovers in front of the boss's place, towards the archer (the boss's +z faces
    /// the archer once it stands in place): there the arrows of an archer who never lengthened their
    /// range still reach it, so no fight is out of reach.
    /// </summary>
    public const float DragonAhead = 4f;

    /// <summary>Where the dragon's bullets leave, in the boss's frame.</summary>
    public static readonly Vector3 MouthPosition = new(0f, 2.6f, DragonAhead + 1.6f);

    /// <summary>The second pattern's fan, in degrees about the aim.</summary>
    public static readonly float[] FanYaws = [-24f, -12f, 0f, 12f, 24f];

    /// <summary>The third pattern's wall of parallel bullets, offsets across the aim; an archer slips between them.</summary>
    public static readonly float[] WallOffsets = [-2.2f, 0f, 2.2f];

    /// <summary>
    /// Reach of the blow in the figure's own frame, before it grows to twice its size: a strip along
    /// the ground from the figure's feet to past the archer's line, about as wide as the archer.
    /// </summary>
    public static readonly Vector3 BlowCenter = new(0f, 0.6f, 2.75f);
    public static readonly Vector3 BlowSize = new(0.8f, 1.2f, 4.5f);

    /// <summary>Height of the health label over the walking figure at its own size, just over its horns.</summary>
    public const float FigureHealthHeight = 3.3f;

    public static readonly ShakePreset BlowShake = new("Blow", magnitude: 1.4f, roughness: 9f, fadeIn: 0.02f, fadeOut: 0.5f,
        positionInfluence: new Vector3(0.25f, 0.25f, 0.1f), rotationInfluence: new Vector3(1f, 0.5f, 0.5f));

    public static BossE1 Build(Transform section, Enviroment owner)
    {
        GameObject boss = GameObject.Create("BossBOSSE1", section);
        // Off while it is built, so nothing of it wakes before the section's refill shows it.
        boss.SetActive(false);
        boss.Tag = KeyGame.ENEMY_TAG;
        boss.Layer = RunLayers.Enemy;
        GameObject model = FinalBossModels.Build(boss.Transform);
        FinalBossAnimators animators = FinalBossRig.Attach(model);
        GameObject dragon = ModelKit.Find(model, "Dragon").GameObject;
        dragon.Transform.LocalPosition = new Vector3(0f, 0f, DragonAhead);
        Transform figure = ModelKit.Find(model, "SwordFigure");
        Transform contains = GameObject.Create("ModelContains", model.Transform).Transform;
        figure.SetParent(contains, worldPositionStays: false);
        BoxCollider body = boss.AddComponent<BoxCollider>(c =>
        {
            // The dragon's wingspan; the figure, grown, is about as wide.
            c.Size = new Vector3(4f, 4.5f, 2.5f);
            c.Center = new Vector3(0f, 2.25f, 0f);
        });

        Transform aim1 = Node(boss.Transform, "AttackPoint1");
        Transform aim2 = Node(boss.Transform, "AttackPoint2");
        var fan = new Transform[FanYaws.Length];
        for (int i = 0; i < fan.Length; i++)
        {
            fan[i] = GameObject.Create("Fan" + i, aim2).Transform;
            fan[i].LocalRotation = Rotation.Euler(0f, FanYaws[i], 0f);
        }
        Transform aim3 = Node(boss.Transform, "AttackPoint3");
        var wall = new Transform[WallOffsets.Length];
        for (int i = 0; i < wall.Length; i++)
        {
            wall[i] = GameObject.Create("Wall" + i, aim3).Transform;
            wall[i].LocalPosition = new Vector3(WallOffsets[i], 0f, 0f);
        }

        GameObject blow = GameObject.Create("HitBox", figure);
        BoxCollider hitBox = blow.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = BlowCenter;
            c.Size = BlowSize;
        });
        hitBox.Enabled = false;

        BossE1 made = boss.AddComponent<BossE1>(b =>
        {
            MainSceneBosses.Wire(b, boss, model, owner, BossType.BOSSE1, new Color(0.85f, 0.6f, 1f));
            b.bossBullet = MainSceneBossTemplates.FinalBullet;
            b.attackPoint = fan;
            b.attackPoint2Arr = wall;
            b.attackPoint1 = aim1;
            b.attackPoint2 = aim2;
            b.attackPoint3 = aim3;
            b.dragonModel = dragon;
            b.bossModel = figure;
            b.modelContains = contains;
            b.bossAnimator = animators.Figure;
            b.dragonAnimator = animators.Dragon;
        });
        boss.AddComponent<BodyFollowsForm>(f =>
        {
            f.body = body;
            f.health = made.hpTxt!.Transform;
            f.dragonModel = dragon;
            f.modelContains = contains;
            f.dragonTop = made.hpTxt.Transform.LocalPosition.Y;
            f.figureTop = FigureHealthHeight;
        });
        dragon.AddComponent<DragonE1Attack>(r => r.boss = made);
        figure.GameObject.AddComponent<BossE1SwordAttack>(r =>
        {
            r.BossE1 = made;
            r.hitBox = hitBox;
            r.myShakerPreset = BlowShake;
            r.settings = new PlayerSettings(Runtime.Current.Preferences);
        });
        blow.AddComponent<SwordApplyDamage>(d =>
        {
            d.bossE1 = made;
            d.services = owner.GameManager.services;
        });
        return made;
    }

    private static Transform Node(Transform boss, string name)
    {
        Transform node = GameObject.Create(name, boss).Transform;
        node.LocalPosition = MouthPosition;
        return node;
    }
}
