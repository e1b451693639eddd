namespace Quiverline.Engine.Tests.Smoke;

/// <summary>The simulator as a user calls it: the real executable, headless, so no display is needed.</summary>
public sealed class SimulateCommandTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quiverline-simulate-tests", Guid.NewGuid().ToString("N"));

    public SimulateCommandTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Out => Path.Combine(folder, "out");

    [Fact]
    public void The_same_seed_gives_the_same_runs_whatever_the_thread_count()
    {
        DesktopProcess.Result one = Simulate("--runs", "3", "--seed", "7", "--minutes", "1", "--threads", "1", "--out", Out + "1");
        DesktopProcess.Result three = Simulate("--runs", "3", "--seed", "7", "--minutes", "1", "--threads", "3", "--out", Out + "3");

        Assert.True(one.ExitCode == 0, one.Error);
        Assert.True(three.ExitCode == 0, three.Error);
        string csv = File.ReadAllText(Path.Combine(Out + "1", "runs.csv"));
        Assert.Equal(csv, File.ReadAllText(Path.Combine(Out + "3", "runs.csv")));
        string[] rows = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, rows.Length);
        Assert.StartsWith("0,7,", rows[1]);
        Assert.StartsWith("2,9,", rows[3]);
        Assert.True(PngImage.Load(Path.Combine(Out + "1", "summary.png")).Width > 0);
        Assert.Contains("p50", one.Output);
    }

    [Theory]
    [InlineData("--runs 0", "--runs expects a whole number from 1 to 1,000,000")]
    [InlineData("--runs -2", "--runs expects a whole number from 1 to 1,000,000")]
    [InlineData("--runs 2147483647", "--runs expects a whole number from 1 to 1,000,000")]
    [InlineData("--runs many", "--runs expects a whole number from 1 to 1,000,000, not \"many\"")]
    [InlineData("--seed 5", "--runs N is required")]
    [InlineData("--runs 2 --threads 0", "--threads expects a whole number of at least 1")]
    [InlineData("--runs 2 --minutes -1", "--minutes expects a number above 0")]
    [InlineData("--runs 2 --speed 3", "unknown option \"--speed\"")]
    [InlineData("--runs", "option --runs needs a value")]
    public void A_bad_argument_names_the_fault_and_exits_2_without_writing(string args, string fault)
    {
        DesktopProcess.Result result = Simulate([.. args.Split(' '), "--out", Out]);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(fault, FirstLine(result.Error));
        Assert.False(Directory.Exists(Out));
    }

    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{\"Resources\": [1, 2", "is not a save the game can read")]
    [InlineData("{\"Achievement\": {\"PlayerName\": \"\\ud800\"}}", "is not a save the game can read")]
    public void A_save_that_cannot_be_read_exits_2_before_any_run(string? contents, string fault)
    {
        string save = Path.Combine(folder, "company.game");
        if (contents is not null) File.WriteAllText(save, contents);

        DesktopProcess.Result result = Simulate("--runs", "2", "--save", save, "--out", Out);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains(fault, FirstLine(result.Error));
        Assert.Contains(save, FirstLine(result.Error));
        Assert.False(Directory.Exists(Out));
    }

    [Fact]
    public void Help_prints_the_usage_and_plays_nothing()
    {
        DesktopProcess.Result result = Simulate("--help");

        Assert.Equal(0, result.ExitCode);
        Assert.StartsWith("Usage: Quiverline.Desktop simulate --runs N", result.Output);
    }

    [Fact]
    public void An_output_folder_that_cannot_be_made_exits_1()
    {
        string file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");

        DesktopProcess.Result result = Simulate("--runs", "1", "--minutes", "0.1", "--out", Path.Combine(file, "out"));

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("cannot be written", FirstLine(result.Error));
    }

    [SkippableFact]
    public void A_killed_simulation_leaves_a_work_folder_the_next_one_removes_and_threads_are_capped_with_a_notice()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "A kill with no chance to clean up is a Unix signal.");
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        string? work = null;

        DesktopProcess.Run(["simulate", "--runs", "500", "--out", Out], null, process =>
        {
            work = Path.Combine(root, $"quiverline-simulate-{process.Id}");
            for (int waited = 0; !Directory.Exists(work) && waited < 600 && !process.HasExited; waited++) Thread.Sleep(100);
            process.Kill();
        });
        Assert.True(Directory.Exists(work), "the simulation made no work folder before it was killed");

        DesktopProcess.Result next = Simulate("--runs", "1", "--minutes", "0.05", "--threads", "100000", "--out", Out);

        Assert.True(next.ExitCode == 0, next.Error);
        Assert.False(Directory.Exists(work), "the killed simulation's work folder is still there");
        Assert.Contains($"running {Environment.ProcessorCount}", FirstLine(next.Error));
        Assert.Equal(["runs.csv", "summary.png"], Directory.GetFileSystemEntries(Out).Select(Path.GetFileName).Order());
    }

    private static DesktopProcess.Result Simulate(params string[] args) => DesktopProcess.Run(["simulate", .. args]);

    private static string FirstLine(string text) => text.Split('\n')[0];
}
