using Quiverline.Engine;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>The outside services the adapters reach. <see cref="LocalStandIns"/> gives our own local ones.</summary>
public sealed class BrokerServices
{
    public required IAnalyticsService Analytics { get; init; }
    public required IRemoteConfigService RemoteConfig { get; init; }
    public required IAdMediation Mediation { get; init; }
    public required IAttributionService Attribution { get; init; }

    /// <summary>
    /// The local stand-ins: analytics and remote configuration files in <paramref name="dataFolder"/>,
    /// house ads, logged attribution. Their waits run on <paramref name="time"/>, by default the
    /// runtime's game clock, so a replayed session sees its advertisements load on the same frames.
    /// </summary>
    public static BrokerServices LocalStandIns(Runtime runtime, ServicesConfig config, string dataFolder, TimeProvider? time = null) => new()
    {
        Analytics = new FileAnalyticsService(dataFolder, time),
        RemoteConfig = new FileRemoteConfigService(dataFolder, config.RemoteConfigFetchDelaySeconds, time ?? runtime.GameTime),
        Mediation = new HouseAdMediation(runtime, config.HouseAds, time ?? runtime.GameTime),
        Attribution = new LoggedAttributionService(),
    };
}
