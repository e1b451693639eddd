/*
 * Drives a simulation from its arguments to the exit code. Run parses the options, reads the saves
 * and prepares the output folder before anything is played, then hands over to PlaySaves or
 * PlayCampaigns. Both play through WithProgress, which runs the simulator on a second thread while
 * the calling thread reports its Done count, then print a table and pass the runs to WriteOutputs.
 * Results go to standard output, and complaints about arguments, folders or writing to the error
 * stream.
 */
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
            // Campaigns start from a fresh save of their own, so no choices are read for them.
            // Reading the others inside this try gives an unreadable save the same exit code as a
            // bad argument.
            saves = options.Campaign > 0 ? [] : SaveChoice.Of(options);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            if (e.ShowUsage) Console.Error.Write("\n" + SimulationOptions.Usage);
            return ExitCodes.Usage;
        }

        // Prepared before the first run, so that an unusable folder is reported at once and not
        // after a long simulation.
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

        if (options.ThreadsAsked is { } asked)
            Console.Error.WriteLine($"simulate: {asked} threads are more than this machine's {SimulationOptions.MaxThreads} cores can use; running {options.Threads}.");
        using SimulationWork work = SimulationWork.Create(ScratchFolder.Root);
        // A failure while playing reaches this block as a SimulationException, with any other
        // exception kept inside it, because WithProgress wraps it.
        try
        {
            // A pipe has no width of its own; the side-by-side tables need more than Spectre's default 80 columns.
            if (Console.IsOutputRedirected) AnsiConsole.Profile.Width = PipedWidth;
            var simulator = new Simulator(options, work.Path);
            string written = options.Campaign > 0 ? PlayCampaigns(options, simulator, outDir) : PlaySaves(options, saves, simulator, outDir);
            Console.WriteLine($"Wrote {written}");
            return ExitCodes.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"simulate: could not write into \"{outDir}\" ({e.Message}).");
            return ExitCodes.Unavailable;
        }
    }

    private static string PlaySaves(SimulationOptions options, IReadOnlyList<SaveChoice> saves, Simulator simulator, string outDir)
    {
        // The progress total covers all saves: 200 runs on 3 saves count to 600. The saves are
        // played one after another, each from its own bytes.
        SaveRuns[] played = WithProgress<SaveRuns[]>(options.Runs * saves.Count, simulator,
            () => [.. saves.Select(s => new SaveRuns(s.Name, simulator.Play(s.Bytes)))], out TimeSpan wall);
        // The number of saves played picks the output, not the option used: a single save gets the
        // summary table and chart, several get the comparison.
        if (played.Length == 1)
        {
            AnsiConsole.Write(SimulationTable.Build(played[0], options.Seed, wall));
            return WriteOutputs(outDir, played, SummaryChart.FileName, path => SummaryChart.Save(played[0], options.Seed, path));
        }
        AnsiConsole.Write(ComparisonTable.Build(played, options.Seed, wall));
        return WriteOutputs(outDir, played, SurvivalChart.CompareFileName, path => SurvivalChart.SaveCompare(played, options.Seed, path));
    }

    private static string PlayCampaigns(SimulationOptions options, Simulator simulator, string outDir)
    {
        // Here Runs is the number of campaigns and Campaign the runs in each: 20 campaigns of 10
        // runs make a total of 200. CountRun is handed down as the callback after each run, so
        // progress moves by runs and not by whole campaigns.
        RunFigures[][] campaigns = WithProgress(options.Runs * options.Campaign, simulator,
            () => simulator.PlayJobs(options.Runs, (c, folder, bank) => Campaign.Play(c, options, folder, bank, simulator.CountRun)), out TimeSpan wall);
        AnsiConsole.Write(CampaignTable.Build(campaigns, options.Seed, wall));
        return WriteOutputs(outDir, [.. campaigns.Select((runs, c) => new SaveRuns($"campaign {c + 1}", runs))], chartName: null, draw: null);
    }

    /// <summary>
    /// Writes runs.csv and its chart (none for campaigns) as one set: both are made beside their places
    /// first, and every chart an earlier simulation left goes before either is put in place, so a kill
    /// part-way leaves the old set, the new table alone or the new set, never a table beside a chart of
    /// another simulation. Returns what was written, for the closing line.
    /// </summary>
    private static string WriteOutputs(string outDir, IReadOnlyList<SaveRuns> saves, string? chartName, Action<string>? draw)
    {
        string csv = Path.Combine(outDir, RunsCsv.FileName);
        // The process id in the temporary names keeps two simulations writing to one folder at the
        // same time off each other's unfinished files.
        string id = Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string csvTemp = Path.Combine(outDir, $".{RunsCsv.FileName}.{id}{AtomicFile.TemporarySuffix}");
        string? chart = chartName is null ? null : Path.Combine(outDir, chartName);
        // The chart library picks its format by the extension.
        string? chartTemp = chartName is null ? null : Path.Combine(outDir, $".{chartName}.{id}{AtomicFile.TemporarySuffix}.png");
        try
        {
            AtomicFile.WriteAllText(csvTemp, RunsCsv.Write(saves));
            if (chartTemp is not null) draw!(chartTemp);
            // Reached only once the new table and chart have been made, so a failed drawing leaves
            // the earlier set untouched. Both chart names are deleted because the earlier
            // simulation may have been of the other kind; deleting a missing file does nothing.
            File.Delete(Path.Combine(outDir, SummaryChart.FileName));
            File.Delete(Path.Combine(outDir, SurvivalChart.CompareFileName));
            File.Move(csvTemp, csv, overwrite: true);
            if (chartTemp is null) return csv;
            File.Move(chartTemp, chart!, overwrite: true);
            return $"{csv} and {chart}";
        }
        finally
        {
            // After a successful move the temporary name no longer exists and this does nothing;
            // after a failure it clears what was left half-made.
            File.Delete(csvTemp);
            if (chartTemp is not null) File.Delete(chartTemp);
        }
    }

    /// <summary>
    /// The two locals result and failure are shared with the player thread. They are read only
    /// after a follower has returned, which happens once Join has seen the thread end, so no lock
    /// is needed.
    /// </summary>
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
                // An exception escaping a thread would end the process, so it is held here and
                // thrown again on the calling thread.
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

    /// <summary>
    /// Join waits up to 100 ms and returns false while the player still runs, so it both paces the
    /// loop and ends it. Tick is called about ten times a second but writes only when
    /// PipedProgress.Every has passed; Finish adds a closing line even to a simulation shorter than
    /// that.
    /// </summary>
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
                    // Read once per pass, so the bar and its text show the same count while other
                    // threads go on counting.
                    int done = simulator.Done;
                    task.Value = done;
                    // The rate is the average since the start, unlike the recent rate in
                    // PipedProgress; the floor of 1 ms avoids dividing by zero.
                    double perSecond = done / Math.Max(clock.Elapsed.TotalSeconds, 1e-3);
                    task.Description = $"Runs {done}/{total} ({perSecond:0.0} per s)";
                }
                // Runs may have finished between the last pass and the end of the thread, so the
                // count is taken once more to close the bar at its final value.
                task.Value = simulator.Done;
                task.Description = $"Runs {simulator.Done}/{total}";
            });
    }
}
