using System.Diagnostics;
using Quiverline.Desktop.Hosting;
using Quiverline.Engine.Storage;
using Spectre.Console;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// <c>simulate</c>: plays many autopilot runs headless, shows their progress, then prints the
/// percentiles and writes runs.csv and summary.png (or, comparing saves, compare.png). Bad arguments
/// or an unreadable save exit 2, an output folder that cannot be written exits 1; the output files
/// are written whole or not at all.
/// </summary>
public static class SimulateCommand
{
    private const int PipedWidth = 160;

    public static int Run(IReadOnlyList<string> args)
    {
        SimulationOptions options;
        IReadOnlyList<SaveChoice> saves;
        try
        {
            options = SimulationOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.Out.Write(SimulationOptions.Usage);
                return ExitCodes.Ok;
            }
            saves = options.Campaign > 0 ? [] : SaveChoice.Of(options);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            if (e.ShowUsage) Console.Error.Write("\n" + SimulationOptions.Usage);
            return ExitCodes.Usage;
        }

        string outDir;
        try
        {
            outDir = Path.GetFullPath(options.OutDir);
            DataFolder.Prepare(outDir);
        }
        catch (Exception e) when (e is DataFolderException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"simulate: the output folder \"{options.OutDir}\" cannot be written ({e.Message}).");
            return ExitCodes.Unavailable;
        }

        string work = Path.Combine(ScratchFolder.Root, $"quiverline-simulate-{Environment.ProcessId}");
        try
        {
            // A pipe has no width of its own; the side-by-side tables need more than Spectre's default 80 columns.
            if (Console.IsOutputRedirected) AnsiConsole.Profile.Width = PipedWidth;
            var simulator = new Simulator(options, work);
            string written = options.Campaign > 0 ? PlayCampaigns(options, simulator, outDir) : PlaySaves(options, saves, simulator, outDir);
            Console.WriteLine($"Wrote {written}");
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"simulate: could not write into \"{outDir}\" ({e.Message}).");
            return ExitCodes.Unavailable;
        }
        finally
        {
            TryDelete(work);
        }
    }

    private static string PlaySaves(SimulationOptions options, IReadOnlyList<SaveChoice> saves, Simulator simulator, string outDir)
    {
        SaveRuns[] played = WithProgress<SaveRuns[]>(options.Runs * saves.Count, simulator,
            () => [.. saves.Select(s => new SaveRuns(s.Name, simulator.Play(s.Bytes)))], out TimeSpan wall);
        string csv = WriteCsv(outDir, played);
        if (played.Length == 1)
        {
            AnsiConsole.Write(SimulationTable.Build(played[0], options.Seed, wall));
            return $"{csv} and {WriteChart(outDir, SummaryChart.FileName, path => SummaryChart.Save(played[0], options.Seed, path))}";
        }
        AnsiConsole.Write(ComparisonTable.Build(played, options.Seed, wall));
        return $"{csv} and {WriteChart(outDir, SurvivalChart.CompareFileName, path => SurvivalChart.SaveCompare(played, options.Seed, path))}";
    }

    private static string PlayCampaigns(SimulationOptions options, Simulator simulator, string outDir)
    {
        RunFigures[][] campaigns = WithProgress(options.Runs * options.Campaign, simulator,
            () => simulator.PlayJobs(options.Runs, (c, folder, bank) => Campaign.Play(c, options, folder, bank, simulator.CountRun)), out TimeSpan wall);
        AnsiConsole.Write(CampaignTable.Build(campaigns, options.Seed, wall));
        return WriteCsv(outDir, [.. campaigns.Select((runs, c) => new SaveRuns($"campaign {c + 1}", runs))]);
    }

    private static string WriteCsv(string outDir, IReadOnlyList<SaveRuns> saves)
    {
        string path = Path.Combine(outDir, RunsCsv.FileName);
        AtomicFile.WriteAllText(path, RunsCsv.Write(saves));
        return path;
    }

    // The chart is drawn into a temporary file beside its place and moved there whole.
    private static string WriteChart(string outDir, string name, Action<string> draw)
    {
        string chart = Path.Combine(outDir, name);
        string temp = Path.Combine(outDir, $".{name}.{Environment.ProcessId}.tmp.png");
        draw(temp);
        File.Move(temp, chart, overwrite: true);
        return chart;
    }

    private static T WithProgress<T>(int total, Simulator simulator, Func<T> play, out TimeSpan wall)
    {
        var clock = Stopwatch.StartNew();
        T? result = default;
        Exception? failure = null;
        var player = new Thread(() =>
        {
            try
            {
                result = play();
            }
            catch (Exception e)
            {
                failure = e;
            }
        }) { IsBackground = true };
        player.Start();

        if (Console.IsOutputRedirected) FollowInPipe(total, simulator, player, clock);
        else FollowOnScreen(total, simulator, player, clock);
        wall = clock.Elapsed;
        if (failure is not null) throw failure is SimulationException ? failure : new SimulationException(failure.Message, failure);
        return result!;
    }

    private static void FollowInPipe(int total, Simulator simulator, Thread player, Stopwatch clock)
    {
        var progress = new PipedProgress(total, Console.Out);
        while (!player.Join(100)) progress.Tick(simulator.Done, clock.Elapsed);
        progress.Finish(simulator.Done, clock.Elapsed);
    }

    private static void FollowOnScreen(int total, Simulator simulator, Thread player, Stopwatch clock)
    {
        AnsiConsole.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn(), new SpinnerColumn())
            .Start(context =>
            {
                ProgressTask task = context.AddTask("Runs", maxValue: total);
                while (!player.Join(100))
                {
                    int done = simulator.Done;
                    task.Value = done;
                    double perSecond = done / Math.Max(clock.Elapsed.TotalSeconds, 1e-3);
                    task.Description = $"Runs {done}/{total} ({perSecond:0.0} per s)";
                }
                task.Value = simulator.Done;
                task.Description = $"Runs {simulator.Done}/{total}";
            });
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless; the system cleans its temp folder.
        }
    }
}
