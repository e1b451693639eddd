using Quiverline.Engine;
using Quiverline.Game.Data.Ids;
using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>Holds the live player data tree and answers the queries on it.</summary>
public sealed class SOGameData : EngineObject
{
    public const int MaxRecords = 10;

    /// <summary>The live tree; before any save exists it holds the asset's initial content.</summary>
    public PlayerData PlayerData = new();

    /// <summary>The upgrade table, for the maximum levels.</summary>
    public UpgradesData UpgradesData = new();

    public bool CheckAchievementUnlock(int id) => PlayerData.Achievement.AchievementUnlocked.Contains(id);

    public void UnlockAchievement(int id)
    {
        if (!CheckAchievementUnlock(id)) PlayerData.Achievement.AchievementUnlocked.Add(id);
    }

    public bool CheckAchievementClaimed(int id) => PlayerData.Achievement.AchievementClaimed.Contains(id);

    public void AchievementClaimed(int id)
    {
        if (!CheckAchievementClaimed(id)) PlayerData.Achievement.AchievementClaimed.Add(id);
    }

    public bool CheckUnlockAllAchievement()
    {
        for (int id = 0; id <= AchievementIds.Last; id++)
        {
            if (id != AchievementIds.AllUpgradesMaxed && !CheckAchievementUnlock(id)) return false;
        }
        return true;
    }

    public bool CheckUnlockAllStoreItem()
    {
        for (int id = 0; id <= UpgradeIds.Last; id++)
        {
            if (GetUpgradeLevel(id) < UpgradesData.UpgradeDataList[id].MaxLevel) return false;
        }
        return true;
    }

    public void CheckUnlockAllStoreItemArchievemnt()
    {
        if (CheckUnlockAllStoreItem()) UnlockAchievement(AchievementIds.AllUpgradesMaxed);
    }

    public int GetUpgradeLevel(int id) => PlayerData.Upgrade.UpgradeLevel[id];

    public int GetUpgradeDataWithID(int id) => PlayerData.Upgrade.UpgradeLevel[id];

    /// <summary>One level more, unchecked: the upgrade screen checks the maximum first.</summary>
    public void UpgradeLevel(int id) => PlayerData.Upgrade.UpgradeLevel[id]++;

    public bool CheckMaxUpgradeLevel(int id, int max) => GetUpgradeLevel(id) >= max;

    public bool CheckUpgradeOwned(int id) => GetUpgradeLevel(id) > 0;

    public int GetUpgadeListLength() => PlayerData.Upgrade.UpgradeLevel.Count;

    public bool OwnerSwordRiding() => GetUpgradeLevel(UpgradeIds.SwordRiding) != 0;

    public bool IsHealthUpgradedLvlTwo() => GetUpgradeLevel(UpgradeIds.Health) > 1;

    public int GetPlayerGold() => PlayerData.Resources.Gold;

    public void SetPlayerGold(int setAmount) => PlayerData.Resources.Gold = setAmount;

    /// <summary>
    /// Keeps the ten best runs, best first: the record goes in, a stable sort puts it after older records
    /// of its score, and whatever falls past the tenth place is dropped, so a run worse than all ten
    /// stored ones changes nothing. Figures out of their range are brought into it, and logged.
    /// </summary>
    public void SaveRecord(Record record)
    {
        if (SaveFigureRanges.Clamp(record)) Log.Error($"A finished run's figures were out of range and were kept within it (score {record.Score}, {record.Duration} s).");
        List<Record> records = PlayerData.RecordList;
        records.Add(record);
        StableSortByScoreDescending(records);
        if (records.Count > MaxRecords) records.RemoveRange(MaxRecords, records.Count - MaxRecords);
    }

    public List<Record> GetRecordData() => PlayerData.RecordList;

    // List.Sort is not stable; an insertion sort is, and the list holds at most ten records.
    private static void StableSortByScoreDescending(List<Record> records)
    {
        for (int i = 1; i < records.Count; i++)
        {
            Record moving = records[i];
            int j = i - 1;
            while (j >= 0 && records[j].Score < moving.Score)
            {
                records[j + 1] = records[j];
                j--;
            }
            records[j + 1] = moving;
        }
    }
}
