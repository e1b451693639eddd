/*
 * Builds one complete stretch of track as a root object with an Enviroment component that owns
 * everything on it. Build fills in the section's shared references first, then calls a helper for
 * each kind of content; the helpers parent their objects to the root and most give them a link
 * back to the section. The results are stored in the section's arrays, so the contents exist from
 * the start and can be reached from there. MainSceneBosses adds its part last, to a section that
 * is otherwise complete.
 */
using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Physics;
using Quiverline.Engine.UI;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Services.Popups;
using Quiverline.Game.Toolkit;
using static Quiverline.Game.Scenes.MainSceneConfig;

namespace Quiverline.Game.Scenes;

/// <summary>Builds one track section: its four looks, markers, spawn points, enemies, booster gates and chests.</summary>
public static class MainSceneSections
{
    /// <summary>Yellow, blue, green and the rare red of the offers, light enough to read 4.5:1 on the label plate over a white track.</summary>
    public static readonly Color[] OfferColours =
    [
        new(1f, 0.86f, 0.25f), new(0.45f, 0.72f, 1f), new(0.4f, 0.9f, 0.45f), new(1f, 0.45f, 0.4f),
    ];

    /// <summary>
    /// The index sets the name and the place: section 0 starts at z 0 and section 2 at 2 *
    /// SlotLength, so consecutive indices lie end to end.
    /// </summary>
    public static Enviroment Build(int index, GameManager game, MapManager map, RunChance chance)
    {
        var root = new GameObject("Enviroment" + index);
        root.Transform.Position = new Vector3(0f, 0f, index * SlotLength);
        var section = root.AddComponent<Enviroment>();
        section.GameManager = game;
        // Must be set before the enemies, gates and chests are built, because their helpers copy
        // section.services into each component.
        section.services = game.services;
        section.waveRandom = chance.Waves;
        section.mapManager = map;
        section.leftHorizontalPos = -LaneX;
        section.rightHorizontalPos = LaneX;

        section.mapArr = Looks(root.Transform);

        GameObject marker = Marker(root.Transform, "CheckNextWave", KeyGame.CHECK_NEXT_WAVE_TAG, WaveMarkerZ);
        marker.AddComponent<NextWaveTrigger>(t => t.enviroment = section);
        section.checkNextWave = marker;

        // Spawn points are evenly spaced markers, the first at FirstSpawnZ and the fourth at
        // FirstSpawnZ + 3 * SpawnSpacing. Each one is also a trigger tagged for scoring, so moving
        // them moves where the score is met.
        var points = new AddScoreTrigger[SpawnPointsPerSection];
        for (int i = 0; i < points.Length; i++)
            points[i] = Marker(root.Transform, "SpawnPoint" + i, KeyGame.ADD_SCORE, FirstSpawnZ + i * SpawnSpacing).AddComponent<AddScoreTrigger>();
        section.enemySpawnPointArr = points;

        // The number of enemies is fixed here. They are given no position of their own, so placing
        // them is left to whoever uses obstacleArr.
        var enemies = new BaseEnemy[EnemiesPerSection];
        for (int i = 0; i < enemies.Length; i++) enemies[i] = Enemy(root.Transform, section, i);
        section.obstacleArr = enemies;

        // Entry 0 is the gate on the negative side, the same side as leftHorizontalPos, and entry
        // 1 the one on the positive side.
        section.boosterArr = [Gate(root.Transform, section, -GateX), Gate(root.Transform, section, GateX)];

        var chests = new Chess[ChestsPerSection];
        for (int i = 0; i < chests.Length; i++) chests[i] = Chest(root.Transform, section, i);
        section.chessArr = chests;
        MainSceneBosses.Build(root.Transform, section);
        return section;
    }

