using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// Everything the broker object is set up with, read from the services configuration file
/// (<see cref="ServicesConfigFile"/>): the adapters' keys, ids and token, the pacing thresholds and
/// the behaviour of the local stand-ins.
/// </summary>
public sealed class ServicesConfig
{
    public const string FileName = "services.json";

    public BrokerSettings Broker = new();
    public AdNetworkSettings AdNetwork = new();
    public AdStandInSettings HouseAds = new();

    /// <summary>Real seconds the local remote configuration takes to answer a fetch.</summary>
    public float RemoteConfigFetchDelaySeconds = 0.5f;

    /// <summary>The first value out of range, described for a message; null when all are sound.</summary>
    public string? FindProblem()
    {
        if (!IsSeconds(Broker.adsOpenInterInterval)) return $"Broker.adsOpenInterInterval is {Broker.adsOpenInterInterval}; it must be 0 or more seconds";
        if (!IsSeconds(Broker.adsInterInterval)) return $"Broker.adsInterInterval is {Broker.adsInterInterval}; it must be 0 or more seconds";
        if (!IsSeconds(Broker.adsInterIntervalButton)) return $"Broker.adsInterIntervalButton is {Broker.adsInterIntervalButton}; it must be 0 or more seconds";
        if (!IsSeconds(RemoteConfigFetchDelaySeconds)) return $"RemoteConfigFetchDelaySeconds is {RemoteConfigFetchDelaySeconds}; it must be 0 or more seconds";
        string? houseAds = HouseAds.FindProblem();
        return houseAds is null ? null : $"HouseAds.{houseAds}";
    }

    private static bool IsSeconds(float value) => value >= 0f && float.IsFinite(value);
}
