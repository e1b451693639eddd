namespace Quiverline.Game.Services.Ads;

/// <summary>Key names of the remote configuration. It is fetched and activated at start; no value is read under these keys.</summary>
public static class RemoteConfigKey
{
    public const string AdsMerge = "ads_inter_merge";
    public const string FirstMerge = "ads_reward_firstmerge";
    public const string AdsEndGame = "ads_inter_endgame";
    public const string AdsInterInterval = "ads_inter_interval";
}
