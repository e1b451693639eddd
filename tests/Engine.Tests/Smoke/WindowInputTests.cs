using System.Diagnostics;
using System.Text.Json.Nodes;
using Quiverline.Engine.Input;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>
/// Drives the real window under the virtual display with xdotool, below the game's own input: every
/// key the engine knows reaches the game, and presses shorter than a frame are not lost. Each test has
/// a virtual display of its own, so the windows other tests open meanwhile never take the keyboard.
/// </summary>
public sealed class WindowInputTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-window-input-").FullName;
    private Process? display;
    private string displayName = "";

    public void Dispose()
    {
        if (display is { HasExited: false })
        {
            display.Kill();
            display.WaitForExit();
        }
        display?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [SkippableFact]
    public void Every_key_of_the_engine_s_key_set_pressed_in_the_window_reaches_the_game_down_and_up()
    {
        SkipWithoutXdotool();
        string recording = Path.Combine(folder, "keys.txt");
        Key[] keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

        var result = DesktopProcess.Run(["--scene", "gallery", "--frames", "900", "--record-input", recording, "--data-dir", folder], OnOwnDisplay,
            game => { WindowOf(game); Xdotool(["key", "--delay", "30", .. keys.Select(KeySym)]); });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string[] lines = File.ReadAllLines(recording);
        foreach (Key key in keys)
        {
            Assert.Contains(lines, l => l.EndsWith($" key-down {key}", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.EndsWith($" key-up {key}", StringComparison.Ordinal));
        }
    }

    [SkippableFact]
    public void Instant_clicks_and_key_taps_are_fed_as_a_press_and_a_release_and_a_click_on_play_starts_the_run()
    {
        SkipWithoutXdotool();
        string recording = Path.Combine(folder, "clicks.txt"), report = Path.Combine(folder, "report.json");
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{"int": {"GDPR": 1}}""");

        // The play button's centre in the default 540 x 960 window; xdotool's click holds the button well under a millisecond.
        var result = DesktopProcess.Run(["--scene", "home", "--ads-fill", "0", "--frames", "900", "--record-input", recording, "--report", report, "--data-dir", folder], OnOwnDisplay,
            game =>
            {
                string window = WindowOf(game);
                Xdotool(["mousemove", "--window", window, "270", "585"]);
                Xdotool(["click", "1"]);
                Xdotool(["key", "--delay", "0", "Escape"]);
            });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        string[] lines = File.ReadAllLines(recording);
        Assert.Single(lines, l => l.Contains(" down ", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains(" up ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.EndsWith(" key-down Escape", StringComparison.Ordinal));
        Assert.Equal("Main", (string?)JsonNode.Parse(File.ReadAllText(report))!["scene"]);
    }

    [SkippableFact]
    public void A_first_enter_on_the_home_screen_presses_play_and_starts_the_run()
    {
        SkipWithoutXdotool();
        string report = Path.Combine(folder, "report.json");
        File.WriteAllText(Path.Combine(folder, "preferences.json"), """{"int": {"GDPR": 1}}""");

        var result = DesktopProcess.Run(["--scene", "home", "--ads-fill", "0", "--frames", "900", "--report", report, "--data-dir", folder], OnOwnDisplay,
            game => { WindowOf(game); Xdotool(["key", "--delay", "0", "Return"]); });

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        Assert.Equal("Main", (string?)JsonNode.Parse(File.ReadAllText(report))!["scene"]);
    }

    private void SkipWithoutXdotool()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        Skip.If(!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/xdotool") || !File.Exists("/usr/bin/Xvfb"),
            "xdotool and Xvfb are needed to drive the window (apt-get install xdotool xvfb).");
        StartDisplay();
    }

    // Xvfb picks a free display number and writes it to its standard output.
    private void StartDisplay()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        display = Process.Start(start)!;
        display.ErrorDataReceived += (_, _) => { };
        display.BeginErrorReadLine();
        displayName = ":" + display.StandardOutput.ReadLine()!.Trim();
    }

    private void OnOwnDisplay(IDictionary<string, string?> environment) => environment["DISPLAY"] = displayName;

    // Waits for the game's window and for its first scene to settle, and gives it the keyboard.
    private string WindowOf(Process game)
    {
        string window = "";
        for (var waited = Stopwatch.StartNew(); window.Length == 0 && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(100))
            window = Xdotool(["search", "--pid", game.Id.ToString()]).Split('\n')[0].Trim();
        // Presses during the loading screen have nothing to act on; a scene writes the first save of a fresh folder as it is built.
        string save = Path.Combine(folder, "company.game");
        for (var waited = Stopwatch.StartNew(); !File.Exists(save) && !game.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1); Thread.Sleep(100)) { }
        Thread.Sleep(TimeSpan.FromSeconds(2));
        Xdotool(["windowfocus", "--sync", window]);
        return window;
    }

    private string Xdotool(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = displayName;
        foreach (string arg in args) start.ArgumentList.Add(arg);
        using Process tool = Process.Start(start)!;
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private static string KeySym(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        Key.LeftArrow => "Left",
        Key.RightArrow => "Right",
        Key.UpArrow => "Up",
        Key.DownArrow => "Down",
        Key.Enter => "Return",
        Key.Backspace => "BackSpace",
        Key.Space => "space",
        Key.Shift => "Shift_L",
        Key.Control => "Control_L",
        Key.Alt => "Alt_L",
        _ => key.ToString(), // Escape, Tab, F1 to F12
    };
}
