/*
 * Tests the house-ad mediation through its public calls and the events it raises. Make builds one
 * on the shared harness and clock, writes what each format reports into heard, and attaches a
 * driver whose frames deliver queued callbacks. Tests therefore move the clock first and run a
 * frame afterwards, then compare the texts in heard, often including their order. Loads take one
 * second and initialisation half a second.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class HouseAdMediationTests
{
    private readonly Harness harness = new();
    private readonly ManualTimeProvider time = new();
    private readonly List<string> heard = new();

    /// <summary>
    /// A fill rate of 1 or 0 makes the outcome of a load certain. Each call adds another driver to
    /// the same harness, so a test may run two mediations side by side.
    /// </summary>
    private HouseAdMediation Make(float fillRate = 1f, bool consentFlow = false)
    {
        var settings = new AdStandInSettings { FillRate = fillRate, LoadDelaySeconds = 1f, InitDelaySeconds = 0.5f, ConsentFlow = consentFlow };
        var ads = new HouseAdMediation(harness.Runtime, settings, time);
        foreach (AdFormatCallbacks events in new[] { ads.Interstitial, ads.Rewarded, ads.AppOpen, ads.Banner })
        {
            AdFormat f = events.Format;
            events.Loaded += _ => heard.Add($"{f} loaded");
            events.LoadFailed += _ => heard.Add($"{f} load failed");
            events.Displayed += _ => heard.Add($"{f} displayed");
            events.DisplayFailed += _ => heard.Add($"{f} display failed");
            events.Clicked += _ => heard.Add($"{f} clicked");
            events.Hidden += _ => heard.Add($"{f} hidden");
            events.RewardGranted += _ => heard.Add($"{f} reward");
            events.RevenuePaid += i => heard.Add($"{f} paid {i.Revenue}");
        }
        harness.Build(() => new GameObject("Driver").AddComponent<StandInDriver>(d => d.mediation = ads));
        return ads;
    }

    /// <summary>
    /// Moving the clock fires the due timers, and the frame then hands their callbacks to the
    /// handlers; without the frame heard would stay unchanged.
    /// </summary>
    private void Pass(double seconds)
    {
        time.Advance(seconds);
        harness.Frame();
    }

    [Fact]
    public void A_load_finished_on_a_worker_thread_reaches_its_handler_on_the_main_thread_in_the_next_frame()
    {
        HouseAdMediation ads = Make();
        int mainThread = Environment.CurrentManagedThreadId;
        int handlerThread = -1, timerThread = -1;
        ads.Rewarded.Loaded += _ => handlerThread = Environment.CurrentManagedThreadId;
        ads.Load(AdFormat.Rewarded, "reward");

        var worker = new Thread(() =>
        {
            timerThread = Environment.CurrentManagedThreadId;
            // The manual clock fires timers on the thread that advances it, so this load finishes
            // on the worker.
            time.Advance(1);
        });
        worker.Start();
        // Waiting for the worker puts the finished load before the checks below and makes its
        // thread id readable here.
        worker.Join();
        Assert.NotEqual(mainThread, timerThread);
        Assert.Empty(heard);
        // The load has finished but no frame has run: readiness changes with the delivery on the
        // main thread, not with the timer.
        Assert.False(ads.IsReady(AdFormat.Rewarded, "reward"));

        harness.Frame();
        Assert.Equal(["Rewarded loaded"], heard);
        Assert.Equal(mainThread, handlerThread);
        Assert.True(ads.IsReady(AdFormat.Rewarded, "reward"));
    }

    [Theory]
    [InlineData(0f, "Interstitial load failed", false)]
    [InlineData(1f, "Interstitial loaded", true)]
    public void A_load_takes_the_delay_and_fills_with_the_fill_rate(float fillRate, string outcome, bool ready)
    {
        HouseAdMediation ads = Make(fillRate);
        ads.Load(AdFormat.Interstitial, "inter");
        Pass(0.99);
        Assert.Empty(heard);
        // 0.99 s and 0.01 s add up to the full delay of one second, so the result comes at the
        // limit and not before it.
        Pass(0.01);
        Assert.Equal([outcome], heard);
        Assert.Equal(ready, ads.IsReady(AdFormat.Interstitial, "inter"));
    }

    [Fact]
    public void A_load_without_a_unit_id_fails()
    {
        HouseAdMediation ads = Make();
        ads.Load(AdFormat.AppOpen, "");
        // The clock has not moved: a load with an empty id fails by the next frame instead of
        // taking the load delay.
        harness.Frame();
        Assert.Equal(["AppOpen load failed"], heard);
    }

    [Fact]
    public void A_shown_card_reports_display_and_a_small_paid_impression_and_clicks_and_closing()
    {
        HouseAdMediation ads = Make();
        ads.Load(AdFormat.Interstitial, "inter");
        Pass(1);
        // Drops the load report, so that the list compared below holds only what showing causes.
        heard.Clear();

        ads.Show(AdFormat.Interstitial, "inter");
        Assert.NotNull(ads.OpenCard);
        // Showing uses up the loaded ad, so another show needs another load.
        Assert.False(ads.IsReady(AdFormat.Interstitial, "inter"));
        ads.ClickCard();
        ads.CloseCard();
        // The card's state changes at once, while the handlers' reports are read only after the
        // frame below.
        Assert.Null(ads.OpenCard);
        harness.Frame();
        Assert.Equal(["Interstitial displayed", "Interstitial paid 0.002", "Interstitial clicked", "Interstitial hidden"], heard);
    }

    [Fact]
    public void Showing_with_nothing_loaded_or_while_another_card_is_open_fails_the_display()
    {
        HouseAdMediation ads = Make();
        // Nothing is loaded yet, which is the first way for a display to fail.
        ads.Show(AdFormat.Rewarded, "reward");
        ads.Load(AdFormat.AppOpen, "open");
        ads.Load(AdFormat.Interstitial, "inter");
        Pass(1);
        ads.Show(AdFormat.AppOpen, "open");
        // This one has loaded, so only the open card can make it fail.
        ads.Show(AdFormat.Interstitial, "inter");
        harness.Frame();
        Assert.Contains("Rewarded display failed", heard);
        Assert.Contains("Interstitial display failed", heard);
        // The refused display leaves the first card open.
        Assert.Equal(AdFormat.AppOpen, ads.OpenCard?.Format);
    }

    [Theory]
    [InlineData(4.9, false)]
    [InlineData(5.0, true)]
    public void A_rewarded_card_grants_its_reward_only_after_five_seconds_of_watching(double watched, bool rewarded)
    {
        HouseAdMediation ads = Make();
        ads.Load(AdFormat.Rewarded, "reward");
        Pass(1);
        ads.Show(AdFormat.Rewarded, "reward");
        heard.Clear();

        // No frame runs between watching and closing, so the reward cannot depend on a frame
        // having noticed the time: 4.9 s gives none, 5.0 s does.
        time.Advance(watched);
        ads.CloseCard();
        harness.Frame();
        Assert.Equal(rewarded, heard.Contains("Rewarded reward"));
        // Hidden comes last in both cases, so a handler for closing can already know whether the
        // reward was granted.
        Assert.Equal("Rewarded hidden", heard[^1]);
    }

    [Fact]
    public void A_watched_rewarded_card_grants_while_still_open_and_only_once()
    {
        HouseAdMediation ads = Make();
        ads.Load(AdFormat.Rewarded, "reward");
        Pass(1);
        ads.Show(AdFormat.Rewarded, "reward");
        Assert.Equal(5f, ads.RewardSecondsLeft);
        Pass(5);
        // A second frame, because the one in Pass may only notice that the time is up and queue
        // the grant.
        harness.Frame();
        Assert.True(ads.OpenCard!.RewardGranted);
        ads.CloseCard();
        harness.Frame();
        // Fails on a second match too, so closing the card must not grant the reward again.
        Assert.Single(heard, h => h == "Rewarded reward");
    }

    /// <summary>
    /// Height comes before width in these rows: a screen 1920 high gets a banner of 100, one 720
    /// high a banner of 50.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 100f)]
    [InlineData(720, 1280, 50f)]
    public void The_banner_sits_at_the_bottom_centre_of_the_safe_area_with_the_assumed_height(int height, int width, float bannerHeight)
    {
        // The safe area leaves out 40 at both the top and the bottom. The banner's expected Y of
        // 40 is the lower edge of that area, as Y grows upwards.
        harness.Runtime.Application.SetScreenSize(width, height, new RectF(0, 40, width, height - 80));
        HouseAdMediation ads = Make();
        ads.CreateBanner("banner", BannerPosition.BottomCenter);
        // Asked for before the load has finished; the request is kept and the banner appears once
        // it has loaded.
        ads.ShowBanner("banner");
        Assert.False(ads.IsBannerShowing);
        Pass(1);
        harness.Frame();

        Assert.True(ads.IsBannerShowing);
        RectF rect = ads.GetBannerLayout("banner");
        Assert.Equal(bannerHeight, rect.Height);
        Assert.Equal(40f, rect.Y);
        Assert.Equal(width * 0.5f, rect.Center.X, 3);
        // A banner reports its load and its paid impression but no display, unlike a card.
        Assert.Equal(["Banner loaded", "Banner paid 0.002"], heard);
    }

    [Fact]
    public void The_consent_flow_holds_initialisation_until_answered_and_is_not_asked_again_in_a_later_launch()
    {
        HouseAdMediation ads = Make(consentFlow: true);
        bool initialised = false;
        ads.Initialized += () => initialised = true;
        ads.Initialize();
        // Far longer than the initialisation delay of 0.5 s, so only the unanswered question can
        // be holding it back.
        Pass(10);
        Assert.True(ads.IsConsentFlowOpen);
        Assert.False(initialised);

        ads.AnswerConsent(granted: false);
        Pass(0.5);
        Assert.True(initialised);
        Assert.Equal(ConsentStatus.Denied, ads.Consent);

        // The new mediation shares none of the first one's fields, so the answer must be kept
        // outside it. A refusal counts as an answer too.
        HouseAdMediation relaunched = Make(consentFlow: true);
        relaunched.Initialize();
        Assert.False(relaunched.IsConsentFlowOpen);
        Pass(0.5);
        Assert.True(relaunched.IsInitialized);
    }

    [Fact]
    public void The_consent_flow_shown_again_records_the_new_answer_and_reports_that_it_closed()
    {
        HouseAdMediation ads = Make(consentFlow: true);
        ads.Initialize();
        ads.AnswerConsent(granted: false);
        bool closed = false;
        // The first answer has closed the flow, so this opens it again although an answer is
        // already recorded.
        ads.ShowConsentFlow(() => closed = true);
        Assert.True(ads.IsConsentFlowOpen);
        ads.AnswerConsent(granted: true);
        harness.Frame();
        Assert.True(closed);
        Assert.Equal(ConsentStatus.Granted, ads.Consent);
    }
}
