/*
 * Runs the real start of the game, from the loading scene to home, and checks the consent popup,
 * the minimum wait, the fill bar, the remote configuration fetch and the services that outlive the
 * scenes. Start registers every scene and loads the loading scene; the tests then move the harness
 * clock and look at UILoading, the preferences and the ad mediation. Consent is a stored
 * preference: without it the popup holds everything up, with it the fill begins at once. Files and
 * preferences that a test needs must be in place before the loading scene is built, hence the
 * prepare callback.
 */
using Quiverline.Game.UI;
using Quiverline.Engine;
using Quiverline.Engine.Input;
using Quiverline.Engine.Testing;
using Quiverline.Engine.UI;
using Quiverline.Game.Tests.UI;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Data;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Ads;
using Quiverline.Game.Services.Audio;
using Quiverline.Game.Services.Loading;
using Quiverline.Game.Services.StandIns;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.Services.Loading;

/// <summary>The start of the game as the host makes it: every scene registered, the loading scene built first.</summary>
public sealed class LoadingSceneTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private Harness h = null!;

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Sets h, so it has to come first in a test, before h or LoadingIsGone is used. The callback
    /// runs after the preferences are loaded and before any scene is built, so a consent stored
    /// there is seen from the first frame.
    /// </summary>
    private UILoading Start(Action<Runtime>? prepare = null)
    {
        h = new Harness();
        Runtime runtime = h.Runtime;
        runtime.Preferences.Load(env.Folder);
        prepare?.Invoke(runtime);
        SceneCatalog.Register(runtime, GameOptions.Default);
        runtime.Scenes.LoadImmediately(SceneIds.LoadingBuildIndex);
        return GameObject.FindObjectOfType<UILoading>()!;
    }

    private bool LoadingIsGone => h.Runtime.Scenes.GetLoaded(SceneIds.LoadingBuildIndex) is null;

    [Fact]
    public void A_first_start_waits_for_consent_then_the_full_minimum_wait_and_leaves_home_behind()
    {
        UILoading loading = Start();
        GameObject popup = loading._GDPRPopup!;

        h.Step(3f);
        Assert.True(popup.ActiveSelf);
        Assert.Equal(0f, loading._fillbar.FillAmount);
        // Home is already loaded behind the popup; only the handover to it waits for consent.
        Assert.NotNull(UIHome.Instance);

        GameObject.Find("BtnAccept")!.GetComponent<Engine.UI.Button>()!.Click();
        // 4.9 seconds is just short of the minimum wait of 5, counted from the click. Counted from
        // the start it would be 7.9, and the screen would already be gone.
        h.Step(4.9f);
        // Reading the popup for three seconds did not shorten the wait that follows it.
        Assert.False(popup.ActiveSelf);
        Assert.False(loading._loadComplete);
        Assert.False(LoadingIsGone);
        Assert.Equal(1, h.Runtime.Preferences.GetInt(GDPRPopup.PreferenceKey));

        // 5.9 seconds after the click: the 5 of the wait and the rest for the last fill and the
        // end of the screen.
        h.Step(1f);
        Assert.True(LoadingIsGone);
        Assert.Equal(SceneIds.HomeBuildIndex, h.Runtime.Scenes.ActiveScene.BuildIndex);
    }

    /// <summary>Keys pressed one a frame, each let go the frame after.</summary>
    private void Press(params object[] presses)
    {
        // A press takes two frames, one down and one up, so the same key several times in a row
        // counts as separate presses. Whatever is not a Key is cast to GamepadButton, and another
        // type would throw.
        foreach (object press in presses)
        {
            if (press is Key key) h.Runtime.Input.SetKey(key, true);
            else h.Runtime.Input.SetGamepadButton((GamepadButton)press, true);
            h.Frame();
            if (press is Key up) h.Runtime.Input.SetKey(up, false);
            else h.Runtime.Input.SetGamepadButton((GamepadButton)press, false);
            h.Frame();
        }
    }

    /// <summary>
    /// Focus starts on the accept button, so each path has to end there: three Tabs come round to
    /// it again, up and down cancel out, and Enter alone presses it straight away.
    /// </summary>
    public static TheoryData<object[]> ConsentPaths => new()
    {
        new object[] { Key.Tab, Key.Tab, Key.Tab, Key.Enter },
        new object[] { GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.South },
        new object[] { Key.Enter },
    };

    [Theory]
    [MemberData(nameof(ConsentPaths))]
    public void Until_consent_nothing_behind_the_popup_is_reachable_no_ad_loads_and_keys_or_a_pad_accept(object[] presses)
    {
        UILoading loading = Start();
        h.Step(2f);
        GameObject popup = loading._GDPRPopup!;
        var accept = GameObject.Find("BtnAccept")!.GetComponent<Button>()!;
        var mediation = (HouseAdMediation)SDKCaller.I!._adNetwork._mediation;

        Assert.Same(accept, h.Runtime.UI.Navigation.Focused);
        Assert.True(h.Runtime.UI.Navigation.ShowFocus);
        // Takes in widgets of the home scene behind the popup as well: whatever can be used must
        // lie under the popup, and the widget's name is the message on failure.
        Assert.All(LayoutChecks.Widgets(h.Runtime).Where(w => w.Interactable), w => Assert.True(w.Object.Transform.IsChildOf(popup.Transform), w.Name));
        // Two seconds have passed, yet no rewarded advertisement is ready and no banner exists:
        // loading has to wait for consent.
        Assert.False(mediation.IsReady(AdFormat.Rewarded, SDKCaller.I._adNetwork.RewardAdsID));
        Assert.Null(mediation.BannerCreative);

        Press(presses);

        Assert.Equal(1, h.Runtime.Preferences.GetInt(GDPRPopup.PreferenceKey));
        Assert.False(popup.ActiveSelf);
        Assert.Null(mediation.OpenCard);
        // The banner waits until the loading screen has gone.
        h.Step(2f);
        Assert.Null(mediation.BannerCreative);
        // Two of the five seconds of waiting are already over, so 6 more leave a margin; the
        // second after that gives the banner time to appear.
        h.StepUntil(() => LoadingIsGone, 6f);
        h.Step(1f);
        Assert.NotNull(mediation.BannerCreative);
    }

    [Fact]
    public void The_consent_panel_hides_the_title_and_emblem_behind_it_completely()
    {
        Start();
        h.Step(2f);

        GameObject body = GameObject.Find("Body")!;
        UiWidgetInfo text = Assert.Single(LayoutChecks.Widgets(h.Runtime), w => w.Kind == nameof(Label) && w.Object.Transform.IsChildOf(body.Transform));
        // The colour behind the popup's text must be exactly the plain panel colour; a title or
        // emblem showing through would blend into another one.
        Assert.Equal(UiTheme.PanelLight.ToHexRgb(), text.BackColor!.Value.ToHexRgb());
    }

    [Fact]
    public void A_second_launch_with_consent_given_never_shows_the_popup_and_fills_from_the_first_frame()
    {
        UILoading loading = Start(r => r.Preferences.SetInt(GDPRPopup.PreferenceKey, 1));

        h.Frame();
        h.Frame();

        Assert.False(loading._GDPRPopup!.ActiveSelf);
        Assert.True(loading._fillbar.FillAmount > 0f);
        h.StepUntil(() => loading._loadComplete, 5.5f);
        // The wait ends at 5 seconds, and 0.05 allows three frames more. With consent stored it
        // runs from the start of the game, not from a click.
        Assert.InRange(h.Runtime.Clock.TimeSinceStart, 5f, 5.05f);
        // The timed fill ended at 0.95 with the wait; the last fill to 1 has just begun.
        Assert.InRange(loading._fillbar.FillAmount, 0.95f, 0.97f);
        h.StepUntil(() => LoadingIsGone, 1f);
        Assert.Equal("100%", loading._percentText!.Text);
    }

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 up to 14, both to the even number. Rounding halves up would
    /// give 13 for the first, and cutting off would give 13 for the second.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void The_percentage_rounds_halves_to_the_even_neighbour(float fill, string expected)
    {
        UILoading loading = Start();
        h.Frame();
        loading._fillbar.FillAmount = fill;

        // Called directly, so that the label is formed from the fill just set without running a
        // whole frame.
        loading.Update();

        Assert.Equal(expected, loading._percentText!.Text);
    }

    // Seconds the remote configuration takes to answer, and whether the screen's end cancels the fetch.
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(30f, true)]
    public void A_fetch_not_finished_when_the_screen_ends_is_cancelled_and_never_applied(float fetchSeconds, bool cancelled)
    {
        File.WriteAllText(env.PathOf(FileRemoteConfigService.FileName), "{\"ads_inter_interval\": \"30\"}");
        // Written with the invariant culture: a decimal comma, as in 0,5, would make the JSON
        // malformed and the override would be ignored.
        File.WriteAllText(env.PathOf(ServicesConfig.FileName), $"{{\"RemoteConfigFetchDelaySeconds\": {fetchSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}");
        Start(r => r.Preferences.SetInt(GDPRPopup.PreferenceKey, 1));
        RemoteConfigManager remote = SDKCaller.I!._remoteConfig;

        h.Step(1f);
        // The answer comes on worker threads: give a quick one its wall time before the screen ends.
        if (!cancelled) Assert.True(SpinWait.SpinUntil(() => remote.IsFetchedData, 5000));
        h.StepUntil(() => LoadingIsGone, 7f);
        // Past the answer's time: a fetch left running would have been applied by now.
        h.Step(fetchSeconds);
        // Harness steps take hardly any real time, so worker threads get a moment to deliver an
        // answer, and the frame after it a chance to apply it. Without the pause a late answer
        // could slip past the checks.
        Thread.Sleep(200);
        h.Frame();

        // The quick fetch ends applied and not cancelled, the slow one cancelled and not applied;
        // the two flags are opposites in both rows.
        Assert.Equal(cancelled, remote._CancellationTokenSource!.IsCancellationRequested);
        Assert.Equal(!cancelled, remote.IsFetchedData);
    }

    [Fact]
    public void The_start_up_app_open_offer_comes_once_and_the_services_survive_every_scene_change_once()
    {
        Start(r => r.Preferences.SetInt(GDPRPopup.PreferenceKey, 1));
        // Without IsRateApp the broker asks for no app open. It is set after Start because
        // GameDataManager exists only once the loading scene is built, and well before the offer
        // at the end of the screen.
        GameDataManager.Instance!.GameData.PlayerData.MainProgress.IsRateApp = true;
        var mediation = (HouseAdMediation)SDKCaller.I!._adNetwork._mediation;

        h.StepUntil(() => LoadingIsGone, 7f);
        Assert.Equal(AdFormat.AppOpen, mediation.OpenCard?.Format);
        mediation.CloseCard();
        // Visits each scene twice, so a service built again by a scene, or an offer repeated on a
        // return to home, would show.
        foreach (string scene in (string[])[SceneIds.Main, SceneIds.Home, SceneIds.Main, SceneIds.Home])
        {
            h.Runtime.Scenes.LoadScene(scene);
            h.Step(1f);
            Assert.Null(mediation.OpenCard);
        }

        // A second copy left alive by a scene change would read 2, and a service lost with its
        // scene would read 0.
        Assert.Equal([1, 1, 1, 1], [Count<SDKCaller>(), Count<GameDataManager>(), Count<EventActionManager>(), Count<AudioManager>()]);
        Assert.True(SDKCaller.I.FirstOpenGame);
    }

    // Every live component of the kind, in every loaded scene and among the kept objects.
    private int Count<T>() where T : class
    {
        int count = 0;
        h.Runtime.Broadcast<T>(_ => count++);
        return count;
    }
}
