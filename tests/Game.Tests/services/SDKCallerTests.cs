using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class SDKCallerTests
{
    public static TheoryData<string, string> PacedRequests => new()
    {
        { nameof(SDKCaller.CheckAndShowOpenAds), AdEvents.OpenShown },
        { nameof(SDKCaller.CheckAndShowInterAds), AdEvents.InterShown },
        { nameof(SDKCaller.CheckAndShowInterAdsButton), AdEvents.InterShown },
        { nameof(SDKCaller.ShowAppOpenFirstStart), AdEvents.OpenShown },
    };

    /// <summary>
    /// Calls a public method without parameters by name, so one theory can cover several requests.
    /// The names come from nameof, which turns a rename into a compile error; an exception thrown
    /// by the broker arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Request(SDKCaller broker, string request) =>
        typeof(SDKCaller).GetMethod(request)!.Invoke(broker, null);

    [Theory]
    [MemberData(nameof(PacedRequests))]
    public void Without_IsRateApp_no_interstitial_or_app_open_is_asked_for_but_rewarded_ads_still_pay(string request, string shownEvent)
    {
        using var rig = new BrokerRig(new FakeAdsPlayerData { IsRateApp = false });
        rig.InitAndLoad();
        // Sets the counters far above the 50 that is enough under the rig's default settings in
        // the closing test, so that a refusal comes from IsRateApp and not from pacing.
        rig.Broker.SetAdsOpenIntervalCount(1000);
        rig.Broker.SetAdsInterIntervalCount(1000);
        rig.Broker.SetAdsInterIntervalButtonCount(1000);

        Request(rig.Broker, request);
        Assert.Null(rig.Ads.OpenCard);
        Assert.Equal(0, rig.Count(shownEvent));

        int rewards = 0;
        Assert.True(rig.PressRewardButton(() => rewards++));
        // The reward is paid only after the watch time has passed, so the count is read after it;
        // exactly 1 also rules out a double payment.
        rig.Pass(AdStandInSettings.RewardWatchSeconds);
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// Pairs each paced request with the setter of the counter that holds it back.
    /// ShowAppOpenFirstStart is left out because it is limited to one attempt, which has its own
    /// test.
    /// </summary>
    public static TheoryData<string, string> PacingPairs => new()
    {
        { nameof(SDKCaller.CheckAndShowOpenAds), nameof(SDKCaller.SetAdsOpenIntervalCount) },
        { nameof(SDKCaller.CheckAndShowInterAds), nameof(SDKCaller.SetAdsInterIntervalCount) },
        { nameof(SDKCaller.CheckAndShowInterAdsButton), nameof(SDKCaller.SetAdsInterIntervalButtonCount) },
    };

    [Theory]
    [MemberData(nameof(PacingPairs))]
    public void A_counter_equal_to_its_threshold_lets_the_request_through_and_one_just_below_does_not(string request, string setCounter)
    {
        using var rig = new BrokerRig(configure: c => c.Broker = new BrokerSettings
        {
            adsOpenInterInterval = 30, adsInterInterval = 30, adsInterIntervalButton = 30,
        });
        rig.InitAndLoad();
        // Freezes the counters: at 29.99 a hundredth of a second of game time would reach the
        // threshold of 30 and blur the edge under test.
        rig.Harness.Runtime.Clock.TimeScale = 0;
        SetCounter(rig.Broker, setCounter, 29.99f);
        Request(rig.Broker, request);
        Assert.Null(rig.Ads.OpenCard);

        SetCounter(rig.Broker, setCounter, 30f);
        Request(rig.Broker, request);
        Assert.NotNull(rig.Ads.OpenCard);
    }

    private static void SetCounter(SDKCaller broker, string setter, float value) =>
        typeof(SDKCaller).GetMethod(setter)!.Invoke(broker, [value]);

    [Fact]
    public void The_counters_run_on_game_time_and_stand_still_at_time_scale_0()
    {
        using var rig = new BrokerRig();
        rig.Harness.Runtime.Clock.TimeScale = 0;
        SetAllCounters(rig.Broker, 0);
        rig.Harness.Step(2f);
        Assert.Equal((0f, 0f, 0f), (rig.Broker.adsOpenIntervalCount, rig.Broker.adsIntervalCount, rig.Broker.adsIntervalButtonCount));

        rig.Harness.Runtime.Clock.TimeScale = 0.5f;
        // Two real seconds at scale 0.5 are one second of game time, so each counter reads 1,
        // compared to three decimals because it is summed from frame steps.
        rig.Harness.Step(2f);
        Assert.Equal(1f, rig.Broker.adsOpenIntervalCount, 3);
        Assert.Equal(1f, rig.Broker.adsIntervalCount, 3);
        Assert.Equal(1f, rig.Broker.adsIntervalButtonCount, 3);
    }

    [Fact]
    public void Closing_an_interstitial_resets_both_interstitial_counters_and_closing_an_app_open_only_its_own()
    {
        using var rig = new BrokerRig();
        rig.InitAndLoad();
        rig.Harness.Runtime.Clock.TimeScale = 0;
        SetAllCounters(rig.Broker, 50);
        rig.Broker.CheckAndShowInterAds();
        rig.Ads.CloseCard();
        // At time scale 0 this frame adds nothing to the counters, so the 50 and the 0 can be
        // compared exactly.
        rig.Harness.Frame();
        Assert.Equal((50f, 0f, 0f), (rig.Broker.adsOpenIntervalCount, rig.Broker.adsIntervalCount, rig.Broker.adsIntervalButtonCount));

        // The first half left both interstitial counters at 0; they go back to 50 so that a wrong
        // reset by the app open would show.
        SetAllCounters(rig.Broker, 50);
        rig.Broker.CheckAndShowOpenAds();
        rig.Ads.CloseCard();
        rig.Harness.Frame();
        Assert.Equal((0f, 50f, 50f), (rig.Broker.adsOpenIntervalCount, rig.Broker.adsIntervalCount, rig.Broker.adsIntervalButtonCount));
    }

    private static void SetAllCounters(SDKCaller broker, float value)
    {
        broker.SetAdsOpenIntervalCount(value);
        broker.SetAdsInterIntervalCount(value);
        broker.SetAdsInterIntervalButtonCount(value);
    }

    [Fact]
    public void A_request_that_finds_nothing_loaded_leaves_the_counter_running_so_a_later_one_succeeds()
    {
        using var rig = new BrokerRig(configure: c => c.Broker.adsInterInterval = 10);
        // 20 is past the threshold of 10, so pacing allows the request and only the missing
        // advertisement stops it; InitAndLoad has not run yet.
        rig.Broker.SetAdsInterIntervalCount(20);
        rig.Broker.CheckAndShowInterAds();
        Assert.Null(rig.Ads.OpenCard);
        // Compared with >= because the time scale is not frozen here and the counter may have
        // moved on; a reset would have put it near 0.
        Assert.True(rig.Broker.adsIntervalCount >= 20);

        rig.InitAndLoad();
        rig.Broker.CheckAndShowInterAds();
        Assert.Equal(AdFormat.Interstitial, rig.Ads.OpenCard?.Format);
    }

    [Fact]
    public void DisableAds_marks_the_save_ad_free_and_saves_before_the_ad_network_sets_up_its_formats()
    {
        using var rig = new BrokerRig(configure: c => c.Broker.disableAds = true);
        rig.InitAndLoad();

        Assert.True(rig.Data.NoAds);
        Assert.Equal(1, rig.Data.Saves);
        // Had NoAds been written after the set-up, these formats would have been set up and loaded.
        Assert.False(rig.Ads.IsBannerShowing);
        Assert.Equal(0, rig.Count(AdEvents.InterRequest));
        Assert.False(rig.Network.IsOpenAdsReady());
        // Rewarded advertisements stay available in an ad-free save; only banner, interstitial and
        // app open fall away.
        Assert.True(rig.Network.IsRewardReady());
    }

    [Fact]
    public void Without_disableAds_an_existing_NoAds_is_left_as_it_is()
    {
        using var rig = new BrokerRig(new FakeAdsPlayerData { NoAds = true });
        rig.InitAndLoad();
        Assert.True(rig.Data.NoAds);
        Assert.Equal(0, rig.Data.Saves);
    }

    /// <summary>
    /// The score is rounded down to a multiple of 200 and capped at 10000: 199 gives 0, 9999 gives
    /// 49 * 200 = 9800, and 10400, itself a multiple of 200, still gives 10000.
    /// </summary>
    [Theory]
    [InlineData(199, "score_0")]
    [InlineData(200, "score_200")]
    [InlineData(9999, "score_9800")]
    [InlineData(10000, "score_10000")]
    [InlineData(10400, "score_10000")]
    public void High_scores_are_logged_in_buckets_of_200_up_to_10000(long score, string expected)
    {
        using var rig = new BrokerRig();
        rig.Broker.HighScoreEvent(score);
        Assert.Equal(expected, rig.Analytics.Names().Single());
    }

    [Fact]
    public void The_first_start_app_open_is_shown_at_most_once_and_the_attempt_is_spent_even_with_nothing_loaded()
    {
        using (var rig = new BrokerRig())
        {
            rig.InitAndLoad();
            rig.Broker.ShowAppOpenFirstStart();
            rig.Ads.CloseCard();
            rig.Pass(BrokerRig.LoadDelay);
            // A new app open has loaded by now, so the refusal that follows comes from the spent
            // attempt and not from an empty slot.
            Assert.True(rig.Network.IsOpenAdsReady());
            rig.Broker.ShowAppOpenFirstStart();
            Assert.Null(rig.Ads.OpenCard);
            Assert.Equal(1, rig.Count(AdEvents.OpenShown));
        }

        using (var rig = new BrokerRig())
        {
            // Asked for before anything is loaded: nothing can be shown, yet FirstOpenGame is set,
            // so the same request after InitAndLoad shows nothing either.
            rig.Broker.ShowAppOpenFirstStart();
            Assert.True(rig.Broker.FirstOpenGame);
            rig.InitAndLoad();
            rig.Broker.ShowAppOpenFirstStart();
            Assert.Equal(0, rig.Count(AdEvents.OpenShown));
        }
    }

    [Fact]
    public void Gaining_focus_asks_for_an_app_open_advertisement_and_losing_it_does_not()
    {
        using var rig = new BrokerRig();
        rig.InitAndLoad();
        rig.Harness.Runtime.Application.SetFocus(false);
        Assert.Null(rig.Ads.OpenCard);
        rig.Harness.Runtime.Application.SetFocus(true);
        Assert.Equal(AdFormat.AppOpen, rig.Ads.OpenCard?.Format);
    }

    [Fact]
    public void The_first_quit_after_installation_writes_firstplay_and_later_launches_write_nothing()
    {
        using (var first = new BrokerRig())
        {
            first.Harness.Runtime.Application.NotifyQuitting();
            Assert.Equal(1, first.Harness.Runtime.Preferences.GetInt(SDKCaller.FirstPlayPreference));
        }

        using var later = new BrokerRig(prepare: r => r.Preferences.SetInt(SDKCaller.FirstPlayPreference, 1));
        Assert.Equal(1, later.Broker.IsFirstPlay);
        // 7 serves as a marker: with 1 still stored, a second write of 1 would go unnoticed, while
        // a surviving 7 shows that quitting wrote nothing.
        later.Harness.Runtime.Preferences.SetInt(SDKCaller.FirstPlayPreference, 7);
        later.Harness.Runtime.Application.NotifyQuitting();
        Assert.Equal(7, later.Harness.Runtime.Preferences.GetInt(SDKCaller.FirstPlayPreference));
    }
}
