/*
 * Runs the program's simulate command and reads back its CSV, pictures, console text and exit
 * code. Tests call Simulate, which puts the command name before the arguments, then pick cells
 * from runs.csv with Rows and Column. Code 2 is expected for bad arguments or an unreadable save,
 * and code 1 for an output folder that cannot be made. The output folder is left for the simulator
 * to create, which lets the refusal tests prove that nothing was written.
 */
namespace Quiverline.Engine.Tests.Smoke;

/// <summary>The simulator as a user calls it: the real executable, headless, so no display is needed.</summary>
public sealed class SimulateCommandTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quiverline-simulate-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Makes only the parent; creating Out here would break the tests that assert it does not
    /// exist.
    /// </summary>
    public SimulateCommandTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Out => Path.Combine(folder, "out");

    [Fact]
    public void The_same_seed_gives_the_same_runs_whatever_the_thread_count()
    {
        // Only the thread count and the output folder differ between the two calls; the suffix
        // makes sibling folders, out1 and out3.
        DesktopProcess.Result one = Simulate("--runs", "3", "--seed", "7", "--minutes", "1", "--threads", "1", "--out", Out + "1");
        DesktopProcess.Result three = Simulate("--runs", "3", "--seed", "7", "--minutes", "1", "--threads", "3", "--out", Out + "3");

        Assert.True(one.ExitCode == 0, one.Error);
        Assert.True(three.ExitCode == 0, three.Error);
        string csv = File.ReadAllText(Path.Combine(Out + "1", "runs.csv"));
        Assert.Equal(csv, File.ReadAllText(Path.Combine(Out + "3", "runs.csv")));
        string[] rows = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One header and three runs.
        Assert.Equal(4, rows.Length);
        // Run n plays seed 7 + n, so run 0 has seed 7 and run 2 has seed 9, and rows stay in run
        // order even with three threads.
        Assert.StartsWith("0,7,", rows[1]);
        Assert.StartsWith("2,9,", rows[3]);
        Assert.True(PngImage.Load(Path.Combine(Out + "1", "summary.png")).Width > 0);
        Assert.Contains("p50", one.Output);
    }

    private static readonly string TenRuns = DesktopProcess.RepositoryPath("tools", "balance", "ten-runs.game");

    /// <summary>
    /// Skips the header and splits at commas followed by an even number of quotes. In 0,"a,b",1 the
    /// comma inside the quotes has one quote after it and is kept, giving three cells. Quoted cells
    /// keep their quotes, which is why expected values include them.
    /// </summary>
    private static string[][] Rows(string csvFile) =>
        [.. File.ReadAllLines(csvFile).Skip(1).Select(line => System.Text.RegularExpressions.Regex.Split(line, ",(?=(?:[^\"]*\"[^\"]*\")*[^\"]*$)"))];

    /// <summary>
    /// Gives -1 for a name that is not in the header, and indexing a row with that throws, so a
    /// renamed column fails the test.
    /// </summary>
    private static int Column(string csvFile, string name) => Array.IndexOf(File.ReadLines(csvFile).First().Split(','), name);

    [Fact]
    public void Each_run_names_its_save_its_bosses_its_first_offer_and_what_ended_it()
    {
        DesktopProcess.Result result = Simulate("--runs", "4", "--seed", "3", "--minutes", "6", "--threads", "2", "--out", Out);

        Assert.True(result.ExitCode == 0, result.Error);
        string csv = Path.Combine(Out, "runs.csv");
        // Pins the order of the leading columns; the cells below are found by name, so later
        // columns may move.
        Assert.StartsWith("run,seed,wave,loop,score,gold_earned,seconds,ended,arrow_damage,sword_damage,dog_damage,dragon_damage,build,save,upgrades,",
            File.ReadLines(csv).First());
        int wave = Column(csv, "wave"), ended = Column(csv, "ended"), gold = Column(csv, "gold_earned"), seconds = Column(csv, "seconds");
        int beaten = Column(csv, "bosses_beaten"), beatenAt = Column(csv, "bosses_beaten_at"), met = Column(csv, "bosses_met");
        int cause = Column(csv, "cause"), offer = Column(csv, "first_offer_taken"), perMinute = Column(csv, "gold_per_minute");
        int health = Column(csv, "health_at_death"), taken = Column(csv, "damage_taken");
        string[] causes = ["enemy", "boss_body", "standing_boss_bullet", "sword_boss_bullet", "dragon_boss_bullet", "final_boss_blow", "final_boss_bullet"];
        foreach (string[] row in Rows(csv))
        {
            Assert.Equal("\"fresh\"", row[Column(csv, "save")]);
            Assert.Equal("\"0 0 0 0 0 0 0 0 0 0 0 0 0\"", row[Column(csv, "upgrades")]);
            string[] beatenWaves = row[beatenAt].Trim('"').Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string[] metWaves = row[met].Trim('"').Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The count must agree with the list of waves, each beaten wave must also be listed as
            // met, and no boss can be met beyond the wave the run reached.
            Assert.Equal(beatenWaves.Length, int.Parse(row[beaten]));
            Assert.All(beatenWaves, w => Assert.Contains(w, metWaves));
            Assert.All(metWaves, w => Assert.InRange(int.Parse(w), 1, int.Parse(row[wave])));
            Assert.Contains(row[offer], new[] { "0", "1" });
            // Recomputes the rate from the row's own cells: 90 gold in 45 seconds is 120 a minute.
            // The difference may be up to 0.06.
            Assert.Equal(double.Parse(row[gold]) * 60 / double.Parse(row[seconds]), double.Parse(row[perMinute]), 0.06);
            // A run that ended must name a known cause and have taken at least as much damage as
            // its health at death. A run still going when its minutes were up has an empty cause
            // and zero health.
            if (row[ended] == "1")
            {
                Assert.Contains(row[cause], causes);
                Assert.True(double.Parse(row[taken]) >= double.Parse(row[health]));
            }
            else Assert.Equal(("", "0"), (row[cause], row[health]));
        }
        Assert.Contains("(95 % interval)", result.Output);
        Assert.Matches(@"Runs 4/4 \(\d+\.\d per s over the last \d+ s", result.Output);
    }

    [Fact]
    public void Compare_plays_the_same_seeds_on_each_save_and_prints_them_side_by_side()
    {
        DesktopProcess.Result result = Simulate("--runs", "2", "--seed", "5", "--minutes", "2", "--compare", "fresh", TenRuns, "--out", Out);

        Assert.True(result.ExitCode == 0, result.Error);
        string csv = Path.Combine(Out, "runs.csv");
        string[][] rows = Rows(csv);
        int save = Column(csv, "save");
        // Rows are grouped by save and not by seed, so rows 0 and 1 are the fresh save and row 2
        // is the first run on the other one. Seeds 5 and 6 repeat in each group.
        Assert.Equal(["\"fresh\"", "\"fresh\"", "\"ten-runs.game\"", "\"ten-runs.game\""], rows.Select(r => r[save]));
        Assert.Equal(["5", "6", "5", "6"], rows.Select(r => r[1]));
        Assert.Equal("\"1 1 1 1 1 1 1 1 1 1 1 0 0\"", rows[2][Column(csv, "upgrades")]);
        Assert.Contains("ten-runs.game", result.Output);
        Assert.True(PngImage.Load(Path.Combine(Out, "compare.png")).Width > 0);
    }

    [Fact]
    public void Each_upgrade_adds_one_level_of_one_upgrade_to_the_save_at_a_time()
    {
        DesktopProcess.Result result = Simulate("--runs", "1", "--minutes", "0.2", "--each-upgrade", "--out", Out);

        Assert.True(result.ExitCode == 0, result.Error);
        string csv = Path.Combine(Out, "runs.csv");
        string[] upgrades = [.. Rows(csv).Select(r => r[Column(csv, "upgrades")])];
        // One run on the unchanged save plus one for each of the 13 upgrades. Row n raises the
        // upgrade at index n - 1, so row 5 has its single 1 at index 4.
        Assert.Equal(14, upgrades.Length);
        Assert.Equal("\"0 0 0 0 0 0 0 0 0 0 0 0 0\"", upgrades[0]);
        Assert.Equal("\"0 0 0 0 1 0 0 0 0 0 0 0 0\"", upgrades[5]);
        Assert.Contains("+ Sword Riding", result.Output);
    }

    [Fact]
    public void A_campaign_spends_each_runs_gold_on_the_upgrades_before_the_next()
    {
        DesktopProcess.Result result = Simulate("--campaign", "3", "--minutes", "20", "--out", Out);

        Assert.True(result.ExitCode == 0, result.Error);
        string csv = Path.Combine(Out, "runs.csv");
        string[][] rows = Rows(csv);
        Assert.Equal(3, rows.Length);
        int[][] levels = [.. rows.Select(r => r[Column(csv, "upgrades")].Trim('"').Split(' ').Select(int.Parse).ToArray())];
        // The column holds the levels a run started with: the first run has none, and what its
        // gold bought shows only in the second row.
        Assert.All(levels[0], level => Assert.Equal(0, level));
        // The first run's gold buys the cheapest level (Arrow Damage, 50) at least; nothing is ever sold.
        Assert.True(int.Parse(rows[0][Column(csv, "gold_earned")]) >= 50);
        Assert.True(levels[1].Sum() > 0);
        Assert.All(Enumerable.Range(0, 13), id => Assert.True(levels[2][id] >= levels[1][id]));
        Assert.Contains("1 campaign of 3 runs", result.Output);
    }

    /// <summary>
    /// Each text is split at spaces, so no value here can contain one. In the last row --runs is
    /// followed directly by the appended --out, which must be reported as a missing value and not
    /// taken as the number.
    /// </summary>
    [Theory]
    [InlineData("--runs 0", "--runs expects a whole number from 1 to 1,000,000")]
    [InlineData("--runs 2 --compare fresh", "--compare needs at least two saves")]
    [InlineData("--campaign 3 --save x.game", "--campaign starts from a fresh save")]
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

    /// <summary>
    /// With null no file is written, so the save does not exist. The second text is JSON cut off in
    /// the middle, and the third is complete JSON whose string escape is half of a surrogate pair,
    /// which is no valid text by itself.
    /// </summary>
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
        // A regular file in the place of the parent folder makes creating the output folder fail
        // for any user.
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
        // Has to match the simulator's own choice of place, and the folder name below its naming
        // by process id; otherwise the wait finds nothing.
        string root = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        string? work = null;

        // The callback runs while the simulation is working. It polls every 100 ms for up to 600
        // rounds, about a minute, and stops early if the process exits. The 500 runs keep the
        // simulation busy long enough to be killed in the middle.
        DesktopProcess.Run(["simulate", "--runs", "500", "--out", Out], null, process =>
        {
            work = Path.Combine(root, $"quiverline-simulate-{process.Id}");
            for (int waited = 0; !Directory.Exists(work) && waited < 600 && !process.HasExited; waited++) Thread.Sleep(100);
            process.Kill();
        });
        // Without this check the later assertion that the folder is gone would also pass if it had
        // never existed.
        Assert.True(Directory.Exists(work), "the simulation made no work folder before it was killed");

        DesktopProcess.Result next = Simulate("--runs", "1", "--minutes", "0.05", "--threads", "100000", "--out", Out);

        Assert.True(next.ExitCode == 0, next.Error);
        Assert.False(Directory.Exists(work), "the killed simulation's work folder is still there");
        // The 100000 threads asked for are cut to the processor count, so on a machine with 8 the
        // first error line says "running 8", and the exit code stays 0.
        Assert.Contains($"running {Environment.ProcessorCount}", FirstLine(next.Error));
        // The exact list also shows that neither the killed run nor this one left partial files in
        // the output folder they share.
        Assert.Equal(["runs.csv", "summary.png"], Directory.GetFileSystemEntries(Out).Select(Path.GetFileName).Order());
    }

    private static DesktopProcess.Result Simulate(params string[] args) => DesktopProcess.Run(["simulate", .. args]);

    private static string FirstLine(string text) => text.Split('\n')[0];
}
