/*
 * Runs the program headless with --report and checks the file it leaves and its exit code, so no
 * display is needed. One test parses the report of a long autopilot run and compares fields with
 * the arguments given; the other points the report at a folder that does not exist. Both use a
 * temporary folder that is also the data folder and is deleted afterwards.
 */
using System.Text.Json;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>--report FILE: the session's state as one JSON object when the game quits.</summary>
public sealed class ReportTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-report-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_run_quits_with_its_state_build_and_frame_times_in_the_report()
    {
        string report = Path.Combine(folder, "report.json");

        DesktopProcess.Result result = DesktopProcess.Run(["--headless", "--autopilot", "--seed", "4", "--wave", "14", "--frames", "2400", "--report", report, "--data-dir", folder]);

        Assert.True(result.ExitCode == 0, result.Error);
        using JsonDocument json = JsonDocument.Parse(File.ReadAllText(report));
        JsonElement root = json.RootElement;
        foreach (string key in new[] { "version", "scene", "wave", "loop", "score", "gold", "mapType", "alive", "bossesBeaten", "finalBossesBeaten", "build", "frameTimes" })
            Assert.True(root.TryGetProperty(key, out _), key);
        Assert.Equal(VersionTests.PropsVersion(), root.GetProperty("version").GetString());
        // The run starts at wave 14 and may get further, so 14 is a lower bound and not the exact
        // value.
        Assert.True(root.GetProperty("wave").GetInt32() >= 14);
        JsonElement build = root.GetProperty("build");
        Assert.Equal(11, build.GetProperty("awards").EnumerateObject().Count());
        Assert.Equal(5, build.GetProperty("dogs").EnumerateObject().Count());
        // The frame count is tied to --frames above: 2400 frames must report 2369 timed ones, so
        // change both together.
        Assert.Equal(2400 - 31, root.GetProperty("frameTimes").GetProperty("frames").GetInt32());
        // Written through a temporary file and a rename: nothing is left beside it.
        Assert.Equal(["report.json"], Directory.GetFiles(folder, "report*").Select(Path.GetFileName));
    }

    [Fact]
    public void A_report_that_cannot_be_written_says_so_and_exits_with_code_one()
    {
        // The parent folder is deliberately never created, and the last assertion also fails if
        // the program creates it and writes there.
        string report = Path.Combine(folder, "missing", "report.json");

        DesktopProcess.Result result = DesktopProcess.Run(["--headless", "--scene", "Main", "--frames", "5", "--report", report, "--data-dir", folder]);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("Could not write the report", result.Error);
        Assert.False(File.Exists(report));
    }
}
