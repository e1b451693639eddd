using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// One section of the track, carrying one wave: its ordinary enemies, spawn points, wave and score
/// markers and looks. Never created or destroyed in a run; the conveyor refills it when recycled.
/// </summary>
public sealed partial class Enviroment : Component
{
    public const int FirstWaveDoubleUpgrade = 3;
    public const int LastWaveDoubleUpgrade = 7;

    public GameManager GameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;

    /// <summary>The run's stream for the waves (<see cref="RunChance.Waves"/>): enemy places and gate offers.</summary>
    public Rng waveRandom = null!;
    public MapManager mapManager = null!;
    public BaseEnemy[] obstacleArr = [];

    /// <summary>Places where enemies may stand; always more than the enemies a wave can switch on.</summary>
    public AddScoreTrigger[] enemySpawnPointArr = [];

    public GameObject[] mapArr = [];

    /// <summary>Decoration scatterer; the section itself does not use it.</summary>
    public RandomObsPos? randomTree;
    public GameObject checkNextWave = null!;
    public float leftHorizontalPos;
    public float rightHorizontalPos;
    public bool tookBooster;
    public bool isContainBossE1;
    public int waveID;
    public Vector3 startPos;
    public Vector3 endPos;

    public int WaveID => waveID;

    public bool IsContainsBossE1 => isContainBossE1;

    /// <summary>Runs each time the section is switched on: no booster of it has been taken.</summary>
    protected override void OnEnable() => tookBooster = false;

    /// <summary>Refills the section for wave <paramref name="currentWave"/>.</summary>
    public void ResetWave(int currentWave, bool DoubleEnemy)
    {
        tookBooster = false;
        isContainBossE1 = false;
        WaveDataElement wave = services.Tables.WaveData.ArrowWaveData[currentWave];
        RecycleAllChess();
        ReclycleEnemy(wave);
        RecycleBoss(wave);
        waveID = GameManager.CurrentWaveLoadEnviroment;
        GameManager.CurrentWaveLoadEnviroment++;
        checkNextWave.SetActive(waveID != 0);
        RecycleBooster();
        if (DoubleEnemy || (waveID >= FirstWaveDoubleUpgrade && waveID <= LastWaveDoubleUpgrade && DoubleEnemyUpgradeLevel() == 1))
            X2Enemy(wave);
    }

    /// <summary>Places the section at <paramref name="curentPos"/> (clamped to 0–1) of its slot step.</summary>
    public void Move(float curentPos) => Transform.Position = Vector3.Lerp(startPos, endPos, Math.Clamp(curentPos, 0f, 1f));

    public void ResetStartPosVsEndPos(Vector3 start, Vector3 end)
    {
        startPos = start;
        endPos = end;
    }

    /// <summary>The first enemies of the list take part, as many as the wave asks for.</summary>
    public void ReclycleEnemy(WaveDataElement wave)
    {
        for (int i = 0; i < obstacleArr.Length; i++)
        {
            BaseEnemy enemy = obstacleArr[i];
            if (i < wave.mobNumber)
            {
                GetDataForMob(enemy, wave);
                EnemySelectPos(enemy);
                enemy.GameObject.SetActive(true);
            }
            else
            {
                enemy.GameObject.SetActive(false);
            }
        }
    }

    public void GetDataForMob(BaseEnemy enemy, WaveDataElement wave)
    {
        enemy.SetInfo(wave.hpMob);
        enemy.UpdateHPUI();
    }

    /// <summary>Puts the enemy on a free spawn point, on one of the two lanes.</summary>
    public void EnemySelectPos(BaseEnemy enemy)
    {
        Rng random = waveRandom;
        AddScoreTrigger point;
        do point = enemySpawnPointArr[random.Range(0, enemySpawnPointArr.Length)];
        while (point.isContainsEnemy);
        point.isContainsEnemy = true;
        Transform t = enemy.Transform;
        t.Position = point.Transform.Position;
        float x = random.Value < 0.5f ? rightHorizontalPos : leftHorizontalPos;
        t.LocalPosition = new Vector3(x, 0f, t.LocalPosition.Z);
    }

    /// <summary>Switches on one more enemy (double-enemy mode); nothing when all are on.</summary>
    public void X2Enemy(WaveDataElement pickUpWaveData)
    {
        for (int i = 0; i < obstacleArr.Length; i++)
        {
            BaseEnemy enemy = obstacleArr[i];
            if (enemy.GameObject.ActiveSelf) continue;
            GetDataForMob(enemy, pickUpWaveData);
            EnemySelectPos(enemy);
            enemy.GameObject.SetActive(true);
            GameManager.CheckDisableDoubleEnemy(waveID);
            return;
        }
    }

    private int DoubleEnemyUpgradeLevel() => services.Progress.GetUpgradeLevel(UpgradeIds.DoubleEnemy);
}
