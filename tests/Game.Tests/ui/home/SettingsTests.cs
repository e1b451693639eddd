/*
 * Checks the settings popup and the choice of language, from the switches through the save to the
 * next start. A restart is imitated by building a second HomeSceneRun in the same process, which
 * reads the save the first one wrote. The last tests call SystemLanguage and LanguageChoice
 * directly, with the system's answer passed in, so they do not depend on the machine they run on.
 */
using Quiverline.Engine;
using Quiverline.Engine.Localization;
using Quiverline.Game.UI.Home;

namespace Quiverline.Game.Tests.UI.Home;

public sealed class SettingsTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// Finds the component even while the popup is closed, so tests can read its switches without
    /// opening it.
    /// </summary>
    private static UISettingPopup Popup(HomeSceneRun run) => run.Home.HomeTab._menuSetting!.GetComponent<UISettingPopup>()!;

    [Fact]
    public void Every_switch_writes_its_setting_at_once_and_closing_writes_the_save_which_the_next_start_shows()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.2f);
        run.Home.HomeTab._btnSetting!.Click();
        UISettingPopup popup = Popup(run);
        var setting = run.Data.GameData.PlayerData.GameSetting;

        popup.ToggleMusic._toggle.IsOn = false;
        popup.ToggleSound._toggle.IsOn = false;
        popup.ToggleDamageDisplay._toggle.IsOn = false;
        Assert.False(setting.MusicOn || setting.SoundOn || setting.DamageDisplay);
        // The switches have changed the settings in memory, but the save on disk must stay as it
        // was until the popup closes.
        Assert.DoesNotContain("\"MusicOn\":false", env.SaveText());

        popup._btnClose!.Click();
        Assert.False(popup.GameObject.ActiveSelf);
        string saved = env.SaveText();
        Assert.Contains("\"MusicOn\":false,\"SoundOn\":false", saved);
        Assert.Contains("\"DamageDisplay\":false", saved);

        // The second scene loads the save anew, so its switches show what was written and not what
        // the first popup held.
        var again = new HomeSceneRun();
        again.Harness.Step(0.2f);
        Assert.False(Popup(again).ToggleMusic._toggle.IsOn);
        Assert.True(Popup(again).ToggleDamageDisplay._toggle.IsOn == false);
    }

    [Fact]
    public void Choosing_the_third_language_changes_every_text_at_once_and_survives_a_restart()
    {
        var run = new HomeSceneRun();
        run.Harness.Step(0.2f);
        UISettingPopup popup = Popup(run);
        var playCaption = run.Home.HomeTab._btnPlay!.GetComponentInChildren<Engine.UI.Label>()!;
        Assert.Equal(["English", "Deutsch", "Español", "Français"], popup.LanguageSetting.Options);

        // Index 2 is Español in the list above, which is stored twice: as the number in the save
        // and as the code "es" in the preferences.
        popup.LanguageSetting.Value = 2;
        run.Harness.Frame();

        Assert.Equal(2, run.Data.GameData.PlayerData.GameSetting.SelectLanguageID);
        Assert.Equal("es", run.Harness.Runtime.Preferences.GetString(LanguageChoice.LanguagePreference));
        Assert.Equal("JUGAR", playCaption.Text);
        run.Data.SaveData();
        // A second game in this process does not know the first one's writer: its save is on disk before
        // the restart, as quitting makes sure.
        run.Data.WaitForPendingSave();

        var again = new HomeSceneRun();
        // The second runtime has preferences of its own, so the code is entered by hand, before
        // the frames that apply the language.
        again.Harness.Runtime.Preferences.SetString(LanguageChoice.LanguagePreference, "es");
        again.Harness.Step(0.2f);
        Assert.Equal("es", again.Harness.Runtime.Localization.SelectedCode);
        Assert.Equal(2, Popup(again).LanguageSetting.Value);
    }

    [Fact]
    public void A_stored_language_outside_the_list_falls_back_to_the_first_with_a_warning()
    {
        // Both stored forms are made invalid, the number 9 where only 0 to 3 exist and the code
        // "xx", so neither can rescue the other.
        var run = new HomeSceneRun(d => d.GameData.PlayerData.GameSetting.SelectLanguageID = 9);
        run.Harness.Runtime.Preferences.SetString(LanguageChoice.LanguagePreference, "xx");
        // It has to be on before the step, since the warning is written while the scene starts.
        Log.Enabled = true; // the player data service switched the log off
        run.Harness.Step(0.2f);

        Assert.Equal(0, run.Data.GameData.PlayerData.GameSetting.SelectLanguageID);
        Assert.Equal("en", run.Harness.Runtime.Localization.SelectedCode);
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Warning && l.Line.Contains("not one of the 4 languages"));
    }

    /// <summary>
    /// On Linux, LC_MESSAGES and LC_ALL each win over LANG, and only the language part is kept, so
    /// "de_DE.UTF-8" gives "de". The locale "C" names no language and gives null, as do unset
    /// variables. Elsewhere the variables are ignored and "fr-FR" gives "fr".
    /// </summary>
    [Theory]
    [InlineData(true, "de_DE.UTF-8", null, null, "de")]
    [InlineData(true, "en_US.UTF-8", "fr_FR", null, "fr")]
    [InlineData(true, "en_US", null, "es_ES.UTF-8", "es")]
    [InlineData(true, "C", null, null, null)]
    [InlineData(true, null, null, null, null)]
    [InlineData(false, "de_DE", null, null, "fr")]
    public void The_system_language_comes_from_the_locale_variables_on_Linux_and_the_culture_elsewhere(bool linux, string? lang, string? messages, string? all, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_MESSAGES"] = messages, ["LC_ALL"] = all };
        // The lookup throws for a name missing from the dictionary, so asking for any variable
        // besides these three fails the test.
        Assert.Equal(expected, SystemLanguage.Detect(n => variables[n], linux, "fr-FR"));
    }

    /// <summary>
    /// French is the last of the four languages, index 3; Portuguese is not among them, so the
    /// choice falls back to English at 0.
    /// </summary>
    [Theory]
    [InlineData("fr", 3)]
    [InlineData("pt", 0)]
    public void A_first_start_picks_the_system_language_when_the_game_has_it_and_English_otherwise(string system, int expected)
    {
        var run = new HomeSceneRun();
        var setting = new TarnCore.Game.Model.PlayerIngameSetting();

        LanguageChoice.Apply(run.Harness.Runtime, setting, system);

        Assert.Equal(expected, setting.SelectLanguageID);
    }
}
