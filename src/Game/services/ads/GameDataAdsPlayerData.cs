using Quiverline.Engine;
using Quiverline.Game.Data;
using TarnCore.Game.Model;

namespace Quiverline.Game.Services.Ads;

/// <summary>The ad flags in the live save of the player data service. Once the service is gone ads stay gated off.</summary>
public sealed class GameDataAdsPlayerData(GameDataManager data) : IAdsPlayerData
{
    private PlayerData? Save => IsAvailable ? data.GameData.PlayerData : null;

    public bool IsAvailable => EngineObject.IsAlive(data);

    public bool IsRateApp => Save?.MainProgress.IsRateApp ?? false;

    public bool NoAds => Save?.VipSetting.NoAds ?? false;

    public int Checkpoint => Save?.MainProgress.Checkpoint ?? 0;

    public void MarkNoAds()
    {
        if (Save is not { } save) return;
        save.VipSetting.NoAds = true;
        data.SaveDataNow();
    }

    public void StoreCheckpoint(int checkpoint)
    {
        if (Save is not { } save) return;
        save.MainProgress.Checkpoint = checkpoint;
        data.SaveData();
    }
}
