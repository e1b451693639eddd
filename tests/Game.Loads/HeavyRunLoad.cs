using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Run;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Data;

namespace Quiverline.Game.Scenes;

/// <summary>
/// The game scene under its heaviest ordinary load, headless: every section full with the extra
/// enemy, 30 arrow units at the top firing rate with pierce, 40 swords, a dog and a dragon of
/// every star. The track stands still with a section just ahead, so the enemies stay in reach.
/// A <c>scale</c> above 1 multiplies the load to show how the frame grows with the work: that many
/// times the sections (the extra ones further down the track), fans of arrows (side by side across
/// the track) and swords.
/// </summary>
public static class HeavyRunLoad
{
    public const int ArrowUnits = 30;
    public const float TopFiringRate = 60f;
    public const float Pierce = 0.3f;
    public const int Swords = 40;

    /// <summary>
    /// Health that no amount of shooting brings down: so large that no hit changes the float at all,
    /// so the health labels never change either and a steady frame builds no text.
    /// </summary>
    public const float EnduringHealth = 1e30f;

    /// <summary>
    /// Room for live tweens made up front: the pulses and popups of many hits at once reach a new
    /// peak now and then (28 after two minutes at scale 1, 33 at scale 8), and a measured frame
    /// should not pay for the pool growing.
    /// </summary>
    private const int TweenRoom = 64;

    /// <summary>
    /// Hit effects made up front, for the same reason: with the enemies on the arrows' lines the
    /// effects out at once creep to a new peak now and then (79 after 105 s at scale 4).
    /// </summary>
    private const int HitEffectRoom = 96;

    /// <summary>Sideways step between the extra fans of a scaled load, alternating right and left.</summary>
    private const float FanSpacing = 0.6f;

    /// <param name="everyOption">The load with every run setting switched on (see <see cref="MainSceneHarness.Load"/>).</param>
    public static Harness Build(int seed = 1, int scale = 1, bool everyOption = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(scale, 1);
        Harness harness = MainSceneHarness.Load(seed, everyOption);
        Runtime runtime = harness.Runtime;
        harness.Frame();

        GameManager game = GameObject.FindObjectOfType<GameManager>()!;
        MapManager map = game.MapManager;
        PlayerInfo player = game.playerInfo;
        map.CanMove = false;
        runtime.Tweens.SetCapacity(TweenRoom, 0);
        runtime.Pool.Prewarm(MainSceneTemplates.HitEffect, HitEffectRoom);
        var sections = new List<Enviroment>(map.mapList);
        var chance = new RunChance(runtime.Random);
        for (int i = sections.Count; i < MainSceneConfig.Sections * scale; i++)
        {
            Enviroment extra = MainSceneSections.Build(i, game, map, chance);
            extra.ResetWave(game.CurrentWaveLoadEnviroment, false);
            sections.Add(extra);
        }
        harness.Frame();
        for (int i = 0; i < sections.Count; i++) Fill(sections[i], i);

        player.AddArrowUnits(ArrowUnits - player.ArrowCount);
        player.ArrowFrequency = TopFiringRate;
        player.PierceDamage = Pierce;
        player.ArrowDistance = 30f;
        ArcherAttack bow = player.GetComponent<ArcherAttack>()!;
        for (int fan = 1; fan < scale; fan++) AddFan(bow, fan);

        SwordManager swords = player.GetComponentInChildren<SwordManager>()!;
        swords.maxSwordDisplay = Swords * scale;
        swords.SpawnSword(Swords * scale - swords.SwordCount);
        DogManager dogs = player.GetComponentInChildren<DogManager>()!;
        DragonManager dragons = player.GetComponentInChildren<DragonManager>(includeInactive: true)!;
        for (int star = 1; star <= MainSceneConfig.StarLevels; star++)
        {
            dogs.SpawnDog(1, star, false);
            dragons.SpawnDragon(1, star, false);
        }
        return harness;
    }

    private static void Fill(Enviroment section, int slot)
    {
        section.Transform.Position = new Vector3(0f, 0f, MovePlayer.TrackZ + 12f + slot * MainSceneConfig.SlotLength);
        BaseEnemy[] enemies = section.obstacleArr;
        WaveDataElement wave = GameStaticData.Instance!.WaveData.ArrowWaveData[section.WaveID];
        // Each extra enemy takes the next one that is off: as many calls as enemies fill the section.
        for (int e = 0; e < enemies.Length; e++) section.X2Enemy(wave);
        for (int e = 0; e < enemies.Length; e++) enemies[e].SetInfo(EnduringHealth);
    }

    /// <summary>A second bow released by the same animation event: a copy of the fan, moved sideways.</summary>
    private static void AddFan(ArcherAttack bow, int fan)
    {
        Transform[] own = bow.attackPointArr;
        Transform origin = own[0].Parent!;
        GameObject copy = GameObject.Create(origin.Name + fan, origin.Parent);
        float side = (fan + 1) / 2 * FanSpacing * (fan % 2 == 0 ? -1f : 1f);
        copy.Transform.LocalPosition = origin.LocalPosition + new Vector3(side, 0f, 0f);
        var points = new Transform[own.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = GameObject.Create(own[i].Name, copy.Transform).Transform;
            points[i].LocalRotation = own[i].LocalRotation;
        }
        ArcherAttack extra = bow.GameObject.AddComponent<ArcherAttack>(a =>
        {
            a.gameManager = bow.gameManager;
            a.playerInfo = bow.playerInfo;
            a.attackPointArr = points;
            a.currentArrowPrefab = bow.currentArrowPrefab;
            a.maxArrow = bow.maxArrow;
        });
        ArcherAttackEvent release = bow.GameObject.GetComponentInChildren<ArcherAttackEvent>()!;
        release.GameObject.AddComponent<ArcherAttackEvent>(e => e.archerAttack = extra);
    }
}
