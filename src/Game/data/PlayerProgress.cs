/*
 * Forwards a run's reads and changes of player data to the data service, keeping no progress of
 * its own. Changes reach the disk by different routes: banked gold is written before the call
 * returns, wave and first-choice changes hand a snapshot to the save worker, and added gold waits
 * for the service's end-of-frame check.
 */
using System.Numerics;
using Quiverline.Game.Core.Run;
using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>The run's view of the player data service. Reads the live tree on each call: the service loads it in its creation hook, after the scene build.</summary>
public sealed class PlayerProgress(GameDataManager data, EventActionManager? events) : IPlayerProgress
{
    public int GetUpgradeLevel(int upgradeId) => data.GameData.GetUpgradeLevel(upgradeId);

    public void UnlockAchievement(int achievementId) => data.GameData.UnlockAchievement(achievementId);

    public bool HasAchievement(int achievementId) => data.GameData.CheckAchievementUnlock(achievementId);

    public void BankRunGold(int gold)
    {
        // Must precede the save, or the file would lack this gold.
        data.AddPlayerGold(gold);
        data.SaveDataNow();
    }

    public void SaveRecord(Record record) => data.GameData.SaveRecord(record);

    public void ReachWave(int wave)
    {
        data.GameData.PlayerData.MainProgress.CrossWave = wave;
        data.SaveData();
    }

    public bool IsBonusFirstChoice => data.GameData.PlayerData.MainProgress.IsBonusFirstChoice;

    public void UseBonusFirstChoice()
    {
        data.GameData.PlayerData.MainProgress.IsBonusFirstChoice = false;
        data.SaveData();
    }

    public int Gold => data.GameData.GetPlayerGold();

    public void AddGold(int gold)
    {
        data.AddPlayerGold(gold);
        events?.OnGoldUpdate?.Invoke();
    }

    /// <summary>
    /// Returns the count after adding one, so a stored 0 gives 1.
    /// </summary>
    public int CountStartingAward() => ++data.GameData.PlayerData.Achievement.GetStartingAwardCount;

    public void SpawnImpactEffect(Vector3 at) => data.SpawnImpactEffect(at);
}
