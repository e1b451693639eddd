/*
 * Runs whole sessions headless from the loading or home scene, to see whether the autopilot gets
 * into the main scene by itself. Each case loads the preferences from its own temporary folder,
 * registers the scenes with the chosen options and only then loads the first scene, so consent and
 * options are in place when it starts.
 */
using Quiverline.Engine.Testing;
using Quiverline.Game.Data.Ids;
using Quiverline.Game.Scenes;
using Quiverline.Game.Services.Loading;

namespace Quiverline.Game.Tests.Autopilot;

/// <summary>The autopilot started before the run: it accepts the consent popup and presses play once each is within reach.</summary>
public sealed class AutopilotPressTests : IDisposable
{
    private readonly TestEnvironment env = new();
    private readonly Harness h = new();

    public void Dispose() => env.Dispose();

    private int ActiveScene => h.Runtime.Scenes.ActiveScene.BuildIndex;

    [Theory]
    [InlineData(SceneIds.LoadingBuildIndex, false)]
    [InlineData(SceneIds.LoadingBuildIndex, true)]
    [InlineData(SceneIds.HomeBuildIndex, true)]
    public void A_session_started_before_the_run_reaches_the_run(int buildIndex, bool consentGiven)
    {
        h.Runtime.Preferences.Load(env.Folder);
        // Stands for a player who agreed in an earlier session; without it the preference starts
        // out unset in the fresh folder.
        if (consentGiven) h.Runtime.Preferences.SetInt(GDPRPopup.PreferenceKey, 1);
        SceneCatalog.Register(h.Runtime, new GameOptions { Autopilot = true });
        h.Runtime.Scenes.LoadImmediately(buildIndex);

        h.StepUntil(() => ActiveScene == SceneIds.MainBuildIndex, 15f);
        // In the case without earlier consent nothing in the test writes this value, so a 1 shows
        // that the session itself accepted the popup.
        Assert.Equal(1, h.Runtime.Preferences.GetInt(GDPRPopup.PreferenceKey));
    }

    [Fact]
    public void Without_the_autopilot_the_home_screen_waits_for_the_player()
    {
        h.Runtime.Preferences.Load(env.Folder);
        SceneCatalog.Register(h.Runtime, GameOptions.Default);
        h.Runtime.Scenes.LoadImmediately(SceneIds.HomeBuildIndex);

        h.Step(5f);
        Assert.Equal(SceneIds.HomeBuildIndex, ActiveScene);
    }
}
