using System.Numerics;
using Quiverline.Engine;
using Quiverline.Game.Content.Art.Models;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// The track conveyor: slides every section one slot towards the archer per slot step, then recycles
/// the section that passed the archer to the far end and refills it with the next wave. Also switches
/// the map look, stops and resumes the scrolling and carries the double-enemy request ahead.
/// </summary>
public sealed class MapManager : Component, ILateUpdatable
{
    public const float StartMoveSpeed = 13.3f;
    public const float SwordRidingMoveSpeed = 6.3897f;
    public const float StartPosZRecycle = 93.44f;
    public const float SwordRidingDistance = 20f;
    public const string AddSpeedLog = "Add speed";

    /// <summary>The sections in conveyor order: first is the next to recycle, last the latest refilled.</summary>
    public List<Enviroment> mapList = new();

    public GameObject[] skyboxObjArr = [];

    /// <summary>Where the sky is shown, the look of each sky of <see cref="skyboxObjArr"/>, and the look where none is (the dungeon's vault).</summary>
    public SkyView? skyView;
    public SkyLook[] skyLooks = [];
    public SkyLook? noSkyLook;
    public GameManager gameManager = null!;

    /// <summary>The run's services, handed over by whoever makes this component.</summary>
    public RunServices services = null!;
    public MapType mapType;

    /// <summary>Seconds of game time for one slot step (a period: smaller is faster).</summary>
    public float moveSpeed;

    /// <summary>
    /// While the archer rides, the track runs at this share of its pace whenever a living boss (not the
    /// final one) stands within <see cref="bossSlowReach"/> ahead, so the boss stays in reach long enough
    /// to be beaten at the riding pace (scene tuning; 1 keeps the pace).
    /// </summary>
    public float bossSlowPace = 1f;

    public float bossSlowReach;

    public float coolDown;
    public int currentVerticalSpeedScore;
    public List<Vector3> posList = new();
    public float startPosZRecycle;
    public bool canMove;
    public int dragonBossCount;
    public int swordBossCount;
    public int bossE1Count;

    public bool CanMove
    {
        get => canMove;
        set => canMove = value;
    }

    public int DragonBossCount
    {
        get => dragonBossCount;
        set => dragonBossCount = value;
    }

    public int SwordBossCount
    {
        get => swordBossCount;
        set => swordBossCount = value;
    }

    public int BossE1Count
    {
        get => bossE1Count;
        set => bossE1Count = value;
    }

    /// <summary>Runs before the first frame: takes the slot positions and gives every section its first wave.</summary>
    protected override void Start()
    {
        dragonBossCount = swordBossCount = bossE1Count = 1;
        moveSpeed = StartMoveSpeed;
        coolDown = 0f;
        startPosZRecycle = StartPosZRecycle;
        posList.Clear();
        for (int i = 0; i < mapList.Count; i++) posList.Add(mapList[i].Transform.Position);
        SwithPosList(true);
        canMove = true;
        currentVerticalSpeedScore = -1;
        if (services.Progress.GetUpgradeLevel(UpgradeIds.SwordRiding) == 1)
            moveSpeed *= 0.5f;
        LoadEnviroment(mapType);
    }

    /// <summary>Runs every frame after the other updates: the conveyor's step.</summary>
    public void LateUpdate() => LoopMap();

    public void LoopMap()
    {
        if (!canMove) return;
        coolDown += Time.DeltaTime * (BossInReach() ? bossSlowPace : 1f);
        if (coolDown >= moveSpeed)
        {
            SwithPosList(false);
            coolDown = 0f;
            return;
        }
        float fraction = coolDown / moveSpeed;
        for (int i = 0; i < mapList.Count; i++) mapList[i].Move(fraction);
    }

    private bool BossInReach()
    {
        if (bossSlowPace >= 1f || !gameManager.playerInfo.OwnerFlyingSword()) return false;
        float archerZ = gameManager.playerTrans.Position.Z;
        for (int s = 0; s < mapList.Count; s++)
        {
            BaseBoss[] bosses = mapList[s].bossArr;
            for (int b = 0; b < bosses.Length; b++)
            {
                BaseBoss boss = bosses[b];
                if (boss.BossType == BossType.BOSSE1 || !boss.GameObject.ActiveSelf) continue;
                float ahead = boss.Transform.Position.Z - archerZ;
                if (ahead >= 0f && ahead <= bossSlowReach) return true;
            }
        }
        return false;
    }

