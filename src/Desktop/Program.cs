/*
 * Turns the command line into one run of the program and its result into a process exit code. Main
 * tries the simulator command first, then parses options; help, version and audio export return
 * early, and what remains prepares the data folder and runs the game host. Failures end in the
 * catch blocks, which separate bad usage, a startup that can't go ahead and a real crash. The
 * arguments and data folder are kept in static fields so that a crash report can include them,
 * even from another thread's handler.
 */
using Quiverline.Desktop.Hosting;
using Quiverline.Engine.Input;
using Quiverline.Desktop.Simulation;
using Quiverline.Engine.Localization;
using Quiverline.Engine.Storage;
using Quiverline.Game;
using Quiverline.Game.Content;
using Quiverline.Game.Content.Sound;
using Quiverline.Game.Services.Ads;

namespace Quiverline.Desktop;

internal static class Program
{
    /// <summary>
    /// Null until Main has resolved it, and throughout a simulator run, so a crash report can be
    /// asked for with no folder.
    /// </summary>
    private static string? dataFolder;
    private static string[] arguments = [];

    private static int Main(string[] args)
    {
        arguments = args;
        // Only the first argument selects the simulator, which receives the rest: with three
        // arguments, it gets the last two.
        if (args.Length > 0 && args[0] == SimulationOptions.Command) return Simulate(args[1..]);
        HostOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (UsageException e)
        {
            return ReportUsage(e);
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLine.Usage);
            return ExitCodes.Ok;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine(GameInfo.TitleAndVersion);
            return ExitCodes.Ok;
        }

        if (options.ExportAudio is not null) return ExportAudio(options.ExportAudio);

        ReportCrashesOfOtherThreads();
        try
        {
            // Order matters here: the folder must be resolved before it is put to use, and the
            // output paths are checked against it before the host starts.
            GameContent.RequireFolders();
            dataFolder = DataFolder.Resolve(options.DataDir);
            DataFolder.Use(dataFolder);
            OutputPaths.Check(options, dataFolder);
            // Leaving the try block disposes the host, so that happens before a catch body below
            // prints or reports anything.
            using var host = new GameHost(options);
            return host.Run();
        }
        catch (UsageException e)
        {
            return ReportUsage(e);
        }
        catch (InputScriptException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Usage;
        }
        catch (Exception e) when (e is HostStartupException or DataFolderException or ContentException or LocalizationException or ServicesConfigException)
        {
            // These expected failures print only their message; the general catch below must stay
            // last, as it writes a crash report.
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Unavailable;
        }
        catch (Exception e)
        {
            ReportCrash(e);
            return ExitCodes.Crash;
        }
    }

    // The simulator runs under the same crash handling as the game: a report and exit code 70, never a bare abort.
    private static int Simulate(string[] args)
    {
        ReportCrashesOfOtherThreads();
        try
        {
            return SimulateCommand.Run(args);
        }
        catch (Exception e)
        {
            ReportCrash(e);
            return ExitCodes.Crash;
        }
    }

    private static void ReportCrashesOfOtherThreads() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // Another thread died: report it the same way, then leave with the crash code.
            if (e.ExceptionObject is Exception error) ReportCrash(error);
            // Exits even when the thrown object is not an Exception and nothing was reported.
            Environment.Exit(ExitCodes.Crash);
        };

    private static int ExportAudio(string directory)
    {
        try
        {
            foreach (string path in SoundExport.WriteAll(directory)) Console.WriteLine(path);
            return ExitCodes.Ok;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Unavailable;
        }
    }

    private static int ReportUsage(UsageException e)
    {
        Console.Error.WriteLine(e.Message);
        if (e.ShowUsage)
        {
            Console.Error.WriteLine();
            Console.Error.Write(CommandLine.Usage);
        }
        return ExitCodes.Usage;
    }

    private static void ReportCrash(Exception error)
    {
        try
        {
            string path = CrashReport.Write(dataFolder, arguments, error);
            Console.Error.WriteLine($"Quiverline crashed. The report is at {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Failing to write the report must not hide the crash, so both messages go to the
            // console.
            Console.Error.WriteLine($"Quiverline crashed and could not write a report ({e.Message}): {error.Message}");
        }
    }
}
