using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

/// <summary>
/// A broker object built by its recipe over the house-ad mediation on a manual clock, a recording
/// analytics service and the local remote configuration in a temporary folder.
/// </summary>
internal sealed class BrokerRig : IDisposable
{
    public const double LoadDelay = 1;

    public BrokerRig(FakeAdsPlayerData? data = null, Action<ServicesConfig>? configure = null, Action<Runtime>? prepare = null)
    {
        Harness = new Harness();
        prepare?.Invoke(Harness.Runtime);
        Data = data ?? new FakeAdsPlayerData();
        Config = new ServicesConfig
        {
            AdNetwork = new AdNetworkSettings
            {
                InterestialAdsID = "inter", RewardAdsID = "reward", BannerAdsID = "banner", AppOpenAdsID = "open",
                EnableBanner = true, AttributionToken = "token",
            },
            HouseAds = new AdStandInSettings { LoadDelaySeconds = (float)LoadDelay, InitDelaySeconds = 0.5f, ConsentFlow = false },
            Broker = new BrokerSettings { adsOpenInterInterval = 0, adsInterInterval = 0, adsInterIntervalButton = 0 },
        };
        configure?.Invoke(Config);
        Ads = new HouseAdMediation(Harness.Runtime, Config.HouseAds, Time);
        Analytics = new RecordingAnalyticsService(Time);
        var services = new BrokerServices
        {
            Analytics = Analytics,
            RemoteConfig = new FileRemoteConfigService(Folder.Path, 0, Time),
            Mediation = Ads,
            Attribution = Attribution,
        };
        Harness.Build(() => Broker = SDKCallerRecipe.Create(Harness.Runtime, Config, services, Data));
        Harness.Frame();
    }

    public Harness Harness { get; }
    public ManualTimeProvider Time { get; } = new();
    public TempFolder Folder { get; } = new();
    public FakeAdsPlayerData Data { get; }
    public ServicesConfig Config { get; }
    public HouseAdMediation Ads { get; }
    public RecordingAnalyticsService Analytics { get; }
    public LoggedAttributionService Attribution { get; } = new();
    public SDKCaller Broker { get; private set; } = null!;
    public AdNetworkManager Network => Broker._adNetwork;

    /// <summary>Starts the ad set-up and lets the mediation initialise and every first load finish.</summary>
    public void InitAndLoad()
    {
        Broker.InitAdsSDK();
        Pass(LoadDelay);
    }

    /// <summary>
    /// Delivers what is queued, moves the stand-ins' clock, then runs two frames: one for the stand-ins
    /// to notice the time, one for the callbacks they queued to reach their handlers.
    /// </summary>
    public void Pass(double seconds)
    {
        Harness.Frame();
        Time.Advance(seconds);
        Harness.Frame();
        Harness.Frame();
    }

    /// <summary>The rewarded-advertisement pattern of every caller; false when nothing was ready.</summary>
    public bool PressRewardButton(Action reward)
    {
        if (!Broker.CheckRewardState()) return false;
        Broker.RewardSubcribe(reward);
        Broker.ShowRewardAds();
        Broker.LogEvent(AnalyticsEvents.AdRewardGoldUpgrade);
        return true;
    }

    public int Count(string eventName) => Analytics.Names().Count(n => n == eventName);

    public void Dispose()
    {
        GameObject.Destroy(Broker.GameObject);
        Folder.Dispose();
    }
}
