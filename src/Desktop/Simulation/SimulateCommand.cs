using System.Diagnostics;
using Quiverline.Desktop.Hosting;
using Quiverline.Engine.Storage;
using Spectre.Console;
using TarnCore.Game.Model;

namespace Quiverline.Desktop.Simulation;

/// <summary>
/// <c>simulate</c>: plays many autopilot runs headless, shows their progress, then prints the
/// percentiles and writes runs.csv and summary.png. Bad arguments or an unreadable save exit 2, an
/// output folder that cannot be written exits 1; the output files are written whole or not at all.
/// </summary>
public static class SimulateCommand
{
    public static int Run(IReadOnlyList<string> args)
    {
        SimulationOptions options;
        byte[]? save;
        try
        {
            options = SimulationOptions.Parse(args);
            if (options.ShowHelp)
            {
                Console.Out.Write(SimulationOptions.Usage);
                return ExitCodes.Ok;
            }
            save = options.SavePath is null ? null : ReadSave(options.SavePath);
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
            RunFigures[] runs = PlayWithProgress(options, save, work, out TimeSpan wall);
            DamageShares shares = DamageShares.Of(runs);
            AnsiConsole.Write(SimulationTable.Build(runs, shares, wall));
            AtomicFile.WriteAllText(Path.Combine(outDir, RunsCsv.FileName), RunsCsv.Write(runs));
            string chart = Path.Combine(outDir, SummaryChart.FileName);
            string chartTemp = Path.Combine(outDir, $".{SummaryChart.FileName}.{Environment.ProcessId}.tmp.png");
            SummaryChart.Save(runs, shares, chartTemp);
            File.Move(chartTemp, chart, overwrite: true);
            Console.WriteLine($"Wrote {Path.Combine(outDir, RunsCsv.FileName)} and {chart}");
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

    // The save is read once and checked here, so a bad one stops before any run starts.
    private static byte[] ReadSave(string path)
    {
        byte[] bytes;
        try
        {
            bytes = DataFile.ReadAllBytes(path, StorageLimits.MaxDocumentBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            throw new UsageException($"simulate: the save \"{path}\" cannot be read ({e.Message}).", showUsage: false);
        }
        try
        {
            _ = JsonRecords.Deserialize<PlayerData>(System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (JsonRecordException e)
        {
            throw new UsageException($"simulate: the save \"{path}\" is not a save the game can read ({e.Message}).", showUsage: false);
        }
        return bytes;
    }

    private static RunFigures[] PlayWithProgress(SimulationOptions options, byte[]? save, string work, out TimeSpan wall)
    {
        var simulator = new Simulator(options, save, work);
        var clock = Stopwatch.StartNew();
        RunFigures[]? runs = null;
        Exception? failure = null;
        var player = new Thread(() =>
        {
            try
            {
                runs = simulator.Play();
            }
            catch (Exception e)
            {
                failure = e;
            }
        }) { IsBackground = true };
        player.Start();

        AnsiConsole.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn(), new SpinnerColumn())
            .Start(context =>
            {
                ProgressTask task = context.AddTask("Runs", maxValue: options.Runs);
                while (!player.Join(100))
                {
                    int done = simulator.Done;
                    task.Value = done;
                    double perSecond = done / Math.Max(clock.Elapsed.TotalSeconds, 1e-3);
                    task.Description = $"Runs {done}/{options.Runs} ({perSecond:0.0} per s)";
                }
                task.Value = simulator.Done;
                task.Description = $"Runs {simulator.Done}/{options.Runs}";
            });
        wall = clock.Elapsed;
        if (failure is not null) throw failure is SimulationException ? failure : new SimulationException(failure.Message, failure);
        return runs!;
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
