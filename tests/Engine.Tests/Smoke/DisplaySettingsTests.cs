using System.Text.Json;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>
/// The window follows the display settings: F11 both ways, and the place it was left in, kept on a
/// monitor. Run alone: going fullscreen on the shared virtual display, and three more games starting,
/// would slow the window tests that time their clicks beside them.
/// </summary>
[CollectionDefinition(nameof(DisplaySettingsTests), DisableParallelization = true)]
public sealed class DisplaySettingsCollection;

[Collection(nameof(DisplaySettingsTests))]
public sealed class DisplaySettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-display-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private JsonElement RunWith(string script, params string[] extra)
    {
        string scriptFile = Path.Combine(folder, "keys.txt");
        File.WriteAllText(scriptFile, script);
        string report = Path.Combine(folder, "report.json");
        DesktopProcess.Result result = DesktopProcess.Run(["--scene", "probe", "--input", scriptFile, "--report", report, "--data-dir", folder, .. extra]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.GetProperty("window").Clone();
    }

    [SkippableFact]
    public void F11_goes_fullscreen_over_the_monitor_then_back_to_the_window_and_the_setting_follows()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);

        JsonElement inside = RunWith("10 key-down F11\n11 key-up F11\n30 end\n", "--window", "540x960");
        Assert.True(inside.GetProperty("fullscreen").GetBoolean());
        Assert.Equal(inside.GetProperty("monitorWidth").GetInt32(), inside.GetProperty("width").GetInt32());
        Assert.Equal(inside.GetProperty("monitorHeight").GetInt32(), inside.GetProperty("height").GetInt32());
        Assert.Contains("\"fullscreen\": 1", File.ReadAllText(Path.Combine(folder, "preferences.json")));

        // The stored setting opens the next start fullscreen; F11 takes it out again.
        JsonElement back = RunWith("10 key-down F11\n11 key-up F11\n30 end\n", "--window", "540x960");
        Assert.False(back.GetProperty("fullscreen").GetBoolean());
        Assert.Equal(Windowed(back), (back.GetProperty("width").GetInt32(), back.GetProperty("height").GetInt32()));
        Assert.Contains("\"fullscreen\": 0", File.ReadAllText(Path.Combine(folder, "preferences.json")));
    }

    // 540 x 960, or brought down onto a display too small for it, keeping its shape.
    private static (int, int) Windowed(JsonElement window)
    {
        double scale = Math.Min(1.0, Math.Min(window.GetProperty("monitorWidth").GetInt32() / 540.0, window.GetProperty("monitorHeight").GetInt32() / 960.0));
        return ((int)(540 * scale), (int)(960 * scale));
    }

    [SkippableFact]
    public void A_window_left_on_a_monitor_since_removed_opens_on_one_that_exists_at_its_size()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        File.WriteAllText(Path.Combine(folder, "preferences.json"),
            "{\"int\": {\"window_x\": -6000, \"window_y\": 4000, \"window_width\": 300, \"window_height\": 400}}");

        JsonElement window = RunWith("20 end\n");

        Assert.Equal((300, 400), (window.GetProperty("width").GetInt32(), window.GetProperty("height").GetInt32()));
        Assert.InRange(window.GetProperty("x").GetInt32(), 0, window.GetProperty("monitorWidth").GetInt32() - 300);
        Assert.InRange(window.GetProperty("y").GetInt32(), 0, window.GetProperty("monitorHeight").GetInt32() - 400);
        string stored = File.ReadAllText(Path.Combine(folder, "preferences.json"));
        Assert.Contains("\"window_width\": 300", stored);
        Assert.DoesNotContain("-6000", stored);
    }
}
