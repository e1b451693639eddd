using System.Numerics;
using Quiverline.Engine;
using Quiverline.Engine.Pooling;
using Quiverline.Game.Toolkit;
using TarnCore;
using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>
/// The persistent player data service: loads the save when created, writes it when asked and when the
/// application quits, and offers the gold operations.
/// </summary>
public sealed class GameDataManager : Singleton<GameDataManager>, IApplicationListener, IUpdatable
{
    /// <summary>Seconds of real time a hit effect stays before it goes back to the pool.</summary>
    public const float ImpactEffectSeconds = 1f;

    public const string CreateNewLog = "Data not exits, create new";
    public const int GoldAchievementThreshold = 500;
    public const int GoldAchievementId = 24;

    public string _saveName = "company.game";
    public SOGameResources GameResources = new();
    public SOGameData GameData = new();
    public AchievementData AchievementData = new();
    public UpgradesData UpgradesData = new();

    /// <summary>Templates of the hit effect; one is drawn at random for each hit.</summary>
    public PoolTemplate[] impactEffects = [];

    // PERF: hit effects all live the same time, so a queue in spawn order replaces a routine per hit.
    private readonly Queue<(GameObject Effect, float ReturnAt)> liveEffects = new(64);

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
    }

    /// <summary>Loads the save into the live tree, or makes a fresh start and writes it when there is no readable save.</summary>
    public void LoadData()
    {
        PlayerData data = GameData.PlayerData;
        bool existed = TarnDataUtilies.LoadData(_saveName, ref data);
        GameData.PlayerData = data;
        if (existed)
        {
            PadUpgradeLevels(data.Upgrade.UpgradeLevel);
            return;
        }
        Log.Info(CreateNewLog);
        data.Resources = new PlayerResources();
        data.Achievement.AchievementUnlocked.Clear();
        data.Achievement.AchievementClaimed.Clear();
        data.Upgrade.UpgradeLevel.Clear();
        PadUpgradeLevels(data.Upgrade.UpgradeLevel);
        SaveData();
    }

    public void SaveData() => TarnDataUtilies.SaveData(GameData.PlayerData, _saveName);

    /// <summary>Adds gold; a total of 500 or more unlocks its achievement. Callers save and notify.</summary>
    public void AddPlayerGold(int addAmount)
    {
        PlayerResources resources = GameData.PlayerData.Resources;
        resources.Gold += addAmount;
        if (resources.Gold >= GoldAchievementThreshold) GameData.UnlockAchievement(GoldAchievementId);
    }

    /// <summary>Subtracts gold without a lower bound; callers check with <see cref="CheckPlayerGold"/> first.</summary>
    public void SubtractPlayerGold(int subAmount) => GameData.PlayerData.Resources.Gold -= subAmount;

    public bool CheckPlayerGold(int compareAmount) => GameData.PlayerData.Resources.Gold >= compareAmount;

    /// <summary>Unlocks the all-upgrades achievement once the levels add up to the table's maximum levels.</summary>
    public void CheckUnlockAllUpgrades()
    {
        int owned = 0, maximum = 0;
        foreach (int level in GameData.PlayerData.Upgrade.UpgradeLevel) owned += level;
        foreach (UpgradeDataElement row in UpgradesData.UpgradeDataList) maximum += row.MaxLevel;
        if (owned >= maximum) GameData.UnlockAchievement(SOGameData.AllUpgradesAchievementId);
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
    void IApplicationListener.OnApplicationQuit() => SaveData();

    // A save made when the table had fewer upgrades still needs a level for every upgrade id in use.
    private void PadUpgradeLevels(List<int> levels)
    {
        while (levels.Count < UpgradesData.UpgradeDataList.Count) levels.Add(0);
    }
}
