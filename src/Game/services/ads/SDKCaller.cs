using Quiverline.Engine;
using Quiverline.Engine.Storage;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// The ads and analytics broker: the one place through which the game logs analytics events and asks
/// for advertisements. Owns the pacing counters (game time since the last advertisement closed) and
/// delegates to the three adapters beside it on its persistent object.
/// </summary>
public sealed class SDKCaller : TarnCore.System.Singleton<SDKCaller>, IUpdatable, IApplicationListener, IScreenBroker
{
    public const string FirstPlayPreference = "firstplay";

    /// <summary>When true the save is marked ad-free at start and the home screen keeps no room for a banner.</summary>
    public bool disableAds;

    public AdNetworkManager _adNetwork = null!;
    public AnalyticsManager _analytics = null!;
    public RemoteConfigManager _remoteConfig = null!;

    /// <summary>Game seconds since the last app-open advertisement was dismissed.</summary>
    public float adsOpenIntervalCount;
    public float adsOpenInterInterval;

    /// <summary>Game seconds since the last interstitial or rewarded advertisement was closed.</summary>
    public float adsIntervalCount;
    public float adsInterInterval;

    /// <summary>A second counter with the same resets as <see cref="adsIntervalCount"/>.</summary>
    public float adsIntervalButtonCount;
    public float adsInterIntervalButton;

    /// <summary>Set once the start-up app-open advertisement has been attempted in this launch.</summary>
    public bool FirstOpenGame;

    /// <summary>Copy of the "firstplay" preference, read at the first update.</summary>
    public int IsFirstPlay;

    /// <summary>The save's flags; set with the scene.</summary>
    public IAdsPlayerData _playerData = null!;

    public bool DisableAds => disableAds;

    /// <summary>The live broker of <paramref name="runtime"/>, or null when that runtime has none (tests, a bare scene).</summary>
    public static SDKCaller? In(Runtime runtime) => I is { IsDestroyed: false } sdk && sdk.GameObject.Runtime == runtime ? sdk : null;

    /// <summary>Before the first update: reads the "firstplay" preference.</summary>
    protected override void Start() => IsFirstPlay = Preferences.GetInt(FirstPlayPreference, 0);

    /// <summary>Every frame: the counters run on game time, so they stand still while the time scale is 0.</summary>
    public void Update()
    {
        float dt = Time.DeltaTime;
        adsIntervalButtonCount += dt;
        adsIntervalCount += dt;
        adsOpenIntervalCount += dt;
    }

    /// <summary>When the application gains focus: an app-open advertisement if the pacing allows.</summary>
    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) CheckAndShowOpenAds();
    }

    /// <summary>When the application quits: the first quit after installation marks "firstplay".</summary>
    public void OnApplicationQuit()
    {
        if (IsFirstPlay == 0) Preferences.SetInt(FirstPlayPreference, 1);
    }

    /// <summary>Once per launch, from the loading screen: marks the save ad-free if asked, then initialises the ad network.</summary>
    public void InitAdsSDK()
    {
        if (disableAds) _playerData.MarkNoAds();
        _adNetwork.InitSDK();
    }

    /// <summary>The start-up app-open advertisement: at most one attempt per launch, spent even when none is loaded.</summary>
    public void ShowAppOpenFirstStart()
    {
        if (!_playerData.IsRateApp || FirstOpenGame) return;
        _adNetwork.ShowAppOpenAds();
        FirstOpenGame = true;
    }

    public void CheckAndShowOpenAds()
    {
        if (_playerData.IsRateApp && GetAdsOpenIntervalRule()) _adNetwork.ShowAppOpenAds();
    }

    public void CheckAndShowInterAds()
    {
        if (_playerData.IsRateApp && GetAdsIntervalRule()) _adNetwork.ShowInterstial();
    }

    public void CheckAndShowInterAdsButton()
    {
        if (_playerData.IsRateApp && GetAdsIntervalButtonRule()) _adNetwork.ShowInterstial();
    }

    /// <summary>Step 1 of the rewarded pattern: whether a rewarded advertisement is ready.</summary>
    public bool CheckRewardState() => _adNetwork.IsRewardReady();

    /// <summary>Step 2: the callback runs when the advertisement reports the reward earned.</summary>
    public void RewardSubcribe(Action callback) => _adNetwork.RewardSubcribe(callback);

    /// <summary>Takes back a callback not yet paid, so one advertisement pays it once however often it was asked for.</summary>
    public void RewardUnsubcribe(Action callback) => _adNetwork.RewardUnsubcribe(callback);

    /// <summary>Step 3; step 4 is the caller's own "ad_reward_" event.</summary>
    public void ShowRewardAds() => _adNetwork.ShowRewardAd();

    /// <summary>A rewarded advertisement is on screen (shown and not yet closed).</summary>
    public bool IsRewardAdOpen() => _adNetwork.IsRewardAdOpen;

    public void LogEvent(string name) => _analytics.LogEvent(name);

    public void LogEvent(string name, AnalyticsParameter param) => _analytics.LogEvent(name, param);

    public void LogEvent(string name, AnalyticsParameter[] paramss) => _analytics.LogEvent(name, paramss);

    /// <summary>Logs "score_{0}" with the score rounded down to a multiple of 200, or 10000 from 10000 up.</summary>
    public void HighScoreEvent(long score) => _analytics.HighScoreEvent(score, 200, 10000);

    /// <summary>Takes an event with text values and does nothing with it.</summary>
    public void AFEvent(string name, Dictionary<string, string> values) { }

    public void SetAdsOpenIntervalCount(float interval) => adsOpenIntervalCount = interval;

    public void SetAdsInterIntervalCount(float interval) => adsIntervalCount = interval;

    public void SetAdsInterIntervalButtonCount(float interval) => adsIntervalButtonCount = interval;

    public float GetAdsOpenInterval() => adsOpenInterInterval;

    public float GetAdsInterval() => adsInterInterval;

    public float GetAdsIntervalButton() => adsInterIntervalButton;

    public bool GetAdsOpenIntervalRule() => adsOpenIntervalCount >= adsOpenInterInterval;

    public bool GetAdsIntervalRule() => adsIntervalCount >= adsInterInterval;

    public bool GetAdsIntervalButtonRule() => adsIntervalButtonCount >= adsInterIntervalButton;
}
