namespace Quiverline.Game.Services.Ads;

/// <summary>The ad network adapter's set-up: mediation key, unit ids and attribution token. Keys match the adapter's fields.</summary>
public sealed class AdNetworkSettings
{
    public string SDKKey = "";
    public string InterestialAdsID = "";
    public string RewardAdsID = "";
    public bool EnableBanner;
    public string BannerAdsID = "";
    public string AppOpenAdsID = "";
    public string AttributionToken = "";
}
