using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Engine.Storage;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Toolkit;
using TarnCore;
using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>
/// The persistent player data service: loads the save when created, hands a snapshot to its worker
/// when asked and after changes, writes it at once when the application quits, and offers the gold
/// operations.
/// </summary>
public sealed class GameDataManager : Singleton<GameDataManager>, IApplicationListener, IUpdatable
{
    /// <summary>Seconds of real time a hit effect stays before it goes back to the pool.</summary>
    public const float ImpactEffectSeconds = 1f;

    public const string CreateNewLog = "Data not exits, create new";
    public const int GoldAchievementThreshold = 500;

    /// <summary>The save's file name in the data folder, unless the scene sets another.</summary>
    public const string DefaultSaveName = "company.game";

    public string _saveName = DefaultSaveName;
    public SOGameResources GameResources = new();
    public SOGameData GameData = new();
    public AchievementData AchievementData = new();
    public UpgradesData UpgradesData = new();

    /// <summary>Templates of the hit effect; one is drawn at random for each hit.</summary>
    public PoolTemplate[] impactEffects = [];

    /// <summary>Real seconds between two writes of the save at most, however often the data changes.</summary>
    public const float SecondsBetweenSaves = 1f;

    /// <summary>The clock the second between saves is measured on: real time, also when a fixed step runs frames faster.</summary>
    public TimeProvider SaveClock = TimeProvider.System;

    private readonly BackgroundFileWriter saveWriter;
    private ulong savedFingerprint;
    private long? lastSaveAt;
    // Written by the save worker: the last failure (so one is not logged every second) and whether to try again.
    private volatile string? lastSaveFailure;
    private volatile bool retrySave;

    public GameDataManager() => saveWriter = new BackgroundFileWriter(OnBackgroundSaveFinished);

    // PERF: hit effects all live the same time, so a queue in spawn order replaces a routine per hit.
    private readonly Queue<(GameObject Effect, double ReturnAt)> liveEffects = new(64);

