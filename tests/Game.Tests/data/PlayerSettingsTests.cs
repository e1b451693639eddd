/*
 * Checks PlayerSettings against a preferences.json kept in the test environment's folder, covering
 * round trips, values out of range or of the wrong type, and the percent form of the render scale.
 * Tests either set values and save them, or write a damaged file by hand, and then read it through
 * Reload, which loads the folder into new preferences. A file must therefore be in place before
 * Reload is called. The log assertions read the lines that the shared environment collects.
 */
using Quiverline.Engine;
using Quiverline.Engine.Testing;
using Quiverline.Game.Data;

namespace Quiverline.Game.Tests.Data;

public sealed class PlayerSettingsTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    /// <summary>
    /// The new Harness gives each call its own preferences, so two results of Reload share only the
    /// folder on disk.
    /// </summary>
    private PlayerSettings Reload()
    {
        var harness = new Harness();
        harness.Runtime.Preferences.Load(env.Folder);
        return new PlayerSettings(harness.Runtime.Preferences);
    }

    [Fact]
    public void Every_setting_survives_a_save_and_a_new_start()
    {
        PlayerSettings settings = Reload();
        // Values pair with PlayerSettings.All by position, so reordering All changes which setting
        // receives which value. Both loops stop at chosen.Length, so a setting added at the end of
        // All needs a value here to be covered.
        int[] chosen = [35, 0, 100, 150, 1, 1, 80, 1];
        for (int i = 0; i < chosen.Length; i++) settings.Set(PlayerSettings.All[i], chosen[i]);
        settings.Store.Save();

        PlayerSettings again = Reload();
        for (int i = 0; i < chosen.Length; i++) Assert.Equal(chosen[i], again.Get(PlayerSettings.All[i]));
    }

    /// <summary>
    /// The expected value is the setting's default and not the nearest bound: a music volume of -5
    /// gives 100, not 0. A text scale of 110 is refused too, although it lies between 100 and 125,
    /// which are both accepted.
    /// </summary>
    [Theory]
    [InlineData("\"master_volume\": 150", "master_volume", 100)]
    [InlineData("\"music_volume\": -5", "music_volume", 100)]
    [InlineData("\"text_scale\": 110", "text_scale", 100)]
    [InlineData("\"colour_blind\": 2", "colour_blind", 0)]
    [InlineData("\"reduced_motion\": -1", "reduced_motion", 0)]
    [InlineData("\"game_speed\": 60", "game_speed", 100)]
    [InlineData("\"mute_unfocused\": 3", "mute_unfocused", 0)]
    public void A_value_out_of_its_range_falls_back_to_its_default_alone_with_one_log_line(string bad, string key, int expected)
    {
        // Doubled braces are escapes in the interpolated string. The first case writes
        // master_volume 150 beside effects_volume 40 under "int", and the valid 40 has to survive
        // its bad neighbour.
        File.WriteAllText(env.PathOf("preferences.json"), $"{{\"int\": {{{bad}, \"effects_volume\": 40}}, \"string\": {{\"game_speed_x\": \"x\"}}}}");
        PlayerSettings settings = Reload();

        // The second check must stay silent, since the test expects a single log line for the key.
        settings.CheckAll();
        settings.CheckAll();

        IntSetting setting = PlayerSettings.All.Single(s => s.Key == key);
        Assert.Equal(expected, settings.Get(setting));
        Assert.Equal(40, settings.Get(PlayerSettings.EffectsVolume));
        // The quotes are part of the search, so a line about "game_speed_x" would not count as one
        // about "game_speed".
        Assert.Single(env.LogLines, l => l.Line.Contains($"\"{key}\""));
        Assert.True(File.Exists(env.PathOf("preferences.json")));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_falls_back_too_and_names_what_it_held()
    {
        // Two settings sit in the section of another type, while text_scale is a valid int and
        // must keep its 125.
        File.WriteAllText(env.PathOf("preferences.json"), "{\"float\": {\"game_speed\": 0.8}, \"string\": {\"master_volume\": \"loud\"}, \"int\": {\"text_scale\": 125}}");
        PlayerSettings settings = Reload();

        settings.CheckAll();

        Assert.Equal(100, settings.Get(PlayerSettings.GameSpeed));
        Assert.Equal(100, settings.Get(PlayerSettings.MasterVolume));
        Assert.Equal(125, settings.Get(PlayerSettings.TextScale));
        Assert.Contains(env.LogLines, l => l.Level == LogLevel.Error && l.Line.Contains("\"master_volume\" holds the text \"loud\""));
        Assert.Contains(env.LogLines, l => l.Line.Contains("\"game_speed\" holds the number 0.8"));
    }

    /// <summary>
    /// A share of 0.83 reads as 83. A share of 5 and an int entry both give 0 with a log line,
    /// while a missing key gives 0 silently.
    /// </summary>
    [Theory]
    [InlineData("{\"float\": {\"render_scale\": 0.83}}", 83, false)]
    [InlineData("{\"float\": {\"render_scale\": 5}}", 0, true)]
    [InlineData("{\"int\": {\"render_scale\": 80}}", 0, true)]
    [InlineData("{}", 0, false)]
    public void The_render_scale_is_read_in_percent_from_its_share_and_a_bad_share_means_automatic(string file, int percent, bool logged)
    {
        File.WriteAllText(env.PathOf("preferences.json"), file);
        PlayerSettings settings = Reload();

        Assert.Equal(percent, settings.Get(PlayerSettings.RenderScale));
        Assert.Equal(logged, env.LogLines.Any(l => l.Line.Contains("\"render_scale\"")));

        // Writing converts back, 85 to 0.85, and 0 removes the key instead of storing a zero
        // share.
        settings.Set(PlayerSettings.RenderScale, 85);
        Assert.Equal(0.85f, settings.Store.GetFloat("render_scale"));
        settings.Set(PlayerSettings.RenderScale, 0);
        Assert.False(settings.Store.HasKey("render_scale"));
    }

    [Fact]
    public void Setting_a_value_the_setting_does_not_take_is_refused()
    {
        PlayerSettings settings = Reload();
        // 120 lies between the accepted 100 and 125, so a plain check of lower and upper bounds
        // would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => settings.Set(PlayerSettings.TextScale, 120));
    }
}
