using Quiverline.Engine;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class AdNetworkManagerTests
{
    [Theory]
    [InlineData(1280, 1200, 140f)]
    [InlineData(1280, 1280, 89.6f)]
    [InlineData(720, 680, 70f)]
    [InlineData(720, 720, 50.4f)]
    public void The_banner_offset_is_half_the_unsafe_margin_plus_the_banner_or_7_percent_of_a_fully_safe_screen(int height, int safeHeight, float offset)
    {
        using var rig = new BrokerRig();
        // The unsafe height is split evenly between top and bottom. For 1280 with 1200 safe the
        // margin is 40, which leaves 100 of the expected 140 for the banner; for 720 with 680 safe
        // it is 20 of 70. With no margin the offset is 7 percent of the height: 1280 * 0.07 =
        // 89.6.
        float margin = (height - safeHeight) * 0.5f;
        rig.Harness.Runtime.Application.SetScreenSize(height * 9 / 16, height, new RectF(0, margin, height * 9 / 16, safeHeight));
        Assert.Equal(offset, rig.Network.GetBannerOffset(), 3);
    }

    [Fact]
    public void With_NoAds_only_rewarded_advertisements_are_set_up_and_they_still_reward()
    {
        using var rig = new BrokerRig(new FakeAdsPlayerData { NoAds = true });
        rig.InitAndLoad();
        Assert.False(rig.Ads.IsBannerShowing);
        Assert.Equal(default, rig.Network.GetBannerRect());

        // The refill check still loads an interstitial, but no handler of it was registered.
        rig.Harness.Step(5f);
        rig.Pass(BrokerRig.LoadDelay);
        Assert.True(rig.Network.IsInterReady());
        rig.Network.ShowInterstial();
        rig.Ads.CloseCard();
        rig.Broker.SetAdsInterIntervalCount(50);
        // With the time scale at 0, scaled game time stands still during the frames of Pass, so a
        // count that is still 50 shows that no callback of the closed interstitial changed it.
        rig.Harness.Runtime.Clock.TimeScale = 0;
        rig.Pass(0);
        Assert.Equal(0, rig.Count(AdEvents.InterShownSuccess));
        Assert.Equal(50f, rig.Broker.adsIntervalCount);

        int rewards = 0;
        Assert.True(rig.PressRewardButton(() => rewards++));
        // The reward is paid once the full watch time has passed; the card need not be closed for
        // it.
        rig.Pass(AdStandInSettings.RewardWatchSeconds);
        Assert.Equal(1, rewards);
        Assert.Equal(1, rig.Count(AdEvents.RewardShownSuccess));
    }

    [Fact]
    public void A_rewarded_advertisement_closed_early_calls_nothing_and_the_next_press_subscribes_afresh()
    {
        using var rig = new BrokerRig();
        rig.InitAndLoad();
        var paid = new List<string>();
        rig.PressRewardButton(() => paid.Add("first"));
        // One second short of the watch time, so closing the card earns nothing. The LoadDelay
        // pass that follows gives the next rewarded advertisement time to load for the second
        // press.
        rig.Pass(AdStandInSettings.RewardWatchSeconds - 1);
        rig.Ads.CloseCard();
        rig.Pass(BrokerRig.LoadDelay);
        Assert.Empty(paid);
        Assert.Empty(rig.Network.OnRewardRecive);
        // PressRewardButton logs this event right after showing the card, so it counts presses
        // that got an advertisement, paid or not.
        Assert.Equal(1, rig.Count(AnalyticsEvents.AdRewardGoldUpgrade));

        Assert.True(rig.PressRewardButton(() => paid.Add("second")));
        rig.Pass(AdStandInSettings.RewardWatchSeconds);
        rig.Ads.CloseCard();
        rig.Pass(0);
        // Had the first callback stayed subscribed, this reward would have paid it as well and
        // "first" would be in the list.
        Assert.Equal(["second"], paid);
        Assert.Equal(1, rig.Count(AdEvents.RewardReceive));
    }

    [Fact]
    public void A_rewarded_advertisement_that_fails_to_display_drops_its_callback_so_no_later_reward_pays_it()
    {
        using var rig = new BrokerRig();
        rig.InitAndLoad();
        // The interstitial's card is left open on purpose: the rewarded advertisement is ready, so
        // the press returns true, but it can't be displayed over the open card. Pass(0) then
        // delivers the failure without moving the clock.
        rig.Network.ShowInterstial();
        var paid = new List<string>();
        Assert.True(rig.PressRewardButton(() => paid.Add("failed press")));
        rig.Pass(0);
        Assert.Equal(1, rig.Count(AdEvents.RewardFailed));
        rig.Ads.CloseCard();

        Assert.True(rig.PressRewardButton(() => paid.Add("next press")));
        rig.Pass(AdStandInSettings.RewardWatchSeconds);
        Assert.Equal(["next press"], paid);
    }

    [Fact]
    public void The_refill_check_loads_every_format_with_nothing_ready_every_five_unscaled_seconds_once_set_up()
    {
        using var rig = new BrokerRig();
        // A stopped time scale shows that the check counts unscaled seconds. The 12 seconds below
        // would hold two checks if it ran before the set-up.
        rig.Harness.Runtime.Clock.TimeScale = 0;
        // Before the set-up (which waits for consent) nothing loads.
        rig.Harness.Step(12f);
        Assert.Empty(rig.Analytics.Events);
        Assert.False(rig.Ads.IsReady(AdFormat.Rewarded, rig.Network.RewardAdsID));

        rig.Broker.InitAdsSDK();
        string[] requests = [AdEvents.InterRequest, AdEvents.RewardRequest, AdEvents.OpenRequest];
        int Requested() => rig.Analytics.Names().Count(requests.Contains);
        // Requests made by the set-up itself are the baseline, so the assertions below see only
        // those of the refill check.
        int setUp = Requested();
        rig.Harness.Step(4.9f);
        Assert.Equal(setUp, Requested());
        rig.Harness.Step(0.1f);
        // The manual clock has not moved since the set-up, so no format is ready and the check at
        // 4.9 + 0.1 = 5 seconds asks for all three. The comparison is ordered: interstitial,
        // rewarded, then app open.
        Assert.Equal(requests, rig.Analytics.Names().Where(requests.Contains).Skip(setUp));

        rig.Pass(BrokerRig.LoadDelay);
        // Everything has loaded by now, so another five seconds must add no request.
        rig.Harness.Step(5f);
        Assert.Equal(setUp + 3, Requested());
    }

    [Fact]
    public void Initialisation_starts_attribution_with_the_token_and_sets_the_flag_when_the_mediation_reports_it()
    {
        using var rig = new BrokerRig();
        rig.Broker.InitAdsSDK();
        Assert.False(rig.Network.isInitCompelte);
        Assert.Null(rig.Attribution.Started);

        // Half a second is the InitDelaySeconds the rig configures, so this is the earliest moment
        // the mediation reports itself initialised.
        rig.Pass(0.5);
        Assert.True(rig.Network.isInitCompelte);
        Assert.Equal(new AttributionStart("token", AttributionEnvironment.Production, true, true), rig.Attribution.Started);
    }

    [Fact]
    public void Each_paid_impression_logs_ad_impression_with_value_then_currency()
    {
        using var rig = new BrokerRig();
        rig.InitAndLoad();
        // Single fails on a missing impression and also on one logged twice.
        AnalyticsEvent impression = rig.Analytics.Events.Single(e => e.Name == AdEvents.Impression);
        Assert.Equal([new AnalyticsParameter("value", 0.002), new AnalyticsParameter("currency", "USD")], impression.Parameters);
    }

    [Fact]
    public void A_loaded_banner_raises_the_banner_callbacks()
    {
        using var rig = new BrokerRig();
        int loads = 0;
        // Subscribed before InitAndLoad, because the banner's load callback arrives during that
        // call.
        rig.Network.BannerLoadSubcribe(() => loads++);
        rig.InitAndLoad();
        Assert.Equal(1, loads);
        Assert.True(rig.Ads.IsBannerShowing);
    }
}
