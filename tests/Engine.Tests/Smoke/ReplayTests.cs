using System.Text.Json.Nodes;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>
/// A whole run played twice in the real window from the shipped script: loading, home, the run, its
/// end screen and on to the home screen's upgrades, with the same save and the same last picture both times.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-replays-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [SkippableFact]
    public void A_run_to_its_end_screen_leads_to_the_upgrades_and_two_replays_end_alike()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        var shots = new List<byte[]>();
        var saves = new List<JsonNode>();
        foreach (string replay in (string[])["a", "b"])
        {
            string data = Path.Combine(folder, replay), shot = Path.Combine(folder, replay + ".png");
            Directory.CreateDirectory(data);
            ScriptedSessionTests.ReturningPlayer(data, gold: 0);

            var result = DesktopProcess.Run(["--input", ScriptedSessionTests.Script("run-to-end.txt"), "--scene", "loading", "--wave", "30",
                "--seed", "7", "--data-dir", data, "--screenshot", shot]);

            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            shots.Add(File.ReadAllBytes(shot));
            saves.Add(WithoutDates(File.ReadAllText(Path.Combine(data, ScriptedSessionTests.Save))));
        }

        JsonNode save = saves[0];
        JsonNode record = Assert.Single(save["RecordList"]!.AsArray())!;
        Assert.True((long)record["Score"]! > 0);
        Assert.True((long)save["Resources"]!["Gold"]! > 0, "the end screen paid no gold");
        PngImage home = PngImage.Load(Path.Combine(folder, "a.png"));
        // The health upgrade's green price button, top right of the upgrades tab the end screen's button opens.
        var price = home[(int)(home.Width * 0.9f), (int)(home.Height * 0.245f)];
        Assert.True(price.G > 100 && price.G > price.R + 40 && price.G > price.B + 40, $"not on the upgrades tab: the health price is {price}");
        Assert.Equal(saves[0].ToJsonString(), saves[1].ToJsonString());
        Assert.True(shots[0].AsSpan().SequenceEqual(shots[1]), "the two screenshots differ");
    }

    // A finished run carries its date; everything else must match.
    private static JsonNode WithoutDates(string save)
    {
        JsonNode root = JsonNode.Parse(save)!;
        foreach (JsonNode? record in root["RecordList"]!.AsArray()) record!.AsObject().Remove("Time");
        return root;
    }
}
