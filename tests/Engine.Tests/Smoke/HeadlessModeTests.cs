/*
 * Checks that headless mode plays the same game as a window and refuses options that need one. The
 * tests run the real executable through DesktopProcess.Run and judge it by exit code, error text
 * and the files in its data folder. xUnit builds a new instance per test case, so runs of
 * different cases do not share the temporary folder, which Dispose deletes.
 */
using System.Text.Json;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>--headless: the same game with nothing drawn. The comparison with a window needs a display and is skipped without one.</summary>
public sealed class HeadlessModeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-headless-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_headless_session_ends_in_the_same_state_as_a_fixed_step_window_with_the_seed()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        // Both runs take these arguments and differ only in mode and data folder, so a difference
        // in the files comes from the mode.
        string[] session = ["--scene", "Main", "--autopilot", "--seed", "11", "--wave", "12", "--frames", "900"];
        string headless = Path.Combine(folder, "headless"), window = Path.Combine(folder, "window");

        DesktopProcess.Result a = DesktopProcess.Run([.. session, "--headless", "--data-dir", headless]);
        DesktopProcess.Result b = DesktopProcess.Run([.. session, "--fixed-step", "--data-dir", window]);

        // The exit codes are checked first, so a failed run shows its error text rather than a
        // missing file.
        Assert.True(a.ExitCode == 0, a.Error);
        Assert.True(b.ExitCode == 0, b.Error);
        Assert.Equal(File.ReadAllText(Path.Combine(window, "company.game")), File.ReadAllText(Path.Combine(headless, "company.game")));
        // The names are compared as ordered lists: an extra, missing or swapped event fails the
        // test.
        Assert.Equal(EventNames(window), EventNames(headless));
    }

    [Theory]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--bench-render", null)]
    [InlineData("--fullscreen", null)]
    public void Window_only_options_are_refused(string option, string? value)
    {
        // A null value marks a switch that stands alone; --screenshot is followed by its file
        // name.
        string[] args = value is null ? ["--headless", option] : ["--headless", option, value];

        DesktopProcess.Result result = DesktopProcess.Run([.. args, "--data-dir", folder]);

        Assert.Equal(2, result.ExitCode);
        Assert.Equal($"Option {option} needs a window; --headless draws nothing.", result.Error.Split('\n')[0]);
    }

    // The analytics log in order, without its times.
    private static List<string> EventNames(string dataFolder)
    {
        var names = new List<string>();
        foreach (string line in File.ReadAllLines(Path.Combine(dataFolder, "analytics.jsonl")))
        {
            using JsonDocument json = JsonDocument.Parse(line);
            names.Add(json.RootElement.GetProperty("name").GetString()!);
        }
        return names;
    }
}
