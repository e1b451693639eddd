using Quiverline.Engine;
using Quiverline.Game.Data;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// Builds the persistent broker object: <see cref="SDKCaller"/> with its three adapters (and the
/// stand-ins' driver) on one object, wired and set up from the services configuration. The loading
/// scene's builder calls it first, so the broker exists before any routine of the scene starts and
/// then outlives every scene change.
/// </summary>
public static class SDKCallerRecipe
{
    public const string ObjectName = "SDKCaller";

    /// <summary>
    /// The game's broker: configuration from <see cref="ServicesConfigFile.LoadForGame"/> (with the
    /// host's fill rate, if it gives one), the local stand-ins in the data folder and the live save of
    /// the player data service, with the house-ad view on its own kept canvas. The mediation asks for
    /// consent itself only with <paramref name="mediationConsent"/>, when the game has no popup of its own.
    /// </summary>
    public static SDKCaller CreateForGame(Runtime runtime, GameDataManager playerData, float? fillRate, bool mediationConsent)
    {
        ServicesConfig config = ServicesConfigFile.LoadForGame();
        if (fillRate is float rate) config.HouseAds.FillRate = rate;
        config.HouseAds.ConsentFlow = mediationConsent;
        BrokerServices services = BrokerServices.LocalStandIns(runtime, config, Engine.Storage.DataFolder.Path);
        HouseAdView.Create(runtime, (HouseAdMediation)services.Mediation);
        return Create(runtime, config, services, new GameDataAdsPlayerData(playerData));
    }

    public static SDKCaller Create(Runtime runtime, ServicesConfig config, BrokerServices services, IAdsPlayerData playerData)
    {
        runtime.BeginBuild();
        try
        {
            var go = new GameObject(ObjectName);
            var broker = go.AddComponent<SDKCaller>();
            var adNetwork = go.AddComponent<AdNetworkManager>();
            var analytics = go.AddComponent<AnalyticsManager>();
            var remoteConfig = go.AddComponent<RemoteConfigManager>();
            var driver = go.AddComponent<StandInDriver>();

            BrokerSettings pacing = config.Broker;
            broker.disableAds = pacing.disableAds;
            broker.adsOpenInterInterval = pacing.adsOpenInterInterval;
            broker.adsInterInterval = pacing.adsInterInterval;
            broker.adsInterIntervalButton = pacing.adsInterIntervalButton;
            broker._adNetwork = adNetwork;
            broker._analytics = analytics;
            broker._remoteConfig = remoteConfig;
            broker._playerData = playerData;

            AdNetworkSettings ids = config.AdNetwork;
            adNetwork.SDKKey = ids.SDKKey;
            adNetwork.InterestialAdsID = ids.InterestialAdsID;
            adNetwork.RewardAdsID = ids.RewardAdsID;
            adNetwork.EnableBanner = ids.EnableBanner;
            adNetwork.BannerAdsID = ids.BannerAdsID;
            adNetwork.AppOpenAdsID = ids.AppOpenAdsID;
            adNetwork.AttributionToken = ids.AttributionToken;
            adNetwork._mediation = services.Mediation;
            adNetwork._attribution = services.Attribution;
            adNetwork._playerData = playerData;
            adNetwork._broker = broker;

            analytics._service = services.Analytics;
            analytics._playerData = playerData;
            remoteConfig._service = services.RemoteConfig;

            driver.analytics = services.Analytics as FileAnalyticsService;
            driver.mediation = services.Mediation as HouseAdMediation;
            return broker;
        }
        finally
        {
            runtime.EndBuild();
        }
    }
}