    // A thin trigger across the whole track, met once as the section passes the archer.
    private static GameObject Marker(Transform parent, string name, string tag, float z)
    {
        GameObject marker = GameObject.Create(name, parent);
        marker.Tag = tag;
        marker.Layer = RunLayers.TrackContent;
        marker.Transform.LocalPosition = new Vector3(0f, 1f, z);
        marker.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // Centred at y 1 and 2 high, it covers the same span as the archer's body box, and its
            // full track width means no lane can slip past it.
            c.Size = new Vector3(SectionLooks.TrackWidth, 2f, 0.2f);
        });
        return marker;
    }

    private static BaseEnemy Enemy(Transform parent, Enviroment section, int index)
    {
        GameObject enemy = GameObject.Create("Enemy" + index, parent);
        enemy.Tag = KeyGame.ENEMY_TAG;
        enemy.Layer = RunLayers.Enemy;
        // Variants are dealt out in turn and wrap round, so with four of them enemy 5 would get
        // variant 1.
        GameObject model = EnemyModels.Build(enemy.Transform, index % EnemyModels.Variants.Count);
        // Models face +z; the enemies face the archer.
        model.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        enemy.AddComponent<BoxCollider>(c =>
        {
            // Not marked as a trigger, unlike the gates, chests and markers. The box stands on the
            // ground, from y 0 to 2.
            c.Size = new Vector3(1.1f, 2f, 1f);
            c.Center = new Vector3(0f, 1f, 0f);
        });
        var slots = new Transform[3];
        for (int k = 0; k < slots.Length; k++)
        {
            slots[k] = GameObject.Create("DogSlot" + k, enemy.Transform).Transform;
            // Three places side by side at x = -0.6, 0 and 0.6. Only the model is turned, not the
            // enemy object, so negative z is the side towards the archer.
            slots[k].LocalPosition = new Vector3(-0.6f + 0.6f * k, 0f, -0.7f);
            slots[k].ReserveChildren(PlayReservedChildren);
        }
        GameObject numbers = GameObject.Create("DamageAnchor", enemy.Transform);
        numbers.Transform.LocalPosition = new Vector3(0f, 2.4f, 0f);
        numbers.Transform.ReserveChildren(PlayReservedChildren);
        GameObject health = GameObject.Create("HP", enemy.Transform);
        health.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        WorldLabel label = TrackLabel(health, 34f, 2f);
        // The damage numbers start just above the health label, at 2.4 against 2.3, and the anchor
        // is given that label so it can take it into account.
        numbers.AddComponent<DamageNumberAnchor>(a => a.healthLabel = label);
        return enemy.AddComponent<BaseEnemy>(e =>
        {
            // Points at the model alone, so scaling it leaves the collider, the dog slots and the
            // labels at their own size.
            e.modelScale = model.Transform;
            e.dogContains = slots;
            e.damageUIContainer = [numbers.Transform];
            e.Enviroment = section;
            e.services = section.services;
            e.hpTxt = label;
        });
    }

    // Each map type's look goes where the conveyor looks it up.
    private static GameObject[] Looks(Transform root)
    {
        // One entry per map type, but filled by look number rather than by type. Each type must
        // therefore map to a different look within the array's length, or an entry is overwritten,
        // left null or out of range.
        var looks = new GameObject[SectionLooks.MapNames.Count];
        for (int type = 0; type < looks.Length; type++)
        {
            GameObject look = SectionLooks.Build(root, type);
            // The art is drawn for a shorter section; stretch it over the whole slot.
            look.Transform.LocalScale = new Vector3(1f, 1f, SlotLength / SectionLooks.Length);
            // The scenery never moves within its section.
            SectionLooks.Merge(look);
            looks[MapManager.LookOf((MapType)type).Look] = look;
        }
        return looks;
    }

    private static Booster Gate(Transform parent, Enviroment section, float x)
    {
        GameObject gate = GameObject.Create("Booster", parent);
        gate.Tag = KeyGame.BOOSTER_TAG;
        gate.Layer = RunLayers.TrackContent;
        gate.Transform.LocalPosition = new Vector3(x, 0f, BoosterZ);
        // The gate's front faces the archer.
        BoosterGateModel.Build(gate.Transform).Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        gate.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            // A tenth narrower than the gate, which leaves 5 percent free at each edge, so
            // brushing the side does not count as passing through.
            c.Size = new Vector3(BoosterGateModel.Width * 0.9f, 2.6f, 0.3f);
            c.Center = new Vector3(0f, 1.3f, 0f);
        });
        GameObject text = GameObject.Create("Offer", gate.Transform);
        // Moved 0.2 towards the archer so the text stands in front of the gate.
        text.Transform.LocalPosition = new Vector3(0f, 1.6f, -0.2f);
        // 20 px at 540 x 960; a long offer breaks onto two lines (or at worst narrows) to its gate, so the two offers of a section stay apart.
        WorldLabel label = TrackLabel(text, 40f, 2f);
        // Replaces the value TrackLabel has just set, so it has to stay after that call.
        label.FullSizeDepth = GateLabelFullSizeDepth;
        label.MaxWorldWidth = BoosterGateModel.Width - 0.6f;
        label.WrapToFit = true;
        label.BackingColor = LabelBacking;
        label.Priority = OfferPriority;
        return gate.AddComponent<Booster>(b =>
        {
            b.enviroment = section;
            b.services = section.services;
            b.txtInfo = label;
            // Gates and chests are all handed the same static array; readonly protects the
            // reference, not the entries, so writing to one could recolour every offer.
            b.textColor = OfferColours;
        });
    }

    private static Chess Chest(Transform parent, Enviroment section, int index)
    {
        GameObject chest = GameObject.Create("Chess" + index, parent);
        chest.Tag = KeyGame.CHESS_TAG;
        chest.Layer = RunLayers.TrackContent;
        ChestModels.Build(chest.Transform, ChestKind.Ordinary).Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        chest.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(1.2f, 1.2f, 1.2f);
        });
        GameObject text = GameObject.Create("Offer", chest.Transform);
        text.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        WorldLabel label = TrackLabel(text, 34f, 2f);
        label.BackingColor = LabelBacking;
        label.Priority = OfferPriority;
        // Chests start switched off, unlike the gates; the section reaches them through chessArr.
        chest.SetActive(false);
        return chest.AddComponent<Chess>(c =>
        {
            c.enviroment = section;
            c.services = section.services;
            c.rewardText = label;
            c.textColors = OfferColours;
        });
    }

    /// <summary>A label over a thing on the track, which shrinks with the distance and hides far ahead.</summary>
    internal static WorldLabel TrackLabel(GameObject host, float fontSize, float outlineWidth) => host.AddComponent<WorldLabel>(l =>
    {
        l.FontSize = fontSize;
        l.OutlineWidth = outlineWidth;
        // The depth limits and the smallest size are common to all track labels, while font size
        // and outline come from the caller. A caller that needs something else changes it on the
        // returned label, as Gate does.
        l.FullSizeDepth = LabelFullSizeDepth;
        l.MaxDepth = LabelMaxDepth;
        l.MinPixelSize = LabelMinPixels;
    });
}
