using System.Globalization;
using Quiverline.Engine;
using Quiverline.Game.Core.Enemies;
using Quiverline.Game.Core.Player;
using Quiverline.Game.Core.Rewards;
using Quiverline.Game.Data;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Core.Run;

/// <summary>
/// The run's state holder: wave and progress counters, score, reroll price, whether the run is
/// playing, the one revive and the end of the run. One per game scene, reached by scene references.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>Percent of game time the run plays at, 70 to 100; set with the scene from the player's setting and kept for the run.</summary>
    public int gameSpeed = 100;

    /// <summary>The player's keys and buttons for steering, pausing and the offer; set with the scene.</summary>
    public ControlBindings controls = null!;

    public const int TotalWave = 103;
    public const int StartCoinReroll = 2;
    public const string FinishWaveEvent = "finish_game_wave_{0}";

    public CameraController camController = null!;
    public UIManager uiManager = null!;
    public MapManager MapManager = null!;
    public PlayerInfo playerInfo = null!;

    /// <summary>The run's pool of boss awards.</summary>
    public ItemManager ItemManager = null!;

    /// <summary>Parent of the pooled projectiles of the archer and the dragons.</summary>
    public Transform poolContainer = null!;

    /// <summary>The archer, aimed at by bosses.</summary>
    public Transform playerTrans = null!;

    /// <summary>Stores the finished run; absent until the run record exists.</summary>
    public IRunRecord? recordManager;

    /// <summary>The services the scene builder assembled for the run; the builder hands them on to every component it makes.</summary>
    public RunServices services = null!;

    /// <summary>Told of bosses beaten and blows taken; absent unless someone follows the run.</summary>
    public IRunWatch? watch;

    public int curentWaveLoadEnviroment;
    public bool isAttackingWithBossE1;
    public int nextWaveAddVerticalSpeed;
    public bool isDoubleEnemy;
    public bool isPlayeGame;
    public int progessCount;
    public int currentWave;
    public int coinReroll;
    public bool isRevive;
    public int loopCount;
    public int totalWave;
    public int score;

    /// <summary>Bosses of the sections beaten in this run, and final bosses beaten (one per loop closed).</summary>
    public int bossesBeaten;
    public int finalBossesBeaten;

    // A run ends once: a late reward, a second close or a stray call must not store or pay it again.
    private bool runEnded;

    /// <summary>The run has ended; its record and gold are in the save.</summary>
    public bool IsRunOver => runEnded;

    public int CurrentWaveLoadEnviroment
    {
        get => curentWaveLoadEnviroment;
        set => curentWaveLoadEnviroment = value;
    }

    public bool IsAttackingWithBossE1 => isAttackingWithBossE1;

    public bool IsDoubleEnemy
    {
        get => isDoubleEnemy;
        set => isDoubleEnemy = value;
    }

    public bool IsPlayGame
    {
        get => isPlayeGame;
        set => isPlayeGame = value;
    }

    /// <summary>Setting it also counts one more wave passed in the loop.</summary>
    public int CurrentWave
    {
        get => currentWave;
        set
        {
            currentWave = value;
            progessCount++;
        }
    }

    public int CoinReroll
    {
        get => coinReroll;
        set => coinReroll = value;
    }

    public int LoopCount => loopCount;

    /// <summary>The share of game time the run plays at, from the player's game speed (an assist).</summary>
    public float RunTimeScale => gameSpeed / 100f;

    public int Score
    {
        get => score;
        set
        {
            score = value;
            UnlockScoreAchievement(value);
            TakeSpeedStep(value);
        }
    }

    /// <summary>Runs when the object is created: the sections' first refill counts waves up from 0.</summary>
    protected override void Awake()
    {
        curentWaveLoadEnviroment = 0;
    }

    /// <summary>Runs before the first frame: starts the run.</summary>
    protected override void Start()
    {
        loopCount = 1;
        Time.TimeScale = RunTimeScale;
        int track = AudioManager.RandomGameplayTrack(GameObject.Runtime.Random);
        services.Feedback.PlayMusic(track);
        nextWaveAddVerticalSpeed = 0;
        IsPlayGame = true;
        isRevive = false;
        CurrentWave = 0;
        coinReroll = StartCoinReroll;
        totalWave = TotalWave;
        score = 0;
    }

    public float Progess() => (float)progessCount / totalWave;

    /// <summary>
    /// Raised with the wave each time the run reaches one ("wave reached"): the wave marker of a section
    /// passed, or the wave a run starts at. The run's record and the save follow it.
    /// </summary>
    public event Action<int>? WaveReached;

    /// <summary>The archer passed a section's wave marker.</summary>
    public void NextWave(bool containBossE1)
    {
        progessCount++;
        ReachWave(currentWave + 1);
        uiManager.UIGamePlay.UpdateUIProgess(Progess());
        if (containBossE1) StartFinalBossFight();
    }

    /// <summary>Makes <paramref name="wave"/> the run's wave and raises <see cref="WaveReached"/>.</summary>
    public void ReachWave(int wave)
    {
        currentWave = wave;
        WaveReached?.Invoke(wave);
    }

    // The fight starts at the section of the new wave whose final boss is on; its boosters go.
    private void StartFinalBossFight()
    {
        List<Enviroment> sections = MapManager.mapList;
        for (int i = 0; i < sections.Count; i++)
        {
            Enviroment section = sections[i];
            if (section.WaveID != currentWave) continue;
            BaseBoss[] bosses = section.bossArr;
            for (int b = 0; b < bosses.Length; b++)
            {
                if (bosses[b].BossType != BossType.BOSSE1 || !bosses[b].GameObject.ActiveSelf) continue;
                AttackWithBossE1();
                for (int k = 0; k < section.boosterArr.Length; k++) section.boosterArr[k].GameObject.SetActive(false);
            }
        }
    }

    public void ResetCoinReroll(int coin) => CoinReroll = coin;

    public void OpenUIWhenPlayerDie()
    {
        if (isRevive)
        {
            EndGame();
            return;
        }
        isRevive = true;
        MapManager.CanMove = false;
        IsPlayGame = false;
        uiManager.OpenUIRevive();
        uiManager.StartReviveCountdown();
    }

    public void Revive()
    {
        if (runEnded) return;
        playerInfo.Revive();
        MapManager.CanMove = !isAttackingWithBossE1;
        IsPlayGame = true;
        Time.TimeScale = RunTimeScale;
    }

    public void EndGame()
    {
        if (runEnded) return;
        runEnded = true;
        recordManager?.SaveRecord();
        services.Progress.BankRunGold(services.Tables.WaveData.ArrowWaveData[currentWave].Gold);
        MapManager.CanMove = false;
        IsPlayGame = false;
        uiManager.OpenUIEndGame();
        int reported = FinishWaveReported(currentWave);
        if (reported >= 0) services.Analytics.LogEvent(string.Format(CultureInfo.InvariantCulture, FinishWaveEvent, reported));
    }

    /// <summary>The wave the end-of-run event reports: waves 3–8 as they are, then the first of each band of six; −1 below 3.</summary>
    public static int FinishWaveReported(int wave) =>
        wave < 3 ? -1 : wave <= 8 ? wave : wave - (wave - 3) % 6;

    public void PauseGame() => MapManager.StopMove(true);

    public void AttackWithBossE1()
    {
        isAttackingWithBossE1 = true;
        MapManager.CanMove = false;
        camController.MoveToCamAttackPoint();
    }

    public void ContinueGameAfterAttackBossE1()
    {
        isAttackingWithBossE1 = false;
        MapManager.CanMove = true;
        IsPlayGame = true;
        camController.MoveToDefaultCam();
    }

    public void ResetLoop()
    {
        progessCount = 0;
        loopCount++;
        MapManager.ChangeMapType();
    }

    public void DoubleEnemy()
    {
        isDoubleEnemy = true;
        MapManager.DoubleEnemy();
    }

    private static readonly int[] ScoreAchievementThresholds = [1000, 2000, 3000, 4000, 5000];

    // One score change unlocks at most one achievement: the lowest missing one whose threshold is passed.
    private void UnlockScoreAchievement(int value)
    {
        IPlayerProgress progress = services.Progress;
        for (int i = 0; i < ScoreAchievementThresholds.Length; i++)
        {
            int id = AchievementIds.FirstScore + i;
            if (value <= ScoreAchievementThresholds[i]) return;
            if (progress.HasAchievement(id)) continue;
            progress.UnlockAchievement(id);
            return;
        }
    }

    // At most one speed step per score change; past the table's last row the pace stays as it is.
    private void TakeSpeedStep(int value)
    {
        List<ScoreAddVerticalSpeedElemet> steps = services.Tables.ScoreAddVerticalSpeed.ScoreAdd;
        if (nextWaveAddVerticalSpeed >= steps.Count || value < steps[nextWaveAddVerticalSpeed].Score) return;
        MapManager.AddVerticalSpeed();
        nextWaveAddVerticalSpeed++;
    }

    public void CheckDisableDoubleEnemy(int waveID)
    {
        if (services.Tables.WaveData.ArrowWaveData[waveID].bossType != "0") isDoubleEnemy = false;
    }
}
