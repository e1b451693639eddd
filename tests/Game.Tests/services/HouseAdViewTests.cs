/*
 * Checks that HouseAdView draws the state held by HouseAdMediation: the full-screen card, the
 * banner and the consent card. The constructor builds both and adds a StandInDriver, whose frames
 * run the mediation, while its clock moves only through Pass. The tests press the view's own
 * buttons and run a frame before they look at what is shown.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class HouseAdViewTests
{
    private readonly Harness harness = new(screenWidth: 540, screenHeight: 960);
    private readonly ManualTimeProvider time = new();
    private readonly HouseAdMediation ads;
    private readonly HouseAdView view;

    public HouseAdViewTests()
    {
        // The texts are loaded before the view is made; the card test compares the status line
        // with its English wording.
        Quiverline.Game.Content.GameContent.LoadTexts(harness.Runtime.Localization);
        ads = new HouseAdMediation(harness.Runtime, new AdStandInSettings { LoadDelaySeconds = 1, ConsentFlow = true }, time);
        view = HouseAdView.Create(harness.Runtime, ads);
        harness.Build(() => new GameObject("Driver").AddComponent<StandInDriver>(d => d.mediation = ads));
    }

    /// <summary>
    /// Two frames after the clock moves: one for the mediation to notice the time, one for what it
    /// queued to arrive.
    /// </summary>
    private void Pass(double seconds)
    {
        time.Advance(seconds);
        harness.Frame();
        harness.Frame();
    }

    private static Button ButtonNamed(GameObject root, string name)
    {
        var buttons = new List<Button>();
        root.GetComponentsInChildren(buttons);
        // Single throws when no button or more than one has the name, so a test can't press the
        // wrong one.
        return buttons.Single(b => b.GameObject.Name == name);
    }

    [Fact]
    public void A_rewarded_card_counts_down_then_closes_with_its_close_button()
    {
        ads.Load(AdFormat.Rewarded, "reward");
        Pass(1);
        ads.Show(AdFormat.Rewarded, "reward");
        harness.Frame();
        Assert.True(view.card.ActiveSelf);
        Assert.Equal(ads.OpenCard!.Creative.TitleEntry, view.cardFace.title.Key);
        // The clock has not moved since Show, so the countdown still stands at its full five
        // seconds.
        Assert.Equal("Reward in 5 s", view.cardStatus.Text.Value);

        Pass(5);
        // Earning the reward leaves the card open; only the close button clears OpenCard, and the
        // view follows in the next frame.
        Assert.StartsWith("Reward earned", view.cardStatus.Text.Value);
        ButtonNamed(view.card, "Close").Click();
        harness.Frame();
        Assert.Null(ads.OpenCard);
        Assert.False(view.card.ActiveSelf);
    }

    [Fact]
    public void The_banner_is_drawn_at_the_bottom_centre_with_the_banner_height()
    {
        ads.CreateBanner("banner", BannerPosition.BottomCenter);
        ads.ShowBanner("banner");
        Pass(1);
        Assert.True(view.banner.GameObject.ActiveSelf);
        RectF onScreen = view.banner.RectTransform.WorldRect;
        Assert.Equal(AdaptiveBanner.Height(960), onScreen.Height, 2);
        // Screen coordinates start at the bottom left, so 0 is the lower edge, and 270 is half of
        // the 540 pixel width.
        Assert.Equal(0f, onScreen.Y, 2);
        Assert.Equal(270f, onScreen.Center.X, 2);
    }

    [Fact]
    public void The_consent_card_shows_until_a_button_answers_it()
    {
        // With ConsentFlow on, Initialize is what asks for consent. The other tests load
        // advertisements without calling it, so no consent card gets in their way.
        ads.Initialize();
        harness.Frame();
        Assert.True(view.consent.ActiveSelf);
        ButtonNamed(view.consent, "Decline").Click();
        harness.Frame();
        Assert.False(view.consent.ActiveSelf);
        Assert.Equal(ConsentStatus.Denied, ads.Consent);
    }
}
