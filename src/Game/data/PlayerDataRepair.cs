using TarnCore.Game.Model;

namespace Quiverline.Game.Data;

/// <summary>
/// Keeps the live player data whole whatever the save held or lacked: every record and list present
/// and one level, within the table, for every upgrade. Run components index the upgrade levels by id
/// without a check, so a tree with a missing level would fail every one of them.
/// </summary>
public static class PlayerDataRepair
{
    public static void Complete(PlayerData data, UpgradesData upgrades)
    {
        data.GameSetting ??= new PlayerIngameSetting();
        data.VipSetting ??= new PlayerPremiumSetting();
        data.MainProgress ??= new PlayerMainProgress();
        data.Resources ??= new PlayerResources();
        data.Achievement ??= new PlayerAchievement();
        data.Achievement.PlayerName ??= "";
        data.Achievement.HighScores ??= new List<long>();
        data.Achievement.AchievementClaimed ??= new List<int>();
        data.Achievement.AchievementUnlocked ??= new List<int>();
        data.Upgrade ??= new PlayerUpgrade();
        data.Upgrade.UpgradeLevel ??= new List<int>();
        data.Daily ??= new PlayerDaily();
        data.Daily.LoginCheck ??= new bool[7];
        data.EquipData ??= new PlayerEquipdata();
        data.RecordList ??= new List<Record>();
        data.RecordList.RemoveAll(record => record is null);
        foreach (Record record in data.RecordList)
        {
            record.Time ??= "";
            record.ItemSelectedList ??= [];
        }
        // A save made when the table had fewer upgrades still needs a level for every upgrade id in use.
        List<int> levels = data.Upgrade.UpgradeLevel;
        while (levels.Count < upgrades.UpgradeDataList.Count) levels.Add(0);
    }

    /// <summary>Brings stored upgrade levels into 0 to the table's maximum, adding the path of each one changed to <paramref name="replaced"/>.</summary>
    public static void ClampUpgradeLevels(PlayerData data, UpgradesData upgrades, List<string> replaced)
    {
        List<int>? levels = data.Upgrade?.UpgradeLevel;
        if (levels is null) return;
        int count = Math.Min(levels.Count, upgrades.UpgradeDataList.Count);
        for (int id = 0; id < count; id++)
        {
            int clamped = Math.Clamp(levels[id], 0, Math.Max(0, upgrades.UpgradeDataList[id].MaxLevel));
            if (clamped == levels[id]) continue;
            levels[id] = clamped;
            replaced.Add($"$.Upgrade.UpgradeLevel[{id}]");
        }
    }
}
