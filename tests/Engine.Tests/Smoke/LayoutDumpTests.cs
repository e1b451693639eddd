using System.Text.Json;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>--dump-layout FILE: every widget of the last frame, one JSON object a line, in window pixels.</summary>
public sealed class LayoutDumpTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-layout-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_first_start_dumps_the_consent_popup_over_the_letterboxed_home_screen()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        string dump = Path.Combine(folder, "layout.jsonl");

        var result = DesktopProcess.Run(["--window", "1200x800", "--frames", "120", "--dump-layout", dump, "--data-dir", folder]);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        List<JsonElement> widgets = File.ReadAllLines(dump).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        foreach (JsonElement w in widgets)
        {
            foreach (string key in new[] { "name", "kind", "rect", "interactable", "text", "textColor", "backColor", "banner" })
                Assert.True(w.TryGetProperty(key, out _), $"{key} missing in {w}");
        }
        // The 9:16 area of a 1200 x 800 window (one that fits the virtual display) is 450 pixels wide, from x = 375.
        JsonElement accept = widgets.Single(w => w.GetProperty("name").GetString() == "BtnAccept");
        float[] rect = accept.GetProperty("rect").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        Assert.InRange(rect[0], 375f, 825f - rect[2]);
        Assert.InRange(rect[1], 0f, 800f - rect[3]);
        Assert.True(accept.GetProperty("interactable").GetBoolean());
        Assert.Matches("^#[0-9A-F]{6}$", accept.GetProperty("backColor").GetString()!);
        // Nothing behind the consent popup takes a press.
        Assert.False(widgets.Single(w => w.GetProperty("name").GetString() == "BtnPlay").GetProperty("interactable").GetBoolean());
    }
}
