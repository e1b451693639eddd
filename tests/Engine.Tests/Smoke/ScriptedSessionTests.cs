/*
 * Feeds input scripts to the program through --input and checks the exit code, the JSON files in
 * the data folder and a pixel of the last picture. Session makes a data folder, ReturningPlayer
 * optionally fills it before the start, and Play runs a shipped script on it with a fixed seed.
 * The faulty scripts are written by the test itself and started without Play. ReplayTests borrows
 * Script, ReturningPlayer and Save, so changes to them reach its replays too.
 */
using System.Text.Json.Nodes;

namespace Quiverline.Engine.Tests.Smoke;

/// <summary>
/// Plays the shipped input scripts (tests/scripts) in the real window: the scene flow from the
/// loading screen to the home screen and its upgrades, and scripts that must be refused.
/// </summary>
public sealed class ScriptedSessionTests : IDisposable
{
    public const string Save = "company.game";
    private const string Preferences = "preferences.json";

    private readonly string folder = Directory.CreateTempSubdirectory("quiverline-scripts-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static string Script(string name) => DesktopProcess.RepositoryPath("tests", "scripts", name);

    /// <summary>
    /// The name keeps one session's data apart from the screenshots and scripts that lie directly
    /// in the test's folder.
    /// </summary>
    private string Session(string name)
    {
        string data = Path.Combine(folder, name);
        Directory.CreateDirectory(data);
        return data;
    }

    /// <summary>A player who has accepted the consent popup before, with gold to spend.</summary>
    public static void ReturningPlayer(string data, int gold)
    {
        // This is the same value the first-start test expects after the popup is accepted; both
        // must change together.
        File.WriteAllText(Path.Combine(data, Preferences), """{"int": {"GDPR": 1}}""");
        File.WriteAllText(Path.Combine(data, Save), "{\"Resources\": {\"Gold\": " + gold + "}}");
    }

    /// <summary>
    /// Extra arguments come last, after the fixed ones.
    /// </summary>
    private static DesktopProcess.Result Play(string script, string data, string shot, params string[] extra) =>
        DesktopProcess.Run(["--input", Script(script), "--seed", "7", "--data-dir", data, "--screenshot", shot, .. extra]);

    [SkippableFact]
    public void A_first_start_accepts_the_consent_and_ends_on_the_home_screen()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        string data = Session("first"), shot = Path.Combine(folder, "first.png");

        var result = Play("first-start.txt", data, shot);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        // The data folder started empty, so this value can only have been written during the
        // session.
        Assert.Equal(1, (int)JsonNode.Parse(File.ReadAllText(Path.Combine(data, Preferences)))!["int"]!["GDPR"]!);
        PngImage image = PngImage.Load(shot);
        // The play button, green, in the middle of the home screen (left of its caption); the splash has faded away.
        var play = image[(int)(image.Width * 0.3f), (int)(image.Height * 0.61f)];
        // Green has to be bright and lead both other channels by more than 40: (60, 180, 70)
        // passes, a light grey (200, 200, 200) does not.
        Assert.True(play.G > 100 && play.G > play.R + 40 && play.G > play.B + 40, $"the play button is {play}");
    }

    [SkippableFact]
    public void Buying_an_upgrade_spends_its_price_and_raises_its_level()
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        string data = Session("upgrade");
        ReturningPlayer(data, gold: 5000);

        var result = Play("buy-upgrade.txt", data, Path.Combine(folder, "upgrade.png"), "--ads-fill", "0");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
        JsonNode save = JsonNode.Parse(File.ReadAllText(Path.Combine(data, Save)))!;
        Assert.Equal(1, (int)save["Upgrade"]!["UpgradeLevel"]![0]!);
        // The bounds leave out 5000, where nothing was spent, and 0, where everything was.
        Assert.InRange((long)save["Resources"]!["Gold"]!, 1, 4999);
    }

    [SkippableTheory]
    [InlineData("5 jump\n", "bad.txt:1: unknown verb \"jump\"")]
    [InlineData("9 tap 1 1\n4 tap 1 1\n", "bad.txt:2: frame 4 comes after frame 9")]
    [InlineData("2 tap NoSuchWidget\n", "bad.txt:1: no widget named \"NoSuchWidget\" is shown at frame 2")]
    public void A_faulty_script_stops_with_one_line_naming_it_and_code_2(string text, string expected)
    {
        string? noDisplay = DesktopProcess.NoDisplayReason();
        Skip.If(noDisplay is not null, noDisplay);
        string script = Path.Combine(folder, "bad.txt");
        File.WriteAllText(script, text);

        var result = DesktopProcess.Run(["--input", script, "--data-dir", Session("bad")]);

        Assert.Equal(2, result.ExitCode);
        string line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("bad.txt"));
        // The program names the script by its full path, so the short name is cut from the
        // expected text and the path put in front: "bad.txt:1: unknown verb" becomes the path
        // followed by ":1: unknown verb".
        Assert.StartsWith(script + expected["bad.txt".Length..], line);
    }
}
