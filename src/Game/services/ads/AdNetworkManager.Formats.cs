/*
 * Connects the four advertisement formats to the mediation and reacts to what it reports. Each
 * Setup method subscribes a format's handlers and starts its first load or shows the banner, and
 * the matching Remove method takes the same handlers off again. From then on the interstitial,
 * rewarded and app-open formats keep themselves going, because hiding one loads the next. Handlers
 * also log analytics, run the callbacks waiting in OnRewardRecive and OnBannerLoad, and reset the
 * broker's interval counters. Paid impressions are subscribed and removed separately from the
 * rest.
 */
using Quiverline.Engine;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Services.Ads;

/// <summary>Set-up of each format and the handlers of its mediation callbacks, all run on the main thread.</summary>
public sealed partial class AdNetworkManager
{
    /// <summary>
    /// Call once per removal: subscribing a second time would run each handler twice for one
    /// advertisement.
    /// </summary>
    private void SetupInterstitial()
    {
        AdFormatCallbacks events = _mediation.Interstitial;
        events.Displayed += OnInterDisplayed;
        events.DisplayFailed += OnInterDisplayFailed;
        events.Clicked += OnInterClicked;
        events.Hidden += OnInterHidden;
        // Loading comes after the subscriptions, so no callback raised by this load can be missed.
        LoadInterstitial();
    }

    private void SetupRewarded()
    {
        AdFormatCallbacks events = _mediation.Rewarded;
        events.Displayed += OnRewardDisplayed;
        events.DisplayFailed += OnRewardDisplayFailed;
        events.Clicked += OnRewardClicked;
        events.Hidden += OnRewardHidden;
        // Only the rewarded format has this extra callback. It is separate from Hidden because an
        // advertisement can be closed without earning its reward.
        events.RewardGranted += OnRewardGranted;
        LoadRewardedAd();
    }

    private void SetupAppOpen()
    {
        AdFormatCallbacks events = _mediation.AppOpen;
        events.Displayed += OnOpenDisplayed;
        events.Clicked += OnOpenClicked;
        events.Hidden += OnOpenHidden;
        // The first app-open load goes straight to the mediation, without the request event.
        _mediation.Load(AdFormat.AppOpen, AppOpenAdsID);
    }

    private void SetupBanner()
    {
        // The banner is created first, since the colour and show calls refer to it by the same id.
        _mediation.CreateBanner(BannerAdsID, BannerPosition.BottomCenter);
        _mediation.SetBannerBackgroundColor(BannerAdsID, Color.Clear);
        _mediation.Banner.Loaded += OnBannerLoaded;
        _mediation.Banner.Clicked += OnBannerClicked;
        _mediation.ShowBanner(BannerAdsID);
    }

    /// <summary>
    /// Takes off exactly what SetupInterstitial added, so a handler added there must be added here
    /// too. The paid-impression handler stays until RemoveRevenueImpression.
    /// </summary>
    public void RemoveInterEvent()
    {
        AdFormatCallbacks events = _mediation.Interstitial;
        events.Displayed -= OnInterDisplayed;
        events.DisplayFailed -= OnInterDisplayFailed;
        events.Clicked -= OnInterClicked;
        events.Hidden -= OnInterHidden;
    }

    public void RemoveRewardEvent()
    {
        AdFormatCallbacks events = _mediation.Rewarded;
        events.Displayed -= OnRewardDisplayed;
        events.DisplayFailed -= OnRewardDisplayFailed;
        events.Clicked -= OnRewardClicked;
        events.Hidden -= OnRewardHidden;
        events.RewardGranted -= OnRewardGranted;
    }

    public void RemoveOpenAdsEvent()
    {
        AdFormatCallbacks events = _mediation.AppOpen;
        events.Displayed -= OnOpenDisplayed;
        events.Clicked -= OnOpenClicked;
        events.Hidden -= OnOpenHidden;
    }

    /// <summary>
    /// Stops the handlers only; the banner itself is neither hidden nor destroyed here.
    /// </summary>
    public void RemoveBannerEvent()
    {
        _mediation.Banner.Loaded -= OnBannerLoaded;
        _mediation.Banner.Clicked -= OnBannerClicked;
    }

    /// <summary>Registers the paid-impression handler for all four formats.</summary>
    public void RevenueImpression()
    {
        // One handler serves all formats. Registering twice without RemoveRevenueImpression in
        // between would log each paid impression twice.
        _mediation.Interstitial.RevenuePaid += OnAdRevenuePaid;
        _mediation.Rewarded.RevenuePaid += OnAdRevenuePaid;
        _mediation.AppOpen.RevenuePaid += OnAdRevenuePaid;
        _mediation.Banner.RevenuePaid += OnAdRevenuePaid;
    }

