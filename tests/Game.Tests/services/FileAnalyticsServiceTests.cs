/*
 * Exercises FileAnalyticsService on a real file in a temporary folder, with a manual clock and a
 * list that collects its failure reports. LogEvent only queues a line; it reaches the file through
 * Flush, through the frames of a StandInDriver or when the application quits. The tests read the
 * file back with Lines, so they check what is on disk and not what the service remembers. xUnit
 * creates the class anew for each test, which gives each its own folder and service.
 */
using System.Text.Json;
using Quiverline.Engine.Testing;
using Quiverline.Game.Services.StandIns;

namespace Quiverline.Game.Tests.Services;

public class FileAnalyticsServiceTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly ManualTimeProvider time = new();
    private readonly List<string> reports = new();
    private readonly FileAnalyticsService service;

    /// <summary>
    /// The service is made here because a C# field initialiser cannot use the other instance
    /// fields.
    /// </summary>
    public FileAnalyticsServiceTests() => service = new FileAnalyticsService(folder.Path, time, reports.Add);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A missing file reads as no lines, so a test can assert that nothing has been written yet.
    /// </summary>
    private string[] Lines() => File.Exists(service.FilePath) ? File.ReadAllLines(service.FilePath) : [];

    [Fact]
    public void Each_event_is_one_json_line_with_its_name_parameters_in_order_utc_time_and_the_game_version()
    {
        // One double, one string and one long, to show that each keeps its JSON type when read
        // back below.
        service.LogEvent("ad_impression", [new AnalyticsParameter("value", 0.002), new AnalyticsParameter("currency", "USD"), new AnalyticsParameter("wave", 7L)]);
        service.LogEvent("revive", []);
        service.Flush();

        string[] lines = Lines();
        Assert.Equal(2, lines.Length);
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        JsonElement root = first.RootElement;
        Assert.Equal(["name", "parameters", "time", "version"], root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("ad_impression", root.GetProperty("name").GetString());
        JsonElement[] parameters = root.GetProperty("parameters").EnumerateArray().ToArray();
        Assert.Equal(["value", "currency", "wave"], parameters.Select(p => p.GetProperty("name").GetString()));
        Assert.Equal(0.002, parameters[0].GetProperty("value").GetDouble());
        Assert.Equal("USD", parameters[1].GetProperty("value").GetString());
        Assert.Equal(7, parameters[2].GetProperty("value").GetInt64());
        DateTime stamp = root.GetProperty("time").GetDateTime();
        Assert.Equal(DateTimeKind.Utc, stamp.Kind);
        // The manual clock has not moved since the event was logged, so the stamp must match it
        // exactly.
        Assert.Equal(time.GetUtcNow().UtcDateTime, stamp);
        Assert.Equal(GameInfo.Version, root.GetProperty("version").GetString());
        Assert.Contains("\"parameters\":[]", lines[1]);
    }

    [Fact]
    public void Lines_are_written_in_batches_at_most_once_a_second_and_on_quit()
    {
        var harness = new Harness();
        harness.Build(() => new Engine.GameObject("Broker").AddComponent<StandInDriver>(d => d.analytics = service));

        service.LogEvent("one", []);
        time.Advance(0.9);
        harness.Frame();
        Assert.Empty(Lines());

        // 0.9 + 0.1 reaches the full second, so this frame writes the waiting line. Event "two"
        // then comes only half a second after that write and has to wait.
        time.Advance(0.1);
        harness.Frame();
        Assert.Single(Lines());

        service.LogEvent("two", []);
        time.Advance(0.5);
        harness.Frame();
        Assert.Single(Lines());

        service.LogEvent("three", []);
        // Quitting writes without regard to the one-second interval: "two" and "three" join the
        // line already there, which makes three.
        harness.Runtime.Application.NotifyQuitting();
        Assert.Equal(3, Lines().Length);
    }

    [Fact]
    public void A_file_that_would_pass_5_MB_is_moved_aside_and_started_anew()
    {
        string old = "{\"name\":\"old\",\"parameters\":[],\"time\":\"2025-01-01T00:00:00Z\"}\n";
        // The integer division fills the file to less than one old line below the limit. The new
        // event's line doesn't fit into that rest, so it forces the move.
        File.WriteAllText(service.FilePath, string.Concat(Enumerable.Repeat(old, (int)(FileAnalyticsService.RotateBytes / old.Length))));
        long before = new FileInfo(service.FilePath).Length;

        service.LogEvent("new", []);
        service.Flush();

        Assert.Equal(before, new FileInfo(folder.File(FileAnalyticsService.RotatedFileName)).Length);
        Assert.Contains("\"new\"", Assert.Single(Lines()));
    }

    [Fact]
    public void Half_a_line_left_by_a_crash_is_cut_before_new_lines_are_appended()
    {
        // The second line is torn and has no line end. Appending straight after it would join
        // "next" to the fragment, and parsing that line would fail.
        File.WriteAllText(service.FilePath, "{\"name\":\"whole\",\"parameters\":[],\"time\":\"2025-01-01T00:00:00Z\"}\n{\"name\":\"torn");
        service.LogEvent("next", []);
        service.Flush();

        string[] lines = Lines();
        Assert.Equal(2, lines.Length);
        foreach (string line in lines) JsonDocument.Parse(line).Dispose();
    }

    [Fact]
    public void An_unwritable_file_is_reported_once_the_game_goes_on_and_nothing_is_lost_once_it_can_be_written()
    {
        // A directory at the file's own path makes each write fail. Two flushes fail here, yet
        // only one report may come.
        Directory.CreateDirectory(service.FilePath);
        service.LogEvent("one", []);
        service.Flush();
        service.LogEvent("two", []);
        service.Flush();
        Assert.Single(reports);
        Assert.Contains(FileAnalyticsService.FileName, reports[0]);

        // Once the path is free, a flush without any new event must write both lines kept from the
        // failed attempts.
        Directory.Delete(service.FilePath);
        service.Flush();
        Assert.Equal(2, Lines().Length);
    }
}
