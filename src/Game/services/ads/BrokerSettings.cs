namespace Quiverline.Game.Services.Ads;

/// <summary>The broker's set-up: the ad-free switch and the pacing thresholds in game seconds. Keys match the broker's fields.</summary>
public sealed class BrokerSettings
{
    public bool disableAds;
    public float adsOpenInterInterval = 30f;
    public float adsInterInterval = 60f;
    public float adsInterIntervalButton = 30f;
}