    public void RemoveRevenueImpression()
    {
        _mediation.Interstitial.RevenuePaid -= OnAdRevenuePaid;
        _mediation.Rewarded.RevenuePaid -= OnAdRevenuePaid;
        _mediation.AppOpen.RevenuePaid -= OnAdRevenuePaid;
        _mediation.Banner.RevenuePaid -= OnAdRevenuePaid;
    }

    private void OnInterDisplayed(AdInfo info) => LogAnalytics(AdEvents.InterShownSuccess);

    private void OnInterDisplayFailed(AdInfo info)
    {
        LogAnalytics(AdEvents.InterFailed);
        // Requests a replacement at once. The interval counters are left alone, because the player
        // saw no advertisement.
        LoadInterstitial();
    }

    private void OnInterClicked(AdInfo info) => LogAnalytics(AdEvents.InterClicked);

    private void OnInterHidden(AdInfo info)
    {
        // The interval is counted from the moment the advertisement closes, not from when it
        // opened.
        ResetInterCounters();
        LoadInterstitial();
    }

    private void OnRewardDisplayed(AdInfo info) => LogAnalytics(AdEvents.RewardShownSuccess);

    private void OnRewardDisplayFailed(AdInfo info)
    {
        LogAnalytics(AdEvents.RewardFailed);
        // Hidden also clears this flag, but here the advertisement did not display, so the failure
        // path clears it itself.
        IsRewardAdOpen = false;
        // The advertisement never showed, so its reward can never come: a callback left here would be
        // paid twice by the next press's advertisement.
        OnRewardRecive.Clear();
        LoadRewardedAd();
    }

    private void OnRewardClicked(AdInfo info) => LogAnalytics(AdEvents.RewardClicked);

    private void OnRewardHidden(AdInfo info)
    {
        IsRewardAdOpen = false;
        LoadRewardedAd();
        // A rewarded advertisement also restarts the interstitial interval, so an interstitial
        // does not count the time before it.
        ResetInterCounters();
        // Drops callbacks whether or not the reward was earned, so they cannot carry over to the
        // next advertisement. The reward must be reported before Hidden for them to run.
        OnRewardRecive.Clear();
    }

    private void OnRewardGranted(AdInfo info)
    {
        // The list is not emptied here; that waits for Hidden. The reward is logged even when no
        // callback is waiting.
        if (OnRewardRecive.Count > 0)
        {
            // A reward callback may subscribe or unsubscribe; run the ones subscribed now.
            foreach (Action callback in OnRewardRecive.ToArray()) callback();
        }
        LogAnalytics(AdEvents.RewardReceive);
    }

    private void OnOpenDisplayed(AdInfo info) => LogAnalytics(AdEvents.OpenShownSuccess);

    private void OnOpenClicked(AdInfo info) => LogAnalytics(AdEvents.OpenClicked);

    private void OnOpenHidden(AdInfo info)
    {
        _mediation.Load(AdFormat.AppOpen, AppOpenAdsID);
        // The next load above does not depend on the broker; only the app-open interval does, so
        // it is skipped when the broker is gone.
        if (IsAlive(_broker)) _broker.adsOpenIntervalCount = 0f;
    }

    private void OnBannerLoaded(AdInfo info)
    {
        if (OnBannerLoad.Count == 0) return;
        // Runs over a copy, so a callback may change the list. Callbacks stay subscribed and run
        // again on each later load.
        foreach (Action callback in OnBannerLoad.ToArray()) callback();
    }

    private void OnBannerClicked(AdInfo info) => LogAnalytics(AdEvents.BannerClicked);

    /// <summary>
    /// The amount comes from the mediation, while the currency is a fixed constant. The event does
    /// not say which format earned it.
    /// </summary>
    private void OnAdRevenuePaid(AdInfo info) =>
        LogAnalytics(AdEvents.Impression,
        [
            new AnalyticsParameter(AdEvents.ImpressionValue, info.Revenue),
            new AnalyticsParameter(AdEvents.ImpressionCurrency, AdEvents.Currency),
        ]);

    /// <summary>
    /// Shared by the interstitial and rewarded Hidden handlers. Both counters go back to zero
    /// together, and nothing happens when the broker is no longer alive.
    /// </summary>
    private void ResetInterCounters()
    {
        if (!IsAlive(_broker)) return;
        _broker.adsIntervalCount = 0f;
        _broker.adsIntervalButtonCount = 0f;
    }
}
