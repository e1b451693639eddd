/*
 * Puts the archer together in code: one player object carries the trigger body, steering, contacts
 * and attack, while child objects hold the model, overhead labels, swords, dogs and dragons. Build
 * calls the private helpers in dependency order and hands the references from one step to the
 * next. PlayerInfo is the hub: it is created halfway through, passed to the collision and bow
 * components, and only then given the bow and the three managers. The dog and dragon helpers make
 * one pet per star level up front, switched off, and their managers share the array those pets are
 * stored in.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Animation;
using Quiverline.Engine.Physics;
using Quiverline.Engine.Rendering;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Materials;
using Quiverline.Game.Data;
using Quiverline.Game.Content.Art.Animation;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Content.Art.Rigs;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Toolkit;
using static Quiverline.Game.Scenes.MainSceneConfig;

namespace Quiverline.Game.Scenes;

/// <summary>Builds the archer: model, trigger body, stats, steering, contacts, bow, swords, dogs, dragons and the overhead display.</summary>
public static class MainScenePlayer
{
    /// <summary>
    /// Expects game.services and the gameplay screen with its progress image to exist already,
    /// since both are read here. The returned PlayerInfo is the caller's handle to the finished
    /// archer.
    /// </summary>
    public static PlayerInfo Build(GameManager game, Camera camera)
    {
        var player = new GameObject("Player") { Tag = KeyGame.PLAYER_TAG };
        player.Transform.Position = new Vector3(0f, 0f, MovePlayer.TrackZ);
        // Built before the rest because the animator, the equipment pieces and the bows are all
        // taken from this model further down.
        GameObject model = ArcherModel.Build(player.Transform, ColourFamily.Blue);
        player.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        player.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // With its centre at y 1 the box stands on the ground, from y 0 to 2, and reaches 0.45
            // to each side of the archer.
            c.Size = new Vector3(0.9f, 2f, 0.9f);
            c.Center = new Vector3(0f, 1f, 0f);
        });

        // The riding sword and the shield are built now but stay hidden; PlayerInfo receives both
        // references.
        GameObject swordFly = RidingSwordModel.Build(player.Transform);
        swordFly.SetActive(false);
        GameObject shield = EffectModels.ShieldEffect(player.Transform);
        shield.SetActive(false);

        Animator animator = ArcherRig.Attach(model);
        var animation = player.AddComponent<PlayerAnimatorController>(a => a.playerAnimator = animator);
        PlayeUI overhead = Overhead(player.Transform, camera);
        GameObject[] pieces = ArcherModel.EquipmentPieces(model);
        var equipment = player.AddComponent<PlayerEquipmentManager>(e =>
        {
            e.EquipmentArr = pieces;
            e.progress = game.services.Progress;
        });
        // The bow and the three managers are still missing at this point. The bow needs this
        // PlayerInfo as an input, so those four fields are filled at the end of Build.
        PlayerInfo info = player.AddComponent<PlayerInfo>(p =>
        {
            p.animatorController = animation;
            p.services = game.services;
            p.playerEquipmentManager = equipment;
            p.swordFly = swordFly;
            p.shieldFX = shield;
            p.GameManager = game;
            p.playerUI = overhead;
            p.lifestealContainer = [Anchor(player.Transform, "LifestealAnchor", new Vector3(0.5f, 2.4f, 0f))];
            p.bossLookAtPoint = Anchor(player.Transform, "BossLookAt", new Vector3(0f, 1.2f, 0f));
        });

        MovePlayer steering = player.AddComponent<MovePlayer>(m =>
        {
            m.gameManager = game;
            // Only the model's transform goes in here, not the player's, so turning it leaves the
            // collider, the overhead labels and the pets unturned.
            m.modelRotate = model.Transform;
            m.minPosX = MinPosX;
            m.maxPosX = MaxPosX;
            m.cam = camera;
        });
        // Comes after the steering component because it holds a reference to it. Both get the same
        // MinPosX and MaxPosX, so a changed track limit has to reach both.
        player.AddComponent<SteeringBounds>(b =>
        {
            b.movePlayer = steering;
            b.cam = camera;
            b.trackMinX = MinPosX;
            b.trackMaxX = MaxPosX;
            b.rightReserve = game.uiManager.UIGamePlay.progessImg.RectTransform;
        });
        player.AddComponent<PlayerCollision>(c =>
        {
            c.GameManager = game;
            c.PlayerInfo = info;
            c.services = game.services;
            c.playerUI = overhead;
        });

        // Closes the loop between the two: the bow is built with info, then info is given the bow.
        ArcherAttack bow = Bow(player, model, game, info, animator);
        info.archerAttack = bow;
        // The bow's release is an event of the model's animator, delivered on the model's object.
        model.AddComponent<ArcherAttackEvent>(e => e.archerAttack = bow);
        info.swordManager = Swords(player.Transform, game);
        info.dogManager = Dogs(player.Transform, game);
        info.dragonManager = Dragons(player.Transform, game);
        return info;
    }

    /// <summary>
    /// Makes an empty child whose only job is to mark a place. The position is local to the parent,
    /// so the mark travels with it.
    /// </summary>
    private static Transform Anchor(Transform parent, string name, Vector3 at)
    {
        Transform anchor = GameObject.Create(name, parent).Transform;
        anchor.LocalPosition = at;
        return anchor;
    }

    /// <summary>
    /// Builds the health label at height 2.5 and the award popup above it at 3.1, so that the two
    /// do not share a spot. The PlayeUI on the common parent gets the health label and the popup's
    /// label and animator.
    /// </summary>
    private static PlayeUI Overhead(Transform player, Camera camera)
    {
        // A display object of its own, so turning or moving it leaves the archer be.
        GameObject display = GameObject.Create("PlayerUI", player);
        GameObject health = GameObject.Create("PlayerHP", display.Transform);
        health.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        // The archer's own texts draw over every other label and on a plate, so the sword swarm never buries them.
        var hp = health.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = 44f;
            l.OutlineWidth = 3f;
            l.BackingColor = LabelBacking;
            l.Priority = OverheadPriority;
        });
        GameObject popup = GameObject.Create("AwardPopup", display.Transform);
        popup.Transform.LocalPosition = new Vector3(0f, 3.1f, 0f);
        var award = popup.AddComponent<WorldLabel>(l =>
        {
            l.FontSize = 46f;
            l.OutlineWidth = 3f;
            l.BackingColor = LabelBacking;
            l.Priority = PopupPriority;
        });
        Animator popupAnimator = popup.AddComponent<Animator>(a => a.Controller = AwardPopupAnimation.Controller);
        popup.AddComponent<AwardPopupMotion>(m =>
        {
            m.animator = popupAnimator;
            m.label = award;
        });
        // The popup is hidden only once its label, animator and motion are wired together; PlayeUI
        // keeps references to the label and animator, so it can still reach them while the object
        // is off.
        popup.SetActive(false);
        return display.AddComponent<PlayeUI>(u =>
        {
            u.playerHP = hp;
            u.cam = camera;
            u.takeAwardPopupAni = popupAnimator;
            u.takeAwardPopup = award;
        });
    }

    /// <summary>
    /// Needs a finished model, whose bows it dresses, and a PlayerInfo that already exists. Returns
    /// the attack component; linking it back into info is left to Build.
    /// </summary>
    private static ArcherAttack Bow(GameObject player, GameObject model, GameManager game, PlayerInfo info, Animator animator)
    {
        // Straight ahead first, then alternating left and right, one step wider every two arrows.
        GameObject fan = GameObject.Create("AttackPoints", player.Transform);
        fan.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.6f);
        // Eleven points make one straight shot and five steps to each side.
        var points = new Transform[11];
        for (int i = 0; i < points.Length; i++)
        {
            // Even indices go to the positive side and odd ones to the negative: i = 0, 1, 2, 3, 4
            // gives k = 0, -1, 1, -2, 2, ending with -5 and 5. For odd i the sum i + 1 is even, so
            // the division loses nothing. Taking the points from the front of the array therefore
            // keeps the fan balanced to within one step.
            int k = i % 2 == 0 ? i / 2 : -(i + 1) / 2;
            points[i] = GameObject.Create("AttackPoint" + i, fan.Transform).Transform;
            points[i].LocalRotation = Rotation.Euler(0f, ArrowFanAngle * k, 0f);
        }
        Transform bows = ArcherModel.Bows(model);
        var bowList = new Bow[bows.ChildCount];
        // The child order under the model's bow holder decides the level: child 0 becomes level 0
        // and the list keeps that order. Reordering the children changes which bow sparkles and
        // how strongly.
        for (int i = 0; i < bowList.Length; i++) bowList[i] = DressBow(bows.GetChild(i).GameObject, i);
        return player.AddComponent<ArcherAttack>(a =>
        {
            a.gameManager = game;
            a.playerInfo = info;
            a.animator = animator;
            a.attackPointArr = points;
            a.currentArrowPrefab = MainSceneTemplates.PlainArrow;
            a.bowList = bowList;
            // Starts with the first bow, or with none if the model has no bows, where indexing an
            // empty array would throw.
            a.currentBow = bowList.Length > 0 ? bowList[0] : null;
            a.arrowBlueList = MainSceneTemplates.Arrows(ColourFamily.Blue);
            a.arrowVioletList = MainSceneTemplates.Arrows(ColourFamily.Violet);
            a.arrowRedList = MainSceneTemplates.Arrows(ColourFamily.Red);
            // The colour-blind setting is read once, while the archer is built, and decides the
            // three glow tones below.
            bool friendly = new PlayerSettings(Runtime.Current.Preferences).IsOn(PlayerSettings.ColourBlind);
            // Blue, violet, red is the order here and in each bow's bowMat, so a family's index
            // means the same in both arrays.
            a.bowColorEffect = [FamilyTones.Of(ColourFamily.Blue, friendly).Glow, FamilyTones.Of(ColourFamily.Violet, friendly).Glow, FamilyTones.Of(ColourFamily.Red, friendly).Glow];
        });
    }

    // Each bow knows its coloured parts and the three families' materials, so the award of a colour shows it;
    // the coloured bows (level 1 on) sparkle in their family's glow.
    private static Bow DressBow(GameObject model, int level)
    {
        // Stays null for the level 0 bow, which gets no emitter, so whatever reads bowGlow has to
        // allow for null.
        ParticleEmitter? glow = null;
        if (level > 0)
        {
            glow = model.AddComponent<ParticleEmitter>(e =>
            {
                // Higher bows sparkle more densely: level 1 emits at a rate of 6, level 2 at 8.
                e.RateOverTime = 4f + 2f * level;
                e.LifetimeMin = 0.35f;
                e.LifetimeMax = 0.6f;
                e.StartSizeMin = 0.05f;
                e.StartSizeMax = 0.09f;
                e.SpeedMin = 0.1f;
                e.SpeedMax = 0.35f;
                e.EmissionShape = ParticleEmissionShape.Sphere;
                e.EmissionRadius = 0.45f;
                e.EndSizeScale = 0.3f;
                // Each emitter starts in the blue glow whatever its level; Bow receives the
                // emitter along with the family materials.
                e.StartColor = FamilyTones.Of(ColourFamily.Blue).Glow;
            });
        }
        return model.AddComponent<Bow>(b =>
        {
            b.bowRenderer = Recolour.FamilyRenderers(model);
            b.familyMarks = model.Transform.Find("Marks");
            b.bowMat = [Palette.Family(ColourFamily.Blue).Base, Palette.Family(ColourFamily.Violet).Base, Palette.Family(ColourFamily.Red).Base];
            b.bowGlow = glow;
        });
    }

    private static SwordManager Swords(Transform player, GameManager game)
    {
        GameObject holder = GameObject.Create("SwordManager", player);
        Transform contains = GameObject.Create("SwordContains", holder.Transform).Transform;
        contains.LocalPosition = new Vector3(0f, 1.3f, 0f);
        var rays = new Transform[3];
        // One point per lane offset: i = 0, 1, 2 gives x = -LaneX, 0 and LaneX. They hang from the
        // player, so they shift sideways with it.
        for (int i = 0; i < rays.Length; i++) rays[i] = Anchor(holder.Transform, "RayPoint" + i, new Vector3((i - 1) * LaneX, 1f, 0f));
        return holder.AddComponent<SwordManager>(m =>
        {
            m._enemyLayer = RunLayers.EnemyMask;
            m.swordPrefab = MainSceneTemplates.Sword;
            m.gameManager = game;
            m.services = game.services;
            m.swordContains = contains;
            m.raycastCheckPointArr = rays;
        });
    }

    /// <summary>
    /// The pack has a kinematic body and a trigger of its own on the PetReach layer, separate from
    /// the archer's, so what the dogs can reach is sized independently of what the archer touches.
    /// </summary>
    private static DogManager Dogs(Transform player, GameManager game)
    {
        GameObject pack = GameObject.Create("DogManager", player);
        pack.Layer = RunLayers.PetReach;
        pack.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        pack.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(MaxPosX - MinPosX + 2f * LaneX, 2f, 2f * DogReachHalfDepth);
            // Centred half its depth ahead, so the box starts at the archer's line and extends 2 *
            // DogReachHalfDepth forward, with nothing behind.
            c.Center = new Vector3(0f, 1f, DogReachHalfDepth);
        });
        GameObject points = GameObject.Create("DogMovePoints", pack.Transform);
        // Four resting places behind the archer at x = -1.2, -0.4, 0.4 and 1.2; the odd ones sit
        // 0.2 further back, at z = -1.0 instead of -0.8, which staggers the row.
        for (int i = 0; i < 4; i++) Anchor(points.Transform, "Point" + i, new Vector3(-1.2f + 0.8f * i, 0f, -0.8f - 0.2f * (i % 2)));
        // Handed to the manager while still empty and filled by the loop below. The manager has to
        // come first because each dog points to it, so this relies on the manager keeping this
        // very array.
        var dogs = new Dog[StarLevels];
        DogManager manager = pack.AddComponent<DogManager>(m =>
        {
            m.gameManager = game;
            m.services = game.services;
            m.damageGrowthPerWave = PetDamageGrowthPerWave;
            // The list holds the group object, not the four points, which are its children.
            m.dogMovePointList = [points.Transform];
            m.dragonList = dogs;
        });
        for (int star = 1; star <= StarLevels; star++)
        {
            GameObject dog = GameObject.Create("Dog" + star, pack.Transform);
            Animator legs = DogRig.Attach(DogModels.Build(dog.Transform, star));
            dog.SetActive(false);
            // A for loop has a single star variable for all its passes, so a lambda run after its
            // pass would see a later value; the copy belongs to this pass alone.
            int s = star;
            dogs[star - 1] = dog.AddComponent<Dog>(d =>
            {
                d.dogManager = manager;
                d.anim = legs;
                d.star = s;
                // Stars count from 1 and the tables from 0, so star 1 reads entry 0. DogDamage
                // needs at least StarLevels entries or the build fails here.
                d.damage = DogDamage[s - 1];
            });
        }
        return manager;
    }

    /// <summary>
    /// Follows the same pattern as Dogs, with the array filled after the manager is made, but the
    /// flock has no reach trigger; each dragon gets three firing points instead.
    /// </summary>
    private static DragonManager Dragons(Transform player, GameManager game)
    {
        GameObject flock = GameObject.Create("DragonManager", player);
        flock.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        var dragons = new Dragon[StarLevels];
        DragonManager manager = flock.AddComponent<DragonManager>(m =>
        {
            m.gameManager = game;
            m.services = game.services;
            m.damageGrowthPerWave = PetDamageGrowthPerWave;
            m.dragonList = dragons;
        });
        for (int star = 1; star <= StarLevels; star++)
        {
            GameObject dragon = GameObject.Create("Dragon" + star, flock.Transform);
            GameObject body = DragonModels.Build(dragon.Transform, star);
            var mouths = new Transform[3];
            for (int k = 0; k < mouths.Length; k++)
            {
                mouths[k] = Anchor(dragon.Transform, "AttackPoint" + k, new Vector3(0f, 0.2f, 0.6f));
                // All three points share one position and differ only in heading: the first fires
                // straight, the second is turned by -8 degrees and the third by 8.
                mouths[k].LocalRotation = Rotation.Euler(0f, k == 0 ? 0f : k == 1 ? -8f : 8f, 0f);
            }
            dragon.SetActive(false);
            int s = star;
            Dragon pet = dragon.AddComponent<Dragon>(d =>
            {
                d.dragonManager = manager;
                d.star = s;
                d.damage = DragonDamage[s - 1];
                d.attackPoint = mouths;
                d.dragonBullet = MainSceneTemplates.Fireball;
            });
            DragonRig.Attach(body, DragonAnimation.Pet);
            // Sits on the body, the object the rig is attached to, rather than on the dragon's
            // root, and needs the finished pet to point back to.
            body.AddComponent<DragonAttack>(a => a.dragon = pet);
            dragons[star - 1] = pet;
        }
        return manager;
    }
}
