using Quiverline.Engine;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Data;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// Starts the run at a later wave as if the archer had got there: the sections carry that wave and
/// the next ones, the loop and its map look, the progress bar, the score and the pace it brings, and
/// past the first boss the flying sword. Stats and awards stay those of a fresh run. For tests, demos
/// and screenshots of any boss.
/// </summary>
/// <remarks>
/// Made after everything else in the scene: its creation hook runs before the conveyor's first
/// refill, and its start hook after every other start hook, so nothing undoes what it sets.
/// </remarks>
public sealed class StartAtWave : Component
{
    public GameManager gameManager = null!;
    public PlayerCollision playerCollision = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;
    public int wave;

    /// <summary>Runs when the object is created: the first refill loads from the wave, in the loop's look.</summary>
    protected override void Awake()
    {
        gameManager.CurrentWaveLoadEnviroment = wave;
        MapManager map = gameManager.MapManager;
        for (int loop = 1; loop < LoopOf(wave); loop++) map.mapType = MapManager.NextMapType(map.mapType);
    }

    /// <summary>Runs after every other start hook: the counters, pace and riding of the wave reached.</summary>
    protected override void Start()
    {
        List<WaveDataElement> waves = services.Tables.WaveData.ArrowWaveData;
        MapManager map = gameManager.MapManager;
        int lastFinal = LastFinalBossBefore(wave);
        gameManager.ReachWave(wave);
        gameManager.loopCount = LoopOf(wave);
        // After a final boss the bar restarts from 0 and counts the waves since; the first loop counts from 1.
        gameManager.progessCount = lastFinal < 0 ? wave + 1 : wave - lastFinal;
        gameManager.uiManager.UIGamePlay.UpdateUIProgess(gameManager.Progess());

        Enviroment first = map.mapList[0];
        gameManager.score = wave * first.enemySpawnPointArr.Length;
        gameManager.uiManager.UpdateScoreTxt(ScoreText.Of(gameManager.score));
        if (wave > FirstBossWave(waves)) RideTheSword(map, waves);
        List<ScoreAddVerticalSpeedElemet> steps = services.Tables.ScoreAddVerticalSpeed.ScoreAdd;
        while (gameManager.nextWaveAddVerticalSpeed < steps.Count && gameManager.score >= steps[gameManager.nextWaveAddVerticalSpeed].Score)
        {
            map.AddVerticalSpeed();
            gameManager.nextWaveAddVerticalSpeed++;
        }

        // The archer stands in the first section, past its wave marker.
        first.checkNextWave.SetActive(false);
        if (first.IsContainsBossE1) MeetFinalBoss(first, map);
    }

    /// <summary>
    /// The first boss chest of a run mounts the sword and sets the riding pace. The sections were
    /// filled before the archer rode, so their bosses are chosen again: a rider without a bow colour
    /// meets the arrow-pick boss.
    /// </summary>
    private void RideTheSword(MapManager map, List<WaveDataElement> waves)
    {
        if (!gameManager.playerInfo.OwnerFlyingSword()) gameManager.playerInfo.TakeSwordFly();
        playerCollision.firstPickChessBoss = false;
        map.TakeFirsrChess();
        for (int i = 0; i < map.mapList.Count; i++) map.mapList[i].RecycleBoss(waves[map.mapList[i].WaveID]);
    }

    /// <summary>Brings the section to where its wave marker meets the archer, and the fight starts there.</summary>
    private void MeetFinalBoss(Enviroment section, MapManager map)
    {
        float meetZ = gameManager.playerTrans.Position.Z - section.checkNextWave.Transform.LocalPosition.Z;
        float fraction = (section.startPos.Z - meetZ) / (section.startPos.Z - section.endPos.Z);
        map.coolDown = Math.Clamp(fraction, 0f, 1f) * map.moveSpeed;
        for (int i = 0; i < map.mapList.Count; i++) map.mapList[i].Move(map.coolDown / map.moveSpeed);
        gameManager.AttackWithBossE1();
        for (int i = 0; i < section.boosterArr.Length; i++) section.boosterArr[i].GameObject.SetActive(false);
    }

    /// <summary>The loop a wave belongs to: one more for every final boss before it.</summary>
    public int LoopOf(int wave)
    {
        List<WaveDataElement> waves = services.Tables.WaveData.ArrowWaveData;
        int loop = 1;
        for (int w = 0; w < wave && w < waves.Count; w++)
            if (waves[w].bossType == Enviroment.FinalBossCode) loop++;
        return loop;
    }

    private int LastFinalBossBefore(int wave)
    {
        List<WaveDataElement> waves = services.Tables.WaveData.ArrowWaveData;
        for (int w = Math.Min(wave, waves.Count) - 1; w >= 0; w--)
            if (waves[w].bossType == Enviroment.FinalBossCode) return w;
        return -1;
    }

    private static int FirstBossWave(List<WaveDataElement> waves)
    {
        for (int w = 0; w < waves.Count; w++)
            if (waves[w].bossType != Enviroment.NoBoss) return w;
        return int.MaxValue;
    }
}
