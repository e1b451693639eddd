using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Game.Services.Ads;

/// <summary>The ad flags in the live save of the player data service. Without the service ads stay gated off.</summary>
public sealed class GameDataAdsPlayerData : IAdsPlayerData
{
    private static PlayerData? Save => GameDataManager.HasInstance ? GameDataManager.Instance!.GameData.PlayerData : null;

    public bool IsAvailable => GameDataManager.HasInstance;

    public bool IsRateApp => Save?.MainProgress.IsRateApp ?? false;

    public bool NoAds => Save?.VipSetting.NoAds ?? false;

    public int Checkpoint => Save?.MainProgress.Checkpoint ?? 0;

    public void MarkNoAds()
    {
        if (Save is not { } save) return;
        save.VipSetting.NoAds = true;
        GameDataManager.Instance!.SaveDataNow();
    }

    public void StoreCheckpoint(int checkpoint)
    {
        if (Save is not { } save) return;
        save.MainProgress.Checkpoint = checkpoint;
        GameDataManager.Instance!.SaveData();
    }
}
