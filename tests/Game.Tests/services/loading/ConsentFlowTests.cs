/*
 * Checks the loading screen's wait for the ad set-up, the popup that opens the policy and terms
 * links, and the reading of the consent settings. The wait is tested on a UILoading built by hand
 * over the broker of a BrokerRig; the popup tests build GDPRPopup through LoadingSceneConsent from
 * settings loaded out of a file. That file must be written before ConsentSettings.Load, and the
 * popup is used only after a frame has run. Refusals are checked twice: by what was opened or
 * kept, and by the number of error lines in the TestEnvironment log.
 */
using Quiverline.Engine;
using Quiverline.Engine.UI;
using Quiverline.Game.Content;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Loading;

namespace Quiverline.Game.Tests.Services.Loading;

/// <summary>The two consent flows of the loading screen over a broker whose ad set-up reports only when told to, and the consent addresses.</summary>
public sealed class ConsentFlowTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly BrokerRig rig = new();

    public void Dispose()
    {
        rig.Dispose();
        env.Dispose();
    }

    /// <summary>
    /// Builds a loading screen with the rig's broker, a canvas group, a fill bar and an icon, but
    /// no popup, and returns it before any frame has been run here.
    /// </summary>
    private UILoading Loading(PrivacyFlow flow)
    {
        Runtime runtime = rig.Harness.Runtime;
        // Home is registered with an empty builder, so the scene index is known without the real
        // home scene being built.
        runtime.Scenes.Register(SceneIds.HomeBuildIndex, "home", _ => { });
        UILoading loading = null!;
        rig.Harness.Build(() =>
        {
            Canvas canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
            GameObject screen = GameObject.CreateUI("UILoading", canvas.Transform);
            loading = screen.AddComponent<UILoading>(l =>
            {
                l._privacyFlowType = flow;
                l.broker = rig.Broker;
                l._canvasGroup = screen.AddComponent<CanvasGroup>();
                l._fillbar = GameObject.CreateUI("Fill", screen.Transform).AddComponent<Image>();
                l._icon = GameObject.CreateUI("Icon", screen.Transform).AddComponent<Image>();
            });
        });
        return loading;
    }

    // Seconds after which the ad set-up reports (null: never), and whether the log says the loading went on without it.
    [Theory]
    [InlineData(2.0, false)]
    [InlineData(null, true)]
    public void The_set_up_flow_waits_for_the_ads_to_report_but_never_more_than_ten_seconds(double? reportsAfter, bool timedOut)
    {
        UILoading loading = Loading(PrivacyFlow.CMP);
        // -1 means that the fill has not started. If it never does, the loop ends after 720
        // frames, 12 seconds, and the range check fails on the -1.
        double fillStartedAt = -1;
        for (int frame = 0; frame < 12 * 60 && fillStartedAt < 0f; frame++)
        {
            // rig.Time is a clock of its own, apart from the frames, and moving it on by a second
            // lets the ad set-up report. For 2.0 that happens at frame 120; for null the pattern
            // does not match and the clock stays put, which leaves the limit of ten seconds to end
            // the wait.
            if (reportsAfter is double after && Math.Abs(frame / 60.0 - after) < 1e-6) rig.Time.Advance(1);
            rig.Harness.Frame();
            if (loading._fillbar.FillAmount > 0f) fillStartedAt = rig.Harness.Runtime.Clock.UnscaledTime;
        }

        // The allowance of 0.1 seconds is six frames, enough for the report or the time-out to
        // reach the fill bar.
        Assert.InRange(fillStartedAt, timedOut ? 10f : 2f, timedOut ? 10.1f : 2.1f);
        Assert.Equal(timedOut, env.LogLines.Any(l => l.Level == LogLevel.Error && l.Line.Contains("loading goes on without advertisements")));
    }

    [Fact]
    public void The_popup_opens_only_web_addresses_and_switches_off_a_button_whose_address_is_unusable()
    {
        string path = env.PathOf(ConsentSettings.FileName);
        File.WriteAllText(path, """{"PolicyLink": "https://quiverline.example/privacy", "TermsLink": "file:///etc/passwd"}""");
        ConsentSettings consent = ConsentSettings.Load(path);
        var opened = new List<string>();
        rig.Harness.Runtime.Application.UrlOpenRequested += opened.Add;
        GDPRPopup popup = null!;
        rig.Harness.Build(() =>
        {
            Canvas canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
            popup = LoadingSceneConsent.Build(canvas.Transform, consent).GetComponent<GDPRPopup>()!;
        });
        rig.Harness.Frame();

        popup._btnPolicy!.Click();
        popup._btnTermOfService!.Click();
        // Sets the link past the settings and calls the method past the switched-off button, so
        // the address check inside OpenTermOfService is tested by itself.
        popup._tosLink = "javascript:alert(1)";
        popup.OpenTermOfService();

        Assert.Equal(["https://quiverline.example/privacy"], opened);
        Assert.True(popup._btnPolicy.Interactable);
        Assert.False(popup._btnTermOfService.Interactable);
        // Loading the unusable TermsLink accounts for one line, which the next check finds; the
        // click and the direct call together may add only one more.
        Assert.Equal(2, env.LogLines.Count(l => l.Level == LogLevel.Error));
        Assert.Single(env.LogLines, l => l.Line.StartsWith("TermsLink \"file:///etc/passwd\""));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void When_no_browser_opens_a_link_the_popup_says_so_and_shows_the_address(bool hostAnswers)
    {
        File.WriteAllText(env.PathOf(ConsentSettings.FileName), """{"PolicyLink": "https://quiverline.example/privacy", "TermsLink": "https://quiverline.example/terms"}""");
        ConsentSettings consent = ConsentSettings.Load(env.PathOf(ConsentSettings.FileName));
        // The notice is compared by its wording, so the texts have to be loaded before the popup
        // is built.
        GameContent.LoadTexts(rig.Harness.Runtime.Localization);
        ApplicationState application = rig.Harness.Runtime.Application;
        // A host that hands the address on and later hears from the system that no browser took it; or no host at all.
        if (hostAnswers) application.UrlOpenRequested += url => rig.Harness.Runtime.Post(() => application.ReportUrlOpenFailed(url));
        GDPRPopup popup = null!;
        rig.Harness.Build(() =>
        {
            Canvas canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>();
            popup = LoadingSceneConsent.Build(canvas.Transform, consent).GetComponent<GDPRPopup>()!;
        });
        rig.Harness.Frame();
        // Hidden before the click; without this check a notice that is always visible would pass
        // the test.
        Assert.False(popup._noBrowser!.GameObject.ActiveInHierarchy);

        popup._btnTermOfService!.Click();
        // With hostAnswers the failure report is posted to the runtime and not made inside the
        // click, so a frame has to run before the notice can be expected.
        rig.Harness.Frame();

        Label notice = popup._noBrowser.GetComponent<Label>()!;
        Assert.True(notice.GameObject.ActiveInHierarchy);
        // The notice takes the place of the popup's body, so the two are not shown together.
        Assert.False(popup._body!.ActiveSelf);
        Assert.StartsWith("No browser could be opened", notice.Text);
        Assert.EndsWith("https://quiverline.example/terms", notice.Text);
    }

    /// <summary>
    /// Row by row: a missing link costs one line; an empty link costs one, while a missing
    /// PrivacyFlow falls back to GDPR without any and plain http is accepted; "1" is no flow name,
    /// "https:/" has no host and ftp is not a web scheme, which makes three; text that cannot be
    /// parsed costs one line for the whole file, not one for each setting.
    /// </summary>
    [Theory]
    [InlineData("""{"PrivacyFlow": "CMP", "TermsLink": "https://a.example/t"}""", PrivacyFlow.CMP, null, "https://a.example/t", 1)]
    [InlineData("""{"PolicyLink": "", "TermsLink": "http://a.example/t"}""", PrivacyFlow.GDPR, null, "http://a.example/t", 1)]
    [InlineData("""{"PrivacyFlow": "1", "PolicyLink": "https:/", "TermsLink": "ftp://a.example"}""", PrivacyFlow.GDPR, null, null, 3)]
    [InlineData("""{"PolicyLink": """, PrivacyFlow.GDPR, null, null, 1)]
    public void Settings_leave_out_what_is_missing_or_malformed_with_one_line_each(string json, PrivacyFlow flow, string? policy, string? terms, int lines)
    {
        string path = env.PathOf(ConsentSettings.FileName);
        File.WriteAllText(path, json);

        ConsentSettings consent = ConsentSettings.Load(path);

        Assert.Equal((flow, policy, terms), (consent.Flow, consent.PolicyLink, consent.TermsLink));
        Assert.Equal(lines, env.LogLines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void The_shipped_settings_use_the_games_own_popup_with_two_web_addresses()
    {
        ConsentSettings consent = ConsentSettings.LoadForGame();

        Assert.Equal(PrivacyFlow.GDPR, consent.Flow);
        Assert.True(ConsentSettings.IsWebAddress(consent.PolicyLink) && ConsentSettings.IsWebAddress(consent.TermsLink));
        // Errors only: a game left behind by an earlier test may still log its late remote-configuration fetch.
        Assert.DoesNotContain(env.LogLines, l => l.Level == LogLevel.Error);
    }
}