    /// <summary>
    /// Runs when the object is created: registers the service (a duplicate destroys itself, yet still
    /// reloads the live tree from the file, as every creation does), switches the engine's log off for
    /// the whole application, then loads the save.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        Log.Enabled = false;
        GameData.UpgradesData = UpgradesData;
        LoadData();
        if (IsInstance) GameObject.Runtime.FrameEnded += SaveIfChanged;
    }

    /// <summary>Runs when the object is destroyed: what its worker was handed is on disk before the service is gone.</summary>
    protected override void OnDestroy()
    {
        if (IsInstance) GameObject.Runtime.FrameEnded -= SaveIfChanged;
        WaitForPendingSave();
    }

    /// <summary>
    /// Why progress cannot be saved this session (a save that exists but could not be read, which is never
    /// written over); null when saving works.
    /// </summary>
    public string? SaveBlockedReason { get; private set; }

    /// <summary>Set once the player has been told that saving is blocked, so the notice comes once a session.</summary>
    public bool SaveBlockedNoticeShown { get; set; }

    private string SavePath => TarnDataUtilies.GetDataPath(_saveName);

    /// <summary>
    /// Loads the save into the live tree value by value (a value that cannot be read keeps its default,
    /// and the original is copied aside), or makes a fresh start when there is no readable save. A save
    /// that exists but cannot be read blocks saving for the session. The tree is complete either way.
    /// </summary>
    public void LoadData()
    {
        // A snapshot still on its way to the disk is newer than the file.
        if (LiveInstance is { } live && live != this) live.WaitForPendingSave();
        WaitForPendingSave();
        PlayerData data = GameData.PlayerData;
        bool existed = TarnDataUtilies.LoadData(_saveName, ref data, out RecordFileLoad load,
            replaced =>
            {
                PlayerDataRepair.ClampUpgradeLevels(GameData.PlayerData, UpgradesData, replaced);
                SaveFigureRanges.ClampStored(GameData.PlayerData, replaced);
            });
        GameData.PlayerData = data;
        SaveBlockedReason = load.CanWriteOver ? null : load.Problem;
        if (existed)
        {
            PlayerDataRepair.Complete(data, UpgradesData);
            savedFingerprint = PlayerDataFingerprint.Of(data);
            return;
        }
        Log.Info(CreateNewLog);
        data.Resources = new PlayerResources();
        data.Achievement.AchievementUnlocked.Clear();
        data.Achievement.AchievementClaimed.Clear();
        data.Upgrade.UpgradeLevel.Clear();
        PlayerDataRepair.Complete(data, UpgradesData);
        SaveDataNow();
    }

    /// <summary>
    /// Hands a snapshot of the live tree to the save's worker, which writes it between frames: the frame
    /// pays for the snapshot only, never for the disk. A failed write is one log line, leaves the previous
    /// save whole and is tried again a second later; while saving is blocked nothing is written.
    /// </summary>
    public void SaveData()
    {
        if (SaveBlockedReason is not null) return;
        PlayerData data = GameData.PlayerData;
        HandToWorker(data, PlayerDataFingerprint.Of(data));
    }

    /// <summary>
    /// Writes the live tree at once, on this thread, for the few callers that must know the file is on
    /// disk when it returns: the first start (whether the folder takes a save is known before play),
    /// quitting, the end of a run (its gold and record are in the file before the end screen shows)
    /// and a bought end of advertisements. A failed write is one log line and leaves
    /// the previous save whole; while saving is blocked nothing is written.
    /// </summary>
    public void SaveDataNow()
    {
        if (SaveBlockedReason is not null) return;
        PlayerData data = GameData.PlayerData;
        MarkSaved(data);
        try
        {
            saveWriter.WriteNow(SavePath, RecordFile.Serialize(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            retrySave = true;
            ReportSaveFailure(SavePath, e.Message);
        }
    }

    /// <summary>Blocks until the save handed to the worker at the end of a frame is on disk.</summary>
    public void WaitForPendingSave() => saveWriter.WaitForWrites();

    /// <summary>
    /// Runs at the end of every frame: when the data changed in a way a player would miss and the last
    /// write is a second old, the tree is serialised here, between frames, and written on a worker. A
    /// kill therefore loses at most the last second.
    /// </summary>
    private void SaveIfChanged()
    {
        if (SaveBlockedReason is not null || !EngineObject.IsAlive(this)) return;
        PlayerData data = GameData.PlayerData;
        ulong fingerprint = PlayerDataFingerprint.Of(data);
        if (retrySave)
        {
            retrySave = false;
            savedFingerprint = ~fingerprint;
        }
        if (fingerprint == savedFingerprint) return;
        if (lastSaveAt is { } last && SaveClock.GetElapsedTime(last).TotalSeconds < SecondsBetweenSaves) return;
        HandToWorker(data, fingerprint);
    }

    private void HandToWorker(PlayerData data, ulong fingerprint)
    {
        MarkSaved(data, fingerprint);
        try
        {
            // PERF: the snapshot allocates (about 80 KB with ten records); it is taken after a change only, the disk is the worker's.
            saveWriter.WriteLater(SavePath, RecordFile.Serialize(data));
        }
        catch (InvalidDataException e)
        {
            ReportSaveFailure(SavePath, e.Message);
        }
    }

    private void MarkSaved(PlayerData data, ulong? fingerprint = null)
    {
        savedFingerprint = fingerprint ?? PlayerDataFingerprint.Of(data);
        lastSaveAt = SaveClock.GetTimestamp();
    }

    private void OnBackgroundSaveFinished(string path, Exception? failure)
    {
        if (failure is null)
        {
            lastSaveFailure = null;
            return;
        }
        retrySave = true;
        ReportSaveFailure(path, failure.Message);
    }

    // One line per distinct failure: a full disk would otherwise repeat itself every second.
    private void ReportSaveFailure(string path, string reason)
    {
        if (reason == lastSaveFailure) return;
        lastSaveFailure = reason;
        Log.Error($"Could not save the game to \"{path}\": {reason} The previous save is kept.");
    }

    /// <summary>
    /// Adds gold, kept within 0 and the top of its field (a total that would pass either is held there,
    /// and logged); a total of 500 or more unlocks its achievement. Callers save and notify.
    /// </summary>
    public void AddPlayerGold(int addAmount)
    {
        PlayerResources resources = GameData.PlayerData.Resources;
        resources.Gold = ClampedGold((long)resources.Gold + addAmount);
        if (resources.Gold >= GoldAchievementThreshold) GameData.UnlockAchievement(AchievementIds.FiveHundredGold);
    }

    /// <summary>Subtracts gold, never below 0 nor past the top; callers check with <see cref="CheckPlayerGold"/> first.</summary>
    public void SubtractPlayerGold(int subAmount)
    {
        PlayerResources resources = GameData.PlayerData.Resources;
        resources.Gold = ClampedGold((long)resources.Gold - subAmount);
    }

    private static int ClampedGold(long total)
    {
        int gold = SaveFigureRanges.Gold(total);
        if (gold != total) Log.Error($"Gold would have been {total}; it is kept at {gold}, the end of its range.");
        return gold;
    }

    public bool CheckPlayerGold(int compareAmount) => GameData.PlayerData.Resources.Gold >= compareAmount;

    /// <summary>Unlocks the all-upgrades achievement once the levels add up to the table's maximum levels.</summary>
    public void CheckUnlockAllUpgrades()
    {
        int owned = 0, maximum = 0;
        foreach (int level in GameData.PlayerData.Upgrade.UpgradeLevel) owned += level;
        foreach (UpgradeDataElement row in UpgradesData.UpgradeDataList) maximum += row.MaxLevel;
        if (owned >= maximum) GameData.UnlockAchievement(AchievementIds.AllUpgradesMaxed);
    }

    /// <summary>Shows a random hit effect at <paramref name="pos"/> and takes it back a second later, counted in real time.</summary>
    public void SpawnImpactEffect(Vector3 pos)
    {
        Runtime runtime = GameObject.Runtime;
        PoolTemplate template = impactEffects[runtime.Random.Range(0, impactEffects.Length)];
        GameObject effect = runtime.Pool.Spawn(template, pos, Quaternion.Identity);
        liveEffects.Enqueue((effect, runtime.Clock.UnscaledTime + ImpactEffectSeconds));
    }

    /// <summary>Runs every frame: returns the hit effects whose second is up.</summary>
    public void Update()
    {
        Runtime runtime = GameObject.Runtime;
        while (liveEffects.Count > 0 && liveEffects.Peek().ReturnAt <= runtime.Clock.UnscaledTime)
        {
            runtime.Pool.Recycle(liveEffects.Dequeue().Effect);
        }
    }

    /// <summary>Called when the application quits: the live tree is written one last time.</summary>
    void IApplicationListener.OnApplicationQuit() => SaveDataNow();
}
