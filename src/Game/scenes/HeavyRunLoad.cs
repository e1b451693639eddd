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
/// </summary>
public static class HeavyRunLoad
{
    public const int ArrowUnits = 30;
    public const float TopFiringRate = 60f;
    public const float Pierce = 0.3f;
    public const int Swords = 40;

    /// <summary>Health that no amount of shooting brings down during a measurement.</summary>
    public const float EnduringHealth = 1e12f;

    public static Harness Build(int seed = 1)
    {
        var harness = new Harness(seed);
        Runtime runtime = harness.Runtime;
        runtime.MakeCurrent();
        runtime.Scenes.Register(MainSceneConfig.Name, s => MainScene.Build(s, GameOptions.Default));
        runtime.Scenes.LoadImmediately(runtime.Scenes.IndexOf(MainSceneConfig.Name));
        harness.Frame();

        GameManager game = GameObject.FindObjectOfType<GameManager>()!;
        MapManager map = game.MapManager;
        PlayerInfo player = game.playerInfo;
        map.CanMove = false;
        for (int i = 0; i < map.mapList.Count; i++)
        {
            Enviroment section = map.mapList[i];
            section.Transform.Position = new Vector3(0f, 0f, MovePlayer.TrackZ + 12f + i * MainSceneConfig.SlotLength);
            BaseEnemy[] enemies = section.obstacleArr;
            WaveDataElement wave = GameStaticData.Instance!.WaveData.ArrowWaveData[section.WaveID];
            // Each extra enemy takes the next one that is off: as many calls as enemies fill the section.
            for (int e = 0; e < enemies.Length; e++) section.X2Enemy(wave);
            for (int e = 0; e < enemies.Length; e++) enemies[e].SetInfo(EnduringHealth);
        }
        player.AddArrowUnits(ArrowUnits - player.ArrowCount);
        player.ArrowFrequency = TopFiringRate;
        player.PierceDamage = Pierce;
        player.ArrowDistance = 30f;
        SwordManager swords = player.GetComponentInChildren<SwordManager>()!;
        swords.SpawnSword(Swords - swords.SwordCount);
        DogManager dogs = player.GetComponentInChildren<DogManager>()!;
        DragonManager dragons = player.GetComponentInChildren<DragonManager>(includeInactive: true)!;
        for (int star = 1; star <= MainSceneConfig.StarLevels; star++)
        {
            dogs.SpawnDog(1, star, false);
            dragons.SpawnDragon(1, star, false);
        }
        return harness;
    }
}
