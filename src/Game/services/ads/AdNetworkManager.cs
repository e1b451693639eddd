using Quiverline.Engine;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>
/// The ad network adapter, beside the broker on its persistent object: the only code that reaches the
/// ad mediation and the attribution service. Sets up the four formats, keeps them loaded with a refill
/// check, shows them on request, hands rewards to the subscribed callbacks, resets the broker's pacing
/// counters when an advertisement closes and logs every step through the analytics adapter.
/// </summary>
public sealed partial class AdNetworkManager : Component, ILateUpdatable
{
    /// <summary>The mediation's key; the stand-in mediation needs none, so initialisation does not pass it.</summary>
    public string SDKKey = "";
    public string InterestialAdsID = "";
    public string RewardAdsID = "";

    /// <summary>Whether the banner is set up at all.</summary>
    public bool EnableBanner;
    public string BannerAdsID = "";
    public string AppOpenAdsID = "";
    public string AttributionToken = "";

    /// <summary>Raised when the banner has loaded.</summary>
    public List<Action> OnBannerLoad = new();

    /// <summary>Raised when a rewarded advertisement grants its reward; emptied when it closes.</summary>
    public List<Action> OnRewardRecive = new();

    /// <summary>Period of the refill check in unscaled seconds.</summary>
    public float _checkAdsInterval = 5f;

    /// <summary>Unscaled time since the last refill check.</summary>
    public float _interval;

    /// <summary>The mediation, the attribution service and the save's flags; set with the scene.</summary>
    public IAdMediation _mediation = null!;
    public IAttributionService _attribution = null!;
    public IAdsPlayerData _playerData = null!;

    /// <summary>The broker beside the adapter, whose pacing counters and analytics it serves; set with the scene.</summary>
    public SDKCaller _broker = null!;

    private bool initRequested;

    /// <summary>Set when the mediation reports that it has initialised (after its consent flow).</summary>
#pragma warning disable IDE1006 // the design gives this name letter for letter
    public bool isInitCompelte { get; private set; }
#pragma warning restore IDE1006

    /// <summary>Initialises the mediation and sets up the formats; <c>NoAds</c> leaves only rewarded advertisements. Once per launch.</summary>
    public void InitSDK()
    {
        // A second call would register every handler twice and pay each reward twice.
        if (initRequested) return;
        initRequested = true;
        _mediation.Initialized += OnSdkInitialized;
        _mediation.Initialize();
        if (!_playerData.NoAds)
        {
            SetupAppOpen();
            SetupInterstitial();
            if (EnableBanner) SetupBanner();
        }
        SetupRewarded();
        RevenueImpression();
    }

    public bool IsInterReady() => _mediation.IsReady(AdFormat.Interstitial, InterestialAdsID);

    public bool IsRewardReady() => _mediation.IsReady(AdFormat.Rewarded, RewardAdsID);

    public bool IsOpenAdsReady() => _mediation.IsReady(AdFormat.AppOpen, AppOpenAdsID);

    public void ShowInterstial() => ShowIfReady(AdFormat.Interstitial, InterestialAdsID, AdEvents.InterShown);

    public void ShowRewardAd() => IsRewardAdOpen |= ShowIfReady(AdFormat.Rewarded, RewardAdsID, AdEvents.RewardShown);

    /// <summary>A rewarded advertisement is on screen: from the show until it closes or fails to display.</summary>
    public bool IsRewardAdOpen { get; private set; }

    public void ShowAppOpenAds() => ShowIfReady(AdFormat.AppOpen, AppOpenAdsID, AdEvents.OpenShown);

    public void RewardSubcribe(Action callback) => OnRewardRecive.Add(callback);

    public void RewardUnsubcribe(Action callback) => OnRewardRecive.Remove(callback);

    public void BannerLoadSubcribe(Action callback) => OnBannerLoad.Add(callback);

    public void BannerLoadUnsubcribe(Action callback) => OnBannerLoad.Remove(callback);

    public void LoadBanner() => _mediation.LoadBanner(BannerAdsID);

    public void ShowBanner() => _mediation.ShowBanner(BannerAdsID);

    public void HideBanner() => _mediation.HideBanner(BannerAdsID);

    /// <summary>
    /// Vertical space to leave for the banner: half the unsafe margin plus the banner's height, or 7 %
    /// of the screen height when the whole screen is safe.
    /// </summary>
    public float GetBannerOffset()
    {
        float height = Screen.Height;
        float margin = (height - Screen.SafeArea.Height) * 0.5f;
        return margin > 0f ? margin + GetBannerAdptHeight() : height * 0.07f;
    }

    /// <summary>The banner height the layout assumes: 50 up to 720-pixel-high screens, 100 above.</summary>
    public float GetBannerAdptHeight() => AdaptiveBanner.Height(Screen.Height);

    public RectF GetBannerRect() => _mediation.GetBannerLayout(BannerAdsID);

    /// <summary>Shows the mediation's consent flow again for a player who has answered before; the outcome is not used.</summary>
    public void LoadAndShowCMP() => _mediation.ShowConsentFlow(null);

    /// <summary>After every frame's updates: every few seconds, once set up, loads each format that has nothing ready.</summary>
    public void LateUpdate()
    {
        // Before the set-up nothing may load: consent is not given yet, and no handler would pay a reward.
        if (!initRequested) return;
        _interval += Time.UnscaledDeltaTime;
        if (_interval < _checkAdsInterval) return;
        if (!IsInterReady()) LoadInterstitial();
        if (!IsRewardReady()) LoadRewardedAd();
        if (!IsOpenAdsReady()) LoadAppOpen();
        _interval = 0f;
    }

    /// <summary>When the object is destroyed: the paid-impression handlers go.</summary>
    protected override void OnDestroy()
    {
        if (initRequested) RemoveRevenueImpression();
    }

    private void LoadInterstitial()
    {
        LogAnalytics(AdEvents.InterRequest);
        _mediation.Load(AdFormat.Interstitial, InterestialAdsID);
    }

    private void LoadRewardedAd()
    {
        LogAnalytics(AdEvents.RewardRequest);
        _mediation.Load(AdFormat.Rewarded, RewardAdsID);
    }

    private void LoadAppOpen()
    {
        LogAnalytics(AdEvents.OpenRequest);
        _mediation.Load(AdFormat.AppOpen, AppOpenAdsID);
    }

    private bool ShowIfReady(AdFormat format, string unitId, string shownEvent)
    {
        if (!_mediation.IsReady(format, unitId)) return false;
        LogAnalytics(shownEvent);
        _mediation.Show(format, unitId);
        return true;
    }

    private void OnSdkInitialized()
    {
        _attribution.Start(new AttributionStart(AttributionToken, AttributionEnvironment.Production, SendInBackground: true, LaunchDeferredDeepLink: true));
        isInitCompelte = true;
    }

    private void LogAnalytics(string name)
    {
        _broker._analytics.LogEvent(name);
    }

    private void LogAnalytics(string name, AnalyticsParameter[] parameters)
    {
        _broker._analytics.LogEvent(name, parameters);
    }
}
