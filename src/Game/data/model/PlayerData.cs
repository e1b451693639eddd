namespace TarnCore.Game.Model;

/// <summary>Everything that outlives a run; the root of the save file. Field order is the file's key order.</summary>
public sealed class PlayerData
{
    public PlayerIngameSetting GameSetting = new();
    public PlayerPremiumSetting VipSetting = new();
    public PlayerMainProgress MainProgress = new();
    public PlayerResources Resources = new();
    public PlayerAchievement Achievement = new();
    public PlayerUpgrade Upgrade = new();
    public PlayerDaily Daily = new();
    public PlayerEquipdata EquipData = new();

    /// <summary>The best finished runs, best score first, at most ten.</summary>
    public List<Record> RecordList = new();
}