    /// <summary>Gives every section its next slot step and rotates the ring; refills the recycled one (all of them on <paramref name="init"/>).</summary>
    public void SwithPosList(bool init)
    {
        int n = mapList.Count;
        for (int i = 0; i < n; i++)
        {
            Enviroment section = mapList[i];
            if (i > 0)
            {
                section.startPos = posList[i];
                section.endPos = posList[i - 1];
            }
            else
            {
                section.startPos = new Vector3(0f, 0f, startPosZRecycle);
                section.endPos = posList[n - 1];
            }
        }
        Enviroment recycled = mapList[0];
        mapList.RemoveAt(0);
        mapList.Add(recycled);
        if (init)
        {
            for (int i = 0; i < n; i++) Refill(mapList[i]);
        }
        else
        {
            Refill(recycled);
        }
    }

    private void Refill(Enviroment section) => section.ResetWave(gameManager.CurrentWaveLoadEnviroment, gameManager.IsDoubleEnemy);

    public void StopMove(bool isPauseGame)
    {
        canMove = false;
        gameManager.IsPlayGame = false;
        if (isPauseGame) Time.TimeScale = 0f;
    }

    public void ResumeMove(bool isResumeGame, bool forceMove)
    {
        canMove = forceMove;
        gameManager.IsPlayGame = true;
        if (isResumeGame) Time.TimeScale = gameManager.RunTimeScale;
    }

    public void AddVerticalSpeed()
    {
        Log.Warning(AddSpeedLog);
        currentVerticalSpeedScore++;
        if (gameManager.playerInfo.OwnerFlyingSword())
            moveSpeed = SwordRidingDistance / services.Tables.ScoreAddVerticalSpeed.ScoreAdd[currentVerticalSpeedScore].Velocity;
    }

    /// <summary>Switches to the sword-riding pace, keeping the sections' place in the step of the starting pace.</summary>
    public void TakeFirsrChess()
    {
        coolDown = coolDown * SwordRidingMoveSpeed / StartMoveSpeed;
        moveSpeed = SwordRidingMoveSpeed;
    }

    /// <summary>Halves the pace; for a control or animation event, nothing in the run calls it.</summary>
    public void FirstChangeTimeScaleMapSpeed() => moveSpeed *= 0.5f;

    public void ChangeMapType()
    {
        mapType = NextMapType(mapType);
        LoadEnviroment(mapType);
    }

    /// <summary>The look of the next loop: sky, forest, desert, dungeon and round again; any other value stays.</summary>
    public static MapType NextMapType(MapType type) => type switch
    {
        MapType.Sky => MapType.Forest,
        MapType.Forest => MapType.Desert,
        MapType.Desert => MapType.Dungeon,
        MapType.Dungeon => MapType.Sky,
        _ => type,
    };

    /// <summary>
    /// Where a map type's look sits in each section's <see cref="Enviroment.mapArr"/> and which sky it shows
    /// (-1: none, the dungeon's vault). The scene builds the section looks in this order, so a type's name, its
    /// section look and its sky always agree.
    /// </summary>
    public static (int Look, int Sky) LookOf(MapType type) => type switch
    {
        MapType.Sky => (0, 0),
        MapType.Forest => (2, 0),
        MapType.Desert => (1, 0),
        MapType.Dungeon => (3, -1),
        _ => (0, -1),
    };

    public void LoadEnviroment(MapType type)
    {
        (int look, int sky) = LookOf(type);
        for (int i = 0; i < mapList.Count; i++)
        {
            GameObject[] looks = mapList[i].mapArr;
            for (int j = 0; j < looks.Length; j++) looks[j].SetActive(j == look);
        }
        for (int j = 0; j < skyboxObjArr.Length; j++) skyboxObjArr[j].SetActive(j == sky);
        SkyLook? shown = sky >= 0 && sky < skyLooks.Length ? skyLooks[sky] : noSkyLook;
        if (shown is not null) skyView?.Show(shown);
    }

    /// <summary>Adds one enemy to every section still ahead of the archer.</summary>
    public void DoubleEnemy()
    {
        List<WaveDataElement> waves = services.Tables.WaveData.ArrowWaveData;
        for (int i = 0; i < mapList.Count; i++)
        {
            Enviroment section = mapList[i];
            if (section.waveID > gameManager.CurrentWave) section.X2Enemy(waves[section.waveID]);
        }
    }
}
